using System.Collections.Generic;
using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// Input for tests, in screen pixels from the lower left. Events take effect at the start of the next frame;
/// the left mouse button also acts as finger 0.
/// </summary>
public sealed class ScriptedInput
{
    private readonly List<System.Action> _nextFrame = new();

    public void KeyDown(KeyCode key) => Input.events.KeyDown(key);
    public void KeyUp(KeyCode key) => Input.events.KeyUp(key);

    /// <summary>Key down this frame, up the next.</summary>
    public void Press(KeyCode key)
    {
        KeyDown(key);
        _nextFrame.Add(() => KeyUp(key));
    }

    public void MouseMove(float x, float y) => Input.events.MouseMove(new Vector2(x, y));
    public void MouseDown(int button) => Input.events.KeyDown(KeyCode.Mouse0 + button);
    public void MouseUp(int button) => Input.events.KeyUp(KeyCode.Mouse0 + button);
    public void Scroll(float delta) => Input.events.Scroll(delta);

    public void Touch(int fingerId, TouchPhase phase, float x, float y) => Input.events.Touch(fingerId, phase, new Vector2(x, y));

    /// <summary>The mouse (finger 0) goes down at (x, y) this frame and up the next.</summary>
    public void Tap(float x, float y)
    {
        MouseMove(x, y);
        MouseDown(0);
        _nextFrame.Add(() => MouseUp(0));
    }

    /// <summary>Called by the host after each frame: queues what was promised for the next one.</summary>
    internal void AfterFrame()
    {
        if (_nextFrame.Count == 0) return;
        var due = _nextFrame.ToArray();
        _nextFrame.Clear();
        foreach (var a in due) a();
    }
}
