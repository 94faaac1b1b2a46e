using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Engine;
using Engine.RaylibBackend;
using Quarrion.DevTools;

namespace Bench;

/// <summary>
/// The showcase in a real raylib window (run it under Xvfb for the software renderer): 2,000 lit meshes in the
/// field plus 300 2D items drawn from OnGUI, at 800 x 480, uncapped. Prints median and p99 frame time and the
/// draw calls, as the game opens its window (no multisampling on a software renderer) and with 4x multisampling
/// forced. The goal is a p99 under 16.7 ms with draw calls in the low hundreds.
/// </summary>
public static class ShowcaseBenchmark
{
    private const int MESHES = 2_000;
    internal const int ITEMS_2D = 300;
    private const int WARM_UP = 60;
    private const int FRAMES = 600;

    /// <summary>The 2D items drawn over the field, shared with the allocation benchmark.</summary>
    internal sealed class Hud : Behaviour
    {
        public Texture2D texture = null!;

        protected override void OnGUI()
        {
            // Three items a panel: a texture, a box and a label.
            for (var i = 0; i < ITEMS_2D / 3; i++)
            {
                var x = i % 20 * 40f;
                var y = 300f + i / 20 * 34f;
                GUI.DrawTexture(new Rect(x, y, 16f, 16f), texture);
                GUI.Box(new Rect(x + 16f, y, 22f, 16f), "");
                GUI.Label(new Rect(x, y + 16f, 40f, 18f), "W" + i);
            }
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, [System.Runtime.InteropServices.Out] long[] secondsAndNanoseconds);

    /// <summary>Processor time the calling thread has used, or NaN where it cannot be asked.</summary>
    private static double ThreadCpuMs()
    {
        const int ThreadCpuClock = 3;
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try
        {
            var t = new long[2];
            return ClockGetTime(ThreadCpuClock, t) == 0 ? t[0] * 1000.0 + t[1] / 1e6 : double.NaN;
        }
        catch (DllNotFoundException)
        {
            return double.NaN;
        }
    }

    public static void Run()
    {
        foreach (var multisampling in new[] { Multisampling.Auto, Multisampling.On })
            RunOnce(multisampling);
    }

    /// <summary>Only the window as the game opens it, for comparing builds back to back on a busy machine.</summary>
    public static void RunDefault() => RunOnce(Multisampling.Auto);

    private static void RunOnce(Multisampling multisampling)
    {
        var window = new RaylibWindow(800, 480, "Quarrion bench", capFrameRate: false, multisampling: multisampling);
        var graphics = new RaylibGraphics();
        var saved = Showcase.fieldMeshCount;
        Showcase.fieldMeshCount = MESHES;
        try
        {
            using var host = new EngineHost(new Backends(window, window, graphics, new NullAudio()));
            Quarrion.GameBootstrap.Register();
            // The measured load is the lit field and the 2D items; the other showcase sections would change it.
            Showcase.only.Clear();
            Showcase.only.UnionWith(["Field", "Transparency", "Line", "Particles", "Gui"]);
            Showcase.Register();
            host.LoadFirstScene(Showcase.SceneIndex);
            var hud = new GameObject("Bench HUD").AddComponent<Hud>();
            hud.texture = TexturePainter.Create(16, 16).FillRoundedRect(new Rect(0, 0, 16, 16), 4f, Color.white).Apply();

            var frameMs = new List<double>();
            var calls = new List<int>();
            var splits = new List<(double lists, double world, double gui, double swap)>();
            var samples = new List<FrameSample>();
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            TimeSpan processCpu = default;
            var refills = 0;
            var threadCpu = 0.0;
            for (var frame = 0; frame < WARM_UP + FRAMES && !host.shouldQuit; frame++)
            {
                if (frame == WARM_UP)
                {
                    refills = RenderPipeline.restingRefills;
                    processCpu = Process.GetCurrentProcess().TotalProcessorTime;
                    threadCpu = ThreadCpuMs();
                }
                var now = clock.Elapsed.TotalSeconds;
                var before = FrameSample.Counters();
                var start = clock.Elapsed.TotalMilliseconds;
                host.RunFrame(frame == 0 ? 1f / 60f : (float)(now - last), now);
                var took = clock.Elapsed.TotalMilliseconds - start;
                last = now;
                if (frame < WARM_UP) continue;
                frameMs.Add(took);
                calls.Add(host.lastTimings.drawCalls);
                splits.Add(graphics.lastSplit);
                samples.Add(FrameSample.Of(frame - WARM_UP, took, host.lastTimings.updateMs, graphics.lastSplit, before, FrameSample.Counters()));
            }
            var cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - processCpu).TotalMilliseconds / frameMs.Count;
            var mainPerFrame = (ThreadCpuMs() - threadCpu) / frameMs.Count;
            var sorted = frameMs.OrderBy(x => x).ToArray();
            double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * (sorted.Length - 1) + 0.5))];
            Console.WriteLine($"showcase {MESHES} meshes + {ITEMS_2D} 2D items, 800x480, {(window.multisampled ? "4x MSAA" : "no MSAA")}{(multisampling == Multisampling.Auto ? " (default)" : " (forced)")}: " +
                $"median {P(0.5):F2} ms, p95 {P(0.95):F2} ms, p99 {P(0.99):F2} ms, draw calls median {calls.OrderBy(c => c).ElementAt(calls.Count / 2)}, max {calls.Max()}");
            double Median(Func<(double lists, double world, double gui, double swap), double> part) =>
                splits.Select(part).OrderBy(x => x).ElementAt(splits.Count / 2);
            Console.WriteLine($"  medians: render lists {Median(s => s.lists):F2} ms, 3D submit {Median(s => s.world):F2} ms, " +
                $"2D {Median(s => s.gui):F2} ms, swap {Median(s => s.swap):F2} ms");
            // Processor time does not grow when other programs share the machine, so it compares builds on a busy one.
            Console.WriteLine($"  processor time a frame: {cpuPerFrame:F2} ms in all threads" +
                (double.IsNaN(mainPerFrame) ? "" : $", {mainPerFrame:F2} ms in the main thread") +
                $"; standing meshes copied again {RenderPipeline.restingRefills - refills} times in {frameMs.Count} frames");
            FrameSample.PrintSlowest(samples, 0.02);
        }
        finally
        {
            Showcase.fieldMeshCount = saved;
            window.Close();
        }
    }
}
