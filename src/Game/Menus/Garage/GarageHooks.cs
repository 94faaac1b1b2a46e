using System.Runtime.CompilerServices;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// Where the garage reaches pieces that live with the other menus and the tutorial: the shared confirmation dialog,
/// the top bar's store and back buttons and the tutorial's garage hooks. Their owners fill these when they exist; an
/// empty hook means the piece is not in this build, and the garage skips that step with a log line where the player
/// would otherwise be left waiting.
/// </summary>
public static class GarageHooks
{
    /// <summary>Opens the shared confirmation dialog as a dialog that is not kept on the stack, with the message and
    /// the handler that receives both its buttons.</summary>
    public static Action<string, MyButton.ButtonEvent>? showSureDialog;

    /// <summary>Whether a button is the confirmation dialog's OK / Cancel button.</summary>
    public static Func<MyButton, bool>? isSureOk;
    public static Func<MyButton, bool>? isSureCancel;

    /// <summary>Whether a button is the top bar's back / store button.</summary>
    public static Func<MyButton, bool>? isHeadBack;
    public static Func<MyButton, bool>? isHeadStore;

    /// <summary>The tutorial's garage hooks: entering the garage, the main screen ready to play, a category opened.</summary>
    public static Action? onCarportEnter;
    public static Action? onCarportCanPlay;
    public static Action? onRocketViewEnter;

    internal static bool sureOk(MyButton bt) => isSureOk?.Invoke(bt) == true;

    internal static bool sureCancel(MyButton bt) => isSureCancel?.Invoke(bt) == true;

    internal static bool headBack(MyButton bt) => isHeadBack?.Invoke(bt) == true;

    internal static bool headStore(MyButton bt) => isHeadStore?.Invoke(bt) == true;

    internal static void openSureDialog(string text, MyButton.ButtonEvent handler)
    {
        if (showSureDialog is null)
        {
            Debug.LogWarning("No confirmation dialog in this scene; \"" + text + "\" is not asked");
            return;
        }
        showSureDialog(text, handler);
    }

#pragma warning disable CA2255 // The hooks must be cleared by every host's reset, including the first.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void registerReset() => EngineSystems.RegisterReset(resetStatics);

    public static void resetStatics()
    {
        showSureDialog = null;
        isSureOk = isSureCancel = isHeadBack = isHeadStore = null;
        onCarportEnter = onCarportCanPlay = onRocketViewEnter = null;
    }
}
