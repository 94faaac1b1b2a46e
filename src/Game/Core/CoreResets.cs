/*
 * Hands the resetStatics methods of classes with game-wide state to EngineSystems when the module
 * is initialised, so a class is covered even before its first use. PreLoadAudio and SoundSettings
 * register themselves in static constructors instead, which run only once those classes are used.
 */
using System.Runtime.CompilerServices;
using Quarrion.Highway;

namespace Quarrion.Core;

/// <summary>Puts the game-wide statics of the rules, saved data, balance tables and bridge back to their start between hosts.</summary>
internal static class CoreResets
{
#pragma warning disable CA2255 // The game's statics must be registered before any host can be disposed.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        // Only the method is handed over; nothing is reset at this point. A further class with a
        // resetStatics method needs its own line here.
        EngineSystems.RegisterReset(GameController.resetStatics);
        EngineSystems.RegisterReset(GameData.resetStatics);
        EngineSystems.RegisterReset(Wallet.resetStatics);
        EngineSystems.RegisterReset(PlayerPrefs1.resetStatics);
        EngineSystems.RegisterReset(SaveAsideNotice.resetStatics);
        EngineSystems.RegisterReset(SaveFailedNotice.resetStatics);
        EngineSystems.RegisterReset(GameQuality.resetStatics);
        EngineSystems.RegisterReset(Platform.resetStatics);
        EngineSystems.RegisterReset(PendingPurchases.resetStatics);
        EngineSystems.RegisterReset(ServiceHooks.resetStatics);
        EngineSystems.RegisterReset(PropertyData.resetStatics);
        EngineSystems.RegisterReset(OthersPropertyData.resetStatics);
        EngineSystems.RegisterReset(ZombieData.resetStatics);
        EngineSystems.RegisterReset(H_Data.resetStatics);
    }
}
