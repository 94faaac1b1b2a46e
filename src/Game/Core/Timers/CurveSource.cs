namespace Quarrion.Core;

/// <summary>
/// What <see cref="MyCurve"/> needs of a keyframed curve: how many keys it has, the times of its first and last key,
/// and its value at a time. Keeps the sampler independent of where the curve comes from.
/// </summary>
public readonly record struct CurveSource(int keyCount, float firstKeyTime, float lastKeyTime, Func<float, float> evaluate)
{
    /// <summary>An engine curve, as the scene data's tuning curves are.</summary>
    public static implicit operator CurveSource(AnimationCurve curve) =>
        new(curve.length, curve.length > 0 ? curve[0].time : 0f, curve.length > 0 ? curve[curve.length - 1].time : 0f, curve.Evaluate);
}
