namespace Quarrion.Content.Sounds;

/// <summary>
/// The building blocks every game sound is made from: oscillators with pitch sweeps, filtered noise, struck metal,
/// groaning voices and drums, each added into a mono buffer at 44.1 kHz.
/// </summary>
public static class Synth
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Every voice fades in and out over at least this long, so no voice starts or ends with a click.</summary>
    private const float EDGE = 0.003f;

    public static int samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SAMPLE_RATE));

    public static float[] buffer(float seconds) => new float[samples(seconds)];

    public static float oscillator(Wave wave, float phase)
    {
        phase -= MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(phase * MathF.Tau),
            Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            Wave.Saw => 2f * phase - 1f,
            _ => phase < 0.5f ? 1f : -1f,
        };
    }

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/>, as pitch is heard.</summary>
    public static float sweep(float from, float to, float t01) => from * MathF.Pow(to / from, Math.Clamp(t01, 0f, 1f));

    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float envelope(float t, float attack, float decay)
    {
        if (t < attack) return t / attack;
        return decay <= 0f ? 1f : MathF.Exp(-(t - attack) / decay);
    }

    private static float edges(float t, float duration) =>
        Math.Min(1f, Math.Min(t / EDGE, Math.Max(0f, duration - t) / EDGE));

    /// <summary>Writes into the buffer, wrapping past its end when it is a loop so tails land at its start.</summary>
    private static void add(float[] buf, int index, float value, bool wrap)
    {
        if (wrap) buf[((index % buf.Length) + buf.Length) % buf.Length] += value;
        else if ((uint)index < (uint)buf.Length) buf[index] += value;
    }

    /// <summary>A tone gliding from <paramref name="f0"/> to <paramref name="f1"/> with optional vibrato.</summary>
    public static void tone(float[] buf, float start, float duration, Wave wave, float f0, float f1, float amp,
        float attack = 0.005f, float decay = 0f, float vibratoHz = 0f, float vibratoDepth = 0f, bool wrap = false)
    {
        var first = samples(start);
        var count = samples(duration);
        var phase = 0f;
        // The glide multiplies the pitch by the same step every sample, which is the exponential sweep.
        var step = MathF.Pow(f1 / f0, 1f / count);
        var glide = f0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            var f = glide;
            glide *= step;
            if (vibratoDepth > 0f) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f / SAMPLE_RATE;
            add(buf, first + i, amp * oscillator(wave, phase) * envelope(t, attack, decay) * edges(t, duration), wrap);
        }
    }

    /// <summary>Noise through a filter whose cutoff glides from <paramref name="cutoff0"/> to <paramref name="cutoff1"/>.</summary>
    public static void noise(float[] buf, float start, float duration, FilterMode mode, float cutoff0, float cutoff1, float amp,
        float attack = 0.002f, float decay = 0f, float damping = 1.2f, uint seed = 1, bool wrap = false)
    {
        var first = samples(start);
        var count = samples(duration);
        var source = new NoiseSource(seed);
        var filter = new StateVariableFilter();
        var tuning = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            // A moving cutoff is retuned every 32 samples, well below what an ear can follow.
            if ((i & 31) == 0) tuning = StateVariableFilter.coefficient(sweep(cutoff0, cutoff1, t / duration));
            filter.process(source.next(), tuning, damping);
            var v = mode switch
            {
                FilterMode.Low => filter.low,
                FilterMode.Band => filter.band,
                FilterMode.High => filter.high,
                _ => source.next(),
            };
            add(buf, first + i, amp * v * envelope(t, attack, decay) * edges(t, duration), wrap);
        }
    }

    /// <summary>Struck metal: inharmonic partials ringing out, the higher ones fading first.</summary>
    public static void clang(float[] buf, float start, float duration, float fundamental, float[] ratios, float amp, float decay)
    {
        for (var k = 0; k < ratios.Length; k++)
        {
            var f = fundamental * ratios[k];
            tone(buf, start, duration, Wave.Sine, f, f * 0.998f, amp / (1f + k * 0.6f), 0.001f, decay / (1f + k * 0.5f));
        }
    }

    /// <summary>A throaty voice: a buzzing saw through two vowel-like resonances, with a wobble in the pitch.</summary>
    public static void groan(float[] buf, float start, float duration, float f0, float f1, float amp, uint seed,
        float formant1 = 550f, float formant2 = 1100f)
    {
        var voice = new float[samples(duration)];
        tone(voice, 0f, duration, Wave.Saw, f0, f1, 1f, 0.08f, 0f, 5.5f, 0.04f);
        noise(voice, 0f, duration, FilterMode.Band, 700f, 500f, 0.6f, 0.05f, 0f, 1f, seed);
        var a = new StateVariableFilter();
        var b = new StateVariableFilter();
        var tuning1 = StateVariableFilter.coefficient(formant1);
        var tuning2 = StateVariableFilter.coefficient(formant2);
        var first = samples(start);
        for (var i = 0; i < voice.Length; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            a.process(voice[i], tuning1, 0.35f);
            b.process(voice[i], tuning2, 0.5f);
            var fade = edges(t, duration) * Math.Min(1f, (duration - t) / (duration * 0.35f));
            add(buf, first + i, amp * (a.band + 0.5f * b.band) * fade, false);
        }
    }

    public static void kick(float[] buf, float start, float amp, bool wrap = false)
    {
        tone(buf, start, 0.35f, Wave.Sine, 140f, 42f, amp, 0.002f, 0.11f, wrap: wrap);
        noise(buf, start, 0.02f, FilterMode.Low, 3000f, 3000f, amp * 0.3f, 0.001f, 0.005f, wrap: wrap);
    }

    public static void snare(float[] buf, float start, float amp, uint seed, bool wrap = false)
    {
        tone(buf, start, 0.15f, Wave.Triangle, 220f, 160f, amp * 0.5f, 0.001f, 0.04f, wrap: wrap);
        noise(buf, start, 0.22f, FilterMode.High, 1800f, 1800f, amp, 0.001f, 0.06f, seed: seed, wrap: wrap);
    }

    public static void hat(float[] buf, float start, float amp, uint seed, bool wrap = false) =>
        noise(buf, start, 0.06f, FilterMode.High, 7000f, 7000f, amp, 0.001f, 0.015f, seed: seed, wrap: wrap);

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static void normalize(float[] buf, float peak)
    {
        var max = 0f;
        foreach (var v in buf) max = Math.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        var scale = peak / max;
        for (var i = 0; i < buf.Length; i++) buf[i] *= scale;
    }

    /// <summary>
    /// Folds the last <paramref name="overlap"/> seconds onto the start with an equal-power cross-fade, so the end runs
    /// into the beginning without a seam.
    /// </summary>
    public static float[] seamless(float[] buf, float overlap)
    {
        var n = Math.Min(samples(overlap), buf.Length / 2);
        var result = new float[buf.Length - n];
        Array.Copy(buf, result, result.Length);
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)n;
            result[i] = buf[i] * MathF.Sin(x * MathF.PI / 2f) + buf[result.Length + i] * MathF.Cos(x * MathF.PI / 2f);
        }
        return result;
    }
}
