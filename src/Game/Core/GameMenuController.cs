using Quarrion.Ads;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Core;

/// <summary>
/// The menu scene's controller: runs the process start-up, waits out the launch cover on the first entry, opens the
/// menu screens, routes the Back key and takes coin purchases while the menu shows.
/// </summary>
public sealed class GameMenuController : MonoInstance<GameMenuController>
{
    public bool isLockBackButton;

    protected override void Start()
    {
        AdsBootstrap.Ensure();
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Debug.Log("Platform.lanuchWaitTime :: " + Platform.lanuchWaitTime);
        GameController.init();
        if (Platform.hasWaitFakeLoadingOver) startGame();
        else Invoke(nameof(startGame), Platform.lanuchWaitTime);
        GameController.onBuyMoney = onBuyMoney;
    }

    private void startGame()
    {
        Debug.Log("StartGame!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        Debug.Log("Platform.hasWaitFakeLoadingOver!!!!!!!!!!!! :: " + (Platform.hasWaitFakeLoadingOver ? "True" : "False"));
        if (!Platform.hasWaitFakeLoadingOver)
        {
            Platform.disableFakeLoading();
            Platform.disableFeatureScreen();
            Platform.hasWaitFakeLoadingOver = true;
        }
        if (UISwitcher.instance is { } switcher)
        {
            switch (GameController.mainMenuOutMode)
            {
                case 0:
                    switcher.initUI(UIMainMenu.instance, CommonUISwitchAnimType.UP_DOWN_DOOR);
                    break;
                case 1:
                    switcher.initUIWithStack([UIMainMenu.instance, UIChapter.instance], CommonUISwitchAnimType.UP_DOWN_DOOR);
                    break;
                default:
                    switcher.initUIWithStack([UIMainMenu.instance, UIGameMode.instance], CommonUISwitchAnimType.UP_DOWN_DOOR);
                    break;
            }
        }
        UIHead.refreshMoney(GameData.money);
        AudioController.instance?.play(AudioType.MENU);
    }

    public void onBuyMoney(int money)
    {
        GameData.money += money;
        GameData.saveAllData();
        UIStore.refreshMoney(GameData.money);
        UIHead.refreshMoney(GameData.money);
        AudioController.instance?.play(AudioType.GET_MONEY);
    }

    protected override void Update()
    {
        var back = BackKey.wentDown;
        if (back && ImmersiveInterstitialPanelVessik.IsShowing) return;
        var switcher = UISwitcher.instance;
        var top = switcher?.getCurrentUI(true);
        if (back && (top is null || top != UIExitGameDialog.instance) && Platform.isFullScreenSmallShowing())
        {
            Platform.hideFullScreenSmall();
            return;
        }
        if (Input.GetKeyDown(KeyCode.A)) UIHead.showVideoCheckDialog();
        if (!back || isLockBackButton || switcher is null || top is null) return;
        if (top != UIMainMenu.instance)
        {
            if (top != UIDailyBonus.instance) switcher.backToLastUI();
            return;
        }
        if (UIMainMenu.instance!.isReadyAcceptBackButton()) switcher.changeUI(UIExitGameDialog.instance);
    }
}
