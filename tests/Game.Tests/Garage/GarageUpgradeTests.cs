/*
 * Checks the garage's upgrade screen and the badges that lead to it: stepping through models,
 * upgrading rows, buying, unlocking early and leaving. Tests set the static GameData first, open a
 * category through GarageFixture, press buttons and step the host until the model switch or dialog
 * has finished. Questions go to FakeSureDialog, which records the text and waits for the test to
 * call ok(). Results are read back from GameData, the screen stack and the screen's state.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Quarrion.Menus.P_UIUpgrade;

namespace Game.Tests.Garage;

public class GarageUpgradeTests
{
    /// <summary>
    /// The rows straddle the lock missions: at 2 only a rocket counts, at 11 a gun joins it and at
    /// 14 a car. At 79 every lock is passed, and cars and guns give 4 of their five models because
    /// the one already owned is left out.
    /// </summary>
    [Theory]
    [InlineData(14, 1, 1, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(11, 0, 1, 1)]
    [InlineData(79, 4, 4, 5)]
    public void Badges_count_the_models_not_owned_whose_lock_mission_is_completed(int unlocked, int cars, int guns, int rockets)
    {
        Assert.Equal(cars, P_UICarport.getCanBuyNum(GameData.boughtCarList, GameController.carMissionLockList, unlocked));
        Assert.Equal(guns, P_UICarport.getCanBuyNum(GameData.boughtGunList, GameController.gunMissionLockList, unlocked));
        Assert.Equal(rockets, P_UICarport.getCanBuyNum(GameData.boughtRocketList, GameController.rocketMissionLockList, unlocked));
        Assert.Equal(0, P_UICarport.getCanBuyNum([], [], unlocked));
    }

    /// <summary>
    /// Mission 14 is the point where each category has exactly one model to offer, so all three
    /// badges must read 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(14, true)]
    public void The_main_screen_hides_empty_badges_and_numbers_the_others(int unlocked, bool shown)
    {
        using var host = GarageFixture.Start(unlockedMission: unlocked);
        var g = P_UICarport.instance!.uiGetter!;
        foreach (var (badge, number) in new[] { (g.ojCanBuyNum_Car, g.txtCanBuyNum_Car), (g.ojCanBuyNum_Gun, g.txtCanBuyNum_Gun), (g.ojCanBuyNum_Rocket, g.txtCanBuyNum_Rocket) })
        {
            Assert.Equal(shown, badge!.activeSelf);
            if (shown) Assert.Equal("1", number!.text);
        }
    }

    [Theory]
    [InlineData(4, true, 0)]
    [InlineData(0, false, 4)]
    public void Stepping_wraps_round_the_five_models_and_ignores_a_second_press_during_the_hide_phase(int start, bool next, int expected)
    {
        using var host = GarageFixture.Start();
        GameData.boughtCarList[start] = true;
        GameData.currentCarType = start;
        GarageFixture.Open(host, UIUpgradeType.CAR);
        var bt = next ? GarageFixture.Upgrade.btNext : GarageFixture.Upgrade.btLast;
        // The second press arrives 0.2 seconds into the switch and must be dropped. If it counted,
        // the cases would end on 1 and 3 instead of 0 and 4.
        GarageFixture.Press(host, bt, 0.2f);
        GarageFixture.Press(host, bt, 1.2f);
        Assert.Equal(expected, P_UIUpgrade.instance!.currentSubType);
        Assert.Equal(expected, P_GameStateController.instance!.carSwitcher!.index);
    }

    /// <summary>
    /// A level costs 800 times its own number: from level 0 the price is 800, and from level 4 it
    /// is 5 * 800 = 4000, which leaves 6000 of the 10000 coins.
    /// </summary>
    [Theory]
    [InlineData(0, "800 Upgrade?")]
    [InlineData(4, "4000 Upgrade?")]
    public void Upgrading_a_vehicle_row_asks_with_the_price_of_its_next_level(int level, string text)
    {
        using var host = GarageFixture.Start(money: 10000);
        GameData.carLevelList[0, 0] = level;
        GarageFixture.Open(host, UIUpgradeType.CAR);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUpgradeList[0], 0.5f);
        Assert.Equal([text], FakeSureDialog.instance!.asked);
        FakeSureDialog.instance.ok();
        host.StepSeconds(1f);
        Assert.Equal(level + 1, GameData.carLevelList[0, 0]);
        Assert.Equal(10000 - (level + 1) * 800, GameData.money);
        Assert.Equal(["P_UICarport", "P_UIUpgrade"], GarageFixture.Stack());
    }

    [Fact]
    public void A_row_at_level_five_is_disabled_and_opens_no_dialog()
    {
        using var host = GarageFixture.Start(money: 10000);
        GameData.carLevelList[0, 0] = 5;
        GarageFixture.Open(host, UIUpgradeType.CAR);
        Assert.True(GarageFixture.Upgrade.btUpgradeList[0]!.isExtraIgnoreInput);
        Assert.False(GarageFixture.Upgrade.btUpgradeList[1]!.isExtraIgnoreInput);
        // Press hands the button straight to the screen's onButtonClick, past the input layer, so
        // the screen itself must refuse a full row as well as disable its button.
        GarageFixture.Press(host, GarageFixture.Upgrade.btUpgradeList[0], 0.5f);
        Assert.Empty(FakeSureDialog.instance!.asked);
    }

    [Fact]
    public void The_nitro_row_shows_the_model_index_plus_one_and_never_upgrades()
    {
        using var host = GarageFixture.Start();
        GameData.boughtCarList[2] = true;
        GameData.currentCarType = 2;
        GarageFixture.Open(host, UIUpgradeType.CAR);
        var row = GarageFixture.Upgrade.upgradeItems[3]!;
        Assert.Equal("Nitro Cap.", row.txtName!.text);
        // The bar is filled to (model index + 1) fifths, so model 2 fills 3/5 of the full length.
        // The row follows the model and not a bought level, which is why its button stays
        // disabled.
        Assert.Equal(row.levleProgressMaxLength * 3 / 5, row.imgLevelProgress!.pixelInset.width, 3);
        Assert.True(row.btUpgrade!.isExtraIgnoreInput);
    }

    [Fact]
    public void Weapon_rows_list_only_the_properties_that_have_a_value_in_column_order()
    {
        using var host = GarageFixture.Start();
        GarageFixture.Open(host, UIUpgradeType.GUN);
        var labels = GarageFixture.Upgrade.upgradeItems.Select(i => i!.txtName!.text).ToArray();
        Assert.Equal(["Mag.Size", "Power", "Fire Rate", "Accuracy"], labels);
        // This list ties each visible row to its property column: row 2 shows column 5, for
        // instance. Columns 0, 3 and 4 are skipped and the rows close up, so a row's number must
        // not be used as a column number.
        Assert.Equal([1, 2, 5, 6], P_UIUpgrade.instance!.propertyIndexList);
    }

    [Fact]
    public void Too_few_coins_for_an_upgrade_charge_nothing_and_open_the_store_as_a_dialog()
    {
        using var host = GarageFixture.Start(money: 100);
        GarageFixture.Open(host, UIUpgradeType.CAR);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUpgradeList[0], 0.5f);
        FakeSureDialog.instance!.ok();
        host.StepSeconds(1f);
        // The 800 price is checked against the 100 coins only after the player says OK, and the
        // refusal must leave both coins and level untouched.
        Assert.Equal(100, GameData.money);
        Assert.Equal(0, GameData.carLevelList[0, 0]);
        Assert.True(UIStore.instance!.isDialog);
        // The confirmation is missing here because it is not kept on the stack; Back from the
        // store therefore returns to the upgrade screen.
        Assert.Equal(["P_UICarport", "P_UIUpgrade", "UIStore"], GarageFixture.Stack());
    }

    [Fact]
    public void A_confirmed_purchase_charges_the_price_owns_the_model_and_shows_its_rows_half_a_second_later()
    {
        using var host = GarageFixture.Start(unlockedMission: 20, money: 25000);
        GarageFixture.Open(host, UIUpgradeType.CAR);
        GarageFixture.Press(host, GarageFixture.Upgrade.btNext);
        Assert.Equal(State.UNLOCKED_NOT_BOUGHT, P_UIUpgrade.instance!.state);
        GarageFixture.Press(host, GarageFixture.Upgrade.btBuy, 0.5f);
        Assert.Equal(["Sure to Buy?"], FakeSureDialog.instance!.asked);
        FakeSureDialog.instance.ok();
        // Coins and ownership change at once, but the screen keeps its old state for half a
        // second. It is read at 0.3 seconds, before the change, and again at 0.7 seconds, after
        // it.
        host.StepSeconds(0.3f);
        Assert.Equal(5000, GameData.money);
        Assert.True(GameData.boughtCarList[1]);
        Assert.Equal(State.UNLOCKED_NOT_BOUGHT, P_UIUpgrade.instance.state);
        host.StepSeconds(0.4f);
        Assert.Equal(State.BOUGHT, P_UIUpgrade.instance.state);
        Assert.True(GarageFixture.Upgrade.ojPropertyBar!.activeSelf);
        Assert.False(GarageFixture.Upgrade.ojBuy!.activeSelf);
    }

    [Fact]
    public void A_page_open_while_the_saved_lists_are_made_anew_buys_and_upgrades_into_the_lists_the_save_holds()
    {
        using var host = GarageFixture.Start(unlockedMission: 20, money: 30000);
        GarageFixture.Open(host, UIUpgradeType.CAR);
        // As a reset of the saved data does: every list is made anew under the open page.
        GameData.boughtCarList = [true, false, false, false, false];
        GameData.carLevelList = new int[6, 3];
        GarageFixture.Press(host, GarageFixture.Upgrade.btUpgradeList[0], 0.5f);
        FakeSureDialog.instance!.ok();
        host.StepSeconds(1f);
        GarageFixture.Press(host, GarageFixture.Upgrade.btNext);
        GarageFixture.Press(host, GarageFixture.Upgrade.btBuy, 0.5f);
        FakeSureDialog.instance.ok();
        host.StepSeconds(1f);
        // These read the new arrays through GameData. A page that held on to the arrays it saw
        // when it opened would take the coins but leave this level at 0 and the car not owned.
        Assert.Equal(1, GameData.carLevelList[0, 0]);
        Assert.True(GameData.boughtCarList[1]);
        Assert.Equal(30000 - 800 - 20000, GameData.money);
    }

    [Fact]
    public void The_tesla_coil_before_its_mission_sells_through_the_unlock_dialog_at_price_plus_surcharge()
    {
        // Twenty missions fall short of the 25 this model needs, so it opens as LOCKED. The offer
        // asks 30000 plus 15000, and 50000 - 45000 leaves 5000.
        using var host = GarageFixture.Start(unlockedMission: 20, money: 50000);
        GameData.currentRocketType = 2;
        GarageFixture.Open(host, UIUpgradeType.ROCKET);
        Assert.Equal(State.LOCKED, P_UIUpgrade.instance!.state);
        Assert.True(GarageFixture.Upgrade.btUnlock!.gameObject.activeSelf);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUnlock, 0.5f);
        var dialog = P_UIUnlockBuyDialog.instance!;
        Assert.Equal("Complete Mission 25 to purchase.\nYou can get it immediately with\n45000 (original: 30000)", dialog.uiGetter!.txtUnlock_BuyTitle!.text);
        dialog.onButtonClick(dialog.uiGetter.btUnlock_Buy!);
        host.StepSeconds(1.2f);
        Assert.Equal(5000, GameData.money);
        Assert.True(GameData.boughtRocketList[2]);
        Assert.Equal(["P_UICarport", "P_UIUpgrade"], GarageFixture.Stack());
    }

    [Fact]
    public void Leaving_on_a_model_not_owned_puts_the_entry_model_back_and_keeps_the_one_in_use()
    {
        using var host = GarageFixture.Start(unlockedMission: 20);
        GarageFixture.Open(host, UIUpgradeType.CAR);
        // This shows car 1, which is not owned. Browsing must not select it, so leaving has to
        // restore both the saved choice and the model on display to 0.
        GarageFixture.Press(host, GarageFixture.Upgrade.btNext);
        host.Input.Press(KeyCode.Escape);
        host.StepSeconds(1.5f);
        Assert.Equal(["P_UICarport"], GarageFixture.Stack());
        Assert.Equal(0, GameData.currentCarType);
        Assert.Equal(0, P_GameStateController.instance!.carSwitcher!.index);
    }

    [Fact]
    public void Leaving_on_an_owned_model_makes_it_the_one_in_use_and_saves()
    {
        using var host = GarageFixture.Start();
        GameData.boughtGunList[3] = true;
        GarageFixture.Open(host, UIUpgradeType.GUN);
        // Two steps back from gun 0 wrap to 4 and then reach the owned gun 3.
        GarageFixture.Press(host, GarageFixture.Upgrade.btLast);
        GarageFixture.Press(host, GarageFixture.Upgrade.btLast);
        host.Input.Press(KeyCode.Escape);
        host.StepSeconds(1.5f);
        Assert.Equal(3, GameData.currentGunType);
        // The default of -1 tells a value that was never stored from a stored one.
        Assert.Equal(3, PlayerPrefs1.GetInt(GameData.CURRENT_GUN_TYPE_NAME, -1));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Heavy_weapon_stars_show_only_once_the_first_heavy_weapon_is_owned(bool ownFirst, bool shown)
    {
        using var host = GarageFixture.Start();
        GameData.boughtRocketList[0] = ownFirst;
        // Model 3 itself is not owned in either case, so only ownership of model 0 decides whether
        // the stars show.
        GameData.currentRocketType = 3;
        GarageFixture.Open(host, UIUpgradeType.ROCKET);
        Assert.Equal(shown, GarageFixture.Upgrade.ojDescribe!.activeSelf);
        if (!shown) return;
        // A rating is the number of star objects left active, here five for power and one for
        // range.
        Assert.Equal(5, GarageFixture.Upgrade.imgStarsPower.Count(s => s!.gameObject.activeSelf));
        Assert.Equal(1, GarageFixture.Upgrade.imgStarsRange.Count(s => s!.gameObject.activeSelf));
    }

    [Fact]
    public void The_tutorial_purchase_buys_at_once_without_asking_and_reports_it()
    {
        using var host = GarageFixture.Start(unlockedMission: 5, money: 5000);
        GarageFixture.Open(host, UIUpgradeType.ROCKET);
        // Turning the flag off skips the question for one purchase. The purchase turns it on
        // again, as the last check shows, so later ones ask as usual.
        P_UIUpgrade.instance!.isBuyShowSureDialog = false;
        GarageFixture.Press(host, GarageFixture.Upgrade.btBuy);
        Assert.Empty(FakeSureDialog.instance!.asked);
        // The first rocket costs exactly the 5000 held, so a balance equal to the price is enough.
        Assert.Equal(0, GameData.money);
        Assert.True(GameData.boughtRocketList[0]);
        Assert.True(P_UIUpgrade.instance.isBuyShowSureDialog);
    }
}
