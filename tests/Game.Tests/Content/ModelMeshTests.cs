/*
 * Checks that the solid models are watertight and within a triangle budget, and that the
 * battlefields fit the engine's buffers. solidModels() pairs paths with limits, and each theory
 * case starts its own host through ModelTestKit, instantiates one model and measures its meshes.
 * The last test checks the measuring tool itself on shapes whose answer is known.
 */
using System.Linq;
using Engine;
using Quarrion.Content.Models;
using Xunit;

namespace Game.Tests.Content;

public class ModelMeshTests
{
    /// <summary>Solid models, with the most triangles each may have.</summary>
    public static TheoryData<string, int> solidModels()
    {
        var data = new TheoryData<string, int>();
        // Both zombie sets share one limit; the limits below apply to the whole instantiated
        // model, summed over its meshes, not to one mesh.
        foreach (var body in ZombieModels.SHOOTING.Concat(ZombieModels.DRIVING)) data.Add(ZombieModels.pathOf(body), 700);
        for (var n = 1; n <= 5; n++)
        {
            data.Add("Highway/Car_" + n + "_Root", 2500);
            data.Add("Highway/gun" + n + "_point", 700);
            data.Add("Highway/rocket" + n + "_Point", 700);
        }
        foreach (var path in PropModels.allPaths()) data.Add(path, 800);
        return data;
    }

    [Theory]
    [MemberData(nameof(solidModels))]
    public void Solid_models_are_closed_and_cheap(string path, int maxTriangles)
    {
        using var host = ModelTestKit.start();
        var copy = ModelTestKit.instantiate(path);
        // Checked mesh by mesh, so a gap in one part cannot be cancelled by an edge in another.
        foreach (var mesh in ModelTestKit.meshesOf(copy))
            Assert.True(ModelTestKit.openEdges(mesh) == 0, $"mesh '{mesh.name}' of {path} has open edges");
        Assert.InRange(ModelTestKit.triangleCount(copy), 1, maxTriangles);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_battlefield_fits_the_vertex_buffers_and_draws_as_static_batches(int index)
    {
        using var host = ModelTestKit.start();
        var field = ModelTestKit.instantiate(BattlefieldModels.pathOf(index));
        Assert.All(ModelTestKit.meshesOf(field), m => Assert.True(m.vertexCount <= GeometryBuffer.MaxVertices));
        Assert.All(field.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.isPartOfStaticBatch));
    }

    [Fact]
    public void The_seam_check_finds_the_open_edges_of_a_flat_quad_and_none_on_a_box()
    {
        // The quad is two triangles: its four outer edges are used once and its diagonal twice, so
        // four odd counts remain. On the closed box each edge is shared by an even number of
        // triangles, which gives 0.
        Assert.Equal(4, ModelTestKit.openEdges(new MeshBuilder().Quad(System.Numerics.Vector3.Zero, System.Numerics.Vector2.One).ToMesh()));
        Assert.Equal(0, ModelTestKit.openEdges(new MeshBuilder().BevelledBox(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, 0.1f).ToMesh()));
    }
}
