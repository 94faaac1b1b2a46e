using Quarrion.Content.UI;
using Quarrion.UI;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// The tutorial's clips, named as the sequencer plays them. The panel fades and rises in over 0.8 s and out over
/// 0.5 s, the lengths of a step's show and hide; fingers loop until the step takes them down. Insets are built in
/// screen pixels, so the clips are made for the screen size of the scene that builds them.
/// </summary>
public static class TutorialClips
{
    public const string DESCRIBE_SHOW = "tutorial_describle_show";
    public const string DESCRIBE_HIDE = "tutorial_describle_hide";
    public const string DESCRIBE_SHOW2 = "tutorial_describle_show2";
    public const string DESCRIBE_HIDE2 = "tutorial_describle_hide2";
    public const string IMG_HIGHLIGHT = "tutorial_img_highlight";
    public const string CLICK = "tutorial_click";
    public const string CLICK_LEFT = "tutorial_click_left";
    public const string DOUBLE_CLICK = "tutorial_double_click";
    public const string FLICK_LEFT_RIGHT = "tutorial_flick_leftright";
    public const string SET_LANDMINE = "tutorial_set_landmine";
    public const string SET_HANDGRENADE = "tutorial_set_handgrenade";
    public const string LOTTERY_FLICK = "tutorial_lottery_flick";
    public const string TOUCH_BLINK = "tutorial_touch_blink";
    public const string SELECT_CTRL_SHOW = "tutorial_ui_select_ctrl_show";
    public const string SELECT_CTRL_HIDE = "tutorial_ui_select_ctrl_hide";
    public static readonly string[] FINGER_POINT = ["tutorial_finger_up", "tutorial_finger_down", "tutorial_finger_left", "tutorial_finger_right"];

    // The describe panel's parts, as its clips find them.
    public const string BACK = "imgBack";
    public const string PLATE = "ojPlate";
    public const string PANEL = PLATE + "/imgPanel";
    public const string TEXT = PLATE + "/txtDescribe";

    public const float SHOW_SECONDS = 0.8f;
    public const float HIDE_SECONDS = 0.5f;

    /// <summary>The back of the screen behind the panel: lightly shaded, or darker over a result screen.</summary>
    public const float BACK_ALPHA = 0.12f;
    public const float BACK_ALPHA_DARK = 0.4f;

    private static readonly Color Clear = new(0.5f, 0.5f, 0.5f, 0f);
    private static readonly Color Shown = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Color TextClear = new(UIKit.Text.r, UIKit.Text.g, UIKit.Text.b, 0f);

    private static Color back(float alpha) => new(0.5f, 0.5f, 0.5f, alpha);

    /// <summary>The panel: its back shade, the plate and the text fade in while the plate rises <paramref name="rise"/> into place.</summary>
    public static AnimationClip describeShow(string name, float backAlpha, float rise) => AnimationClip.Build(name)
        .Keys(KeyInterpolation.Smooth)
        .Color(BACK, typeof(GUITexture), "color", (0f, back(0f)), (SHOW_SECONDS * 0.5f, back(backAlpha)))
        .Color(PANEL, typeof(GUITexture), "color", (0f, Clear), (SHOW_SECONDS * 0.6f, Shown))
        .Color(TEXT, typeof(GUIText), "color", (0f, TextClear), (SHOW_SECONDS * 0.4f, TextClear), (SHOW_SECONDS, UIKit.Text))
        .Position(PLATE, (0f, new Vector3(0f, -rise, 0f)), (SHOW_SECONDS * 0.6f, Vector3.Zero), (SHOW_SECONDS, Vector3.Zero));

    public static AnimationClip describeHide(string name, float backAlpha, float drop) => AnimationClip.Build(name)
        .Keys(KeyInterpolation.Smooth)
        .Color(BACK, typeof(GUITexture), "color", (0f, back(backAlpha)), (HIDE_SECONDS, back(0f)))
        .Color(PANEL, typeof(GUITexture), "color", (0f, Shown), (HIDE_SECONDS, Clear))
        .Color(TEXT, typeof(GUIText), "color", (0f, UIKit.Text), (HIDE_SECONDS * 0.6f, TextClear))
        .Position(PLATE, (0f, Vector3.Zero), (HIDE_SECONDS, new Vector3(0f, drop, 0f)));

    /// <summary>A highlighted picture glows brighter and back, again and again.</summary>
    public static AnimationClip imgHighlight => AnimationClip.Build(IMG_HIGHLIGHT, WrapMode.Loop)
        .Color("", typeof(GUITexture), "color", (0f, Shown), (0.35f, new Color(1f, 0.9f, 0.6f, 0.5f)), (0.7f, Shown));

    /// <summary>A pointing finger nudges towards its target and back: <paramref name="rest"/> is its inset, <paramref name="step"/> the nudge in pixels.</summary>
    public static AnimationClip fingerPoint(string name, Rect rest, Vector2 step) => AnimationClip.Build(name, WrapMode.Loop)
        .Keys(KeyInterpolation.Smooth)
        .Rect("", typeof(GUITexture), "pixelInset", (0f, shift(rest, -step)), (0.4f, rest), (0.8f, shift(rest, -step)));

    /// <summary>The finger presses the button: it dips onto it and the ring around it flashes, once a second.</summary>
    public static AnimationClip click(string name, Rect rest, float dip) => AnimationClip.Build(name, WrapMode.Loop)
        .Rect("", typeof(GUITexture), "pixelInset", (0f, shift(rest, new Vector2(dip, -dip))), (0.3f, rest), (0.45f, rest), (0.7f, shift(rest, new Vector2(dip, -dip))), (1f, shift(rest, new Vector2(dip, -dip))))
        .Color("", typeof(GUITexture), "color", (0f, Shown), (0.3f, new Color(0.42f, 0.42f, 0.42f, 0.5f)), (0.45f, Shown), (1f, Shown));

    public static AnimationClip doubleClick(Rect rest, float dip) => AnimationClip.Build(DOUBLE_CLICK, WrapMode.Loop)
        .Rect("", typeof(GUITexture), "pixelInset", (0f, shift(rest, new Vector2(dip, -dip))), (0.15f, rest), (0.3f, shift(rest, new Vector2(dip, -dip))), (0.45f, rest), (0.6f, shift(rest, new Vector2(dip, -dip))), (1.2f, shift(rest, new Vector2(dip, -dip))));

    /// <summary>A drag to and fro where the finger stands, fading in at the start of each stroke.</summary>
    public static AnimationClip flick(Rect rest, float reach) => AnimationClip.Build(FLICK_LEFT_RIGHT, WrapMode.Loop)
        .Keys(KeyInterpolation.Smooth)
        .Rect("", typeof(GUITexture), "pixelInset", (0f, shift(rest, new Vector2(-reach, 0f))), (0.7f, shift(rest, new Vector2(reach, 0f))), (1.4f, shift(rest, new Vector2(-reach, 0f))))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (0.2f, Shown), (1.2f, Shown), (1.4f, Clear));

    /// <summary>A slide from one point of the screen to another (viewport fractions), the finger fading out at its end.</summary>
    public static AnimationClip slide(string name, Vector2 from, Vector2 to, float z, float seconds = 1.2f) => AnimationClip.Build(name, WrapMode.Loop)
        .Keys(KeyInterpolation.Smooth)
        .Position("", (0f, new Vector3(from.X, from.Y, z)), (0.2f, new Vector3(from.X, from.Y, z)), (seconds, new Vector3(to.X, to.Y, z)), (seconds + 0.3f, new Vector3(to.X, to.Y, z)))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (0.15f, Shown), (seconds, Shown), (seconds + 0.3f, Clear));

    /// <summary>"Tap to continue" breathes so it is seen.</summary>
    public static AnimationClip touchBlink => AnimationClip.Build(TOUCH_BLINK, WrapMode.Loop)
        .Color("", typeof(GUIText), "color", (0f, UIKit.Amber), (0.5f, new Color(UIKit.Amber.r, UIKit.Amber.g, UIKit.Amber.b, 0.35f)), (1f, UIKit.Amber));

    public static AnimationClip selectCtrlShow(float z) => AnimationClip.Build(SELECT_CTRL_SHOW)
        .Keys(KeyInterpolation.Smooth)
        .Position("", (0f, new Vector3(0f, -0.1f, z)), (0.3f, new Vector3(0f, 0f, z)));

    public static AnimationClip selectCtrlHide(float z) => AnimationClip.Build(SELECT_CTRL_HIDE)
        .Keys(KeyInterpolation.Smooth)
        .Position("", (0f, new Vector3(0f, 0f, z)), (0.25f, new Vector3(0f, -0.1f, z)));

    private static Rect shift(Rect r, Vector2 d) => new(r.x + d.X, r.y + d.Y, r.width, r.height);
}
