using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Plays named clips on its object and the objects below it. Each clip has a state (time, speed, weight, layer);
/// every frame after Update the playing states advance by game time and their blend is written to the targets,
/// higher layers first, each layer taking its share of what the layers above left. Clip events fire once per
/// pass, loops included.
/// </summary>
public sealed class Animation : Behaviour, IEnumerable<AnimationState>
{
    private const float DefaultFade = 0.3f;

    [NonCloned] private readonly List<AnimationState> _states = new();
    [NonCloned] private readonly Dictionary<(Object, string), AnimationBinding> _bindings = new();
    [NonCloned] private readonly Dictionary<AnimationClip, ResolvedClip> _resolved = new();
    [NonCloned] private readonly List<AnimationState> _finished = new();
    [NonCloned] internal bool autoPlayPending;

    /// <summary>The default clip, played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, when the object becomes active.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;
    /// <summary>The wrap mode of states whose clip says <see cref="WrapMode.Default"/>.</summary>
    public WrapMode wrapMode = WrapMode.Once;

    public AnimationState? this[string name]
    {
        get
        {
            foreach (var s in _states)
                if (s.name == name) return s;
            return null;
        }
    }

    public bool isPlaying
    {
        get
        {
            foreach (var s in _states)
                if (s.enabled) return true;
            return false;
        }
    }

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    public int GetClipCount() => _states.Count;

    public AnimationClip? GetClip(string name) => this[name]?.clip;

    /// <summary>Adds a clip under a name; a clip already under that name is replaced.</summary>
    public void AddClip(AnimationClip? newClip, string newName)
    {
        if (newClip is null || string.IsNullOrEmpty(newName))
        {
            Debug.LogError($"Animation on '{name}': AddClip needs a clip and a name.");
            return;
        }
        RemoveClip(newName);
        _states.Add(new AnimationState(this, newClip, newName));
    }

    public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip?.name ?? "");

    public void RemoveClip(string clipName) => _states.RemoveAll(s => s.name == clipName);

    public void RemoveClip(AnimationClip oldClip) => _states.RemoveAll(s => s.clip == oldClip);

    // Playing.

    /// <summary>Plays the default clip.</summary>
    public bool Play(PlayMode mode = PlayMode.StopSameLayer)
    {
        if (clip is null) return false;
        var state = StateOf(clip);
        return state is not null && Play(state.name, mode);
    }

    /// <summary>Plays a clip at full weight, stopping the others of its layer (or all); a playing clip is not rewound.</summary>
    public bool Play(string animation, PlayMode mode = PlayMode.StopSameLayer)
    {
        autoPlayPending = false;
        var state = this[animation];
        if (state is null) return false;
        StopOthers(state, mode);
        state.enabled = true;
        state.weight = 1f;
        state.fading = false;
        _finished.Remove(state);
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others of its layer (or all) fade out and stop.</summary>
    public void CrossFade(string animation, float fadeLength = DefaultFade, PlayMode mode = PlayMode.StopSameLayer)
    {
        autoPlayPending = false;
        var state = this[animation];
        if (state is null) return;
        if (!(fadeLength > 0f))
        {
            Play(animation, mode);
            return;
        }
        foreach (var other in _states)
        {
            if (other == state || !other.enabled || (mode == PlayMode.StopSameLayer && other.layer != state.layer)) continue;
            FadeTo(other, 0f, fadeLength, true);
        }
        if (!state.enabled)
        {
            state.enabled = true;
            state.weight = 0f;
        }
        _finished.Remove(state);
        FadeTo(state, 1f, fadeLength, false);
    }

    /// <summary>Fades one clip's weight to <paramref name="targetWeight"/>; the other clips go on as they are.</summary>
    public void Blend(string animation, float targetWeight = 1f, float fadeLength = DefaultFade)
    {
        autoPlayPending = false;
        var state = this[animation];
        if (state is null) return;
        if (!state.enabled)
        {
            state.enabled = true;
            state.weight = 0f;
        }
        _finished.Remove(state);
        if (fadeLength > 0f) FadeTo(state, targetWeight, fadeLength, false);
        else
        {
            state.weight = targetWeight;
            state.fading = false;
        }
    }

    public void Stop()
    {
        autoPlayPending = false;
        foreach (var s in _states) StopState(s);
    }

    public void Stop(string animation)
    {
        var state = this[animation];
        if (state is not null) StopState(state);
    }

    public void Rewind()
    {
        foreach (var s in _states) s.Rewind();
    }

    public void Rewind(string animation) => this[animation]?.Rewind();

    /// <summary>Writes the playing states at their current times to the targets now, without advancing them.</summary>
    public void Sample() => Mix();

    public IEnumerator<AnimationState> GetEnumerator() => ((IEnumerable<AnimationState>)_states.ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private AnimationState? StateOf(AnimationClip c)
    {
        foreach (var s in _states)
            if (s.clip == c) return s;
        AddClip(c, c.name);
        return this[c.name];
    }

    private void StopOthers(AnimationState state, PlayMode mode)
    {
        foreach (var other in _states)
            if (other != state && (mode == PlayMode.StopAll || other.layer == state.layer)) StopState(other);
    }

    private void StopState(AnimationState s)
    {
        s.enabled = false;
        s.fading = false;
        s.Rewind();
        _finished.Remove(s);
    }

    private static void FadeTo(AnimationState s, float target, float fadeLength, bool stopWhenFaded)
    {
        var distance = MathF.Abs(target - s.weight);
        if (distance <= 0f)
        {
            s.fading = false;
            if (stopWhenFaded && target <= 0f) s.enabled = false;
            return;
        }
        s.fading = true;
        s.fadeTarget = target;
        s.fadeRate = distance / fadeLength;
        s.stopWhenFaded = stopWhenFaded;
    }

    // The frame: advance, blend, events, then stop what ran out.

    internal void Tick(float dt)
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (playAutomatically && clip is not null) Play();
        }
        var any = false;
        _finished.Clear();
        foreach (var s in _states)
        {
            if (!s.enabled) continue;
            any = true;
            s.Advance(dt);
            if (s.fading)
            {
                s.weight = Mathf.MoveTowards(s.weight, s.fadeTarget, s.fadeRate * dt);
                if (s.weight == s.fadeTarget)
                {
                    s.fading = false;
                    if (s.stopWhenFaded && s.weight <= 0f) _finished.Add(s);
                }
            }
            if (RanOut(s) && !_finished.Contains(s)) _finished.Add(s);
        }
        if (!any) return;
        Mix();
        FireEvents();
        if (_finished.Count > 0)
            foreach (var s in _finished.ToArray())
                if (_finished.Contains(s)) StopState(s);
        _finished.Clear();
    }

    private static bool RanOut(AnimationState s)
    {
        var wrap = s.effectiveWrap;
        if (wrap is WrapMode.Loop or WrapMode.PingPong or WrapMode.ClampForever) return false;
        return s.speed >= 0f ? s.time >= s.length : s.time <= 0f;
    }

    // The states as they were when a tick's events began: an event may add or stop states while they fire.
    [NonCloned] private readonly List<AnimationState> _firing = new();
    [NonCloned] private bool _isFiring;

    private void FireEvents()
    {
        if (_isFiring)
        {
            // An event that ticks this same animation again (a clip played and sampled from its own event).
            foreach (var s in _states.ToArray())
                if (!FireEventsOf(s)) return;
            return;
        }
        _isFiring = true;
        _firing.Clear();
        _firing.AddRange(_states);
        try
        {
            foreach (var s in _firing)
                if (!FireEventsOf(s)) return;
        }
        finally
        {
            _firing.Clear();
            _isFiring = false;
        }
    }

    /// <summary>False once the animation is gone or switched off by an event, so no further state fires.</summary>
    private bool FireEventsOf(AnimationState s)
    {
        if (!s.enabled || s.clip.eventList.Count == 0)
        {
            s.eventCursor = s.time;
            return true;
        }
        var from = s.eventCursor;
        var to = s.time;
        var inclusive = s.eventFromStart;
        s.eventCursor = to;
        s.eventFromStart = false;
        if (s.weight <= 0f || from == to && !inclusive) return true;
        AnimationEventSpan.Fire(this, s, from, to, inclusive);
        return !destroyed && gameObject.activeInHierarchy;
    }

    // Blending.

    private static int s_stamp;
    [NonCloned] private readonly List<AnimationState> _mixOrder = new();
    [NonCloned] private readonly List<AnimationBinding> _touched = new();

    private void Mix()
    {
        _mixOrder.Clear();
        foreach (var s in _states)
            if (s.enabled && s.weight > 0f) _mixOrder.Add(s);
        if (_mixOrder.Count == 0) return;
        if (_mixOrder.Count > 1)
        {
            // Higher layers first; within a layer the order the clips were added.
            for (var i = 1; i < _mixOrder.Count; i++)
            {
                var s = _mixOrder[i];
                var j = i - 1;
                while (j >= 0 && _mixOrder[j].layer < s.layer)
                {
                    _mixOrder[j + 1] = _mixOrder[j];
                    j--;
                }
                _mixOrder[j + 1] = s;
            }
        }
        var frame = ++s_stamp;
        _touched.Clear();
        var start = 0;
        while (start < _mixOrder.Count)
        {
            var layer = _mixOrder[start].layer;
            var end = start;
            while (end < _mixOrder.Count && _mixOrder[end].layer == layer) end++;
            var layerStamp = ++s_stamp;
            for (var i = start; i < end; i++)
            {
                var s = _mixOrder[i];
                foreach (var b in Resolve(s).bindings)
                {
                    if (b.frameStamp != frame)
                    {
                        b.frameStamp = frame;
                        b.remaining = 1f;
                        b.Begin();
                        _touched.Add(b);
                    }
                    if (b.layerStamp != layerStamp)
                    {
                        b.layerStamp = layerStamp;
                        b.layerSum = 0f;
                    }
                    b.layerSum += s.weight;
                }
            }
            for (var i = start; i < end; i++)
            {
                var s = _mixOrder[i];
                var rc = Resolve(s);
                var t = s.sampleTime;
                foreach (var track in rc.scalars)
                {
                    var b = track.binding;
                    var w = Share(b, s.weight);
                    if (w <= 0f) continue;
                    b.sum[track.slot] += w * track.curve.Evaluate(t);
                    b.weight[track.slot] += w;
                }
                foreach (var r in rc.rotations)
                {
                    var w = Share(r.binding, s.weight);
                    if (w > 0f) r.binding.Add(r.Evaluate(t), w);
                }
            }
            for (var i = start; i < end; i++)
            {
                foreach (var b in Resolve(_mixOrder[i]).bindings)
                {
                    if (b.layerDoneStamp == layerStamp) continue;
                    b.layerDoneStamp = layerStamp;
                    b.remaining -= MathF.Min(b.layerSum, 1f) * b.remaining;
                }
            }
            start = end;
        }
        foreach (var b in _touched)
        {
            if (!b.alive) continue;
            try
            {
                b.Write();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        _touched.Clear();
    }

    /// <summary>A state's share of a target: its weight, scaled down when its layer asks for more than all, times what is left.</summary>
    private static float Share(AnimationBinding b, float weight) =>
        weight * (b.layerSum > 1f ? 1f / b.layerSum : 1f) * b.remaining;

    /// <summary>The state's clip bound to this animation's targets; the state keeps it while the clip is unchanged.</summary>
    private ResolvedClip Resolve(AnimationState s)
    {
        if (s.resolved is { } kept && kept.version == s.clip.version) return kept;
        var rc = Resolve(s.clip);
        s.resolved = rc;
        return rc;
    }

    private ResolvedClip Resolve(AnimationClip c)
    {
        if (_resolved.TryGetValue(c, out var rc) && rc.version == c.version) return rc;
        rc = AnimationBinder.Resolve(this, c, _bindings);
        _resolved[c] = rc;
        return rc;
    }

    // Lifecycle.

    protected override void OnEnable()
    {
        AnimationSystem.Add(this);
        autoPlayPending = playAutomatically;
    }

    protected override void OnDisable() => AnimationSystem.Remove(this);

    internal override void EngineCloned(Component source)
    {
        base.EngineCloned(source);
        if (source is not Animation a) return;
        foreach (var s in a._states)
        {
            var copy = new AnimationState(this, s.clip, s.name)
            {
                speed = s.speed,
                weight = s.weight,
                layer = s.layer,
                wrapMode = s.wrapMode,
            };
            copy.time = s.time;
            copy.enabled = s.enabled;
            _states.Add(copy);
        }
    }
}
