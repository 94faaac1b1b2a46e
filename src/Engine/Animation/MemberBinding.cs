using System.Numerics;

namespace Engine;

/// <summary>A public field or property of a component, read and written through accessors compiled once per member.</summary>
internal sealed class MemberBinding(Component target, MemberAccess access) : AnimationBinding
{
    public override bool alive => !target.destroyed;

    public override void Write()
    {
        var v = access.read(target);
        var before = v;
        Blend(ref v);
        if (v != before) access.write(target, v);
    }
}
