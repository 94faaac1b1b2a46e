using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The top bar over every menu screen but the main menu: the coin balance, the store, back, and the rewarded-video
/// button whose look says whether a video is ready. Screens show and hide it themselves; it is never on the stack.
/// </summary>
public sealed class UIHead : UIBase
{
    public static UIHead? instance => SceneContext.current.get<UIHead>();

    public UIHeadGetter? uiGetter;
    public int coins;

    /// <summary>The balance under the name the garage's code knows it by.</summary>
    public int money
    {
        get => coins;
        set => coins = value;
    }

    protected override void Awake()
    {
        if (!claimInstance<UIHead>()) return;
        Wallet.moneyChanged += refreshMoney;
        ServiceHooks.isHeadShown = static () => instance?.uiGetter is { } g && g.gameObject.activeSelf;
        ServiceHooks.resetCorvaneAdsBtn = ResetCorvaneAdsBtn;
        ServiceHooks.showVideoCheckDialog = showVideoCheckDialog;
        if (uiGetter is not null) ResetCorvaneAdsBtn(GameController.isCorvaneAdsFetchCompleted);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            Wallet.moneyChanged -= refreshMoney;
            ServiceHooks.isHeadShown = null;
            ServiceHooks.resetCorvaneAdsBtn = null;
            ServiceHooks.showVideoCheckDialog = null;
        }
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIHeadGetter>();

    // The balance and the video's readiness are told in every scene, and only the menu and the garage have a top bar.

    /// <summary>Stores the balance and shows it when the bar's widgets exist.</summary>
    public static void refreshMoney(int coins)
    {
        if (SceneContext.optional<UIHead>() is not { } head) return;
        head.coins = coins;
        MenuView.setText(head.uiGetter?.txtCoins, MenuView.num(coins));
    }

    public static void ResetCorvaneAdsBtn(bool flag)
    {
        if (SceneContext.optional<UIHead>()?.uiGetter is not { } g) return;
        MenuView.setActive(g.corvaneAdsEnableBtn, flag);
        MenuView.setActive(g.corvaneAdsDisableBtn, !flag);
    }

    public override void showImp()
    {
        base.showImp();
        refreshMoney(coins);
        Platform.checkAdsCanShow();
        ResetCorvaneAdsBtn(GameController.isCorvaneAdsFetchCompleted);
    }

    /// <summary>Shows the bar ten steps in front of a screen that keeps it usable above itself.</summary>
    public void showOver(UIBase screen)
    {
        setUIDepth(screen.uiDepth + 10);
        showImp();
        acceptInput();
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        var switcher = SceneContext.need<UISwitcher>();
        if (bt == uiGetter.btStore && SceneContext.need<UIStore>() is { } store && switcher is not null && switcher.getCurrentUI(true) != store)
        {
            Debug.Log("Fun");
            store.isDialog = false;
            switcher.changeUI(store);
        }
        if (bt == uiGetter.btBack) switcher?.backToLastUI();
        if (bt == uiGetter.corvaneAdsEnableBtn) Platform.ShowCorvaneAds();
        // The reward dialog reports its OK here; closing it is what pays the reward.
        if (SceneContext.need<P_UIVideoCheckDialog>()?.uiGetter is { } video && bt == video.btOk) switcher?.backToLastUI();
    }

    /// <summary>The reward dialog comes with the top bar: the menu and the garage have both.</summary>
    public static void showVideoCheckDialog()
    {
        if (SceneContext.need<UIHead>() is not { } head || SceneContext.need<P_UIVideoCheckDialog>() is not { } dialog) return;
        dialog.showDialog(head.onButtonClick);
    }
}
