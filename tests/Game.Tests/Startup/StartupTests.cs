/*
 * Follows the game from its first menu entry to a play scene and back, checking the launch wait,
 * the stack of open screens, the Back key, a coin purchase and the hold of the loading scene.
 * Tests load a scene on a HeadlessHost, advance it by small amounts of time and compare the active
 * build index or the screen names in UISwitcher. Static fields of GameController, such as
 * mainMenuOutMode, nextLevel and loadingFromScene, carry choices from one scene to the next, so
 * they are set before the load that reads them.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Game.Tests.Core.Platform;
using Quarrion;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Startup;

public class StartupTests
{
    // Button centres in screen pixels from the lower left at 800 x 480, from the menu layouts.
    private const float PlayX = 190, PlayY = 278;
    private const float StartX = 140, StartY = 284;

    /// <summary>
    /// Loads the menu without stepping it, so the caller decides how much of the launch wait
    /// passes. A scripted Android side is installed before registration and the load, so that it is
    /// in place when the menu first asks for the time left.
    /// </summary>
    private static HeadlessHost StartMenu(ScriptedAndroidSide? side = null)
    {
        var host = HeadlessHost.Start();
        if (side is not null) Quarrion.Core.Platform.jc = () => side;
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_MENU);
        return host;
    }

    /// <summary>
    /// Names of the open screens from the bottom of the stack to the top.
    /// </summary>
    private static string[] Stack() => UISwitcher.instance!.uiList.Select(s => s.name).ToArray();

    /// <summary>
    /// Both rows fit a wait of 5000 ms less the reported time, with a floor of 0.1 s: 1200 gives
    /// 3.8 s, while 4990 would give 0.01 s and is held to 0.1 s. The stack is read 0.1 s before
    /// that moment and 0.05 s after it.
    /// </summary>
    [Theory]
    [InlineData(1200f, 3.8f)]
    [InlineData(4990f, 0.1f)]
    public void The_first_menu_entry_waits_out_the_launch_cover(float leftMs, float wait)
    {
        var side = new ScriptedAndroidSide();
        side.answers["internalGetLeftTime"] = leftMs;
        using var host = StartMenu(side);
        host.StepSeconds(wait - 0.1f);
        Assert.Empty(UISwitcher.instance!.uiList);
        host.StepSeconds(0.15f);
        Assert.Equal(["UIMainMenu"], Stack());
        // The cover must be taken away exactly once, however many frames the wait lasts.
        Assert.Single(side.calls, c => c == "internalHideFakeLoading");
    }

    [Fact]
    public void Without_an_Android_side_the_menu_opens_after_a_tenth_of_a_second_and_later_entries_at_once()
    {
        using var host = StartMenu();
        host.StepSeconds(0.05f);
        Assert.Empty(UISwitcher.instance!.uiList);
        host.StepSeconds(0.1f);
        Assert.Equal(["UIMainMenu"], Stack());
        Assert.True(Quarrion.Core.Platform.hasWaitFakeLoadingOver);
        // The second entry is not stepped at all: with hasWaitFakeLoadingOver set, the main menu
        // has to be up when the load returns.
        host.LoadScene(GameController.SCENE_MENU);
        Assert.Equal(["UIMainMenu"], Stack());
    }

    [Theory]
    [InlineData(0, new[] { "UIMainMenu" })]
    [InlineData(1, new[] { "UIMainMenu", "UIChapter" })]
    [InlineData(2, new[] { "UIMainMenu", "UIGameMode" })]
    public void Coming_back_from_a_run_opens_the_screen_it_started_from_above_the_main_menu(int outMode, string[] stack)
    {
        using var host = StartMenu();
        host.StepSeconds(1f);
        // Set after the first entry and before the second load, which is the one that reads it as
        // a return from a run.
        GameController.mainMenuOutMode = outMode;
        host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(1f);
        Assert.Equal(stack, Stack());
        Assert.True(UISwitcher.instance!.getTopUI()!.GetComponent<UIBase>()!.enabled);
    }

    /// <summary>
    /// Escape and Backspace both act as Back here: the first opens the exit dialog over the main
    /// menu, the second closes it, and the story button must then take presses again.
    /// </summary>
    [Fact]
    public void Back_opens_the_exit_dialog_on_the_main_menu_and_goes_back_elsewhere()
    {
        using var host = StartMenu();
        host.StepSeconds(1f);
        host.Input.Press(KeyCode.Escape);
        host.StepSeconds(0.6f);
        Assert.Equal(["UIMainMenu", "UIExitGameDialog"], Stack());
        host.Input.Press(KeyCode.Backspace);
        host.StepSeconds(0.6f);
        Assert.Equal(["UIMainMenu"], Stack());
        Assert.True(UIMainMenu.instance!.uiGetter!.btStoryMode!.isIgnoreInput == false);
    }

    [Fact]
    public void Back_before_the_main_menu_has_settled_does_nothing()
    {
        using var host = StartMenu();
        host.StepSeconds(0.12f);
        host.StepSeconds(1f);
        // As on the two frames after a show, before the menu's per-frame checks have run.
        UIMainMenu.instance!.hasAutoShowDailyBonus = false;
        // With its update off the menu cannot run its checks again, so the flag cleared above
        // stays cleared while Escape is handled.
        UIMainMenu.instance.disableUpdate();
        host.Input.Press(KeyCode.Escape);
        host.StepSeconds(0.6f);
        Assert.Equal(["UIMainMenu"], Stack());
    }

    /// <summary>
    /// Reports a successful purchase of pack 0 directly, then looks for the new total in three
    /// places: GameData, the top bar's text and the stored preferences.
    /// </summary>
    [Fact]
    public void A_coin_purchase_in_the_menu_is_added_saved_and_shown_on_the_top_bar()
    {
        using var host = StartMenu();
        host.StepSeconds(1f);
        var before = GameData.money;
        GameController.onSuccessBuyMoney(0);
        Assert.Equal(before + Quarrion.Core.Platform.COINS_ADD[0], GameData.money);
        Assert.Equal(GameData.money.ToString(), UIHead.instance!.uiGetter!.txtCoins!.text);
        // The default of -1 cannot equal a real balance, so a key that was never written fails the
        // check.
        Assert.Equal(GameData.money, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
    }

    /// <summary>
    /// Times both scene changes from either side. After the second tap the menu is still active at
    /// 0.45 s and the loading scene is at 0.65 s; that scene still holds 2.3 s later and has given
    /// way to the battlefield after a further 0.3 s.
    /// </summary>
    [Fact]
    public void The_play_button_reaches_a_play_scene_through_the_loading_scene_and_its_hold()
    {
        using var host = StartMenu();
        host.StepSeconds(1f);
        host.Input.Tap(PlayX, PlayY);
        host.StepSeconds(1f);
        Assert.Equal(["UIMainMenu", "UIChapter"], Stack());
        host.Input.Tap(StartX, StartY);
        host.StepSeconds(0.45f);
        Assert.Equal(GameController.SCENE_MENU, SceneManager.GetActiveScene().buildIndex);
        host.StepSeconds(0.2f);
        Assert.Equal(GameController.SCENE_LOADING, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(GameController.SCENE_MENU, GameController.loadingFromScene);
        // The menu's ad gave way to the loading screen's.
        var overlays = Fernwick.Ads.Immersive.ImmersiveOverlayMgr.Instance()!;
        Assert.Equal([RUDOverlayAds.OverlayLoading], overlays.slots.Select(s => s.adName!).Where(overlays.IsShowing));
        Assert.True(RUDOverlayAds.loadingAdShown);
        host.StepSeconds(2.3f);
        Assert.Equal(GameController.SCENE_LOADING, SceneManager.GetActiveScene().buildIndex);
        host.StepSeconds(0.3f);
        Assert.Equal(GameController.SCENE_GUNNER_START, SceneManager.GetActiveScene().buildIndex);
        Assert.False(RUDOverlayAds.loadingAdShown);
        Assert.False(overlays.IsShowing(RUDOverlayAds.OverlayLoading));
        // Mode 1 is the value that reopens the chapter screen above the main menu when the run is
        // over.
        Assert.Equal(1, GameController.mainMenuOutMode);
    }

    /// <summary>
    /// Either end of the trip can cause the hold: 5 to 0 leaves a play scene and 0 to 3 enters one.
    /// Between scenes 0 and 1 there is none, and the next scene is already active when the load
    /// call returns.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(0, 3, true)]
    public void The_loading_scene_holds_with_its_ad_only_around_play_scenes(int from, int next, bool holds)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        GameBootstrap.Register();
        // The ad library is up but its ads are still loading, so each attempt at the loading slot says so once.
        Game.Tests.Ads.AdsFixture.sdk.loadDelayFrames = 100000;
        Quarrion.Ads.AdsBootstrapTemplate.build();
        host.Step(12);
        GameController.loadingFromScene = from;
        GameController.nextLevel = next;
        host.LoadScene(GameController.SCENE_LOADING);
        var expectedNow = holds ? GameController.SCENE_LOADING : next;
        Assert.Equal(expectedNow, SceneManager.GetActiveScene().buildIndex);
        // The logged line stands for an attempt to show the loading ad: one when the scene holds,
        // none when it passes straight through.
        Assert.Equal(holds ? 1 : 0, log.Count("[ShowOverlayAd] 尚未 Ready adName=" + RUDOverlayAds.OverlayLoading));
        if (!holds) return;
        Assert.NotNull(GameObject.Find("LoadingBackground"));
        host.StepSeconds(Loading.ExtraStaySeconds);
        Assert.Equal(next, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// With timeScale at 0 scaled time stands still, so a hold counted in it would never finish.
    /// The scene must still move on within ExtraStaySeconds, with 0.1 s of margin.
    /// </summary>
    [Fact]
    public void The_loading_hold_ends_even_when_the_scene_was_left_while_paused()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.loadingFromScene = 4;
        GameController.nextLevel = 1;
        Time.timeScale = 0f;
        host.LoadScene(GameController.SCENE_LOADING);
        host.StepSeconds(Loading.ExtraStaySeconds + 0.1f);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void The_tip_is_one_of_the_nine()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        // A play scene as the next level keeps the loading scene up long enough to read its text.
        GameController.nextLevel = 4;
        host.LoadScene(GameController.SCENE_LOADING);
        var loading = Object.FindObjectOfType<Loading>()!;
        Assert.Contains(loading.txtTip!.text, loading.tips.Select(t => "Tip:" + t));
    }
}
