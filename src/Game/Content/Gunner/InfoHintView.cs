using Quarrion.Content.UI;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The hint line in the middle of the battlefield's screen with its two clips: the wave announcements punch in and
/// fade, free texts such as the victory bonus fade in and out. Both last two seconds at speed 1.
/// </summary>
public static class InfoHintView
{
    public const string TEXT = "txtInfoHint";
    public const float CLIP_LENGTH = 2f;
    public const int FONT_SIZE = 34;
    /// <summary>Above the crosshair, below the wave counter.</summary>
    public static readonly Vector2 DESIGN_POS = new(400f, 330f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);

    public static InfoHintController build()
    {
        var go = new GameObject("InfoHintController");
        go.SetActive(false);
        var text = UILayout.text(go.transform, TEXT, "", DESIGN_POS, TextAnchor.MiddleCenter, FONT_SIZE, UIKit.Amber, 5f);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        AnimationClip wave = waveClip();
        AnimationClip free = freeClip();
        anim.AddClip(wave, wave.name);
        anim.AddClip(free, free.name);
        anim.clip = wave;
        var hint = go.AddComponent<InfoHintController>();
        hint.mText = text;
        hint.txt = text.GetComponent<GUIText>();
        hint.animLength = CLIP_LENGTH;
        if (hint.txt != null) hint.txt.enabled = false;
        go.SetActive(true);
        return hint;
    }

    private static AnimationClip waveClip() => AnimationClip.Build("ui_info_hint")
        .Keys(KeyInterpolation.Smooth)
        .Scale(TEXT, (0f, new Vector3(1.8f, 1.8f, 1f)), (0.25f, Vector3.One), (1.6f, Vector3.One), (CLIP_LENGTH, new Vector3(0.9f, 0.9f, 1f)))
        .TextColor(TEXT, (0f, Clear), (0.2f, Shown), (1.6f, Shown), (CLIP_LENGTH, Clear));

    private static AnimationClip freeClip() => AnimationClip.Build("ui_info_hint2")
        .Keys(KeyInterpolation.Smooth)
        .Move(TEXT, (0f, pos(-0.03f)), (0.3f, pos(0f)), (CLIP_LENGTH, pos(0.02f)))
        .TextColor(TEXT, (0f, Clear), (0.3f, Shown), (1.7f, Shown), (CLIP_LENGTH, Clear));

    private static Vector2 pos(float dy) => new(DESIGN_POS.X / MyScreen.STANDARD_SCREEN_WIDTH, DESIGN_POS.Y / MyScreen.STANDARD_SCREEN_HEIGHT + dy);
}
