/*
 * Adds static and instance members to the System.Numerics vectors through extension blocks, so
 * they read as if declared on Vector2, Vector3 and Vector4 themselves. Angles are in degrees.
 * Near-zero lengths are tested before dividing, so degenerate input gives a defined result instead
 * of NaN. VectorHelpers holds the shared zero-tolerant normalisation, which Ray and the rotation
 * helpers also use, and the conversions between 2D and 3D.
 */
using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// The vector helpers game code expects, on top of System.Numerics: named directions (+z forward, +y up,
/// +x right), magnitudes, angles and the usual interpolations.
/// </summary>
public static class VectorExtensions
{
    extension(Vector3 v)
    {
        public static Vector3 zero => Vector3.Zero;
        public static Vector3 one => Vector3.One;
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;

        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector3 normalized => VectorHelpers.NormalizeSafe(v);

        /// <summary>The angle between two vectors in degrees, 0 when either is (nearly) zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            // Neither input has to be unit length: the dot product is divided by the product of
            // both lengths, found with a single square root.
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f) return 0f;
            // Rounding can push the ratio just past 1 for parallel vectors, and Acos would then
            // return NaN.
            var dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Mathf.Rad2Deg;
        }

        // The result lies in -180..180, positive when the cross product points to the same side as
        // the axis: from +z to +x about +y is +90. Parallel or opposite vectors have a zero cross
        // product and keep the unsigned angle.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            var angle = Vector3.Angle(from, to);
            var cross = Vector3.Cross(from, to);
            return Vector3.Dot(axis, cross) < 0f ? -angle : angle;
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var distance = delta.Length();
            // Returning the target itself avoids overshoot and gives an exact arrival that callers
            // can compare with. The zero test still matters for a negative delta, which moves away
            // from the target and would otherwise divide by zero.
            if (distance <= maxDistanceDelta || distance == 0f) return target;
            return current + delta / distance * maxDistanceDelta;
        }

        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            var sqr = vector.LengthSquared();
            // Comparing squares skips the square root for vectors already short enough, and a zero
            // vector leaves here, before the division.
            if (sqr <= maxLength * maxLength) return vector;
            return vector / MathF.Sqrt(sqr) * maxLength;
        }

        public static Vector3 Project(Vector3 vector, Vector3 onNormal)
        {
            var sqr = onNormal.LengthSquared();
            if (sqr < 1e-15f) return Vector3.Zero;
            // Dividing by the squared length lets onNormal have any length: (3, 4, 0) onto (2, 0,
            // 0) scales it by 6 / 4 and gives (3, 0, 0).
            return onNormal * (Vector3.Dot(vector, onNormal) / sqr);
        }

        // A near-zero normal projects to zero, so the vector comes back unchanged.
        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Vector3.Project(vector, planeNormal);

        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

        // Leaves t unclamped, so values outside 0..1 extrapolate beyond a or b.
        public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

        /// <summary>Spherical interpolation of directions, lengths interpolated linearly.</summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
        {
            t = Mathf.Clamp01(t);
            var lengthA = a.Length();
            var lengthB = b.Length();
            // A near-zero vector has no direction to turn from or to, so the blend is a straight
            // line.
            if (lengthA < 1e-6f || lengthB < 1e-6f) return Vector3.Lerp(a, b, t);
            var dirA = a / lengthA;
            var dirB = b / lengthB;
            var dot = Math.Clamp(Vector3.Dot(dirA, dirB), -1f, 1f);
            // The part of the full angle to turn away from dirA, in radians.
            var theta = MathF.Acos(dot) * t;
            Vector3 relative;
            if (dot < -0.9999f)
            {
                // Nearly opposite directions fix no plane to turn in, so a perpendicular is
                // picked. The 0.9 test avoids crossing dirA with an axis almost parallel to it,
                // which would leave nothing to normalise.
                var axis = Vector3.Cross(dirA, MathF.Abs(dirA.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
                relative = Vector3.Normalize(axis);
            }
            else
            {
                // Removing the part along dirA leaves the perpendicular that points towards dirB;
                // together they span the plane of the turn.
                relative = dirB - dirA * dot;
                var relativeLength = relative.Length();
                // The directions practically coincide, so there is no perpendicular to scale and a
                // straight blend is close enough.
                if (relativeLength < 1e-6f) return Vector3.Lerp(a, b, t);
                relative /= relativeLength;
            }
            var direction = dirA * MathF.Cos(theta) + relative * MathF.Sin(theta);
            // From (1, 0, 0) to (0, 3, 0) at t = 0.5 the direction turns 45 degrees and the length
            // is 2, giving about (1.41, 1.41, 0).
            return direction * (lengthA + (lengthB - lengthA) * t);
        }
    }

}

/// <summary>The 2D vector helpers game code expects.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => Vector2.UnitY;
        public static Vector2 down => -Vector2.UnitY;
        public static Vector2 right => Vector2.UnitX;
        public static Vector2 left => -Vector2.UnitX;

        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector2 normalized
        {
            get
            {
                var length = v.Length();
                // Uses the same cutoff as VectorHelpers.NormalizeSafe, so 2D and 3D vectors turn
                // to zero at the same length.
                return length > 0.00001f ? v / length : Vector2.Zero;
            }
        }

        // Unsigned, 0 to 180 degrees, so it does not tell which way the turn goes.
        public static float Angle(Vector2 from, Vector2 to)
        {
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f) return 0f;
            var dot = Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Mathf.Rad2Deg;
        }

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var distance = delta.Length();
            if (distance <= maxDistanceDelta || distance == 0f) return target;
            return current + delta / distance * maxDistanceDelta;
        }
    }

}

public static class Vector4Extensions
{
    extension(Vector4)
    {
        public static Vector4 zero => Vector4.Zero;
        public static Vector4 one => Vector4.One;
    }

}

public static class VectorHelpers
{
    /// <summary>Normalises, giving the zero vector for a length not above 0.00001.</summary>
    public static Vector3 NormalizeSafe(Vector3 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }

    /// <summary>
    /// Places the 2D vector in the z = 0 plane; ToVector2 drops z, whatever it was.
    /// </summary>
    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0f);
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
}
