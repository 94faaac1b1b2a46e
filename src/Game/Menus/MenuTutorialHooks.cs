using System.Runtime.CompilerServices;

namespace Quarrion.Menus;

/// <summary>
/// Where the menu screens tell the tutorial what the player sees. The tutorial fills the hooks it cares about when
/// its controller exists; an empty hook means no tutorial runs in this scene and the call is skipped.
/// </summary>
public static class MenuTutorialHooks
{
    public static Action? onMainMenuShowAndEnlessHint;
    public static Action? onUIModeEnter;
    public static Action? onLotteryShow;
    public static Action? onLotteryNeedOnce;
    public static Action? onLotteryStartRotate;
    public static Action? onLotteryNeedClaim;

#pragma warning disable CA2255 // The hooks must be cleared between hosts like every other game-wide static.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void register() => EngineSystems.RegisterReset(static () =>
    {
        onMainMenuShowAndEnlessHint = null;
        onUIModeEnter = null;
        onLotteryShow = null;
        onLotteryNeedOnce = null;
        onLotteryStartRotate = null;
        onLotteryNeedClaim = null;
    });
}
