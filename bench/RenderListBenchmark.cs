/*
 * Runs the scene with 500 and then 2,000 meshes and prints one line for each. Every round starts
 * its own headless host, loads the showcase scene, warms up, then alternates a host step with a
 * separately timed RenderPipeline.Build. The mesh count is static state on Showcase, so it is set
 * before the scene loads and put back afterwards.
 */
using System;
using System.Diagnostics;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.DevTools;

namespace Bench;

/// <summary>
/// Builds the showcase's render lists on the headless backend with 2,000 lit meshes and times the building
/// alone (culling, sorting, batching, the CPU copies), apart from any GPU. Prints median and p99 per frame.
/// </summary>
public static class RenderListBenchmark
{
    public static void Run()
    {
        foreach (var count in new[] { 500, 2_000 })
        {
            var saved = Showcase.fieldMeshCount;
            Showcase.fieldMeshCount = count;
            try
            {
                using var host = HeadlessHost.Start(800, 480);
                Showcase.Register();
                host.LoadScene(Showcase.SceneIndex);
                host.Step(60);
                const int frames = 300;
                var times = new double[frames];
                var sw = new Stopwatch();
                // A running total, so the value before the loop is subtracted after it.
                var refills = RenderPipeline.restingRefills;
                for (var i = 0; i < frames; i++)
                {
                    // The step stays outside the stopwatch. The printed build count is frames * 2,
                    // one for this step and one for the timed call.
                    host.Step();
                    sw.Restart();
                    RenderPipeline.Build();
                    times[i] = sw.Elapsed.TotalMilliseconds;
                }
                refills = RenderPipeline.restingRefills - refills;
                // With 300 sorted times the median is index 150 and p99 index 297.
                var sorted = times.OrderBy(t => t).ToArray();
                var frame = RenderPipeline.lastFrame;
                var vertices = frame.cameras.Sum(c => c.commands.Sum(d => d.geometry?.vertexCount ?? d.mesh?.vertexCount ?? 0));
                Console.WriteLine($"render lists: {count,5} meshes: median {sorted[frames / 2]:F3} ms, p99 {sorted[(int)(frames * 0.99)]:F3} ms, " +
                    $"{frame.drawCalls} draw calls, {vertices} vertices; standing meshes copied again {refills} times in {frames * 2} builds");
            }
            finally
            {
                Showcase.fieldMeshCount = saved;
            }
        }
    }
}
