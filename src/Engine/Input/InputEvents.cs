using System.Collections.Generic;
using System.Numerics;

namespace Engine;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    Scroll,
    Touch,
}

public readonly record struct InputEvent(InputEventKind kind, KeyCode key, Vector2 position, int fingerId, TouchPhase phase);

/// <summary>The queue of raw input since the last frame. Mouse buttons are the keys Mouse0..Mouse2.</summary>
public sealed class InputEvents
{
    private readonly List<InputEvent> _queue = new();
    private readonly object _lock = new();

    public void KeyDown(KeyCode key) => Add(new InputEvent(InputEventKind.KeyDown, key, default, 0, default));
    public void KeyUp(KeyCode key) => Add(new InputEvent(InputEventKind.KeyUp, key, default, 0, default));

    /// <summary>Mouse position in pixels from the lower left.</summary>
    public void MouseMove(Vector2 position) => Add(new InputEvent(InputEventKind.MouseMove, KeyCode.None, position, 0, default));

    public void Scroll(float delta) => Add(new InputEvent(InputEventKind.Scroll, KeyCode.None, new Vector2(0f, delta), 0, default));

    /// <summary>A finger event in pixels from the lower left.</summary>
    public void Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        Add(new InputEvent(InputEventKind.Touch, KeyCode.None, position, fingerId, phase));

    private void Add(InputEvent e)
    {
        lock (_lock) _queue.Add(e);
    }

    internal InputEvent[] Drain()
    {
        lock (_lock)
        {
            var events = _queue.ToArray();
            _queue.Clear();
            return events;
        }
    }

    internal void Clear()
    {
        lock (_lock) _queue.Clear();
    }
}
