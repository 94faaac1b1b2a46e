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

    /// <summary>The tuning of a cutoff in Hz, held below the range where this filter turns unstable.</summary>
    public static float coefficient(float cutoff) =>
        2f * MathF.Sin(MathF.PI * Math.Min(cutoff, Synth.SAMPLE_RATE / 6.5f) / Synth.SAMPLE_RATE);

    /// <summary>
    /// Filters one sample with a <see cref="coefficient"/> worked out beforehand; <paramref name="damping"/> 2 is soft,
    /// near 0 rings.
    /// </summary>
    public void process(float input, float f, float damping)
    {
        low += f * band;
        high = input - low - damping * band;
        band += f * high;
    }
}
