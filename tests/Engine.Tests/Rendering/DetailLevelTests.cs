/*
 * Checks how coarser versions of a mesh are built and when the renderer draws them. The first
 * tests work on meshes alone: ForDetail(0) is the mesh itself, and higher levels up to
 * Mesh.CoarsestLevel may have fewer vertices. The others run a headless host, step some frames and
 * tell the level in use from the number of vertices in the last frame's draw commands. Moving and
 * standing meshes are tested apart, because a standing mesh can keep its level from an earlier
 * frame while a moving one follows its size at once.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// Meshes made by the mesh builder get coarser versions of their round shapes, and the render lists draw a mesh
/// that is small on the screen with one of them.
/// </summary>
public class DetailLevelTests
{
    /// <summary>
    /// Frames to step until an unmoved renderer counts as standing, with two to spare beyond the
    /// rest limit.
    /// </summary>
    private const int Settle = MeshRenderer.RestFrames + 2;

    /// <summary>
    /// One mesh for each round shape, plus one that joins a flat box and a round cylinder in
    /// different colours, where the coarser version must keep both parts.
    /// </summary>
    public static IEnumerable<object[]> Coarsening() =>
    [
        ["cylinder", new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 1.2f, 8).ToMesh()],
        ["cone", new MeshBuilder().Cone(Vector3.Zero, 0.6f, 1.3f, 8).ToMesh()],
        ["sphere", new MeshBuilder().Sphere(Vector3.Zero, 0.6f, 8, 4).ToMesh()],
        ["capsule", new MeshBuilder().Capsule(Vector3.Zero, 0.35f, 1.4f, 6, 4).ToMesh()],
        ["bevelled box", new MeshBuilder().BevelledBox(Vector3.Zero, new Vector3(1.1f, 0.8f, 1.1f), 0.15f).ToMesh()],
        ["box and cylinder", new MeshBuilder().Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.5f, 0.6f, 0.5f))
            .WithColor(Color.red).Cylinder(new Vector3(0f, 0.4f, 0f), 0.3f, 0.8f, 12).ToMesh()],
    ];

    [Theory]
    [MemberData(nameof(Coarsening))]
    public void Coarser_versions_have_fewer_vertices_and_keep_the_shape_closed_and_its_size_and_colours(string name, Mesh mesh)
    {
        // Index l of the array holds level l, from 0 up to and including the coarsest.
        var levels = Enumerable.Range(0, Mesh.CoarsestLevel + 1).Select(mesh.ForDetail).ToArray();
        Assert.Same(mesh, levels[0]);
        Assert.True(levels[^1].vertexCount < mesh.vertexCount, $"{name}: no coarser version");
        for (var l = 1; l < levels.Length; l++)
        {
            var coarse = levels[l];
            // Neighbouring levels may be equal, since a shape need not get coarser at each step.
            // The check above demands a real saving at the last level.
            Assert.True(coarse.vertexCount <= levels[l - 1].vertexCount, $"{name}: level {l} is finer than level {l - 1}");
            var v = coarse.vertices;
            var t = coarse.triangles;
            var enclosed = Vector3.Zero;
            // The cross product of two edges is a vector along the triangle's normal, as long as
            // twice its area. Over a closed surface with consistent winding these add up to zero;
            // a single missing or flipped triangle leaves a remainder.
            for (var i = 0; i < t.Length; i += 3) enclosed += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(enclosed.Length() < 1e-3f, $"{name}: level {l} is not closed");
            var size = coarse.bounds.size;
            var full = mesh.bounds.size;
            // Fewer segments cut the corners of a round shape, so its size may change a little: a
            // side of 1 unit may come out between 0.75 and 1.2.
            for (var axis = 0; axis < 3; axis++)
                Assert.InRange(size[axis], full[axis] * 0.75f, full[axis] * 1.2f);
            // Vertex counts and order differ between levels, so the sets of distinct colours are
            // compared, sorted by red to give both the same order.
            Assert.Equal(mesh.colors32.Distinct().OrderBy(c => c.r), coarse.colors32.Distinct().OrderBy(c => c.r));
        }
    }

    [Fact]
    public void Shapes_without_round_parts_and_edited_meshes_have_no_coarser_versions()
    {
        var flat = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Wedge(Vector3.One, Vector3.One)
            .Plane(Vector3.Zero, Vector2.One, 4, 4).Quad(Vector3.Zero, Vector2.One).ToMesh();
        var edited = new MeshBuilder().Sphere(Vector3.Zero, 1f, 12, 8).ToMesh();
        // The sphere had coarser versions until its vertices were assigned. They would no longer
        // match the doubled shape, so the assignment must drop them.
        edited.vertices = edited.vertices.Select(p => p * 2f).ToArray();

        foreach (var mesh in new[] { flat, edited })
        {
            Assert.False(mesh.hasCoarser);
            Assert.Same(mesh, mesh.ForDetail(Mesh.CoarsestLevel));
        }
    }

    [Fact]
    public void A_mesh_merged_from_parts_takes_their_coarser_versions()
    {
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 10, 6).ToMesh();
        // The cube has no coarser version and joins with its full vertex count at any level, so a
        // merged mesh can save on its round parts alone.
        var merged = MeshBuilder.Merge("Pair", (ball, Matrix4x4.Identity), (RenderScene.CubeMesh, Matrix4x4.CreateTranslation(2f, 0f, 0f)));

        var coarse = merged.ForDetail(Mesh.CoarsestLevel);

        Assert.Equal(ball.ForDetail(Mesh.CoarsestLevel).vertexCount + RenderScene.CubeMesh.vertexCount, coarse.vertexCount);
        Assert.True(coarse.vertexCount < merged.vertexCount);
    }

    /// <summary>
    /// Adds up the vertices drawn with the material named M over the cameras of the last frame. A
    /// command counts its batched geometry if it has any, otherwise its mesh. Step the host first,
    /// or the numbers belong to an earlier state.
    /// </summary>
    private static int Vertices() =>
        RenderPipeline.lastFrame.cameras.SelectMany(c => c.commands).Where(c => c.material.name == "M")
            .Sum(c => c.geometry?.vertexCount ?? c.mesh?.vertexCount ?? 0);

    // The default camera (60 degrees, 480 pixels high) sees the sphere's 1.7-unit diagonal at about 720 / distance pixels.
    [Theory]
    [InlineData(5f, 0, false)]
    [InlineData(5f, 0, true)]
    [InlineData(25f, 1, false)]
    [InlineData(25f, 1, true)]
    [InlineData(80f, 2, false)]
    [InlineData(80f, 2, true)]
    public void A_mesh_small_on_the_screen_is_drawn_coarser_whether_it_moves_or_stands(float distance, int level, bool standing)
    {
        using var host = HeadlessHost.Start();
        // The far plane is moved out so that the sphere at 80 units is well inside the view.
        RenderScene.Camera().farClipPlane = 200f;
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, 4).ToMesh("Sphere");
        RenderScene.Cube("ball", RenderScene.Material("M"), new Vector3(0f, 0f, distance), mesh: sphere);

        // After one frame the sphere is not yet at rest and takes the path for moving meshes;
        // after Settle frames it takes the one for standing meshes. Both must choose the same
        // level.
        host.Step(standing ? Settle : 1);

        // By the estimate above, 5 units give about 144 pixels and full detail, 25 units about 29
        // pixels and level 1, and 80 units about 9 pixels and level 2.
        Assert.Equal(sphere.ForDetail(level).vertexCount, Vertices());
    }

    [Fact]
    public void An_orthographic_camera_picks_the_level_by_its_view_size_and_not_by_distance()
    {
        using var host = HeadlessHost.Start();
        var camera = RenderScene.Camera();
        camera.orthographic = true;
        camera.farClipPlane = 200f;
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, 4).ToMesh("Sphere");
        RenderScene.Cube("ball", RenderScene.Material("M"), new Vector3(0f, 0f, 150f), mesh: sphere);

        // A size of 5 shows 10 units over 480 pixels, so the 1.7-unit diagonal covers about 82
        // pixels. At a size of 100 it covers about 4, though the distance stays at 150.
        camera.orthographicSize = 5f;
        host.Step(1);
        // Read before the next step, because Vertices looks at the last frame.
        var near = Vertices();
        camera.orthographicSize = 100f;
        host.Step(1);

        Assert.Equal(sphere.vertexCount, near);
        Assert.Equal(sphere.ForDetail(Mesh.CoarsestLevel).vertexCount, Vertices());
    }

    [Fact]
    public void A_standing_mesh_the_camera_comes_up_to_gets_its_detail_back_but_one_it_leaves_waits_for_a_refill()
    {
        using var host = HeadlessHost.Start();
        var camera = RenderScene.Camera();
        camera.farClipPlane = 200f;
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, 4).ToMesh("Sphere");
        var m = RenderScene.Material("M");
        RenderScene.Cube("ball", m, new Vector3(0f, 0f, 80f), mesh: sphere);
        // Enough boxes around it that one member drawn finer than needed is no reason to refill.
        for (var i = 0; i < 8; i++) RenderScene.Cube("box" + i, m, new Vector3(i - 4f, -2f, 90f));
        host.Step(Settle);
        // The boxes have no coarser version, so their share stays the same and a change in the
        // total comes from the sphere.
        var boxes = 8 * RenderScene.CubeMesh.vertexCount;
        Assert.Equal(boxes + sphere.ForDetail(2).vertexCount, Vertices());

        // The distance drops from 80 to 10 units and the sphere grows from about 9 to about 72
        // pixels. Coarse geometry would show now, so a single frame must bring the detail back.
        camera.transform.position = new Vector3(0f, 0f, 70f);
        host.Step(1);
        Assert.Equal(boxes + sphere.vertexCount, Vertices());

        // At 40 units the sphere covers about 18 pixels, less than the 29 that gave level 1 above.
        // It still keeps full detail, since drawing it too fine costs some vertices but does not
        // harm the picture.
        camera.transform.position = new Vector3(0f, 0f, 40f);
        host.Step(1);
        Assert.Equal(boxes + sphere.vertexCount, Vertices());
    }

    [Fact]
    public void Standing_meshes_the_camera_leaves_behind_are_made_coarser_once_they_are_a_good_share_of_the_batch()
    {
        using var host = HeadlessHost.Start();
        var camera = RenderScene.Camera();
        camera.farClipPlane = 300f;
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, 4).ToMesh("Sphere");
        var m = RenderScene.Material("M");
        // Four spheres side by side at x -2.25 to 2.25 and about 120 pixels each, so the batch
        // starts at full detail.
        for (var i = 0; i < 4; i++) RenderScene.Cube("ball" + i, m, new Vector3(i * 1.5f - 2.25f, 0f, 6f), mesh: sphere);
        host.Step(Settle);
        Assert.Equal(4 * sphere.vertexCount, Vertices());

        // The distance becomes 106 units, about 7 pixels a sphere. The whole batch is now finer
        // than needed, which is reason enough to refill it in the next frame.
        camera.transform.position = new Vector3(0f, 0f, -100f);
        host.Step(1);

        Assert.Equal(4 * sphere.ForDetail(Mesh.CoarsestLevel).vertexCount, Vertices());
    }
}
