using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A named animation: tracks that move properties over time and events that call methods at set times. The length
/// is the last key's time unless set. Content builds clips in code with <see cref="Build"/>.
/// </summary>
public sealed class AnimationClip : Object
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;
    private float _end;
    private int _endVersion = -1;
    private int _endKeys = -1;

    public WrapMode wrapMode;
    public float frameRate = 60f;
    public bool legacy = true;

    /// <summary>Changes whenever tracks change, so animations bind the clip again.</summary>
    internal int version { get; private set; }

    public AnimationClip(string name = "")
    {
        this.name = name;
    }

    public static AnimationClipBuilder Build(string name, WrapMode wrapMode = WrapMode.Once) => new(new AnimationClip(name) { wrapMode = wrapMode });

    public float length
    {
        get
        {
            if (_length is { } l) return l;
            // Worked out again only after the tracks or some curve's keys changed.
            if (_endVersion == version && _endKeys == AnimationCurve.anyKeysChanged) return _end;
            var end = 0f;
            foreach (var t in _tracks)
                if (t.curve.length > 0) end = MathF.Max(end, t.curve[t.curve.length - 1].time);
            _end = end;
            _endVersion = version;
            _endKeys = AnimationCurve.anyKeysChanged;
            return end;
        }
        set => _length = value >= 0f && float.IsFinite(value) ? value : null;
    }

    public bool empty => _tracks.Count == 0;

    public IReadOnlyList<AnimationTrack> tracks => _tracks;

    /// <summary>Sets the curve of one property; a null curve takes the property out of the clip.</summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve)
    {
        relativePath ??= "";
        _tracks.RemoveAll(t => t.path == relativePath && t.type == type && t.propertyName == propertyName);
        if (curve is not null) _tracks.Add(new AnimationTrack(relativePath, type, propertyName, curve));
        version++;
    }

    public void ClearCurves()
    {
        _tracks.Clear();
        version++;
    }

    /// <summary>Events in time order; two at the same time keep the order they were added in.</summary>
    public AnimationEvent[] events
    {
        get => _events.ToArray();
        set
        {
            _events.Clear();
            foreach (var e in value ?? []) AddEvent(e);
        }
    }

    internal List<AnimationEvent> eventList => _events;

    public void AddEvent(AnimationEvent e)
    {
        if (e is null || string.IsNullOrEmpty(e.functionName))
        {
            Debug.LogWarning($"AnimationClip '{name}': an event needs a function name; skipped.");
            return;
        }
        var i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
    }
}
