using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The top bar over the menu screens with the coin balance; shown and hidden by the screens, not the stack.</summary>
public sealed class UIHead : UIBase
{
    public static UIHead? instance;

    public UIHeadGetter? uiGetter;
    public int money;

    protected override void Awake()
    {
        if (!claimInstance(ref instance)) return;
        ServiceHooks.isHeadShown = static () => instance?.uiGetter is { } g && g.gameObject.activeSelf;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) ServiceHooks.isHeadShown = null;
        releaseInstance(ref instance);
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIHeadGetter>();

    /// <summary>Stores the balance and shows it when the bar's widgets exist.</summary>
    public static void refreshMoney(int coins)
    {
        if (instance is null) return;
        instance.money = coins;
        if (instance.uiGetter?.txtMoney is { } t) t.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the bar over a menu screen, ten steps in front of it.</summary>
    public static void showOver(UIBase screen)
    {
        if (instance is null) return;
        instance.showImp();
        instance.setUIDepth(screen.uiDepth + 10);
        refreshMoney(instance.money);
    }

    public static void showVideoCheckDialog()
    {
        // The garage's reward dialog is not built yet; the developer key finds nothing to open.
        Debug.Log("showVideoCheckDialog: no reward dialog in this scene");
    }
}
