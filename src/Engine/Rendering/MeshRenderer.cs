using System;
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
    [NonCloned] internal readonly WorldVertexCache worldVertices = new();
    /// <summary>The frame in which the mesh, its contents or its matrix last changed, as the bounds last saw them.</summary>
    [NonCloned] internal int movedFrame = -1;
    /// <summary>How many cameras' resting batches hold this mesh.</summary>
    [NonCloned] internal int restingBatches;
    /// <summary>The level of detail this mesh was last drawn at, or -1; counts the switches for the benchmarks.</summary>
    [NonCloned] internal int drawnDetail = -1;
    /// <summary>The diagonal of the mesh's own box scaled as the matrix scales it, whichever way it is turned, as of the bounds.</summary>
    [NonCloned] internal float scaledDiagonal;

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
                var scale = MathF.Max(new Vector3(matrix.M11, matrix.M12, matrix.M13).LengthSquared(),
                    MathF.Max(new Vector3(matrix.M21, matrix.M22, matrix.M23).LengthSquared(), new Vector3(matrix.M31, matrix.M32, matrix.M33).LengthSquared()));
                scaledDiagonal = m.bounds.size.Length() * MathF.Sqrt(scale);
                _boundsMesh = m;
                _boundsVersion = m.version;
                _boundsMatrix = matrix;
                movedFrame = Time.frameCount;
            }
            return _worldBounds;
        }
    }

    /// <summary>
    /// Frames a mesh must stand still before it counts as resting. Bodies moved by fixed steps skip a frame now and
    /// then (50 steps a second against 60 frames), which must not count as coming to rest.
    /// </summary>
    internal const int RestFrames = 20;

    /// <summary>True when neither the mesh nor the matrix changed for <see cref="RestFrames"/> frames (asks the bounds first).</summary>
    internal bool resting
    {
        get
        {
            _ = bounds;
            return Time.frameCount - movedFrame >= RestFrames;
        }
    }
}
