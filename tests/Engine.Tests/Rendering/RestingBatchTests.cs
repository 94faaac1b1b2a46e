/*
 * Steps a headless host and reads RenderPipeline.lastFrame back to see what was drawn for a
 * material. Each test builds cubes with RenderScene, steps until they rest, then makes a change,
 * or none, and steps again. Commands picks one material's draws from the last frame; Vertices and
 * Draws reduce them to a vertex total and to a test for geometry near a point.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// Meshes that stand still are kept in a per-camera batch that is not refilled while nothing in it changes; whatever
/// changes must still show in the very frame it changes.
/// </summary>
public class RestingBatchTests
{
    /// <summary>
    /// Tied to the renderer's own RestFrames with two frames to spare, so the waits below still
    /// bring a mesh to rest if that constant changes.
    /// </summary>
    private const int Settle = MeshRenderer.RestFrames + 2;

    /// <summary>
    /// Valid only for the frame just stepped: call it again after a Step. Commands of several
    /// cameras are joined, so a second camera would count its draws again.
    /// </summary>
    private static DrawCommand[] Commands(string material) =>
        RenderPipeline.lastFrame.cameras.SelectMany(c => c.commands).Where(c => c.material.name == material).ToArray();

    /// <summary>
    /// A command counts by its gathered geometry if it has one, otherwise by its mesh, and adds 0
    /// with neither.
    /// </summary>
    private static int Vertices(string material) => Commands(material).Sum(c => c.geometry?.vertexCount ?? c.mesh?.vertexCount ?? 0);

    /// <summary>
    /// A unit cube's corners lie about 0.87 from its centre, so 0.9 catches a cube standing at the
    /// point but not a neighbour 2 units off, whose nearest corner is about 1.66 away. Commands
    /// without gathered geometry never match.
    /// </summary>
    private static bool Draws(string material, Vector3 point) =>
        Commands(material).Any(c => c.geometry is { } g && Enumerable.Range(0, g.vertexCount).Any(i => Vector3.Distance(g.positions[i], point) < 0.9f));

    [Fact]
    public void StandingMeshesDrawFromABufferThatIsNotRefilledWhileNothingChanges()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        for (var i = 0; i < 3; i++) RenderScene.Cube("c" + i, m, new Vector3(i * 2f - 2f, 0f, 10f));
        host.Step(Settle);
        // Single also demands that the three cubes were merged into one command.
        var buffer = Commands("M").Single().geometry!;
        var version = buffer.version;

        host.Step(Settle);

        var cmd = Commands("M").Single();
        Assert.Same(buffer, cmd.geometry);
        // Same shows that the buffer object was kept; only the version tells a refill in place
        // from no refill.
        Assert.Equal(version, buffer.version);
        Assert.Equal(new[] { "c0", "c1", "c2" }, cmd.renderers.Select(r => r.name).ToArray());
        Assert.Equal(3 * RenderScene.CubeMesh.vertexCount, buffer.vertexCount);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("material swapped")]
    [InlineData("mesh swapped")]
    [InlineData("destroyed")]
    public void AChangeToAStandingMeshShowsInTheFrameItHappens(string change)
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        var other = RenderScene.Material("Other");
        var small = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f)).ToMesh("Small");
        var cubes = Enumerable.Range(0, 3).Select(i => RenderScene.Cube("c" + i, m, new Vector3(i * 2f - 2f, 0f, 10f))).ToArray();
        host.Step(Settle);
        // The middle cube, at x = 0, has a standing neighbour on either side that must go on being
        // drawn.
        var target = cubes[1];
        switch (change)
        {
            case "moved": target.transform.position = new Vector3(0f, 2f, 10f); break;
            case "disabled": target.enabled = false; break;
            case "deactivated": target.gameObject.SetActive(false); break;
            case "material swapped": target.sharedMaterial = other; break;
            case "mesh swapped": target.GetComponent<MeshFilter>()!.sharedMesh = small; break;
            case "destroyed": Object.Destroy(target.gameObject); break;
        }
        // One step only: a change that showed a frame late would fail here.
        host.Step();

        var cube = RenderScene.CubeMesh.vertexCount;
        switch (change)
        {
            case "moved":
                Assert.True(Draws("M", new Vector3(0f, 2f, 10f)));
                Assert.False(Draws("M", new Vector3(0f, 0f, 10f)));
                // Three cubes' worth, not four: the moved cube must leave its old place as well as
                // appear at the new one.
                Assert.Equal(3 * cube, Vertices("M"));
                break;
            case "material swapped":
                Assert.Equal(2 * cube, Vertices("M"));
                Assert.Equal(cube, Vertices("Other"));
                break;
            case "mesh swapped":
                Assert.Equal(2 * cube + small.vertexCount, Vertices("M"));
                break;
            // Disabled, deactivated and destroyed share one outcome: two cubes remain, nothing is
            // drawn at x = 0, and the target is in no command.
            default:
                Assert.Equal(2 * cube, Vertices("M"));
                Assert.False(Draws("M", new Vector3(0f, 0f, 10f)));
                Assert.DoesNotContain(Commands("M"), c => c.renderers.Contains(target));
                break;
        }
    }

    [Fact]
    public void AStandingMeshJustPastTheViewIsNeitherVisibleNorListedUntilTheCameraTurnsToIt()
    {
        using var host = HeadlessHost.Start(800, 480);
        var camera = RenderScene.Camera();
        var m = RenderScene.Material("M");
        // This cube keeps the material in the frame, so the checks on the other cube do not rest
        // on an empty draw list.
        RenderScene.Cube("in view", m, new Vector3(0f, 0f, 10f));
        // Half the view is about 9.6 m wide at 10 m: this cube is a little past its right edge.
        var aside = RenderScene.Cube("aside", m, new Vector3(10.8f, 0f, 10f));
        host.Step(Settle);

        Assert.False(aside.isVisible);
        Assert.DoesNotContain(Commands("M"), c => c.renderers.Contains(aside));

        // The cube stands about 47 degrees right of straight ahead and the view reaches about 44.
        // Turning 15 degrees towards it leaves 32, well inside.
        camera.transform.eulerAngles = new Vector3(0f, 15f, 0f);
        host.Step();

        Assert.True(aside.isVisible);
        Assert.Contains(Commands("M"), c => c.renderers.Contains(aside));
        Assert.True(Draws("M", new Vector3(10.8f, 0f, 10f)));
    }

    [Fact]
    public void AMovingMeshIsGatheredEveryFrameBesideTheStandingOnes()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        RenderScene.Cube("still a", m, new Vector3(-2f, 0f, 10f));
        RenderScene.Cube("still b", m, new Vector3(2f, 0f, 10f));
        var mover = RenderScene.Cube("mover", m, new Vector3(0f, 0f, 10f));
        // The mover comes to rest with the others first, so its first move below has to take it
        // out of the standing state.
        host.Step(Settle);
        for (var frame = 1; frame <= 3; frame++)
        {
            mover.transform.position = new Vector3(0f, frame * 0.5f, 10f);
            host.Step();
            Assert.True(Draws("M", new Vector3(0f, frame * 0.5f, 10f)));
            Assert.Equal(3 * RenderScene.CubeMesh.vertexCount, Vertices("M"));
            // Sorted by name because the moving cube may be drawn by another command than the
            // standing ones, which leaves the order across commands open.
            Assert.Equal(new[] { "mover", "still a", "still b" },
                Commands("M").SelectMany(c => c.renderers).Select(r => r.name).OrderBy(n => n).ToArray());
        }
    }

    [Fact]
    public void AMeshMovedByFixedStepsThatSkipAFrameNowAndThenDoesNotUnsettleTheStandingOnes()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        RenderScene.Cube("still a", m, new Vector3(-2f, 0f, 10f));
        RenderScene.Cube("still b", m, new Vector3(2f, 0f, 10f));
        var body = RenderScene.Cube("body", m, new Vector3(0f, 0f, 10f));
        var refills = 0;
        // 50 steps a second against 60 frames: one frame in six sees no step, so the body stands still for it.
        for (var frame = 0; frame < Settle + 60; frame++)
        {
            // Read once everything has had time to rest and before that frame's step, so the count
            // covers the last 60 frames, ten of which see no move.
            if (frame == Settle) refills = RenderPipeline.restingRefills;
            if (frame % 6 != 5) body.transform.position += new Vector3(0f, 0.01f, 0f);
            host.Step();
        }
        // Had the body joined the standing batch in a skipped frame and left it in the next, the
        // refill count would have risen.
        Assert.Equal(refills, RenderPipeline.restingRefills);
        Assert.True(Draws("M", body.transform.position));
    }
}
