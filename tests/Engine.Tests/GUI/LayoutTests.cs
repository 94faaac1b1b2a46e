/*
 * Checks where GUILayout places controls by giving them a style that paints the white texture and
 * reading the painted rectangles back from the draw list. Each test declares its layout in a
 * GuiProbe, runs host.Step so it is measured and drawn, and then calls Quads. Others send clicks
 * at computed positions, or collect logged errors to see how unbalanced groups are handled.
 * Expected positions are worked out from margins, fixed sizes and the area's size.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using GUIApi = Engine.GUI;

namespace Engine.Tests.GUI;

public class LayoutTests
{
    /// <summary>
    /// Doubles as a marker: Quads recognises the tests' own boxes by this very texture.
    /// </summary>
    private static readonly Texture2D s_white = MakeWhite();

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(2, 2) { name = "white" };
        t.Fill(Color.white);
        t.Apply();
        return t;
    }

    /// <summary>A style that draws one quad exactly over the control's rectangle.</summary>
    private static GUIStyle Block(int margin = 0, float height = 0f, float width = 0f) => new()
    {
        margin = new RectOffset(margin, margin, margin, margin),
        fixedHeight = height,
        fixedWidth = width,
        normal = { background = s_white },
    };

    /// <summary>
    /// Filters by texture, so text and the default skin's button and toggle graphics do not disturb
    /// the expected lists.
    /// </summary>
    private static Rect[] Quads() => GuiFrame.drawList.commands
        .Where(c => c.kind == GuiDrawKind.Quad && c.texture == s_white)
        .Select(c => c.screenRect).ToArray();

    [Fact]
    public void AVerticalAreaStacksItemsWithOverlappingMarginsAndGivesTheSpareRoomToFlexibleSpace()
    {
        using var host = HeadlessHost.Start(800, 480);
        GuiProbe.Make("p", () =>
        {
            GUILayout.BeginArea(new Rect(100, 50, 200, 300));
            GUILayout.Box(GUIContent.none, Block(4, 20));
            GUILayout.Space(10);
            GUILayout.Box(GUIContent.none, Block(6, 30));
            GUILayout.FlexibleSpace();
            // The flexible space takes 172, which puts this box at 256 below the area's top and
            // leaves its 4 px margin beneath it. The widths are 200 less both side margins: 192 or
            // 188.
            GUILayout.Box(GUIContent.none, Block(4, 40));
            GUILayout.EndArea();
        });
        host.Step();
        // Margins 4 | 20 | 4 | space 10 | 6 | 30 | 6 | flexible | 4 | 40 | 4: the flexible space takes 300 - 128.
        Assert.Equal(new[]
        {
            new Rect(104, 54, 192, 20),
            new Rect(106, 94, 188, 30),
            new Rect(104, 50 + 256, 192, 40),
        }, Quads());
    }

    /// <summary>
    /// Each row pairs the item names, which the test's switch turns into controls, with the
    /// rectangles expected in a 300 px wide area. In the margin case the second box starts at 8 +
    /// 50 + 8 = 66, and each box keeps its own top margin.
    /// </summary>
    public static IEnumerable<object[]> Rows =>
    [
        // Fixed widths at the left, the rest left empty.
        [new[] { "w50", "w60" }, new[] { new Rect(0, 0, 50, 10), new Rect(50, 0, 60, 10) }],
        // A flexible space between pushes the second to the right edge.
        [new[] { "w50", "flex", "w60" }, new[] { new Rect(0, 0, 50, 10), new Rect(240, 0, 60, 10) }],
        // Two stretching items share what the fixed one leaves, evenly.
        [new[] { "grow", "w100", "grow" }, new[] { new Rect(0, 0, 100, 10), new Rect(100, 0, 100, 10), new Rect(200, 0, 100, 10) }],
        // Margins between neighbours overlap: the larger one counts once.
        [new[] { "m8w50", "m4w50" }, new[] { new Rect(8, 8, 50, 10), new Rect(66, 4, 50, 10) }],
        // A space keeps its width; a gap of 90 % pushes a stretching button into the last tenth.
        [new[] { "space270", "grow" }, new[] { new Rect(270, 0, 30, 10) }],
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void AHorizontalRowPlacesItsItemsSideBySide(string[] items, Rect[] expected)
    {
        using var host = HeadlessHost.Start(800, 480);
        GuiProbe.Make("p", () =>
        {
            GUILayout.BeginArea(new Rect(0, 0, 300, 100));
            GUILayout.BeginHorizontal();
            foreach (var item in items)
            {
                // A name without a case here adds no control, so a new kind of item in Rows needs
                // a case as well.
                switch (item)
                {
                    case "w50": GUILayout.Box(GUIContent.none, Block(0, 10), GUILayout.Width(50)); break;
                    // Takes its width from the style's fixedWidth, whereas the 50 and 100 px items
                    // use a layout option, so both ways of fixing a width are covered.
                    case "w60": GUILayout.Box(GUIContent.none, Block(0, 10, 60)); break;
                    case "w100": GUILayout.Box(GUIContent.none, Block(0, 10), GUILayout.Width(100)); break;
                    case "grow": GUILayout.Box(GUIContent.none, Block(0, 10), GUILayout.ExpandWidth(true)); break;
                    case "flex": GUILayout.FlexibleSpace(); break;
                    case "space270": GUILayout.Space(270); break;
                    case "m8w50": GUILayout.Box(GUIContent.none, Block(8, 10), GUILayout.Width(50)); break;
                    case "m4w50": GUILayout.Box(GUIContent.none, Block(4, 10), GUILayout.Width(50)); break;
                }
            }
            GUILayout.EndHorizontal();
            GUILayout.EndArea();
        });
        host.Step();
        Assert.Equal(expected, Quads());
    }

    /// <summary>
    /// One width forces the text to wrap and the other is wider than the 300 px limit below which
    /// the test insists on wrapping.
    /// </summary>
    [Theory]
    [InlineData(120f)]
    [InlineData(400f)]
    public void AWrappedLabelIsAsTallAsItsTextAtTheWidthItGotAndTheNextItemFollowsIt(float width)
    {
        using var host = HeadlessHost.Start(800, 480);
        const string text = "A long line of small print that must wrap when the area is narrow enough to need it.";
        var style = new GUIStyle { wordWrap = true, fontSize = 14 };
        GuiProbe.Make("p", () =>
        {
            GUILayout.BeginArea(new Rect(0, 0, width, 480));
            GUILayout.Label(text, style);
            GUILayout.Box(GUIContent.none, Block(0, 10));
            GUILayout.EndArea();
        });
        host.Step();
        // The box has no margin and follows the label directly, so its top edge equals the label's
        // height at the area's width.
        var expected = style.CalcHeight(new GUIContent(text), width);
        Assert.Equal(expected, Quads().Single().y, 3);
        // Guards the narrow case: if the text fitted on one line there, the test would pass
        // without having tried any wrapping. The wide case skips this check.
        Assert.True(width > 300f || expected > style.CalcSize(new GUIContent(text)).Y, "the narrow area wraps the text");
    }

    [Fact]
    public void ALaidOutButtonClicksWhereItWasPlacedAndNowhereElse()
    {
        using var host = HeadlessHost.Start(800, 480);
        var clicks = 0;
        GuiProbe.Make("p", () =>
        {
            GUILayout.Space(100);
            if (GUILayout.Button("Go", GUILayout.Height(40))) clicks++;
        });
        host.Step();
        // The default button keeps a 4 px margin: it spans y 104..144 from the top.
        host.Input.Tap(400, 480 - 90);
        host.Step(3);
        Assert.Equal(0, clicks);
        host.Input.Tap(400, 480 - 120);
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ControlsShownByAClickAreMeasuredBeforeTheyAreDrawnInThatSameFrame()
    {
        using var host = HeadlessHost.Start(800, 480);
        var errors = new List<string>();
        Debug.logged += (type, message) => { if (type == LogType.Error) errors.Add(message); };
        var shown = false;
        GuiProbe.Make("p", () =>
        {
            // The click flips shown in the middle of OnGUI, so the controls after it differ from
            // those the frame began with. They have to be measured again before drawing.
            if (GUILayout.Button("Toggle", GUILayout.Height(40))) shown = !shown;
            if (shown) GUILayout.Box(GUIContent.none, Block(0, 25));
            GUILayout.Box(GUIContent.none, Block(0, 10));
        });
        host.Step();
        // The button takes 4 + 40 + 4 = 48 px with its margins, and the box follows at once.
        Assert.Equal(48f, Quads().Single().y);
        host.Input.MouseMove(400, 480 - 20);
        host.Input.MouseDown(0);
        host.Step();
        // Press and release are sent in separate frames, and no further Step follows the release,
        // so the assertions see the very frame in which the click happened.
        host.Input.MouseUp(0);
        host.Step();
        Assert.True(shown);
        // The new 25 px box takes the place at 48 and pushes the old one to 73. Missing or stale
        // measurements would show as wrong positions or a logged error.
        Assert.Equal(new[] { 48f, 73f }, Quads().Select(r => r.y).ToArray());
        Assert.Empty(errors);
    }

    [Fact]
    public void ALaidOutToggleFlipsOnAClickAndDrawsItsCheckOnlyWhileOn()
    {
        using var host = HeadlessHost.Start(800, 480);
        var on = false;
        // The toggle keeps no state of its own here: it is handed the current value and returns
        // the next, which the test stores.
        GuiProbe.Make("p", () => on = GUILayout.Toggle(on, "sound"));
        host.Step();
        // The check mark is the one quad drawn without a texture. This is a function, so each call
        // counts the latest frame's list.
        var solids = () => GuiFrame.drawList.commands.Count(c => c.kind == GuiDrawKind.Quad && c.texture is null);
        Assert.Equal(0, solids());
        host.Input.Tap(30, 480 - 10);
        host.Step(3);
        Assert.True(on);
        Assert.Equal(1, solids());
        Assert.Contains(GuiFrame.drawList.commands, c => c.text == "sound");
    }

    /// <summary>
    /// Each case ends a kind of group that was not begun. The error must name the offending call,
    /// so the author can find it.
    /// </summary>
    [Theory]
    [InlineData("EndVertical")]
    [InlineData("EndHorizontal")]
    [InlineData("EndScrollView")]
    [InlineData("EndArea")]
    public void EndingAGroupThatWasNeverBegunLogsAnErrorAndTheRestStillDraws(string call)
    {
        using var host = HeadlessHost.Start(800, 480);
        var errors = new List<string>();
        Debug.logged += (type, message) => { if (type == LogType.Error) errors.Add(message); };
        GuiProbe.Make("p", () =>
        {
            switch (call)
            {
                case "EndVertical": GUILayout.EndVertical(); break;
                case "EndHorizontal": GUILayout.EndHorizontal(); break;
                case "EndScrollView": GUILayout.EndScrollView(); break;
                case "EndArea": GUILayout.EndArea(); break;
            }
            GUILayout.Box(GUIContent.none, Block(0, 10));
        });
        host.Step();
        Assert.Contains(errors, m => m.Contains("GUILayout." + call));
        // The box still gets the full screen width at the top, so the stray end call has not
        // damaged the layout around it.
        Assert.Equal(new Rect(0, 0, 800, 10), Quads().Single());
    }

    [Fact]
    public void AGroupLeftOpenIsClosedWithAnError()
    {
        using var host = HeadlessHost.Start(800, 480);
        var errors = new List<string>();
        Debug.logged += (type, message) => { if (type == LogType.Error) errors.Add(message); };
        GuiProbe.Make("leaky", () =>
        {
            GUILayout.BeginVertical();
            GUILayout.Box(GUIContent.none, Block(0, 10));
        });
        host.Step();
        // The message has to name the behaviour and the number of groups it left open.
        Assert.Contains(errors, m => m.Contains("leaky began 1 more layout group"));
        // The box inside the unclosed group is still drawn, and only once.
        Assert.Single(Quads());
    }
}
