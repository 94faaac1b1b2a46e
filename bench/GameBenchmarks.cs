using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Engine;
using Engine.RaylibBackend;
using Quarrion;
using Quarrion.Core;

namespace Bench;

/// <summary>
/// The game's own scenes in a real raylib window (run under Xvfb for the software renderer), each at 800 x 480 and
/// 1280 x 720, uncapped, driven by a scripted player: the scene runs until the script says it is at the load it is
/// meant to measure, then 900 frames are measured. Each run prints median, p95, p99 and max frame time, the split of
/// a median frame, the collections in the measured frames and the slowest 2% of frames taken apart.
/// </summary>
public static class GameBenchmarks
{
    private const int FRAMES = 900;
    private const float MAX_WARM_UP_SECONDS = 40f;
    private static readonly (int w, int h)[] s_sizes = [(800, 480), (1280, 720)];

    public static void RunBattle()
    {
        foreach (var size in s_sizes)
            foreach (var (heavy, night) in new[] { (GreatWeaponType.FLAME, false), (GreatWeaponType.ELECTRICITY, false), (GreatWeaponType.FLAME, true) })
                Measure(new BattleScript(heavy, night), size);
    }

    public static void RunRoad()
    {
        foreach (var size in s_sizes)
            foreach (var night in new[] { false, true })
                Measure(new RoadScript(night), size);
    }

    public static void RunMenus()
    {
        foreach (var size in s_sizes)
        {
            Measure(new MenuScript(null), size);
            Measure(new MenuScript("UIChapter"), size);
            Measure(new GarageScript(), size);
            Measure(new MenuScript("UILottery"), size);
        }
    }

    private static string FreshDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quarrion-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    internal static void Measure(GameScript script, (int w, int h) size, int frames = FRAMES)
    {
        // QUARRION_BENCH_ONLY=text measures only the runs whose title holds the text ("night", "1280", "tesla").
        var only = Environment.GetEnvironmentVariable("QUARRION_BENCH_ONLY");
        if (!string.IsNullOrEmpty(only) && !$"{script.label}, {size.w}x{size.h}".Contains(only, StringComparison.OrdinalIgnoreCase)) return;
        var dataDir = FreshDataDir();
        var window = new RaylibWindow(size.w, size.h, "Quarrion bench", capFrameRate: false);
        var graphics = new RaylibGraphics();
        try
        {
            using var host = new EngineHost(new Backends(window, window, graphics, new NullAudio()), dataDir);
            Engine.Random.InitState(7);
            GameBootstrap.Register();
            GameBootstrap.prepareFirstScene(script.scene);
            script.prepare();
            host.LoadFirstScene(script.scene);

            var clock = Stopwatch.StartNew();
            var last = 0.0;
            var frame = 0;
            var started = clock.Elapsed.TotalSeconds;
            // The player's script runs between frames; only the engine's frame is timed, as the window would see it.
            double RunOne()
            {
                var now = clock.Elapsed.TotalSeconds;
                script.beforeFrame(frame, (float)(now - started));
                var start = clock.Elapsed.TotalMilliseconds;
                host.RunFrame(frame == 0 ? 1f / 60f : (float)(now - last), now);
                last = now;
                frame++;
                return clock.Elapsed.TotalMilliseconds - start;
            }
            while (!script.ready && clock.Elapsed.TotalSeconds - started < MAX_WARM_UP_SECONDS && !host.shouldQuit) RunOne();
            // A moment more so the load settles (pools filled, methods compiled) before it is measured.
            for (var i = 0; i < 60; i++) RunOne();
            if (!script.ready) Console.WriteLine($"  ({script.label}: the script never reached its load; measured as it stands)");

            var samples = new List<FrameSample>();
            var calls = new List<int>();
            for (var i = 0; i < frames && !host.shouldQuit; i++)
            {
                var before = FrameSample.Counters();
                var took = RunOne();
                calls.Add(host.lastTimings.drawCalls);
                samples.Add(FrameSample.Of(i, took, host.lastTimings.updateMs, graphics.lastSplit, before, FrameSample.Counters()));
            }
            Print($"{script.label}, {size.w}x{size.h}", samples, calls, script.status());
        }
        finally
        {
            window.Close();
            Environment.SetEnvironmentVariable(Quarrion.Menus.MenuScreenPreview.ENV_NAME, null);
            TryDelete(dataDir);
        }
    }

    internal static void Print(string title, List<FrameSample> samples, List<int> calls, string status)
    {
        if (samples.Count == 0) return;
        var sorted = samples.Select(s => s.totalMs).OrderBy(x => x).ToArray();
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * (sorted.Length - 1) + 0.5))];
        double Median(Func<FrameSample, double> part) => samples.Select(part).OrderBy(x => x).ElementAt(samples.Count / 2);
        Console.WriteLine($"{title}: median {P(0.5):F2} ms, p95 {P(0.95):F2} ms, p99 {P(0.99):F2} ms, max {sorted[^1]:F2} ms; " +
            $"draw calls median {calls.OrderBy(c => c).ElementAt(calls.Count / 2)}, max {calls.Max()}" + (status.Length > 0 ? "; " + status : ""));
        Console.WriteLine($"  medians: update {Median(s => s.updateMs):F2} ms, render lists {Median(s => s.listsMs):F2} ms, " +
            $"3D submit {Median(s => s.worldMs):F2} ms, 2D {Median(s => s.guiMs):F2} ms, swap {Median(s => s.swapMs):F2} ms");
        FrameSample.PrintSlowest(samples, 0.02);
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
            // A file still open; the temporary folder is cleaned another day.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>
/// A whole career mission of each mode, headless on the fixed clock (1/60 s a frame) and as fast as it runs: how
/// many times faster than real time the game simulates a mission from the briefing to its result.
/// </summary>
public static class HeadlessMissionBenchmark
{
    private const float MAX_GAME_SECONDS = 900f;

    public static void Run()
    {
        var shooting = Enumerable.Range(10, 20).First(GameController.isMissionGunner);
        var driving = Enumerable.Range(10, 20).First(m => !GameController.isMissionGunner(m));
        foreach (var mission in new[] { shooting, driving }) RunOne(new CareerScript(mission));
    }

    private static void RunOne(CareerScript script)
    {
        using var host = Engine.Testing.HeadlessHost.Start(seed: 7);
        Engine.Debug.consoleEnabled = false;
        GameBootstrap.Register();
        GameBootstrap.prepareFirstScene(script.scene);
        script.prepare();
        // Nobody looks at a headless run: the lists only cull, so what the cameras see still counts for the game.
        RenderPipeline.visibilityOnly = true;
        var wall = Stopwatch.StartNew();
        host.LoadScene(script.scene);
        var frames = 0;
        var playedFrom = -1;
        var playWall = 0.0;
        var allocated = GC.GetTotalAllocatedBytes();
        var gcs = GC.CollectionCount(0);
        double update = 0, draw = 0;
        while (!script.over && frames < MAX_GAME_SECONDS * 60)
        {
            script.beforeFrame(frames, frames / 60f);
            host.Step();
            update += host.engine.lastTimings.updateMs;
            draw += host.engine.lastTimings.drawMs;
            frames++;
            if (script.ready && playedFrom < 0)
            {
                playedFrom = frames;
                playWall = wall.Elapsed.TotalSeconds;
            }
        }
        var seconds = wall.Elapsed.TotalSeconds;
        Engine.Debug.consoleEnabled = true;
        var game = frames / 60.0;
        var inPlay = (frames - Math.Max(0, playedFrom)) / 60.0;
        Console.WriteLine($"{script.label}: {game:F0} s of game in {seconds:F2} s with the scene's start, {game / seconds:F0}x real time; " +
            $"{inPlay:F0} s in play in {seconds - playWall:F2} s, {inPlay / Math.Max(1e-3, seconds - playWall):F0}x ({(script.over ? "played to its end" : "stopped at the limit")}); " +
            $"{(GC.GetTotalAllocatedBytes() - allocated) / 1e6:F0} MB allocated, {GC.CollectionCount(0) - gcs} gen-0 collections; " +
            $"a frame: update {update / frames:F3} ms, lists {draw / frames:F3} ms");
    }
}

/// <summary>
/// Mixed play in one window for a long session (20 minutes, or QUARRION_SOAK_MINUTES): the scripted battle, road,
/// garage, menu and lottery in turn, a scene change every 15 s (so every scene has been met once within the first two
/// minutes, and each is left and loaded again some ten times), with resident memory and the managed heap printed every
/// minute. What is kept in pools, ad loaders, textures and sounds must not grow: after 20 minutes resident memory
/// should be within 10% of where it was after 2.
/// </summary>
public static class SoakBenchmark
{
    private const float SEGMENT_SECONDS = 15f;

    public static void Run()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable("QUARRION_SOAK_MINUTES"), System.Globalization.CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 20.0;
        Func<GameScript>[] plan =
        [
            // The menu first, as a player starts: it brings up the ad library that the later scenes use.
            () => new MenuScript(null),
            () => new BattleScript(GreatWeaponType.FLAME, night: false),
            () => new RoadScript(night: false),
            () => new GarageScript(),
            () => new BattleScript(GreatWeaponType.ELECTRICITY, night: true),
            () => new RoadScript(night: true),
            () => new MenuScript("UILottery"),
        ];
        var dataDir = Path.Combine(Path.GetTempPath(), "quarrion-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var window = new RaylibWindow(800, 480, "Quarrion soak", capFrameRate: true);
        try
        {
            using var host = new EngineHost(new Backends(window, window, new RaylibGraphics(), new NullAudio()), dataDir);
            Engine.Random.InitState(11);
            GameBootstrap.Register();
            var script = plan[0]();
            GameBootstrap.prepareFirstScene(script.scene);
            script.prepare();
            host.LoadFirstScene(script.scene);
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            var segmentStart = 0.0;
            var segment = 0;
            var nextPrint = 60.0;
            long at2 = 0;
            var frame = 0;
            while (clock.Elapsed.TotalMinutes < minutes && !host.shouldQuit)
            {
                var now = clock.Elapsed.TotalSeconds;
                if (now - segmentStart >= SEGMENT_SECONDS)
                {
                    segment++;
                    script = plan[segment % plan.Length]();
                    Environment.SetEnvironmentVariable(Quarrion.Menus.MenuScreenPreview.ENV_NAME, null);
                    script.prepare();
                    // Through the loading scene, as a player's scene changes go.
                    GameController.nextLevel = script.scene;
                    SceneManager.LoadScene(GameController.SCENE_LOADING);
                    segmentStart = now;
                }
                script.beforeFrame(frame, (float)(now - segmentStart));
                host.RunFrame(frame == 0 ? 1f / 60f : (float)(now - last), now);
                last = now;
                frame++;
                if (now < nextPrint) continue;
                nextPrint += 60.0;
                using var self = Process.GetCurrentProcess();
                var rss = self.WorkingSet64;
                if (at2 == 0 && now >= 120.0) at2 = rss;
                Console.WriteLine($"  {now / 60:F0} min: resident {rss / 1048576.0:F0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MB, " +
                    $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, {script.label}");
            }
            using var end = Process.GetCurrentProcess();
            var final = end.WorkingSet64;
            Console.WriteLine($"soak {minutes:F0} min, {segment + 1} scenes: resident {final / 1048576.0:F0} MB at the end" +
                (at2 > 0 ? $", {at2 / 1048576.0:F0} MB after 2 minutes ({(final - at2) * 100.0 / at2:+0.0;-0.0}%)" : ""));
        }
        finally
        {
            window.Close();
            Environment.SetEnvironmentVariable(Quarrion.Menus.MenuScreenPreview.ENV_NAME, null);
        }
    }
}

/// <summary>
/// Bytes allocated on the main thread a frame by the game's busiest scenes, headless with full render lists: the
/// scripted battle (60 zombies and more, both weapons, grenades and mines) and the late road. Steady play should
/// make no garbage, so the collector never pauses a fight.
/// </summary>
public static class PlayAllocationBenchmark
{
    private const int FRAMES = 1200;

    public static void Run()
    {
        Measure(new BattleScript(GreatWeaponType.FLAME, night: false));
        Measure(new BattleScript(GreatWeaponType.ELECTRICITY, night: true));
        Measure(new RoadScript(night: false));
    }

    private static void Measure(GameScript script)
    {
        using var host = Engine.Testing.HeadlessHost.Start(seed: 7);
        Engine.Debug.consoleEnabled = false;
        GameBootstrap.Register();
        GameBootstrap.prepareFirstScene(script.scene);
        script.prepare();
        host.LoadScene(script.scene);
        var frame = 0;
        for (; frame < 60 * 60 && !script.ready; frame++)
        {
            script.beforeFrame(frame, frame / 60f);
            host.Step();
        }
        for (var i = 0; i < 120; i++, frame++)
        {
            script.beforeFrame(frame, frame / 60f);
            host.Step();
        }
        using var tally = new AllocTally();
        tally.on = true;
        var bytes = 0L;
        var worst = 0L;
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < FRAMES; i++, frame++)
        {
            script.beforeFrame(frame, frame / 60f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += made;
            worst = Math.Max(worst, made);
        }
        tally.on = false;
        Engine.Debug.consoleEnabled = true;
        Console.WriteLine($"{script.label}: {bytes / FRAMES:N0} B a frame on average, {worst:N0} B at most, " +
            $"{GC.CollectionCount(0) - collections} gen-0 collections in {FRAMES} frames; {script.status()}");
        tally.Print(8);
    }
}
