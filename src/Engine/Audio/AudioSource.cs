using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Plays a clip. The play position advances in real time (times the pitch) while playing, so <see cref="isPlaying"/>
/// and <see cref="time"/> behave alike on every backend; a mixer reads the sources to make the sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    internal static readonly List<AudioSource> active = new();

    private float _volume = 1f;
    private float _pitch = 1f;
    [NonCloned] private double _position;
    [NonCloned] private bool _playing;
    [NonCloned] private bool _paused;
    [NonCloned] internal readonly List<(AudioClip clip, float volume, double position, long id)> oneShots = new();

    // Tells a mixer that a clip started over, so it restarts its voice instead of carrying on where it was.
    [NonCloned] internal long playId;
    private static long s_nextPlayId;

    public AudioClip? clip;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public bool ignoreListenerPause;

    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    public float pitch
    {
        get => _pitch;
        set => _pitch = value;
    }

    public bool isPlaying => (_playing && !_paused) || oneShots.Count > 0;

    /// <summary>The play position in seconds.</summary>
    public float time
    {
        get => (float)_position;
        set => _position = clip is null ? 0 : System.Math.Clamp(value, 0f, clip.length);
    }

    internal double positionSeconds => _position;

    /// <summary>True while the main clip plays (not paused); one-shots aside.</summary>
    internal bool clipPlaying => _playing && !_paused && clip is not null;

    public void Play()
    {
        if (clip is null) return;
        _position = 0;
        playId = ++s_nextPlayId;
        _playing = true;
        _paused = false;
    }

    public void PlayDelayed(float delay)
    {
        Play();
        _position = -System.Math.Max(0f, delay);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        oneShots.Add((oneShot, volumeScale, 0, ++s_nextPlayId));
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0;
        oneShots.Clear();
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause() => _paused = false;

    internal override void EngineActivated()
    {
        base.EngineActivated();
        if (!active.Contains(this)) active.Add(this);
        if (playOnAwake && enabled && clip is not null && !_playing) Play();
    }

    internal override void EngineDeactivated()
    {
        base.EngineDeactivated();
        _playing = false;
        _paused = false;
        oneShots.Clear();
        active.Remove(this);
    }

    /// <summary>Moves the play positions on by <paramref name="dt"/> seconds of real time.</summary>
    internal void Advance(double dt)
    {
        if (AudioListener.pause && !ignoreListenerPause) return;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var (c, v, p, id) = oneShots[i];
            p += dt;
            if (p >= c.length) oneShots.RemoveAt(i);
            else oneShots[i] = (c, v, p, id);
        }
        if (!_playing || _paused || clip is null) return;
        _position += dt * _pitch;
        var length = clip.length;
        if (_position < length) return;
        if (loop && length > 0f) _position %= length;
        else
        {
            _playing = false;
            _position = 0;
        }
    }
}
