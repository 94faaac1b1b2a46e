using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>Hears the events of the ad an overlay slot holds; a click marks the slot's ad for replacement.</summary>
public class OverlayAdReceiver(string adName, ImmersiveOverlayMgr.Runtime rt) : IImmersiveAdEventReceiver
{
    public string AdName = adName;
    public ImmersiveOverlayMgr.Runtime Rt = rt;

    public virtual void OnAdImpression() => Debug.Log("[ImmersiveOverlayMgr] OnAdImpression adName=" + AdName);

    public virtual void OnAdClicked()
    {
        Rt.Clicked = true;
        Debug.Log("[ImmersiveOverlayMgr] OnAdClicked adName=" + AdName);
    }

    public virtual void OnAdPaidEvent(AdValue? value) =>
        Debug.Log("[ImmersiveOverlayMgr] OnAdPaidEvent adName=" + AdName + (value is null ? "" : " " + value));
}
