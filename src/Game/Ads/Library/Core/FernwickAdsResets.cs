/*
 * Hands four reset methods to EngineSystems from a module initializer, which the runtime runs by
 * itself, so no caller has to remember it. Process-wide state without a registration here is not
 * reset by this class.
 */
using System.Runtime.CompilerServices;
using Fernwick.Ads.Immersive;

namespace Fernwick.Ads;

/// <summary>Puts the ad library's process-wide state back for the next host.</summary>
internal static class FernwickAdsResets
{
#pragma warning disable CA2255 // The library's statics must be registered before any host can be disposed.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        EngineSystems.RegisterReset(FernwickAds.ResetForNextHost);
        EngineSystems.RegisterReset(ImmersiveInGameAdMgr.ResetForNextHost);
        EngineSystems.RegisterReset(ImmersiveAdInventory.ResetForNextHost);
        EngineSystems.RegisterReset(ImmersiveOverlayMgr.ResetForNextHost);
    }
}
