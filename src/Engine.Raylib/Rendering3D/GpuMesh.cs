using System;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// GPU buffers for one set of triangles, refilled in place when the source changes and regrown when it outgrows
/// them, so a batch rebuilt every frame costs an upload and not a new buffer.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Raylib_cs.Mesh _mesh;
    private int _vertexCapacity;
    private int _indexCapacity;
    private object? _source;
    private int _sourceVersion = -1;
    private Vector4 _facing;
    private bool _facingKnown;

    public Raylib_cs.Mesh mesh => _mesh;

    public int lastUsedFrame;

    public bool IsCurrent(object source, int version) => ReferenceEquals(source, _source) && version == _sourceVersion;

    /// <summary>Whether the triangles uploaded last are the ones facing this viewer.</summary>
    public bool FacesCurrent(Vector4 viewer) => _facingKnown && _facing == viewer;

    /// <param name="indexRoom">Room kept for this many indices, so a later <see cref="UploadIndices"/> fits.</param>
    public void Upload(object source, int version, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices, int indexRoom = 0)
    {
        _source = source;
        _sourceVersion = version;
        _facingKnown = false;
        var vertices = positions.Length;
        var room = Math.Max(indices.Length, indexRoom);
        if (vertices > _vertexCapacity || room > _indexCapacity) Grow(vertices, room);
        if (vertices > 0)
        {
            fixed (Vector3* p = positions) RL.UpdateMeshBuffer(_mesh, 0, p, vertices * sizeof(Vector3), 0);
            fixed (Vector2* t = uvs) RL.UpdateMeshBuffer(_mesh, 1, t, vertices * sizeof(Vector2), 0);
            fixed (Vector3* n = normals) RL.UpdateMeshBuffer(_mesh, 2, n, vertices * sizeof(Vector3), 0);
            fixed (Color32* c = colors) RL.UpdateMeshBuffer(_mesh, 3, c, vertices * sizeof(Color32), 0);
        }
        if (indices.Length > 0)
            fixed (ushort* i = indices) RL.UpdateMeshBuffer(_mesh, 6, i, indices.Length * sizeof(ushort), 0);
        _mesh.TriangleCount = indices.Length / 3;
    }

    /// <summary>
    /// Replaces the triangles, keeping the vertices: the ones of the same source facing a new viewer. False, and
    /// nothing changed, when they do not fit the room made at the upload.
    /// </summary>
    public bool UploadIndices(ReadOnlySpan<ushort> indices, Vector4 viewer)
    {
        if (indices.Length > _indexCapacity) return false;
        if (indices.Length > 0)
            fixed (ushort* i = indices) RL.UpdateMeshBuffer(_mesh, 6, i, indices.Length * sizeof(ushort), 0);
        _mesh.TriangleCount = indices.Length / 3;
        SetFacing(viewer);
        return true;
    }

    public void SetFacing(Vector4 viewer)
    {
        _facing = viewer;
        _facingKnown = true;
    }

    private void Grow(int vertices, int indices)
    {
        if (_vertexCapacity > 0) Unload();
        _vertexCapacity = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(vertices, _vertexCapacity)));
        _vertexCapacity = Math.Min(_vertexCapacity, GeometryBuffer.MaxVertices);
        _indexCapacity = Math.Max(96, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(indices, _indexCapacity)));
        _mesh = new Raylib_cs.Mesh(_vertexCapacity, _indexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        RL.UploadMesh(ref _mesh, true);
    }

    private void Unload()
    {
        RL.UnloadMesh(_mesh);
        _mesh = default;
        _vertexCapacity = 0;
        _indexCapacity = 0;
    }

    public void Dispose()
    {
        if (_vertexCapacity > 0) Unload();
    }
}
