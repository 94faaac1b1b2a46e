/*
 * Runs OnGUI code, camera overlays and canvases for a frame, then reads GuiFrame.drawList to check
 * what was recorded. The commands are in drawing order, so a later one covers an earlier one.
 * GuiProbe and OverlayProbe carry each test's drawing code, which runs during host.Step, so
 * results are read only after a step. The click tests feed screen input instead and count what
 * Button returns.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using GUIApi = Engine.GUI;

namespace Engine.Tests.GUI;

public class GuiDrawOrderTests
{
    /// <summary>
    /// One texture serves the whole class. Its content is irrelevant; the tests look at rectangles,
    /// colours and owners.
    /// </summary>
    private static readonly Texture2D s_white = MakeWhite();

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(2, 2) { name = "white" };
        t.Fill(Color.white);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Turns the draw list into owner names from back to front. A command without an owner shows as
    /// "?" rather than throwing.
    /// </summary>
    private static string[] Owners() => GuiFrame.drawList.commands.Select(c => c.owner?.name ?? "?").ToArray();

    /// <summary>
    /// Depths 5, -1, 0 give a, c, b: the highest depth is drawn first and the lowest ends on top.
    /// In the last case b and c tie at 2 and keep the order they were made in.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { "a", "b", "c" })]
    [InlineData(new[] { 5, -1, 0 }, new[] { "a", "c", "b" })]
    [InlineData(new[] { -3, 2, 2 }, new[] { "b", "c", "a" })]
    public void LowerDepthDrawsOnTopAndEqualDepthsKeepCreationOrder(int[] depths, string[] expectedOrder)
    {
        using var host = HeadlessHost.Start();
        string[] names = ["a", "b", "c"];
        for (var i = 0; i < names.Length; i++)
        {
            // The lambda runs during Step, after the loop has ended with i at 3. Reading depths[i]
            // inside it would be out of range, so each probe captures its own copy.
            var depth = depths[i];
            GuiProbe.Make(names[i], () =>
            {
                GUIApi.depth = depth;
                GUIApi.DrawTexture(new Rect(0, 0, 10, 10), s_white);
            });
        }
        host.Step();
        Assert.Equal(expectedOrder, Owners());
    }

    [Fact]
    public void NestedGroupsOffsetAndClipWhatTheyHold()
    {
        using var host = HeadlessHost.Start();
        GuiProbe.Make("p", () =>
        {
            GUIApi.BeginGroup(new Rect(20, 20, 300, 200));
            GUIApi.BeginGroup(new Rect(100, 50, 50, 40));
            // The group origins add up: 20 + 100 + 10 = 130 across and 20 + 50 + 10 = 80 down. The
            // recorded rectangle keeps its full 100 by 100, and the cut to the 50 by 40 group is
            // held apart in clip.
            GUIApi.DrawTexture(new Rect(10, 10, 100, 100), s_white);
            GUIApi.EndGroup();
            GUIApi.EndGroup();
            // Drawn after both groups have ended, so position and clip must be back to those of
            // the whole 800 by 480 screen.
            GUIApi.DrawTexture(new Rect(10, 10, 5, 5), s_white);
        });
        host.Step();
        var inner = GuiFrame.drawList.commands[0];
        Assert.Equal(new Rect(130, 80, 100, 100), inner.screenRect);
        Assert.Equal(new Rect(120, 70, 50, 40), inner.clip);
        var after = GuiFrame.drawList.commands[1];
        Assert.Equal(new Rect(10, 10, 5, 5), after.screenRect);
        Assert.Equal(new Rect(0, 0, 800, 480), after.clip);
    }

    [Fact]
    public void AGroupLeftOpenIsClosedWithAnErrorAndTheNextBehaviourStartsClean()
    {
        using var host = HeadlessHost.Start();
        var errors = 0;
        Debug.logged += (type, _) => { if (type == LogType.Error) errors++; };
        // If this open group carried over, the next behaviour's quad would land at (100, 100) and
        // be cut to 10 by 10.
        GuiProbe.Make("leaky", () => GUIApi.BeginGroup(new Rect(100, 100, 10, 10)));
        GuiProbe.Make("next", () => GUIApi.DrawTexture(new Rect(0, 0, 10, 10), s_white));
        host.Step();
        Assert.True(errors >= 1);
        // Single also shows that the group itself records no command.
        Assert.Equal(new Rect(0, 0, 10, 10), GuiFrame.drawList.commands.Single().screenRect);
    }

    [Fact]
    public void CameraOverlaysDrawInCameraDepthOrderCutToTheirViewportsBeneathOnGui()
    {
        using var host = HeadlessHost.Start(800, 480);
        GuiProbe.Make("ongui", () => GUIApi.DrawTexture(new Rect(0, 0, 10, 10), s_white));
        // The front camera is created first but has the higher depth, so sorting by creation order
        // would give the wrong result.
        var front = new GameObject("front").AddComponent<Camera>();
        front.depth = 1;
        // The right half of an 800 pixel screen, which becomes a clip starting at x 400 and 400
        // wide.
        front.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var back = new GameObject("back").AddComponent<Camera>();
        back.depth = 0;
        foreach (var cam in new[] { front, back })
            cam.gameObject.AddComponent<OverlayProbe>().draw = c => GUIApi.DrawTexture(new Rect(0, 0, 800, 480), s_white);
        host.Step();
        // The OnGUI probe was made before either camera and still comes last, since overlays that
        // set no depth go beneath OnGUI.
        Assert.Equal(["back", "front", "ongui"], Owners());
        Assert.Equal(new Rect(0, 0, 800, 480), GuiFrame.drawList.commands[0].clip);
        Assert.Equal(new Rect(400, 0, 400, 480), GuiFrame.drawList.commands[1].clip);
    }

    [Fact]
    public void AnOverlayThatSetsADepthAboveTheOnGuiBehavioursDrawsBeneathThem()
    {
        using var host = HeadlessHost.Start();
        GuiProbe.Make("ongui", () => GUIApi.DrawTexture(new Rect(0, 0, 10, 10), s_white));
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.gameObject.AddComponent<OverlayProbe>().draw = _ =>
        {
            // Overlays normally come before OnGUI. A depth of -5 is lower than that of the
            // behaviour, which sets none, so the overlay is recorded after it and ends on top.
            GUIApi.depth = -5;
            GUIApi.DrawTexture(new Rect(0, 0, 10, 10), s_white);
        };
        host.Step();
        Assert.Equal(["ongui", "cam"], Owners());
    }

    [Fact]
    public void CanvasesBelowZeroDrawBehindThe2DPassAndTheRestInFront()
    {
        using var host = HeadlessHost.Start();
        GuiProbe.Make("ongui", () => GUIApi.DrawTexture(new Rect(0, 0, 10, 10), s_white));
        // The canvases are made out of order on purpose of the check: -10 must go behind OnGUI,
        // while 0 already counts as in front of it and 5 goes above that.
        foreach (var (name, order) in new[] { ("front", 0), ("behind", -10), ("top", 5) })
        {
            var canvas = new GameObject(name + "Canvas").AddComponent<Canvas>();
            canvas.sortingOrder = order;
            // The image, not the canvas, carries the plain name, because the drawn command's owner
            // is the object that holds the RawImage.
            var image = new GameObject(name);
            image.transform.SetParent(canvas.transform, false);
            image.AddComponent<RectTransform>();
            image.AddComponent<RawImage>().texture = s_white;
        }
        host.Step();
        Assert.Equal(["behind", "ongui", "front", "top"], Owners());
    }

    [Fact]
    public void ColourAndScaleAboutAPivotReachTheDrawnItem()
    {
        using var host = HeadlessHost.Start();
        GuiProbe.Make("p", () =>
        {
            GUIApi.color = new Color(1f, 0f, 0f, 0.5f);
            // The pivot is the rectangle's own top left corner, so that corner stays at (100, 100)
            // while 10 by 20 grows to 20 by 40.
            GUIUtility.ScaleAroundPivot(new Vector2(2f, 2f), new Vector2(100f, 100f));
            GUIApi.DrawTexture(new Rect(100, 100, 10, 20), s_white);
        });
        host.Step();
        var c = GuiFrame.drawList.commands.Single();
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), c.color);
        Assert.Equal(new Rect(100, 100, 20, 40), c.screenRect);
    }

    [Fact]
    public void RotatingAboutTheCentreKeepsTheCentreAndTurnsClockwiseOnScreen()
    {
        using var host = HeadlessHost.Start();
        GuiProbe.Make("p", () =>
        {
            // The rectangle spans x 0..100 and y 40..60 around (50, 50). A quarter turn swaps the
            // extents to x 40..60 and y 0..100, and screenRect reports the bounds after the turn.
            GUIUtility.RotateAroundPivot(90f, new Vector2(50f, 50f));
            GUIApi.DrawTexture(new Rect(0, 40, 100, 20), s_white);
        });
        host.Step();
        var r = GuiFrame.drawList.commands.Single().screenRect;
        // Compared to three decimals, since the sine and cosine of 90 degrees are not exact in
        // floats.
        Assert.Equal(40f, r.x, 3);
        Assert.Equal(0f, r.y, 3);
        Assert.Equal(20f, r.width, 3);
        Assert.Equal(100f, r.height, 3);
        // The rectangle's left end swings up to the top, as a clockwise quarter turn does on a y-down screen.
        var leftEnd = Vector2.Transform(new Vector2(0f, 50f), GuiFrame.drawList.commands.Single().transform);
        Assert.Equal(50f, leftEnd.X, 3);
        Assert.Equal(0f, leftEnd.Y, 3);
    }

    /// <summary>
    /// For a square picture in 200 by 100, fitting gives 100 by 100 with (200 - 100) / 2 = 50 left
    /// at each side. Cropping scales it to 200 by 200 and shows half the height, so v starts at
    /// 0.25 and spans 0.5.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.StretchToFill, 0f, 0f, 200f, 100f, 0f, 0f, 1f, 1f)]
    [InlineData(ScaleMode.ScaleToFit, 50f, 0f, 100f, 100f, 0f, 0f, 1f, 1f)]
    [InlineData(ScaleMode.ScaleAndCrop, 0f, 0f, 200f, 100f, 0f, 0.25f, 1f, 0.5f)]
    public void ScaleModesFitASquarePictureIntoAWideRectangle(ScaleMode mode, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        using var host = HeadlessHost.Start();
        GuiProbe.Make("p", () => GUIApi.DrawTexture(new Rect(0, 0, 200, 100), s_white, mode));
        host.Step();
        var c = GuiFrame.drawList.commands.Single();
        Assert.Equal(new Rect(x, y, w, h), c.screenRect);
        Assert.Equal(new Rect(u, v, uw, vh), c.uv);
    }

    [Fact]
    public void AButtonClicksOnceWhenTheMouseIsReleasedOverIt()
    {
        using var host = HeadlessHost.Start(800, 480);
        var clicks = 0;
        GuiProbe.Make("p", () =>
        {
            if (GUIApi.Button(new Rect(100, 100, 200, 50), "Go")) clicks++;
        });
        host.Step();
        // Screen input has its origin at the lower left: y 480 - 120 is 120 pixels from the top.
        host.Input.Tap(150, 480 - 120);
        // Several frames pass after the tap, so a button that kept reporting the same click would
        // push the count above one.
        host.Step(3);
        Assert.Equal(1, clicks);
        // 300 pixels from the top is below the button, which ends at 150, so the count must stay
        // at one.
        host.Input.Tap(150, 480 - 300);
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonOnTopTakesTheClickFromOneBeneathIt()
    {
        using var host = HeadlessHost.Start(800, 480);
        var top = 0;
        var below = 0;
        GuiProbe.Make("below", () =>
        {
            GUIApi.depth = 10;
            if (GUIApi.Button(new Rect(0, 0, 200, 200), "below")) below++;
        });
        GuiProbe.Make("top", () =>
        {
            GUIApi.depth = 0;
            if (GUIApi.Button(new Rect(50, 50, 50, 50), "top")) top++;
        });
        host.Step();
        // The point (60, 60) lies inside both buttons. Only the one with the lower depth may
        // react, although the other was created first.
        host.Input.Tap(60, 480 - 60);
        host.Step(3);
        Assert.Equal((1, 0), (top, below));
    }

    [Fact]
    public void LabelsRecordTheirTextInTheStyleColourTimesTheContentColour()
    {
        using var host = HeadlessHost.Start();
        var style = new GUIStyle { fontSize = 20, normal = { textColor = new Color(1f, 1f, 1f, 1f) } };
        GuiProbe.Make("p", () =>
        {
            GUIApi.contentColor = new Color(0f, 1f, 0f, 1f);
            // The tag colours "Hi" red and leaves " there" to the style's white.
            GUIApi.Label(new Rect(10, 10, 300, 40), "<color=#FF0000FF>Hi</color> there", style);
        });
        host.Step();
        var c = GuiFrame.drawList.commands.Single();
        Assert.Equal(GuiDrawKind.Text, c.kind);
        Assert.Equal("Hi there", c.text);
        // The tagged glyph stays pure red. Multiplied by the green content colour it would have
        // turned black.
        Assert.Equal(Color.red, c.glyphs[0].color);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), c.glyphs[^1].color);
        // The text has eight characters but seven glyphs, because the space produces none.
        Assert.Equal(7, c.glyphs.Length);
    }
}
