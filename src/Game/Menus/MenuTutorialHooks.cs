using System.Runtime.CompilerServices;

namespace Quarrion.Menus;

/// <summary>
/// Where the menu screens tell the tutorial what the player sees. The tutorial fills the hooks when its controller
/// joins the scene. Without the tutorial (switched off, or played through) an empty hook is skipped quietly; while the
/// tutorial is on, an empty hook is a scene built without it, and is logged once.
/// </summary>
public static class MenuTutorialHooks
{
    private static readonly HashSet<string> s_reported = new();

    /// <summary>Calls the hook, or logs once that it is missing while the tutorial is on.</summary>
    public static void raise(Action? hook, [CallerArgumentExpression(nameof(hook))] string name = "")
    {
        if (hook is not null)
        {
            hook();
            return;
        }
        if (!GameController.isAddTutorial || !s_reported.Add(name)) return;
        Debug.LogError($"{name}: no tutorial is installed in this scene; the lesson it would start is skipped.");
    }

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
        s_reported.Clear();
    });
}
