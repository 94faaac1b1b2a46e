using System;
using System.Collections;
using System.Diagnostics;
using Engine;
using Engine.Testing;

namespace Bench;

/// <summary>
/// One frame with N behaviours, each with an Update, a repeating delayed call and a routine that yields every
/// frame. Prints nanoseconds per behaviour per frame; the goal is under 100.
/// </summary>
public static class CoreFrameBenchmark
{
    private sealed class Busy : Behaviour
    {
        public int updates, ticks, resumes;

        protected override void Start()
        {
            InvokeRepeating(nameof(Tick), 0f, 1f / 60f);
            StartCoroutine(Loop());
        }

        protected override void Update() => updates++;

        private void Tick() => ticks++;

        private IEnumerator Loop()
        {
            while (true)
            {
                resumes++;
                yield return null;
            }
        }
    }

    public static void Run()
    {
        foreach (var count in new[] { 1_000, 10_000 })
        {
            using var host = HeadlessHost.Start();
            for (var i = 0; i < count; i++) new GameObject("busy" + i).AddComponent<Busy>();
            // Warm up long enough for the JIT to finish its optimised tier.
            var warm = Stopwatch.StartNew();
            while (warm.ElapsedMilliseconds < 1000) host.Step(10);
            const int frames = 600;
            var sw = Stopwatch.StartNew();
            host.Step(frames);
            sw.Stop();
            var ns = sw.Elapsed.TotalMilliseconds * 1e6 / frames / count;
            Console.WriteLine($"core: {count,6} behaviours: {ns:F1} ns per behaviour per frame ({sw.Elapsed.TotalMilliseconds / frames:F3} ms a frame)");
        }
    }
}
