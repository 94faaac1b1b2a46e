/*
 * Selects the formula by which Synth.oscillator turns phase into a sample.
 */
namespace Quarrion.Content.Sounds;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
