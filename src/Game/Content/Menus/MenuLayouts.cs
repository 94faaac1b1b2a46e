/*
 * Registers a builder for each menu screen and builds the main menu, the endless mode choice, the
 * top bar and the exit dialog itself; the other screens come from their own layout classes. A
 * builder calls root for the screen's object and its typed getter, adds widgets, and stores in the
 * getter those that screen code has to reach. The helpers root, group and dialogFrame are shared
 * with the other layouts. Widgets with a larger z lie in front, so the z arguments decide what
 * covers what.
 */
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>
/// The menu scene's widget holders, laid out in design pixels at 800 x 480 (origin lower left) and registered under
/// "UI/" + screen name + "Getter". Everything below the top bar's 44 px keeps clear of it.
/// </summary>
public static class MenuLayouts
{
    public const string ENDLESS_HINT_TEXT = "Endless modes unlock after mission 10.";

    /// <summary>
    /// Builders are passed as delegates, so this method creates no widgets itself. A new screen
    /// needs a line here to get its resource path.
    /// </summary>
    public static void register()
    {
        add("UIMainMenu", buildMainMenu);
        add("UIChapter", ChapterLayout.build);
        add("UIGameMode", buildGameMode);
        add("UIHead", buildHead);
        add("UIExitGameDialog", buildExitDialog);
        add("UIStore", StoreLayouts.buildStore);
        add("UISureDialog", StoreLayouts.buildSureDialog);
        add("UISetting", SettingLayout.build);
        add("UIRateDialog", BonusLayouts.buildRateDialog);
        add("UIDailyBonus", BonusLayouts.buildDailyBonus);
        add("UILimitedTimeOfferDialog", BonusLayouts.buildOfferDialog);
        add("UILottery", LotteryLayout.build);
    }

    /// <summary>
    /// For example "UIHead" is registered at "UI/UIHeadGetter" with a prefab named "UIHeadGetter".
    /// The builders repeat that name by hand when they call root, so a rename has to be made in
    /// both places.
    /// </summary>
    private static void add(string screen, Func<GameObject> build) =>
        Resources.Register("UI/" + screen + "Getter", new Prefab(screen + "Getter", build));

    /// <summary>
    /// Puts the getter component on the new object and returns it through the out parameter for the
    /// builder to fill. The show and hide animation is added unless slides is false, as for the top
    /// bar, which stays out of it.
    /// </summary>
    internal static GameObject root<T>(string name, out T getter, bool slides = true) where T : Component
    {
        var go = new GameObject(name);
        getter = go.AddComponent<T>();
        if (slides) addShowHide(go);
        return go;
    }

    /// <summary>An empty object to group widgets that show and hide together; at the origin so it moves nothing.</summary>
    internal static GameObject group(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A dimmed backdrop and a panel with a title, the frame every dialog is drawn in.</summary>
    internal static void dialogFrame(Transform t, Rect panel, string title, float z)
    {
        // The frame takes the depths z to z + 2, so a dialog's own widgets belong above that; the
        // settings panel passes 0 and starts its widgets at 3.
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), z);
        // A second shade under the panel so the screen below does not read through the panel's slight transparency.
        image(t, "imgPanelShade", UIKit.dimmer, new Rect(panel.x + 4, panel.y + 4, panel.width - 8, panel.height - 8), z + 0.5f);
        image(t, "imgPanel", UIKit.panel, panel, z + 1f, UIKit.PANEL_BORDER);
        // An empty title adds no text object, so txtTitle exists only when a title was given.
        if (title.Length > 0) text(t, "txtTitle", title, new Vector2(panel.center.X, panel.yMax - 34), TextAnchor.MiddleCenter, 28, UIKit.Amber, z + 2f);
    }

    private static GameObject buildMainMenu()
    {
        var go = root<UIMainMenuGetter>("UIMainMenuGetter", out var g);
        var t = go.transform;
        text(t, "txtTitle", "QUARRION", new Vector2(400, 396), TextAnchor.MiddleCenter, 40, UIKit.Amber, 1f);
        text(t, "txtSubtitle", "HOLD THE ROAD. BURN THE DEAD.", new Vector2(400, 358), TextAnchor.MiddleCenter, 14, UIKit.Text, 1f);
        // The buttons keep to the left: the developer panel, shown on builds without the Android side, takes the right.
        image(t, "imgPanel", UIKit.panel, new Rect(60, 72, 260, 258), 0f, UIKit.PANEL_BORDER);
        g.btStoryMode = button(t, "btStoryMode", ButtonKind.Primary, new Rect(80, 246, 220, 64), 2f, "CAMPAIGN", 24, KeyCode.Return);
        g.btEndlessMode = button(t, "btEndlessMode", ButtonKind.Secondary, new Rect(80, 176, 220, 52), 2f, "ENDLESS", 20, KeyCode.E);
        // The group sits at the origin, so its two buttons keep plain design coordinates, and
        // hiding the group hides both.
        var sr = group(t, "ojSetting_Rate");
        g.ojSetting_Rate = sr;
        g.btSetting = button(sr.transform, "btSetting", ButtonKind.Secondary, new Rect(80, 94, 104, 56), 2f, "SETTINGS", 16, KeyCode.S);
        g.btRate = button(sr.transform, "btRate", ButtonKind.Secondary, new Rect(196, 94, 104, 56), 2f, "RATE", 18);
        g.btMoreGames = button(t, "btMoreGames", ButtonKind.Secondary, new Rect(440, 16, 156, 44), 2f, "MORE GAMES", 16);
        g.btTimeLimitedOffer = button(t, "btTimeLimitedOffer", ButtonKind.Danger, new Rect(612, 16, 172, 52), 2f, "HOT OFFER", 20, KeyCode.O);
        g.txtTimeRemain = text(t, "txtTimeRemain", "24:00:00", new Vector2(698, 84), TextAnchor.MiddleCenter, 18, UIKit.Amber, 2f);
        var hint = group(t, "ojEndlessHint");
        g.ojEndlessHint = hint;
        // Centred at x 190, the middle of the button panel (60 to 320), and below the panel's
        // lower edge at 72.
        text(hint.transform, "txtEndlessHint", ENDLESS_HINT_TEXT, new Vector2(190, 44), TextAnchor.MiddleCenter, 14, UIKit.Amber, 3f);
        // The Animation sits on the group because the clip looks for a child named txtEndlessHint.
        // It does not start by itself; the clip is added under the name it must be played by.
        var anim = hint.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(MenuClips.endlessHint, UIMainMenu.ENDLESS_HINT_CLIP);
        return go;
    }

    private static GameObject buildGameMode()
    {
        var go = root<UIGameModeGetter>("UIGameModeGetter", out var g);
        var t = go.transform;
        text(t, "txtTitle", "ENDLESS", new Vector2(400, 396), TextAnchor.MiddleCenter, 36, UIKit.Amber, 1f);
        // The cards cover x 90 to 380 and 420 to 710, which leaves 90 px at both sides of the 800
        // px screen.
        modeCard(t, "Gunner", new Rect(90, 90, 290, 260), "SHOOTING", "Hold the turret against\nwave after wave.", out var btG, out var txtG, KeyCode.Alpha1);
        modeCard(t, "Highway", new Rect(420, 90, 290, 260), "HIGHWAY", "Drive the dead road\nas far as you can.", out var btH, out var txtH, KeyCode.Alpha2);
        g.btEndless_G = btG;
        g.btEndless_H = btH;
        g.txtRecordGunner = txtG;
        g.txtRecordHighway = txtH;
        return go;
    }

    /// <summary>
    /// Everything is placed from the card's edges, so a card can be moved by its rectangle alone.
    /// With a top edge at 350 the title lies at 310, the blurb at 266 and the record at 220, and
    /// the button fills 114 to 174.
    /// </summary>
    private static void modeCard(Transform t, string name, Rect card, string title, string blurb, out MyButton bt, out MyText record, KeyCode key)
    {
        image(t, "imgCard" + name, UIKit.panel, card, 0f, UIKit.PANEL_BORDER);
        text(t, "txtCard" + name, title, new Vector2(card.center.X, card.yMax - 40), TextAnchor.MiddleCenter, 28, UIKit.Text, 1f);
        // The blurb comes in two lines: one would run past the card's edges.
        text(t, "txtBlurb" + name, blurb, new Vector2(card.center.X, card.yMax - 84), TextAnchor.MiddleCenter, 14, UIKit.Text, 1f);
        record = text(t, "txtRecord" + name, "Best: 0", new Vector2(card.center.X, card.yMax - 130), TextAnchor.MiddleCenter, 20, UIKit.Amber, 1f);
        // Only the first letter of name goes into the button's name, "Gunner" giving btEndless_G,
        // so name must not be empty and two cards need different initials.
        bt = button(t, "btEndless_" + name[0], ButtonKind.Primary, new Rect(card.x + 40, card.y + 24, card.width - 80, 60), 2f, "PLAY", 24, key);
    }

    private static GameObject buildHead()
    {
        var go = root<UIHeadGetter>("UIHeadGetter", out var g, slides: false);
        var t = go.transform;
        image(t, "imgBar", UIKit.topBar, new Rect(0, 436, 800, 44), 0f);
        var back = new Rect(8, 441, 104, 34);
        g.btBack = button(t, "btBack", ButtonKind.Secondary, back, 1f, "BACK", 18);
        // Esc is Back on every screen under the bar; the cap says so (the screens' Back handling takes the key).
        keyCap(t, "btBack", back, 1f, KeyCode.Escape, g.btBack);
        // Both advert buttons have the same rectangle, each in its own group, so one can take the
        // other's place without moving anything.
        var on = group(t, "corvaneAdsEnable");
        g.corvaneAdsEnableBtn = button(on.transform, "corvaneAdsEnableBtn", ButtonKind.Primary, new Rect(400, 441, 124, 34), 1f, "FREE COINS", 14);
        var off = group(t, "corvaneAdsDisable");
        g.corvaneAdsDisableBtn = button(off.transform, "corvaneAdsDisableBtn", ButtonKind.Secondary, new Rect(400, 441, 124, 34), 1f, "NO VIDEO", 14);
        image(t, "imgCoinFrame", UIKit.barBack, new Rect(560, 446, 170, 26), 0.5f, 6);
        // The coin overhangs the frame's left end by 8 px and lies in front of it. The amount is
        // anchored at the right, so longer numbers grow left towards the coin, whose edge is at
        // 584.
        image(t, "imgCoin", UIKit.coin, new Rect(552, 443, 32, 32), 1f);
        g.txtCoins = text(t, "txtCoins", "0", new Vector2(720, 459), TextAnchor.MiddleRight, 18, UIKit.Amber, 1f);
        g.btStore = button(t, "btStore", ButtonKind.Primary, new Rect(738, 441, 54, 34), 1f, "+", 24);
        return go;
    }

    private static GameObject buildExitDialog()
    {
        var go = root<UIExitGameDialogGetter>("UIExitGameDialogGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        // Drawn directly instead of through dialogFrame, which returns nothing, because the getter
        // has to hold the panel image.
        g.imgNoAdsFrame = image(t, "imgNoAdsFrame", UIKit.panel, new Rect(220, 120, 360, 240), 1f, UIKit.PANEL_BORDER);
        // With the Android side's ad the panel makes room: the title goes to the top edge and the buttons to the bottom.
        g.posTitle1 = group(t, "posTitle1").transform;
        // Positions are fractions of the screen, so 0.2 is 96 of the 480 design pixels: under this
        // anchor the title text at 310 would lie at 406, and under posBottom1 the buttons at 144
        // would start at 48.
        g.posTitle1.localPosition = new Vector3(0f, 0.2f, 0f);
        g.posTitle2 = group(t, "posTitle2").transform;
        g.posBottom1 = group(t, "posBottom1").transform;
        g.posBottom1.localPosition = new Vector3(0f, -0.2f, 0f);
        g.posBottom2 = group(t, "posBottom2").transform;
        // The title starts under posTitle2, which stays at the origin, so its texts appear at the
        // coordinates written here. Its widgets share one group so they can change anchor
        // together; the buttons below do the same with posBottom2.
        var title = group(g.posTitle2, "title");
        g.title = title;
        text(title.transform, "txtTitle", "LEAVE THE FIGHT?", new Vector2(400, 310), TextAnchor.MiddleCenter, 28, UIKit.Text, 2f);
        text(title.transform, "txtSub", "The dead will still be here tomorrow.", new Vector2(400, 270), TextAnchor.MiddleCenter, 14, UIKit.Text, 2f);
        var bottom = group(g.posBottom2, "bottom");
        g.bottom = bottom;
        g.btOk = button(bottom.transform, "btOk", ButtonKind.Danger, new Rect(240, 144, 100, 52), 3f, "QUIT", 20);
        g.btMoregames = button(bottom.transform, "btMoregames", ButtonKind.Secondary, new Rect(350, 144, 100, 52), 3f, "MORE", 18);
        // Return is bound to STAY and QUIT has no key here, so pressing Enter does not choose to
        // leave.
        g.btCancel = button(bottom.transform, "btCancel", ButtonKind.Primary, new Rect(460, 144, 100, 52), 3f, "STAY", 20, KeyCode.Return);
        return go;
    }
}
