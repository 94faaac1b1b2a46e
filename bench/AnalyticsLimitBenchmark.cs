using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Engine.Testing;
using Quarrion.Ads;

namespace Bench;

/// <summary>
/// What a new analytics event costs the frame once 1024 are waiting (the steady state without an endpoint, the
/// default): every event then pushes the oldest out, which rewrites the whole pending file. One event a frame at
/// 60 frames a second, against events below the limit, which only append. Then what a start with a pending file of
/// 4 MB of tiny lines costs the main thread, and how long its records take to join the list.
/// `dotnet run -c Release --project bench analytics-limit [events]`.
/// </summary>
public static class AnalyticsLimitBenchmark
{
    public static void Run(int events)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "quarrion-limit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var pendingPath = Path.Combine(dataDir, AppAnalyticsCollector.PendingFileName);
        var below = new List<double>();
        var atLimit = new List<double>();
        var frames = new List<double>();
        using (var host = HeadlessHost.Start(dataDir: dataDir))
        {
            AppAnalyticsCollector.Url = "";
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < AppAnalyticsCollector.MaxPending + events; i++)
            {
                var frameStart = Stopwatch.GetTimestamp();
                var full = AppAnalyticsCollector.Pending.Count == AppAnalyticsCollector.MaxPending;
                var started = Stopwatch.GetTimestamp();
                AppAnalyticsCollector.Track("immersive_ad_impression", r => r["ad_name"] = "limit");
                var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                // The first hundred warm the code up.
                if (i >= 100) (full ? atLimit : below).Add(took);
                host.Step();
                if (full) frames.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                var wait = (i + 1) / 60.0 - clock.Elapsed.TotalSeconds;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }
        // Ending the host waited for the file's worker, so the file is what the list was.
        var lines = File.ReadAllLines(pendingPath).Length;
        Console.WriteLine($"analytics at the limit: {events} events at 1024 pending, one a frame");
        Console.WriteLine("  collect below the limit: " + Figures(below));
        Console.WriteLine("  collect at the limit:    " + Figures(atLimit));
        Console.WriteLine("  frame at the limit:      " + Figures(frames));
        Console.WriteLine($"  pending file at the end: {lines} lines" + (lines == AppAnalyticsCollector.MaxPending ? "" : " (FAILED: not 1024)"));
        StartWithLargeFile(dataDir);
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    private static void StartWithLargeFile(string dataDir)
    {
        var text = new System.Text.StringBuilder();
        for (var n = 0; text.Length < AppAnalyticsCollector.MaxPendingFileBytes - 16; n++) text.Append("{\"n\":").Append(n).Append("}\n");
        File.WriteAllText(Path.Combine(dataDir, AppAnalyticsCollector.PendingFileName), text.ToString());
        using var host = HeadlessHost.Start(dataDir: dataDir);
        var clock = Stopwatch.StartNew();
        AppAnalyticsCollector.Initialize();
        var initMs = clock.Elapsed.TotalMilliseconds;
        var frames = 0;
        while (AppAnalyticsCollector.Pending.Count == 0 && clock.Elapsed.TotalSeconds < 30)
        {
            host.Step();
            frames++;
            Thread.Sleep(1);
        }
        Console.WriteLine($"  start with a {text.Length / 1048576.0:0.0} MB file of tiny lines: {initMs:0.000} ms on the main thread; its newest {AppAnalyticsCollector.Pending.Count} records joined after {clock.Elapsed.TotalMilliseconds:0} ms ({frames} frames)");
    }

    private static string Figures(List<double> ms)
    {
        if (ms.Count == 0) return "none";
        var sorted = ms.Order().ToList();
        return $"median {sorted[sorted.Count / 2]:0.000} ms, p99 {sorted[(int)(sorted.Count * 0.99)]:0.000} ms, max {sorted[^1]:0.000} ms ({sorted.Count})";
    }
}
