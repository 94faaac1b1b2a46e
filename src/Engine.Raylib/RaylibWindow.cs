using System;
using System.Numerics;
using System.Threading;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>The desktop window: a resizable raylib window with its keyboard and mouse.</summary>
public sealed class RaylibWindow : IWindow, IWindowEvents, IInputBackend
{
    /// <summary>How often a minimised window looks for its restore (and for a quit) while the game waits.</summary>
    private const int MinimizedPollMs = 50;

    private bool _minimized;

    private static readonly (KeyboardKey raylib, KeyCode key)[] s_keys = BuildKeyTable();
    private Vector2 _lastMouse = new(float.NaN);

    /// <param name="capFrameRate">Wait for 60 frames a second; benchmarks turn it off to see a frame's real cost.</param>
    /// <param name="multisampling">Smooth edges with 4x multisampling; a software renderer pays for it on every pixel.</param>
    public RaylibWindow(int width, int height, string title, bool capFrameRate = true, Multisampling multisampling = Multisampling.Auto)
    {
        // raylib would otherwise wait inside its event poll while the window is minimised, in the very poll that
        // learnt of it, so no frame would ever see the minimise; the game waits by itself once it has paused.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (capFrameRate) flags |= ConfigFlags.VSyncHint;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The driver is known only once a window has a context, and multisampling is fixed when a window opens
        // (raylib keeps every flag once set, so it can be added later but never taken back). So the window opens
        // without it first and, on a GPU, opens once more with it.
        Open(width, height, title, multisampling == Multisampling.On ? flags | ConfigFlags.Msaa4xHint : flags);
        driver = GlDriver.RendererName();
        multisampled = multisampling == Multisampling.On;
        if (multisampling == Multisampling.Auto)
        {
            if (GlDriver.IsSoftware(driver))
                Debug.Log($"Drawing: the GL driver draws in software ({driver}), so edges are not multisampled.");
            else
            {
                RL.CloseWindow();
                Open(width, height, title, flags | ConfigFlags.Msaa4xHint);
                multisampled = true;
            }
        }
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(capFrameRate ? 60 : 0);
    }

    /// <summary>The GL driver's vendor and renderer, empty when it cannot be asked.</summary>
    public string driver { get; }

    /// <summary>Whether the window was opened with 4x multisampling.</summary>
    public bool multisampled { get; }

    /// <summary>The size of the monitor the window opened on; (0, 0) when the window system does not say.</summary>
    public (int width, int height) screenSize
    {
        get
        {
            var monitor = RL.GetCurrentMonitor();
            return (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        }
    }

    /// <summary>The longest window side the graphics driver draws whole; 0 when it does not say.</summary>
    public int driverMaxSide => GlDriver.MaxDrawableSide();

    /// <summary>
    /// Why no window can be opened here, or null when one can. raylib goes on after the window system refused it
    /// and crashes in its first GL call, so the desktop asks first.
    /// </summary>
    public static string? WhyNoScreen() => X11Display.WhyNoDisplay();

    private static void Open(int width, int height, string title, ConfigFlags flags)
    {
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
    }

    public int width => RL.GetScreenWidth();
    public int height => RL.GetScreenHeight();
    public float dpi => 96f * RL.GetWindowScaleDPI().X;
    public bool focused => RL.IsWindowFocused();
    public bool minimized => RL.IsWindowMinimized() || RL.IsWindowHidden();
    public bool closeRequested => RL.WindowShouldClose();

    public event Action<bool>? minimizedChanged;

    /// <summary>
    /// Blocks while the window is minimised or hidden, reading the window system's events, until it is restored or
    /// <paramref name="stopWaiting"/> says so (a quit); the restore is told before this returns.
    /// </summary>
    public void WaitWhileMinimized(Func<bool> stopWaiting)
    {
        while (_minimized && !RL.WindowShouldClose() && !stopWaiting())
        {
            Thread.Sleep(MinimizedPollMs);
            RL.PollInputEvents();
            TellMinimized();
        }
    }

    /// <summary>Passes on a change of raylib's minimised state, which it keeps from the window system's iconify events.</summary>
    private void TellMinimized()
    {
        var now = minimized;
        if (now == _minimized) return;
        _minimized = now;
        minimizedChanged?.Invoke(now);
    }

    public void Poll(InputEvents events)
    {
        TellMinimized();
        foreach (var (raylib, key) in s_keys)
        {
            if (RL.IsKeyPressed(raylib)) events.KeyDown(key);
            if (RL.IsKeyReleased(raylib)) events.KeyUp(key);
        }

        var mouse = InputCoordinates.FromTopLeft(RL.GetMousePosition(), height);
        if (mouse != _lastMouse)
        {
            events.MouseMove(mouse);
            _lastMouse = mouse;
        }
        for (var button = 0; button < 3; button++)
        {
            if (RL.IsMouseButtonPressed((MouseButton)button)) events.KeyDown(KeyCode.Mouse0 + button);
            if (RL.IsMouseButtonReleased((MouseButton)button)) events.KeyUp(KeyCode.Mouse0 + button);
        }
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) events.Scroll(wheel);
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var list = new System.Collections.Generic.List<(KeyboardKey, KeyCode)>();
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.AddRange([
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Period, KeyCode.Period),
        ]);
        return list.ToArray();
    }

    public void Close() => RL.CloseWindow();
}
