namespace Quarrion.Ads;

/// <summary>
/// The full-screen immersive interstitial's panel. While it shows, every widget ignores input, the mode controllers
/// ignore Back and no 2D item draws over the ad.
/// </summary>
public static class ImmersiveInterstitialPanelVessik
{
    /// <summary>True from the moment the panel placed its ad until it closes; written by the panel only.</summary>
    public static bool IsShowing { get; internal set; }
}
