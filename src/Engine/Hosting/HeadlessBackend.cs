using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A backend with no window and no devices: the screen size is what the caller sets, input comes from scripts,
/// nothing is drawn or heard. It reports a graphics device so start-up paths that wait for one run.
/// </summary>
public sealed class HeadlessBackend : IWindow, IWindowEvents, IInputBackend, IGraphicsBackend, IAudioBackend
{
    public HeadlessBackend(int width = 800, int height = 480)
    {
        this.width = width;
        this.height = height;
    }

    public int width { get; set; }
    public int height { get; set; }
    public float dpi { get; set; } = 96f;
    public bool focused { get; set; } = true;
    public bool minimized { get; set; }
    public bool closeRequested { get; set; }

    public event System.Action<bool>? minimizedChanged;

    /// <summary>
    /// The window system minimises (or restores) the window and says so at once, as a desktop window does before its
    /// frame loop stops; <see cref="minimized"/> alone is only seen by the next frame.
    /// </summary>
    public void SendMinimized(bool value)
    {
        minimized = value;
        minimizedChanged?.Invoke(value);
    }

    public GraphicsDeviceType deviceType => GraphicsDeviceType.Headless;
    public string deviceName => "Headless";
    public string deviceVersion => "Headless 1.0";
    public bool supportsComputeShaders => false;

    /// <summary>Frames drawn so far.</summary>
    public int framesRendered { get; private set; }

    /// <summary>Hooks that draw into the headless frame (a recorder of draw calls, for one).</summary>
    public List<System.Action> renderHooks { get; } = new();

    public void Poll(InputEvents events) { }

    public void Render()
    {
        framesRendered++;
        // The lists are built as on the desktop, so visibility callbacks and draw counts behave the same in tests.
        RenderPipeline.Build();
        foreach (var hook in renderHooks) hook();
        EngineHost.RunOnGUI();
    }

    public bool SaveScreenshot(string path) => false;

    public void Update(float unscaledDt) { }

    public Backends ToBackends() => new(this, this, this, this);
}
