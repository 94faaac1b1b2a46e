/*
 * Builds the menu scene on a headless host and moves between its screens for the tests. A test
 * starts with one of the start methods, which registers the game, loads the scene and lets a
 * second of game time pass, and it owns the returned host and must dispose it. The helpers then
 * act on the shared UISwitcher or on a screen directly, each stepping another second so the change
 * has settled before the test asserts.
 */
using System.Linq;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.UI;

namespace Game.Tests.Menus;

/// <summary>Starts the real menu scene and drives its screens the way the player's clicks do.</summary>
internal static class MenuKit
{
    public static HeadlessHost StartMenu(Game.Tests.Core.Platform.ScriptedAndroidSide? side = null) => StartMenuAt(800, 480, side);

    public static HeadlessHost StartMenuAt(int width, int height, Game.Tests.Core.Platform.ScriptedAndroidSide? side = null)
    {
        var host = HeadlessHost.Start(width, height);
        if (side is not null)
        {
            // No launch cover left to wait for, so the menu opens at once.
            side.answers["internalGetLeftTime"] = 5000f;
            // Set before the scene is loaded, so the menu's start-up already meets the scripted
            // side.
            Quarrion.Core.Platform.jc = () => side;
        }
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(1f);
        return host;
    }

    public static string[] Stack() => UISwitcher.instance!.uiList.Select(s => s.name).ToArray();

    public static void Open(HeadlessHost host, UIBase? ui)
    {
        UISwitcher.instance!.changeUI(ui);
        host.StepSeconds(1f);
    }

    public static void Back(HeadlessHost host)
    {
        UISwitcher.instance!.backToLastUI();
        host.StepSeconds(1f);
    }

    public static void Click(HeadlessHost host, UIBase screen, MyButton? bt)
    {
        screen.onButtonClick(bt!);
        host.StepSeconds(1f);
    }

    /// <summary>
    /// A widget with neither a text nor a texture counts as drawn once its object is active in the
    /// hierarchy.
    /// </summary>
    public static bool Drawn(Engine.Component? widget) =>
        widget!.gameObject.activeInHierarchy
        && (widget.GetComponent<GUIText>() is not { } t || t.enabled)
        && (widget.GetComponent<GUITexture>() is not { } p || p.enabled);
}
