using System;
using System.IO;

namespace Engine.Testing;

/// <summary>
/// The engine on the headless backend with a fixed clock, for tests and tools: make objects at once, load scenes,
/// step whole frames. Only one host lives at a time; <see cref="Dispose"/> destroys everything and resets
/// engine-wide state (and the data folder, when the host made it).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly EngineHost _engine;
    private readonly string? _ownedDataDir;
    private double _realtime;

    private HeadlessHost(int width, int height, int seed, string? dataDir)
    {
        backend = new HeadlessBackend(width, height);
        if (dataDir is null)
        {
            _ownedDataDir = Path.Combine(Path.GetTempPath(), "quarrion-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedDataDir);
            dataDir = _ownedDataDir;
        }
        _engine = new EngineHost(backend.ToBackends(), dataDir);
        Debug.consoleEnabled = false;
        Random.InitState(seed);
        Input = new ScriptedInput();
    }

    public static HeadlessHost Start(int width = 800, int height = 480, int seed = 1, string? dataDir = null) =>
        new(width, height, seed, dataDir);

    public ScriptedInput Input { get; }

    public HeadlessBackend backend { get; }

    public EngineHost engine => _engine;

    public string dataDir => Application.persistentDataPath;

    /// <summary>Queues the load and steps until the scene's first frame ran.</summary>
    public void LoadScene(int buildIndex)
    {
        SceneManager.LoadScene(buildIndex);
        Step();
        Step();
    }

    /// <summary>Advances whole frames on the fixed clock.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            _realtime += dt;
            _engine.RunFrame(dt, _realtime);
            Input.AfterFrame();
        }
    }

    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / dt - 1e-6);
        Step(Math.Max(frames, 0), dt);
    }

    /// <summary>Changes the screen size the next frame reports.</summary>
    public void Resize(int width, int height)
    {
        backend.width = width;
        backend.height = height;
    }

    public void Dispose()
    {
        _engine.Dispose();
        if (_ownedDataDir is null) return;
        try
        {
            Directory.Delete(_ownedDataDir, true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temp folder gets cleaned another day.
        }
    }
}
