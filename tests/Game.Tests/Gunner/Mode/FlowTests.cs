/*
 * Plays missions through the state machine of the running game: briefing, play, pause, the save me
 * offer and the result. Most steps hand a button to the screen that holds it, or press Escape, let
 * the screen switch settle, and then compare the controller's state, the top screen, the time
 * scale and the saved data. Screens and states change separately, so a test that reads the top
 * screen has to settle first, while the state can often be read at once. Waits just short of and
 * just past a delay pin down when a change happens.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>A mission from the briefing through play to the result, driven through the screens' buttons.</summary>
public class FlowTests
{
    private static GameStateController ctrl => GameStateController.instance!;

    private static bool isIn(State<GameStateController> state) => ctrl.stateMachine!.isInState(state);

    private static UIBase? top => UISwitcher.instance!.getCurrentUI(true);

    /// <summary>
    /// Steps until the screen switch is finished. The limit of 240 frames keeps a switch that hangs
    /// from blocking the test run, and the assertions after it then fail instead.
    /// </summary>
    private static void settle(HeadlessHost host)
    {
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
    }

    /// <summary>Clicks a button the way the screen that holds it passes the click on.</summary>
    private static void click(HeadlessHost host, UIBase screen, MyButton? bt)
    {
        Assert.NotNull(bt);
        // The screen is called directly, without any pointer input, so this works wherever the
        // button is drawn and does not prove that a player could reach it.
        screen.onButtonClick(bt!);
        host.Step();
    }

    /// <summary>
    /// The key goes down for one frame and up for the next, so that a second call counts as a new
    /// press.
    /// </summary>
    private static void back(HeadlessHost host)
    {
        host.Input.KeyDown(KeyCode.Escape);
        host.Step();
        host.Input.KeyUp(KeyCode.Escape);
        host.Step();
    }

    [Fact]
    public void Play_leaves_the_briefing_for_the_hud_and_starts_the_first_wave()
    {
        using var host = Battlefield.startBriefing();
        Assert.Same(UIPrepare.instance, top);
        Assert.False(ZombieLevel.instance!.readyToStartWave);
        click(host, UIPrepare.instance!, UIPrepare.instance!.uiGetter!.btPlay);
        settle(host);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        Assert.Same(UIPlaying.instance, top);
        // The wave needs some time after the start before its first zombies stand in the list.
        host.StepSeconds(2f);
        Assert.NotEmpty(ZombieListGetter.instance!.currentZombies);
    }

    [Fact]
    public void A_victory_shows_the_bonus_and_three_seconds_later_the_result_with_the_run_gains_saved()
    {
        using var host = Battlefield.startPlaying();
        // Known amounts make the sum at the end exact: 1000 in hand, 50 gained in the run and 100
        // as the bonus give 1150.
        GameData.money = 1000;
        ctrl.moneyAdd = 50;
        ctrl.handGrenadesAdd = 2;
        var grenades = GameData.handGrenades;
        ctrl.onGameOver(true);
        Assert.True(ctrl.hasOver);
        Assert.Equal("Mission Complete Bonus\n 100", InfoHintController.instance!.txt!.text);
        // The waits of 2.9 and 0.2 seconds lie on either side of the three second delay, and until
        // it ends the state is still play although hasOver is already set.
        host.StepSeconds(2.9f);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        host.StepSeconds(0.2f);
        Assert.True(isIn(GameStateOver.getInstance()));
        settle(host);
        Assert.Same(UIGameComplete.instance, top);
        Assert.Equal(1000 + 50 + 100, GameData.money);
        Assert.Equal(grenades + 2, GameData.handGrenades);
        // Winning mission 0 moves the current mission on to 1.
        Assert.Equal(1, GameData.currentMission);
        Assert.True(GameData.missionStarList[0] >= 1);
        Assert.Empty(ZombieListGetter.instance!.currentZombies);
    }

    /// <summary>
    /// The offer comes between 0.9 and 1.1 seconds after the defeat and stops time until it is
    /// answered. Money gained in the run is kept even when the mission is lost, so 0 becomes 70,
    /// but the current mission does not advance.
    /// </summary>
    [Fact]
    public void A_defeat_offers_save_me_after_a_second_and_declining_ends_at_the_failed_screen()
    {
        using var host = Battlefield.startPlaying();
        ctrl.moneyAdd = 70;
        GameData.money = 0;
        ctrl.onGameOver(false);
        host.StepSeconds(0.9f);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        host.StepSeconds(0.2f);
        Assert.True(isIn(GameStateSaveMe.getInstance()));
        Assert.Equal(0f, Time.timeScale);
        var sure = UISureDialog.instance!;
        settle(host);
        Assert.Equal("10000 Save Me?", sure.uiGetter!.txtDescribe!.text);
        click(host, sure, sure.uiGetter.btCancel);
        Assert.True(isIn(GameStateOver.getInstance()));
        Assert.Equal(1f, Time.timeScale);
        settle(host);
        Assert.Same(UIGameFailed.instance, top);
        Assert.Equal(70, GameData.money);
        Assert.Equal(0, GameData.currentMission);
    }

    /// <summary>
    /// The first purchase takes 10000 of the 26000 and leaves 16000. It must also clear hasOver, or
    /// the run would still count as finished, and it raises the counter that makes the next offer
    /// 15000.
    /// </summary>
    [Fact]
    public void Buying_save_me_continues_play_once_and_raises_the_next_price()
    {
        using var host = Battlefield.startPlaying();
        GameData.money = 26000;
        ctrl.onGameOver(false);
        host.StepSeconds(1.1f);
        var sure = UISureDialog.instance!;
        settle(host);
        click(host, sure, sure.uiGetter!.btOk);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        Assert.False(ctrl.hasOver);
        Assert.Equal(16000, GameData.money);
        Assert.Equal(1, ctrl.saveMeCount);
        Assert.Equal(15000, ctrl.getSaveMePrice());
        settle(host);
        Assert.Same(UIPlaying.instance, top);
    }

    [Fact]
    public void Without_the_coins_ok_opens_the_store_over_the_offer_and_back_returns_to_it()
    {
        using var host = Battlefield.startPlaying();
        // One coin short of the price of 10000.
        GameData.money = 9999;
        ctrl.onGameOver(false);
        host.StepSeconds(1.1f);
        settle(host);
        var sure = UISureDialog.instance!;
        // Here the click is given with the host and the button alone, not handed to a chosen
        // screen, so it matters which screen lies on top.
        WeaponHudTests.click(host, sure.uiGetter!.btOk!);
        settle(host);
        host.Step();
        Assert.True(isIn(GameStateSaveMe.getInstance()));
        Assert.Same(UIStore.instance, top);
        Assert.True(UIStore.instance!.isDialog);
        // The store is drawn over the offer it was opened from, so the offer's buttons are hidden under it.
        var drawn = GuiFrame.drawList.commands.ToList();
        // Commands later in the list are drawn over earlier ones. The last text of the offer is
        // compared with the first quad of the store's button, so the store must come after the
        // whole offer.
        var offerButtons = drawn.FindLastIndex(c => c.kind == GuiDrawKind.Text && c.text is "OK" or "CANCEL");
        // The position limits single out the button in the upper left corner, should its texture
        // be drawn elsewhere too.
        var storeBar = drawn.FindIndex(c => c.texture == UIStore.instance!.uiGetter!.btBack!.GetComponent<GUITexture>()!.texture && c.rect.yMin < 40f && c.rect.xMin < 20f);
        Assert.True(offerButtons >= 0 && storeBar > offerButtons, $"offer buttons drawn at {offerButtons}, store's back button at {storeBar}");
        // The store's back button, where it is drawn, takes the click and shows the offer again.
        WeaponHudTests.click(host, UIStore.instance!.uiGetter!.btBack!);
        settle(host);
        Assert.True(isIn(GameStateSaveMe.getInstance()));
        Assert.Same(sure, top);
        // The second round leaves the store with the Escape key instead of its button, and both
        // ways must lead back to the offer.
        WeaponHudTests.click(host, sure.uiGetter!.btOk!);
        settle(host);
        Assert.Same(UIStore.instance, top);
        back(host);
        settle(host);
        Assert.True(isIn(GameStateSaveMe.getInstance()));
        Assert.Same(sure, top);
        // With the offer itself on top, back declines it and ends the run. The money is untouched
        // after two visits to the store.
        back(host);
        Assert.True(isIn(GameStateOver.getInstance()));
        Assert.Equal(9999, GameData.money);
    }

    [Fact]
    public void Declining_an_endless_run_at_wave_index_six_over_a_best_of_five_sets_a_new_record()
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            GameController.gameMode = GameMode.ENDLESS_G;
            GameData.endless_G_max_waves = 5;
        });
        // The index counts from zero, so index 6 means seven waves, which beats the best of five
        // and is saved as 7.
        ZombieLevel.instance!.waveIndex = 6;
        ctrl.onGameOver(false);
        host.StepSeconds(1.1f);
        settle(host);
        var sure = UISureDialog.instance!;
        click(host, sure, sure.uiGetter!.btCancel);
        var failed = UIGameFailed.instance!;
        Assert.Equal(7, GameData.endless_G_max_waves);
        Assert.True(failed.isShowRecord);
        Assert.True(failed.isNewRecord);
    }

    [Fact]
    public void Pause_stops_time_and_resume_brings_play_back()
    {
        using var host = Battlefield.startPlaying();
        settle(host);
        click(host, UIPlaying.instance!, UIPlaying.instance!.uiGetter!.btPause);
        settle(host);
        Assert.True(isIn(GameStatePause.getInstance()));
        Assert.Equal(0f, Time.timeScale);
        Assert.Same(UIPause.instance, top);
        click(host, UIPause.instance!, UIPause.instance!.uiGetter!.btResume);
        settle(host);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(UIPlaying.instance, top);
    }

    /// <summary>
    /// The same key does opposite things depending on the state, so each press has to settle before
    /// the next, or it would fall into a running switch and be ignored.
    /// </summary>
    [Fact]
    public void Back_pauses_play_and_back_on_the_pause_screen_resumes()
    {
        using var host = Battlefield.startPlaying();
        settle(host);
        back(host);
        settle(host);
        Assert.True(isIn(GameStatePause.getInstance()));
        Assert.Same(UIPause.instance, top);
        back(host);
        settle(host);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        Assert.Same(UIPlaying.instance, top);
    }

    [Fact]
    public void Back_does_nothing_while_the_tutorial_locks_it_or_a_screen_switch_runs()
    {
        using var host = Battlefield.startPlaying();
        settle(host);
        ctrl.isLockBackButton = true;
        back(host);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        ctrl.isLockBackButton = false;
        // The flag is set by hand for the one frame of the press and taken back afterwards, as no
        // real switch is running that would clear it.
        UISwitcher.instance!.isUIChanging = true;
        host.Input.KeyDown(KeyCode.Escape);
        host.Step();
        host.Input.KeyUp(KeyCode.Escape);
        UISwitcher.instance.isUIChanging = false;
        Assert.True(isIn(GameStatePlaying.getInstance()));
    }

    /// <summary>
    /// The time in the state stands still for the frame of the press, which shows that the state's
    /// update was left out and not just its back handling. Nothing in the test takes the ad away,
    /// yet time runs again on the next frame, so the press itself must have ended the hold.
    /// </summary>
    [Fact]
    public void Back_while_the_full_screen_ad_shows_stops_the_whole_frame_of_the_mode()
    {
        using var host = Battlefield.startPlaying();
        settle(host);
        Quarrion.Ads.ImmersiveInterstitialPanelVessik.IsShowing = true;
        var before = ctrl.stateMachine!.timeInState;
        host.Input.KeyDown(KeyCode.Escape);
        host.Step();
        Assert.Equal(before, ctrl.stateMachine.timeInState);
        Assert.True(isIn(GameStatePlaying.getInstance()));
        host.Input.KeyUp(KeyCode.Escape);
        host.Step();
        Assert.True(ctrl.stateMachine.timeInState > before);
    }

    [Fact]
    public void A_focus_change_pauses_play_but_not_a_paused_or_finished_game()
    {
        using var host = Battlefield.startPlaying();
        settle(host);
        host.backend.focused = false;
        host.Step();
        Assert.True(isIn(GameStatePause.getInstance()));
        // Getting the focus back does not resume by itself. The player has to press resume.
        host.backend.focused = true;
        host.Step();
        Assert.True(isIn(GameStatePause.getInstance()));
        click(host, UIPause.instance!, UIPause.instance!.uiGetter!.btResume);
        settle(host);
        // After a victory the state remains play for three seconds, so it is the finished game and
        // not a change of state that keeps the pause away here.
        ctrl.onGameOver(true);
        host.backend.focused = false;
        host.Step();
        Assert.True(isIn(GameStatePlaying.getInstance()));
    }

    /// <summary>
    /// The shop halts the game through isPauseGame and leaves the state at play, so closing it must
    /// restore the flag and the time scale without a state change. The back press is handed
    /// straight to the state machine, which returns false here although the shop closes.
    /// </summary>
    [Fact]
    public void Back_while_the_item_shop_shows_closes_it_and_resumes_the_game()
    {
        using var host = Battlefield.startPlaying();
        settle(host);
        UIItemStoreDialog.instance!.showItemDialog(ItemType.HAND_GRENADE);
        settle(host);
        Assert.True(ctrl.isShowItemStore);
        Assert.True(ctrl.isPauseGame);
        Assert.False(ctrl.stateMachine!.handleBackPress());
        settle(host);
        Assert.False(ctrl.isShowItemStore);
        Assert.False(ctrl.isPauseGame);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(isIn(GameStatePlaying.getInstance()));
    }

    [Fact]
    public void Pause_and_resume_from_the_shop_or_tutorial_toggle_time_and_the_flag()
    {
        using var host = Battlefield.startPlaying();
        ctrl.pauseGame();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(ctrl.isPauseGame);
        ctrl.resumeGame();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ctrl.isPauseGame);
    }

    /// <summary>
    /// The button goes down 2.9 seconds after the victory and is still held when the result appears
    /// at three. Letting it go must not count as a tap on the result, otherwise a player still
    /// firing would miss the animation.
    /// </summary>
    [Fact]
    public void A_press_begun_before_the_result_does_not_skip_its_animation_but_a_new_tap_does()
    {
        using var host = Battlefield.startPlaying();
        ctrl.onGameOver(true);
        host.StepSeconds(2.9f);
        host.Input.MouseMove(400f, 100f);
        host.Input.MouseDown(0);
        host.StepSeconds(0.2f);
        Assert.True(isIn(GameStateOver.getInstance()));
        settle(host);
        // Cleared by hand so that whatever sets it again must come from the input that follows.
        ctrl.hasResultAnimOver = false;
        host.Input.MouseUp(0);
        host.Step();
        Assert.False(ctrl.hasResultAnimOver);
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.Step();
        Assert.True(ctrl.hasResultAnimOver);
        Assert.False(UIWidget.isAllIgnoreInput);
    }

    /// <summary>
    /// The skip belongs to the victory result. On the failed screen the same tap must leave the
    /// flag alone.
    /// </summary>
    [Fact]
    public void After_a_defeat_a_tap_skips_nothing()
    {
        using var host = Battlefield.startPlaying();
        ctrl.onGameOver(false);
        host.StepSeconds(1.1f);
        settle(host);
        click(host, UISureDialog.instance!, UISureDialog.instance!.uiGetter!.btCancel);
        settle(host);
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.Step();
        Assert.False(ctrl.hasResultAnimOver);
    }

    /// <summary>
    /// A victory moves the current mission on, for instance from 0 to 1, and retry has to bring
    /// back the one just won. Missions 0 and 1 go straight to the battlefield scene, while 5 and 79
    /// go by way of the carport.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(5, 5, false)]
    [InlineData(79, 79, false)]
    public void Retry_steps_back_to_the_won_mission_and_reloads_the_first_two_at_once(int mission, int retried, bool sameBattlefield)
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            GameData.currentMission = mission;
            GameData.unlockedMission = mission;
        });
        ctrl.onGameOver(true);
        host.StepSeconds(3.1f);
        settle(host);
        var complete = UIGameComplete.instance!;
        // A known value is put in first, so that a later SCENE_CARPORT can only come from the
        // retry.
        GameController.nextLevel = GameController.SCENE_GUNNER_START;
        ctrl.stateMachine!.handleButtonClick(complete.uiGetter!.btRetry!);
        Assert.Equal(retried, GameData.currentMission);
        if (sameBattlefield) Assert.Equal(GameController.SCENE_GUNNER_START, GameController.nextLevel);
        else Assert.Equal(GameController.SCENE_CARPORT, GameController.nextLevel);
    }

    /// <summary>
    /// Stands in for a real state and counts the clicks that arrive, without acting on them.
    /// </summary>
    private sealed class CountingState : State<GameStateController>
    {
        public int clicks;

        public override void onButtonClick(GameStateController owner, MyButton bt) => clicks++;
    }

    [Fact]
    public void A_click_on_the_confirmation_dialog_reaches_the_state_once()
    {
        using var host = Battlefield.startPlaying();
        var counting = new CountingState();
        ctrl.stateMachine!.changeState(counting);
        var sure = UISureDialog.instance!;
        // The dialog gets the controller's own click handler as its callback. If the click also
        // reached the controller by the usual route of a screen, the count would be 2 after the
        // first click.
        sure.showSureDialog("10000 Save Me?", ctrl.onButtonClick, false);
        settle(host);
        click(host, sure, sure.uiGetter!.btOk);
        Assert.Equal(1, counting.clicks);
        click(host, sure, sure.uiGetter.btOk);
        Assert.Equal(2, counting.clicks);
    }
}
