using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Content.Garage;

/// <summary>
/// The upgrade screen's panel clips, each as long as one half of a model switch (0.5 s): the buy panel fades its
/// pictures in and out, the property rows rise from below, the name drops in from above.
/// </summary>
public static class GarageClips
{
    public const float SECONDS = P_UIUpgrade.swichHideTime;

    /// <summary>The neutral tint of a 2D picture, and the same without alpha.</summary>
    private static readonly Color Shown = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Color Clear = new(0.5f, 0.5f, 0.5f, 0f);

    public const float BAR_DROP = -0.25f;
    public const float NAME_RISE = 0.35f;

    public static AnimationClip buyShow => fade(P_UIUpgrade.CLIP_BUY_SHOW, Clear, Shown);

    public static AnimationClip buyHide => fade(P_UIUpgrade.CLIP_BUY_HIDE, Shown, Clear);

    private static AnimationClip fade(string name, Color from, Color to) => AnimationClip.Build(name)
        .Color(GarageLayouts.BUY_BUTTON, typeof(GUITexture), "color", (0f, from), (SECONDS, to))
        .Color(GarageLayouts.BUY_BACK, typeof(GUITexture), "color", (0f, from), (SECONDS, to));

    public static AnimationClip barIn => slide(P_UIUpgrade.CLIP_BAR_IN, new Vector2(0f, BAR_DROP), Vector2.Zero);

    public static AnimationClip barOut => slide(P_UIUpgrade.CLIP_BAR_OUT, Vector2.Zero, new Vector2(0f, BAR_DROP));

    public static AnimationClip nameIn => slide(P_UIUpgrade.CLIP_NAME_IN, new Vector2(0f, NAME_RISE), Vector2.Zero);

    public static AnimationClip nameOut => slide(P_UIUpgrade.CLIP_NAME_OUT, Vector2.Zero, new Vector2(0f, NAME_RISE));

    private static AnimationClip slide(string name, Vector2 from, Vector2 to) => AnimationClip.Build(name)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, from), (SECONDS, to));
}
