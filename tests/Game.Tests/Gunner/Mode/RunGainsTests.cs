/*
 * Checks what a run gains and loses: queued pick-ups, bonus drops, repair packs, kills, a paid
 * continue and a full reset. Each test starts a battlefield, sets the controller's state directly
 * and then steps time or sends a button to the state machine. Picked-up amounts are kept on the
 * controller apart from the saved stock in GameData, and the HUD shows the sum of the two.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>What a run picks up, spends and counts: the pick-up queue, bonus drops, repair packs and kills.</summary>
public class RunGainsTests
{
    /// <summary>
    /// Looked up on each use, so it follows the battlefield of the running test.
    /// </summary>
    private static GameStateController ctrl => GameStateController.instance!;

    /// <summary>
    /// One queued item is spread over four parallel lists, so an entry must be added to all of them
    /// together to keep the indexes in line. The null stands for an item without a button.
    /// </summary>
    private static void queue(BonusType type, int count, float seconds)
    {
        ctrl.bonusTypeList.Add(type);
        ctrl.bonusAddCountList.Add(count);
        ctrl.btList.Add(null);
        ctrl.remainTimeList.Add(seconds);
    }

    [Fact]
    public void An_item_that_has_landed_waits_for_the_one_ahead_of_it_in_the_queue()
    {
        using var host = Battlefield.startPlaying();
        queue(BonusType.HEALTH_BAG, 2, 1.2f);
        queue(BonusType.HAND_GRENADE, 3, 0.8f);
        // After 1 s the second item's 0.8 s are over, but the first still has 0.2 s to go, so
        // neither is credited. At 1.25 s the first lands and releases both.
        host.StepSeconds(1f);
        Assert.Equal(0, ctrl.healthBagsAdd);
        Assert.Equal(0, ctrl.handGrenadesAdd);
        host.StepSeconds(0.25f);
        Assert.Equal(2, ctrl.healthBagsAdd);
        Assert.Equal(3, ctrl.handGrenadesAdd);
        Assert.Empty(ctrl.remainTimeList);
        Assert.Equal(GameData.handGrenades + 3, UIPlaying.instance!.handGrenadeNum);
    }

    [Fact]
    public void The_queue_stands_still_while_time_does()
    {
        using var host = Battlefield.startPlaying();
        queue(BonusType.LAND_MINE, 1, 0.5f);
        ctrl.pauseGame();
        // Two paused seconds are four times the item's wait, so any time leaking through would
        // credit it.
        host.StepSeconds(2f);
        Assert.Equal(0, ctrl.landminesAdd);
        ctrl.resumeGame();
        host.StepSeconds(0.6f);
        Assert.Equal(1, ctrl.landminesAdd);
    }

    [Fact]
    public void A_sure_coin_drop_adds_at_once_and_items_arrive_after_their_flight()
    {
        using var host = Battlefield.startPlaying();
        var money = ctrl.moneyAdd;
        // The lists are matched by index: chance, then smallest and largest amount. Entry 0 is
        // coins and entry 1 repair packs; a chance of 1 is certain, 0 rules the drop out, and
        // equal bounds fix the amount at 3 and 2.
        ctrl.onBonus(new System.Numerics.Vector3(0f, 1f, 20f), [1f, 1f, 0f, 0f, 0f], [new(3f, 3f), new(2f, 2f), new(1f, 1f), new(1f, 1f), new(1f, 1f)]);
        Assert.Equal(money + 3, ctrl.moneyAdd);
        Assert.Single(ctrl.remainTimeList);
        Assert.Equal(BonusType.HEALTH_BAG, ctrl.bonusTypeList[0]);
        Assert.Equal(2, ctrl.bonusAddCountList[0]);
        host.StepSeconds(ctrl.remainTimeList[0] + 0.1f);
        Assert.Equal(2, ctrl.healthBagsAdd);
    }

    [Fact]
    public void A_drop_without_lists_gives_nothing()
    {
        using var host = Battlefield.startPlaying();
        ctrl.onBonus(System.Numerics.Vector3.Zero, null, null);
        // Lists with only the coin entry are accepted: one coin is added and no item is queued.
        ctrl.onBonus(System.Numerics.Vector3.Zero, [1f], [new(1f, 1f)]);
        Assert.Equal(1, ctrl.moneyAdd);
        Assert.Empty(ctrl.remainTimeList);
    }

    [Theory]
    // saved, picked, damaged -> saved after, picked after, shop opened
    [InlineData(0, 2, true, 0, 1, false)]
    [InlineData(1, 0, true, 0, 0, false)]
    [InlineData(1, 1, false, 1, 1, false)]
    [InlineData(0, 0, false, 0, 0, true)]
    public void A_repair_pack_comes_from_the_saved_stock_first_and_only_when_the_vehicle_is_damaged(
        int saved, int picked, bool damaged, int savedAfter, int pickedAfter, bool shop)
    {
        using var host = Battlefield.startPlaying();
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var car = Car.instance!;
        // Half of full health makes hasDamaged true, which is the condition for using a pack.
        if (damaged) car.healFlag = car.property_health * 0.5f;
        GameData.healthBags = saved;
        ctrl.healthBagsAdd = picked;
        var hud = UIPlaying.instance!;
        // The click goes straight to the state machine, without the mouse.
        ctrl.stateMachine!.handleButtonClick(hud.uiGetter!.btHealthBag!);
        host.Step(30);
        Assert.Equal(savedAfter, GameData.healthBags);
        Assert.Equal(pickedAfter, ctrl.healthBagsAdd);
        // The store opens only in the case with no damage and no packs; an undamaged vehicle with
        // packs in stock changes nothing.
        Assert.Equal(shop, ctrl.isShowItemStore);
        if (damaged) Assert.False(car.hasDamaged());
        if (damaged) Assert.Equal(savedAfter + pickedAfter, hud.healthBagNum);
    }

    [Fact]
    public void A_repair_pack_after_the_game_over_is_ignored()
    {
        using var host = Battlefield.startPlaying();
        var car = Car.instance!;
        car.healFlag = 1f;
        GameData.healthBags = 1;
        // Once the run is over the same click must neither take the saved pack nor heal the
        // vehicle.
        ctrl.onGameOver(true);
        ctrl.stateMachine!.handleButtonClick(UIPlaying.instance!.uiGetter!.btHealthBag!);
        Assert.Equal(1, GameData.healthBags);
        Assert.True(car.hasDamaged());
    }

    [Fact]
    public void Kills_count_on_the_hud_but_a_zombie_that_blew_itself_up_does_not()
    {
        using var host = Battlefield.startPlaying();
        // Gives the first wave time to bring at least two zombies, which the length check then
        // confirms.
        host.StepSeconds(3f);
        var zombies = ZombieListGetter.instance!.currentZombies.Take(2).ToArray();
        Assert.Equal(2, zombies.Length);
        // The flag must be set before the event is raised, since the handler decides then whether
        // the kill counts.
        zombies[0].isSelfExplode = true;
        EventManager.handleZombieDieEvent(zombies[0]);
        EventManager.handleZombieDieEvent(zombies[1]);
        Assert.Equal(1, ctrl.killed);
        Assert.Equal(1, UIPlaying.instance!.killed);
    }

    [Fact]
    public void A_continue_after_the_last_wave_was_cleared_wins_a_second_later()
    {
        using var host = Battlefield.startPlaying();
        var level = ZombieLevel.instance!;
        // An index equal to the wave count is one past the last wave. With no zombies left in the
        // current wave either, checkIsOver holds.
        level.waveIndex = level.levelData!.waveDataList!.Length;
        ZombieWave.instance!.currentWaveAmounts = 0;
        Assert.True(level.checkIsOver());
        // Covers the price of the first continue, which the reset test shows to be 10000.
        GameData.money = 10000;
        ctrl.onGameOver(false);
        // Lets the delay before the continue dialog pass; the loop after it waits for the dialog's
        // transition so that its OK button can be used.
        host.StepSeconds(1.1f);
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        ctrl.stateMachine!.handleButtonClick(Quarrion.Menus.UISureDialog.instance!.uiGetter!.btOk!);
        Assert.True(ctrl.stateMachine.isInState(GameStatePlaying.getInstance()));
        // Play has resumed but the run is already marked as over, because nothing is left to
        // fight. Victory follows after about one second and the closing state about three seconds
        // later.
        Assert.True(ctrl.hasOver);
        host.StepSeconds(1.05f);
        Assert.True(ctrl.isVictory);
        host.StepSeconds(3.1f);
        Assert.True(ctrl.stateMachine.isInState(GameStateOver.getInstance()));
    }

    [Fact]
    public void Reset_returns_the_battlefield_and_the_run_to_their_start()
    {
        using var host = Battlefield.startPlaying();
        host.StepSeconds(3f);
        // Each value is moved away from its start first, so a field that reset leaves alone shows
        // up below.
        ctrl.killed = 4;
        ctrl.moneyAdd = 300;
        ctrl.landminesAdd = 2;
        ctrl.saveMeCount = 2;
        ctrl.endlessStage = 3;
        ctrl.hasOver = true;
        Car.instance!.healFlag = 1f;
        ctrl.reset();
        Assert.Equal(0, ctrl.killed);
        Assert.Equal(0, UIPlaying.instance!.killed);
        Assert.Equal(0, ctrl.moneyAdd);
        Assert.Equal(0, ctrl.landminesAdd);
        // The continue count is checked through the price, which is back at that of a first
        // continue.
        Assert.Equal(10000, ctrl.getSaveMePrice());
        Assert.Equal(0, ctrl.endlessStage);
        Assert.False(ctrl.hasOver);
        Assert.False(Car.instance.hasDamaged());
        Assert.Empty(ZombieListGetter.instance!.currentZombies);
    }
}
