using Fernwick.Ads.Immersive;

namespace Quarrion.Ads;

/// <summary>
/// The board and posts a world ad hangs on, drawn only while its anchor holds an ad, so an ad-free player or an ad
/// still loading leaves no empty board standing in the field.
/// </summary>
public sealed class AdBillboardFrame : Behaviour
{
    public ImmersiveAdAnchor? anchor;

    protected override void LateUpdate()
    {
        var show = anchor != null && anchor.HasAd;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
            if (renderer.enabled != show) renderer.enabled = show;
    }
}
