using System;
using System.Diagnostics;
using Engine;
using Engine.Testing;

namespace Bench;

/// <summary>
/// Builds the 2D draw list of a frame with 400 calls (textures, sliced boxes and labels across several behaviours
/// and groups) headless and prints the milliseconds per frame; the goal is under 2 ms, leaving the frame's
/// budget to drawing.
/// </summary>
public static class Gui2DBenchmark
{
    private sealed class Panel : Behaviour
    {
        public Texture2D texture = null!;
        public int index;

        protected override void OnGUI()
        {
            GUI.depth = index % 3;
            GUI.BeginGroup(new Rect(index * 7 % 700, index * 13 % 400, 100, 80));
            GUI.DrawTexture(new Rect(0, 0, 40, 40), texture);
            GUI.Box(new Rect(40, 0, 60, 40), "");
            GUI.Label(new Rect(0, 40, 100, 40), "Wave " + index);
            GUI.EndGroup();
        }
    }

    public static void Run()
    {
        using var host = HeadlessHost.Start();
        var texture = TexturePainter.Create(32, 32).FillRoundedRect(new Rect(0, 0, 32, 32), 6f, Color.white).Apply();
        for (var i = 0; i < 100; i++)
        {
            var p = new GameObject("panel" + i).AddComponent<Panel>();
            p.texture = texture;
            p.index = i;
        }
        host.Step(30);
        const int frames = 300;
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        var items = GuiFrame.drawList.commands.Count;
        Console.WriteLine($"gui2d: {items} draw-list items from 100 behaviours: {sw.Elapsed.TotalMilliseconds / frames:F3} ms a frame (headless, build only)");
    }
}
