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
/// The template of every screen of every shipped scene, built and shown whole, as its scene's 2D layer draws it:
/// wherever two of its items overlap, the one the template puts in front (the greater z once nesting is added up)
/// is the one drawn later. And the same screens as the scene holds them, at their own depths with every clip played
/// to its end: still drawn in their templates' order, and each drawn over every screen of a lower depth.
/// </summary>
public class DrawOrderTests
{
    public static TheoryData<int> Scenes => new()
    {
        GameController.SCENE_MENU,
        GameController.SCENE_CARPORT,
        GameController.SCENE_LOADING,
        GameController.SCENE_HIGH_WAY,
        GameController.SCENE_GUNNER_START,
    };

    public static TheoryData<int> AllScenes => new()
    {
        GameController.SCENE_MENU,
        GameController.SCENE_CARPORT,
        GameController.SCENE_LOADING,
        GameController.SCENE_HIGH_WAY,
        GameController.SCENE_GUNNER_START,
        GameController.SCENE_GUNNER_START + 1,
        GameController.SCENE_GUNNER_START + 2,
        GameController.SCENE_GUNNER_START + 3,
    };

    private static Rect DrawRect(GUIItem item) => item switch
    {
        GUITexture t => t.GetDrawRect(Screen.width, Screen.height),
        GUIText t => t.GetDrawRect(Screen.width, Screen.height, out _),
        _ => default,
    };

    private static bool Overlap(Rect a, Rect b)
    {
        var w = System.MathF.Min(a.xMax, b.xMax) - System.MathF.Max(a.x, b.x);
        var h = System.MathF.Min(a.yMax, b.yMax) - System.MathF.Max(a.y, b.y);
        return w > 0.5f && h > 0.5f;
    }

    private static bool Draws(GUIItem item) => item switch
    {
        GUITexture t => t.texture is not null,
        GUIText t => !string.IsNullOrEmpty(t.text),
        _ => false,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_item_a_screen_puts_in_front_is_drawn_under_one_it_overlaps(int scene)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        host.LoadScene(scene);
        host.StepSeconds(1f);
        var templates = Object.FindObjectsOfType<UIBase>(true).Select(s => s.prefabName).Where(n => Resources.Load(n) is Prefab or GameObject).Distinct().ToList();
        Assert.NotEmpty(templates);
        var wrong = new List<string>();
        foreach (var template in templates)
        {
            // A fresh copy, as the template builds it: its z values are the template's own, before any screen depth.
            var copy = Resources.Load(template) is Prefab prefab ? Object.Instantiate(prefab) : Object.Instantiate((GameObject)Resources.Load(template)!);
            // Everything it can show, also what starts switched off or clear and is shown or faded in later.
            UIHideOutSide.SetActiveRecursively(copy, true);
            foreach (var item in copy.GetComponentsInChildren<GUIItem>(true)) item.enabled = true;
            host.Step();
            var items = copy.GetComponentsInChildren<GUIItem>().Where(Draws).ToHashSet();
            foreach (var layer in Object.FindObjectsOfType<GUILayer>())
            {
                var drawn = layer._sortList.Where(items.Contains).ToList();
                for (var i = 0; i < drawn.Count; i++)
                    for (var j = i + 1; j < drawn.Count; j++)
                    {
                        GUIItem under = drawn[i], over = drawn[j];
                        if (under.transform.position.Z <= over.transform.position.Z + 1e-4f) continue;
                        // A backing nested under the item it frames (the free-spin badge under its count) is placed
                        // by its own z against its parent's siblings; drawn under its own parent is what it is for.
                        if (under.transform.IsChildOf(over.transform) && under.transform.localPosition.Z < over.transform.localPosition.Z) continue;
                        if (!Overlap(DrawRect(under), DrawRect(over))) continue;
                        wrong.Add($"{template}: {under.name} (z {under.transform.position.Z}) is drawn under {over.name} (z {over.transform.position.Z})");
                    }
            }
            Object.Destroy(copy);
            host.Step();
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static string PathIn(Transform t, Transform root)
    {
        var path = t.name;
        for (var p = t.parent; p != null && p != root; p = p.parent) path = p.name + "/" + path;
        return path;
    }

    /// <summary>The z each item of a screen's template is built at, by its path in the template.</summary>
    private static Dictionary<string, float> TemplateDepths(UIBase screen)
    {
        var depths = new Dictionary<string, float>();
        var source = Resources.Load(screen.prefabName);
        var copy = source switch
        {
            Prefab prefab => (GameObject)Object.Instantiate(prefab),
            GameObject go => Object.Instantiate(go),
            _ => null,
        };
        if (copy is null) return depths;
        foreach (var item in copy.GetComponentsInChildren<GUIItem>(true)) depths[PathIn(item.transform, copy.transform)] = item.transform.localPosition.Z;
        Object.DestroyImmediate(copy);
        return depths;
    }

    /// <summary>Plays every clip of every animation below the holders, each animation's clips one after another, to their ends.</summary>
    private static void PlayEveryClip(HeadlessHost host, List<GameObject> holders)
    {
        var anims = holders.SelectMany(h => h.GetComponentsInChildren<Animation>(true)).ToList();
        var rounds = anims.Count == 0 ? 0 : anims.Max(a => a.GetClipCount());
        for (var round = 0; round < rounds; round++)
        {
            var longest = 0f;
            foreach (var anim in anims)
            {
                var states = anim.ToList();
                if (round >= states.Count) continue;
                anim.Play(states[round].name);
                longest = System.MathF.Max(longest, states[round].length);
            }
            host.StepSeconds(longest + 0.1f);
        }
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Screens_at_their_depths_with_their_clips_played_draw_in_template_order_and_over_the_screens_below(int scene)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        host.LoadScene(scene);
        host.StepSeconds(1f);
        var screens = Object.FindObjectsOfType<UIBase>(true).ToList();
        var templates = screens.ToDictionary(s => s, TemplateDepths);
        // Every screen's widgets made and laid out at the depth the scene gives the screen.
        foreach (var screen in screens) screen.showImp();
        var holders = screens.Select(s => s.internalGetUIGetter()).Where(g => g != null).Select(g => g!.gameObject).ToList();
        Assert.NotEmpty(holders);
        foreach (var holder in holders) UIHideOutSide.SetActiveRecursively(holder, true);
        PlayEveryClip(host, holders);
        // What the clips switched off at their ends is switched on again, so every item takes its place in the order.
        foreach (var holder in holders)
        {
            UIHideOutSide.SetActiveRecursively(holder, true);
            foreach (var item in holder.GetComponentsInChildren<GUIItem>(true)) item.enabled = true;
        }
        host.Step();

        var layer = Object.FindObjectsOfType<GUILayer>().OrderByDescending(l => l._sortList.Count).First();
        var drawnAt = layer._sortList.Select((item, i) => (item, i)).ToDictionary(x => x.item, x => x.i);
        var owner = new Dictionary<GUIItem, UIBase>();
        foreach (var screen in screens)
            if (screen.internalGetUIGetter() is { } getter)
                foreach (var item in getter.GetComponentsInChildren<GUIItem>(true))
                    if (Draws(item) && drawnAt.ContainsKey(item)) owner[item] = screen;
        var wrong = new List<string>();
        foreach (var (under, us) in owner)
            foreach (var (over, os) in owner)
            {
                if (drawnAt[under] > drawnAt[over] || !Overlap(DrawRect(under), DrawRect(over))) continue;
                if (us == os)
                {
                    var root = us.internalGetUIGetter()!.transform;
                    string pu = PathIn(under.transform, root), po = PathIn(over.transform, root);
                    if (templates[us].TryGetValue(pu, out var zu) && templates[us].TryGetValue(po, out var zo) && zu > zo + 1e-4f)
                        wrong.Add($"{us.name}: {pu} (z {zu} in the template) is drawn under {po} (z {zo})");
                }
                else if (us.uiDepth > os.uiDepth)
                    wrong.Add($"{us.name} (depth {us.uiDepth}): {under.name} is drawn under {os.name} (depth {os.uiDepth}): {over.name}");
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct().Take(40)));
    }
}
