/*
 * Builds hint animations whose tracks find their targets by object name, so a widget renamed in a
 * layout must be renamed here as well. Each property builds its clip anew when read. The two star
 * clips are a pair: show starts from the state in which hide ends.
 */
using Quarrion.UI;

namespace Quarrion.Content.Menus;

/// <summary>The menu screens' hint clips: a locked-mode note that fades in and out, and the star-gate hint's show and hide.</summary>
public static class MenuClips
{
    public const string STAR_HINT_SHOW = "ui_chapter_star_hint_show";
    public const float HINT_FADE_SECONDS = 0.3f;

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Fades in until 0.3 s, holds until 2.2 s and is clear again at 2.5 s.
    /// </summary>
    public static AnimationClip endlessHint => AnimationClip.Build(Quarrion.Menus.UIMainMenu.ENDLESS_HINT_CLIP)
        .Color("txtEndlessHint", typeof(MyText), "color", (0f, Clear), (HINT_FADE_SECONDS, Shown), (2.2f, Shown), (2.2f + HINT_FADE_SECONDS, Clear));

    public static AnimationClip starHintShow => AnimationClip.Build(STAR_HINT_SHOW)
        .Bool("txtHintCollectStar", typeof(GUIText), "enabled", (0f, true))
        .Bool("imgHintCollectStar", typeof(GUITexture), "enabled", (0f, true))
        .Color("txtHintCollectStar", typeof(MyText), "color", (0f, Clear), (HINT_FADE_SECONDS, Shown));

    /// <summary>
    /// The widgets are switched off only at 0.3 s, when the text has finished fading; doing it at 0
    /// would cut the fade.
    /// </summary>
    public static AnimationClip starHintHide => AnimationClip.Build(Quarrion.Menus.UIChapter.STAR_HINT_HIDE_CLIP)
        .Color("txtHintCollectStar", typeof(MyText), "color", (0f, Shown), (HINT_FADE_SECONDS, Clear))
        .Bool("txtHintCollectStar", typeof(GUIText), "enabled", (HINT_FADE_SECONDS, false))
        .Bool("imgHintCollectStar", typeof(GUITexture), "enabled", (HINT_FADE_SECONDS, false));
}
