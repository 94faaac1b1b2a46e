namespace Quarrion.Content.Sounds;

/// <summary>
/// A two-pole filter giving low, band and high pass at once; its cutoff can move every sample, which the sweeps of
/// whooshes and explosions need.
/// </summary>
public struct StateVariableFilter
{
    public float low;
    public float band;
    public float high;

    /// <summary>Filters one sample; <paramref name="damping"/> 2 is soft, near 0 rings.</summary>
    public void process(float input, float cutoff, float damping)
    {
        var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoff, Synth.SAMPLE_RATE / 6.5f) / Synth.SAMPLE_RATE);
        low += f * band;
        high = input - low - damping * band;
        band += f * high;
    }
}
