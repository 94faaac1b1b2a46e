using System.Numerics;

namespace Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> beside it, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonCloned] private MeshFilter? _filter;
    [NonCloned] private Bounds _worldBounds;
    [NonCloned] private Matrix4x4 _boundsMatrix;
    [NonCloned] private Mesh? _boundsMesh;
    [NonCloned] private int _boundsVersion = -1;

    internal Mesh? mesh
    {
        get
        {
            if (_filter is null || _filter.destroyed || _filter.owner != owner) _filter = GetComponent<MeshFilter>();
            var m = _filter?.sharedMesh;
            return m is not null && !m.destroyed ? m : null;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var m = mesh;
            if (m is null) return new Bounds(transform.position, Vector3.Zero);
            var matrix = transform.localToWorldMatrix;
            if (!ReferenceEquals(m, _boundsMesh) || m.version != _boundsVersion || matrix != _boundsMatrix)
            {
                _worldBounds = RenderMath.TransformBounds(m.bounds, matrix);
                _boundsMesh = m;
                _boundsVersion = m.version;
                _boundsMatrix = matrix;
            }
            return _worldBounds;
        }
    }
}
