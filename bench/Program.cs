using System;
using System.Collections.Generic;
using System.Linq;

namespace Bench;

/// <summary>Benchmarks; pass the names to run (default: every headless one).</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> s_benchmarks = new()
    {
        ["core"] = CoreFrameBenchmark.Run,
        ["renderlists"] = RenderListBenchmark.Run,
        ["physanim"] = PhysicsAnimationBenchmark.Run,
        ["gui2d"] = Gui2DBenchmark.Run,
        ["sounds"] = SoundBenchmark.Run,
        ["allocations"] = FrameAllocationBenchmark.Run,
        ["mission-headless"] = HeadlessMissionBenchmark.Run,
        ["play-allocations"] = PlayAllocationBenchmark.Run,
    };

    // These open a window, so they run only when named: `xvfb-run -a dotnet run -c Release --project bench showcase`.
    private static readonly Dictionary<string, Action> s_windowBenchmarks = new()
    {
        ["showcase"] = ShowcaseBenchmark.Run,
        ["showcase-default"] = ShowcaseBenchmark.RunDefault,
        ["battle"] = GameBenchmarks.RunBattle,
        ["road"] = GameBenchmarks.RunRoad,
        ["menus"] = GameBenchmarks.RunMenus,
        ["soak"] = SoakBenchmark.Run,
    };

    // Runs for ten minutes of wall time, so it too runs only when named; a number after it gives other seconds.
    private static readonly Dictionary<string, Action<string[]>> s_longRuns = new()
    {
        ["analytics-soak"] = rest => AnalyticsSoak.Run(rest.Length > 0 && double.TryParse(rest[0], out var s) ? s : 600),
        // Half a minute of events at the pending limit, one a frame; a number after it gives another count.
        ["analytics-limit"] = rest => AnalyticsLimitBenchmark.Run(rest.Length > 0 && int.TryParse(rest[0], out var n) ? n : 1800),
        // The campaign simulation takes minutes and writes docs/balance.md.
        ["balance"] = Balance.BalanceSimulation.Run,
        // A career mission in a window, played by the balance player, saved as a screenshot (needs a display).
        ["balance-shot"] = Balance.BalanceShots.Run,
    };

    // Tools for the scripts in tools/, which answer with an exit code.
    private static readonly Dictionary<string, Func<string[], int>> s_tools = new()
    {
        // A save written by the game's own table, for a run started from a prepared player.
        ["save"] = SaveWriter.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && s_tools.TryGetValue(args[0], out var tool)) return tool(args[1..]);
        if (args.Length > 0 && s_longRuns.TryGetValue(args[0], out var longRun))
        {
            longRun(args[1..]);
            return 0;
        }
        foreach (var (name, run) in s_windowBenchmarks) s_benchmarks.TryAdd(name, run);
        var names = args.Length > 0 ? args : [.. s_benchmarks.Keys.Where(n => !s_windowBenchmarks.ContainsKey(n))];
        foreach (var name in names)
        {
            if (!s_benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", s_benchmarks.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
