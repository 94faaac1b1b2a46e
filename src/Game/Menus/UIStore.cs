using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The coin store: six packs bought through the Android side. It never changes the balance itself; the coins bought
/// arrive through the wallet, whose balance it shows.
/// </summary>
public sealed class UIStore : UIBase
{
    public static UIStore? instance => SceneContext.current.get<UIStore>();

    public UIStoreGetter? uiGetter;
    public int money;

    protected override void Awake()
    {
        if (claimInstance<UIStore>()) Wallet.moneyChanged += refreshMoney;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) Wallet.moneyChanged -= refreshMoney;
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIStoreGetter>();

    public static void refreshMoney(int coins)
    {
        if (instance is null) return;
        instance.money = coins;
        MenuView.setText(instance.uiGetter?.txtMoney, MenuView.num(coins));
    }

    public override void onInternalUIInit()
    {
        base.onInternalUIInit();
        if (uiGetter is null) return;
        for (var i = 0; i < uiGetter.txtMoneyAddList.Length && i < Platform.COINS_ADD.Length; i++)
            MenuView.setText(uiGetter.txtMoneyAddList[i], MenuView.num(Platform.COINS_ADD[i]));
    }

    public override void show()
    {
        base.show();
        refreshMoney(money);
        Platform.showFeatureView();
        if (UIHead.instance is not null && uiGetter?.ojHead is { } head) MenuView.setActive(head, false);
    }

    public override void showImp()
    {
        base.showImp();
        UIHead.showOver(this);
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFeatureView();
    }

    public override void hideImp()
    {
        base.hideImp();
        hideHeadOverMainMenu();
    }

    /// <summary>Closing back onto the main menu must leave no top bar, as the main menu never shows one.</summary>
    internal static void hideHeadOverMainMenu()
    {
        if (UIMainMenu.instance?.uiGetter is { } menu && menu.gameObject.activeSelf && UIHead.instance is { } head) head.hideImp();
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btBack)
        {
            UISwitcher.instance?.backToLastUI();
            return;
        }
        var i = Array.IndexOf(uiGetter.btBuyList, bt);
        if (i >= 0) GameController.buyMoney(i);
    }

    /// <summary>
    /// The answer every coin-short screen gives to OK, in every scene: the store over it as a dialog, showing the
    /// current balance, so that closing it comes back to what could not be paid.
    /// </summary>
    public static void openAsDialog()
    {
        if (instance is null)
        {
            Debug.LogWarning("No coin store in this scene");
            return;
        }
        refreshMoney(GameData.money);
        instance.isDialog = true;
        UISwitcher.instance?.changeUI(instance);
    }
}
