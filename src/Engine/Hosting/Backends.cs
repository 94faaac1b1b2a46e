namespace Engine;

/// <summary>The window (or the stand-in for one): its size, focus and close request.</summary>
public interface IWindow
{
    int width { get; }
    int height { get; }
    float dpi { get; }
    bool focused { get; }
    /// <summary>Minimised or hidden: the desktop's form of an app sent to the background.</summary>
    bool minimized { get; }
    bool closeRequested { get; }
}

/// <summary>
/// A window that says when the window system minimises, hides or restores it, as it learns of it. A frame's own
/// look at <see cref="IWindow.minimized"/> comes too late on a desktop that stops the frame loop of a minimised
/// window: the trip to the background (pause, save) has to happen before that.
/// </summary>
public interface IWindowEvents
{
    /// <summary>True when the window was minimised or hidden, false when it was restored; raised on the main thread.</summary>
    event System.Action<bool>? minimizedChanged;
}

/// <summary>Reads the devices and queues what happened since the last frame.</summary>
public interface IInputBackend
{
    void Poll(InputEvents events);
}

/// <summary>Draws a frame of the world.</summary>
public interface IGraphicsBackend
{
    GraphicsDeviceType deviceType { get; }
    string deviceName { get; }
    string deviceVersion { get; }
    bool supportsComputeShaders { get; }

    /// <summary>Draws everything for this frame, the 2D pass included.</summary>
    void Render();

    /// <summary>Saves the last drawn frame as PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
}

/// <summary>Plays the mix of all sound sources.</summary>
public interface IAudioBackend
{
    void Update(float unscaledDt);
}

/// <summary>The set of backends a host runs on.</summary>
public sealed record Backends(IWindow window, IInputBackend input, IGraphicsBackend graphics, IAudioBackend audio);
