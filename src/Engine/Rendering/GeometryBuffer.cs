using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// World-space triangles gathered for one draw call: the merged meshes of a batch, a line or a set of particle
/// billboards. A buffer holds at most <see cref="MaxVertices"/> vertices so its indices fit in 16 bits, which every
/// GPU path takes; a bigger batch is split over several buffers.
/// </summary>
public sealed class GeometryBuffer
{
    public const int MaxVertices = 65535;

    public Vector3[] positions = new Vector3[256];
    public Vector3[] normals = new Vector3[256];
    public Color32[] colors = new Color32[256];
    public Vector2[] uvs = new Vector2[256];
    public ushort[] indices = new ushort[384];
    public int vertexCount;
    public int indexCount;

    /// <summary>Goes up on every refill, so a backend can tell a buffer it already uploaded.</summary>
    public int version { get; private set; }

    /// <summary>The box around every vertex added since the last <see cref="Clear"/>.</summary>
    public Bounds bounds;

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        bounds = default;
        version++;
    }

    public bool HasRoomFor(int vertices) => vertexCount + vertices <= MaxVertices;

    /// <summary>Makes room for more vertices and indices; returns the index of the first new vertex.</summary>
    public int Reserve(int vertices, int indexCountToAdd)
    {
        var v = vertexCount + vertices;
        if (v > positions.Length)
        {
            var size = Math.Max(v, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref colors, size);
            Array.Resize(ref uvs, size);
        }
        var i = indexCount + indexCountToAdd;
        if (i > indices.Length) Array.Resize(ref indices, Math.Max(i, indices.Length * 2));
        return vertexCount;
    }

    public void AddVertex(Vector3 position, Vector3 normal, Color32 color, Vector2 uv)
    {
        if (vertexCount == 0) bounds = new Bounds(position, Vector3.Zero);
        else bounds.Encapsulate(position);
        positions[vertexCount] = position;
        normals[vertexCount] = normal;
        colors[vertexCount] = color;
        uvs[vertexCount] = uv;
        vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices[indexCount++] = (ushort)a;
        indices[indexCount++] = (ushort)b;
        indices[indexCount++] = (ushort)c;
    }

    /// <summary>Adds one sub-mesh of a mesh moved into the world by <paramref name="matrix"/>.</summary>
    public void AppendMesh(Mesh mesh, int submesh, Matrix4x4 matrix)
    {
        var verts = mesh.vertexData;
        var tris = mesh.IndexData(submesh);
        var meshNormals = mesh.normalData;
        var meshColors = mesh.colorData;
        var meshUvs = mesh.uvData;
        var hasNormals = meshNormals.Length == verts.Length;
        var hasColors = meshColors.Length == verts.Length;
        var hasUvs = meshUvs.Length == verts.Length;
        var normalMatrix = RenderMath.NormalMatrix(matrix);
        var white = new Color32(255, 255, 255, 255);

        var first = Reserve(verts.Length, tris.Length);
        var lo = new Vector3(float.PositiveInfinity);
        var hi = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < verts.Length; i++)
        {
            var p = Vector3.Transform(verts[i], matrix);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
            var k = first + i;
            positions[k] = p;
            normals[k] = hasNormals ? VectorHelpers.NormalizeSafe(Vector3.TransformNormal(meshNormals[i], normalMatrix)) : Vector3.UnitY;
            colors[k] = hasColors ? meshColors[i] : white;
            uvs[k] = hasUvs ? meshUvs[i] : Vector2.Zero;
        }
        if (verts.Length > 0)
        {
            var added = new Bounds((lo + hi) * 0.5f, hi - lo);
            if (vertexCount == 0) bounds = added;
            else bounds.Encapsulate(added);
        }
        vertexCount += verts.Length;
        for (var i = 0; i < tris.Length; i++) indices[indexCount++] = (ushort)(first + tris[i]);
    }
}
