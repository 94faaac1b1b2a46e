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
/// is the one drawn later.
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
}
