/*
 * Keeps the animation curves of a clip beside the bindings they drive. Single values are stored as
 * Scalar entries, while a rotation gathers its curves in one Rotation, since all components are
 * needed to build a quaternion. The lists start empty and are filled from outside, and version
 * stays fixed from construction.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>A clip's tracks bound to the targets of one <see cref="Animation"/>: worked out once per clip version.</summary>
internal sealed class ResolvedClip
{
    public readonly struct Scalar(AnimationBinding binding, int slot, AnimationCurve curve)
    {
        public readonly AnimationBinding binding = binding;
        public readonly int slot = slot;
        public readonly AnimationCurve curve = curve;
    }

    /// <summary>The rotation tracks of one transform: three Euler curves in degrees, or four quaternion curves.</summary>
    public sealed class Rotation(TransformRotationBinding binding, bool euler)
    {
        public readonly TransformRotationBinding binding = binding;
        public readonly bool euler = euler;
        /// <summary>
        /// Indexed x, y, z, then w for quaternion tracks; null means the clip has no curve for that
        /// component.
        /// </summary>
        public readonly AnimationCurve?[] curves = new AnimationCurve?[4];

        public Quaternion Evaluate(float t)
        {
            if (euler)
            {
                // Absent curves keep the bound angle: with rest (10, 0, 0) and only a Y curve
                // giving 90, the result is Euler (10, 90, 0).
                var rest = binding.restEuler;
                return Quaternion.Euler(
                    curves[0]?.Evaluate(t) ?? rest.X,
                    curves[1]?.Evaluate(t) ?? rest.Y,
                    curves[2]?.Evaluate(t) ?? rest.Z);
            }
            var r = binding.rest;
            var q = new Quaternion(curves[0]?.Evaluate(t) ?? r.X, curves[1]?.Evaluate(t) ?? r.Y, curves[2]?.Evaluate(t) ?? r.Z, curves[3]?.Evaluate(t) ?? r.W);
            // Separately interpolated components seldom have unit length, and a near-zero
            // quaternion cannot be normalised, so the bound rotation replaces it.
            return q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : r;
        }
    }

    public ResolvedClip(int version) => this.version = version;

    public readonly int version;
    public readonly List<Scalar> scalars = new();
    public readonly List<Rotation> rotations = new();
    public readonly List<AnimationBinding> bindings = new();
}
