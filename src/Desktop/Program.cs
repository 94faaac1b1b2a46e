/*
 * Takes the game from its command line to a process exit code. Main settles everything that can
 * fail without a window first (options, sound export, data folder, screen, folder lock), then
 * opens the window, builds the backends and host, and loads the first scene. A single loop then
 * runs frames until the host asks to quit or a frame limit is reached, collecting timings as it
 * goes. Shutdown follows a fixed order, after which the benchmark figures and any screenshot
 * failure are reported. Exit code 2 means a rejected option, data folder or size, 3 a folder lock
 * not obtained, and 1 other reported failures.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Engine;
using Engine.RaylibBackend;

namespace Quarrion.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            foreach (var line in error!.Split(Environment.NewLine)) Console.Error.WriteLine("Quarrion: " + line);
            Console.Error.WriteLine("Run Quarrion --help for the options.");
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.HelpText());
            return 0;
        }
        if (options.exportSounds is { } soundFolder) return ExportSounds(soundFolder);

        if (!TryPrepareDataFolder(options, out var dataDir)) return 2;
        if (RaylibWindow.WhyNoScreen() is { } noScreen)
        {
            Console.Error.WriteLine($"Quarrion: no window can be opened: {noScreen}.");
            return 1;
        }
        // Held until Main returns. Using declarations are disposed in reverse order, so the host
        // and the signal handlers go before the lock, and the saving done on quitting happens
        // while the folder is still held.
        using var folderLock = DataFolderLock.TryAcquire(dataDir, out var inUse);
        if (folderLock is null)
        {
            Console.Error.WriteLine("Quarrion: " + inUse);
            return 3;
        }
        using var quitSignals = QuitSignals.Listen();
        // A benchmark runs uncapped, so its frame times measure work and not waiting. The window
        // has to exist before the size check, which reads the screen size and driver limit from
        // it.
        var window = new RaylibWindow(options.width, options.height, "Quarrion", capFrameRate: options.bench is null, multisampling: options.multisampling);
        if (WindowFit.Problem(options.width, options.height, window.screenSize, window.driverMaxSide) is { } tooBig)
        {
            window.Close();
            Console.Error.WriteLine("Quarrion: " + tooBig);
            return 2;
        }
        var graphics = new RaylibGraphics();
        var audio = RaylibAudio.Create();
        var backends = new Backends(window, window, graphics, audio);
        using var host = new EngineHost(backends, dataDir);
        // Seeded ahead of registration and scene loading, so random numbers drawn there already
        // follow the seed.
        if (options.seed is { } seed) Engine.Random.InitState(seed);
        GameBootstrap.Register();
        if (options.showcaseMeshes is { } meshes) Quarrion.DevTools.Showcase.fieldMeshCount = meshes;
        foreach (var section in options.showcaseOnly) Quarrion.DevTools.Showcase.only.Add(section);
        if (options.showcase) Quarrion.DevTools.Showcase.Register();
        else GameBootstrap.prepareFirstScene(options.scene);
        host.LoadFirstScene(options.showcase ? Quarrion.DevTools.Showcase.SceneIndex : options.scene);

        // A benchmark count wins over a plain frame count; with neither, the limit is null and
        // only shouldQuit ends the loop.
        var frameLimit = options.bench ?? options.frames;
        var timings = new List<FrameTimings>();
        var frameMs = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        for (var frame = 0; frameLimit is null || frame < frameLimit; frame++)
        {
            if (host.shouldQuit) break;
            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)(now - last);
            last = now;
            // Requested before the last frame runs, so with a limit of 60 this happens at frame
            // 59. Quitting earlier leaves it unrequested, which is reported after shutdown.
            if (options.screenshot is { } shot && frameLimit is { } limit && frame == limit - 1) graphics.RequestScreenshot(shot);
            var start = clock.Elapsed.TotalMilliseconds;
            // Fixed stepping ignores the real clock: frame 0 gets time 1/60 and frame 59 gets 1.0.
            // Otherwise frame 0 still gets a nominal 1/60 step, since almost no time has been
            // measured yet.
            if (options.fixedStep) host.RunFrame(1f / 60f, (frame + 1) / 60.0);
            else host.RunFrame(frame == 0 ? 1f / 60f : dt, now);
            frameMs.Add(clock.Elapsed.TotalMilliseconds - start);
            timings.Add(host.lastTimings);
            if (window.minimized)
            {
                // Paused and saved by now; the frames stop until the window comes back, and the wait is no frame time.
                window.WaitWhileMinimized(() => host.shouldQuit);
                // Otherwise the next step would span the whole wait. The absolute time passed to
                // RunFrame still includes it.
                last = clock.Elapsed.TotalSeconds;
            }
        }
        // With no limit the last frame is not known in advance, so the picture is taken after the
        // loop, while the window is still open.
        if (options.screenshot is { } path && frameLimit is null) graphics.SaveScreenshot(path);
        host.Quit();
        (audio as IDisposable)?.Dispose();
        window.Close();

        if (options.bench is not null) PrintBench(frameMs, timings);
        if (options.screenshot is { } shotPath && !graphics.screenshotWritten)
        {
            var why = graphics.screenshotAttempted ? "the image could not be saved there" : "the game ended before its last frame";
            Console.Error.WriteLine($"Quarrion: the screenshot was not written to '{shotPath}' ({why}).");
            return 1;
        }
        return 0;
    }

    /// <summary>The data folder from --data-dir, the environment or the user's folder, made and known writable before any window.</summary>
    private static bool TryPrepareDataFolder(DesktopOptions options, out string dataDir)
    {
        var fromEnvironment = !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Application.DataDirVariable));
        // The second value only names the source of the path in messages.
        var (asked, from) = options.dataDir is { } given
            ? (given, "--data-dir")
            : (Application.DefaultDataPath(), fromEnvironment ? Application.DataDirVariable : "the user's data folder");
        if (DataFolder.TryPrepare(asked, out dataDir, out var error, out var full))
        {
            if (full is not null) Console.Error.WriteLine($"Quarrion: {full} (from {from}); the game starts and says so when it cannot save.");
            return true;
        }
        Console.Error.WriteLine($"Quarrion: {error} (from {from}); the game would save nothing there.");
        return false;
    }

    private static int ExportSounds(string folder)
    {
        try
        {
            var written = Quarrion.DevTools.SoundExport.ExportAll(folder);
            Console.WriteLine($"{written} sounds written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quarrion: the sounds could not be written to '{folder}': {e.Message}");
            return 1;
        }
    }

    private static void PrintBench(List<double> frameMs, List<FrameTimings> timings)
    {
        // The figures below index the first and last elements, which an empty run lacks. Skipping
        // at most a tenth leaves at least one frame.
        if (frameMs.Count == 0) return;
        // The first frames build the scene and warm up the JIT; leave them out of the figures.
        var skip = Math.Min(10, frameMs.Count / 10);
        // Each series is sorted on its own, so equal positions in two arrays need not belong to
        // the same frame.
        var frames = frameMs.Skip(skip).OrderBy(x => x).ToArray();
        var updates = timings.Skip(skip).Select(t => t.updateMs).OrderBy(x => x).ToArray();
        var draws = timings.Skip(skip).Select(t => t.drawMs).OrderBy(x => x).ToArray();
        var calls = timings.Skip(skip).Select(t => (double)t.drawCalls).OrderBy(x => x).ToArray();
        // Picks the nearest rank without interpolating: for four values the median index is
        // (int)(0.5 * 3 + 0.5) = 2, the upper of the middle two.
        static double P(double[] s, double q) => s.Length == 0 ? 0 : s[Math.Min(s.Length - 1, (int)(q * (s.Length - 1) + 0.5))];
        Console.WriteLine($"frames {frames.Length}: min {frames[0]:F2} ms, median {P(frames, 0.5):F2} ms, p95 {P(frames, 0.95):F2} ms, p99 {P(frames, 0.99):F2} ms, max {frames[^1]:F2} ms");
        Console.WriteLine($"update median {P(updates, 0.5):F2} ms, p99 {P(updates, 0.99):F2} ms; draw median {P(draws, 0.5):F2} ms, p99 {P(draws, 0.99):F2} ms");
        Console.WriteLine($"draw calls median {P(calls, 0.5):F0}, max {calls[^1]:F0}");
    }
}
