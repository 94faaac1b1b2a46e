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

    public void Render()
    {
        RL.BeginDrawing();
        // Behind every camera: the screen shows dark steel where no camera draws.
        RL.ClearBackground(new Raylib_cs.Color(0x1E, 0x23, 0x28, 0xFF));
        var frame = RenderPipeline.Build();
        _world.Draw(frame);
        _gui.Draw();
        _hasFrame = true;
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            SaveScreenshot(path);
        }
        RL.EndDrawing();
    }

    public bool SaveScreenshot(string path)
    {
        if (!_hasFrame) return false;
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            return RL.ExportImage(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
