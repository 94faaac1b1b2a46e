using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Bench;

/// <summary>
/// What one measured window frame was made of, so the slowest frames can be taken apart: the phases, and what
/// happened beside them (collections and their pauses, methods compiled, standing meshes copied again, meshes
/// that changed level of detail).
/// </summary>
internal readonly record struct FrameSample(int frame, double totalMs, double updateMs, double listsMs, double worldMs,
    double guiMs, double swapMs, int gen0, int gen1, int gen2, double pauseMs, long jitted, long jittedHere, int refills, int detailSwitches)
{
    internal readonly record struct Snapshot(int gen0, int gen1, int gen2, TimeSpan pause, long jitted, long jittedHere, int refills, int detailSwitches);

    public static Snapshot Counters() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
        GC.GetTotalPauseDuration(), System.Runtime.JitInfo.GetCompiledMethodCount(),
        System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), RenderPipeline.restingRefills,
        RenderPipeline.detailSwitches);

    public static FrameSample Of(int frame, double totalMs, double updateMs, (double lists, double world, double gui, double swap) split,
        Snapshot before, Snapshot after) =>
        new(frame, totalMs, updateMs, split.lists, split.world, split.gui, split.swap, after.gen0 - before.gen0, after.gen1 - before.gen1,
            after.gen2 - before.gen2, (after.pause - before.pause).TotalMilliseconds, after.jitted - before.jitted, after.jittedHere - before.jittedHere,
            after.refills - before.refills, after.detailSwitches - before.detailSwitches);

    /// <summary>The rest of the frame: sound, end-of-frame work and whatever the phases do not time.</summary>
    public double otherMs => totalMs - updateMs - listsMs - worldMs - guiMs - swapMs;

    /// <summary>Prints the slowest share of the frames, each with its phases, and the run's totals beside them.</summary>
    public static void PrintSlowest(IReadOnlyList<FrameSample> samples, double share)
    {
        var count = Math.Max(1, (int)Math.Ceiling(samples.Count * share));
        Console.WriteLine($"  slowest {count} frames (ms; gc = collections gen0/1/2 and pause, jit = methods compiled (on the main thread), refills, detail switches):");
        foreach (var s in samples.OrderByDescending(s => s.totalMs).Take(count))
            Console.WriteLine($"    #{s.frame,3} {s.totalMs,6:F2}: update {s.updateMs:F2}, lists {s.listsMs:F2}, 3D {s.worldMs:F2}, 2D {s.guiMs:F2}, " +
                $"swap {s.swapMs:F2}, other {s.otherMs:F2}; gc {s.gen0}/{s.gen1}/{s.gen2} {s.pauseMs:F2}, jit {s.jitted} ({s.jittedHere} here), " +
                $"refills {s.refills}, switches {s.detailSwitches}");
        Console.WriteLine($"  whole run: gc {samples.Sum(s => s.gen0)}/{samples.Sum(s => s.gen1)}/{samples.Sum(s => s.gen2)} " +
            $"{samples.Sum(s => s.pauseMs):F2} ms paused, jit {samples.Sum(s => s.jitted)} methods in {samples.Count(s => s.jitted > 0)} frames " +
            $"({samples.Sum(s => s.jittedHere)} on the main thread, in {samples.Count(s => s.jittedHere > 0)} frames), " +
            $"refills {samples.Sum(s => s.refills)}, detail switches {samples.Sum(s => s.detailSwitches)}");
    }
}
