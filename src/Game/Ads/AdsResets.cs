/*
 * The runtime calls Register once when this module is initialised, and that call only hands
 * callbacks to EngineSystems; the static state stays as it is until those callbacks run.
 */
using System.Runtime.CompilerServices;

namespace Quarrion.Ads;

/// <summary>Puts the ad placement's process-wide state back for the next host.</summary>
internal static class AdsResets
{
#pragma warning disable CA2255 // The ad placement's statics must be registered before any host can be disposed.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        EngineSystems.RegisterReset(RUDOverlayAds.resetStatics);
        EngineSystems.RegisterReset(AdsBootstrap.resetStatics);
        EngineSystems.RegisterReset(AndroidRuntime.resetStatics);
        // This reset can block for up to 10 seconds while the pending file's worker finishes its
        // queued writes.
        EngineSystems.RegisterReset(AppAnalyticsCollector.resetStatics);
        EngineSystems.RegisterReset(AppAnalyticsCollectorRunner.resetStatics);
        EngineSystems.RegisterReset(static () => ImmersiveAdAnalyticsCustom.IsTestData = false);
        EngineSystems.RegisterReset(static () => ImmersiveInterstitialPanelVessik.IsShowing = false);
        EngineSystems.RegisterReset(AdPanelArt.resetStatics);
    }
}
