/*
 * Checks the daily bonus and the limited time offer as the player meets them in the running menu.
 * Each scene test starts the menu through MenuKit, sets coins or the offer's clock directly in the
 * static game and platform state, then opens and clicks the dialogs. Results are read from the
 * drawn texts, from the screen stack and, where saving matters, from PlayerPrefs1. The offer has
 * to be started before its dialog is opened.
 */
using Game.Tests.Core.Platform;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Menus.MenuKit;

namespace Game.Tests.Menus;

public class RewardTests
{
    /// <summary>
    /// The reward is 3000 coins times the day held between 1 and 5, and today's place is that
    /// number less one: day 3 pays 9000 at place 2, day 9 pays 15000 at place 4. The caption keeps
    /// the real day, so it still reads "Day9".
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Day1", 3000)]
    [InlineData(0, 0, "Day0", 3000)]
    [InlineData(3, 2, "Day3", 9000)]
    [InlineData(5, 4, "Day5", 15000)]
    [InlineData(9, 4, "Day9", 15000)]
    public void The_ladder_puts_today_in_its_place_and_pays_the_days_coins(int day, int todayPos, string caption, int coins)
    {
        var side = new ScriptedAndroidSide();
        side.answers["internalGetDailyBonusDay"] = day;
        using var host = StartMenu(side);
        // Both are read before the dialog opens, because opening it already grants the spin, while
        // the coins come with the claim.
        var spins = GameData.remainRotateTableCount;
        var money = GameData.money;
        var bonus = UIDailyBonus.instance!;
        Open(host, bonus);
        var g = bonus.uiGetter!;
        Assert.Same(g.posList[todayPos], g.currentBonusContainer!.transform.parent);
        Assert.Equal(caption, g.txtCurrentDay!.text);
        Assert.Equal(coins.ToString(), g.txtCurrentMoneyAdd!.text);
        for (var i = 0; i < 5; i++)
        {
            if (i == todayPos) continue;
            // Five places hold today's panel and four others, so places after today's shift down
            // by one. With today at 2, places 0 and 1 use panels 0 and 1, and places 3 and 4 use
            // panels 2 and 3.
            var c = i < todayPos ? i : i - 1;
            Assert.Same(g.posList[i], g.bonusContainerList[c].transform.parent);
            // Days already past show no day label; days still ahead do.
            Assert.Equal(i > todayPos, Drawn(g.txtDaylList[c]));
            if (i > todayPos) Assert.Equal("Day" + (i + 1), g.txtDaylList[c].text);
        }
        Assert.Equal(spins + 1, GameData.remainRotateTableCount);
        Click(host, bonus, g.btClaim);
        Assert.Equal(money + coins, GameData.money);
        // Read from the stored preferences, so the claim must have saved the spin as well, and
        // must not have granted a second one.
        Assert.Equal(spins + 1, PlayerPrefs1.GetInt(GameData.REMAIN_ROTATE_TABLE_COUNT_NAME, -1));
        Assert.Equal(["UIMainMenu"], Stack());
        Assert.Contains("usageEvent_onDailyBonus(" + day + ")", side.calls);
    }

    [Fact]
    public void The_Back_key_does_not_leave_the_daily_bonus()
    {
        using var host = StartMenu();
        Open(host, UIDailyBonus.instance);
        host.Input.Press(Engine.KeyCode.Escape);
        host.StepSeconds(1f);
        Assert.Equal(["UIMainMenu", "UIDailyBonus"], Stack());
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5. A full day stays at 24 hours instead of wrapping to zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(86400, "24:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void Countdowns_read_hours_minutes_and_seconds_in_two_digits(int seconds, string text) =>
        Assert.Equal(text, UILimitedTimeOfferDialog.getRemainTimeStr(seconds));

    [Fact]
    public void Buying_all_three_packs_completes_the_offer_and_hides_it_from_the_menu()
    {
        using var host = StartMenu();
        Quarrion.Core.Platform.startTimeLimitedOffer();
        // Enough for three packs at 108000 each, 324000 in all, which leaves 76000.
        GameData.money = 400000;
        var offer = UILimitedTimeOfferDialog.instance!;
        Open(host, offer);
        var g = offer.uiGetter!;
        Assert.Equal("x45", g.txtNumList[0].text);
        Assert.Equal("108000", g.txtPriceList[2].text);
        Click(host, offer, g.btBuyList[0]);
        Click(host, offer, g.btBuyList[1]);
        Assert.Equal(["Bought", "Bought", "Buy"], new[] { g.labelBuyList[0].text, g.labelBuyList[1].text, g.labelBuyList[2].text });
        Assert.Equal(ButtonState.Disable, g.btBuyList[1].state);
        // Two of three packs do not end the offer; the third one does, and the remaining time then
        // reads -1.
        Assert.True(Quarrion.Core.Platform.getRemainLimitedTime() > 0);
        // Taken just before the third purchase, which must cost coins but leave the health bags as
        // they are.
        var bags = GameData.healthBags;
        Click(host, offer, g.btBuyList[2]);
        Assert.Equal(400000 - 3 * 108000, GameData.money);
        Assert.Equal(bags, GameData.healthBags);
        Assert.Equal("00:00:00", g.txtTime!.text);
        Assert.Equal(-1, Quarrion.Core.Platform.getRemainLimitedTime());
        Click(host, offer, g.btCancel);
        Assert.Equal(400000 - 3 * 108000, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
        // Leaving the main menu and coming back shows it anew, and by then its offer button must
        // be hidden.
        Open(host, UIChapter.instance);
        Back(host);
        Assert.False(UIMainMenu.instance!.uiGetter!.btTimeLimitedOffer!.gameObject.activeSelf);
    }

    [Fact]
    public void Closing_the_offer_without_buying_does_not_save()
    {
        using var host = StartMenu();
        Quarrion.Core.Platform.startTimeLimitedOffer();
        var offer = UILimitedTimeOfferDialog.instance!;
        Open(host, offer);
        // Changed in memory only, as a marker: a save made on closing would write 13 to the
        // preferences.
        GameData.musicVolum = 13;
        Click(host, offer, offer.uiGetter!.btCancel);
        Assert.NotEqual(13, PlayerPrefs1.GetInt(GameData.MUSIC_VOLUM_NAME, -1));
    }

    [Fact]
    public void Too_few_coins_ask_for_more_and_the_store_then_takes_the_questions_place()
    {
        using var host = StartMenu();
        Quarrion.Core.Platform.startTimeLimitedOffer();
        GameData.money = 100;
        var offer = UILimitedTimeOfferDialog.instance!;
        Open(host, offer);
        Click(host, offer, offer.uiGetter!.btBuyList[0]);
        Assert.Equal(["UIMainMenu", "UILimitedTimeOfferDialog", "UISureDialog"], Stack());
        Assert.Equal("No cash, want more?", UISureDialog.instance!.uiGetter!.txtDescribe!.text);
        Click(host, UISureDialog.instance, UISureDialog.instance.uiGetter.btOk);
        // The store replaces the question instead of lying on top of it, so one step back returns
        // to the offer.
        Assert.Equal(["UIMainMenu", "UILimitedTimeOfferDialog", "UIStore"], Stack());
        Assert.True(UIStore.instance!.isDialog);
        Click(host, UIStore.instance, UIStore.instance.uiGetter!.btBuyList[0]);
        Back(host);
        Assert.Equal(["UIMainMenu", "UILimitedTimeOfferDialog"], Stack());
        // The 100 coins at the start plus 50000 from the store's first item, already shown when
        // the offer comes back.
        Assert.Equal("50100", offer.uiGetter.txtMoney!.text);
        Assert.False(UIHead.instance!.uiGetter!.gameObject.activeSelf);
    }

    [Fact]
    public void An_offer_that_runs_out_while_its_dialog_shows_disables_every_pack()
    {
        using var host = StartMenu();
        Quarrion.Core.Platform.startTimeLimitedOffer();
        // Two seconds are left from now. Opening takes one and the step below two more, so the
        // time runs out while the dialog is showing.
        Quarrion.Core.Platform.remainLimitedStartTime = 2f;
        Quarrion.Core.Platform.limitedStartTime = Engine.Time.realtimeSinceStartup;
        var offer = UILimitedTimeOfferDialog.instance!;
        Open(host, offer);
        host.StepSeconds(2f);
        Assert.All(offer.uiGetter!.btBuyList, b => Assert.Equal(ButtonState.Disable, b.state));
        Assert.Equal("00:00:00", offer.uiGetter.txtTime!.text);
        Assert.False(offer.isTimeUpdate);
    }
}
