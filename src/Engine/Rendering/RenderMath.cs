using System;
using System.Numerics;

namespace Engine;

/// <summary>Small geometry helpers shared by the renderers and the render lists.</summary>
internal static class RenderMath
{
    /// <summary>The axis-aligned box around a box moved by a row-vector matrix.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.center, m);
        var e = local.extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds { center = center, extents = extents };
    }

    /// <summary>The matrix that takes normals along with <paramref name="m"/>: the inverse transpose of its 3x3 part.</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        if (!Matrix4x4.Invert(m, out var inverse)) return Matrix4x4.Identity;
        return Matrix4x4.Transpose(inverse);
    }
}
