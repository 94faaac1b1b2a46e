using System.Numerics;

namespace Engine;

/// <summary>
/// A transform's local rotation. States hand in whole rotations (from Euler tracks or quaternion tracks), blended
/// by normalised weighted sum in one hemisphere.
/// </summary>
internal sealed class TransformRotationBinding : AnimationBinding
{
    private readonly Transform _target;
    private Vector4 _acc;
    private Quaternion _first;
    private float _accWeight;

    public TransformRotationBinding(Transform target)
    {
        _target = target;
        rest = target.localRotation;
        restEuler = QuaternionExtensions.ToEuler(rest);
    }

    /// <summary>The rotation when bound: components a clip leaves out come from it.</summary>
    public Quaternion rest { get; }
    public Vector3 restEuler { get; }

    public override bool alive => !_target.destroyed;

    public override void Begin()
    {
        base.Begin();
        _acc = Vector4.Zero;
        _accWeight = 0f;
    }

    public void Add(Quaternion q, float w)
    {
        if (_accWeight == 0f) _first = q;
        else if (Quaternion.Dot(_first, q) < 0f) q = Quaternion.Negate(q);
        _acc += new Vector4(q.X, q.Y, q.Z, q.W) * w;
        _accWeight += w;
    }

    public override void Write()
    {
        if (_accWeight <= 0f || _acc.LengthSquared() < 1e-12f) return;
        var n = Vector4.Normalize(_acc);
        var q = new Quaternion(n.X, n.Y, n.Z, n.W);
        if (q != _target.localRotation) _target.localRotation = q;
    }
}
