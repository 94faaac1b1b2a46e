/*
 * Answers geometric questions about world-space shapes and keeps no state, so calls can come in
 * any order. A sphere or capsule is mostly treated as the segment p0..p1 thickened by its radius,
 * while point and ray tests against a box run in the box's local axes. The closest-point routines
 * feed the overlap tests; the ray tests feed the sphere cast, which is a ray against an enlarged
 * shape. Penetration and ContactPoints then give the normal, depth and points for pushing shapes
 * apart. Where a test returns a bool, use its out values only when it is true.
 */
using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// Exact tests between the three shapes: closest points, overlaps, ray and sphere casts and the penetration that
/// contact resolution pushes out of. A ray that starts inside a shape does not hit it.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Mostly compared with squared lengths, so a segment shorter than about 3e-5 counts as a
    /// single point. It keeps the divisions below away from zero.
    /// </summary>
    private const float Tiny = 1e-9f;

    // Points and segments.

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p, out float t)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Projects p onto the line and clamps to the ends. From (0,0,0) to (4,0,0) with p at
        // (5,1,0), 20 / 16 = 1.25 clamps to 1, the far end. A segment too short to divide by gives
        // t = 0, which is a.
        t = len2 < Tiny ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments p1..q1 and p2..q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Segments with no length have to be sorted out first, because a and e are divisors
        // further down.
        if (a < Tiny && e < Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < Tiny)
        {
            s = 0f;
            // The first segment is a point, so this is just that point projected onto the second
            // segment.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                // The squared lengths' product minus the squared dot product falls to zero as the
                // segments become parallel. No single s is best then, so s starts at 0 and the
                // step for t finds its partner.
                var denom = a * e - b * b;
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // The best t on the second line for the s just chosen. If it falls outside 0..1 it
                // is pinned to that end, and s must be solved again for the pinned end point;
                // keeping the old s would give a pair that is not the closest.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Clamping in local axes leaves a point inside the box where it is, so the distance from
    /// inside is zero rather than the distance to a face.
    /// </summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        var h = box.halfExtents;
        return box.ToWorld(Vector3.Clamp(l, -h, h));
    }

    public static float DistanceSqToBox(in WorldShape box, Vector3 p) => Vector3.DistanceSquared(p, ClosestOnBox(box, p));

    /// <summary>The point of the shape (surface or inside) nearest to <paramref name="p"/>.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return ClosestOnBox(s, p);
        var c = ClosestOnSegment(s.p0, s.p1, p, out _);
        var d = p - c;
        var len2 = d.LengthSquared();
        // A point within the radius is its own nearest point. This also keeps the division below
        // from meeting a zero length.
        if (len2 <= s.radius * s.radius) return p;
        return c + d * (s.radius / MathF.Sqrt(len2));
    }

    /// <summary>
    /// Squared, to spare a square root; zero for a point inside or on the shape, so it cannot tell
    /// how deep the point is.
    /// </summary>
    public static float DistanceSq(in WorldShape s, Vector3 p) => Vector3.DistanceSquared(p, ClosestPoint(s, p));

    /// <summary>
    /// The parameter of the segment a..b nearest to the box. Distance to a convex set is convex along a segment, so
    /// a ternary search finds it.
    /// </summary>
    public static float SegmentNearestToBox(in WorldShape box, Vector3 a, Vector3 b)
    {
        if ((b - a).LengthSquared() < Tiny) return 0f;
        float lo = 0f, hi = 1f;
        // Each pass keeps two thirds of the range, so 40 passes narrow it to about 1e-7 of the
        // segment.
        for (var i = 0; i < 40; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            // A tie keeps the part nearer a. For a segment parallel to a face the distance is
            // level all along, and the result drifts to the a end instead of the middle.
            if (DistanceSqToBox(box, Vector3.Lerp(a, b, m1)) <= DistanceSqToBox(box, Vector3.Lerp(a, b, m2))) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }

    // Overlaps.

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // A cheap reject on the world bounds, which must therefore match the shape's current pose.
        // Bounds that only touch go on to the exact test.
        if (a.max.X < b.min.X || a.min.X > b.max.X || a.max.Y < b.min.Y || a.min.Y > b.max.Y || a.max.Z < b.min.Z || a.min.Z > b.max.Z)
            return false;
        if (a.isRound && b.isRound)
        {
            ClosestSegmentSegment(a.p0, a.p1, b.p0, b.p1, out var c1, out var c2);
            var r = a.radius + b.radius;
            // Two round shapes meet when their centre segments come within the sum of the radii;
            // exact touching counts, as it does in the other overlap tests here.
            return Vector3.DistanceSquared(c1, c2) <= r * r;
        }
        if (a.isRound) return RoundOverlapsBox(a, b);
        if (b.isRound) return RoundOverlapsBox(b, a);
        return BoxBoxOverlap(a, b, out _, out _);
    }

    /// <summary>
    /// Reduces the round shape to the one point of its segment nearest the box, then compares that
    /// distance with the radius.
    /// </summary>
    private static bool RoundOverlapsBox(in WorldShape round, in WorldShape box)
    {
        var t = SegmentNearestToBox(box, round.p0, round.p1);
        return DistanceSqToBox(box, Vector3.Lerp(round.p0, round.p1, t)) <= round.radius * round.radius;
    }

    public static bool OverlapSphere(in WorldShape s, Vector3 center, float radius) => DistanceSq(s, center) <= radius * radius;

    /// <summary>Separating-axis test of two boxes; gives the axis of least overlap (pointing from b to a) and its depth.</summary>
    public static bool BoxBoxOverlap(in WorldShape a, in WorldShape b, out Vector3 axis, out float depth)
    {
        axis = Vector3.UnitY;
        depth = float.MaxValue;
        var d = a.center - b.center;
        // Room for three face normals from each box and nine cross products of their edges: 3 + 3
        // + 9 = 15. Two boxes are apart exactly when one of these directions separates them.
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.axisX; axes[1] = a.axisY; axes[2] = a.axisZ;
        axes[3] = b.axisX; axes[4] = b.axisY; axes[5] = b.axisZ;
        var n = 6;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Nearly parallel edges give a cross product too short to normalize, and the face
                // normals already cover that direction. Skipped pairs are why n, not 15, bounds
                // the loop below.
                if (c.LengthSquared() > 1e-6f) axes[n++] = Vector3.Normalize(c);
            }
        for (var k = 0; k < n; k++)
        {
            var l = axes[k];
            var ra = Project(a, l);
            var rb = Project(b, l);
            var dist = Vector3.Dot(d, l);
            // The two half-widths along l minus the distance between centres. Unit cubes with
            // centres 0.9 apart along Y overlap by 0.5 + 0.5 - 0.9 = 0.1 there and by 1 along X
            // and Z, so Y is chosen with depth 0.1.
            var overlap = ra + rb - MathF.Abs(dist);
            // One separating axis settles it. By then axis and depth may hold values from earlier
            // axes, which mean nothing.
            if (overlap < 0f) return false;
            // Face axes win ties, so a box resting on another gets the face normal rather than an edge axis.
            if (overlap < depth - (k < 6 ? 0f : 1e-4f))
            {
                depth = overlap;
                // The sign of dist turns the axis so that moving a along it takes it away from b.
                axis = dist >= 0f ? l : -l;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the width of the box's shadow on l. The axis l must be unit length for the result to be
    /// a distance.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 l) =>
        box.halfExtents.X * MathF.Abs(Vector3.Dot(box.axisX, l)) +
        box.halfExtents.Y * MathF.Abs(Vector3.Dot(box.axisY, l)) +
        box.halfExtents.Z * MathF.Abs(Vector3.Dot(box.axisZ, l));

    // Rays. Directions are unit length.

    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        // Solves t² + 2bt + cc = 0, which has no factor on t² only because d is unit length. From
        // (0,0,-5) along +Z at a unit sphere on the origin, b = -5, cc = 24 and disc = 1, so t = 5
        // - 1 = 4.
        t = 0f;
        var m = o - c;
        var cc = m.LengthSquared() - r * r;
        if (cc <= 0f) return false;
        var b = Vector3.Dot(m, d);
        // With the start outside, a positive b means the ray is heading away from the centre and
        // both roots lie behind it.
        if (b > 0f) return false;
        var disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, float r, out float t, out Vector3 normal)
    {
        // Starts at the largest value so that the side and the two end spheres can compete for the
        // smallest t.
        t = float.MaxValue;
        normal = default;
        var near = ClosestOnSegment(p0, p1, o, out _);
        // The start is tested against the whole capsule first. Otherwise a ray starting inside one
        // part could report entering another part.
        if (Vector3.DistanceSquared(near, o) <= r * r) return false;
        var hit = false;
        var ab = p1 - p0;
        var len = ab.Length();
        if (len > 1e-6f)
        {
            var u = ab / len;
            var ao = o - p0;
            // Removing the component along the axis leaves a circle test in the plane across it,
            // which is the ray against an endless cylinder.
            var dp = d - u * Vector3.Dot(d, u);
            var op = ao - u * Vector3.Dot(ao, u);
            var a = dp.LengthSquared();
            // A ray running along the axis never crosses the side, so only the end spheres can be
            // hit.
            if (a > Tiny)
            {
                var b = 2f * Vector3.Dot(dp, op);
                var c = op.LengthSquared() - r * r;
                var disc = b * b - 4f * a * c;
                if (disc >= 0f)
                {
                    var tc = (-b - MathF.Sqrt(disc)) / (2f * a);
                    // A negative root with the start outside the capsule means the cylinder was
                    // entered behind the start or is being left behind; any hit ahead must then
                    // come through an end sphere.
                    if (tc >= 0f)
                    {
                        var point = o + d * tc;
                        var s = Vector3.Dot(point - p0, u);
                        // Keeps the hit only if it lies between the ends. For ends (0,-1,0) and
                        // (0,1,0) with radius 0.5, a ray from (-3,0,0) along +X gives tc = 2.5 and
                        // s = 1 of len 2, so it counts.
                        if (s >= 0f && s <= len)
                        {
                            t = tc;
                            normal = Vector3.Normalize(point - (p0 + u * s));
                            hit = true;
                        }
                    }
                }
            }
        }
        if (RaySphere(o, d, p0, r, out var t0) && t0 < t)
        {
            t = t0;
            normal = Vector3.Normalize(o + d * t0 - p0);
            hit = true;
        }
        if (RaySphere(o, d, p1, r, out var t1) && t1 < t)
        {
            t = t1;
            normal = Vector3.Normalize(o + d * t1 - p1);
            hit = true;
        }
        return hit;
    }

    /// <summary>Ray against a box whose half extents are <paramref name="h"/> (the box's own or an enlarged one).</summary>
    public static bool RayBox(Vector3 o, Vector3 d, in WorldShape box, Vector3 h, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        // The t found in local axes is returned unchanged for world use, so the conversion must
        // preserve lengths.
        var lo = box.ToLocal(o);
        var ld = box.DirectionToLocal(d);
        if (MathF.Abs(lo.X) <= h.X && MathF.Abs(lo.Y) <= h.Y && MathF.Abs(lo.Z) <= h.Z) return false;
        // Intersects the ranges of t in which the ray is between each pair of opposite faces.
        // Starting at 0 discards a box that lies wholly behind the start.
        var tMin = 0f;
        var tMax = float.MaxValue;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            var di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            var hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            // Parallel to this pair of faces, the ray is either between them for its whole length
            // or never, and dividing by di is avoided.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            // With h = 1, a start at X = -3 and direction +X, t1 = 2 and t2 = 4. The entry is
            // through the negative face, so the sign stays -1; a ray going the other way swaps the
            // two and gets +1.
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The last pair of faces to be entered is where the ray meets the box, so its axis
            // supplies the normal.
            if (t1 > tMin)
            {
                tMin = t1;
                enterAxis = i;
                enterSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        if (enterAxis < 0) return false;
        t = tMin;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>A ray against the shape; false when it misses or starts inside.</summary>
    public static bool Ray(in WorldShape s, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        switch (s.kind)
        {
            case ShapeKind.Box:
                return RayBox(o, d, s, s.halfExtents, out t, out normal);
            case ShapeKind.Sphere:
                if (RaySphere(o, d, s.center, s.radius, out t))
                {
                    normal = Vector3.Normalize(o + d * t - s.center);
                    return true;
                }
                normal = default;
                return false;
            default:
                return RayCapsule(o, d, s.p0, s.p1, s.radius, out t, out normal);
        }
    }

    /// <summary>
    /// A sphere of radius <paramref name="r"/> moved along the ray: a ray against the shape grown by r. False when it
    /// misses or the sphere starts touching the shape. Gives the point on the shape's surface.
    /// </summary>
    public static bool SphereCast(in WorldShape s, Vector3 o, Vector3 d, float r, out float t, out Vector3 normal, out Vector3 point)
    {
        point = default;
        normal = default;
        t = float.MaxValue;
        // The part tests below ignore a part the ray starts in, yet could still report another
        // part from there. Rejecting every start within r of the shape prevents such hits.
        if (DistanceSq(s, o) <= r * r) return false;
        bool hit;
        if (s.isRound)
        {
            hit = s.kind == ShapeKind.Sphere
                ? RaySphereWithNormal(o, d, s.center, s.radius + r, out t, out normal)
                : RayCapsule(o, d, s.p0, s.p1, s.radius + r, out t, out normal);
        }
        else
        {
            hit = RayRoundedBox(s, o, d, r, out t, out normal);
        }
        if (!hit) return false;
        // Where the moving sphere's centre is at first touch; t is the centre's travel, not the
        // distance to the surface. A radius 0.5 cast from (0,0,-5) along +Z at a unit sphere on
        // the origin gives t = 3.5, centre Z = -1.5 and point Z = -1.
        var at = o + d * t;
        point = ClosestPoint(s, at);
        var away = at - point;
        // With r near zero the centre lies on the surface and gives no usable direction, so the
        // normal from the ray test stands.
        if (away.LengthSquared() > 1e-10f) normal = Vector3.Normalize(away);
        return true;
    }

    private static bool RaySphereWithNormal(Vector3 o, Vector3 d, Vector3 c, float r, out float t, out Vector3 normal)
    {
        normal = default;
        if (!RaySphere(o, d, c, r, out t)) return false;
        normal = Vector3.Normalize(o + d * t - c);
        return true;
    }

    /// <summary>The box grown by r is the union of the box grown along each axis and the twelve edges as capsules.</summary>
    private static bool RayRoundedBox(in WorldShape box, Vector3 o, Vector3 d, float r, out float t, out Vector3 normal)
    {
        t = float.MaxValue;
        normal = default;
        var hit = false;
        var h = box.halfExtents;
        for (var i = 0; i < 3; i++)
        {
            // Grows one axis at a time, since growing all three at once would leave square
            // corners: with r = 1 a corner would stick out by about 1.73 instead of 1.
            var grow = h + (i == 0 ? new Vector3(r, 0f, 0f) : i == 1 ? new Vector3(0f, r, 0f) : new Vector3(0f, 0f, r));
            if (RayBox(o, d, box, grow, out var ti, out var ni) && ti < t)
            {
                t = ti;
                normal = ni;
                hit = true;
            }
        }
        // The axis gives the edge's direction, while sa and sb pick the signs of the other two
        // coordinates: 3 × 4 = 12 edges. The capsules' end spheres round off the corners.
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sa = -1; sa <= 1; sa += 2)
                for (var sb = -1; sb <= 1; sb += 2)
                {
                    Vector3 a, b;
                    switch (axis)
                    {
                        case 0:
                            a = new Vector3(-h.X, sa * h.Y, sb * h.Z);
                            b = new Vector3(h.X, sa * h.Y, sb * h.Z);
                            break;
                        case 1:
                            a = new Vector3(sa * h.X, -h.Y, sb * h.Z);
                            b = new Vector3(sa * h.X, h.Y, sb * h.Z);
                            break;
                        default:
                            a = new Vector3(sa * h.X, sb * h.Y, -h.Z);
                            b = new Vector3(sa * h.X, sb * h.Y, h.Z);
                            break;
                    }
                    if (RayCapsule(o, d, box.ToWorld(a), box.ToWorld(b), r, out var tc, out var nc) && tc < t)
                    {
                        t = tc;
                        normal = nc;
                        hit = true;
                    }
                }
        }
        return hit;
    }

    // Penetration, for pushing a moving body out of what it touches.

    /// <summary>
    /// How far <paramref name="a"/> sinks into <paramref name="b"/>: the normal points from b towards a, depth is
    /// positive when they overlap (negative: the gap), point lies where they touch.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        // A pair of round shapes returns true even when apart, with a negative depth, so callers
        // must look at depth as well as the result. Radii 1 and 0.5 with centres 1.2 apart give
        // 0.3; at 2 apart, -0.5.
        if (a.isRound && b.isRound)
        {
            ClosestSegmentSegment(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
            var delta = ca - cb;
            var dist = delta.Length();
            // Coinciding centres give no direction, so up is used.
            normal = dist > 1e-6f ? delta / dist : Vector3.UnitY;
            depth = a.radius + b.radius - dist;
            point = cb + normal * b.radius;
            return true;
        }
        if (a.isRound) return RoundIntoBox(a, b, out normal, out depth, out point);
        if (b.isRound)
        {
            var ok = RoundIntoBox(b, a, out normal, out depth, out point);
            // The arguments were swapped, so the normal came back pointing from a to b and has to
            // be turned round. Depth and point do not depend on the order.
            normal = -normal;
            return ok;
        }
        if (!BoxBoxOverlap(a, b, out normal, out depth))
        {
            point = default;
            return false;
        }
        point = BoxContactPoint(a, b);
        return true;
    }

    /// <summary>
    /// Gives a normal pointing from the box to the round shape. Returns true in every case; when
    /// they are apart the depth is negative.
    /// </summary>
    private static bool RoundIntoBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        var t = SegmentNearestToBox(box, round.p0, round.p1);
        var c = Vector3.Lerp(round.p0, round.p1, t);
        var q = ClosestOnBox(box, c);
        var delta = c - q;
        var dist = delta.Length();
        if (dist > 1e-6f)
        {
            normal = delta / dist;
            depth = round.radius - dist;
            point = q;
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        var l = box.ToLocal(c);
        var h = box.halfExtents;
        var gaps = new Vector3(h.X - MathF.Abs(l.X), h.Y - MathF.Abs(l.Y), h.Z - MathF.Abs(l.Z));
        // The smallest gap is the shortest way out; on a tie X goes before Y and Y before Z.
        var axis = gaps.X <= gaps.Y && gaps.X <= gaps.Z ? 0 : gaps.Y <= gaps.Z ? 1 : 2;
        var li = axis == 0 ? l.X : axis == 1 ? l.Y : l.Z;
        var gap = axis == 0 ? gaps.X : axis == 1 ? gaps.Y : gaps.Z;
        normal = box.Axis(axis) * (li >= 0f ? 1f : -1f);
        // The centre must first reach the face and then clear it by the radius. With half extent
        // 1, centre at X = 0.8 and radius 0.5, the depth is 0.2 + 0.5 = 0.7, which puts the centre
        // at 1.5.
        depth = round.radius + gap;
        point = c + normal * gap;
        return true;
    }

    /// <summary>
    /// The points where <paramref name="a"/> rests against <paramref name="b"/> along the contact normal: a box's
    /// corners, a capsule's two end spheres, within <paramref name="skin"/> of b's surface.
    /// </summary>
    public static void ContactPoints(in WorldShape a, in WorldShape b, Vector3 n, float skin, System.Collections.Generic.List<Vector3> points)
    {
        // The surface of b facing a, as a plane: exact for a box face or a point of a round shape.
        var plane = b.kind == ShapeKind.Box
            ? Vector3.Dot(n, b.center) + Project(b, n)
            : float.NaN;
        // The plane is NaN unless b is a box, and then nothing is added; a sphere as a adds
        // nothing either. Points are appended without clearing the list.
        if (a.kind == ShapeKind.Box)
        {
            if (float.IsNaN(plane)) return;
            var h = a.halfExtents;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the signs of X, Y and Z, so i = 5 is the corner
                // (+, -, +).
                var corner = a.ToWorld(new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z));
                // Keeps corners below the plane or less than skin above it. With the plane at 1
                // and skin 0.02, a corner at 1.01 is kept and one at 1.03 is not.
                if (plane - Vector3.Dot(n, corner) > -skin) points.Add(corner);
            }
            return;
        }
        if (a.kind == ShapeKind.Capsule && !float.IsNaN(plane))
        {
            foreach (var end in new[] { a.p0, a.p1 })
            {
                // The point of the end sphere farthest against the normal. A capsule lying flat
                // yields two points and one standing upright yields one.
                var lowest = end - n * a.radius;
                if (plane - Vector3.Dot(n, lowest) > -skin) points.Add(lowest);
            }
        }
    }

    /// <summary>The mean of a's corners inside b (else b's inside a): a face resting on a face touches at its middle.</summary>
    private static Vector3 BoxContactPoint(in WorldShape a, in WorldShape b)
    {
        if (MeanCornersInside(a, b, out var p)) return p;
        if (MeanCornersInside(b, a, out p)) return p;
        // Boxes crossing edge over edge may have no corner inside each other, so the midpoint of
        // the centres stands in.
        return (a.center + b.center) * 0.5f;
    }

    private static bool MeanCornersInside(in WorldShape corners, in WorldShape box, out Vector3 mean)
    {
        var sum = Vector3.Zero;
        var count = 0;
        var h = corners.halfExtents;
        // The small margin lets corners lying right on a face count despite rounding, so a cube
        // resting on a wide floor averages its four bottom corners.
        var slack = box.halfExtents + new Vector3(0.01f);
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
            var corner = corners.ToWorld(local);
            var l = box.ToLocal(corner);
            if (MathF.Abs(l.X) <= slack.X && MathF.Abs(l.Y) <= slack.Y && MathF.Abs(l.Z) <= slack.Z)
            {
                sum += corner;
                count++;
            }
        }
        mean = count > 0 ? sum / count : default;
        return count > 0;
    }
}
