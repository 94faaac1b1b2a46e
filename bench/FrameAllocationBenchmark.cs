using System;
using Engine;
using Engine.Testing;
using Quarrion.DevTools;

namespace Bench;

/// <summary>
/// Bytes allocated on the main thread in one steady frame of the showcase (2,000 lit meshes and the 300 2D items
/// of the window benchmark) headless: the whole frame, the render-list build and the 2D pass apart. Garbage made
/// every frame shows up later as collector pauses in the frame-time tail, so the goal is zero.
/// </summary>
public static class FrameAllocationBenchmark
{
    private const int FRAMES = 120;

    public static void Run()
    {
        var saved = Showcase.fieldMeshCount;
        Showcase.fieldMeshCount = 2_000;
        try
        {
            using var host = HeadlessHost.Start(800, 480);
            Showcase.only.Clear();
            Showcase.only.UnionWith(["Field", "Transparency", "Line", "Particles", "Gui"]);
            Showcase.Register();
            host.LoadScene(Showcase.SceneIndex);
            var hud = new GameObject("Bench HUD").AddComponent<ShowcaseBenchmark.Hud>();
            hud.texture = TexturePainter.Create(16, 16).FillRoundedRect(new Rect(0, 0, 16, 16), 4f, Color.white).Apply();
            host.Step(60);

            long frame = 0, lists = 0, gui = 0;
            var collections = GC.CollectionCount(0);
            for (var i = 0; i < FRAMES; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                frame += GC.GetAllocatedBytesForCurrentThread() - before;

                before = GC.GetAllocatedBytesForCurrentThread();
                RenderPipeline.Build();
                lists += GC.GetAllocatedBytesForCurrentThread() - before;

                before = GC.GetAllocatedBytesForCurrentThread();
                EngineHost.RunOnGUI();
                gui += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            collections = GC.CollectionCount(0) - collections;
            Console.WriteLine($"frame allocations: whole frame {frame / FRAMES:N0} B, render lists {lists / FRAMES:N0} B, " +
                $"2D pass {gui / FRAMES:N0} B a frame; {collections} gen-0 collections in {FRAMES * 3} passes");
        }
        finally
        {
            Showcase.fieldMeshCount = saved;
        }
    }
}
