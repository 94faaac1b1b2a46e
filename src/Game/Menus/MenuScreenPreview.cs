using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// Developer hook for looking at one menu screen alone: with QUARRION_MENU_SCREEN set to a screen object's name
/// (for example "UIChapter"), that screen opens over the main menu once the menu has settled.
/// </summary>
public sealed class MenuScreenPreview : Behaviour
{
    public const string ENV_NAME = "QUARRION_MENU_SCREEN";

    public string? screenName;

    protected override void Awake() => screenName = Environment.GetEnvironmentVariable(ENV_NAME);

    protected override void Update()
    {
        if (string.IsNullOrEmpty(screenName) || SceneContext.need<UIMainMenu>() is not { } menu || !menu.isReadyAcceptBackButton()) return;
        if (SceneContext.need<UISwitcher>() is not { isUIChanging: false } switcher || switcher.getCurrentUI(true) != menu) return;
        var target = GameObject.Find(screenName)?.GetComponent<UIBase>() ?? createForPreview(screenName);
        if (target is null) Debug.LogWarning("no menu screen named " + screenName);
        else switcher.changeUI(target);
        screenName = null;
    }

    /// <summary>The lottery belongs to the play scenes; for a look it is made here, with the backdrop out of the wheel's way.</summary>
    private static UIBase? createForPreview(string name)
    {
        if (name != "UILottery") return null;
        if (GameObject.Find("imgMenuBackground")?.GetComponent<GUITexture>() is { } backdrop) backdrop.enabled = false;
        var lottery = new GameObject(name).AddComponent<UILottery>();
        lottery.uiDepth = 0;
        return lottery;
    }
}
