using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>Draws frames into the raylib window.</summary>
public sealed class RaylibGraphics : IGraphicsBackend
{
    private readonly Renderer3D _world = new();
    private readonly Gui2DRenderer _gui = new();
    private string? _screenshotPath;
    private bool _hasFrame;

    public GraphicsDeviceType deviceType => GraphicsDeviceType.OpenGLCore;
    public string deviceName => "OpenGL";
    public string deviceVersion => "OpenGL 3.3";
    public bool supportsComputeShaders => false;

    /// <summary>The path the next frame is saved to once drawn.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Whether a screenshot was tried, and whether the last one tried reached its file.</summary>
    public bool screenshotAttempted { get; private set; }
    public bool screenshotWritten { get; private set; }

    /// <summary>Where the last frame's drawing time went, in milliseconds, for the benchmarks.</summary>
    public (double lists, double world, double gui, double swap) lastSplit { get; private set; }

    /// <summary>
    /// Whether a frame is shown only once the next one is ready to draw. Set for software rasterisers, whose swap
    /// waits for their threads to finish the frame's pixels: the next frame's update, render lists and 2D list are
    /// then worked out while those threads still fill the previous picture, at the price of showing each frame
    /// one frame later. A GPU's swap does not wait like that, so there frames are shown at once.
    /// </summary>
    public bool presentLate { get; private set; }

    private bool _driverKnown;
    private bool _presentPending;

    public void Render()
    {
        if (!_driverKnown)
        {
            _driverKnown = true;
            presentLate = GlDriver.IsSoftware(GlDriver.RendererName());
        }
        var start = Stopwatch.GetTimestamp();
        var frame = RenderPipeline.Build();
        var built = Stopwatch.GetTimestamp();
        _gui.Prepare();
        var prepared = Stopwatch.GetTimestamp();
        if (_presentPending)
        {
            _presentPending = false;
            RL.EndDrawing();
        }
        var shown = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        // Behind every camera: the screen shows dark steel where no camera draws.
        RL.ClearBackground(new Raylib_cs.Color(0x1E, 0x23, 0x28, 0xFF));
        _world.Draw(frame);
        var world = Stopwatch.GetTimestamp();
        _gui.Submit();
        _hasFrame = true;
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            SaveScreenshot(path);
        }
        var gui = Stopwatch.GetTimestamp();
        if (presentLate)
        {
            // Hands the whole frame to the rasteriser's threads now; the next frame's swap shows it.
            Rlgl.DrawRenderBatchActive();
            GlDriver.Flush();
            _presentPending = true;
        }
        else RL.EndDrawing();
        var end = Stopwatch.GetTimestamp();
        lastSplit = (Ms(start, built), Ms(shown, world), Ms(built, prepared) + Ms(world, gui), Ms(prepared, shown) + Ms(gui, end));
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public bool SaveScreenshot(string path)
    {
        screenshotAttempted = true;
        screenshotWritten = false;
        if (!_hasFrame) return false;
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            // The exporter can answer yes for a file it never made; only a file on disk counts.
            screenshotWritten = RL.ExportImage(image, path) && System.IO.File.Exists(path);
            if (!screenshotWritten) Debug.LogError($"The screenshot could not be saved to '{path}'.");
            return screenshotWritten;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
