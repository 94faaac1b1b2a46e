using System;
using System.Diagnostics;
using System.IO;

namespace Engine;

/// <summary>
/// Runs frames on a set of backends. One frame: input, fixed steps (FixedUpdate, physics), callbacks from other
/// threads, Start of new behaviours, Update, delayed calls, routines, animation, LateUpdate, end-of-frame
/// destruction and scene loads, drawing (3D per camera, the 2D layer, OnGUI), then end-of-frame routines.
/// Only one host lives at a time.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private const int MaxFixedStepsPerFrame = 10;

    private readonly Backends _backends;
    private bool _wasFocused = true;
    private bool _wasMinimized;
    private bool _disposed;
    private bool _quitHandled;

    public static EngineHost? current { get; private set; }

    public Backends backends => _backends;
    public FrameTimings lastTimings { get; private set; }

    public EngineHost(Backends backends, string? dataDir = null)
    {
        if (current is not null) throw new InvalidOperationException("Only one engine host can run at a time.");
        current = this;
        _backends = backends;
        if (dataDir is not null) Application.persistentDataPath = Path.GetFullPath(dataDir);
        SystemInfo.graphicsDeviceType = backends.graphics.deviceType;
        SystemInfo.graphicsDeviceName = backends.graphics.deviceName;
        SystemInfo.graphicsDeviceVersion = backends.graphics.deviceVersion;
        SystemInfo.supportsComputeShaders = backends.graphics.supportsComputeShaders;
        ReadWindow();
        if (backends.window is IWindowEvents events) events.minimizedChanged += OnMinimizedChanged;
    }

    /// <summary>Builds a scene at once, before the first frame.</summary>
    public void LoadFirstScene(int buildIndex)
    {
        if (!SceneManager.IsRegistered(buildIndex))
        {
            Debug.LogError($"Scene {buildIndex} is not registered.");
            return;
        }
        SceneManager.LoadNow(buildIndex);
    }

    /// <summary>True once the game asked to quit or the window was closed.</summary>
    public bool shouldQuit => Application.quitRequested || _backends.window.closeRequested;

    public void RunFrame(float unscaledDt, double realtime)
    {
        var clock = Stopwatch.StartNew();
        ReadWindow();
        _backends.input.Poll(Input.events);
        Time.BeginFrame(unscaledDt, realtime);
        Input.BeginFrame(unscaledDt);
        HandleFocus();

        RunFixedSteps();
        MainThread.Drain();

        World.RunStarts();
        World.updates.Run(static b => b.CallUpdate());
        Scheduler.RunInvokes();
        Scheduler.RunRoutines();
        foreach (var s in EngineSystems.all) s.AfterUpdate();
        World.lateUpdates.Run(static b => b.CallLateUpdate());

        World.ProcessDestroys();
        SceneManager.ProcessPendingLoad();
        var updateMs = clock.Elapsed.TotalMilliseconds;

        foreach (var s in EngineSystems.all) s.BeforeRender();
        RenderStats.drawCalls = 0;
        _backends.graphics.Render();
        _backends.audio.Update(unscaledDt);
        Scheduler.RunEndOfFrame();
        lastTimings = new FrameTimings(updateMs, clock.Elapsed.TotalMilliseconds - updateMs, RenderStats.drawCalls);

        if (shouldQuit) HandleQuit();
    }

    /// <summary>
    /// Builds the frame's 2D draw list (canvases, the cameras' 2D layers, the OnGUI pass) into
    /// <see cref="GuiFrame.drawList"/>; the graphics backend calls it after the 3D pass and draws the list.
    /// </summary>
    public static void RunOnGUI() => GuiFrame.Build();

    private void RunFixedSteps()
    {
        var steps = 0;
        var fixedDt = Time.fixedDeltaTime;
        while (Time.fixedAccumulator >= fixedDt - 1e-7)
        {
            Time.fixedAccumulator -= fixedDt;
            if (steps++ >= MaxFixedStepsPerFrame) continue;
            Time.EnterFixedStep();
            try
            {
                World.fixedUpdates.Run(static b => b.CallFixedUpdate());
                foreach (var s in EngineSystems.all) s.FixedStep();
            }
            finally
            {
                Time.ExitFixedStep();
            }
            Scheduler.RunAfterFixedStep();
        }
    }

    private void ReadWindow()
    {
        var w = _backends.window;
        Screen.width = Math.Max(1, w.width);
        Screen.height = Math.Max(1, w.height);
        Screen.dpi = w.dpi;
    }

    /// <summary>
    /// A lost or regained focus (another window clicked, alt-tab) is only a focus change; the app goes to the
    /// background when its window is minimised or hidden and returns when it is restored. A minimised window has
    /// lost its focus too, whatever the window system says.
    /// </summary>
    private void HandleFocus() => ApplyWindowState(_backends.window.minimized);

    /// <summary>The window system's own word, as it comes: the background trip runs now, not at the next frame.</summary>
    private void OnMinimizedChanged(bool minimized) => ApplyWindowState(minimized);

    private void ApplyWindowState(bool minimized)
    {
        var focused = _backends.window.focused && !minimized;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            Application.isFocused = focused;
            World.ForEachBehaviour(b => b.CallOnApplicationFocus(focused));
        }
        if (minimized != _wasMinimized)
        {
            _wasMinimized = minimized;
            World.ForEachBehaviour(b => b.CallOnApplicationPause(minimized));
        }
    }

    /// <summary>
    /// The quit steps (OnApplicationQuit, <see cref="Application.quitting"/>, the preferences saved), once: at the end of
    /// the frame that saw the quit, or when the loop ends for another reason (a frame limit).
    /// </summary>
    public void Quit() => HandleQuit();

    private void HandleQuit()
    {
        if (_quitHandled) return;
        _quitHandled = true;
        World.ForEachBehaviour(static b => b.CallOnApplicationQuit());
        Application.RaiseQuitting();
        PlayerPrefs.Save();
    }

    /// <summary>Destroys everything and resets all engine-wide state, ready for the next host.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_backends.window is IWindowEvents events) events.minimizedChanged -= OnMinimizedChanged;
        World.Reset();
        Scheduler.Reset();
        EngineSystems.ResetAll();
        SceneManager.Reset();
        Resources.Reset();
        Input.Reset();
        Time.Reset();
        MainThread.Reset();
        WebRequest.ResetTransport();
        PlayerPrefs.Reset();
        LayerMask.ResetNames();
        Screen.Reset();
        SystemInfo.Reset();
        Debug.Reset();
        Application.Reset();
        current = null;
    }
}
