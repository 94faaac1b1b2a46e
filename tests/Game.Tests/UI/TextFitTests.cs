using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// Every 2D item of every shipped scene, its screens all made and shown whole, as the 2D layer lays it out in windows
/// of the shapes the game can be resized to: texts stay inside the widgets they sit on, and what is apart in the
/// design window stays apart in the others.
/// </summary>
public class TextFitTests
{
    public static TheoryData<int, int, int> Cases()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var scene in new[] { GameController.SCENE_MENU, GameController.SCENE_CARPORT, GameController.SCENE_LOADING, GameController.SCENE_HIGH_WAY, GameController.SCENE_GUNNER_START })
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2400, 1080) })
                cases.Add(scene, w, h);
        return cases;
    }

    /// <summary>An item as laid out; read once its scene is gone, so it keeps what the checks need.</summary>
    private sealed record Laid(string owner, string path, string name, bool isText, bool isButton, string text, Rect rect);

    private static string PathIn(Transform t, Transform root)
    {
        var path = t.name;
        for (var p = t.parent; p != null && p != root; p = p.parent) path = p.name + "/" + path;
        return path;
    }

    /// <summary>The drawn rectangles (top-left pixels) of every item that draws, by its owner (its screen, or its own root) and path.</summary>
    /// <summary>
    /// With <paramref name="openedAt"/> the window opens at that size and is resized to <paramref name="width"/> x
    /// <paramref name="height"/> once every screen is made.
    /// </summary>
    private static Dictionary<string, Laid> LayOut(int scene, int width, int height, (int w, int h)? openedAt = null)
    {
        var (startW, startH) = openedAt ?? (width, height);
        using var host = HeadlessHost.Start(startW, startH);
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        host.LoadScene(scene);
        host.StepSeconds(1f);
        var screens = Object.FindObjectsOfType<UIBase>(true).ToList();
        foreach (var screen in screens) screen.showImp();
        foreach (var screen in screens)
            if (screen.internalGetUIGetter() is { } g) UIHideOutSide.SetActiveRecursively(g.gameObject, true);
        host.Step();
        if (openedAt is not null)
        {
            host.Resize(width, height);
            host.Step(2);
        }
        var laid = new Dictionary<string, Laid>();
        foreach (var item in Object.FindObjectsOfType<GUIItem>(true))
        {
            if (!item.isActiveAndEnabled) continue;
            var (isText, text, rect) = item switch
            {
                GUIText t when !string.IsNullOrEmpty(t.text) && t.font is not null => (true, t.text, t.GetDrawRect(Screen.width, Screen.height, out _)),
                GUITexture t when t.texture is not null => (false, "", t.GetDrawRect(Screen.width, Screen.height)),
                _ => (false, "", default(Rect)),
            };
            if (rect.width <= 0f || rect.height <= 0f) continue;
            var holder = screens.Select(s => s.internalGetUIGetter()?.transform).FirstOrDefault(h => h != null && item.transform.IsChildOf(h));
            var root = holder ?? item.transform.root;
            var owner = holder != null ? holder.name : root.name;
            var key = owner + ":" + PathIn(item.transform, root);
            for (var n = 2; laid.ContainsKey(key); n++) key = owner + ":" + PathIn(item.transform, root) + "#" + n;
            laid[key] = new Laid(owner, key, item.name, isText, item.GetComponent<MyButton>() is not null, text,
                new Rect(rect.x / width, rect.y / height, rect.width / width, rect.height / height));
        }
        return laid;
    }

    private static bool Inside(Rect inner, Rect outer, float slackX, float slackY) =>
        inner.xMin >= outer.xMin - slackX && inner.xMax <= outer.xMax + slackX && inner.yMin >= outer.yMin - slackY && inner.yMax <= outer.yMax + slackY;

    private static bool Overlap(Rect a, Rect b, float slackX, float slackY) =>
        System.MathF.Min(a.xMax, b.xMax) - System.MathF.Max(a.x, b.x) > slackX && System.MathF.Min(a.yMax, b.yMax) - System.MathF.Max(a.y, b.y) > slackY;

    private static string Px(Rect r, int w, int h) => $"({r.x * w:0},{r.y * h:0} {r.width * w:0}x{r.height * h:0})";

    [Theory]
    [MemberData(nameof(Cases))]
    public void Texts_stay_inside_their_widgets_and_clear_of_what_they_are_clear_of_in_the_design_window(int scene, int width, int height)
    {
        var design = LayOut(scene, 800, 480);
        var other = LayOut(scene, width, height);
        // A pixel of slack in the design window, as a share of the window.
        float sx = 1.5f / 800f, sy = 1.5f / 480f;
        var wrong = new List<string>();
        foreach (var (key, text) in other.Where(kv => kv.Value.isText))
        {
            if (!design.TryGetValue(key, out var was) || was.text != text.text) continue;
            foreach (var (otherKey, item) in other)
            {
                if (otherKey == key || item.owner != text.owner || !design.TryGetValue(otherKey, out var itemWas)) continue;
                if (!item.isText && Inside(was.rect, itemWas.rect, sx, sy) && !Inside(text.rect, item.rect, sx, sy))
                    wrong.Add($"{key} \"{text.text}\" {Px(text.rect, width, height)} runs out of {otherKey} {Px(item.rect, width, height)}");
                else if (!Overlap(was.rect, itemWas.rect, 0f, 0f) && Overlap(text.rect, item.rect, sx, sy) && (item.isText || !Inside(text.rect, item.rect, sx, sy)))
                    wrong.Add($"{key} \"{text.text}\" {Px(text.rect, width, height)} runs into {otherKey} {Px(item.rect, width, height)}");
            }
        }
        Assert.True(wrong.Count == 0, $"{width}x{height}:\n" + string.Join("\n", wrong.Distinct().Take(40)));
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void Every_buttons_label_lies_on_its_button(int width, int height) => LabelsOnButtons(width, height, null);

    [Theory]
    [InlineData(800, 480, 1024, 768)]
    [InlineData(1024, 768, 2400, 1080)]
    [InlineData(2400, 1080, 800, 480)]
    public void Every_buttons_label_lies_on_its_button_after_the_window_is_resized(int fromW, int fromH, int width, int height) =>
        LabelsOnButtons(width, height, (fromW, fromH));

    private static void LabelsOnButtons(int width, int height, (int w, int h)? openedAt)
    {
        var wrong = new List<string>();
        var checkedCount = 0;
        foreach (var scene in new[] { GameController.SCENE_MENU, GameController.SCENE_CARPORT, GameController.SCENE_HIGH_WAY, GameController.SCENE_GUNNER_START })
        {
            var laid = LayOut(scene, width, height, openedAt);
            foreach (var label in laid.Values.Where(l => l.isText && l.name.EndsWith("_label")))
            {
                var buttonName = label.name[..^"_label".Length];
                var buttonKey = label.path[..label.path.LastIndexOf(label.name, System.StringComparison.Ordinal)] + buttonName;
                if (!laid.TryGetValue(buttonKey, out var drawn) || !drawn.isButton) continue;
                checkedCount++;
                if (!Inside(label.rect, drawn.rect, 0.5f / width, 0.5f / height))
                    wrong.Add($"{label.path} \"{label.text}\" {Px(label.rect, width, height)} runs past its button {Px(drawn.rect, width, height)}");
            }
        }
        Assert.True(checkedCount > 0, "found no button labels");
        Assert.True(wrong.Count == 0, $"{width}x{height}:\n" + string.Join("\n", wrong.Distinct().Take(40)));
    }
}
