/*
 * Draws one thing in a first frame and something different in the next, then inspects the second
 * frame's commands for leftovers. Each probe reads a captured variable that the test changes
 * between the two calls to host.Step, so the same behaviour records both frames.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Xunit;
using GUIApi = Engine.GUI;

namespace Engine.Tests.GUI;

/// <summary>The 2D list refills last frame's items; nothing of an item's old use may leak into its new one.</summary>
public class GuiItemReuseTests
{
    /// <summary>
    /// Makes a new instance on each call, so that Assert.Same can tell the second frame's texture
    /// from the first's.
    /// </summary>
    private static Texture2D MakeTexture()
    {
        var t = new Texture2D(2, 2) { name = "t" };
        t.Fill(Color.white);
        t.Apply();
        return t;
    }

    [Fact]
    public void AnItemUsedForATintedTextureLastFrameComesBackBlankForASolidQuad()
    {
        using var host = HeadlessHost.Start();
        var texture = MakeTexture();
        var other = MakeTexture();
        var frame = 0;
        GuiProbe.Make("p", () =>
        {
            if (frame == 0)
            {
                // Tint and partial coordinates are set in the first frame alone. The second sets
                // neither, so white and the full 0..1 rectangle can only come from a reset.
                GUIApi.color = Color.red;
                GUIApi.DrawTextureWithTexCoords(new Rect(5, 5, 10, 10), texture, new Rect(0.25f, 0.25f, 0.5f, 0.5f));
            }
            else GUIApi.DrawTexture(new Rect(20, 20, 30, 30), other);
        });
        host.Step();
        frame = 1;
        host.Step();

        var c = GuiFrame.drawList.commands.Single();
        Assert.Same(other, c.texture);
        Assert.Equal(Color.white, c.color);
        Assert.Equal(new Rect(0, 0, 1, 1), c.uv);
        Assert.Equal(new Rect(20, 20, 30, 30), c.screenRect);
    }

    /// <summary>
    /// The cases grow the text, shrink it, and keep its length while changing every letter, which a
    /// check on length alone would miss.
    /// </summary>
    [Theory]
    [InlineData("short", "a much longer label")]
    [InlineData("a much longer label", "tiny")]
    [InlineData("same", "SAME")]
    public void ALabelThatChangesBetweenFramesRecordsOnlyItsNewGlyphs(string first, string second)
    {
        using var host = HeadlessHost.Start();
        var text = first;
        GuiProbe.Make("p", () => GUIApi.Label(new Rect(0, 0, 400, 40), text));
        host.Step();
        text = second;
        host.Step();

        var run = GuiFrame.drawList.commands.Single(c => c.kind == GuiDrawKind.Text);
        Assert.Equal(second, run.text);
        // Spaces are left out on both sides, so the count holds whether or not a run stores glyphs
        // for them: "a much longer label" must give 16.
        Assert.Equal(second.Replace(" ", "").Length, run.glyphs.Count(g => g.codepoint != ' '));
        // Compares the characters in order, which catches old glyphs left in a run of the right
        // length.
        Assert.Equal(second.Where(ch => ch != ' ').Select(ch => (int)ch), run.glyphs.Where(g => g.codepoint != ' ').Select(g => g.codepoint));
    }
}
