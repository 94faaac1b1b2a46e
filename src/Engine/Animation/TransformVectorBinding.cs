/*
 * Blends a position or scale through the four-component Blend of the base, padding W with 0 and
 * dropping it afterwards.
 */
using System.Numerics;

namespace Engine;

/// <summary>A transform's local position or local scale.</summary>
internal sealed class TransformVectorBinding(Transform target, bool scale) : AnimationBinding
{
    public override bool alive => !target.destroyed;

    public override void Write()
    {
        var v = scale ? target.localScale : target.localPosition;
        var v4 = new Vector4(v, 0f);
        Blend(ref v4);
        var result = new Vector3(v4.X, v4.Y, v4.Z);
        // An unchanged result skips the transform's setter altogether.
        if (result == v) return;
        if (scale) target.localScale = result;
        else target.localPosition = result;
    }
}
