using Quarrion.Content.UI;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The screens of a battlefield, in-play and borrowed from the menus, on the battlefield's screen stack. The stack
/// starts behind the closed door of the loading screen; the drive-in or the briefing opens it.
/// </summary>
public static class GunnerScreens
{
    public const int PLAY_DEPTH = 0;
    /// <summary>
    /// The screens that open over a run (pause, results, lottery) draw above the display and above what play leaves
    /// on the screen outside it: the hint line (z 5), the bonus hints (z 8) and the endless black (z 9).
    /// </summary>
    public const int OVER_PLAY_DEPTH = 10;
    public const int HUD_DIALOG_DEPTH = 20;
    public const int DIALOG_DEPTH = 40;
    public const int SURE_DEPTH = DIALOG_DEPTH + 30;
    public const int STORE_DEPTH = SURE_DEPTH + 10;

    /// <summary>Builds the stack and every screen; the returned list is the controller's <c>uiList</c>.</summary>
    public static UIBase[] build()
    {
        // Every screen of play lives on the stack; no top bar stays over them.
        SwitchRig.build(doorClosed: true).stableUIList = [];
        var list = new List<UIBase>
        {
            screen<UICarIn>("UICarIn", PLAY_DEPTH, s => s.defaultSwitchType = CommonUISwitchAnimType.UP_DOWN_DOOR),
            screen<UIPrepare>("UIPrepare", PLAY_DEPTH),
            screen<UIPlaying>("UIPlaying", PLAY_DEPTH, s => s.onUIInit = bindHud),
            screen<UIPause>("UIPause", OVER_PLAY_DEPTH),
            screen<UIGameComplete>("UIGameComplete", OVER_PLAY_DEPTH),
            screen<UIGameFailed>("UIGameFailed", OVER_PLAY_DEPTH),
            screen<UIItemStoreDialog>("UIItemStoreDialog", HUD_DIALOG_DEPTH),
            screen<UILottery>("UILottery", OVER_PLAY_DEPTH),
            screen<UISetting>("UISetting", DIALOG_DEPTH, s => s.isDialog = true),
            screen<UILimitedTimeOfferDialog>("UILimitedTimeOfferDialog", DIALOG_DEPTH),
            screen<UIRateDialog>("UIRateDialog", DIALOG_DEPTH),
            // The item shop and the Save Me offer ask through the confirmation dialog, above every other dialog.
            screen<UISureDialog>("UISureDialog", SURE_DEPTH),
            // Their OK without the coins opens the store over that dialog, so the store is drawn above it.
            screen<UIStore>("UIStore", STORE_DEPTH),
        };
        return list.ToArray();
    }

    private static T screen<T>(string name, int depth, Action<T>? setUp = null) where T : UIBase
    {
        var ui = new GameObject(name).AddComponent<T>();
        ui.uiDepth = depth;
        setUp?.Invoke(ui);
        return ui;
    }

    /// <summary>The heads-up display's fire and item buttons drive the weapons once its widgets exist.</summary>
    private static void bindHud(UIBase ui)
    {
        if (ui is not UIPlaying { uiGetter: { } g }) return;
        var weapons = WeaponController.instance;
        if (g.btFire != null && weapons != null)
        {
            var input = g.btFire.gameObject.AddComponent<EmitterInput>();
            input.btEmit = g.btFire;
            weapons.bindInput(input);
        }
        ItemSetterRig.bind(g);
    }
}
