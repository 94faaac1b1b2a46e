namespace Engine;

/// <summary>
/// The playback of one clip on an <see cref="Animation"/>: where it is, how fast it runs, how much it counts in the
/// blend and on which layer. Outside code may move <see cref="time"/> itself (by real time while the game is
/// paused); the clip shows the new time at the next sample, and the events it passed forwards fire.
/// </summary>
public sealed class AnimationState
{
    private float _time;
    private bool _enabled;

    internal AnimationState(Animation owner, AnimationClip clip, string name)
    {
        this.owner = owner;
        this.clip = clip;
        this.name = name;
        wrapMode = clip.wrapMode;
    }

    internal readonly Animation owner;

    public AnimationClip clip { get; }
    public string name { get; }

    public float speed = 1f;
    public float weight;
    public int layer;
    public WrapMode wrapMode;

    // Cross-fades move the weight towards a target at a fixed rate, and may stop the state once it reaches 0.
    internal bool fading;
    internal float fadeTarget;
    internal float fadeRate;
    internal bool stopWhenFaded;

    // Events fire for the span from the cursor to the time; a fresh start includes the start time itself.
    internal float eventCursor;
    internal bool eventFromStart = true;

    // The clip as bound by the owner, kept so a frame's blend need not look it up.
    internal ResolvedClip? resolved;

    public float length => clip.length;

    public float time
    {
        get => _time;
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning($"AnimationState '{name}': time must be a finite number (was {value}).");
                return;
            }
            // Going back against the playing direction is a jump: no events between, the new time counts as a start.
            if (speed >= 0f ? value < _time : value > _time)
            {
                eventCursor = value;
                eventFromStart = true;
            }
            _time = value;
        }
    }

    public float normalizedTime
    {
        get => length > 0f ? _time / length : 0f;
        set => time = value * length;
    }

    public float normalizedSpeed
    {
        get => length > 0f ? speed / length : 0f;
        set => speed = value * length;
    }

    /// <summary>An enabled state plays; disabling it stops it where it is.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value)
            {
                eventCursor = _time;
                eventFromStart = true;
            }
            else fading = false;
        }
    }

    internal WrapMode effectiveWrap => wrapMode != WrapMode.Default ? wrapMode : owner.wrapMode;

    /// <summary>Advances the time without counting it as a jump.</summary>
    internal void Advance(float dt) => _time += dt * speed;

    internal void Rewind()
    {
        _time = 0f;
        eventCursor = 0f;
        eventFromStart = true;
    }

    /// <summary>The time inside the clip that the current time shows.</summary>
    internal float sampleTime
    {
        get
        {
            var l = length;
            if (l <= 0f) return 0f;
            return effectiveWrap switch
            {
                WrapMode.Loop => Mathf.Repeat(_time, l),
                WrapMode.PingPong => Mathf.PingPong(_time, l),
                _ => System.Math.Clamp(_time, 0f, l),
            };
        }
    }

    public override string ToString() => $"{name} (time {_time}, weight {weight}, layer {layer}, {(_enabled ? "playing" : "stopped")})";
}
