using Quarrion.Content.UI;
using Quarrion.Highway;
using Quarrion.UI;
using static Quarrion.Content.UI.PlayLayouts;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Highway;

/// <summary>
/// The driving display, in design pixels at 800 x 480. The road ahead stays clear: durability and repair top left,
/// distance, progress and kills top centre, pause top right; the steering buttons sit in the bottom corners with
/// nitro beside the right one and the gun's fire button and its upright ammo gauge above it.
/// </summary>
public static class HighwayHudLayouts
{
    public const string SCREEN = "H_UIPlaying";

    public static void register() => add(SCREEN, buildPlaying);

    private static GUITexture tex(MyImage image) => image.GetComponent<GUITexture>()!;

    private static GUIText label(MyText text) => text.GetComponent<GUIText>()!;

    private static GameObject buildPlaying()
    {
        var go = root<H_UIPlayingGetter>(SCREEN + "Getter", out var g, slides: false);
        var t = go.transform;

        // Durability, top left, with the repair button under it. The bar's lower edge runs through (0.3, 0.9), the
        // fixed point the tutorial's finger points up at, so the fingertip touches the bar on every window shape.
        image(t, "imgHealthBarBack", UIKit.panel, new Rect(8, 422, 256, 50), 0f, UIKit.PANEL_BORDER);
        image(t, "imgHealthIcon", PlayIcons.wheel, new Rect(16, 433, 22, 22), 1f);
        image(t, "imgHealthBack", UIKit.barBack, new Rect(44, HudLayouts.HEALTH_BAR_Y, 210, 24), 1f, 6);
        g.imgHealthProgress = tex(image(t, "imgHealthProgress", UIKit.barFill(UIKit.Danger), new Rect(46, HudLayouts.HEALTH_BAR_Y + 2, 206, 20), 2f, 5));
        g.btHealthAdd = button(t, "btHealthAdd", ButtonKind.Secondary, new Rect(12, 346, 64, 64), 2f, "", 22, KeyCode.H);
        PlayClips.holder(g.btHealthAdd.gameObject, HighwayClips.buttonGetSth());
        image(t, "imgHealthAddIcon", PlayIcons.medkit, new Rect(26, 364, 36, 36), 3f);
        g.txtHealthBagNum = label(text(t, "txtHealthBagNum", "x0", new Vector2(44, 356), TextAnchor.MiddleCenter, 14, UIKit.Text, 3.5f));

        // Distance and career progress, top centre; the kill counter beside them.
        image(t, "imgDistanceBack", UIKit.panel, new Rect(290, 420, 220, 54), 0f, UIKit.PANEL_BORDER);
        image(t, "imgDistanceIcon", PlayIcons.road, new Rect(300, 434, 26, 26), 1f);
        g.txtDistance = label(text(t, "txtDistance", "0M", new Vector2(404, 447), TextAnchor.MiddleCenter, 22, UIKit.Text, 1f));
        var career = group(t, "ojCareerProgress");
        g.ojCareerProgress = career;
        image(career.transform, "imgCareerBack", UIKit.barBack, new Rect(446, 434, 56, 26), 1f, 6);
        g.txtDistanceProgress = label(text(career.transform, "txtDistanceProgress", "0%", new Vector2(474, 447), TextAnchor.MiddleCenter, 16, UIKit.Amber, 2f));

        // The count draws at 0, its own z, which its bump clip leaves alone: the panel and the blood flash go beneath it.
        image(t, "imgKillBack", UIKit.panel, new Rect(520, 420, 120, 54), -1f, UIKit.PANEL_BORDER);
        g.imgKilledBlood = tex(image(t, "imgKilledBlood", PlayIcons.bloodSplash, new Rect(530, 428, 100, 38), -0.5f));
        g.imgKilledBlood.enabled = false;
        PlayClips.holder(g.imgKilledBlood.gameObject, PlayClips.splash(0.6f));
        image(t, "imgKillIcon", PlayIcons.skull, new Rect(534, 436, 24, 24), 2f);
        var killAt = new Vector2(598, 447);
        var killGroup = group(t, "killCounter", new Vector3(killAt.X / 800f, killAt.Y / 480f, 2f));
        var killed = text(killGroup.transform, "txtKilled", "0", Vector2.Zero, TextAnchor.MiddleCenter, 22, UIKit.Amber, 0f);
        g.txtKilled = label(killed);
        PlayClips.holder(killed.gameObject, PlayClips.killBump());

        // Pause, top right.
        g.btPause = button(t, "btPause", ButtonKind.Secondary, new Rect(738, 418, 54, 54), 2f, "", 22, KeyCode.P);
        image(t, "imgPauseIcon", PlayIcons.pause, new Rect(750, 430, 30, 30), 3f);

        // The task banner slides in from the left below the bars; its group's x is what moves.
        var hint = group(t, "transTaskHint", new Vector3(H_UIPlaying.TASK_HIDE_POS, 0f, 0f));
        g.transTaskHint = hint.transform;
        image(hint.transform, "imgTaskHintBack", UIKit.panel, new Rect(0, 300, 420, 40), 4f, UIKit.PANEL_BORDER);
        image(hint.transform, "imgTaskHintStar", UIKit.star, new Rect(388, 306, 28, 28), 5f);
        g.txtTaskHint = label(text(hint.transform, "txtTaskHint", "", new Vector2(380, 320), TextAnchor.MiddleRight, 16, UIKit.Text, 5f));

        // Steering, in the bottom corners.
        var control = group(t, "ojControl");
        g.ojControl = control;
        g.btLeft = button(control.transform, "btLeft", ButtonKind.Secondary, new Rect(12, 14, 116, 96), 2f, "", 22, KeyCode.A);
        image(control.transform, "imgLeftIcon", HighwayIcons.arrow(false), new Rect(46, 38, 48, 48), 3f);
        g.btRight = button(control.transform, "btRight", ButtonKind.Secondary, new Rect(672, 14, 116, 96), 2f, "", 22, KeyCode.D);
        image(control.transform, "imgRightIcon", HighwayIcons.arrow(true), new Rect(706, 38, 48, 48), 3f);

        // Nitro beside the right-hand steering button.
        g.btSpeedUp = button(t, "btSpeedUp", ButtonKind.Primary, new Rect(560, 14, 100, 96), 2f, "", 22, KeyCode.N);
        PlayClips.holder(g.btSpeedUp.gameObject, HighwayClips.buttonGetSth());
        image(t, "imgSpeedUpIcon", HighwayIcons.nitro, new Rect(588, 46, 44, 44), 3f);
        g.txtSpeedUpAmounts = label(text(t, "txtSpeedUpAmounts", "+", new Vector2(610, 32), TextAnchor.MiddleCenter, 16, UIKit.TextDark, 3.5f));
        g.txtSpeedUpAmounts.shadowColor = Color.clear;

        // The gun: fire above the right-hand corner, its gauge filling upward beside it.
        g.btFire = button(t, "btFire", ButtonKind.Danger, new Rect(692, 124, 96, 96), 2f, "", 22, KeyCode.Space);
        image(t, "imgFireIcon", PlayIcons.crosshair, new Rect(716, 148, 48, 48), 3f);
        image(t, "imgCollectBack", UIKit.barBack, new Rect(666, 124, 20, 96), 1f, 6);
        g.imgCollectProgress = tex(image(t, "imgCollectProgress", HighwayIcons.gaugeFill, new Rect(668, 126, 16, 92), 2f));
        PlayClips.holder(g.imgCollectProgress.gameObject, HighwayClips.gaugeFlash());

        // The fire prompt over the button while the gauge is full.
        var prompt = group(t, "animFireHolder");
        image(prompt.transform, "imgFireArrow", HighwayIcons.arrowDown, new Rect(726, 222, 28, 28), 4f, tint: PlayClips.Clear);
        text(prompt.transform, "txtFire", "FIRE!", new Vector2(740, 262), TextAnchor.MiddleCenter, 20, UIKit.Danger, 4f);
        var promptAnim = prompt.AddComponent<Animation>();
        promptAnim.playAutomatically = false;
        promptAnim.AddClip(HighwayClips.fireShow("imgFireArrow", "txtFire"), H_UIPlaying.FIRE_SHOW_CLIP);
        promptAnim.AddClip(HighwayClips.fireHide("imgFireArrow", "txtFire"), H_UIPlaying.FIRE_HIDE_CLIP);
        g.animFireHolder = promptAnim;

        // Milestones and the new best, in the middle of the sky.
        var milestone = group(t, "ojDistanceHint");
        g.ojDistanceHint = milestone;
        g.txtDistanceHint = label(text(milestone.transform, "txtDistanceHint", "", new Vector2(400, 360), TextAnchor.MiddleCenter, 40, UIKit.Amber, 6f));
        PlayClips.holder(milestone, HighwayClips.notice(HighwayClips.DISTANCE_HINT, ["txtDistanceHint"], 1.2f));
        var record = group(t, "ojNewRecord");
        g.ojNewRecord = record;
        text(record.transform, "txtNewRecord", "NEW RECORD!", new Vector2(400, 310), TextAnchor.MiddleCenter, 32, UIKit.Toxic, 6f);
        PlayClips.holder(record, HighwayClips.notice(HighwayClips.NEW_RECORD, ["txtNewRecord"], 1.6f));
        return go;
    }
}
