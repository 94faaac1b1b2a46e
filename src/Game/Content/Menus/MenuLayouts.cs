using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>
/// The menu scene's widget holders, laid out in design pixels at 800 x 480 (origin lower left) and registered under
/// "UI/" + screen name + "Getter".
/// </summary>
public static class MenuLayouts
{
    public static void register()
    {
        add("UIMainMenu", buildMainMenu);
        add("UIChapter", buildChapter);
        add("UIGameMode", buildGameMode);
        add("UIHead", buildHead);
        add("UIExitGameDialog", buildExitDialog);
    }

    private static void add(string screen, Func<GameObject> build) =>
        Resources.Register("UI/" + screen + "Getter", new Prefab(screen + "Getter", build));

    private static GameObject root<T>(string name, out T getter, bool slides = true) where T : Component
    {
        var go = new GameObject(name);
        getter = go.AddComponent<T>();
        if (slides) addShowHide(go);
        return go;
    }

    private static GameObject buildMainMenu()
    {
        var go = root<UIMainMenuGetter>("UIMainMenuGetter", out var g);
        var t = go.transform;
        g.txtTitle = text(t, "txtTitle", "QUARRION", new Vector2(400, 372), TextAnchor.MiddleCenter, 40, UIKit.Amber, 1f);
        text(t, "txtSubtitle", "HOLD THE ROAD. BURN THE DEAD.", new Vector2(400, 334), TextAnchor.MiddleCenter, 14, UIKit.Text, 1f);
        image(t, "imgPanel", UIKit.panel, new Rect(270, 70, 260, 232), 0f, UIKit.PANEL_BORDER);
        g.btPlay = button(t, "btPlay", ButtonKind.Primary, new Rect(290, 214, 220, 64), 2f, "PLAY", 24, KeyCode.Return);
        g.btEndless = button(t, "btEndless", ButtonKind.Secondary, new Rect(290, 148, 220, 52), 2f, "ENDLESS", 20, KeyCode.E);
        g.btQuit = button(t, "btQuit", ButtonKind.Secondary, new Rect(290, 88, 220, 46), 2f, "QUIT", 20);
        g.txtHint = text(t, "txtHint", "", new Vector2(400, 44), TextAnchor.MiddleCenter, 14, UIKit.Text, 1f);
        return go;
    }

    private static GameObject buildChapter()
    {
        var go = root<UIChapterGetter>("UIChapterGetter", out var g);
        var t = go.transform;
        image(t, "imgPanel", UIKit.panel, new Rect(220, 80, 360, 280), 0f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "CAMPAIGN", new Vector2(400, 326), TextAnchor.MiddleCenter, 32, UIKit.Amber, 1f);
        g.txtChapter = text(t, "txtChapter", "CHAPTER 1", new Vector2(400, 280), TextAnchor.MiddleCenter, 20, UIKit.Text, 1f);
        g.txtMission = text(t, "txtMission", "MISSION 1", new Vector2(400, 246), TextAnchor.MiddleCenter, 22, UIKit.Text, 1f);
        image(t, "imgStar", UIKit.star, new Rect(384, 184, 32, 32), 1f);
        g.btStart = button(t, "btStart", ButtonKind.Primary, new Rect(410, 100, 150, 56), 2f, "START", 22, KeyCode.Return);
        g.btBack = button(t, "btBack", ButtonKind.Secondary, new Rect(240, 100, 150, 56), 2f, "BACK", 20);
        return go;
    }

    private static GameObject buildGameMode()
    {
        var go = root<UIGameModeGetter>("UIGameModeGetter", out var g);
        var t = go.transform;
        image(t, "imgPanel", UIKit.panel, new Rect(220, 80, 360, 280), 0f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "ENDLESS", new Vector2(400, 326), TextAnchor.MiddleCenter, 32, UIKit.Amber, 1f);
        g.btGunner = button(t, "btGunner", ButtonKind.Primary, new Rect(260, 226, 280, 56), 2f, "SHOOTING", 22, KeyCode.Alpha1);
        g.btHighway = button(t, "btHighway", ButtonKind.Primary, new Rect(260, 160, 280, 56), 2f, "HIGHWAY", 22, KeyCode.Alpha2);
        g.btBack = button(t, "btBack", ButtonKind.Secondary, new Rect(325, 96, 150, 48), 2f, "BACK", 20);
        return go;
    }

    private static GameObject buildHead()
    {
        var go = root<UIHeadGetter>("UIHeadGetter", out var g, slides: false);
        var t = go.transform;
        image(t, "imgBar", UIKit.topBar, new Rect(0, 436, 800, 44), 0f);
        image(t, "imgCoinFrame", UIKit.barBack, new Rect(612, 446, 172, 26), 0.5f, 6);
        g.imgCoin = image(t, "imgCoin", UIKit.coin, new Rect(606, 443, 32, 32), 1f);
        g.txtMoney = text(t, "txtMoney", "0", new Vector2(772, 459), TextAnchor.MiddleRight, 18, UIKit.Amber, 1f);
        return go;
    }

    private static GameObject buildExitDialog()
    {
        var go = root<UIExitGameDialogGetter>("UIExitGameDialogGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(240, 150, 320, 180), 1f, UIKit.PANEL_BORDER);
        g.txtTitle = text(t, "txtTitle", "LEAVE THE FIGHT?", new Vector2(400, 290), TextAnchor.MiddleCenter, 26, UIKit.Text, 2f);
        g.btQuit = button(t, "btQuit", ButtonKind.Danger, new Rect(260, 172, 130, 52), 3f, "QUIT", 20);
        g.btCancel = button(t, "btCancel", ButtonKind.Primary, new Rect(410, 172, 130, 52), 3f, "STAY", 20, KeyCode.Return);
        return go;
    }
}
