/*
 * Runs the main menu as a short sequence driven by Update. show clears two step flags; the first
 * Update then handles the daily bonus, the second the endless hint, and later ones the offer
 * countdown. Clicks and the back button wait until the steps are done. showImp and hideImp switch
 * the top bar the opposite way to this screen, and show and hide do the same for the overlay ad
 * setting in step with it.
 */
using Quarrion.Ads;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The menu scene's root screen. After each show it spends one frame on the daily bonus and one on the endless hint
/// before its buttons answer, then keeps the offer's countdown current.
/// </summary>
public sealed class UIMainMenu : UIBase
{
    public const string ENDLESS_HINT_CLIP = "ui_endless_hint";

    public static UIMainMenu? instance => SceneContext.current.get<UIMainMenu>();

    /// <summary>The developer panel's switch; the Android side may turn it off at start-up.</summary>
    public static bool showGunnerTest
    {
        get => ServiceHooks.showGunnerTest;
        set => ServiceHooks.showGunnerTest = value;
    }

    public UIMainMenuGetter? uiGetter;
    /// <summary>
    /// True once the daily bonus step has run since the last show, whether or not the bonus was
    /// opened.
    /// </summary>
    public bool hasAutoShowDailyBonus;
    public bool isLimitedTimeOffer;
    /// <summary>
    /// Seconds last drawn on the offer text; -1 makes the next countdown update draw.
    /// </summary>
    public int remainTimeFlag = -1;
    /// <summary>
    /// True once the hint step has run, whether or not a hint was shown. Update sets it only after
    /// the bonus step, so it also means that step is over.
    /// </summary>
    public bool hasHintTutorial;
    public GuiBackgroundOverlay? menuBackground;

    protected override void Awake() => claimInstance<UIMainMenu>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIMainMenuGetter>();

    public bool isReadyAcceptBackButton() => hasAutoShowDailyBonus && hasHintTutorial;

    public override void show()
    {
        base.show();
        ShowUgBackground();
        RUDOverlayAds.SetMainMenuAd(true);
        MenuView.setActive(uiGetter?.ojEndlessHint, false);
        // Clearing both flags makes the two steps run again after each show, and blocks clicks
        // until then.
        hasAutoShowDailyBonus = false;
        hasHintTutorial = false;
        if (Platform.getRemainLimitedTime() <= 0)
        {
            endOffer();
        }
        else
        {
            isLimitedTimeOffer = true;
            // Local, not world: the show slide moves the holder, and the group must land where the layout put it.
            if (uiGetter?.ojSetting_Rate is { } group) group.transform.localPosition = Vector3.Zero;
            MenuView.setText(uiGetter?.txtTimeRemain, UILimitedTimeOfferDialog.getRemainTimeStr(Platform.getRemainLimitedTime()));
        }
        remainTimeFlag = -1;
        // The flag lives on Platform, not on this object, so coming back to the menu does not
        // repeat the full-screen call while it stays set.
        if (!Platform.hasMainMenuShowFullScreen)
        {
            Platform.hasMainMenuShowFullScreen = true;
            Platform.showFullScreenSmall();
        }
    }

    /// <summary>The background pictures go to a canvas behind the 2D layer so the overlay ad can sit above them.</summary>
    public void ShowUgBackground()
    {
        if (uiGetter?.transform.Find("imgBackground") is not { } bg) return;
        // The overlay component is added once and reused by later shows.
        menuBackground ??= gameObject.AddComponent<GuiBackgroundOverlay>();
        menuBackground.Show([bg.gameObject]);
    }

    public override void hide()
    {
        RUDOverlayAds.SetMainMenuAd(false);
        base.hide();
    }

    public override void showImp()
    {
        base.showImp();
        SceneContext.need<UIHead>()?.hideImp();
    }

    public override void hideImp()
    {
        if (menuBackground != null) menuBackground.Hide();
        base.hideImp();
        // The screen that follows may rely on the top bar, so it is put back as the main menu
        // leaves.
        SceneContext.need<UIHead>()?.showImp();
    }

    public override void enableUpdate()
    {
        base.enableUpdate();
        Platform.hideFeatureView();
    }

    public void refreshTxtTime(string str) => MenuView.setText(uiGetter?.txtTimeRemain, str);

    protected override void Update()
    {
        if (!hasAutoShowDailyBonus)
        {
            hasAutoShowDailyBonus = true;
            if (GameData.hasFirstEnterGame && !Platform.hasShowDailyBonus && Platform.canShowDailyBonus())
            {
                // Marked before the switch, so that the next show of the menu does not open the
                // bonus again.
                Platform.hasShowDailyBonus = true;
                SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIDailyBonus>());
            }
            // Ending here leaves the hint to a later Update, so the two steps never act in the
            // same frame.
            return;
        }
        if (!hasHintTutorial)
        {
            hasHintTutorial = true;
            // The hint is only for players who already have the endless mode; the step counts as
            // done for the others too.
            if (GameController.isEndlessModeUnlocked()) TutorialController.forLesson(TutorialType.PRESS_ENDLESS_MODE_BUTTON)?.onMainMenuShowAndEnlessHint();
            return;
        }
        if (!isLimitedTimeOffer) return;
        var r = Platform.getRemainLimitedTime();
        if (r <= 0)
        {
            endOffer();
            r = 0;
        }
        if (r == remainTimeFlag) return;
        refreshTxtTime(UILimitedTimeOfferDialog.getRemainTimeStr(r));
        remainTimeFlag = r;
    }

    /// <summary>
    /// Hides the offer's button and time and stops the countdown. Both show and Update call it, so
    /// an offer that is already over and one that ends while the menu is open look the same.
    /// </summary>
    private void endOffer()
    {
        MenuView.setActive(uiGetter?.btTimeLimitedOffer, false);
        MenuView.setActive(uiGetter?.txtTimeRemain, false);
        isLimitedTimeOffer = false;
        if (uiGetter?.ojSetting_Rate is { } group) group.transform.localPosition = Vector3.Zero;
    }

    public override void onButtonClick(MyButton bt)
    {
        // Clicks before both steps are over are dropped ahead of the base call, so they have no
        // effect at all.
        if (!hasHintTutorial) return;
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        var switcher = SceneContext.need<UISwitcher>();
        if (bt == uiGetter.btSetting) switcher?.changeUI(SceneContext.need<UISetting>());
        else if (bt == uiGetter.btEndlessMode) openEndless(switcher);
        else if (bt == uiGetter.btStoryMode) switcher?.changeUI(SceneContext.need<UIChapter>());
        else if (bt == uiGetter.btRate) Platform.rating();
        else if (bt == uiGetter.btMoreGames) Platform.showMoreGames();
        else if (bt == uiGetter.btTimeLimitedOffer) switcher?.changeUI(SceneContext.need<UILimitedTimeOfferDialog>());
    }

    private void openEndless(UISwitcher? switcher)
    {
        if (GameController.isEndlessModeUnlocked())
        {
            switcher?.changeUI(SceneContext.need<UIGameMode>());
            return;
        }
        // While the mode is locked, the press shows the hint instead of changing screen.
        if (uiGetter?.ojEndlessHint is not { } hint) return;
        UIHideOutSide.SetActiveRecursively(hint, true);
        if (hint.GetComponent<Animation>() is { } anim)
        {
            // Stopping first lets a second press start the clip again while it is still playing.
            anim.Stop();
            anim.Play(ENDLESS_HINT_CLIP);
        }
    }

    protected override void OnGUI()
    {
        // The panel is drawn only while the main menu is the current screen, so it does not cover
        // screens opened from it.
        if (!showGunnerTest || SceneContext.need<UISwitcher>() is not { } switcher || switcher.getCurrentUI(true) != this) return;
        var saved = GUI.matrix;
        // The rectangles below are worked out in screen pixels, so any GUI transform is removed
        // for the panel and restored at the end.
        GUI.matrix = Matrix4x4.Identity;
        // Sizes grow with the screen height but never shrink below 1: a height of 960 gives s = 2,
        // so buttons of 144 by 68 with gaps of 12.
        float s = MathF.Max(1f, Screen.height / 480f), w = 72f * s, h = 34f * s, g = 6f * s;
        // Five buttons and four gaps end 8 * s from the right edge. At s = 2 and a width of 1920,
        // 1920 - 768 - 16 puts the first at 1136.
        var x0 = Screen.width - (5f * w + 4f * g) - 8f * s;
        // The two rows end 150 * s above the bottom: with a height of 960 they start at 512 and
        // 592, and the second ends at 660.
        var y1 = Screen.height - (150f * s + g + 2f * h);
        var y2 = y1 + h + g;
        for (var k = 0; k < 5; k++)
        {
            var x = x0 + k * (w + g);
            var label = k == 0 ? "随关卡" : "场景" + k;
            if (panelButton(new Rect(x, y1, w, h), label, GameController.forceGunnerScene == k)) GameController.forceGunnerScene = k;
            var dir = DEVELOPER_DIRECTIONS[k];
            if (panelButton(new Rect(x, y2, w, h), DEVELOPER_DIRECTION_LABELS[k], GameController.forceGunnerLookDirection == dir))
                GameController.forceGunnerLookDirection = dir;
        }
        GUI.matrix = saved;
    }

    /// <summary>
    /// Matched by index with the labels below, and the panel loop reads five entries from both.
    /// Index 0 sets no fixed direction and is labelled as random.
    /// </summary>
    private static readonly CarDirection[] DEVELOPER_DIRECTIONS = [CarDirection.NULL, CarDirection.FORWARD, CarDirection.RIGHT, CarDirection.BACK, CarDirection.LEFT];
    private static readonly string[] DEVELOPER_DIRECTION_LABELS = ["随机", "前", "右", "后", "左"];

    private static bool panelButton(Rect r, string label, bool isCurrent)
    {
        // The old colour is put back after drawing, so the green mark stays on this one button.
        var previous = GUI.backgroundColor;
        if (isCurrent) GUI.backgroundColor = new Color(0f, 1f, 0f, 1f);
        var pressed = GUI.Button(r, label);
        GUI.backgroundColor = previous;
        return pressed;
    }
}
