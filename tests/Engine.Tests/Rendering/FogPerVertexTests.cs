/*
 * Checks when fog may be computed at the vertices and interpolated instead of being computed for
 * each pixel. RenderMath.FogFitsVertices decides from the list's fog range and from the size of
 * what the geometry buffer holds. Interpolation goes unnoticed when parts are small against the
 * distance over which the fog builds up.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class FogPerVertexTests
{
    /// <summary>
    /// Builds the buffer a theory row names. The row "none" does not come here; the test passes
    /// null for it.
    /// </summary>
    private static GeometryBuffer Buffer(string content)
    {
        var buffer = new GeometryBuffer();
        switch (content)
        {
            case "cube":
                buffer.AppendMesh(RenderScene.CubeMesh, 0, Matrix4x4.CreateTranslation(0f, 0f, 40f));
                break;
            case "cubes and a plane":
                buffer.AppendMesh(RenderScene.CubeMesh, 0, Matrix4x4.Identity);
                buffer.AppendMesh(new MeshBuilder().Plane(Vector3.Zero, new Vector2(120f, 160f), 12, 16).ToMesh(), 0, Matrix4x4.Identity);
                break;
            case "big cube":
                buffer.AppendMesh(RenderScene.CubeMesh, 0, Matrix4x4.CreateScale(6f));
                break;
            case "cube and billboards":
                buffer.AppendMesh(RenderScene.CubeMesh, 0, Matrix4x4.Identity);
                // A vertex added directly belongs to no appended mesh. This one is enough to turn
                // down fog per vertex, although the cube alone would pass.
                buffer.AddVertex(Vector3.Zero, Vector3.UnitY, default, Vector2.Zero);
                break;
        }
        return buffer;
    }

    [Theory]
    [InlineData(false, 14f, 70f, "none", true)]
    [InlineData(false, 14f, 70f, "cubes and a plane", true)]
    [InlineData(true, 14f, 70f, "cube", true)]
    [InlineData(true, 14f, 70f, "cubes and a plane", false)]
    [InlineData(true, 14f, 70f, "big cube", false)]
    [InlineData(true, 14f, 70f, "cube and billboards", false)]
    [InlineData(true, 14f, 70f, "none", false)]
    [InlineData(true, 0f, 100f, "cube", true)]
    [InlineData(true, 0f, 2f, "cube", false)]
    [InlineData(true, 20f, 20f, "cube", false)]
    public void Fog_is_worked_out_per_vertex_only_where_it_cannot_show(bool fog, float start, float end, string content, bool perVertex)
    {
        var list = new CameraRenderList { fog = fog, fogStart = start, fogEnd = end };
        // Without fog the answer is yes even for a missing buffer; with fog a missing buffer gives
        // no. The cube's longest edge is about 1.41: small against a range of 56, but not against
        // a range of 2 or an empty one from 20 to 20.
        Assert.Equal(perVertex, RenderMath.FogFitsVertices(list, content == "none" ? null : Buffer(content)));
    }

    [Fact]
    public void A_cleared_buffer_forgets_its_largest_part()
    {
        // Starts from the contents that rule out fog per vertex, so anything left over from the
        // loose vertex would show after the clear. The largest part must then be the cube's
        // diagonal, about 1.73.
        var buffer = Buffer("cube and billboards");
        buffer.Clear();
        buffer.AppendMesh(RenderScene.CubeMesh, 0, Matrix4x4.Identity);
        Assert.Equal(RenderScene.CubeMesh.bounds.size.Length(), buffer.largestPart, 3);
    }
}
