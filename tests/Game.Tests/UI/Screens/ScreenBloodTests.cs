using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Content.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

/// <summary>The blood on the glass of the shooting view, as its picture is painted.</summary>
public class ScreenBloodTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Screen_blood_is_soft_edged_splatter_round_the_edges_with_the_middle_clear(int seed)
    {
        using var host = HeadlessHost.Start();
        var tex = PlayIcons.screenBlood(seed);
        int w = tex.width, h = tex.height;
        var px = tex.GetPixels32();
        float a(int x, int y) => px[y * w + x].a / 255f;
        // The middle half of the screen stays clear for aiming.
        for (var y = h / 4; y < h * 3 / 4; y++)
            for (var x = w / 4; x < w * 3 / 4; x++)
                Assert.Equal(0f, a(x, y));
        var painted = px.Count(c => c.a > 0);
        Assert.InRange(painted, w * h / 20, w * h / 2);
        // Soft edges: a good share of the painted pixels is part-way clear, and no neighbour jumps from clear to thick.
        var soft = px.Count(c => c.a > 0 && c.a < 160);
        Assert.True(soft > painted / 5, $"{soft} of {painted} blood pixels are soft");
        var biggestStep = 0f;
        for (var y = 0; y < h; y++)
            for (var x = 1; x < w; x++)
                biggestStep = System.MathF.Max(biggestStep, System.MathF.Abs(a(x, y) - a(x - 1, y)));
        Assert.True(biggestStep < 0.35f, "an edge jumps by " + biggestStep);
        // It reads as blood: red, darker where it is thick.
        Assert.All(px.Where(c => c.a > 0), c => Assert.True(c.r > 2 * c.g && c.r > 2 * c.b, "not red: " + c));
        // Many separate splats along the edges, not a few big squares: the edge line is broken up.
        var runs = 0;
        for (var x = 1; x < w; x++) if ((a(x, 8) > 0.3f) != (a(x - 1, 8) > 0.3f)) runs++;
        Assert.True(runs >= 6, "the bottom edge changes between blood and glass only " + runs + " times");
    }
}
