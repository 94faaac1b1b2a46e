using System;
using System.Diagnostics;
using Quarrion.Content.Sounds;

namespace Bench;

/// <summary>Makes all 48 game sounds from scratch, as start-up does; the goal is under 500 ms for the lot.</summary>
public static class SoundBenchmark
{
    public static void Run()
    {
        // The first round pays for the JIT; the figures come from the rounds after it.
        MakeAll();
        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var sw = Stopwatch.StartNew();
            var samples = MakeAll();
            sw.Stop();
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
            if (round == 0) Console.WriteLine($"sounds: {SoundTable.entries.Length} clips, {samples / (double)Synth.SAMPLE_RATE:F1} s of audio");
        }
        Console.WriteLine($"sounds: all made in {best:F1} ms (goal under 500 ms)");
    }

    private static long MakeAll()
    {
        long total = 0;
        foreach (var entry in SoundTable.entries) total += SoundLibrary.makeClip(entry).samples;
        return total;
    }
}
