/*
 * Plays the driving display by keyboard and checks what its buttons do to the run: pausing, nitro,
 * repair, steering and firing. The tests build their own HighwayRun, leave the briefing with
 * play(), press keys and then read the controller, the vehicle, the top screen and Time.timeScale.
 * press() steps frames and settles the screens by itself, while calls made straight on the
 * controller need a settle() before the top screen can be trusted. Raw KeyDown and KeyUp stand
 * where the moment between press and release matters. Saved money and packs live in the static
 * GameData, so they are passed to the constructor, which sets them before the scene loads.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway.Mode;

public class PlayButtonsTests
{
    [Fact]
    public void Back_on_the_display_pauses_Back_on_the_pause_screen_resumes_and_the_settings_go_back_to_the_pause_screen()
    {
        using var run = new HighwayRun();
        run.play();
        run.back();
        Assert.True(run.isIn(H_GameStatePause.getInstance()));
        Assert.Same(UIPause.instance, run.top);
        // A pause shows in four places that must agree: the state machine, the top screen, the
        // time scale and the vehicle's enabled flag.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(run.car.enabled);

        run.back();
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Same(run.hud, run.top);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(run.car.enabled);

        // P opens the pause screen and O opens the settings from it, so Back has to unwind one
        // screen at a time, with time still stopped in between.
        run.press(KeyCode.P);
        run.press(KeyCode.O);
        Assert.Same(UISetting.instance, run.top);
        Assert.Equal(UISetting.ShowState.HIGHWAY_SETTING, UISetting.instance!.showState);
        run.back();
        Assert.Same(UIPause.instance, run.top);
        Assert.True(run.isIn(H_GameStatePause.getInstance()));
        Assert.Equal(0f, Time.timeScale);

        run.press(KeyCode.Return);
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Same(run.hud, run.top);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void While_the_tutorial_locks_Back_neither_Back_nor_a_focus_change_pauses()
    {
        using var run = new HighwayRun();
        run.play();
        // The lock is set by hand because HighwayRun turns the tutorial steps off.
        run.controller.isLockBackButton = true;
        run.back();
        run.controller.onFocusChanged();
        run.settle();
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Same(run.hud, run.top);
        // The same key pauses once the lock is gone, which shows that the lock held it and not a
        // dead key.
        run.controller.isLockBackButton = false;
        run.back();
        Assert.True(run.isIn(H_GameStatePause.getInstance()));
    }

    [Fact]
    public void A_focus_change_pauses_the_run_and_the_next_one_while_paused_changes_nothing()
    {
        using var run = new HighwayRun();
        run.play();
        run.controller.onFocusChanged();
        run.settle();
        Assert.True(run.isIn(H_GameStatePause.getInstance()));
        Assert.Same(UIPause.instance, run.top);
        // Focus changes when the window is left and again when it is entered, so a second call
        // must neither resume the run nor stack another pause screen.
        run.controller.onFocusChanged();
        run.settle();
        Assert.True(run.isIn(H_GameStatePause.getInstance()));
        Assert.Same(UIPause.instance, run.top);
    }

    [Fact]
    public void Back_while_the_interstitial_panel_shows_neither_goes_back_nor_advances_the_run()
    {
        using var run = new HighwayRun();
        run.play();
        // A pending entry serves as a probe: with a delay of 0 it is gone after one frame of the
        // running controller, so a list that still holds it means the run did not advance.
        run.controller.addButtonGetSth(BonusType.MONEY, 1, null, 0f);
        Quarrion.Ads.ImmersiveInterstitialPanelVessik.IsShowing = true;
        // press() would step several frames and release the key; here one frame has to pass with
        // the key down and the panel showing.
        run.host.Input.KeyDown(KeyCode.Escape);
        run.host.Step();
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Single(run.controller.remainTimeList);
        run.host.Input.KeyUp(KeyCode.Escape);
        // The flag is static and outlives the run, so it is put back here; the next frame then
        // works off the pending entry.
        Quarrion.Ads.ImmersiveInterstitialPanelVessik.IsShowing = false;
        run.host.Step();
        Assert.Empty(run.controller.remainTimeList);
    }

    [Fact]
    public void Nitro_with_charges_left_fires_and_with_none_offers_a_refill_that_pauses_until_Cancel()
    {
        using var run = new HighwayRun();
        run.play();
        // One charge is the smallest stock that fires, and it leaves the next press with none.
        run.car.currentSpeedUp = 1;
        run.press(KeyCode.N);
        Assert.True(run.car.isHighSpeed);
        Assert.Equal(0, run.car.currentSpeedUp);
        run.host.StepSeconds(1.5f);

        run.press(KeyCode.N);
        Assert.Same(run.sure, run.top);
        Assert.Equal("500 Fill Up?", run.sure.uiGetter!.txtDescribe!.text);
        // The refill offer stops the run through isPauseGame and the time scale; Back on it counts
        // as Cancel and must undo both.
        Assert.True(run.controller.isPauseGame);
        Assert.Equal(0f, Time.timeScale);
        run.back();
        Assert.Same(run.hud, run.top);
        Assert.False(run.controller.isPauseGame);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The prices are 500, 2000 and 3500, that is 500 plus 1500 for each refill already bought in
    /// this run. From 3000 coins the first refill leaves 2500 and the second 500, too little for
    /// the third.
    /// </summary>
    [Fact]
    public void Each_nitro_refill_adds_100_charges_and_raises_the_next_price_by_1500()
    {
        using var run = new HighwayRun(money: 3000);
        run.play();
        foreach (var (price, left) in new[] { (500, 2500), (2000, 500) })
        {
            // A refill fills the charges up again, so they are emptied each round; with charges
            // left N would fire instead of offering.
            run.car.currentSpeedUp = 0;
            Assert.Equal(price, run.controller.getSpeedUpPrice());
            run.press(KeyCode.N);
            run.press(KeyCode.Return);
            Assert.Equal(left, GameData.money);
            // The refill is compared with the vehicle's own property_speedUpAmounts, so the check
            // follows that value if it changes.
            Assert.Equal(run.car.property_speedUpAmounts, run.car.currentSpeedUp);
            Assert.Same(run.hud, run.top);
            Assert.Equal(1f, Time.timeScale);
        }
        Assert.Equal(2, run.controller.buySpeedUpCount);
        Assert.Equal(3500, run.controller.getSpeedUpPrice());

        // Short of coins: the store opens over the dialog, nothing is bought and the run stays paused.
        run.car.currentSpeedUp = 0;
        run.press(KeyCode.N);
        run.press(KeyCode.Return);
        Assert.Same(UIStore.instance, run.top);
        Assert.Equal(500, GameData.money);
        Assert.Equal(0f, Time.timeScale);
        // Back closes the store alone, and the refill offer is still waiting beneath it.
        run.back();
        Assert.Same(run.sure, run.top);
    }

    /// <summary>
    /// The first row has no saved pack and opens the shop although 4 were picked up on the road,
    /// since pickups of this run do not count as saved. The second spends one of 2 saved packs on a
    /// damaged vehicle. The third leaves both alone because the vehicle is whole.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true, false)]
    [InlineData(2, 0, true, true)]
    [InlineData(2, 3, false, false)]
    public void The_repair_button_uses_a_saved_pack_only_on_a_damaged_vehicle_and_opens_the_shop_without_one(int saved, int pickedUp, bool damaged, bool repairs)
    {
        using var run = new HighwayRun(healthBags: saved);
        run.play();
        run.controller.healthBagsAdd = pickedUp;
        // One point below the full value is enough to count as damaged.
        if (damaged) run.car.healthCollision = run.car.originHealthCollsion - 1;
        run.press(KeyCode.H);
        if (saved == 0)
        {
            Assert.Same(UIItemStoreDialog.instance, run.top);
            Assert.True(run.controller.isShowItemStore);
            Assert.Equal(0f, Time.timeScale);
            run.back();
            Assert.Same(run.hud, run.top);
            Assert.False(run.controller.isShowItemStore);
            Assert.Equal(1f, Time.timeScale);
            return;
        }
        // With 2 saved, a repair leaves 1 and a refused press leaves 2; either way the vehicle
        // ends at full health.
        Assert.Equal(repairs ? saved - 1 : saved, GameData.healthBags);
        Assert.Equal(run.car.originHealthCollsion, run.car.healthCollision);
        // The label adds this run's pickups to the packs still saved: 0 + 1 gives x1 in the
        // repairing row.
        if (repairs) Assert.Equal("x" + (pickedUp + GameData.healthBags), run.hud.uiGetter!.txtHealthBagNum!.text);
    }

    [Fact]
    public void The_steering_buttons_hold_the_vehicle_steering_while_down()
    {
        using var run = new HighwayRun();
        run.play();
        // Both flags are checked for each key, so a press that also set the opposite side would
        // fail.
        foreach (var (key, left) in new[] { (KeyCode.LeftArrow, true), (KeyCode.RightArrow, false) })
        {
            run.host.Input.KeyDown(key);
            run.host.Step(2);
            Assert.Equal(left, run.car.isLeftBtDown);
            Assert.Equal(!left, run.car.isRightBtDown);
            run.host.Input.KeyUp(key);
            run.host.Step(2);
            Assert.False(run.car.isLeftBtDown || run.car.isRightBtDown);
        }
        run.host.Input.KeyDown(KeyCode.A);
        run.host.Step(2);
        Assert.True(run.car.isLeftBtDown);
        // A is released and D pressed with no frame between, so the change of side has to come
        // through within the same steps without the left flag sticking.
        run.host.Input.KeyUp(KeyCode.A);
        run.host.Input.KeyDown(KeyCode.D);
        run.host.Step(2);
        Assert.False(run.car.isLeftBtDown);
        Assert.True(run.car.isRightBtDown);
        run.host.Input.KeyUp(KeyCode.D);
        run.host.Step(2);
        Assert.False(run.car.isRightBtDown);
    }

    [Fact]
    public void Fire_with_a_full_gauge_starts_the_gun_and_takes_the_prompt_down()
    {
        using var run = new HighwayRun();
        run.play();
        var collector = H_Collector.instance!;
        // An added progress of 1 fills the gauge; the display picks it up on the next frame, hence
        // the step before the check.
        collector.addAmmoProgress(1f);
        run.host.Step();
        Assert.True(run.hud.isFireReady);
        Assert.True(run.hud.uiGetter!.animFireHolder!.gameObject.activeSelf);
        run.press(KeyCode.Space);
        Assert.True(H_Gun.instance!.isShooting);
        Assert.False(run.hud.isFireReady);
        // isFireReady drops with the shot, but the prompt's object may stay active for a moment,
        // so its going is checked half a second later.
        run.host.StepSeconds(0.5f);
        Assert.False(run.hud.uiGetter.animFireHolder.gameObject.activeSelf);
    }
}
