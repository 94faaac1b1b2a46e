/*
 * Builds meshes with MeshBuilder and checks their geometry, then checks how Mesh reacts when its
 * arrays are replaced. Solids supplies named shapes to two theories, one walking their triangles
 * and one measuring their bounds. The winding tests rest on one formula: the cross product of a
 * triangle's first two edges points to the side from which it reads clockwise. Tests that provoke
 * a log line, resize a mesh or draw one start a HeadlessHost first, while the purely geometric
 * ones run without it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The name labels failures and is also the key by which the size test finds its mesh. The
    /// shapes are centred on the origin, which the outward check relies on. Each call builds the
    /// whole list anew.
    /// </summary>
    public static IEnumerable<object[]> Solids() =>
    [
        ["box", new MeshBuilder().Box(Vector3.Zero, new Vector3(2f, 1f, 3f)).ToMesh()],
        ["bevelled box", new MeshBuilder().BevelledBox(Vector3.Zero, new Vector3(2f, 1f, 3f), 0.2f).ToMesh()],
        ["cylinder", new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, 8).ToMesh()],
        ["cone", new MeshBuilder().Cone(Vector3.Zero, 0.5f, 2f, 9).ToMesh()],
        ["sphere", new MeshBuilder().Sphere(Vector3.Zero, 1f, 10, 6).ToMesh()],
        ["capsule", new MeshBuilder().Capsule(Vector3.Zero, 0.4f, 2f, 8, 6).ToMesh()],
        ["wedge", new MeshBuilder().Wedge(Vector3.Zero, new Vector3(1f, 1f, 2f)).ToMesh()],
    ];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_faces_wind_clockwise_from_outside_with_outward_normals_and_close_up(string name, Mesh mesh)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        // Twelve indices are four triangles, the fewest that can enclose a volume.
        Assert.True(t.Length >= 12, name);
        var enclosed = Vector3.Zero;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product's length is twice the triangle's area. For corners (0,0,0),
            // (0,1,0), (1,0,0) it gives (0,0,-1), so the triangle faces a viewer who looks along
            // +Z and sees it clockwise.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"{name}: triangle {i / 3} winds against its normal");
            // With the origin inside the solid, an outward normal has a positive dot product with
            // the triangle's centre. The small negative limit only absorbs rounding.
            Assert.True(Vector3.Dot(n[t[i]], centre) > -1e-4f, $"{name}: triangle {i / 3} faces inwards");
            enclosed += face;
        }
        // Area vectors of a closed surface cancel out: no face is missing.
        Assert.True(enclosed.Length() < 1e-3f, $"{name} is not closed: {enclosed}");
    }

    /// <summary>
    /// Sizes are full extents: a cylinder of radius 0.5 is 1 wide, and a capsule of radius 0.4 and
    /// height 2 is 0.8 wide and 2 tall with its caps included.
    /// </summary>
    [Theory]
    [InlineData("box", 2f, 1f, 3f)]
    [InlineData("bevelled box", 2f, 1f, 3f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("capsule", 0.8f, 2f, 0.8f)]
    public void Solids_fill_the_size_asked_for(string name, float x, float y, float z)
    {
        // First throws when the name has no row in Solids, so the two lists must use the same
        // spelling.
        var mesh = (Mesh)Solids().First(s => (string)s[0] == name)[1];
        Assert.True(Vector3.Distance(new Vector3(x, y, z), mesh.bounds.size) < 0.05f, $"{name}: {mesh.bounds.size}");
        Assert.True(mesh.bounds.center.Length() < 1e-4f);
    }

    /// <summary>
    /// Flat shapes have no inside, so each is paired with the direction it must face: +Y for those
    /// lying on the ground, -Z for the quad, which is towards a viewer looking along +Z.
    /// </summary>
    [Fact]
    public void Flat_shapes_face_up_and_the_quad_faces_a_camera_looking_forward()
    {
        foreach (var (mesh, facing) in new[]
        {
            (new MeshBuilder().Plane(Vector3.Zero, new Vector2(4f, 4f), 3, 2).ToMesh(), Vector3.UnitY),
            (new MeshBuilder().Annulus(Vector3.Zero, 0.5f, 1f, 12).ToMesh(), Vector3.UnitY),
            (new MeshBuilder().ZigZag(Vector3.Zero, 4f, 0.5f, 0.5f, 5).ToMesh(), Vector3.UnitY),
            (new MeshBuilder().Quad(Vector3.Zero, Vector2.One).ToMesh(), -Vector3.UnitZ),
        })
        {
            var v = mesh.vertices;
            var t = mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
                Assert.True(Vector3.Dot(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]), facing) > 0f);
            // Normals are compared apart from the winding, since either can be wrong while the
            // other is right.
            Assert.All(mesh.normals, n => Assert.True(Vector3.Distance(n, facing) < 1e-5f));
        }
    }

    [Fact]
    public void Vertex_colours_and_placement_follow_the_builder_state_and_merging_keeps_them()
    {
        var red = new MeshBuilder().WithColor(Color.red).Box(Vector3.Zero, Vector3.One).ToMesh();
        var builder = new MeshBuilder().WithColor(Color.green).At(new Vector3(10f, 0f, 0f)).Box(Vector3.Zero, Vector3.One);
        // The placement goes back to the origin first, so the red box lands at y 5 by its matrix
        // alone. The builder's colour is still green here, yet the added vertices must stay red.
        builder.At(Vector3.Zero).Add(red, Matrix4x4.CreateTranslation(0f, 5f, 0f));
        var merged = builder.ToMesh("merged");
        Assert.Equal(2 * red.vertexCount, merged.vertexCount);
        // The green box spans x 9.5 to 10.5 and the red one y 4.5 to 5.5, so the minimum takes x
        // from red and y from green, and the maximum the reverse.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), merged.bounds.min);
        Assert.Equal(new Vector3(10.5f, 5.5f, 0.5f), merged.bounds.max);
        var colours = merged.colors32;
        // Vertices are appended in call order: the green box fills the first half and the red one
        // the second.
        Assert.All(colours.Take(red.vertexCount), c => Assert.Equal(new Color32(0, 255, 0, 255), c));
        Assert.All(colours.Skip(red.vertexCount), c => Assert.Equal(new Color32(255, 0, 0, 255), c));
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2. The second value of a row is a fragment
    /// the log line must contain.
    /// </summary>
    public static IEnumerable<object[]> BadTriangles() =>
    [
        [new[] { 0, 1, 3 }, "outside"],
        [new[] { 0, -1, 2 }, "outside"],
        [new[] { 0, 1 }, "multiple of 3"],
    ];

    [Theory]
    [MemberData(nameof(BadTriangles))]
    public void Bad_triangle_lists_are_refused_with_a_log_line_and_the_old_ones_kept(int[] triangles, string says)
    {
        using var host = HeadlessHost.Start();
        var logs = new List<string>();
        Debug.logged += (_, text) => logs.Add(text);
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.triangles = [0, 1, 2];
        // Read after the good list is in, so an equal value later shows that the refused list did
        // not count as a change.
        var version = mesh.version;
        mesh.triangles = triangles;
        Assert.Equal([0, 1, 2], mesh.triangles);
        Assert.Equal(version, mesh.version);
        Assert.Contains(logs, l => l.Contains(says));
    }

    [Fact]
    public void A_new_vertex_count_drops_the_arrays_that_no_longer_fit()
    {
        using var host = HeadlessHost.Start();
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        mesh.vertices = [Vector3.Zero, Vector3.UnitX];
        Assert.Empty(mesh.normals);
        Assert.Empty(mesh.colors);
        Assert.Empty(mesh.triangles);
        // The bounds follow the new vertices: the midpoint of x 0 and x 1 is 0.5.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), mesh.bounds.center);
    }

    [Fact]
    public void Sub_meshes_draw_with_their_own_materials()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        // The full index list is read before the sub-meshes are set up, because the SetTriangles
        // calls below rewrite it.
        var all = mesh.triangles;
        mesh.subMeshCount = 2;
        mesh.SetTriangles(all[..18], 0);
        mesh.SetTriangles(all[18..], 1);
        var r = RenderScene.Cube("two-tone", RenderScene.Material("Paint"), new Vector3(0f, 0f, 10f), mesh: mesh);
        // Materials pair with sub-meshes by index. The names are sorted before comparing, so the
        // test does not depend on which half draws first.
        r.sharedMaterials = [RenderScene.Material("Paint"), RenderScene.Material("Trim")];
        host.Step();
        Assert.Equal(["Paint", "Trim"], recorder.draws.Select(d => d.material).OrderBy(s => s));
    }
}
