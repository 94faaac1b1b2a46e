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
        if (SceneContext.need<UIStore>() is not { } store) return;
        store.money = coins;
        MenuView.setText(store.uiGetter?.txtMoney, MenuView.num(coins));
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
        // The store serves the play scenes too, and only the menu and the garage have a top bar to stand in for its own.
        if (SceneContext.optional<UIHead>() is not null && uiGetter?.ojHead is { } head) MenuView.setActive(head, false);
    }

    public override void showImp()
    {
        base.showImp();
        SceneContext.optional<UIHead>()?.showOver(this);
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

    /// <summary>
    /// Closing back onto the main menu must leave no top bar, as the main menu never shows one. Only the menu scene
    /// has the main menu; elsewhere there is nothing to do.
    /// </summary>
    internal static void hideHeadOverMainMenu()
    {
        if (SceneContext.optional<UIMainMenu>()?.uiGetter is { } menu && menu.gameObject.activeSelf && SceneContext.need<UIHead>() is { } head) head.hideImp();
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btBack)
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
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
        if (SceneContext.need<UIStore>() is not { } store) return;
        refreshMoney(GameData.money);
        store.isDialog = true;
        SceneContext.need<UISwitcher>()?.changeUI(store);
    }
}
