using static Quarrion.Content.Sounds.Synth;

namespace Quarrion.Content.Sounds;

/// <summary>
/// The four music loops. Each is a whole number of bars long, and every note's tail is written round to the start
/// of the buffer, so the end runs into the beginning exactly as the middle runs on.
/// </summary>
public static class MusicLoops
{
    private static float midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static float[] loopBuffer(float bpm, int bars) => new float[samples(bars * 4 * 60f / bpm)];

    /// <summary>Menu: a slow, dark march in A minor; a filtered pad, a pulsing bass and a muffled drum.</summary>
    public static float[] menu()
    {
        const float bpm = 96f;
        var beat = 60f / bpm;
        var b = loopBuffer(bpm, 4);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 55, 59]];
        int[] roots = [45, 41, 43, 40];
        var pad = new float[b.Length];
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4 * beat;
            foreach (var n in chords[bar]) tone(pad, at, 4 * beat + 0.3f, Wave.Saw, midi(n), midi(n), 0.16f, 0.4f, 2.5f, 4f, 0.003f, wrap: true);
            for (var q = 0; q < 8; q++) tone(b, at + q * beat / 2f, beat / 2f, Wave.Triangle, midi(roots[bar]), midi(roots[bar]), 0.45f, 0.005f, 0.18f, wrap: true);
            for (var q = 0; q < 4; q++) kick(b, at + q * beat, q % 2 == 0 ? 0.5f : 0.3f, wrap: true);
            snare(b, at + 3.5f * beat, 0.15f, (uint)(900 + bar), wrap: true);
        }
        mixLowPassed(pad, b, 1400f);
        return b;
    }

    /// <summary>Shooting: fast and driving, a chugging minor riff over kick and snare.</summary>
    public static float[] gunner()
    {
        const float bpm = 140f;
        var beat = 60f / bpm;
        var b = loopBuffer(bpm, 4);
        int[] riff = [40, 40, 43, 40, 45, 40, 43, 42];
        int[] lead = [64, 67, 69, 67, 64, 62, 64, 59];
        var lead16 = new float[b.Length];
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4 * beat;
            for (var e = 0; e < 8; e++)
            {
                var note = riff[e] + (bar == 3 && e >= 4 ? 2 : 0);
                tone(b, at + e * beat / 2f, beat / 2f, Wave.Square, midi(note), midi(note), 0.22f, 0.003f, 0.09f, wrap: true);
                hat(b, at + e * beat / 2f, e % 2 == 0 ? 0.18f : 0.1f, (uint)(1000 + bar * 8 + e), wrap: true);
            }
            kick(b, at, 0.6f, wrap: true);
            kick(b, at + 1.5f * beat, 0.45f, wrap: true);
            kick(b, at + 2f * beat, 0.6f, wrap: true);
            snare(b, at + beat, 0.35f, (uint)(1100 + bar), wrap: true);
            snare(b, at + 3f * beat, 0.35f, (uint)(1200 + bar), wrap: true);
            if (bar % 2 == 1)
                for (var e = 0; e < 8; e++) tone(lead16, at + e * beat / 2f, beat / 2f, Wave.Saw, midi(lead[e]), midi(lead[e]), 0.12f, 0.01f, 0.2f, 6f, 0.004f, wrap: true);
        }
        mixLowPassed(lead16, b, 3000f);
        return b;
    }

    /// <summary>Driving: a steady four-to-the-floor road beat with a rolling bass arpeggio.</summary>
    public static float[] highway()
    {
        const float bpm = 128f;
        var beat = 60f / bpm;
        var b = loopBuffer(bpm, 4);
        int[][] arps = [[45, 52, 57, 52], [41, 48, 53, 48], [43, 50, 55, 50], [40, 47, 52, 47]];
        var bass = new float[b.Length];
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4 * beat;
            for (var q = 0; q < 4; q++)
            {
                kick(b, at + q * beat, 0.55f, wrap: true);
                hat(b, at + (q + 0.5f) * beat, 0.16f, (uint)(2000 + bar * 4 + q), wrap: true);
            }
            snare(b, at + beat, 0.25f, (uint)(2100 + bar), wrap: true);
            snare(b, at + 3f * beat, 0.25f, (uint)(2200 + bar), wrap: true);
            for (var s = 0; s < 16; s++)
            {
                var n = arps[bar][s % 4];
                tone(bass, at + s * beat / 4f, beat / 4f, Wave.Saw, midi(n), midi(n), 0.25f, 0.003f, 0.08f, wrap: true);
            }
            tone(b, at, 4 * beat, Wave.Triangle, midi(arps[bar][2] + 12), midi(arps[bar][2] + 12), 0.12f, 0.3f, 1.5f, 5f, 0.004f, wrap: true);
        }
        mixLowPassed(bass, b, 1800f);
        return b;
    }

    /// <summary>Game over: slow falling minor chords over a low drone.</summary>
    public static float[] gameOver()
    {
        const float bpm = 70f;
        var beat = 60f / bpm;
        var b = loopBuffer(bpm, 2);
        int[][] chords = [[57, 60, 64], [55, 58, 62], [53, 57, 60], [52, 56, 59]];
        var pad = new float[b.Length];
        for (var c = 0; c < 4; c++)
        {
            var at = c * 2 * beat;
            foreach (var n in chords[c]) tone(pad, at, 2 * beat + 0.5f, Wave.Saw, midi(n), midi(n), 0.15f, 0.25f, 1.6f, 3f, 0.004f, wrap: true);
            tone(b, at, 0.6f, Wave.Sine, midi(chords[c][0] + 12), midi(chords[c][0] + 12), 0.25f, 0.01f, 0.5f, wrap: true);
        }
        // The drone holds a whole number of cycles over the loop, so it needs no fade at the seam.
        var cycles = MathF.Round(midi(33) * b.Length / SAMPLE_RATE);
        for (var i = 0; i < b.Length; i++) b[i] += 0.3f * MathF.Sin(MathF.Tau * cycles * i / b.Length);
        mixLowPassed(pad, b, 1200f);
        return b;
    }

    /// <summary>Mixes a layer in through a low-pass, run twice round the loop so the filter has settled at the seam.</summary>
    private static void mixLowPassed(float[] layer, float[] target, float cutoff)
    {
        var filter = new StateVariableFilter();
        var tuning = StateVariableFilter.coefficient(cutoff);
        for (var i = 0; i < layer.Length; i++) filter.process(layer[i], tuning, 1.3f);
        for (var i = 0; i < layer.Length; i++)
        {
            filter.process(layer[i], tuning, 1.3f);
            target[i] += filter.low;
        }
    }
}
