/*
 * Buys something in the menu, garage, battlefield and highway scenes through simulated mouse
 * clicks on a headless host, then searches the texts in the GUI draw list for the balance. Each
 * test opens a scene with a known sum, taps through the UI instances to a buy button, and ends in
 * assertDrawnBalance with that starting sum. The balance and the screens are static state, so a
 * scene must be loaded before its UI instances are used, and the host is disposed when the test
 * ends.
 */
using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Game.Tests.Highway.Mode;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>
/// After a purchase, in every scene that sells, the balance the screen draws is the one the player has: each balance
/// on show reads it, none still reads the one before. The balances start at a sum no price or pack shares, so the
/// drawn texts can be searched for them.
/// </summary>
public class BalanceOnScreenTests
{
    /// <summary>
    /// The two save-me tests start from 100 instead and hand that sum to assertDrawnBalance.
    /// </summary>
    private const int START = 123456;

    /// <summary>A mouse click at the centre of where the button is drawn; the screens settle after.</summary>
    private static void tap(HeadlessHost host, MyButton? bt)
    {
        // The centre comes as fractions of the screen, so it is scaled to pixels: 0.5 across a
        // screen 800 wide gives 400.
        var c = bt!.getCenterPos();
        host.Input.MouseMove(c.X * Screen.width, c.Y * Screen.height);
        // Move, press and release each get a frame of their own, so the pointer is over the button
        // before the press and the press is seen before the release.
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.Step();
        settle(host);
        host.StepSeconds(0.5f);
    }

    /// <summary>Lets what was pressed start its screen switch, then steps until no switch runs.</summary>
    private static void settle(HeadlessHost host)
    {
        // Without these frames the loop below could find isUIChanging still false, before the
        // switch has begun, and end at once.
        host.Step(3);
        // The limit of 600 frames keeps a switch that never ends from hanging the test; the loop
        // then just stops, and it is left to the caller's checks to fail.
        for (var i = 0; i < 600 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        host.Step();
    }

    private static string[] drawnTexts() => GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text).ToArray();

    /// <summary>The balance drawn is the one held, and no balance drawn is the one before the purchase.</summary>
    private static void assertDrawnBalance(int before)
    {
        // Catches a purchase that did not go through. With money unchanged, the two checks below
        // would ask for the same text to be both present and absent.
        Assert.NotEqual(before, GameData.money);
        var texts = drawnTexts();
        // Compares whole drawn texts, not parts of them, so the balance has to be a text of its
        // own in the format of MenuView.num.
        Assert.Contains(MenuView.num(GameData.money), texts);
        Assert.DoesNotContain(MenuView.num(before), texts);
    }

    /// <summary>
    /// The main menu with START coins and no added tutorial. The balance is set before the scene
    /// loads; the caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost menu()
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        GameData.money = START;
        host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>A garage open on its showroom, for a player who has been through the first missions.</summary>
    private static HeadlessHost garage()
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        GameData.money = START;
        GameData.unlockedMission = 3;
        host.LoadScene(GameController.SCENE_CARPORT);
        host.StepSeconds(1.5f);
        return host;
    }

    [Fact]
    public void Coins_bought_in_the_menus_store_show_on_the_top_bar_over_it()
    {
        using var host = menu();
        UISwitcher.instance!.changeUI(UIChapter.instance);
        settle(host);
        tap(host, UIHead.instance!.uiGetter!.btStore);
        tap(host, UIStore.instance!.uiGetter!.btBuyList[0]);
        assertDrawnBalance(START);
    }

    [Fact]
    public void A_pack_of_the_offer_bought_in_the_menu_shows_on_the_offer()
    {
        using var host = menu();
        // The offer is started first, so that the dialog opens on one that is running.
        Quarrion.Core.Platform.startTimeLimitedOffer();
        UISwitcher.instance!.changeUI(UILimitedTimeOfferDialog.instance);
        settle(host);
        tap(host, UILimitedTimeOfferDialog.instance!.uiGetter!.btBuyList[1]);
        assertDrawnBalance(START);
    }

    [Fact]
    public void A_spin_bought_in_the_lottery_shows_on_the_wheel_and_on_the_top_bar_over_it()
    {
        using var host = menu();
        // No spins left, so the one bought brings the count to exactly 1.
        GameData.remainRotateTableCount = 0;
        var lottery = new GameObject("UILottery").AddComponent<UILottery>();
        // Gives the newly added component a frame to start before the switcher shows it.
        host.Step();
        UISwitcher.instance!.changeUI(lottery);
        settle(host);
        tap(host, lottery.uiGetter!.btOnceMore);
        Assert.Equal(1, GameData.remainRotateTableCount);
        // The wheel draws the balance too, so the text search alone would pass with the top bar
        // hidden.
        Assert.True(UIHead.instance!.uiGetter!.gameObject.activeSelf);
        assertDrawnBalance(START);
    }

    [Fact]
    public void An_upgrade_bought_in_the_garage_shows_on_the_top_bar()
    {
        using var host = garage();
        tap(host, P_UICarport.instance!.uiGetter!.btUpgradeCar);
        host.StepSeconds(0.5f);
        tap(host, P_UIUpgrade.instance!.uiGetter!.btUpgradeList[0]);
        // The upgrade button only opens a question; the level goes from 0 to 1 once OK is pressed.
        tap(host, UISureDialog.instance!.uiGetter!.btOk);
        Assert.Equal(1, GameData.carLevelList[0, 0]);
        assertDrawnBalance(START);
    }

    [Fact]
    public void Coins_bought_in_the_garages_store_show_on_the_top_bar()
    {
        using var host = garage();
        tap(host, UIHead.instance!.uiGetter!.btStore);
        tap(host, UIStore.instance!.uiGetter!.btBuyList[0]);
        assertDrawnBalance(START);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_pack_bought_in_the_battlefields_item_shop_shows_on_the_shop()
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            // Mission 5, where the item buttons are on the display.
            GameData.unlockedMission = GameData.currentMission = 4;
            GameData.money = START;
            // Zero, so that the 5 checked below are the bought pack alone.
            GameData.healthBags = 0;
        });
        settle(host);
        host.Input.Press(KeyCode.H);
        settle(host);
        // Checked before the tap, so that a shop which did not open is reported as such and not as
        // a failed purchase.
        Assert.Same(UIItemStoreDialog.instance, UISwitcher.instance!.getCurrentUI(true));
        tap(host, UIItemStoreDialog.instance!.uiGetter!.btBuyList[0]);
        Assert.Equal(5, GameData.healthBags);
        assertDrawnBalance(START);
    }

    [Fact]
    public void Coins_bought_in_the_store_over_the_battlefields_save_me_show_on_the_store()
    {
        // With 100 coins, OK on the save-me question leads to the store, as checked below.
        using var host = Battlefield.startPlaying(before: () => GameData.money = 100);
        var ctrl = GameStateController.instance!;
        ctrl.onGameOver(false);
        Battlefield.waitFor(host, GameStateSaveMe.getInstance());
        settle(host);
        tap(host, UISureDialog.instance!.uiGetter!.btOk);
        Assert.Same(UIStore.instance, UISwitcher.instance!.getCurrentUI(true));
        tap(host, UIStore.instance!.uiGetter!.btBuyList[0]);
        assertDrawnBalance(100);
    }

    [Fact]
    public void A_pack_bought_in_the_roads_item_shop_shows_on_the_shop()
    {
        using var run = new HighwayRun(money: START, healthBags: 0);
        run.press(KeyCode.Return);
        run.host.StepSeconds(2f);
        run.press(KeyCode.H);
        run.settle();
        Assert.Same(UIItemStoreDialog.instance, run.top);
        tap(run.host, UIItemStoreDialog.instance!.uiGetter!.btBuyList[0]);
        Assert.Equal(5, GameData.healthBags);
        assertDrawnBalance(START);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void Coins_bought_in_the_store_over_the_roads_save_me_show_on_the_store()
    {
        using var run = new HighwayRun(money: 100);
        run.press(KeyCode.Return);
        run.host.StepSeconds(2f);
        run.controller.onGameOver(false);
        // Waits at most 600 frames for the save-me state, so a state that never comes leads to a
        // failure further down and not to an endless loop.
        for (var i = 0; i < 600 && !run.isIn(H_GameStateSaveMe.getInstance()); i++) run.host.Step();
        run.settle();
        tap(run.host, UISureDialog.instance!.uiGetter!.btOk);
        Assert.Same(UIStore.instance, run.top);
        tap(run.host, UIStore.instance!.uiGetter!.btBuyList[0]);
        assertDrawnBalance(100);
    }
}
