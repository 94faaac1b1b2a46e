using Quarrion.UI;

namespace Quarrion.Content.UI;

/// <summary>
/// The clips of the in-play screens. Pictures fade in from (0.5, 0.5, 0.5, 0), which the doubled 2D colours draw as
/// transparent, to (0.5, 0.5, 0.5, 0.5), the picture as painted; texts fade their own alpha from 0. No clip keys z:
/// an item's z is its place in its screen plus the screen's depth, so moves key x and y only (<see cref="ClipKeys"/>).
/// </summary>
public static class PlayClips
{
    public const string SCREEN_BLOOD_FLASH = PlayClipNames.SCREEN_BLOOD_FLASH;
    public const string SCREEN_BLOOD_SHOW = PlayClipNames.SCREEN_BLOOD_SHOW;
    public const string SCREEN_BLOOD_HIDE = PlayClipNames.SCREEN_BLOOD_HIDE;
    public const string ITEM_BUY_HINT = PlayClipNames.ITEM_BUY_HINT;
    public const string BONUS_ADD = "ui_bonus_add";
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
        .TextColor(number, (0f, TextClear), (0.3f, TextShown))
        .Move("", (0f, new Vector2(0.04f, 0f)), (0.3f, Vector2.Zero));

    /// <summary>A star drops into its place and its glow flares once behind it.</summary>
    public static AnimationClip starIn(string star, string glow, Vector2 rest) => AnimationClip.Build(STAR_IN)
        .Keys(KeyInterpolation.Smooth)
        .Bool(star, typeof(GUITexture), "enabled", (0f, true))
        .Bool(glow, typeof(GUITexture), "enabled", (0f, true), (0.5f, false))
        .Color(star, typeof(GUITexture), "color", (0f, Clear), (0.2f, Shown))
        .Color(glow, typeof(GUITexture), "color", (0f, Clear), (0.2f, Shown), (0.5f, Clear))
        .Move("", (0f, rest + new Vector2(0f, 0.08f)), (0.3f, rest), (0.5f, rest));

    /// <summary>A text fades in.</summary>
    public static AnimationClip textIn(float seconds = 0.3f) => AnimationClip.Build(TEXT_IN)
        .TextColor("", (0f, TextClear), (seconds, TextShown));

    /// <summary>A picture fades in.</summary>
    public static AnimationClip pictureIn(float seconds = 0.3f) => AnimationClip.Build(PICTURE_IN)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (seconds, Shown));

    /// <summary>A button brightens and dims three times to draw the eye.</summary>
    public static AnimationClip pulse() => AnimationClip.Build(PULSE)
        .Color("", typeof(GUITexture), "color", (0f, Shown), (0.3f, new Color(0.68f, 0.68f, 0.68f, 0.5f)), (0.6f, Shown),
            (0.9f, new Color(0.68f, 0.68f, 0.68f, 0.5f)), (1.2f, Shown), (1.5f, new Color(0.68f, 0.68f, 0.68f, 0.5f)), (1.8f, Shown));

    /// <summary>A counter jumps a little and settles back, brighter for a moment than its own colour.</summary>
    public static AnimationClip killBump() => AnimationClip.Build(KILL_BUMP)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, new Vector2(0f, 0.025f)), (0.25f, Vector2.Zero))
        .TextColor("", (0f, new Color(1.3f, 1.3f, 1.3f, 1f)), (0.25f, TextShown));

    /// <summary>
    /// A picture pops up at full strength in <paramref name="tint"/>, the colour its layout paints it in (the picture
    /// as painted when not given), fades away and switches off.
    /// </summary>
    public static AnimationClip splash(float seconds, Color? tint = null)
    {
        var shown = tint ?? Shown;
        var clear = new Color(shown.r, shown.g, shown.b, 0f);
        return AnimationClip.Build(SPLASH)
            .Bool("", typeof(GUITexture), "enabled", (0f, true), (seconds, false))
            .Color("", typeof(GUITexture), "color", (0f, shown), (seconds * 0.4f, shown), (seconds, clear));
    }

    public static AnimationClip screenBloodFlash() => AnimationClip.Build(SCREEN_BLOOD_FLASH)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (0.08f, Shown), (0.45f, Clear));

    public static AnimationClip screenBloodShow() => AnimationClip.Build(SCREEN_BLOOD_SHOW)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, Clear), (0.8f, Shown));

    public static AnimationClip screenBloodHide() => AnimationClip.Build(SCREEN_BLOOD_HIDE)
        .Color("", typeof(GUITexture), "color", (0f, Shown), (0.5f, Clear))
        .Bool("", typeof(GUITexture), "enabled", (0f, true), (0.5f, false));

    /// <summary>
    /// The "+5" over a bought pack rises from <paramref name="rest"/> and fades; the hint object stays active and
    /// invisible afterwards. It keeps the z its dialog gave it, over the pack it was bought from.
    /// </summary>
    public static AnimationClip itemBuyHint(Vector2 rest) => AnimationClip.Build(ITEM_BUY_HINT)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, rest), (0.9f, rest + new Vector2(0f, 0.09f)))
        .TextColor("", (0f, TextShown), (0.6f, TextShown), (0.9f, TextClear));

    /// <summary>The unlock hint rises into place and fades in.</summary>
    public static AnimationClip hintRise(string text) => AnimationClip.Build(HINT_RISE)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, new Vector2(0f, -0.06f)), (0.35f, Vector2.Zero))
        .TextColor(text, (0f, TextClear), (0.35f, TextShown));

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
