/*
 * Builds the garage screens as trees of pictures, texts and buttons, and stores the widgets the
 * screens need in a getter component on each root. register hands three builders to Resources as
 * prefabs, so it must run before those holders are loaded by path; buildVideoCheck is instead
 * called directly and hangs its holder under the given parent. The builders share root, group and
 * the UILayout helpers, where the number after a rectangle or font settings is the depth, higher
 * in front. Node names matter as well as fields: clips and Find calls look widgets up by name.
 */
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Garage;

/// <summary>
/// The garage's widget holders in design pixels at 800 x 480 (origin lower left), registered under "UI/" + screen
/// name + "Getter". The showroom stays visible in the middle: the category buttons and Play sit along the bottom, the
/// upgrade screen keeps its rows bottom left, its buy or unlock panel bottom right and the model's name at the top.
/// </summary>
public static class GarageLayouts
{
    /// <summary>
    /// GarageClips uses this name and BUY_BACK as animation paths, so both nodes must stay direct
    /// children of ojBuy, which carries the Animation; otherwise the fade finds nothing to tint.
    /// </summary>
    public const string BUY_BUTTON = "btBuy";
    public const string BUY_BACK = "imgBuyBack";
    public const string BAR_PANEL = "imgBarPanel";
    public const string DESCRIBE_BACK = "imgDescribeBack";
    public const string UNLOCK_BUTTON = "btUnlock";

    public static void register()
    {
        add("P_UICarport", buildCarport);
        add("P_UIUpgrade", buildUpgrade);
        add("P_UIUnlockBuyDialog", buildUnlockBuy);
    }

    /// <summary>
    /// The path and the prefab share one suffix: "P_UICarport" is registered as
    /// "UI/P_UICarportGetter" and its prefab is named "P_UICarportGetter".
    /// </summary>
    private static void add(string screen, Func<GameObject> build) =>
        Resources.Register("UI/" + screen + "Getter", new Prefab(screen + "Getter", build));

    /// <summary>
    /// Hands back both the root object and its new getter, so a builder can fill the getter's
    /// fields while it adds children. Passing false for slides leaves out the show and hide set-up.
    /// </summary>
    private static GameObject root<T>(string name, out T getter, bool slides = true) where T : Component
    {
        var go = new GameObject(name);
        getter = go.AddComponent<T>();
        if (slides) addShowHide(go);
        return go;
    }

    /// <summary>A node that moves its pictures and texts together; unlike a picture's node it keeps its scale.</summary>
    private static GameObject group(Transform parent, string name)
    {
        var go = new GameObject(name);
        // False keeps the local transform instead of the world one, so the node takes on its
        // parent's placement.
        go.transform.SetParent(parent, false);
        return go;
    }

    private static GameObject buildCarport()
    {
        var go = root<P_UICarportGetter>("P_UICarportGetter", out var g);
        var t = go.transform;
        text(t, "txtTitle", "GARAGE", new Vector2(24, 408), TextAnchor.MiddleLeft, 32, UIKit.Amber, 1f);
        // The panel spans x 12 to 556. The three buttons are 160 wide with gaps of 16, starting at
        // 28, 204 and 380, which leaves 16 at either end. The badge calls repeat these rectangles,
        // so a button that moves needs its badge moved too.
        image(t, "imgPanel", UIKit.panel, new Rect(12, 12, 544, 92), 0f, UIKit.PANEL_BORDER);
        g.btUpgradeCar = button(t, "btUpgradeCar", ButtonKind.Secondary, new Rect(28, 26, 160, 64), 2f, "VEHICLES", 20, KeyCode.Alpha1);
        g.btUpgradeGun = button(t, "btUpgradeGun", ButtonKind.Secondary, new Rect(204, 26, 160, 64), 2f, "GUNS", 20, KeyCode.Alpha2);
        g.btUpgradeRocket = button(t, "btUpgradeRocket", ButtonKind.Secondary, new Rect(380, 26, 160, 64), 2f, "HEAVY", 20, KeyCode.Alpha3);
        (g.ojCanBuyNum_Car, g.txtCanBuyNum_Car) = badge(t, "Car", new Rect(28, 26, 160, 64));
        (g.ojCanBuyNum_Gun, g.txtCanBuyNum_Gun) = badge(t, "Gun", new Rect(204, 26, 160, 64));
        (g.ojCanBuyNum_Rocket, g.txtCanBuyNum_Rocket) = badge(t, "Rocket", new Rect(380, 26, 160, 64));
        g.btPlay = button(t, "btPlay", ButtonKind.Primary, new Rect(596, 20, 188, 76), 2f, "PLAY", 26, KeyCode.Return);
        return go;
    }

    /// <summary>The red count in a category button's upper left corner, clear of the key cap on the right.</summary>
    private static (GameObject, MyText) badge(Transform parent, string suffix, Rect button)
    {
        var badge = group(parent, "ojCanBuyNum_" + suffix);
        // Overhangs the corner by 8 to the left and 8 above: the button at (28, 26), 160 x 64,
        // gets a badge from x 20 to 50 and y 70 to 98.
        var rect = new Rect(button.xMin - 8, button.yMax - 20, 30, 28);
        image(badge.transform, "imgBadge", UIKit.button(ButtonKind.Danger, ButtonFace.Normal), rect, 3f, 10);
        var number = text(badge.transform, "txtCanBuyNum_" + suffix, "0", rect.center, TextAnchor.MiddleCenter, 16, UIKit.Text, 3.5f);
        return (badge, number);
    }

    private static GameObject buildUpgrade()
    {
        var go = root<P_UIUpgradeGetter>("P_UIUpgradeGetter", out var g);
        var t = go.transform;

        // The name, property bar, buy panel and description each get a group, so each can be moved
        // or switched as a whole. The slide clips end at offset zero, so groups stay at their
        // origin and the widgets inside carry the design coordinates.
        var name = group(t, "ojName");
        image(name.transform, "imgNameBack", UIKit.panel, new Rect(240, 380, 320, 48), 0f, UIKit.PANEL_BORDER);
        g.ojName = name;
        g.txtName = text(name.transform, "txtName", "", new Vector2(400, 406), TextAnchor.MiddleCenter, 26, UIKit.Amber, 1f);

        g.btLast = button(t, "btLast", ButtonKind.Secondary, new Rect(16, 196, 56, 84), 2f, "<", 30, KeyCode.Q);
        g.btNext = button(t, "btNext", ButtonKind.Secondary, new Rect(728, 196, 56, 84), 2f, ">", 30, KeyCode.E);

        var bar = group(t, "ojPropertyBar");
        g.ojPropertyBar = bar;
        image(bar.transform, BAR_PANEL, UIKit.panel, new Rect(12, 12, 420, 184), 0f, UIKit.PANEL_BORDER);
        for (var row = 0; row < 4; row++)
        {
            // The origin is at the bottom, so the row is counted backwards to put row 0 on top:
            // row 0 gets y = 150 and row 3 gets y = 24. Rows are 42 apart and the button is 36
            // high, leaving a gap of 6.
            var y = 24 + (3 - row) * 42;
            var item = group(bar.transform, "upgradeItem" + row).AddComponent<P_UIUpgradeItem>();
            var it = item.transform;
            item.txtName = text(it, "txtName", "", new Vector2(28, y + 18), TextAnchor.MiddleLeft, 16, UIKit.Text, 1f);
            image(it, "imgLevelBack", UIKit.barBack, new Rect(146, y + 9, 180, 18), 1f, 6);
            // Shares the rectangle of the bar behind it and sits half a step nearer, so the fill
            // covers the empty bar.
            item.imgLevelProgress = image(it, "imgLevelProgress", UIKit.barFill(UIKit.Amber), new Rect(146, y + 9, 180, 18), 1.5f, 6).GetComponent<GUITexture>();
            item.btUpgrade = button(it, "btUpgrade", ButtonKind.Primary, new Rect(338, y, 82, 36), 2f, "UP", 16);
            item.texUpgraded = UIKit.button(ButtonKind.Primary, ButtonFace.Normal);
            item.texUnUpgraded = UIKit.button(ButtonKind.Secondary, ButtonFace.Normal);
            // The item and its button go under the same index, row 0 first. The arrays are only
            // written to here, so the getter must already provide at least four slots in each.
            g.upgradeItems[row] = item;
            g.btUpgradeList[row] = item.btUpgrade;
        }
        addSlide(bar, GarageClips.barIn, GarageClips.barOut);

        var buy = group(t, "ojBuy");
        g.ojBuy = buy;
        var bt = buy.transform;
        g.imgBuyBack = image(bt, BUY_BACK, UIKit.panel, new Rect(500, 12, 288, 120), 0f, UIKit.PANEL_BORDER).GetComponent<GUITexture>();
        image(bt, "imgCoin", UIKit.coin, new Rect(592, 90, 28, 28), 1f);
        g.txtPrice = text(bt, "txtPrice", "0", new Vector2(628, 104), TextAnchor.MiddleLeft, 22, UIKit.Amber, 1f);
        g.btBuy = button(bt, BUY_BUTTON, ButtonKind.Primary, new Rect(520, 24, 248, 56), 2f, "BUY", 22, KeyCode.B);
        // Holds fades rather than slides. The clips tint the button's picture and the panel's
        // back; the coin, the price and the button's caption are not in them.
        var buyAnim = buy.AddComponent<Animation>();
        buyAnim.playAutomatically = false;
        buyAnim.AddClip(GarageClips.buyShow, P_UIUpgrade.CLIP_BUY_SHOW);
        buyAnim.AddClip(GarageClips.buyHide, P_UIUpgrade.CLIP_BUY_HIDE);

        // Lies over the same corner as the buy button, so the two are meant to be shown in turn.
        // The leading spaces in the caption make room for the lock icon at x 540 to 570.
        g.btUnlock = button(t, UNLOCK_BUTTON, ButtonKind.Danger, new Rect(520, 24, 248, 60), 2f, "   UNLOCK NOW", 20, KeyCode.U);
        var lockIcon = image(t, "imgUnlockIcon", UIKit.lockIcon, new Rect(540, 38, 30, 30), 2.6f);
        // These nodes are siblings of the button and would stay visible when it alone is switched
        // off. They are found by literal names built on "btUnlock", so changing UNLOCK_BUTTON
        // means changing them too: a failed Find gives null, which the follower skips. Should
        // OnEnable run while the component is being added, the list is still empty and nothing
        // happens.
        g.btUnlock.gameObject.AddComponent<ActiveFollower>().followers =
            [t.Find("btUnlock_label")?.gameObject, t.Find("btUnlock_key")?.gameObject, t.Find("btUnlock_keyLabel")?.gameObject, lockIcon.gameObject];

        addSlide(name, GarageClips.nameIn, GarageClips.nameOut);

        var describe = group(t, "ojDescribe");
        g.ojDescribe = describe;
        var dt = describe.transform;
        image(dt, DESCRIBE_BACK, UIKit.panel, new Rect(576, 276, 212, 96), 0f, UIKit.PANEL_BORDER);
        text(dt, "txtPower", "POWER", new Vector2(592, 346), TextAnchor.MiddleLeft, 14, UIKit.Text, 1f);
        text(dt, "txtRange", "RANGE", new Vector2(592, 304), TextAnchor.MiddleLeft, 14, UIKit.Text, 1f);
        // A star is 22 high, so y = 336 centres it at 347, level with the POWER label at 346; the
        // RANGE row pairs 294 with 304 likewise.
        g.imgStarsPower = stars(dt, "imgStarPower", 336);
        g.imgStarsRange = stars(dt, "imgStarRange", 294);
        return go;
    }

    private static GUITexture?[] stars(Transform parent, string name, float y)
    {
        var list = new GUITexture?[5];
        // Index 0 is the leftmost star. With steps of 24 the last one runs from x 756 to 778,
        // inside the panel's right edge at 788.
        for (var j = 0; j < 5; j++)
            list[j] = image(parent, name + j, UIKit.star, new Rect(660 + j * 24, y, 22, 22), 1f).GetComponent<GUITexture>();
        return list;
    }

    private static void addSlide(GameObject panel, AnimationClip moveIn, AnimationClip moveOut)
    {
        var anim = panel.AddComponent<Animation>();
        // Nothing plays when the panel appears; a clip runs once it is asked for by name. Each is
        // added under its own name, which GarageClips takes from the P_UIUpgrade constants, so the
        // two stay in step.
        anim.playAutomatically = false;
        anim.AddClip(moveIn, moveIn.name);
        anim.AddClip(moveOut, moveOut.name);
    }

    private static GameObject buildUnlockBuy()
    {
        var go = root<P_UIUnlockBuyDialogGetter>("P_UIUnlockBuyDialogGetter", out var g);
        var t = go.transform;
        // Covers the whole 800 x 480 design area at the lowest depth; panel, texts and buttons
        // follow at 1, 2 and 3.
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(180, 110, 440, 250), 1f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "EARLY UNLOCK", new Vector2(400, 326), TextAnchor.MiddleCenter, 26, UIKit.Amber, 2f);
        g.txtUnlock_BuyTitle = text(t, "txtUnlock_BuyTitle", "", new Vector2(400, 248), TextAnchor.MiddleCenter, 18, UIKit.Text, 2f);
        // The anchor places the text block as a whole; this centres each line within it when the
        // message has several.
        g.txtUnlock_BuyTitle.GetComponent<GUIText>()!.alignment = TextAlignment.Center;
        g.btUnlock_Buy = button(t, "btUnlock_Buy", ButtonKind.Primary, new Rect(206, 130, 184, 54), 3f, "BUY NOW", 20, KeyCode.Return);
        g.btLater = button(t, "btLater", ButtonKind.Secondary, new Rect(410, 130, 184, 54), 3f, "LATER", 20);
        return go;
    }

    /// <summary>The video reward dialog's holder, which belongs to the scene rather than to a template.</summary>
    public static P_UIVideoCheckDialogGetter buildVideoCheck(Transform parent)
    {
        // Built once per call and not registered, so the caller keeps the returned getter to reach
        // the dialog.
        var go = root<P_UIVideoCheckDialogGetter>("P_UIVideoCheckDialogGetter", out var g);
        go.transform.SetParent(parent, false);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(240, 140, 320, 200), 1f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "VIDEO WATCHED", new Vector2(400, 306), TextAnchor.MiddleCenter, 26, UIKit.Amber, 2f);
        image(t, "imgCoin", UIKit.coin, new Rect(334, 238, 32, 32), 2f);
        // The amount comes from the dialog's own constant, so the caption follows when that
        // changes.
        text(t, "txtReward", "+" + P_UIVideoCheckDialog.VIDEO_REWARD, new Vector2(376, 254), TextAnchor.MiddleLeft, 24, UIKit.Text, 2f);
        g.btOk = button(t, "btOk", ButtonKind.Primary, new Rect(320, 160, 160, 54), 3f, "OK", 22, KeyCode.Return);
        return go.GetComponent<P_UIVideoCheckDialogGetter>()!;
    }
}
