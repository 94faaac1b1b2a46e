/*
 * Holds one ad's settings and derives from them how it is displayed and loaded.
 */
namespace Fernwick.Ads.Immersive;

/// <summary>One configured ad of the inventory; the values come from scene data.</summary>
[Serializable]
public sealed class ImmersiveAdConfig
{
    public string adName = "";
    public ImmersiveAdType adType = ImmersiveAdType.SCENE_3D;
    public string adUnitId = "";
    public List<ImmersiveAdAspectRatioPreset> aspectRatios = [ImmersiveAdAspectRatioPreset.Ratio1x1];
    public ImmersiveAspectLoadMode aspectLoadMode = ImmersiveAspectLoadMode.None;
    /// <summary>
    /// Wait before the next preset; the loader raises values under 0.1 to 0.1.
    /// </summary>
    public float aspectLoadFailNextSeconds = 2f;
    public bool optimizeAspectRatio;

    public bool IsOverlayType => adType == ImmersiveAdType.UI_VESSIK;

    /// <summary>
    /// True means one preset per request, tried in turn; None sends the list together.
    /// </summary>
    public bool UsesSequentialAspectLoad => aspectLoadMode is ImmersiveAspectLoadMode.ScreenPriority or ImmersiveAspectLoadMode.ListOrder or ImmersiveAspectLoadMode.DebugCycle;
}
