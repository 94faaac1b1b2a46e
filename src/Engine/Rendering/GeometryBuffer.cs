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

    /// <summary>
    /// The diagonal of the largest mesh's box appended since the last <see cref="Clear"/>, which no triangle of the
    /// buffer is longer than; infinite once vertices are added one by one, whose triangles are not known.
    /// </summary>
    public float largestPart { get; private set; }

    // Each triangle's plane, turned outwards by its winding (unit normal, offset), for FrontFaces; made once per fill.
    private Vector4[] _planes = [];
    private int _planesVersion = -1;
    private int _planesIndexCount = -1;
    // How far from edge-on, as a share of the distance to the viewer, a triangle must turn away to be left out: a
    // little, so rounding never drops one the rasteriser would still draw.
    private const float EdgeOn = 1e-4f;

    /// <summary>
    /// Copies the indices of the triangles that face <paramref name="viewer"/> (see
    /// <see cref="CameraRenderList.viewer"/>) into <paramref name="into"/>, in order, and returns how many it copied.
    /// A rasteriser culls the others anyway, but only after working through their vertices; triangles seen edge-on
    /// are kept.
    /// </summary>
    internal int FrontFaces(Vector4 viewer, ref ushort[] into)
    {
        if (_planesVersion != version || _planesIndexCount != indexCount) MakePlanes();
        if (into.Length < indexCount) into = new ushort[Math.Max(indexCount, into.Length * 2)];
        // No vertex is further from the viewer than this, so the tolerance never drops a triangle facing it.
        var reach = new Vector3(viewer.X, viewer.Y, viewer.Z).Length() +
            MathF.Abs(viewer.W) * (bounds.center.Length() + bounds.extents.Length());
        var tolerance = -EdgeOn * reach;
        var planes = _planes;
        var source = indices;
        var output = into;
        var kept = 0;
        for (int t = 0, i = 0; i + 2 < indexCount; t++, i += 3)
        {
            if (Vector4.Dot(planes[t], viewer) < tolerance) continue;
            output[kept] = source[i];
            output[kept + 1] = source[i + 1];
            output[kept + 2] = source[i + 2];
            kept += 3;
        }
        return kept;
    }

    private void MakePlanes()
    {
        _planesVersion = version;
        _planesIndexCount = indexCount;
        var triangles = indexCount / 3;
        if (_planes.Length < triangles) _planes = new Vector4[Math.Max(triangles, _planes.Length * 2)];
        for (int t = 0, i = 0; t < triangles; t++, i += 3)
        {
            var a = positions[indices[i]];
            var n = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            var length = n.Length();
            // A triangle without area draws nothing; a zero plane keeps it, which costs nothing.
            if (!(length > 0f) || float.IsInfinity(length))
            {
                _planes[t] = Vector4.Zero;
                continue;
            }
            n /= length;
            _planes[t] = new Vector4(n, -Vector3.Dot(n, a));
        }
    }

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        bounds = default;
        largestPart = 0f;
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
        largestPart = float.PositiveInfinity;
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

    /// <summary>
    /// Adds one sub-mesh of a mesh moved into the world by <paramref name="matrix"/>. With a cache, the moved
    /// vertices are kept and reused while neither the mesh nor the matrix changes.
    /// </summary>
    public void AppendMesh(Mesh mesh, int submesh, Matrix4x4 matrix) => AppendMesh(mesh, submesh, matrix, null);

    internal void AppendMesh(Mesh mesh, int submesh, Matrix4x4 matrix, WorldVertexCache? cache)
    {
        var tris = mesh.IndexData(submesh);
        var n = mesh.vertexCount;
        var first = Reserve(n, tris.Length);
        if (cache is null) MoveVertices(mesh, matrix, positions.AsSpan(first, n), normals.AsSpan(first, n));
        else
        {
            if (!cache.Matches(mesh, matrix))
            {
                cache.Store(mesh, matrix);
                MoveVertices(mesh, matrix, cache.positions, cache.normals);
            }
            cache.positions.AsSpan(0, n).CopyTo(positions.AsSpan(first, n));
            cache.normals.AsSpan(0, n).CopyTo(normals.AsSpan(first, n));
        }

        var meshColors = mesh.colorData;
        var meshUvs = mesh.uvData;
        if (meshColors.Length == n) meshColors.AsSpan().CopyTo(colors.AsSpan(first, n));
        else colors.AsSpan(first, n).Fill(new Color32(255, 255, 255, 255));
        if (meshUvs.Length == n) meshUvs.AsSpan().CopyTo(uvs.AsSpan(first, n));
        else uvs.AsSpan(first, n).Clear();
        if (n > 0)
        {
            var added = RenderMath.TransformBounds(mesh.bounds, matrix);
            if (vertexCount == 0) bounds = added;
            else bounds.Encapsulate(added);
            largestPart = MathF.Max(largestPart, added.size.Length());
        }
        vertexCount += n;
        var outIndices = indices.AsSpan(indexCount, tris.Length);
        for (var i = 0; i < tris.Length; i++) outIndices[i] = (ushort)(first + tris[i]);
        indexCount += tris.Length;
    }

    private static void MoveVertices(Mesh mesh, Matrix4x4 matrix, Span<Vector3> outPositions, Span<Vector3> outNormals)
    {
        var verts = mesh.vertexData;
        var meshNormals = mesh.normalData;
        var n = verts.Length;
        for (var i = 0; i < n; i++) outPositions[i] = Vector3.Transform(verts[i], matrix);
        if (meshNormals.Length != n)
        {
            outNormals[..n].Fill(Vector3.UnitY);
            return;
        }
        var normalMatrix = RenderMath.NormalMatrix(matrix);
        for (var i = 0; i < n; i++)
        {
            var v = Vector3.TransformNormal(meshNormals[i], normalMatrix);
            var lengthSquared = v.LengthSquared();
            outNormals[i] = lengthSquared > 1e-20f ? v / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
        }
    }
}
