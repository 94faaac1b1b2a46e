using Quarrion.UI;

namespace Quarrion.Content.UI;

/// <summary>
/// The clips of the in-play screens. Pictures fade in from (0.5, 0.5, 0.5, 0), which the doubled 2D colours draw as
/// transparent, to (0.5, 0.5, 0.5, 0.5), the picture as painted; texts fade their own alpha from 0.
/// </summary>
public static class PlayClips
{
    public const string SCREEN_BLOOD_FLASH = PlayClipNames.SCREEN_BLOOD_FLASH;
    public const string SCREEN_BLOOD_SHOW = PlayClipNames.SCREEN_BLOOD_SHOW;
    public const string SCREEN_BLOOD_HIDE = PlayClipNames.SCREEN_BLOOD_HIDE;
    public const string ITEM_BUY_HINT = PlayClipNames.ITEM_BUY_HINT;
    public const string BONUS_ADD = "ui_bonus_add";
    public const string BONUS_ADD_ALPHA = PlayClipNames.BONUS_ADD_ALPHA;
    public const string RESULT_ROW_IN = "ui_result_row_in";
    public const string TASK_ROW_IN = "ui_task_row_in";
    public const string STAR_IN = "ui_star_in";
    public const string TEXT_IN = "ui_text_in";
    public const string PICTURE_IN = "ui_picture_in";
    public const string PULSE = "ui_pulse";
    public const string KILL_BUMP = "ui_kill_bump";
    public const string SPLASH = "ui_splash";
    public const string HINT_RISE = "ui_hint_rise";

    public static readonly Color Clear = new(0.5f, 0.5f, 0.5f, 0f);
    public static readonly Color Shown = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color TextClear = new(1f, 1f, 1f, 0f);
    public static readonly Color TextShown = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The task row's name and star slide in from the right edge to their resting places. Only x moves: the drawing
    /// depth stays the one the screen gave them, which a screen raised over the display has shifted.
    /// </summary>
    public static AnimationClip taskRowIn(string name, float nameX, string star) => AnimationClip.Build(TASK_ROW_IN)
        .Keys(KeyInterpolation.Smooth)
        .Float(name, typeof(Transform), "localPosition.x", (0f, 2f), (0.35f, nameX))
        .Float(star, typeof(Transform), "localPosition.x", (0f, 2f), (0.35f, 0f));

    /// <summary>A result row: its icon and number fade in while the row settles from a little to the right.</summary>
    public static AnimationClip resultRowIn(string icon, string number) => AnimationClip.Build(RESULT_ROW_IN)
        .Keys(KeyInterpolation.Smooth)
        .Color(icon, typeof(GUITexture), "color", (0f, Clear), (0.3f, Shown))
        .Bool(number, typeof(MyText), "isAniming", (0f, true))
        .Color(number, typeof(MyText), "color", (0f, TextClear), (0.3f, TextShown))
        .Position("", (0f, new Vector3(0.04f, 0f, 0f)), (0.3f, Vector3.Zero));

    /// <summary>A star drops into its place and its glow flares once behind it.</summary>
    public static AnimationClip starIn(string star, string glow, Vector3 rest) => AnimationClip.Build(STAR_IN)
        .Keys(KeyInterpolation.Smooth)
        .Bool(star, typeof(GUITexture), "enabled", (0f, true))
        .Bool(glow, typeof(GUITexture), "enabled", (0f, true), (0.5f, false))
        .Color(star, typeof(GUITexture), "color", (0f, Clear), (0.2f, Shown))
        .Color(glow, typeof(GUITexture), "color", (0f, Clear), (0.2f, Shown), (0.5f, Clear))
        .Position("", (0f, rest + new Vector3(0f, 0.08f, 0f)), (0.3f, rest), (0.5f, rest));

    /// <summary>A text fades in.</summary>
    public static AnimationClip textIn(float seconds = 0.3f) => AnimationClip.Build(TEXT_IN)
        .Bool("", typeof(MyText), "isAniming", (0f, true))
        .Color("", typeof(MyText), "color", (0f, TextClear), (seconds, TextShown));

    /// <summary>A picture fades in.</summary>
    public static AnimationClip pictureIn(float seconds = 0.3f) => AnimationClip.Build(PICTURE_IN)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (seconds, Shown));

    /// <summary>A button brightens and dims three times to draw the eye.</summary>
    public static AnimationClip pulse() => AnimationClip.Build(PULSE)
        .Color("", typeof(GUITexture), "color", (0f, Shown), (0.3f, new Color(0.68f, 0.68f, 0.68f, 0.5f)), (0.6f, Shown),
            (0.9f, new Color(0.68f, 0.68f, 0.68f, 0.5f)), (1.2f, Shown), (1.5f, new Color(0.68f, 0.68f, 0.68f, 0.5f)), (1.8f, Shown));

    /// <summary>The kill counter jumps and falls back, flashing white over its amber.</summary>
    /// <summary>The counter jumps and settles; <paramref name="z"/> is the counter's own z, which orders its drawing.</summary>
    public static AnimationClip killBump(float z = 0f) => AnimationClip.Build(KILL_BUMP)
        .Keys(KeyInterpolation.Smooth)
        .Position("", (0f, new Vector3(0f, 0.025f, z)), (0.25f, new Vector3(0f, 0f, z)))
        .Bool("", typeof(MyText), "isAniming", (0f, true))
        .Color("", typeof(MyText), "color", (0f, new Color(1.3f, 1.3f, 1.3f, 1f)), (0.25f, TextShown));

    /// <summary>A picture pops up at full strength and fades away, then switches off.</summary>
    public static AnimationClip splash(float seconds) => AnimationClip.Build(SPLASH)
        .Bool("", typeof(GUITexture), "enabled", (0f, true), (seconds, false))
        .Color("", typeof(GUITexture), "color", (0f, Shown), (seconds * 0.4f, Shown), (seconds, Clear));

    public static AnimationClip screenBloodFlash() => AnimationClip.Build(SCREEN_BLOOD_FLASH)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (0.08f, Shown), (0.45f, Clear));

    public static AnimationClip screenBloodShow() => AnimationClip.Build(SCREEN_BLOOD_SHOW)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (0.8f, Shown));

    public static AnimationClip screenBloodHide() => AnimationClip.Build(SCREEN_BLOOD_HIDE)
        .Color("", typeof(GUITexture), "color", (0f, Shown), (0.5f, Clear))
        .Bool("", typeof(GUITexture), "enabled", (0f, true), (0.5f, false));

    /// <summary>The "+5" over a bought pack rises and fades; the hint object stays active and invisible afterwards.</summary>
    public static AnimationClip itemBuyHint(Vector3 rest) => AnimationClip.Build(ITEM_BUY_HINT)
        .Keys(KeyInterpolation.Smooth)
        .Position("", (0f, rest), (0.9f, rest + new Vector3(0f, 0.09f, 0f)))
        .Bool("", typeof(MyText), "isAniming", (0f, true))
        .Color("", typeof(MyText), "color", (0f, TextShown), (0.6f, TextShown), (0.9f, TextClear));

    /// <summary>The unlock hint rises into place and fades in.</summary>
    public static AnimationClip hintRise(string text) => AnimationClip.Build(HINT_RISE)
        .Keys(KeyInterpolation.Smooth)
        .Position("", (0f, new Vector3(0f, -0.06f, 0f)), (0.35f, Vector3.Zero))
        .Bool(text, typeof(MyText), "isAniming", (0f, true))
        .Color(text, typeof(MyText), "color", (0f, TextClear), (0.35f, TextShown));

    /// <summary>A bonus hint in place: it fades in, floats up a little and fades out within its second.</summary>
    public static AnimationClip bonusAdd(string icon, string text) => AnimationClip.Build(BONUS_ADD)
        .Position(text, (0f, Vector3.Zero), (1f, new Vector3(0f, 0.06f, 0f)))
        .Position(icon, (0f, Vector3.Zero), (1f, new Vector3(0f, 0.06f, 0f)))
        .Color(icon, typeof(GUITexture), "color", (0f, Clear), (0.15f, Shown), (0.75f, Shown), (1f, Clear))
        .Bool(text, typeof(MyText), "isAniming", (0f, true))
        .Color(text, typeof(MyText), "color", (0f, TextClear), (0.15f, TextShown), (0.75f, TextShown), (1f, TextClear));

    /// <summary>A flying bonus hint only fades; its flight is moved by the hint itself.</summary>
    public static AnimationClip bonusAddAlpha(string icon, string text) => AnimationClip.Build(BONUS_ADD_ALPHA)
        .Color(icon, typeof(GUITexture), "color", (0f, Clear), (0.12f, Shown), (0.85f, Shown), (1f, Clear))
        .Bool(text, typeof(MyText), "isAniming", (0f, true))
        .Color(text, typeof(MyText), "color", (0f, TextClear), (0.12f, TextShown), (0.85f, TextShown), (1f, TextClear));

    /// <summary>An Animation on <paramref name="go"/> whose default clip is <paramref name="clip"/>, not started by itself.</summary>
    public static Animation holder(GameObject go, AnimationClip clip)
    {
        var anim = go.GetComponent<Animation>() ?? go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(clip, clip.name);
        if (anim.clip is null) anim.clip = clip;
        return anim;
    }
}
