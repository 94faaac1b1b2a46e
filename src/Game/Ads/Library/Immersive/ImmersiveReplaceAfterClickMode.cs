namespace Fernwick.Ads.Immersive;

/// <summary>When a clicked showing ad is replaced.</summary>
public enum ImmersiveReplaceAfterClickMode
{
    Disabled = 0,
    OnNextShow = 1,
    ImmediateWhileShowing = 2,
}
