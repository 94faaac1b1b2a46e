/*
 * Tests the main menu and what is reached from it: the mode choice, the daily bonus, the timed
 * offer, the store and the video reward. Tests start a menu host, set static fields of GameData,
 * GameController or Platform, and then click or press keys and compare the stack of open screens.
 * The bonus and the offer depend on the date or the wall clock, so their tests replace a static
 * now function and move a local clock forward. Those functions and the environment variable
 * outlive a test, so they are put back in finally blocks.
 */
using System.Linq;
using Quarrion.Core;
using Quarrion.Menus;
using Xunit;
using static Game.Tests.Menus.MenuKit;

namespace Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// While updates are disabled the checks cannot run, so the click must change nothing. After
    /// enableUpdate two frames are stepped, one for each check, and the same click opens the
    /// chapter map.
    /// </summary>
    [Fact]
    public void Buttons_do_nothing_until_the_two_checks_after_a_show_have_run()
    {
        using var host = StartMenu();
        var menu = UIMainMenu.instance!;
        menu.hasHintTutorial = false;
        menu.disableUpdate();
        Click(host, menu, menu.uiGetter!.btStoryMode);
        Assert.Equal(["UIMainMenu"], Stack());
        menu.enableUpdate();
        host.Step(2);
        Click(host, menu, menu.uiGetter.btStoryMode);
        Assert.Equal(["UIMainMenu", "UIChapter"], Stack());
    }

    /// <summary>
    /// The value 10 is the first that opens the mode choice. Below it the click opens nothing and
    /// the hint stays visible, so the hint is always the opposite of the outcome.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_endless_button_opens_the_mode_choice_only_from_the_tenth_unlocked_mission(int unlocked, bool opens)
    {
        using var host = StartMenu();
        GameData.unlockedMission = unlocked;
        var menu = UIMainMenu.instance!;
        Click(host, menu, menu.uiGetter!.btEndlessMode);
        Assert.Equal(opens ? ["UIMainMenu", "UIGameMode"] : ["UIMainMenu"], Stack());
        Assert.Equal(!opens, menu.uiGetter.ojEndlessHint!.activeSelf);
    }

    /// <summary>
    /// The A key stands for a finished rewarded video, which only a developer may fake: without the switch three
    /// presses open nothing and pay nothing; with it each opens the reward dialog, and Back closes and pays it.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3 * P_UIVideoCheckDialog.VIDEO_REWARD)]
    public void The_A_key_pays_a_video_reward_only_behind_the_developer_switch(bool switchOn, int paid)
    {
        // Set before the menu starts, so that the switch is in place whenever the menu looks at
        // it. Null removes the variable, so a value from the surrounding shell cannot leak into
        // the case without the switch.
        System.Environment.SetEnvironmentVariable(GameMenuController.VIDEO_REWARD_KEY_ENV, switchOn ? "1" : null);
        try
        {
            using var host = StartMenu();
            GameData.money = 500;
            var opened = 0;
            for (var i = 0; i < 3; i++)
            {
                host.Input.Press(Engine.KeyCode.A);
                host.StepSeconds(1f);
                // Without the switch no dialog appears and the round ends here. With it the dialog
                // is counted and closed by Escape, and the next press must find the main menu
                // alone on the stack again.
                if (Stack().Last() != "P_UIVideoCheckDialog") continue;
                opened++;
                host.Input.Press(Engine.KeyCode.Escape);
                host.StepSeconds(1f);
                Assert.Equal(["UIMainMenu"], Stack());
            }
            Assert.Equal(switchOn ? 3 : 0, opened);
            Assert.Equal(500 + paid, GameData.money);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable(GameMenuController.VIDEO_REWARD_KEY_ENV, null);
        }
    }

    /// <summary>
    /// The bonus needs both a play mode entered before and no showing yet in this run. It opens on
    /// coming back to the main menu, which is why the tests open the chapter map and go back.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_daily_bonus_opens_by_itself_once_per_run_after_a_play_mode_was_entered(bool entered, bool shownBefore, bool opens)
    {
        using var host = StartMenu();
        GameData.hasFirstEnterGame = entered;
        Quarrion.Core.Platform.hasShowDailyBonus = shownBefore;
        Open(host, UIChapter.instance);
        Back(host);
        Assert.Equal(opens ? ["UIMainMenu", "UIDailyBonus"] : ["UIMainMenu"], Stack());
        if (!opens) return;
        // After the claim the same round trip is made again and must not offer the bonus a second
        // time, as the showing itself has set the run's flag.
        Click(host, UIDailyBonus.instance!, UIDailyBonus.instance!.uiGetter!.btClaim);
        Open(host, UIChapter.instance);
        Back(host);
        Assert.Equal(["UIMainMenu"], Stack());
    }

    /// <summary>
    /// Without an Android side the save keeps the bonus's calendar: a start on the same day offers nothing, the next
    /// day offers day 2 with its own coins, and a missed day starts the series again.
    /// </summary>
    [Fact]
    public void Without_an_Android_side_the_daily_bonus_is_offered_once_a_day_and_counts_up_over_following_days()
    {
        var clock = new System.DateTime(2026, 12, 29, 23, 50, 0);
        // The function reads the local variable on each call, so assigning a new value to clock
        // later moves the calendar without replacing the function again.
        DailyBonusCalendar.now = () => clock;
        try
        {
            using var host = StartMenu();
            GameData.hasFirstEnterGame = true;
            // A later start of the game: the run's flag is new, the calendar comes from the saved file.
            int? startAndClaim()
            {
                // Saves, wipes the two calendar fields in memory to -1 and reads them back, so a
                // value that never reached the save cannot pass. Returns the coins credited, or
                // null when no bonus was offered.
                GameData.saveAllData();
                GameData.dailyBonusLastDay = GameData.dailyBonusSeriesDay = -1;
                GameData.readAllData();
                Quarrion.Core.Platform.hasShowDailyBonus = false;
                Open(host, UIChapter.instance);
                Back(host);
                if (Stack().Last() != "UIDailyBonus") return null;
                Assert.Equal("Day" + UIDailyBonus.instance!.dailyBonusDay, UIDailyBonus.instance.uiGetter!.txtCurrentDay!.GetComponent<Quarrion.UI.GUIText>()!.text);
                var before = GameData.money;
                Click(host, UIDailyBonus.instance, UIDailyBonus.instance.uiGetter.btClaim);
                Assert.Equal(["UIMainMenu"], Stack());
                return GameData.money - before;
            }
            Assert.Equal(GameController.dailyBonusMoneyList[0], startAndClaim());
            Assert.Null(startAndClaim());
            // Twenty minutes after 23:50 it is 00:10 on the next day: the calendar day counts, not
            // 24 hours, so the second day's coins are due.
            clock = clock.AddMinutes(20);
            Assert.Equal(GameController.dailyBonusMoneyList[1], startAndClaim());
            Assert.Null(startAndClaim());
            // Two days on, one whole day was missed, so the series starts again with the first
            // day's coins.
            clock = clock.AddDays(2);
            Assert.Equal(GameController.dailyBonusMoneyList[0], startAndClaim());
        }
        finally
        {
            // The function is static and shared by the whole process; left in place, it would hold
            // the calendar still for later tests.
            DailyBonusCalendar.now = () => System.DateTime.Now;
        }
    }

    /// <summary>
    /// Without an Android side the save keeps the offer's end: a fresh game shows no offer, an offer started runs on
    /// over restarts on the wall clock, and it is gone after its 24 hours.
    /// </summary>
    [Fact]
    public void Without_an_Android_side_an_offer_runs_its_whole_time_across_restarts_and_none_shows_unstarted()
    {
        var clock = new System.DateTime(2026, 12, 29, 20, 0, 0, System.DateTimeKind.Utc);
        LimitedTimeOfferRecord.now = () => clock;
        try
        {
            using var p = new Game.Tests.Playthrough.Player();
            // Gives the countdown text, or null if the offer's button is not drawn. A button drawn
            // without its countdown fails at once.
            string? offerShown()
            {
                var g = UIMainMenu.instance!.uiGetter!;
                if (!Drawn(g.btTimeLimitedOffer)) return null;
                Assert.True(Drawn(g.txtTimeRemain));
                return g.txtTimeRemain!.text;
            }
            Assert.Null(offerShown());

            // The offer's mission is won, and the result saves.
            GameController.checkShowLimitedTimeOffer(GameController.limitedTimeOfferShowMissionList[0]);
            GameData.saveAllData();
            // Three hours used of 24 leave 21:00:00. The expected text stops after the tens of
            // seconds, so the moments that pass during the relaunch do not matter: anything from
            // 20:59:50 to 20:59:59 fits.
            clock = clock.AddHours(3);
            p.relaunch();
            Assert.StartsWith("20:59:5", offerShown());
            // 23 hours and 59 minutes are now gone and less than a minute is left. The minute
            // added next reaches exactly 24 hours, where the offer must already be over.
            clock = clock.AddHours(20).AddMinutes(59);
            p.relaunch();
            Assert.StartsWith("00:00:5", offerShown());
            clock = clock.AddMinutes(1);
            p.relaunch();
            Assert.Null(offerShown());
        }
        finally
        {
            LimitedTimeOfferRecord.now = () => System.DateTime.UtcNow;
        }
    }

    [Fact]
    public void An_offer_that_runs_out_while_the_menu_shows_hides_its_button_and_stops_the_countdown()
    {
        using var host = StartMenu();
        Quarrion.Core.Platform.startTimeLimitedOffer();
        Open(host, UIChapter.instance);
        Back(host);
        var g = UIMainMenu.instance!.uiGetter!;
        Assert.True(g.btTimeLimitedOffer!.gameObject.activeSelf);
        Assert.StartsWith("23:59:5", g.txtTimeRemain!.text);
        // The time left counts from limitedStartTime, so both fields are set together: two
        // seconds, beginning now. Stepping three seconds then passes the end while the menu stays
        // open.
        Quarrion.Core.Platform.remainLimitedStartTime = 2f;
        Quarrion.Core.Platform.limitedStartTime = Now();
        host.StepSeconds(3f);
        Assert.False(g.btTimeLimitedOffer.gameObject.activeSelf);
        Assert.False(g.txtTimeRemain.gameObject.activeSelf);
        // The text must stop at zero and not run on into negative times, even though it is hidden.
        Assert.Equal("00:00:00", g.txtTimeRemain.text);
        Assert.False(UIMainMenu.instance.isLimitedTimeOffer);
    }

    private static float Now() => Engine.Time.realtimeSinceStartup;

    [Fact]
    public void The_store_opened_from_the_top_bar_is_a_full_screen_and_closing_it_returns_without_a_second_store()
    {
        using var host = StartMenu();
        Open(host, UIChapter.instance);
        var head = UIHead.instance!;
        // Starts from the wrong value on purpose: opening the store from the top bar has to set
        // isDialog to false itself.
        UIStore.instance!.isDialog = true;
        Click(host, head, head.uiGetter!.btStore);
        Assert.Equal(["UIMainMenu", "UIChapter", "UIStore"], Stack());
        Assert.False(UIStore.instance.isDialog);
        // The bar's store button can still be clicked over the store, so a second click must not
        // push another one. Back then closes one screen at a time, first the store and then the
        // map, after which the bar is hidden.
        Click(host, head, head.uiGetter.btStore);
        Assert.Equal(["UIMainMenu", "UIChapter", "UIStore"], Stack());
        Click(host, head, head.uiGetter.btBack);
        Click(host, head, head.uiGetter.btBack);
        Assert.Equal(["UIMainMenu"], Stack());
        Assert.False(head.uiGetter.gameObject.activeSelf);
    }

    /// <summary>
    /// No purchase callback is awaited: the 130000 coins of pack 1 are there right after the click.
    /// The bar and the store each hold their own balance text, so both are checked.
    /// </summary>
    [Fact]
    public void A_pack_bought_without_an_Android_side_is_credited_at_once_and_shown_on_both_balances()
    {
        using var host = StartMenu();
        Open(host, UIChapter.instance);
        Click(host, UIHead.instance!, UIHead.instance!.uiGetter!.btStore);
        var before = GameData.money;
        Click(host, UIStore.instance!, UIStore.instance!.uiGetter!.btBuyList[1]);
        Assert.Equal(before + 130000, GameData.money);
        Assert.Equal((before + 130000).ToString(), UIHead.instance.uiGetter.txtCoins!.text);
        Assert.Equal((before + 130000).ToString(), UIStore.instance.uiGetter.txtMoney!.text);
        Assert.Equal("3500000", UIStore.instance.uiGetter.txtMoneyAddList[5].text);
    }

    [Fact]
    public void A_watched_video_opens_the_reward_dialog_whose_OK_pays_through_the_top_bar()
    {
        using var host = StartMenu();
        Open(host, UIChapter.instance);
        var money = GameData.money;
        // Shows the dialog as if a video had just been watched. The balance noted before this call
        // has to grow by one reward once OK closes the dialog, and the bar's text must follow it.
        UIHead.showVideoCheckDialog();
        host.StepSeconds(1f);
        Assert.Equal(["UIMainMenu", "UIChapter", "P_UIVideoCheckDialog"], Stack());
        var dialog = P_UIVideoCheckDialog.instance!;
        Click(host, dialog, dialog.uiGetter!.btOk);
        Assert.Equal(["UIMainMenu", "UIChapter"], Stack());
        Assert.Equal(money + P_UIVideoCheckDialog.VIDEO_REWARD, GameData.money);
        Assert.Equal(GameData.money.ToString(), UIHead.instance!.uiGetter!.txtCoins!.text);
    }
}
