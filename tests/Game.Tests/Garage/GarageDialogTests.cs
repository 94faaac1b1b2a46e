/*
 * Drives the garage's two payout-and-price dialogs, the unlock offer and the video reward, through
 * a headless host that GarageFixture starts with set coins and missions. The unlock tests open a
 * category, press the unlock button and then call the dialog's own click handler, checking the
 * coins, ownership and screen stack that result. Game state lives in static GameData, so each test
 * sets the selected model before it opens the screen, and steps the host after a click before
 * reading the stack.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Garage;

public class GarageDialogTests
{
    /// <summary>
    /// The second price adds a surcharge that can be zero: the first rocket stays at 5000, while
    /// the car one step along goes from 20000 to 30000.
    /// </summary>
    [Theory]
    [InlineData(P_UIUpgrade.UIUpgradeType.ROCKET, 0, "Complete Mission 2 to purchase.\nYou can get it immediately with\n5000 (original: 5000)")]
    [InlineData(P_UIUpgrade.UIUpgradeType.CAR, 1, "Complete Mission 14 to purchase.\nYou can get it immediately with\n30000 (original: 20000)")]
    public void The_unlock_offer_names_the_one_based_mission_and_both_prices(P_UIUpgrade.UIUpgradeType type, int steps, string text)
    {
        using var host = GarageFixture.Start();
        GarageFixture.Open(host, type);
        for (var i = 0; i < steps; i++) GarageFixture.Press(host, GarageFixture.Upgrade.btNext);
        Assert.Equal(P_UIUpgrade.State.LOCKED, P_UIUpgrade.instance!.state);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUnlock, 0.5f);
        Assert.Equal(text, P_UIUnlockBuyDialog.instance!.uiGetter!.txtUnlock_BuyTitle!.text);
    }

    [Fact]
    public void The_later_button_closes_the_unlock_offer_without_charging()
    {
        // The balance covers the 45000 asked for this model, so unchanged coins show that the
        // button declined the offer and not that money ran short.
        using var host = GarageFixture.Start(unlockedMission: 20, money: 50000);
        GameData.currentRocketType = 2;
        GarageFixture.Open(host, P_UIUpgrade.UIUpgradeType.ROCKET);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUnlock, 0.5f);
        var dialog = P_UIUnlockBuyDialog.instance!;
        dialog.onButtonClick(dialog.uiGetter!.btLater!);
        host.StepSeconds(1f);
        Assert.Equal(50000, GameData.money);
        Assert.False(GameData.boughtRocketList[2]);
        Assert.Equal(["P_UICarport", "P_UIUpgrade"], GarageFixture.Stack());
    }

    [Fact]
    public void Too_few_coins_for_the_unlock_offer_open_the_store_above_it()
    {
        // With 100 coins the purchase fails, and the offer must stay on the stack below the store
        // so that closing the store leads back to it.
        using var host = GarageFixture.Start(unlockedMission: 20, money: 100);
        GameData.currentRocketType = 2;
        GarageFixture.Open(host, P_UIUpgrade.UIUpgradeType.ROCKET);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUnlock, 0.5f);
        var dialog = P_UIUnlockBuyDialog.instance!;
        dialog.onButtonClick(dialog.uiGetter!.btUnlock_Buy!);
        host.StepSeconds(1f);
        Assert.Equal(100, GameData.money);
        Assert.Equal(["P_UICarport", "P_UIUpgrade", "P_UIUnlockBuyDialog", "UIStore"], GarageFixture.Stack());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_video_reward_by_ok_or_by_back_pays_a_thousand_coins_once_and_saves_them(bool byBack)
    {
        using var host = GarageFixture.Start(money: 500);
        var dialog = P_UIVideoCheckDialog.instance!;
        MyButton.ButtonEvent closes = _ => UISwitcher.instance!.backToLastUI();
        dialog.showDialog(closes);
        host.StepSeconds(0.5f);
        // A second report while it is on top only replaces the handler.
        dialog.showDialog(closes);
        // The stack must name the dialog once after two calls, since a second entry would need a
        // second close and could pay again: 2500 instead of 500 + 1000 = 1500.
        host.StepSeconds(0.5f);
        Assert.Equal(["P_UICarport", "P_UIVideoCheckDialog"], GarageFixture.Stack());
        if (byBack) host.Input.Press(KeyCode.Escape);
        else dialog.onButtonClick(dialog.uiGetter!.btOk!);
        host.StepSeconds(1f);
        Assert.Equal(["P_UICarport"], GarageFixture.Stack());
        Assert.Equal(1500, GameData.money);
        Assert.Equal(1500, UIHead.instance!.money);
        Assert.Equal(1500, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
    }
}
