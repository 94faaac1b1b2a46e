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

    /// <summary>The square of the longest edge of the triangles (index triples that reach past the vertices are skipped).</summary>
    public static float LongestEdgeSquared(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        var longest = 0f;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            longest = MathF.Max(longest, MathF.Max(Vector3.DistanceSquared(vertices[a], vertices[b]),
                MathF.Max(Vector3.DistanceSquared(vertices[b], vertices[c]), Vector3.DistanceSquared(vertices[c], vertices[a]))));
        }
        return longest;
    }

    /// <summary>How much a row-vector matrix stretches a length at most (the longest of its axes).</summary>
    public static float MaxScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
