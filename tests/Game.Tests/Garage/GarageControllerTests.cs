/*
 * Checks the garage's controller: the screen stack, the top bar and Back button, the coin balance
 * and its saving, the choice of switcher and the ad on the showroom wall. Most tests start through
 * GarageFixture, send a button or key to P_GameStateController and then read UISwitcher, UIHead or
 * GameData. Screen changes take time, so a test steps the host before it looks at the stack.
 * GameController.nextLevel tells which scene was asked for, and tests set it to the garage first
 * so that a request for the menu is visible.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using Quarrion;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Garage;

public class GarageControllerTests
{
    [Fact]
    public void The_garage_opens_on_its_main_screen_with_the_balance()
    {
        using var host = GarageFixture.Start(money: 4321);
        Assert.Equal(["P_UICarport"], GarageFixture.Stack());
        Assert.Equal(4321, UIHead.instance!.money);
        Assert.Same(P_GameStateController.instance!.carSwitcher, P_GameStateController.instance.curerntSwitcher);
    }

    [Fact]
    public void Coins_bought_show_at_once_and_reach_the_save_at_once()
    {
        using var host = GarageFixture.Start(money: 100);
        GameController.onSuccessBuyMoney(0);
        Assert.Equal(100 + Platform.COINS_ADD[0], GameData.money);
        // Read without stepping a frame: the purchase itself must refresh the top bar.
        Assert.Equal(GameData.money, UIHead.instance!.money);
        Assert.Equal(GameData.money, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
        // The file is read as well, to show that the value is on disk and not just in memory.
        Assert.Contains("money : " + GameData.money + " : System.Int32", System.IO.File.ReadAllText(PlayerPrefs1.FileName));
        GameData.money += 5;
        // Money changed by plain assignment is expected in the save once the game loses focus,
        // which takes a frame to be noticed.
        host.backend.focused = false;
        host.Step();
        Assert.Equal(GameData.money, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Back_on_the_lone_main_screen_leaves_for_the_menu_unless_an_interstitial_shows_or_the_tutorial_locks_it(bool interstitial, bool locked, bool leaves)
    {
        using var host = GarageFixture.Start();
        // This flag is static and outlives the host, so it is cleared again before the assertions,
        // where a failure would skip the reset.
        ImmersiveInterstitialPanelVessik.IsShowing = interstitial;
        P_GameStateController.instance!.isLockBackButton = locked;
        // A scene that is not the menu, so a load of the menu shows.
        GameController.nextLevel = GameController.SCENE_CARPORT;
        host.Input.Press(KeyCode.Escape);
        host.Step(2);
        ImmersiveInterstitialPanelVessik.IsShowing = false;
        Assert.Equal(leaves ? GameController.SCENE_MENU : GameController.SCENE_CARPORT, GameController.nextLevel);
        // Leaving may already be complete, with the switcher gone, or still pending in
        // willLoadScene; both count. Staying needs a live switcher with no load pending.
        Assert.Equal(leaves, UISwitcher.instance == null || UISwitcher.instance.willLoadScene);
    }

    [Fact]
    public void The_top_bar_back_button_on_the_main_screen_loads_the_menu_and_on_the_upgrade_screen_settles_the_choice_first()
    {
        using var host = GarageFixture.Start(unlockedMission: 20);
        GarageFixture.Open(host, P_UIUpgrade.UIUpgradeType.CAR);
        GarageFixture.Press(host, GarageFixture.Upgrade.btNext);
        // The page now previews vehicle 1, so Back has a choice to settle.
        Assert.Equal(1, P_UIUpgrade.instance!.currentSubType);
        P_GameStateController.instance!.onButtonClick(GarageFixture.headBack!);
        // Vehicle 1 is not owned: the vehicle used on entry is back on the stand, and the menu is not loaded yet.
        Assert.Equal(0, P_GameStateController.instance.carSwitcher!.index);
        Assert.False(UISwitcher.instance!.willLoadScene);
        // The test closes the page itself, so that the next press of the same button happens on
        // the main screen.
        UISwitcher.instance.backToLastUI();
        host.StepSeconds(1.5f);
        Assert.Equal(["P_UICarport"], GarageFixture.Stack());
        GameController.nextLevel = GameController.SCENE_CARPORT;
        P_GameStateController.instance.onButtonClick(GarageFixture.headBack!);
        Assert.Equal(GameController.SCENE_MENU, GameController.nextLevel);
    }

    [Fact]
    public void The_store_button_opens_the_store_unless_it_is_already_the_top_screen()
    {
        using var host = GarageFixture.Start();
        P_GameStateController.instance!.onButtonClick(GarageFixture.headStore!);
        host.StepSeconds(1f);
        Assert.Equal(["P_UICarport", "UIStore"], GarageFixture.Stack());
        // A second press must not put another store on the stack, which would take two Backs to
        // leave.
        P_GameStateController.instance.onButtonClick(GarageFixture.headStore!);
        host.StepSeconds(1f);
        Assert.Equal(["P_UICarport", "UIStore"], GarageFixture.Stack());
    }

    [Fact]
    public void The_world_ad_hides_everything_but_its_placeholder_while_a_dialog_or_the_store_is_up()
    {
        using var host = GarageFixture.Start();
        var anchorGo = new GameObject("CarportAd");
        var anchor = anchorGo.AddComponent<ImmersiveAdAnchor>();
        var ad = new GameObject("ad");
        ad.transform.SetParent(anchorGo.transform, false);
        var switchedOff = new GameObject("frame");
        switchedOff.transform.SetParent(anchorGo.transform, false);
        switchedOff.SetActive(false);
        // The controller tells the placeholder from the other children by this name.
        var cube = new GameObject(P_GameStateController.AD_PLACEHOLDER_NAME);
        cube.transform.SetParent(anchorGo.transform, false);
        P_GameStateController.instance!.carportAd = anchor;

        host.Step();
        Assert.True(ad.activeSelf);
        // Switched off by hand above, yet on now: the controller sets the state of the anchor's
        // children from the screens and does not remember their earlier state.
        Assert.True(switchedOff.activeSelf);

        FakeSureDialog.instance!.open("No cash, want more?", _ => { });
        host.Step();
        Assert.False(ad.activeSelf);
        Assert.False(switchedOff.activeSelf);
        // The placeholder is left alone while its siblings are hidden.
        Assert.True(cube.activeSelf);

        UISwitcher.instance!.backToLastUI();
        host.StepSeconds(1f);
        Assert.True(ad.activeSelf);
        Assert.True(cube.activeSelf);
    }

    /// <summary>
    /// The garage as the player reaches it from the menu: the ad library up, its wall screen holding an ad. The main
    /// camera draws the ad while only the garage's screens show, and not while the store or a dialog covers the
    /// showroom; the placeholder cube is never shown.
    /// </summary>
    [Fact]
    public void The_garages_wall_ad_is_drawn_unless_the_store_or_a_dialog_covers_the_showroom()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        // The ad library and the scene registrations have to be up before the garage loads, so
        // that it finds its anchor.
        AdsBootstrap.Ensure();
        GameController.isAddTutorial = false;
        GameData.unlockedMission = 2;
        host.LoadScene(GameController.SCENE_CARPORT);
        var anchor = P_GameStateController.instance!.carportAd;
        Assert.NotNull(anchor);
        // The ad comes after an unknown number of frames, so this polls for at most 600 and lets
        // the assertion below report a miss.
        for (var i = 0; i < 600 && !anchor!.HasAd; i++) host.Step();
        Assert.True(anchor!.HasAd, "the garage's ad never came");
        host.StepSeconds(1.5f);
        var ad = anchor.adTransform!.GetComponentInChildren<MeshRenderer>()!;
        var cube = anchor.transform.Find(P_GameStateController.AD_PLACEHOLDER_NAME)!.gameObject;
        // Looks for the ad's renderer among the main camera's draw commands of the last frame,
        // which also catches an ad that is active but out of view. Single fails if that camera did
        // not render exactly once.
        bool adDrawn() => RenderPipeline.lastFrame.cameras.Single(c => c.camera == Camera.main).commands.Any(c => c.renderers.Contains(ad));
        Assert.True(adDrawn(), "the ad is not in the showroom's view");

        var head = UIHead.instance!.uiGetter!;
        click(host, head.btStore!);
        host.StepSeconds(1f);
        Assert.Same(UIStore.instance, UISwitcher.instance!.getCurrentUI(true));
        Assert.False(adDrawn());
        click(host, head.btBack!);
        host.StepSeconds(1f);
        Assert.True(adDrawn());

        // A vehicle not yet for sale offers its early unlock in a dialog over the page; Back closes it.
        click(host, P_UICarport.instance!.uiGetter!.btUpgradeCar!);
        host.StepSeconds(1.5f);
        click(host, P_UIUpgrade.instance!.uiGetter!.btNext!);
        host.StepSeconds(1.2f);
        click(host, P_UIUpgrade.instance.uiGetter.btBuy!);
        host.StepSeconds(1f);
        // Makes sure the dialog really opened, so that the hidden ad below is due to it.
        Assert.True(UISwitcher.instance.getCurrentUI(true)!.isDialog, "no dialog over the page");
        Assert.False(adDrawn());
        Assert.False(cube.activeSelf);
        host.Input.Press(KeyCode.Escape);
        host.StepSeconds(1f);
        Assert.Same(P_UIUpgrade.instance, UISwitcher.instance.getCurrentUI(true));
        // The page's close-up may look away from the wall; the ad is back, wherever the camera looks.
        Assert.True(ad.gameObject.activeInHierarchy, "the ad stays hidden after the dialog closed");
        Assert.False(cube.activeSelf);
    }

    /// <summary>A mouse click on the button where it is drawn: the pointer comes to it first, as the player's does.</summary>
    private static void click(HeadlessHost host, MyButton bt)
    {
        // The centre comes as fractions of the screen and is scaled to pixels. Move, press and
        // release each get their own frame, so the button sees the pointer over it before the
        // press and the press before the release.
        var c = bt.getCenterPos();
        host.Input.MouseMove(c.X * Screen.width, c.Y * Screen.height);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.Step();
    }

    [Theory]
    [InlineData(0, "P_CarSwitcher")]
    [InlineData(1, "GunSwitcher")]
    [InlineData(2, "RocketSwitcher")]
    [InlineData(7, "P_CarSwitcher")]
    public void A_category_selects_its_switcher_and_any_other_value_keeps_the_current_one(int type, string expected)
    {
        using var host = GarageFixture.Start();
        var c = P_GameStateController.instance!;
        c.setSwitchType(type);
        // The gun and rocket switchers are told apart by their object names, the vehicle switcher
        // by its type. Category 7 matches none, so the vehicle switcher selected at the start
        // stays.
        var name = c.curerntSwitcher is P_CarSwitcher ? "P_CarSwitcher" : c.curerntSwitcher!.gameObject.name;
        Assert.Equal(expected, name);
    }

    [Fact]
    public void Coins_bought_after_the_garage_was_left_show_in_the_next_scene_and_reach_the_save()
    {
        using var host = GarageFixture.Start(money: 100);
        host.LoadScene(GameController.SCENE_MENU);
        // Gives the menu time to build its own top bar, whose coin text is read below.
        host.StepSeconds(0.5f);
        GameController.onSuccessBuyMoney(1);
        Assert.Equal(100 + Platform.COINS_ADD[1], GameData.money);
        // The text is compared in the menu's number format, so the purchase must have redrawn the
        // bar of the new scene and not that of the garage.
        Assert.Equal(MenuView.num(GameData.money), UIHead.instance!.uiGetter!.txtCoins!.text);
        Assert.Contains("money : " + GameData.money + " : System.Int32", System.IO.File.ReadAllText(PlayerPrefs1.FileName));
    }
}
