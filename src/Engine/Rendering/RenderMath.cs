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

    // Colour steps across the whole fog; fog worked out at the corners must stay within one of them.
    private const float FogSteps = 255f;

    /// <summary>
    /// Whether fog worked out at the corners of a draw's triangles looks the same as fog worked out per pixel:
    /// always without fog; with fog, when the draw's largest part is small for the fog's depth. Across a triangle
    /// the distance to the camera bends away from the straight line between its corners by at most about
    /// size² / (8 × distance), and no fog falls nearer than its start, so parts under that size stay within a
    /// colour step. A mesh drawn by itself, or triangles of unknown size, keep their fog per pixel.
    /// </summary>
    public static bool FogFitsVertices(CameraRenderList list, GeometryBuffer? geometry)
    {
        if (!list.fog) return true;
        var size = geometry?.largestPart ?? float.PositiveInfinity;
        var depth = list.fogEnd - list.fogStart;
        if (!(size < float.PositiveInfinity) || !(depth > 0f)) return false;
        return size * size <= 8f * MathF.Max(list.fogStart, size) * depth / FogSteps;
    }

    /// <summary>The matrix that takes normals along with <paramref name="m"/>: the inverse transpose of its 3x3 part.</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        if (!Matrix4x4.Invert(m, out var inverse)) return Matrix4x4.Identity;
        return Matrix4x4.Transpose(inverse);
    }
}
