using System;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Plays the engine's mix through one raylib audio stream (44.1 kHz, stereo, 32-bit float). Each frame it tops up
/// the stream's buffers from the <see cref="AudioMixer"/> on the main thread, so no lock is needed.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int BufferFrames = 2048;
    // A stalled frame must not make up for lost time by mixing seconds of sound at once.
    private const int MaxBuffersPerFrame = 4;

    private readonly AudioMixer _mixer = new();
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudio(AudioStream stream) => _stream = stream;

    /// <summary>The desktop's sound, or silence (with a log line) when there is no device to play on.</summary>
    public static IAudioBackend Create()
    {
        try
        {
            RL.InitAudioDevice();
            if (!RL.IsAudioDeviceReady())
            {
                Debug.LogWarning("Audio: no sound device could be opened; the game plays silently.");
                return new NullAudio();
            }
            RL.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = RL.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
            if (!RL.IsAudioStreamValid(stream))
            {
                RL.CloseAudioDevice();
                Debug.LogWarning("Audio: the sound device refused a stereo stream; the game plays silently.");
                return new NullAudio();
            }
            RL.PlayAudioStream(stream);
            return new RaylibAudio(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Debug.LogWarning("Audio: the sound library is unavailable (" + e.Message + "); the game plays silently.");
            return new NullAudio();
        }
    }

    public unsafe void Update(float unscaledDt)
    {
        if (_disposed) return;
        for (var i = 0; i < MaxBuffersPerFrame && RL.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Mix(_buffer);
            fixed (float* p = _buffer) RL.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
    }
}
