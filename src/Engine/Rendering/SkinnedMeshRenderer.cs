using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// A jointed figure: one small mesh on each joint transform, all with one material. The parts are moved on the
/// CPU into the frame's shared buffer for that material, so a crowd of figures costs a draw call per material
/// rather than one per limb.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The joints; each draws the mesh at the same index of <see cref="boneMeshes"/>.</summary>
    public Transform?[] bones = [];
    public Mesh?[] boneMeshes = [];

    /// <summary>Adds a mesh that follows <paramref name="joint"/>.</summary>
    public void AddPart(Transform joint, Mesh mesh)
    {
        Array.Resize(ref bones, bones.Length + 1);
        Array.Resize(ref boneMeshes, boneMeshes.Length + 1);
        bones[^1] = joint;
        boneMeshes[^1] = mesh;
    }

    internal int partCount => Math.Min(bones.Length, boneMeshes.Length);

    internal bool TryGetPart(int index, out Mesh mesh, out Matrix4x4 matrix)
    {
        var joint = bones[index];
        var m = boneMeshes[index];
        if (joint is null || joint.destroyed || m is null || m.destroyed || m.vertexCount == 0)
        {
            mesh = null!;
            matrix = default;
            return false;
        }
        mesh = m;
        matrix = joint.localToWorldMatrix;
        return true;
    }

    public override Bounds bounds
    {
        get
        {
            var any = false;
            var result = new Bounds(transform.position, Vector3.Zero);
            for (var i = 0; i < partCount; i++)
            {
                if (!TryGetPart(i, out var mesh, out var matrix)) continue;
                var b = RenderMath.TransformBounds(mesh.bounds, matrix);
                if (!any) result = b;
                else result.Encapsulate(b);
                any = true;
            }
            return result;
        }
    }
}
