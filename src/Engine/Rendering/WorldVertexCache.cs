using System;
using System.Numerics;

namespace Engine;

/// <summary>A renderer's mesh as last moved into the world, kept while the mesh and its matrix stay the same.</summary>
internal sealed class WorldVertexCache
{
    public Vector3[] positions = [];
    public Vector3[] normals = [];
    private Mesh? _mesh;
    private int _version = -1;
    private Matrix4x4 _matrix;

    public bool Matches(Mesh mesh, Matrix4x4 matrix) =>
        ReferenceEquals(mesh, _mesh) && mesh.version == _version && matrix == _matrix;

    public void Store(Mesh mesh, Matrix4x4 matrix)
    {
        _mesh = mesh;
        _version = mesh.version;
        _matrix = matrix;
        if (positions.Length < mesh.vertexCount)
        {
            positions = new Vector3[mesh.vertexCount];
            normals = new Vector3[mesh.vertexCount];
        }
    }
}
