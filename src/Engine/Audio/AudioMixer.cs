using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> into interleaved stereo at <see cref="SampleRate"/>. The sources'
/// play positions advance engine-side in real time; the mixer keeps its own read position per voice, so the sound
/// runs on sample by sample, and only jumps to the engine's position when the two drift apart (a seek, a stall).
/// Loops wrap sample-exact, so they play without a click; pitch resamples with linear interpolation.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>How far a voice may drift from its source's position before it is moved back, in seconds.</summary>
    private const double MaxDrift = 0.25;

    private sealed class Voice
    {
        public double cursor;
        public bool seen;
    }

    private readonly Dictionary<(AudioSource source, long id), Voice> _voices = new();
    private readonly List<(AudioSource, long)> _gone = new();

    /// <summary>Voices sounding after the last mix.</summary>
    public int voiceCount => _voices.Count;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, ...) with the next frames of the mix.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        foreach (var v in _voices.Values) v.seen = false;
        var master = AudioListener.volume;
        var sources = AudioSource.active;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.destroyed || !s.isActiveAndEnabled) continue;
            if (AudioListener.pause && !s.ignoreListenerPause) continue;
            var gain = s.mute ? 0f : s.volume * master;
            if (s.clipPlaying && s.clip is { } clip)
                Render(stereo, frames, s, s.playId, clip, s.positionSeconds, gain, s.pitch, s.loop);
            foreach (var (oneShot, volume, position, id) in s.oneShots)
                Render(stereo, frames, s, id, oneShot, position, gain * volume, s.pitch, false);
        }
        _gone.Clear();
        foreach (var (key, v) in _voices)
            if (!v.seen) _gone.Add(key);
        foreach (var key in _gone) _voices.Remove(key);
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>Forgets every voice.</summary>
    public void Clear() => _voices.Clear();

    private void Render(Span<float> output, int frames, AudioSource source, long id, AudioClip clip, double positionSeconds,
        float gain, float pitch, bool loop)
    {
        var length = clip.samples;
        if (length == 0 || pitch <= 0f) return;
        var enginePosition = positionSeconds * clip.frequency;
        if (!_voices.TryGetValue((source, id), out var voice))
        {
            voice = new Voice { cursor = enginePosition };
            _voices[(source, id)] = voice;
        }
        else
        {
            var drift = voice.cursor - enginePosition;
            if (loop) drift -= Math.Round(drift / length) * length;
            if (Math.Abs(drift) > MaxDrift * clip.frequency) voice.cursor = enginePosition;
        }
        voice.seen = true;

        var data = clip.data;
        var channels = clip.channels;
        var step = clip.frequency * (double)pitch / SampleRate;
        var cursor = voice.cursor;
        for (var f = 0; f < frames; f++, cursor += step)
        {
            if (cursor < 0) continue;
            if (cursor >= length)
            {
                if (!loop) break;
                cursor %= length;
            }
            var i0 = (int)cursor;
            var t = (float)(cursor - i0);
            // The sample after the last one is the first again on a loop: no step at the seam.
            var i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
            if (channels == 1)
            {
                var m = (data[i0] + (data[i1] - data[i0]) * t) * gain;
                output[2 * f] += m;
                output[2 * f + 1] += m;
            }
            else
            {
                output[2 * f] += (data[2 * i0] + (data[2 * i1] - data[2 * i0]) * t) * gain;
                output[2 * f + 1] += (data[2 * i0 + 1] + (data[2 * i1 + 1] - data[2 * i0 + 1]) * t) * gain;
            }
        }
        if (loop && length > 0) cursor %= length;
        voice.cursor = cursor;
    }
}
