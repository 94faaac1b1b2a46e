/*
 * Seeds the blend with the object's current flag as 1 or 0, so an unanimated flag stays put, and
 * calls SetActive only on a change.
 */
using System.Numerics;

namespace Engine;

/// <summary>An object's active flag: on above one half.</summary>
internal sealed class ActiveBinding(GameObject target) : AnimationBinding
{
    public override bool alive => !target.destroyed;

    public override void Write()
    {
        var v = new Vector4(target.activeSelf ? 1f : 0f, 0f, 0f, 0f);
        Blend(ref v);
        var on = v.X > 0.5f;
        if (on != target.activeSelf) target.SetActive(on);
    }
}
