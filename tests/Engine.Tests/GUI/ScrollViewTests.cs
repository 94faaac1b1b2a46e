/*
 * Tests scroll views by wheel, thumb drag, track click and laid out rows, mostly with a 200 by 200
 * window at (100, 100) over content 1000 high. The scroll position belongs to the test:
 * BeginScrollView takes it and returns the new one, which is passed in again at the next call.
 * Input is queued on the host and takes effect in the following Step. The offset can therefore run
 * from 0 to 1000 - 200 = 800.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using GUIApi = Engine.GUI;

namespace Engine.Tests.GUI;

public class ScrollViewTests
{
    private static readonly Texture2D s_white = MakeWhite();
    /// <summary>
    /// Must stay below s_white: static fields are initialised in textual order, and the other way
    /// round the background would be null and Content would find no rows.
    /// </summary>
    private static readonly GUIStyle s_block = new() { normal = { background = s_white } };

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(2, 2) { name = "white" };
        t.Fill(Color.white);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Picks the white quads only, which leaves out whatever the scroll bars draw.
    /// </summary>
    private static GuiDrawCommand[] Content() =>
        GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && c.texture == s_white).ToArray();

    /// <summary>
    /// A notch is worth 20 px, and a negative one scrolls down. -100 notches would ask for 2000 and
    /// stop at 800, while 2 notches up from the top stay at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 20f)]
    [InlineData(-3f, 60f)]
    [InlineData(-100f, 800f)]
    [InlineData(2f, 0f)]
    public void TheWheelOverTheViewScrollsItInsideTheContent(float notches, float expected)
    {
        using var host = HeadlessHost.Start(800, 480);
        var scroll = Vector2.Zero;
        GuiProbe.Make("p", () =>
        {
            scroll = GUIApi.BeginScrollView(new Rect(100, 100, 200, 200), scroll, new Rect(0, 0, 180, 1000));
            GUIApi.DrawTexture(new Rect(0, 0, 180, 1000), s_white);
            GUIApi.EndScrollView();
        });
        // Puts the pointer over the view and runs a frame before the wheel turns.
        host.Input.MouseMove(150, 480 - 150);
        host.Step();
        host.Input.Scroll(notches);
        host.Step();
        Assert.Equal(new Vector2(0, expected), scroll);
        var content = Content().Single();
        Assert.Equal(new Rect(100, 100 - expected, 180, 1000), content.screenRect);
        // The vertical bar takes its 12 px from the window, and the content is cut to what is left.
        Assert.Equal(new Rect(100, 100, 188, 200), content.clip);
    }

    [Fact]
    public void TheWheelOutsideTheViewLeavesItAlone()
    {
        using var host = HeadlessHost.Start(800, 480);
        var scroll = Vector2.Zero;
        GuiProbe.Make("p", () =>
        {
            scroll = GUIApi.BeginScrollView(new Rect(100, 100, 200, 200), scroll, new Rect(0, 0, 180, 1000));
            GUIApi.EndScrollView();
        });
        // x 500 lies beyond the view's right edge at 300, though the height is level with it.
        host.Input.MouseMove(500, 480 - 150);
        host.Step();
        host.Input.Scroll(-2f);
        host.Step();
        Assert.Equal(Vector2.Zero, scroll);
    }

    [Fact]
    public void DraggingTheThumbScrollsByTheShareOfTheTrackItMoved()
    {
        using var host = HeadlessHost.Start(800, 480);
        var scroll = Vector2.Zero;
        GuiProbe.Make("p", () =>
        {
            scroll = GUIApi.BeginScrollView(new Rect(100, 100, 200, 200), scroll, new Rect(0, 0, 180, 1000));
            GUIApi.EndScrollView();
        });
        host.Step();
        // The bar spans x 288..300; its thumb is 200 * 200 / 1000 = 40 tall, leaving 160 px to travel for 800 px.
        host.Input.MouseMove(294, 480 - 120);
        // Presses at 120 from the top, inside the unscrolled thumb, which covers 100..140.
        host.Input.MouseDown(0);
        host.Step();
        // The pointer moves 80 px of the 160 px travel, so half of the 800 px range is scrolled:
        // 400.
        host.Input.MouseMove(294, 480 - 200);
        host.Step();
        Assert.Equal(new Vector2(0, 400), scroll);
        // Far below the track and even off the screen, yet the drag goes on and stops at the end
        // of the range.
        host.Input.MouseMove(294, 480 - 900);
        host.Step();
        Assert.Equal(new Vector2(0, 800), scroll);
        host.Input.MouseUp(0);
        host.Step();
        // The button is up, so moving back over the track must no longer scroll.
        host.Input.MouseMove(294, 480 - 100);
        host.Step();
        Assert.Equal(new Vector2(0, 800), scroll);
    }

    [Fact]
    public void AClickOnTheTrackBelowTheThumbScrollsAPage()
    {
        using var host = HeadlessHost.Start(800, 480);
        var scroll = Vector2.Zero;
        GuiProbe.Make("p", () =>
        {
            scroll = GUIApi.BeginScrollView(new Rect(100, 100, 200, 200), scroll, new Rect(0, 0, 180, 1000));
            GUIApi.EndScrollView();
        });
        host.Step();
        // 250 from the top is on the track below the thumb. One page is the window's height of
        // 200, and the frames after the tap must not add another.
        host.Input.Tap(294, 480 - 250);
        host.Step(3);
        Assert.Equal(new Vector2(0, 200), scroll);
    }

    [Fact]
    public void AButtonScrolledOutOfTheWindowTakesNoClickUntilItIsScrolledIn()
    {
        using var host = HeadlessHost.Start(800, 480);
        var scroll = Vector2.Zero;
        var clicks = 0;
        GuiProbe.Make("p", () =>
        {
            scroll = GUIApi.BeginScrollView(new Rect(100, 100, 200, 200), scroll, new Rect(0, 0, 180, 1000));
            if (GUIApi.Button(new Rect(0, 300, 180, 40), "deep")) clicks++;
            GUIApi.EndScrollView();
        });
        host.Step();
        // Unscrolled, the button would lie at y 400..440 on the screen, below the window's bottom at 300.
        host.Input.Tap(150, 480 - 410);
        host.Step(3);
        Assert.Equal(0, clicks);
        // Setting the variable scrolls the view at its next call. The button then lies at 100 +
        // 300 - 250 = 150 to 190, and a tap at 160 hits it.
        scroll = new Vector2(0, 250);
        host.Step();
        host.Input.Tap(150, 480 - 160);
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ALaidOutScrollViewWithBothBarsGivesItsRowsTheWidthLeftBesideTheBar()
    {
        using var host = HeadlessHost.Start(800, 480);
        var scroll = Vector2.Zero;
        GuiProbe.Make("p", () =>
        {
            GUILayout.BeginArea(new Rect(10, 20, 400, 300));
            // Both bars are forced on and each takes 12 px, leaving 238 by 88 of the 250 by 100
            // window for the rows.
            scroll = GUILayout.BeginScrollView(scroll, true, true, GUILayout.Width(250), GUILayout.Height(100));
            for (var i = 0; i < 10; i++) GUILayout.Box(GUIContent.none, s_block, GUILayout.Height(40));
            GUILayout.EndScrollView();
            GUILayout.EndArea();
        });
        host.Input.MouseMove(50, 480 - 50);
        host.Step();
        host.Input.Scroll(-1f);
        host.Step();
        Assert.Equal(new Vector2(0, 20), scroll);
        var rows = Content();
        Assert.Equal(10, rows.Length);
        // Rows are 40 apart because the style has no margins, and one notch shifts them all up by
        // 20. The first row starts at 20 - 20 = 0, above the window, and is cut by the clip.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => new Rect(10, 20 + 40 * i - 20, 238, 40)), rows.Select(r => r.screenRect));
        Assert.All(rows, r => Assert.Equal(new Rect(10, 20, 238, 88), r.clip));
    }

    [Fact]
    public void AScrollPositionThatIsNotANumberStartsAtTheTop()
    {
        using var host = HeadlessHost.Start(800, 480);
        // Neither value can be put right by limiting alone: NaN fails every ordered comparison,
        // and infinity would stop at the far end instead of at the start.
        var scroll = new Vector2(float.NaN, float.PositiveInfinity);
        GuiProbe.Make("p", () =>
        {
            scroll = GUIApi.BeginScrollView(new Rect(100, 100, 200, 200), scroll, new Rect(0, 0, 180, 1000));
            GUIApi.EndScrollView();
        });
        host.Step();
        Assert.Equal(Vector2.Zero, scroll);
    }
}
