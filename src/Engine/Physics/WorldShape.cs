using System.Numerics;

namespace Engine;

internal enum ShapeKind : byte
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>
/// A collider's shape in world space, worked out from its transform once per change: a sphere (centre, radius), an
/// oriented box (centre, axes, half extents) or a capsule (segment p0..p1, radius). A sphere is kept as a capsule
/// whose segment is a point, so the round shapes share one set of tests.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 axisX, axisY, axisZ;
    public Vector3 halfExtents;
    public Vector3 p0, p1;
    public float radius;
    public Vector3 min, max;

    public readonly bool isRound => kind != ShapeKind.Box;

    /// <summary>The full size of the thinnest side, which bounds how far the shape may move per sample of a sweep.</summary>
    public readonly float thinnest => kind == ShapeKind.Box
        ? 2f * System.MathF.Min(halfExtents.X, System.MathF.Min(halfExtents.Y, halfExtents.Z))
        : 2f * radius;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { kind = ShapeKind.Sphere, center = center, p0 = center, p1 = center, radius = radius };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { kind = ShapeKind.Capsule, center = (p0 + p1) * 0.5f, p0 = p0, p1 = p1, radius = radius };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            axisX = Vector3.Transform(Vector3.UnitX, rotation),
            axisY = Vector3.Transform(Vector3.UnitY, rotation),
            axisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            halfExtents = Vector3.Abs(halfExtents),
        };
        s.UpdateBounds();
        return s;
    }

    /// <summary>The same shape moved by <paramref name="delta"/>.</summary>
    public readonly WorldShape Moved(Vector3 delta)
    {
        var s = this;
        s.center += delta;
        s.p0 += delta;
        s.p1 += delta;
        s.min += delta;
        s.max += delta;
        return s;
    }

    private void UpdateBounds()
    {
        if (kind == ShapeKind.Box)
        {
            var e = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
            min = center - e;
            max = center + e;
            return;
        }
        var r = new Vector3(radius);
        min = Vector3.Min(p0, p1) - r;
        max = Vector3.Max(p0, p1) + r;
    }

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => center + axisX * local.X + axisY * local.Y + axisZ * local.Z;

    public readonly Vector3 DirectionToLocal(Vector3 d) => new(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));

    public readonly Vector3 DirectionToWorld(Vector3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;
}
