/*
 * Checks the longest triangle edge that meshes and geometry buffers report. Edges enter a buffer
 * through AppendMesh, which takes a mesh and a matrix, or through AddTriangle, and Clear resets
 * the value. An appended mesh may give a value that is too large but not one that is too small.
 */
using System;
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>A draw's longest triangle edge decides whether its fog may be worked out per vertex, so it must not be underestimated.</summary>
public class LongestEdgeTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(0.5f, 2f, 0.5f)]
    public void AMeshMovedIntoABufferCountsItsLongestEdgeAtTheMatrixScale(float sx, float sy, float sz)
    {
        var cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("Cube");
        var buffer = new GeometryBuffer();
        // With row vectors the leftmost matrix applies first: scale, then rotate, then move.
        // Rotation and translation leave lengths alone, so the scale is what counts.
        var matrix = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 0f, 3f);
        buffer.AppendMesh(cube, 0, matrix);

        // Measures each triangle as it lies in the buffer, after the matrix, to get the true
        // longest edge.
        var exact = 0f;
        for (var i = 0; i < buffer.indexCount; i += 3)
        {
            var a = buffer.positions[buffer.indices[i]];
            var b = buffer.positions[buffer.indices[i + 1]];
            var c = buffer.positions[buffer.indices[i + 2]];
            exact = MathF.Max(exact, MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))));
        }
        // For the scale (3, 1, 1) the true longest edge is √10, about 3.16. Multiplying the cube's
        // √2 by the largest scale gives 4.24, which is over the true length but within the upper
        // limit of 3 × 3.16.
        Assert.True(buffer.longestEdge >= exact - 1e-4f, $"{buffer.longestEdge} under {exact}");
        Assert.True(buffer.longestEdge <= exact * MathF.Max(sx, MathF.Max(sy, sz)) + 1e-4f);
    }

    [Fact]
    public void TrianglesAddedOneByOneCountAndAClearForgetsThem()
    {
        var buffer = new GeometryBuffer();
        buffer.AddVertex(Vector3.Zero, Vector3.UnitY, default, default);
        buffer.AddVertex(new Vector3(4f, 0f, 0f), Vector3.UnitY, default, default);
        buffer.AddVertex(new Vector3(0f, 0f, 3f), Vector3.UnitY, default, default);
        buffer.AddTriangle(0, 1, 2);
        // The legs of 4 and 3 meet at the origin, so the longest edge is the one between the other
        // two vertices: √(16 + 9) = 5.
        Assert.Equal(5f, buffer.longestEdge, 4);

        buffer.Clear();
        Assert.Equal(0f, buffer.longestEdge);
    }

    [Fact]
    public void AMeshsLongestEdgeFollowsAChangeOfItsVertices()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("Cube");
        var before = mesh.longestEdge;
        // The diagonal that splits a unit face into two triangles. Reading it here, before the
        // change, also shows that a value already asked for is not kept afterwards.
        Assert.Equal(MathF.Sqrt(2f), before, 4);
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++) vertices[i] *= 10f;
        // The array is assigned back so that the mesh takes in the new positions and measures its
        // edges again.
        mesh.vertices = vertices;
        Assert.Equal(before * 10f, mesh.longestEdge, 3);
    }
}
