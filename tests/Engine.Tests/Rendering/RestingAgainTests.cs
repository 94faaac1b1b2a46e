using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>A standing mesh that moves and comes to rest again is drawn where it now stands, even alone in its batch.</summary>
public class RestingAgainTests
{
    private const int Settle = MeshRenderer.RestFrames + 2;

    private static bool Draws(string material, Vector3 point) =>
        RenderPipeline.lastFrame.cameras.SelectMany(c => c.commands).Where(c => c.material.name == material)
            .Any(c => c.geometry is { } g && Enumerable.Range(0, g.vertexCount).Any(i => Vector3.Distance(g.positions[i], point) < 0.9f));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_mesh_moved_and_settled_again_draws_at_its_new_place(int count)
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        var cubes = Enumerable.Range(0, count).Select(i => RenderScene.Cube("c" + i, m, new Vector3(i * 2f - 3f, 0f, 10f))).ToArray();
        // Moved under a parent, as a carried object is: its own transform never changes.
        var carrier = new GameObject("carrier");
        cubes[0].transform.SetParent(carrier.transform, true);
        host.Step(Settle);
        Assert.True(Draws("M", new Vector3(-3f, 0f, 10f)));

        carrier.transform.position = new Vector3(1f, 2f, 0f);
        // The others keep standing while the moved one is drawn by itself, then it rests again.
        host.Step(Settle);
        Assert.True(Draws("M", new Vector3(-2f, 2f, 10f)));
        Assert.False(Draws("M", new Vector3(-3f, 0f, 10f)));
        host.Step(Settle);
        Assert.True(Draws("M", new Vector3(-2f, 2f, 10f)));
        Assert.False(Draws("M", new Vector3(-3f, 0f, 10f)));
    }
}
