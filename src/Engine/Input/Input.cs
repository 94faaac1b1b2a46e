using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Keys, mouse, touches and axes, as of the current frame. Screen positions have their origin at the lower left
/// with y up. Backends and scripted tests feed events; they take effect at the start of the next frame.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> s_held = new();
    private static readonly HashSet<KeyCode> s_down = new();
    private static readonly HashSet<KeyCode> s_up = new();
    private static readonly List<Touch> s_touches = new();
    private static readonly Dictionary<int, Touch> s_fingers = new();
    private static readonly InputEvents s_events = new();
    private static Vector2 s_mouse;
    private static Vector2 s_mouseDelta;
    private static float s_scroll;
    private static float s_horizontal, s_vertical;
    private static Touch[] s_touchArray = [];

    /// <summary>Where backends and scripts queue what happened since the last frame.</summary>
    public static InputEvents events => s_events;

    public static Vector3 mousePosition => new(s_mouse.X, s_mouse.Y, 0f);
    public static Vector2 mouseScrollDelta => new(0f, s_scroll);
    public static bool mousePresent => true;
    public static bool touchSupported => Application.isMobilePlatform;
    public static bool multiTouchEnabled { get; set; } = true;

    /// <summary>The left mouse button also acts as finger 0, as on a phone; on by default.</summary>
    public static bool simulateTouchWithMouse { get; set; } = true;
    public static bool anyKey => s_held.Count > 0;
    public static bool anyKeyDown => s_down.Count > 0;

    /// <summary>The accelerometer; the desktop reports the device lying flat in landscape.</summary>
    public static Vector3 acceleration { get; set; } = new(0f, 0f, -1f);

    /// <summary>
    /// How the device is held. A desktop has no sensor, so it reports the phone held in landscape, the way the game
    /// is laid out; scripts and tests may set it.
    /// </summary>
    public static DeviceOrientation deviceOrientation { get; set; } = DeviceOrientation.LandscapeLeft;

    public static int touchCount => s_touchArray.Length;
    public static Touch[] touches => s_touchArray;

    /// <summary>Keys and mouse buttons that went down this frame, for the OnGUI pass's events.</summary>
    internal static IReadOnlyCollection<KeyCode> keysDown => s_down;

    internal static IReadOnlyCollection<KeyCode> keysUp => s_up;

    /// <summary>How far the mouse moved this frame, in pixels (y up).</summary>
    internal static Vector2 mouseDelta => s_mouseDelta;

    public static Touch GetTouch(int index) => s_touchArray[index];

    public static bool GetKey(KeyCode key) => s_held.Contains(key);
    public static bool GetKeyDown(KeyCode key) => s_down.Contains(key);
    public static bool GetKeyUp(KeyCode key) => s_up.Contains(key);

    public static bool GetMouseButton(int button) => button is >= 0 and <= 2 && s_held.Contains(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => button is >= 0 and <= 2 && s_down.Contains(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => button is >= 0 and <= 2 && s_up.Contains(KeyCode.Mouse0 + button);

    /// <summary>Smoothed axes: "Horizontal" (A/D, arrows), "Vertical" (W/S, arrows), "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => s_horizontal,
        "Vertical" => s_vertical,
        "Mouse X" => s_mouseDelta.X * 0.1f,
        "Mouse Y" => s_mouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => s_scroll * 0.1f,
        _ => UnknownAxis(axisName),
    };

    /// <summary>Axes without smoothing: -1, 0 or 1 for the key axes.</summary>
    public static float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => RawHorizontal(),
        "Vertical" => RawVertical(),
        _ => GetAxis(axisName),
    };

    private static float UnknownAxis(string name)
    {
        Debug.LogError($"Input axis {name} is not set up.");
        return 0f;
    }

    private static float RawHorizontal() =>
        (s_held.Contains(KeyCode.D) || s_held.Contains(KeyCode.RightArrow) ? 1f : 0f) -
        (s_held.Contains(KeyCode.A) || s_held.Contains(KeyCode.LeftArrow) ? 1f : 0f);

    private static float RawVertical() =>
        (s_held.Contains(KeyCode.W) || s_held.Contains(KeyCode.UpArrow) ? 1f : 0f) -
        (s_held.Contains(KeyCode.S) || s_held.Contains(KeyCode.DownArrow) ? 1f : 0f);

    /// <summary>Applies the queued events; called once at the start of every frame.</summary>
    internal static void BeginFrame(float unscaledDt)
    {
        s_down.Clear();
        s_up.Clear();
        s_scroll = 0f;
        var previousMouse = s_mouse;

        // Fingers that ended last frame leave; the rest hold still unless an event moves them.
        var gone = new List<int>();
        foreach (var (id, t) in s_fingers)
        {
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) gone.Add(id);
        }
        foreach (var id in gone) s_fingers.Remove(id);
        foreach (var id in new List<int>(s_fingers.Keys))
        {
            var t = s_fingers[id];
            t.phase = TouchPhase.Stationary;
            t.deltaPosition = Vector2.Zero;
            s_fingers[id] = t;
        }

        foreach (var e in s_events.Drain())
        {
            switch (e.kind)
            {
                case InputEventKind.KeyDown:
                    if (s_held.Add(e.key)) s_down.Add(e.key);
                    if (e.key == KeyCode.Mouse0 && simulateTouchWithMouse) ApplyTouch(MouseFinger(TouchPhase.Began), unscaledDt);
                    break;
                case InputEventKind.KeyUp:
                    if (s_held.Remove(e.key)) s_up.Add(e.key);
                    if (e.key == KeyCode.Mouse0 && simulateTouchWithMouse) ApplyTouch(MouseFinger(TouchPhase.Ended), unscaledDt);
                    break;
                case InputEventKind.MouseMove:
                    s_mouse = e.position;
                    if (s_held.Contains(KeyCode.Mouse0) && simulateTouchWithMouse) ApplyTouch(MouseFinger(TouchPhase.Moved), unscaledDt);
                    break;
                case InputEventKind.Scroll:
                    s_scroll += e.position.Y;
                    break;
                case InputEventKind.Touch:
                    ApplyTouch(e, unscaledDt);
                    break;
            }
        }

        s_mouseDelta = s_mouse - previousMouse;
        s_touchArray = new Touch[s_fingers.Count];
        s_fingers.Values.CopyTo(s_touchArray, 0);
        Array.Sort(s_touchArray, static (a, b) => a.fingerId.CompareTo(b.fingerId));

        var dt = Math.Min(unscaledDt, Time.maximumDeltaTime);
        s_horizontal = SmoothAxis(s_horizontal, RawHorizontal(), dt);
        s_vertical = SmoothAxis(s_vertical, RawVertical(), dt);
    }

    private static InputEvent MouseFinger(TouchPhase phase) => new(InputEventKind.Touch, KeyCode.None, s_mouse, 0, phase);

    private static void ApplyTouch(InputEvent e, float dt)
    {
        var had = s_fingers.TryGetValue(e.fingerId, out var t);
        var phase = e.phase;
        // A finger that touches again while held just moves; a new finger always begins.
        if (!had) phase = phase is TouchPhase.Ended or TouchPhase.Canceled ? phase : TouchPhase.Began;
        else if (phase == TouchPhase.Began && t.phase != TouchPhase.Began) phase = TouchPhase.Moved;
        // A finger that began this frame keeps that phase even if it also moved.
        if (had && t.phase == TouchPhase.Began && phase is TouchPhase.Moved or TouchPhase.Stationary) phase = TouchPhase.Began;
        var delta = had ? e.position - t.position : Vector2.Zero;
        s_fingers[e.fingerId] = new Touch
        {
            fingerId = e.fingerId,
            phase = phase,
            position = e.position,
            deltaPosition = (had ? t.deltaPosition : Vector2.Zero) + delta,
            deltaTime = dt,
            tapCount = 1,
        };
    }

    // Keyboard axes ease toward their target at 3 units a second and snap through zero on reversal.
    private static float SmoothAxis(float current, float target, float dt)
    {
        const float speed = 3f;
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
        return Mathf.MoveTowards(current, target, speed * dt);
    }

    internal static void Reset()
    {
        s_held.Clear();
        s_down.Clear();
        s_up.Clear();
        s_touches.Clear();
        s_fingers.Clear();
        s_events.Clear();
        s_touchArray = [];
        s_mouse = Vector2.Zero;
        s_mouseDelta = Vector2.Zero;
        s_scroll = 0f;
        s_horizontal = s_vertical = 0f;
        acceleration = new Vector3(0f, 0f, -1f);
        deviceOrientation = DeviceOrientation.LandscapeLeft;
        multiTouchEnabled = true;
        simulateTouchWithMouse = true;
    }
}
