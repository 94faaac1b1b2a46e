namespace Fernwick.Ads.Immersive;

/// <summary>What impression, click and paid events say about the ad they concern.</summary>
public sealed class ImmersiveAdEventInfo
{
    public string? adName;
    public string? adUnitId;
    public string? aspect;
    public float aspectRatio;
}
