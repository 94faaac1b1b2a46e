using System;
using System.Collections.Generic;

namespace Bench;

/// <summary>Headless benchmarks; pass the names to run (default: all).</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> s_benchmarks = new()
    {
        ["core"] = CoreFrameBenchmark.Run,
        ["physanim"] = PhysicsAnimationBenchmark.Run,
        ["gui2d"] = Gui2DBenchmark.Run,
        ["sounds"] = SoundBenchmark.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : [.. s_benchmarks.Keys];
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
