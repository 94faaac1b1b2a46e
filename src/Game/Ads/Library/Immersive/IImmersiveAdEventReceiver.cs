using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>Whoever shows a taken ad hears its impressions, clicks and paid events.</summary>
public interface IImmersiveAdEventReceiver
{
    void OnAdImpression();
    void OnAdClicked();
    void OnAdPaidEvent(AdValue? value);
}
