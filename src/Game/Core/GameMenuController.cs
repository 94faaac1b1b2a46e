using Quarrion.Ads;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Core;

/// <summary>
/// The menu scene's controller: runs the process start-up, waits out the launch cover on the first entry, opens the
/// menu screens and routes the Back key.
/// </summary>
public sealed class GameMenuController : MonoInstance<GameMenuController>
{
    public bool isLockBackButton;

    /// <summary>
    /// Developer switch: with it set, the A key opens the video reward dialog, whose closing pays the reward, as a
    /// watched video would. Off for players, who on the desktop would otherwise be paid for videos nobody played.
    /// </summary>
    public const string VIDEO_REWARD_KEY_ENV = "QUARRION_VIDEO_REWARD_KEY";

    /// <summary>The A key's developer reward is on (read from <see cref="VIDEO_REWARD_KEY_ENV"/> as the scene starts).</summary>
    public bool isVideoRewardKeyOn;

    /// <summary>Design size of the save notice's text: a path has to fit the confirmation dialog's width.</summary>
    public const int SAVE_NOTICE_FONT_SIZE = 15;

    // The design size the confirmation dialog's layout gives its text.
    private const int SURE_DIALOG_FONT_SIZE = 24;

    // The confirmation dialog's text while the save notice has it smaller and its Cancel hidden; put back once it closes.
    private GUIText? noticeText;
    private int noticeTextSize;
    private float noticeLayoutSize;

    protected override void Start()
    {
        AdsBootstrap.Ensure();
        isVideoRewardKeyOn = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VIDEO_REWARD_KEY_ENV));
        if (isVideoRewardKeyOn) Debug.Log(VIDEO_REWARD_KEY_ENV + " is set: the A key opens the video reward dialog");
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Debug.Log("Platform.lanuchWaitTime :: " + Platform.lanuchWaitTime);
        GameController.init();
        if (Platform.hasWaitFakeLoadingOver) startGame();
        else Invoke(nameof(startGame), Platform.lanuchWaitTime);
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

    protected override void Update()
    {
        var back = BackKey.wentDown;
        if (back && ImmersiveInterstitialPanelVessik.IsShowing) return;
        var switcher = UISwitcher.instance;
        var top = switcher?.getCurrentUI(true);
        if (switcher is { isUIChanging: false })
        {
            if (noticeText is not null && top != UISureDialog.instance) restoreSureDialog();
            if ((SaveAsideNotice.isPending || SaveFailedNotice.isPending) && top != null && top == UIMainMenu.instance && UIMainMenu.instance.isReadyAcceptBackButton()
                && !isLockBackButton)
                showSaveNotice();
        }
        if (back && (top is null || top != UIExitGameDialog.instance) && Platform.isFullScreenSmallShowing())
        {
            Platform.hideFullScreenSmall();
            return;
        }
        if (isVideoRewardKeyOn && Input.GetKeyDown(KeyCode.A)) UIHead.showVideoCheckDialog();
        if (!back || isLockBackButton || switcher is null || top is null) return;
        if (top != UIMainMenu.instance)
        {
            if (top != UIDailyBonus.instance) switcher.backToLastUI();
            return;
        }
        if (UIMainMenu.instance!.isReadyAcceptBackButton()) switcher.changeUI(UIExitGameDialog.instance);
    }

    // The player hears once, on the main menu, that the save was kept aside and where, or that it cannot be written;
    // both buttons close it. A second notice waits for the next time the main menu is on top.
    private void showSaveNotice()
    {
        var text = SaveAsideNotice.take() ?? SaveFailedNotice.takeDialogText()!;
        if (UISureDialog.instance is not { } sure)
        {
            Debug.LogError("the menu has no confirmation dialog to tell the player: " + text.Replace('\n', ' '));
            return;
        }
        sure.isAddToUIStack = true;
        sure.showSureDialog(text, onSaveNoticeClick, true);
        if (sure.uiGetter?.txtDescribe?.GetComponent<GUIText>() is { } t)
        {
            noticeText = t;
            noticeTextSize = t.fontSize;
            noticeLayoutSize = t.layoutFontSize;
            t.fontSize = Math.Max(1, (int)MathF.Round(t.fontSize * SAVE_NOTICE_FONT_SIZE / (float)SURE_DIALOG_FONT_SIZE));
            // The smaller size also holds through a window resize.
            if (t.layoutFontSize > 0f) t.layoutFontSize = SAVE_NOTICE_FONT_SIZE;
        }
        MenuView.setActive(sure.uiGetter?.btCancel, false);
        // The main menu's overlay ad sits where the dialog is, as with the daily bonus.
        RUDOverlayAds.SetMainMenuAd(false);
    }

    private static void onSaveNoticeClick(MyButton bt)
    {
        if (UISureDialog.isOk(bt) || UISureDialog.isCancel(bt)) UISwitcher.instance?.backToLastUI();
    }

    private void restoreSureDialog()
    {
        if (noticeText != null)
        {
            noticeText.layoutFontSize = noticeLayoutSize;
            noticeText.fontSize = noticeLayoutSize > 0f ? GUIText.scaledFontSize(noticeLayoutSize, MyScreen.textScale) : noticeTextSize;
        }
        MenuView.setActive(UISureDialog.instance?.uiGetter?.btCancel, true);
        noticeText = null;
        if (UISwitcher.instance?.getCurrentUI(true) is { } top && top == UIMainMenu.instance) RUDOverlayAds.SetMainMenuAd(true);
    }
}
