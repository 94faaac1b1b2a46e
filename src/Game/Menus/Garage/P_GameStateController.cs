using Fernwick.Ads.Immersive;
using Quarrion.Ads;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The garage scene's controller: opens the main screen, routes the Back key and the top bar's back and store buttons,
/// saves when the app gains or loses focus, and hides the garage's world ad while a dialog or the store covers the
/// showroom.
/// </summary>
public sealed class P_GameStateController : MonoInstance<P_GameStateController>
{
    /// <summary>The ad anchor's placeholder, which the game never shows.</summary>
    public const string AD_PLACEHOLDER_NAME = "Cube";

    public UIHead? uiHead;
    public P_CarSwitcher? carSwitcher;
    public P_WeaponSwitcher? gunSwitcher;
    public P_WeaponSwitcher? rocketSwitcher;
    public P_SwitcherBase? curerntSwitcher;
    public MyButton.ButtonEvent? onBtClick;
    public bool isLockBackButton;
    public ImmersiveAdAnchor? carportAd;

    protected override void Start()
    {
        UIHead.refreshMoney(GameData.money);
        curerntSwitcher = carSwitcher;
        SceneContext.need<UISwitcher>()?.initUI(SceneContext.need<P_UICarport>());
        onBtClick = onButtonClick;
        topBar?.registerExternalButtonEvent(onBtClick, null, null);
        TutorialController.forLesson(TutorialType.CARPORT_ENTER)?.onCarportEnter();
        carportAd = FindObjectOfType<ImmersiveAdAnchor>();
    }

    /// <summary>The scene's top bar: the one the scene set here, or the one in the scene's context.</summary>
    private UIHead? topBar => uiHead != null ? uiHead : SceneContext.need<UIHead>();

    public void setSwitchType(int type)
    {
        switch (type)
        {
            case 0: curerntSwitcher = carSwitcher; break;
            case 1: curerntSwitcher = gunSwitcher; break;
            case 2: curerntSwitcher = rocketSwitcher; break;
        }
        curerntSwitcher?.onEnter();
    }

    public void showCurrentFeature() => curerntSwitcher?.showFeature();

    public void hideCurrentFeature() => curerntSwitcher?.hideFeature();

    /// <summary>The category whose key was pressed on the upgrade screen, opened once the main screen is back.</summary>
    public P_UIUpgrade.UIUpgradeType? pendingCategory;

    private static readonly (KeyCode key, P_UIUpgrade.UIUpgradeType type)[] CATEGORY_KEYS =
        [(KeyCode.Alpha1, P_UIUpgrade.UIUpgradeType.CAR), (KeyCode.Alpha2, P_UIUpgrade.UIUpgradeType.GUN), (KeyCode.Alpha3, P_UIUpgrade.UIUpgradeType.ROCKET)];

    protected override void Update()
    {
        if (SceneContext.need<UISwitcher>() is not { } switcher) return;
        followCategoryKeys(switcher);
        var back = BackKey.wentDown;
        if (back && ImmersiveInterstitialPanelVessik.IsShowing) return;
        if (isLockBackButton || !back) return;
        checkUpgradeOnTop(switcher);
        if (switcher.backToLastUI()) return;
        leaveWhenAlone(switcher);
    }

    /// <summary>
    /// The category keys work on the upgrade screen as on the main screen: the open category closes as Back closes
    /// it, and the chosen one opens once the main screen is back, so the model in use is settled on the way.
    /// </summary>
    private void followCategoryKeys(UISwitcher switcher)
    {
        var top = switcher.getCurrentUI(true);
        if (pendingCategory is { } pending)
        {
            if (switcher.isUIChanging || SceneContext.need<P_UICarport>() is not { } carport || top != carport) return;
            pendingCategory = null;
            if (carport.uiGetter is { } g) carport.onButtonClick(categoryButton(g, pending)!);
            return;
        }
        if (isLockBackButton || switcher.isUIChanging || SceneContext.need<P_UIUpgrade>() is not { } upgrade || top != upgrade) return;
        if (upgrade.uiGetter?.btLast is not { } probe || probe.ignoreInput()) return;
        foreach (var (key, type) in CATEGORY_KEYS)
        {
            if (!Input.GetKeyDown(key) || type == upgrade.upgradeType) continue;
            checkUpgradeOnTop(switcher);
            if (switcher.backToLastUI()) pendingCategory = type;
            return;
        }
    }

    private static MyButton? categoryButton(P_UICarportGetter g, P_UIUpgrade.UIUpgradeType type) => type switch
    {
        P_UIUpgrade.UIUpgradeType.CAR => g.btUpgradeCar,
        P_UIUpgrade.UIUpgradeType.GUN => g.btUpgradeGun,
        _ => g.btUpgradeRocket,
    };

    /// <summary>Leaving the upgrade screen settles which model stays in use before the screen goes.</summary>
    private static void checkUpgradeOnTop(UISwitcher switcher)
    {
        if (SceneContext.need<P_UIUpgrade>() is { } upgrade && switcher.getCurrentUI(true) == upgrade) upgrade.checkSelectResult();
    }

    private static void leaveWhenAlone(UISwitcher switcher)
    {
        if (!switcher.isUIChanging && !switcher.canBackTo()) GameController.loadMenuScene();
    }

    public void onButtonClick(MyButton bt)
    {
        if (SceneContext.need<UISwitcher>() is not { } switcher || topBar?.uiGetter is not { } head) return;
        if (bt == head.btBack)
        {
            // The bar goes back one screen itself after this; here only what the garage adds to it.
            checkUpgradeOnTop(switcher);
            leaveWhenAlone(switcher);
        }
        else if (bt == head.btStore)
        {
            // Nothing happens while the store is already on top, as a dialog after a shortage too; otherwise the
            // top bar's store is the full screen.
            if (SceneContext.need<UIStore>() is { } store && switcher.getCurrentUI(true) != store)
            {
                store.isDialog = false;
                switcher.changeUI(store);
            }
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => GameData.saveAllData();

    protected override void LateUpdate()
    {
        if (carportAd == null) return;
        var open = IsPopupOpen();
        var t = carportAd.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.name == AD_PLACEHOLDER_NAME) continue;
            if (child.activeSelf == open) child.SetActive(!open);
        }
    }

    public static bool IsPopupOpen()
    {
        if (SceneContext.need<UISwitcher>() is not { } switcher) return false;
        if (CoversAd(switcher.getCurrentUI(true))) return true;
        return switcher.isUIChanging && CoversAd(switcher.uiFrom);
    }

    public static bool CoversAd(UIBase? ui)
    {
        if (ui == null) return false;
        return ui.isDialog || ui == SceneContext.need<UIStore>();
    }
}
