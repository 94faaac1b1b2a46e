namespace Quarrion.Core;

/// <summary>
/// What <see cref="MyCurve"/> needs of a keyframed curve: how many keys it has, the times of its first and last key,
/// and its value at a time. Keeps the sampler independent of where the curve comes from.
/// </summary>
public readonly record struct CurveSource(int keyCount, float firstKeyTime, float lastKeyTime, Func<float, float> evaluate);
