/*
 * Stores PCM audio in one interleaved array whose size is fixed at creation. Create checks the
 * arguments before the private constructor allocates, so channels and frequency are above zero
 * wherever the properties divide by them. SetData and GetData copy between that array and the
 * caller's, taking offsets in frames but array lengths in single floats.
 */
using System;

namespace Engine;

/// <summary>A sound as PCM samples in -1..1, interleaved by channel.</summary>
public sealed class AudioClip : Object
{
    private float[] _samples;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _samples = new float[lengthSamples * channels];
    }

    /// <summary>Makes an empty clip of <paramref name="lengthSamples"/> frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 0 || channels is < 1 or > 2 || frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A clip has 0 or more frames, 1 or 2 channels and a positive rate.");
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>Length in frames (one sample per channel).</summary>
    public int samples => _samples.Length / channels;

    /// <summary>
    /// The cast forces float division: 22050 frames at 44100 Hz give 0.5, not 0.
    /// </summary>
    public float length => samples / (float)frequency;

    /// <summary>The raw interleaved samples, for mixers.</summary>
    internal float[] data => _samples;

    public bool SetData(float[] source, int offsetSamples)
    {
        // An offset exactly at the end passes, copies nothing and still returns true.
        if (offsetSamples < 0 || offsetSamples * channels > _samples.Length) return false;
        // Surplus input is dropped: in a stereo clip of 100 frames, offset 90 is index 180,
        // leaving room for 20 floats.
        var count = Math.Min(source.Length, _samples.Length - offsetSamples * channels);
        Array.Copy(source, 0, _samples, offsetSamples * channels, count);
        return true;
    }

    public bool GetData(float[] target, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples * channels > _samples.Length) return false;
        // A target longer than the remaining data keeps its old values past the copied part.
        var count = Math.Min(target.Length, _samples.Length - offsetSamples * channels);
        Array.Copy(_samples, offsetSamples * channels, target, 0, count);
        return true;
    }
}
