using Quarrion.Content.UI;
using Quarrion.Highway;
using Quarrion.UI;

namespace Quarrion.Content.Highway;

/// <summary>The clips of the driving display and its fog overlay, under the names the display and its controller play.</summary>
public static class HighwayClips
{
    public const string GAUGE_FLASH = "ui_h_gauge_flash";
    public const string DISTANCE_HINT = "ui_h_distance_hint";
    public const string NEW_RECORD = "ui_h_new_record";

    private static readonly Color Bright = new(0.85f, 0.85f, 0.85f, 0.5f);
    private static readonly Color TextClear = new(1f, 1f, 1f, 0f);
    private static readonly Color TextShown = new(1f, 1f, 1f, 1f);

    /// <summary>The full gauge pulses bright until the gun is fired.</summary>
    public static AnimationClip gaugeFlash() => AnimationClip.Build(GAUGE_FLASH, WrapMode.Loop)
        .Color("", typeof(GUITexture), "color", (0f, PlayClips.Shown), (0.25f, Bright), (0.5f, PlayClips.Shown));

    /// <summary>The fire prompt rises beside the button and fades in.</summary>
    public static AnimationClip fireShow(string icon, string text) => AnimationClip.Build(H_UIPlaying.FIRE_SHOW_CLIP)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, new Vector2(0f, -0.05f)), (0.3f, Vector2.Zero))
        .Color(icon, typeof(GUITexture), "color", (0f, PlayClips.Clear), (0.3f, PlayClips.Shown))
        .TextColor(text, (0f, TextClear), (0.3f, TextShown));

    public static AnimationClip fireHide(string icon, string text) => AnimationClip.Build(H_UIPlaying.FIRE_HIDE_CLIP)
        .Color(icon, typeof(GUITexture), "color", (0f, PlayClips.Shown), (0.25f, PlayClips.Clear))
        .TextColor(text, (0f, TextShown), (0.25f, TextClear));

    /// <summary>A centre-screen notice: it drops in, holds and fades, then switches itself off.</summary>
    public static AnimationClip notice(string name, string[] texts, float hold)
    {
        var b = AnimationClip.Build(name).Keys(KeyInterpolation.Smooth)
            .Move("", (0f, new Vector2(0f, 0.06f)), (0.3f, Vector2.Zero), (0.3f + hold, Vector2.Zero), (0.6f + hold, new Vector2(0f, 0.03f)));
        foreach (var text in texts)
            b.TextColor(text, (0f, TextClear), (0.3f, TextShown), (0.3f + hold, TextShown), (0.6f + hold, TextClear));
        return b.Active("", (0f, true), (0.6f + hold, false));
    }

    /// <summary>A button lights up when a flying bonus lands on it.</summary>
    public static AnimationClip buttonGetSth() => AnimationClip.Build(H_GameStateController.BUTTON_GET_CLIP)
        .Color("", typeof(GUITexture), "color", (0f, PlayClips.Shown), (0.12f, Bright), (0.4f, PlayClips.Shown));

    public static AnimationClip fogShow() => AnimationClip.Build(H_GameStateController.FOG_SHOW_CLIP)
        .Bool("", typeof(GUITexture), "enabled", (0f, true))
        .Color("", typeof(GUITexture), "color", (0f, PlayClips.Clear), (2f, PlayClips.Shown));

    public static AnimationClip fogHide() => AnimationClip.Build(H_GameStateController.FOG_HIDE_CLIP)
        .Color("", typeof(GUITexture), "color", (0f, PlayClips.Shown), (2f, PlayClips.Clear))
        .Bool("", typeof(GUITexture), "enabled", (0f, true), (2f, false));
}
