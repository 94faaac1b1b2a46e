/*
 * Follows a run from the briefing through its end to the result screens, and checks what is paid,
 * banked and saved on the way. A lost run first passes the Save Me offer, where Return pays and
 * Back declines to the failed screen; a passed run goes straight to its result. Most tests end the
 * run with endRun(), which calls onGameOver and steps past the delay, while those that look at the
 * delay itself call onGameOver and step by hand. Money, packs, mission and record are static in
 * GameData, and readAllData() is used to see what reached the disk.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway.Mode;

public class RunFlowTests
{
    [Fact]
    public void The_run_waits_on_the_briefing_with_the_vehicle_stopped_until_Play()
    {
        using var run = new HighwayRun();
        Assert.True(run.isIn(H_GameStatePrepare.getInstance()));
        Assert.Same(UIPrepare.instance, run.top);
        Assert.False(run.car.enabled);
        // A whole second passes on the briefing, so a meter that ran on without the vehicle would
        // show here.
        run.host.StepSeconds(1f);
        Assert.Equal(0f, H_Taximeter.instance!.distance);

        run.play();
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Same(run.hud, run.top);
        Assert.True(run.car.enabled);
        Assert.False(run.controller.hasOver);
        run.host.StepSeconds(2f);
        Assert.True(H_Taximeter.instance.distance > 10f, "distance " + H_Taximeter.instance.distance);
    }

    [Fact]
    public void A_wrecked_vehicle_offers_Save_Me_after_two_seconds_with_time_running_and_declining_shows_the_failed_result()
    {
        using var run = new HighwayRun();
        run.play();
        run.controller.onGameOver(false);
        // hasOver is set at once, while the state stays Playing until the delay is over.
        Assert.True(run.controller.hasOver);
        // 1.9 s and then 0.2 s more put the two checks on either side of the 2 s delay.
        run.host.StepSeconds(1.9f);
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        run.host.StepSeconds(0.2f);
        run.settle();
        Assert.True(run.isIn(H_GameStateSaveMe.getInstance()));
        Assert.Same(run.sure, run.top);
        Assert.Equal("10000 Save Me?", run.sure.uiGetter!.txtDescribe!.text);
        // Unlike the nitro refill offer, this one leaves time running.
        Assert.Equal(1f, Time.timeScale);

        run.back();
        run.settle();
        Assert.True(run.isIn(H_GameStateOver.getInstance()));
        Assert.Same(UIGameFailed.instance, run.top);
    }

    [Theory]
    [InlineData(KeyCode.Q, GameController.SCENE_MENU)]
    [InlineData(KeyCode.Return, GameController.SCENE_MENU)]
    [InlineData(KeyCode.R, GameController.SCENE_CARPORT)]
    public void The_failed_screen_leaves_for_the_menu_or_the_garage_and_its_gains_are_banked_once(KeyCode key, int next)
    {
        using var run = new HighwayRun(mission: 3, money: 100);
        run.play();
        // The run's gains sit in the controller until the result banks them: 100 + 40 gives 140,
        // with no mission bonus for a failed run.
        run.controller.moneyAdd = 40;
        run.endRun(false);
        // Back declines the Save Me offer; the seconds after it let the result play out.
        run.back();
        run.host.StepSeconds(4f);
        run.settle();
        Assert.Same(UIGameFailed.instance, run.top);
        Assert.Equal(140, GameData.money);
        run.back();
        Assert.Same(UIGameFailed.instance, run.top);
        run.press(key);
        Assert.Equal(next, GameController.nextLevel);
        // Still 140 after leaving: the way out must not bank the gains a second time.
        Assert.Equal(140, GameData.money);
    }

    [Fact]
    public void Back_on_a_result_screen_stays_there_and_Back_from_the_lottery_returns_to_the_result()
    {
        using var run = new HighwayRun(mission: 3);
        run.play();
        run.endRun(true);
        // Gives the result time to finish its count-up before keys are tried on it.
        run.host.StepSeconds(6f);
        run.settle();
        run.back();
        Assert.Same(UIGameComplete.instance, run.top);
        run.press(KeyCode.L);
        Assert.Same(UILottery.instance, run.top);
        run.back();
        Assert.Same(UIGameComplete.instance, run.top);
    }

    [Fact]
    public void A_pending_rating_prompt_opens_over_the_result_once_its_count_up_is_over()
    {
        using var run = new HighwayRun(mission: 3);
        run.play();
        run.endRun(true);
        // Raised by hand once the result is up, then the end of the count-up is reported directly
        // instead of waited for. Opening the prompt must clear the flag, or it would come up
        // again.
        GameController.willAutoShowRateDialog = true;
        run.controller.onResultAnimEnd();
        run.settle();
        Assert.False(GameController.willAutoShowRateDialog);
        Assert.Same(UIRateDialog.instance, run.top);
        Assert.True(run.controller.hasResultAnimOver);
    }

    /// <summary>
    /// The first offer costs 10000, which takes 30000 coins to 20000, and the second is then priced
    /// at 15000. Paying has to clear hasOver as well as return to Playing.
    /// </summary>
    [Fact]
    public void Save_Me_paid_continues_the_run_and_the_next_one_costs_5000_more()
    {
        using var run = new HighwayRun(money: 30000);
        run.play();
        run.endRun(false);
        run.press(KeyCode.Return);
        Assert.Equal(20000, GameData.money);
        Assert.Equal(1, run.controller.saveMeCount);
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Same(run.hud, run.top);
        Assert.False(run.controller.hasOver);
        Assert.Equal(15000, run.controller.getSaveMePrice());
    }

    [Fact]
    public void Save_Me_without_the_coins_opens_the_store_over_the_offer_and_Back_returns_to_it()
    {
        // One coin short of the price, the closest case that must be refused.
        using var run = new HighwayRun(money: 9999);
        run.play();
        run.endRun(false);
        run.press(KeyCode.Return);
        Assert.Equal(9999, GameData.money);
        Assert.Same(UIStore.instance, run.top);
        Assert.True(UIStore.instance!.isDialog);
        run.back();
        Assert.Same(run.sure, run.top);
        // The run is still in the Save Me state under the store, so the offer can be paid or
        // declined afterwards.
        Assert.True(run.isIn(H_GameStateSaveMe.getInstance()));
    }

    [Fact]
    public void The_store_opened_from_Save_Me_draws_over_the_offer_and_coins_bought_there_pay_for_the_offer()
    {
        using var run = new HighwayRun(money: 0);
        run.play();
        run.endRun(false);
        run.press(KeyCode.Return);
        Assert.Same(UIStore.instance, run.top);
        // The commands are listed in drawing order, so a later index lies on top. Comparing the
        // last offer text with the first store title is the strictest form of that check.
        var list = GuiFrame.drawList.commands.ToList();
        var offer = list.FindLastIndex(c => c.kind == GuiDrawKind.Text && c.text.EndsWith("Save Me?"));
        var store = list.FindIndex(c => c.kind == GuiDrawKind.Text && c.text == "COIN STORE");
        Assert.True(store > offer, "the store's title is drawn at " + store + ", the offer over it at " + offer);

        // The first pack's price button, clicked where it is drawn.
        var first = list.Where(c => c.kind == GuiDrawKind.Text && c.text.StartsWith("$")).OrderBy(c => c.rect.y).ThenBy(c => c.rect.x).First();
        // The drawn rectangle counts Y from the top and the mouse from the bottom, so Y is turned
        // over within the run's default height of 480: a centre at 200 is clicked at 280.
        run.host.Input.MouseMove(first.rect.center.X, 480f - first.rect.center.Y);
        run.host.Input.MouseDown(0);
        run.host.Step();
        run.host.Input.MouseUp(0);
        run.host.Step(2);
        run.settle();
        Assert.True(GameData.money >= 10000, "coins " + GameData.money + " after clicking " + first.text);
        run.back();
        Assert.Same(run.sure, run.top);
        // Noted after the purchase, so the check holds for whatever amount the pack gives, as long
        // as it covers the 10000.
        var coins = GameData.money;
        run.press(KeyCode.Return);
        Assert.Equal(coins - 10000, GameData.money);
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
    }

    [Fact]
    public void A_passed_career_run_banks_its_gains_and_the_mission_bonus_saves_and_shows_the_complete_screen()
    {
        using var run = new HighwayRun(mission: 3, money: 50);
        run.play();
        run.controller.moneyAdd = 120;
        run.controller.handGrenadeAdd = 2;
        run.controller.landmineAdd = 1;
        run.controller.healthBagsAdd = 3;
        // HighwayRun does not set the grenades, so their count before banking is the base for the
        // check.
        var grenades = GameData.handGrenades;
        // A stopped meter keeps the distance at 1234.6 while endRun() steps on; the result shows
        // it cut down to 1234, not rounded up to 1235.
        H_Taximeter.instance!.enabled = false;
        H_Taximeter.instance.distance = 1234.6f;
        H_Collector.instance!.totalKilledZombieCount = 9;
        run.endRun(true);
        Assert.True(run.isIn(H_GameStateOver.getInstance()));
        Assert.Equal(50 + 120 + GameController.missionBonusList[3], GameData.money);
        Assert.Equal(3, GameData.healthBags);
        Assert.Equal(grenades + 2, GameData.handGrenades);
        // The current mission has already moved on to 4, while the result screen must keep 3, the
        // one just driven.
        Assert.Equal(4, GameData.currentMission);
        Assert.True(GameData.missionStarList[3] >= 1);
        Assert.Same(UIGameComplete.instance, run.top);
        Assert.Equal(3, UIGameComplete.instance!.currentMission);
        // The screen shows the run's 120 plus the bonus, without the 50 coins owned before.
        Assert.Equal(120 + GameController.missionBonusList[3], UIGameComplete.instance.moneyAdd);
        Assert.Equal(1234, UIGameComplete.instance.distance);
        Assert.Equal(9, UIGameComplete.instance.killed);

        // What was banked is on disk: a fresh load reads it back.
        var banked = GameData.money;
        // Clearing the value in memory first means that the right sum can come back through the
        // load alone.
        GameData.money = 0;
        GameData.readAllData();
        Assert.Equal(banked, GameData.money);
    }

    [Fact]
    public void Arrival_announces_the_mission_bonus_on_the_hint_line()
    {
        using var run = new HighwayRun(mission: 3);
        run.play();
        // The hint is read without stepping a frame: it is set by the call itself, before the
        // result's delay begins.
        run.controller.onGameOver(true);
        var hint = Quarrion.Gunner.InfoHintController.instance!;
        Assert.Equal("Mission Complete Bonus\n" + GameController.missionBonusList[3], hint.txt!.text);
    }

    [Fact]
    public void The_result_count_up_is_cut_short_by_a_press_that_begins_during_it()
    {
        using var run = new HighwayRun(mission: 3);
        run.play();
        run.controller.onGameOver(true);
        run.host.StepSeconds(2.1f);
        // Held from before the result: its release does not count.
        run.host.Input.MouseMove(400, 240);
        // The button goes down before the count-up starts and is released during it. Such a
        // release belongs to an older press and must not skip the count-up.
        run.host.Input.MouseDown(0);
        run.host.Step();
        run.settle();
        run.controller.onResultAnimStart();
        run.host.Input.MouseUp(0);
        run.host.Step();
        Assert.False(run.controller.hasResultAnimOver);
        // Press and release now both fall within the count-up, which cuts it short and leaves the
        // widgets taking input again.
        run.host.Input.MouseDown(0);
        run.host.Step();
        run.host.Input.MouseUp(0);
        run.host.Step();
        Assert.True(run.controller.hasResultAnimOver);
        Assert.False(UIWidget.isAllIgnoreInput);
    }

    [Fact]
    public void A_lost_endless_run_stores_a_new_best_only_when_it_beats_the_old_one()
    {
        // Equal is not better: 500 against a best of 500 stores nothing, 501 does. The rounds use
        // a run of their own, disposed before the next begins.
        foreach (var (driven, isRecord) in new[] { (500, false), (501, true) })
        {
            using var run = new HighwayRun(mode: GameMode.ENDLESS_H, before: () => GameData.endless_H_max_distance = 500);
            run.play();
            run.endRun(false);
            // Set after endRun(), whose frames would otherwise add to it. The extra 0.7 shows that
            // the fraction is dropped before comparing: 500.7 counts as 500 and is no record.
            H_Taximeter.instance!.distance = driven + 0.7f;
            // Declining Save Me brings the failed result, where the record is decided.
            run.back();
            run.settle();
            var failed = UIGameFailed.instance!;
            Assert.Equal(isRecord, failed.isNewRecord);
            Assert.True(failed.isShowRecord);
            Assert.False(failed.isShowDistance);
            Assert.Equal(isRecord ? driven : 500, GameData.endless_H_max_distance);
            // The best is cleared in memory and loaded again, so the old or new value has to come
            // from what was saved.
            GameData.endless_H_max_distance = 0;
            GameData.readAllData();
            Assert.Equal(isRecord ? driven : 500, GameData.endless_H_max_distance);
        }
    }
}
