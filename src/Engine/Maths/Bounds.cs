/*
 * Stores a box as its centre and half-size, and derives the corners and full size from those two
 * fields on each read. Corner writes and both Encapsulate overloads go through SetMinMax, which
 * turns two corners back into centre and extents. The containment, overlap and ray tests compare
 * derived corners and count touching as a hit. They expect extents that are not negative, which
 * nothing here enforces.
 */
using System;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>An axis-aligned box: centre and extents (half the size).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    /// <summary>
    /// Setting one corner keeps the opposite one, so the box is resized, not moved: with x from 1
    /// to 5, min.X = 3 gives centre 4 and extent 1.
    /// </summary>
    public Vector3 min { [MethodImpl(MethodImplOptions.AggressiveInlining)] readonly get => center - extents; set => SetMinMax(value, max); }
    public Vector3 max { [MethodImpl(MethodImplOptions.AggressiveInlining)] readonly get => center + extents; set => SetMinMax(min, value); }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Extents come first because the centre is built from them: corners 1 and 5 give extent 2,
        // then centre 1 + 2 = 3.
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside; start from a
    /// box at the first point instead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.min);
        Encapsulate(bounds.max);
    }

    /// <summary>
    /// The amount is added to the full size, half on each side: size 4 expanded by 1 becomes 5.
    /// </summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var aMin = min; var aMax = max; var bMin = other.min; var bMax = other.max;
        return aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    /// <summary>
    /// Zero for a point inside, since clamping leaves it unchanged.
    /// </summary>
    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>Slab test; a ray starting inside hits at distance 0.</summary>
    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var lo = min;
        var hi = max;
        // Starting at 0 rejects boxes wholly behind the origin, whose exit distance is negative.
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? ray.origin.X : axis == 1 ? ray.origin.Y : ray.origin.Z;
            var d = axis == 0 ? ray.direction.X : axis == 1 ? ray.direction.Y : ray.direction.Z;
            var l = axis == 0 ? lo.X : axis == 1 ? lo.Y : lo.Z;
            var h = axis == 0 ? hi.X : axis == 1 ? hi.Y : hi.Z;
            // A ray parallel to this slab never crosses its faces, and dividing by a near-zero d
            // would give infinities or NaN; only the origin's position decides.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < l || o > h) { distance = 0f; return false; }
                continue;
            }
            var t1 = (l - o) / d;
            var t2 = (h - o) / d;
            // With a negative direction the ray meets the high face first, so the pair is put in
            // entry, exit order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // The ray must be inside all three slabs at once: x spanning 1..5 and y spanning 6..8
            // leave entry 6 past exit 5, a miss.
            if (tMin > tMax) { distance = 0f; return false; }
        }
        // Measured in multiples of the direction's length.
        distance = tMin;
        return true;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
