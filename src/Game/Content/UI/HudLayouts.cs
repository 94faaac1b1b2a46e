using Quarrion.UI;
using static Quarrion.Content.UI.PlayLayouts;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.UI;

/// <summary>
/// The shooting mode's heads-up display and the item shop. The display keeps the middle clear for aiming: bars top
/// left, waves and kills top centre, pause top right, fire large at the bottom right with the weapon buttons above
/// it, items bottom left.
/// </summary>
public static class HudLayouts
{
    public const float KILL_BLOOD_Z = 1f, KILL_COUNT_Z = 2.5f;

    /// <summary>The health bar's lower edge, design pixels: 0.9 of the height, where the tutorial points at it.</summary>
    public const float HEALTH_BAR_Y = 432f;

    /// <summary>The task hint's lower edge, design pixels: above the item buttons and their key caps.</summary>
    public const float TASK_HINT_Y = 94f;

    public static void register()
    {
        add("UIPlaying", buildPlaying);
        add("UIItemStoreDialog", buildItemStore);
    }

    private static GUITexture tex(MyImage image) => image.GetComponent<GUITexture>()!;

    private static GameObject buildPlaying()
    {
        var go = root<UIPlayingGetter>("UIPlayingGetter", out var g, slides: false);
        var t = go.transform;

        // Screen blood lies under everything else, at the edges.
        g.imgSceenBlood = bloodOverlay(t, "imgSceenBlood", 1, -5f);
        g.imgSceenBlood2 = bloodOverlay(t, "imgSceenBlood2", 2, -4.9f);

        // Health and ammunition, top left. The tutorial's finger points up at a fixed point of the screen, (0.3, 0.9):
        // the health bar's lower edge runs through it, so the fingertip touches the bar on every window shape.
        image(t, "imgBarsBack", UIKit.panel, new Rect(8, 391, 256, 80), 0f, UIKit.PANEL_BORDER);
        image(t, "imgHealthIcon", PlayIcons.medkit, new Rect(16, 433, 22, 22), 1f);
        image(t, "imgHealthBack", UIKit.barBack, new Rect(44, HEALTH_BAR_Y, 210, 24), 1f, 6);
        g.imgHealthProgress = tex(image(t, "imgHealthProgress", UIKit.barFill(UIKit.Danger), new Rect(46, HEALTH_BAR_Y + 2, 206, 20), 2f, 5));
        image(t, "imgAmmoIcon", PlayIcons.bullet, new Rect(16, 406, 22, 22), 1f);
        image(t, "imgAmmoBack", UIKit.barBack, new Rect(44, 408, 210, 18), 1f, 6);
        g.imgAmmoProgress = tex(image(t, "imgAmmoProgress", UIKit.barFill(UIKit.Amber), new Rect(46, 410, 206, 14), 2f, 5));
        g.imgAmmo2Back = tex(image(t, "imgAmmo2Back", UIKit.barBack, new Rect(44, 397, 210, 8), 1f, 4));
        g.imgAmmo2Progress = tex(image(t, "imgAmmo2Progress", UIKit.barFill(UIKit.Toxic), new Rect(45, 398, 208, 6), 2f, 3));

        // Waves and kills, top centre.
        image(t, "imgCounterBack", UIKit.panel, new Rect(270, 428, 260, 46), 0f, UIKit.PANEL_BORDER);
        g.txtWaves = text(t, "txtWaves", "WAVES:0", new Vector2(288, 451), TextAnchor.MiddleLeft, 18, UIKit.Text, 1f).GetComponent<GUIText>();
        g.imgKillNumBlood = tex(image(t, "imgKillNumBlood", PlayIcons.bloodSplash, new Rect(440, 434, 80, 34), KILL_BLOOD_Z));
        PlayClips.holder(g.imgKillNumBlood.gameObject, PlayClips.splash(0.6f));
        image(t, "imgKillIcon", PlayIcons.skull, new Rect(446, 440, 22, 22), 2f);
        var killAt = new Vector2(494, 451);
        var killGroup = group(t, "killCounter", new Vector3(killAt.X / 800f, killAt.Y / 480f, 0f));
        // The 2D layer orders items by their own z: the count sits over its blood splash and the skull.
        var killed = text(killGroup.transform, "txtKilled", "0", Vector2.Zero, TextAnchor.MiddleCenter, 22, UIKit.Amber, KILL_COUNT_Z);
        g.txtKilled = killed.GetComponent<GUIText>();
        PlayClips.holder(killed.gameObject, PlayClips.killBump());
        g.txtWaveProgress = text(t, "txtWaveProgress", "", new Vector2(400, 418), TextAnchor.MiddleCenter, 14, UIKit.Text, 1f).GetComponent<GUIText>();
        // The head-shot badge: a red skull that pops under the counters, and stays red while its clip fades it.
        var headKillTint = new Color(0.9f, 0.25f, 0.25f, 0.5f);
        g.imgHeadKill = tex(image(t, "imgHeadKill", PlayIcons.skull, new Rect(380, 380, 40, 40), 3f, tint: headKillTint));
        PlayClips.holder(g.imgHeadKill.gameObject, PlayClips.splash(1f, headKillTint));

        // Pause, top right.
        g.btPause = button(t, "btPause", ButtonKind.Secondary, new Rect(738, 418, 54, 54), 2f, "");
        image(t, "imgPauseIcon", PlayIcons.pause, new Rect(750, 430, 30, 30), 3f);

        // The task hint slides in from the left just above the items, clear of the radar under the bars and of the
        // middle of the screen, where the player aims; its group's x is animated.
        var hint = group(t, "transTaskHint", new Vector3(UIPlaying.TASK_HIDE_POS, 0f, 0f));
        g.transTaskHint = hint.transform;
        image(hint.transform, "imgTaskHintBack", UIKit.panel, new Rect(0, TASK_HINT_Y, 420, 40), 4f, UIKit.PANEL_BORDER);
        image(hint.transform, "imgTaskHintStar", UIKit.star, new Rect(388, TASK_HINT_Y + 6, 28, 28), 5f);
        g.txtTaskHint = text(hint.transform, "txtTaskHint", "", new Vector2(380, TASK_HINT_Y + 20), TextAnchor.MiddleRight, 16, UIKit.Text, 5f).GetComponent<GUIText>();

        // Fire and weapons, bottom right.
        g.btFire = button(t, "btFire", ButtonKind.Danger, new Rect(668, 16, 120, 120), 2f, "", 22, KeyCode.Space);
        image(t, "imgFireIcon", PlayIcons.crosshair, new Rect(700, 48, 56, 56), 3f, tint: new Color(0.5f, 0.5f, 0.5f, 0.45f));
        g.btReload = button(t, "btReload", ButtonKind.Secondary, new Rect(596, 24, 60, 60), 2f, "", 22, KeyCode.R);
        image(t, "imgReloadIcon", PlayIcons.reload, new Rect(610, 38, 32, 32), 3f);
        g.btGun = button(t, "btGun", ButtonKind.Secondary, new Rect(668, 150, 56, 56), 2f, "", 22, KeyCode.Alpha1);
        image(t, "imgGunIcon", PlayIcons.bullet, new Rect(680, 162, 32, 32), 3f);
        g.btRocket = button(t, "btRocket", ButtonKind.Secondary, new Rect(732, 150, 56, 56), 2f, "", 22, KeyCode.Alpha2);
        image(t, "imgRocketIcon", PlayIcons.rocket, new Rect(744, 162, 32, 32), 3f);
        g.imgRocketLock = tex(image(t, "imgRocketLock", UIKit.lockIcon, new Rect(764, 150, 22, 22), 4f));

        // Items, bottom left.
        var pack = group(t, "ojItemPack");
        g.ojItemPack = pack;
        g.btHealthBag = itemButton(pack.transform, "btHealthBag", 12, PlayIcons.medkit, KeyCode.H, out g.txtHealthBagNum);
        g.btHandGrenade = itemButton(pack.transform, "btHandGrenade", 82, PlayIcons.grenade, KeyCode.G, out g.txtHandGrenadeNum);
        g.btLandmine = itemButton(pack.transform, "btLandmine", 152, PlayIcons.mine, KeyCode.M, out g.txtLandmineNum);
        return go;
    }

    private static MyButton itemButton(Transform parent, string name, float x, Texture2D icon, KeyCode key, out GUIText? count)
    {
        var bt = button(parent, name, ButtonKind.Secondary, new Rect(x, 14, 62, 62), 2f, "", 22, key);
        image(parent, name + "_icon", icon, new Rect(x + 13, 30, 36, 36), 3f);
        count = text(parent, name + "_num", "x0", new Vector2(x + 31, 22), TextAnchor.MiddleCenter, 14, UIKit.Text, 3.5f).GetComponent<GUIText>();
        return bt;
    }

    private static GUITexture bloodOverlay(Transform parent, string name, int seed, float z)
    {
        var blood = tex(image(parent, name, PlayIcons.screenBlood(seed), new Rect(0, 0, 800, 480), z, tint: PlayClips.Clear));
        blood.enabled = false;
        var anim = PlayClips.holder(blood.gameObject, PlayClips.screenBloodFlash());
        anim.AddClip(PlayClips.screenBloodShow(), PlayClips.SCREEN_BLOOD_SHOW);
        anim.AddClip(PlayClips.screenBloodHide(), PlayClips.SCREEN_BLOOD_HIDE);
        return blood;
    }

    private static readonly (ItemType kind, Func<Texture2D> icon)[] s_kinds =
    [
        (ItemType.HEALTH_BAG, () => PlayIcons.medkit),
        (ItemType.HAND_GRENADE, () => PlayIcons.grenade),
        (ItemType.LANDMINE, () => PlayIcons.mine),
    ];

    private static GameObject buildItemStore()
    {
        var go = root<UIItemStoreDialogGetter>("UIItemStoreDialogGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(140, 50, 520, 380), 1f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "SUPPLIES", new Vector2(170, 398), TextAnchor.MiddleLeft, 32, UIKit.Amber, 2f);
        image(t, "imgMoneyBack", UIKit.barBack, new Rect(480, 384, 160, 28), 2f, 6);
        image(t, "imgMoneyCoin", UIKit.coin, new Rect(474, 382, 32, 32), 3f);
        g.txtMoney = text(t, "txtMoney", "0", new Vector2(630, 398), TextAnchor.MiddleRight, 18, UIKit.Amber, 3f).GetComponent<GUIText>();

        g.btBuyList = new MyButton[3];
        g.txtPriceList = new GUIText[3];
        g.animBuyHintList = new Animation[3];
        g.txtBuyHintNumList = new GUIText[3];
        g.ojHealthBags = new GameObject[3];
        g.ojHandGrenades = new GameObject[3];
        g.ojLandmins = new GameObject[3];
        g.txtHealthBagNumList = new GUIText[3];
        g.txtHandGrenadeNumList = new GUIText[3];
        g.txtLandmineNumList = new GUIText[3];
        for (var i = 0; i < 3; i++)
        {
            var cx = 240 + i * 160;
            image(t, "imgPackBack" + i, UIKit.barBack, new Rect(cx - 70, 150, 140, 210), 2f, 6);
            foreach (var (kind, icon) in s_kinds)
            {
                var picture = group(t, kind + "_" + i);
                // Bigger packs show more of the item.
                for (var k = 0; k <= i; k++)
                    image(picture.transform, "imgItem" + k, icon(), new Rect(cx - 32 + (k - i * 0.5f) * 18, 262 + k * 6, 64, 64), 3f + k * 0.1f);
                var size = text(picture.transform, "txtSize", "x0", new Vector2(cx, 240), TextAnchor.MiddleCenter, 24, UIKit.Text, 4f).GetComponent<GUIText>();
                switch (kind)
                {
                    case ItemType.HEALTH_BAG: g.ojHealthBags[i] = picture; g.txtHealthBagNumList[i] = size; break;
                    case ItemType.HAND_GRENADE: g.ojHandGrenades[i] = picture; g.txtHandGrenadeNumList[i] = size; break;
                    default: g.ojLandmins[i] = picture; g.txtLandmineNumList[i] = size; break;
                }
            }
            image(t, "imgPriceCoin" + i, UIKit.coin, new Rect(cx - 58, 190, 26, 26), 3f);
            g.txtPriceList[i] = text(t, "txtPrice" + i, "0", new Vector2(cx + 56, 203), TextAnchor.MiddleRight, 18, UIKit.Amber, 3f).GetComponent<GUIText>();
            g.btBuyList[i] = button(t, "btBuy" + i, ButtonKind.Primary, new Rect(cx - 60, 158, 120, 26), 3f, "BUY", 16, KeyCode.Alpha1 + i);
            var hintAt = new Vector2(cx / 800f, 300f / 480f);
            var hint = text(t, "txtBuyHint" + i, "+0", new Vector2(cx, 300), TextAnchor.MiddleCenter, 28, UIKit.Toxic, 6f);
            g.txtBuyHintNumList[i] = hint.GetComponent<GUIText>();
            g.animBuyHintList[i] = PlayClips.holder(hint.gameObject, PlayClips.itemBuyHint(hintAt));
        }
        g.btCancel = button(t, "btCancel", ButtonKind.Secondary, new Rect(320, 72, 160, 52), 3f, "CLOSE", 20);
        return go;
    }
}
