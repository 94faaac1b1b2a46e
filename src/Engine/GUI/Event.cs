using System.Numerics;

namespace Engine;

/// <summary>
/// The event the OnGUI pass is running for: the frame's input (mouse, keys, wheel) first, then Repaint, the one
/// in which controls draw. <see cref="mousePosition"/> is in the current drawing coordinates (groups and matrix).
/// </summary>
public sealed class Event
{
    public EventType type = EventType.Repaint;
    public int button;
    public KeyCode keyCode;
    public char character;
    public int clickCount;
    public Vector2 delta;
    /// <summary>The mouse on the screen, in pixels from the top left.</summary>
    public Vector2 screenMousePosition;
    public bool shift, control, alt;

    public static Event current { get; set; } = new();

    public Vector2 mousePosition
    {
        get => GUI.ScreenToLocal(screenMousePosition);
        set => screenMousePosition = GUI.LocalToScreen(value);
    }

    public bool isMouse => type is EventType.MouseDown or EventType.MouseUp or EventType.MouseMove or EventType.MouseDrag;
    public bool isKey => type is EventType.KeyDown or EventType.KeyUp;

    /// <summary>Marks the event as handled, so controls drawn after (under) this one ignore it.</summary>
    public void Use() => type = EventType.Used;

    public override string ToString() => $"Event {type} at {screenMousePosition}";
}
