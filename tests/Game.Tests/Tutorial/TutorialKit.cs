using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Content.Tutorial;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Tutorial;

/// <summary>A tutorial on a bare host: its overlay, a briefing screen to bind to, and taps at screen points.</summary>
internal static class TutorialKit
{
    public static HeadlessHost Start()
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        return host;
    }

    public static TutorialController Overlay(HeadlessHost host, bool driving = false)
    {
        var tc = TutorialOverlay.build(driving);
        host.Step();
        return tc;
    }

    /// <summary>The briefing shown, its buttons taking input; the clicks of its buttons are counted.</summary>
    public static UIPrepare Briefing(HeadlessHost host, System.Collections.Generic.List<string>? clicks = null)
    {
        var ui = new GameObject("UIPrepare").AddComponent<UIPrepare>();
        host.Step();
        ui.show();
        ui.registerExternalButtonEvent(bt => clicks?.Add(bt.name), null, null);
        host.StepSeconds(0.5f);
        return ui;
    }

    public static void Tap(HeadlessHost host, MyButton bt)
    {
        var c = bt.getCenterPos();
        host.Input.Tap(c.X * Screen.width, c.Y * Screen.height);
        host.Step(2);
    }

    /// <summary>A tap where no widget is.</summary>
    public static void TapScreen(HeadlessHost host)
    {
        host.Input.Tap(20, 240);
        host.Step(2);
    }

    /// <summary>Runs until the step has waited for the player (its panel fully shown).</summary>
    public static void Shown(HeadlessHost host) => host.StepSeconds(0.85f);

    /// <summary>Runs past a panel's vanishing.</summary>
    public static void Hidden(HeadlessHost host) => host.StepSeconds(0.55f);

    /// <summary>
    /// Where the last frame drew the picture, in screen pixels from the top left: the bounds of the quads of its
    /// texture that lie where the picture says it is (a sliced panel draws several). Fails when nothing was drawn there.
    /// </summary>
    public static Rect Drawn(GUITexture tex)
    {
        var r = tex.GetScreenRect();
        var want = new Rect(r.x, Screen.height - r.y - r.height, r.width, r.height);
        var quads = GuiFrame.drawList.commands
            .Where(c => c.kind == GuiDrawKind.Quad && ReferenceEquals(c.texture, tex.texture))
            .Select(c => c.screenRect)
            .Where(q => q.xMin >= want.xMin - 1f && q.xMax <= want.xMax + 1f && q.yMin >= want.yMin - 1f && q.yMax <= want.yMax + 1f)
            .ToList();
        Assert.True(quads.Count > 0, tex.name + " was not drawn at " + want);
        return Rect.MinMaxRect(quads.Min(q => q.xMin), quads.Min(q => q.yMin), quads.Max(q => q.xMax), quads.Max(q => q.yMax));
    }

    /// <summary>Where the last frame drew a text, in screen pixels from the top left.</summary>
    public static Rect DrawnText(string text)
    {
        var hits = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text && c.text == text).Select(c => c.screenRect).ToList();
        Assert.True(hits.Count > 0, "\"" + text + "\" was not drawn");
        return hits[^1];
    }

    /// <summary>
    /// The pointing finger of the running step as the last frame drew it points at the target: its fingertip (the
    /// middle of the hand's edge it points with) lies on the target, give or take the finger's nudge, while the hand
    /// itself stands off it.
    /// </summary>
    public static void AssertFingerOn(TutorialController tc, TutorialHighlightType type, Rect target, string what)
    {
        var finger = tc.ojFingerList[(int)type - (int)TutorialHighlightType.FINGER_UP]!;
        Assert.True(finger.activeInHierarchy, "the finger for " + what + " is not shown");
        var hand = Drawn(finger.GetComponent<GUITexture>()!);
        var tip = type switch
        {
            TutorialHighlightType.FINGER_UP => new Vector2(hand.center.X, hand.yMin),
            TutorialHighlightType.FINGER_DOWN => new Vector2(hand.center.X, hand.yMax),
            TutorialHighlightType.FINGER_LEFT => new Vector2(hand.xMin, hand.center.Y),
            _ => new Vector2(hand.xMax, hand.center.Y),
        };
        var slack = 16f * Screen.height / 480f;
        var reach = new Rect(target.x - slack, target.y - slack, target.width + 2f * slack, target.height + 2f * slack);
        Assert.True(inside(reach, tip), "the finger's tip " + tip + " is off " + what + " drawn at " + target);
        Assert.False(inside(target, hand.center), "the hand covers " + what);
        Assert.True(hand.xMax > 0f && hand.xMin < Screen.width && hand.yMax > 0f && hand.yMin < Screen.height, "the hand is off the screen");
    }

    /// <summary>The hand of the running step's pointing finger as the last frame drew it.</summary>
    public static Rect DrawnHand(TutorialController tc, TutorialHighlightType type) =>
        Drawn(tc.ojFingerList[(int)type - (int)TutorialHighlightType.FINGER_UP]!.GetComponent<GUITexture>()!);

    /// <summary>The describe panel as the last frame drew it covers none of the rectangles (top-left screen pixels).</summary>
    public static void AssertPanelClear(TutorialController tc, params (string what, Rect rect)[] keep)
    {
        var panel = Drawn(tc.ojDescribe!.transform.Find("ojPlate/imgPanel")!.GetComponent<GUITexture>()!);
        foreach (var (what, r) in keep)
        {
            var w = System.MathF.Min(panel.xMax, r.xMax) - System.MathF.Max(panel.xMin, r.xMin);
            var h = System.MathF.Min(panel.yMax, r.yMax) - System.MathF.Max(panel.yMin, r.yMin);
            Assert.False(w > 0f && h > 0f, "the panel at " + panel + " covers " + what + " at " + r);
        }
    }

    /// <summary>A named picture or text of a screen as the last frame drew it.</summary>
    public static Rect DrawnPart(Component screen, string name)
    {
        var t = FindChild(screen.transform, name) ?? throw new System.InvalidOperationException(name + " is not on " + screen.name);
        if (t.GetComponent<GUITexture>() is { } tex) return Drawn(tex);
        return DrawnText(t.GetComponent<GUIText>()!.text);
    }

    /// <summary>The transform of that name at or under the root, active or not.</summary>
    public static Transform? FindChild(Transform t, string name)
    {
        if (t.name == name) return t;
        for (var i = 0; i < t.childCount; i++)
            if (FindChild(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    private static bool inside(Rect r, Vector2 p) => p.X >= r.xMin && p.X <= r.xMax && p.Y >= r.yMin && p.Y <= r.yMax;
}
