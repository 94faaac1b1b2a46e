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
        if (string.IsNullOrEmpty(screenName) || UIMainMenu.instance is not { } menu || !menu.isReadyAcceptBackButton()) return;
        if (UISwitcher.instance is not { isUIChanging: false } switcher || switcher.getCurrentUI(true) != menu) return;
        var target = GameObject.Find(screenName)?.GetComponent<UIBase>();
        if (target is null) Debug.LogWarning("no menu screen named " + screenName);
        else switcher.changeUI(target);
        screenName = null;
    }
}
