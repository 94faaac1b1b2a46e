/*
 * Builds the tutorial's objects for one scene and hands them to a TutorialController through its
 * fields. The build method creates the root and the controller, then calls the private helpers,
 * which each create a piece, attach its named clips and leave it inactive. The describe panel has
 * to come first, because the "Tap to continue" text is linked to the placer on it. Clips are keyed
 * to the insets and depths worked out here, so geometry and clips must change together.
 */
using Quarrion.Content.UI;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// The tutorial's scene objects: the controller with its describe panel, "Tap to continue", the pointing fingers and
/// the two pressing fingers, the real-time clip player, and in the driving scene the steering chooser and the
/// scrape hint. Everything is drawn above every screen and starts hidden. Rectangles are design pixels at 800 x 480.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>Drawing depth of the overlay, above every screen and dialog.</summary>
    public const float Z = 200f;

    // The panel stands clear of the briefing's top edge (y 370) at its place along the top.
    public static readonly Rect PANEL_RECT = new(140, 372, 520, 100);
    /// <summary>
    /// Centred on the panel across, and 5 above its middle (372 + 50 = 422), which leaves room for
    /// the "Tap to continue" line below.
    /// </summary>
    public static readonly Vector2 DESCRIBE_POS = new(400, 427);
    /// <summary>
    /// The text is anchored at its right end, so it stops 14 short of the panel's right edge at 140
    /// + 520 = 660.
    /// </summary>
    public static readonly Vector2 TOUCH_TO_CONTINUE_POS = new(646, 383);
    public static readonly Rect BUTTON_CTRL_RECT = new(232, 216, 160, 60);
    /// <summary>
    /// The two choices mirror each other about x 400: the first ends at 232 + 160 = 392 and this
    /// one starts at 408.
    /// </summary>
    public static readonly Rect TILT_CTRL_RECT = new(408, 216, 160, 60);
    public static readonly Vector2 RUB_HINT_POS = new(400, 200);

    /// <summary>Where the pressing finger waits before a step moves it.</summary>
    public static readonly Vector2 FINGER_REST = new(0.5f, 0.35f);

    /// <summary>The slide step drags across the road below the briefing, clear of its panel and its Play.</summary>
    public static readonly Vector2 FLICK_REST = new(0.5f, 60f / 480f);

    // The slides the grenade, mine and wheel steps show, from the item buttons of the shooting display and across the wheel.
    public static readonly Vector2 GRENADE_FROM = new(113f / 800f, 45f / 480f);
    public static readonly Vector2 GRENADE_TO = new(0.5f, 0.5f);
    /// <summary>
    /// The start is the centre of the HUD's btLandmine, 152 + 31 across and 14 + 31 up, so it must
    /// follow that button if it moves; the grenade's start follows btHandGrenade likewise.
    /// </summary>
    public static readonly Vector2 LANDMINE_FROM = new(183f / 800f, 45f / 480f);
    public static readonly Vector2 LANDMINE_TO = new(0.5f, 0.4f);
    public static readonly Vector2 LOTTERY_FROM = new(0.62f, 0.3f);
    public static readonly Vector2 LOTTERY_TO = new(0.42f, 0.7f);

    private const int DESCRIBE_FONT = 16;

    // Art directions of the pointing fingers in the order of the controller's list: up, down, left, right.
    private static readonly int[] POINT_DIRECTIONS = [0, 2, 3, 1];

    /// <summary>Builds the overlay; <paramref name="withDrivingPanels"/> adds the chooser and the scrape hint.</summary>
    public static TutorialController build(bool withDrivingPanels)
    {
        // Has to run before screenScale is read, since the insets and clip distances below are
        // worked out from that value once.
        MyScreen.init();
        var s = MyScreen.screenScale;
        var root = new GameObject("Tutorial");
        root.AddComponent<PlayAnimationWhenPause>();
        var tc = root.AddComponent<TutorialController>();

        buildDescribe(root.transform, tc, s);
        tc.txtTouchToContinue = text(root.transform, "txtTouchToContinue", "Tap to continue", TOUCH_TO_CONTINUE_POS, 13, UIKit.Amber, Z + 3f, TextAnchor.MiddleRight).gameObject;
        // Relies on buildDescribe having set ojDescribe and added the placer, and on the text
        // assigned just above.
        tc.ojDescribe!.GetComponent<TutorialDescribePlacer>()!.touchToContinue = tc.txtTouchToContinue.transform;
        var blink = tc.txtTouchToContinue.AddComponent<Animation>();
        blink.AddClip(TutorialClips.touchBlink, TutorialClips.TOUCH_BLINK);
        blink.clip = blink.GetClip(TutorialClips.TOUCH_BLINK);
        UIHideOutSide.SetActiveRecursively(tc.txtTouchToContinue, false);

        var holder = new GameObject("fingerPosHolder");
        holder.transform.SetParent(root.transform, false);
        tc.fingerPosHolder = holder.transform;
        for (var i = 0; i < 4; i++)
        {
            // The list index and the art direction differ: index 1 is the finger pointing down,
            // which uses art direction 2.
            var dir = POINT_DIRECTIONS[i];
            var finger = fingerObject(holder.transform, "ojFinger" + i, dir, Z + 10f, s.Y);
            // Read back after scaling, so that the clip starts from the inset the finger really
            // has.
            var rest = finger.GetComponent<GUITexture>()!.pixelInset;
            var nudge = turnUp(new Vector2(0f, 10f * s.Y), dir);
            finger.AddComponent<Animation>().AddClip(TutorialClips.fingerPoint(TutorialClips.FINGER_POINT[i], rest, nudge), TutorialClips.FINGER_POINT[i]);
            tc.ojFingerList[i] = finger;
        }

        tc.ojNormalFinger = pressingFinger(root.transform, "ojNormalFinger", TutorialClips.CLICK, s.Y, true);
        // Gets its click clip alone; the double click, flick and slides belong to the first
        // finger.
        tc.ojNormalFinger2 = pressingFinger(root.transform, "ojNormalFinger2", TutorialClips.CLICK_LEFT, s.Y, false);
        tc.animClipImgHightlight = TutorialClips.imgHighlight;
        tc.flickFingerPos = FLICK_REST;

        // In other scenes the chooser and scrape hint are not created, and their controller fields
        // are left untouched.
        if (withDrivingPanels)
        {
            tc.ojSelectCtrl = buildSelectCtrl(root.transform);
            tc.ojRubZombieHint = text(root.transform, "ojRubZombieHint", "<<   SCRAPE IT OFF   >>", RUB_HINT_POS, 22, UIKit.Amber, Z + 5f).gameObject;
            UIHideOutSide.SetActiveRecursively(tc.ojRubZombieHint, false);
        }
        return tc;
    }

    private static void buildDescribe(Transform root, TutorialController tc, Vector2 s)
    {
        var go = new GameObject("ojDescribe");
        go.transform.SetParent(root, false);
        // The curtain, panel and text take depths Z, Z + 1 and Z + 2, so each draws over the one
        // before.
        var back = picture(go.transform, TutorialClips.BACK, UIKit.curtain, new Rect(0, 0, 800, 480), Z, s);
        back.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        // The child names come from TutorialClips because clips find their targets by path; panel
        // and text share this parent so they move as one.
        var plate = new GameObject(TutorialClips.PLATE);
        plate.transform.SetParent(go.transform, false);
        var panel = picture(plate.transform, "imgPanel", TutorialArt.panel, PANEL_RECT, Z + 1f, s);
        panel.border = new RectOffset(UIKit.PANEL_BORDER, UIKit.PANEL_BORDER, UIKit.PANEL_BORDER, UIKit.PANEL_BORDER);
        var txt = text(plate.transform, "txtDescribe", "", DESCRIBE_POS, DESCRIBE_FONT, UIKit.Text, Z + 2f);
        txt.lineSpacing = 1f;
        tc.txtDescribe = txt;
        tc.ojDescribe = go;
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        var rise = 0.04f;
        // Show and hide come in two pairs that differ in the curtain's alpha; a pair must share
        // its alpha and rise, or the hide would not start where the show ended.
        anim.AddClip(TutorialClips.describeShow(TutorialClips.DESCRIBE_SHOW, TutorialClips.BACK_ALPHA, rise), TutorialClips.DESCRIBE_SHOW);
        anim.AddClip(TutorialClips.describeHide(TutorialClips.DESCRIBE_HIDE, TutorialClips.BACK_ALPHA, rise), TutorialClips.DESCRIBE_HIDE);
        anim.AddClip(TutorialClips.describeShow(TutorialClips.DESCRIBE_SHOW2, TutorialClips.BACK_ALPHA_DARK, rise), TutorialClips.DESCRIBE_SHOW2);
        anim.AddClip(TutorialClips.describeHide(TutorialClips.DESCRIBE_HIDE2, TutorialClips.BACK_ALPHA_DARK, rise), TutorialClips.DESCRIBE_HIDE2);
        go.AddComponent<TutorialDescribePlacer>();
        UIHideOutSide.SetActiveRecursively(go, false);
    }

    /// <summary>A hand whose fingertip sits on the object's position.</summary>
    private static GameObject fingerObject(Transform parent, string name, int direction, float z, float scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 0f, z);
        // With a zero scale, a GUITexture takes its size from pixelInset alone.
        go.transform.localScale = Vector3.Zero;
        var tex = go.AddComponent<GUITexture>();
        tex.texture = TutorialArt.finger(direction);
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var tip = TutorialArt.tipOf(direction);
        var size = TutorialArt.FINGER_SIZE * scale;
        // Shifting by the scaled tip puts the fingertip, not the image corner, on the object's
        // position: a tip at (10, 50) with scale 2 gives an offset of (-20, -100). One scale for
        // both axes keeps the hand in proportion.
        tex.pixelInset = new Rect(-tip.X * scale, -tip.Y * scale, size, size);
        tex.noteLayout(new Vector2(scale, scale), true);
        UIHideOutSide.SetActiveRecursively(go, false);
        return go;
    }

    private static GameObject pressingFinger(Transform root, string name, string clickClip, float scale, bool first)
    {
        var go = fingerObject(root, name, 0, Z + 11f, scale);
        // Replaces the zero x and y from fingerObject, and keeps the depth.
        go.transform.localPosition = new Vector3(FINGER_REST.X, FINGER_REST.Y, Z + 11f);
        var rest = go.GetComponent<GUITexture>()!.pixelInset;
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        var dip = 6f * scale;
        anim.AddClip(TutorialClips.click(clickClip, rest, dip), clickClip);
        if (!first) return go;
        anim.AddClip(TutorialClips.doubleClick(rest, dip), TutorialClips.DOUBLE_CLICK);
        anim.AddClip(TutorialClips.flick(rest, 90f * scale), TutorialClips.FLICK_LEFT_RIGHT);
        var z = Z + 11f;
        // The slides run between points in screen fractions and are given the finger's own depth,
        // so z must match the one set on localPosition above.
        anim.AddClip(TutorialClips.slide(TutorialClips.SET_HANDGRENADE, GRENADE_FROM, GRENADE_TO, z), TutorialClips.SET_HANDGRENADE);
        anim.AddClip(TutorialClips.slide(TutorialClips.SET_LANDMINE, LANDMINE_FROM, LANDMINE_TO, z), TutorialClips.SET_LANDMINE);
        anim.AddClip(TutorialClips.slide(TutorialClips.LOTTERY_FLICK, LOTTERY_FROM, LOTTERY_TO, z, 0.5f), TutorialClips.LOTTERY_FLICK);
        return go;
    }

    private static GameObject buildSelectCtrl(Transform root)
    {
        var go = new GameObject("ojSelectCtrl");
        go.transform.SetParent(root, false);
        var panel = go.AddComponent<TutorialUISelectCtrl_H>();
        panel.btButtonCtrl = UILayout.button(go.transform, "btButtonCtrl", ButtonKind.Primary, BUTTON_CTRL_RECT, Z + 5f, "BUTTONS", 20, KeyCode.B);
        panel.btTiltCtrl = UILayout.button(go.transform, "btTiltCtrl", ButtonKind.Secondary, TILT_CTRL_RECT, Z + 5f, "TILT", 20, KeyCode.T);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(TutorialClips.selectCtrlShow(0f), TutorialClips.SELECT_CTRL_SHOW);
        anim.AddClip(TutorialClips.selectCtrlHide(0f), TutorialClips.SELECT_CTRL_HIDE);
        UIHideOutSide.SetActiveRecursively(go, false);
        return go;
    }

    private static GUITexture picture(Transform parent, string name, Texture texture, Rect design, float z, Vector2 s)
    {
        var go = UILayout.child(parent, name, z);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = texture;
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // Each axis scales separately, so a scale of (2, 2) turns PANEL_RECT into (280, 744, 1040,
        // 200).
        tex.pixelInset = new Rect(design.x * s.X, design.y * s.Y, design.width * s.X, design.height * s.Y);
        tex.noteLayout(s);
        return tex;
    }

    private static GUIText text(Transform parent, string name, string value, Vector2 design, int size, Color colour, float z, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var t = UILayout.text(parent, name, value, design, anchor, size, colour, z).GetComponent<GUIText>()!;
        // Centres the lines among themselves, whatever anchor places the block.
        t.alignment = TextAlignment.Center;
        return t;
    }

    // The art turns a hand clockwise in quarter steps; its nudge turns with it.
    private static Vector2 turnUp(Vector2 v, int direction)
    {
        // Each pass is a clockwise quarter turn: (0, 10) becomes (10, 0), then (0, -10), then
        // (-10, 0), giving right, down and left for directions 1, 2 and 3.
        for (var i = 0; i < (direction & 3); i++) v = new Vector2(v.Y, -v.X);
        return v;
    }
}
