/*
 * Drives the menu and garage scenes with simulated input and checks which tutorial step is
 * current, which buttons are blocked, what the player's money becomes and which screen is on top.
 * Tests prepare the static GameData, start a scene through MenuKit or StartGarage, then alternate
 * taps with enough simulated time for screens to change. The garage lesson runs from the entry
 * step through buying a heavy weapon and back to the play button, and later tests enter it midway
 * by marking the first two steps complete. Several rest on one sum: the gift is 5000 and so is the
 * price of the weapon.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Menus;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Tutorial.TutorialKit;
using State = Quarrion.Tutorial.TutorialController.TutorialState;

namespace Game.Tests.Tutorial;

public class MenuAndGarageBindingTests
{
    [Fact]
    public void With_endless_unlocked_the_menu_points_at_its_endless_button_and_the_swallowed_press_opens_the_mode_choice()
    {
        // Set before the menu starts, because the step is expected to be current as soon as
        // StartMenu returns.
        GameData.unlockedMission = 10;
        using var host = MenuKit.StartMenu();
        var tc = TutorialController.instance!;
        var menu = UIMainMenu.instance!;
        Assert.Equal(TutorialType.PRESS_ENDLESS_MODE_BUTTON, tc.currentTutorialType);
        Assert.Same(menu.uiGetter!.btEndlessMode, tc.currentBt);
        Assert.True(GameMenuController.instance!.isLockBackButton);
        // While one button is taught, its neighbour is blocked; the same flag is read again below
        // to see that the block is lifted.
        Assert.True(menu.uiGetter.btStoryMode!.isExtraIgnoreInput);
        Shown(host);
        // Escape must leave the stack alone, which shows that the back lock works and is not
        // merely set.
        host.Input.Press(KeyCode.Escape);
        host.Step(2);
        Assert.Equal(["UIMainMenu"], MenuKit.Stack());
        Tap(host, menu.uiGetter.btEndlessMode!);
        // The tap only starts hiding the lesson: the stack still holds just the menu here, and the
        // mode choice is pushed during the 1.5 seconds that follow.
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.Equal(["UIMainMenu"], MenuKit.Stack());
        host.StepSeconds(1.5f);
        Assert.Equal(["UIMainMenu", "UIGameMode"], MenuKit.Stack());
        Assert.Equal(TutorialType.ENTER_MODE_SELECT, tc.currentTutorialType);
        Assert.Same(UIGameMode.instance, tc.currentUI);
        Assert.False(menu.uiGetter.btStoryMode.isExtraIgnoreInput);
        Shown(host);
        // This step is bound to a screen and not to a button, so a tap on the screen is enough to
        // finish it.
        TapScreen(host);
        Hidden(host);
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.PRESS_ENDLESS_MODE_BUTTON]);
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.ENTER_MODE_SELECT]);
        Assert.False(GameMenuController.instance.isLockBackButton);
    }

    [Fact]
    public void A_fresh_player_sees_no_step_in_the_menu()
    {
        // No progress is set up here. The controller must exist and be idle, so a missing
        // controller cannot pass for a quiet one.
        using var host = MenuKit.StartMenu();
        Assert.NotNull(TutorialController.instance);
        Assert.Equal(State.NULL, TutorialController.instance!.tutorialState);
    }

    /// <summary>
    /// Loads the garage with the given balance and lets 1.5 seconds pass, after which callers
    /// expect the first step to be current. Money and mission are set before the scene loads.
    /// Callers that skip steps set the completion flags before calling this. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    private static HeadlessHost StartGarage(int money)
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameData.money = money;
        // The garage opens after the second mission, when the first heavy weapon can be bought.
        GameData.unlockedMission = 2;
        host.LoadScene(GameController.SCENE_CARPORT);
        host.StepSeconds(1.5f);
        return host;
    }

    /// <summary>
    /// Walks the chain CARPORT_ENTER, ROCKET_VIEW_ENTER, ROCKET_BUY, ROCKET_BUY_BACK, CARPORT_PLAY.
    /// Each tap ends one step and the next assertion names its successor, so a change in the order
    /// of steps breaks this test first.
    /// </summary>
    [Fact]
    public void The_first_garage_visit_leads_to_the_heavy_weapons_gives_the_price_buys_without_asking_and_comes_back_to_play()
    {
        using var host = StartGarage(money: 100);
        var tc = TutorialController.instance!;
        var carport = P_UICarport.instance!;
        Assert.Equal(TutorialType.CARPORT_ENTER, tc.currentTutorialType);
        Shown(host);
        panelClear(tc);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.ROCKET_VIEW_ENTER, tc.currentTutorialType);
        Assert.Same(carport.uiGetter!.btUpgradeRocket, tc.currentBt);
        // Only the heavy weapons button may answer now; the car button beside it is blocked.
        Assert.True(carport.uiGetter.btUpgradeCar!.isExtraIgnoreInput);
        Shown(host);
        panelClear(tc);
        Tap(host, carport.uiGetter.btUpgradeRocket!);
        host.StepSeconds(2f);
        var upgrade = P_UIUpgrade.instance!;
        Assert.Equal(P_UIUpgrade.UIUpgradeType.ROCKET, upgrade.upgradeType);
        Assert.Equal(TutorialType.ROCKET_BUY, tc.currentTutorialType);
        // The starting 100 plus the gift of 5000, paid on reaching the purchase step and before
        // anything is bought.
        Assert.Equal(5100, GameData.money);
        // The confirmation dialog is off for this step, so the single tap on Buy below completes
        // the purchase.
        Assert.False(upgrade.isBuyShowSureDialog);
        Shown(host);
        Assert.False(string.IsNullOrEmpty(upgrade.uiGetter!.txtName!.GetComponent<GUIText>()!.text));
        panelClear(tc);
        Tap(host, upgrade.uiGetter!.btBuy!);
        host.StepSeconds(1f);
        Assert.True(GameData.boughtRocketList[0]);
        // 5100 less the price of 5000 leaves the player's own 100, so the lesson costs nothing.
        Assert.Equal(100, GameData.money);
        // The confirmation must come back after the lesson, or later purchases would go through
        // unasked.
        Assert.True(upgrade.isBuyShowSureDialog);
        Assert.Equal(TutorialType.ROCKET_BUY_BACK, tc.currentTutorialType);
        Assert.Same(UIHead.instance!.uiGetter!.btBack, tc.currentBt);
        Shown(host);
        panelClear(tc);
        Tap(host, UIHead.instance.uiGetter.btBack!);
        host.StepSeconds(2f);
        // Going back must reveal the same garage screen, which is why the reference taken at the
        // start can still be used below.
        Assert.Same(carport, UISwitcher.instance!.getCurrentUI(true));
        Assert.Equal(TutorialType.CARPORT_PLAY, tc.currentTutorialType);
        Assert.Same(carport.uiGetter.btPlay, tc.currentBt);
        Assert.Equal(TutorialController.CARPORT_PLAY_POS, tc.highLightSceenPos);
        Assert.True(tc.ojFingerList[1]!.activeSelf);
        Shown(host);
        panelClear(tc);
    }

    /// <summary>
    /// The lesson's panel, as the last frame drew it, leaves in sight what the player is taught and reads: the button
    /// the lesson waits for, the screen's title, the showroom's model as the camera draws it on the garage's main
    /// screen, and on an upgrade page the model's name, the close-up of the weapon and the page's panels beside it.
    /// </summary>
    private static void panelClear(TutorialController tc)
    {
        // The step's name starts each message, because this helper runs at several points of one
        // test and a failure must tell which lesson it came from.
        var step = tc.currentTutorialType + ": ";
        var keep = new System.Collections.Generic.List<(string what, Rect rect)>();
        // Steps without a button of their own, such as a plain tap on the screen, add nothing
        // here.
        if (tc.currentBt?.GetComponent<GUITexture>() is { } button) keep.Add((step + "its button " + tc.currentBt.name, Drawn(button)));
        var shown = UISwitcher.instance!.getCurrentUI(false);
        var c = P_GameStateController.instance!;
        if (shown is P_UICarport carport)
        {
            keep.Add((step + "the title", DrawnPart(carport, "txtTitle")));
            keep.Add((step + "the showroom's model", modelRect(c.carSwitcher!.currentShow!)));
        }
        else if (shown is P_UIUpgrade upgrade)
        {
            keep.Add((step + "the model's name", DrawnPart(upgrade, "txtName")));
            var weapon = upgrade.upgradeType == P_UIUpgrade.UIUpgradeType.GUN ? c.gunSwitcher! : c.rocketSwitcher!;
            keep.Add((step + "the weapon's close-up", modelRect(weapon.currentShow!)));
            // These panels are looked up by name, and one that the page does not have is passed
            // over without failing.
            foreach (var part in new[] { "imgBarPanel", "imgBuyBack", "imgDescribeBack" })
                if (upgrade.GetComponentsInChildren<GUITexture>().FirstOrDefault(t => t.name == part) is { } tex)
                    keep.Add((step + part, Drawn(tex)));
        }
        // Guards against a check that passes because it looked at nothing. In the garage the title
        // and the model alone make two; a step with a button makes three.
        Assert.True(keep.Count >= 2, step + "too little to look at on " + shown);
        AssertPanelClear(tc, [.. keep]);
    }

    /// <summary>
    /// The screen rectangle, from the top left, that the camera draws the model's meshes in: the vehicle and the
    /// weapons that ride on it.
    /// </summary>
    private static Rect modelRect(GameObject model)
    {
        var cam = Camera.main!;
        // The bounds start inside out, so the first projected vertex replaces all four.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var f in model.GetComponentsInChildren<MeshFilter>())
        {
            // Filters without a mesh and objects whose renderer is missing or disabled are not
            // drawn, so they must not widen the rectangle.
            if (f.sharedMesh is not { } mesh || f.GetComponent<Renderer>() is not { enabled: true }) continue;
            // Vertices are in the mesh's own space, so each goes through its object's world matrix
            // before the camera projects it.
            var toWorld = f.transform.localToWorldMatrix;
            foreach (var v in mesh.vertices)
            {
                var p = cam.WorldToScreenPoint(System.Numerics.Vector3.Transform(v, toWorld));
                x0 = System.MathF.Min(x0, p.X); x1 = System.MathF.Max(x1, p.X);
                y0 = System.MathF.Min(y0, p.Y); y1 = System.MathF.Max(y1, p.Y);
            }
        }
        // With no vertex visited, x1 is still below x0, so this fails before a meaningless
        // rectangle can be returned.
        Assert.True(x1 > x0, model.name + " has no meshes to draw");
        // Projected points count y upwards from the bottom, while the result counts from the top.
        // On a screen 480 high, points from y 100 to 300 give a top of 180 and a height of 200.
        return new Rect(x0, Screen.height - y1, x1 - x0, y1 - y0);
    }

    /// <summary>Leaves the garage for the menu and comes back, as a player who quits the garage mid-lesson does.</summary>
    private static void revisitGarage(HeadlessHost host)
    {
        // Both loads take simulated time, and the scene index is checked after each wait, so a
        // load that has not finished fails here and not in the caller. Screens and controllers are
        // looked up again afterwards, since the garage has been loaded anew.
        GameController.loadMenuScene();
        host.StepSeconds(4f);
        Assert.Equal(GameController.SCENE_MENU, SceneManager.GetActiveScene().buildIndex);
        GameController.loadCarportScene();
        host.StepSeconds(5f);
        Assert.Equal(GameController.SCENE_CARPORT, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// Needs the garage's main screen on top. The two seconds let the upgrade page open and its
    /// step start, so callers can assert at once.
    /// </summary>
    private static void openRockets(HeadlessHost host)
    {
        Tap(host, P_UICarport.instance!.uiGetter!.btUpgradeRocket!);
        host.StepSeconds(2f);
    }

    [Fact]
    public void The_heavy_weapon_gift_is_paid_once_per_save_and_a_later_start_it_does_not_cover_is_skipped()
    {
        // With the first two steps done, the purchase step is the next to run when the heavy
        // weapons page opens.
        GameData.tutorialCompleteList[(int)TutorialType.CARPORT_ENTER] = true;
        GameData.tutorialCompleteList[(int)TutorialType.ROCKET_VIEW_ENTER] = true;
        using var host = StartGarage(money: 0);
        openRockets(host);
        Assert.Equal(TutorialType.ROCKET_BUY, TutorialController.instance!.currentTutorialType);
        Assert.Equal(5000, GameData.money);
        // The coins and the flag reach the save together, so a quit here cannot pay them again.
        Assert.Equal(5000, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
        // The fallback of 0 differs from the expected 1, so a flag that was never written fails.
        // The balance above uses -1 for the same reason.
        Assert.Equal(1, PlayerPrefs1.GetInt(GameData.HAS_ROCKET_TUTORIAL_GIFT_NAME, 0));
        // The gift is recorded while the step is still open; that is the state a player who quits
        // now comes back to.
        Assert.False(GameData.tutorialCompleteList[(int)TutorialType.ROCKET_BUY]);

        // Cut short and started again: nothing more is given, and the balance still covers the weapon.
        revisitGarage(host);
        openRockets(host);
        Assert.Equal(TutorialType.ROCKET_BUY, TutorialController.instance!.currentTutorialType);
        Assert.Equal(5000, GameData.money);

        // Spent elsewhere meanwhile: the step cannot be done, so it does not hold the screen.
        revisitGarage(host);
        // 1200 is below the price of 5000, and the gift has already been paid, so the lesson
        // cannot be finished.
        GameData.money = 1200;
        openRockets(host);
        var tc = TutorialController.instance!;
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.Equal(1200, GameData.money);
        // A skipped step must leave nothing behind: the back button is free and purchases ask for
        // confirmation again.
        Assert.False(P_GameStateController.instance!.isLockBackButton);
        Assert.True(P_UIUpgrade.instance!.isBuyShowSureDialog);
    }

    [Fact]
    public void A_save_in_debt_gets_the_gift_but_no_purchase_past_its_balance()
    {
        GameData.tutorialCompleteList[(int)TutorialType.CARPORT_ENTER] = true;
        GameData.tutorialCompleteList[(int)TutorialType.ROCKET_VIEW_ENTER] = true;
        using var host = StartGarage(money: -10);
        openRockets(host);
        var tc = TutorialController.instance!;
        // The gift is added to the debt: -10 plus 5000 is 4990, ten short of the price.
        Assert.Equal(4990, GameData.money);
        Assert.True(GameData.hasRocketTutorialGift);
        // The lesson's purchase asks nothing, so it does not run on a balance that does not pay.
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        var upgrade = P_UIUpgrade.instance!;
        Assert.True(upgrade.isBuyShowSureDialog);
        // Outside the lesson the tap on Buy asks first. Accepting with too little money buys
        // nothing, leaves the balance as it was and brings up the store.
        Tap(host, upgrade.uiGetter!.btBuy!);
        host.StepSeconds(1f);
        Tap(host, UISureDialog.instance!.uiGetter!.btOk!);
        host.StepSeconds(1f);
        Assert.False(GameData.boughtRocketList[0]);
        Assert.Equal(4990, GameData.money);
        Assert.Same(UIStore.instance, UISwitcher.instance!.getCurrentUI(true));
    }

    [Theory]
    [InlineData(P_UIUpgrade.UIUpgradeType.CAR)]
    [InlineData(P_UIUpgrade.UIUpgradeType.GUN)]
    public void The_purchase_step_starts_only_on_the_heavy_weapons_and_never_pays_on_another_page(P_UIUpgrade.UIUpgradeType page)
    {
        // The earlier steps are done and the purchase step is open, so the page opened is the only
        // thing that can hold the step back.
        GameData.tutorialCompleteList[(int)TutorialType.CARPORT_ENTER] = true;
        GameData.tutorialCompleteList[(int)TutorialType.ROCKET_VIEW_ENTER] = true;
        using var host = StartGarage(money: 0);
        var carport = P_UICarport.instance!.uiGetter!;
        Tap(host, page == P_UIUpgrade.UIUpgradeType.CAR ? carport.btUpgradeCar! : carport.btUpgradeGun!);
        host.StepSeconds(2f);
        Assert.Equal(page, P_UIUpgrade.instance!.upgradeType);
        var tc = TutorialController.instance!;
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.Equal(0, GameData.money);
        // The gift must remain unclaimed here, otherwise the visit to the heavy weapons at the end
        // could not raise the balance to 5000.
        Assert.False(GameData.hasRocketTutorialGift);
        // Back is live: the player leaves the page and the heavy weapons still teach their purchase.
        Tap(host, UIHead.instance!.uiGetter!.btBack!);
        host.StepSeconds(2f);
        Assert.Same(P_UICarport.instance, UISwitcher.instance!.getCurrentUI(true));
        openRockets(host);
        Assert.Equal(TutorialType.ROCKET_BUY, tc.currentTutorialType);
        Assert.Equal(5000, GameData.money);
    }

    [Fact]
    public void During_a_garage_step_the_top_bar_takes_no_press_and_afterwards_it_does()
    {
        using var host = StartGarage(money: 100);
        var tc = TutorialController.instance!;
        var head = UIHead.instance!.uiGetter!;
        Assert.Equal(TutorialType.CARPORT_ENTER, tc.currentTutorialType);
        Shown(host);
        Assert.True(head.btStore!.isExtraIgnoreInput);
        // The centre is a fraction of the screen, so it is scaled to pixels before the mouse moves
        // there.
        var c = head.btStore.getCenterPos();
        host.Input.MouseMove(c.X * Screen.width, c.Y * Screen.height);
        host.Step();
        // Press and release fall in separate frames after the move. The press lands on the blocked
        // store button: it opens no store, yet it still advances the entry step.
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.StepSeconds(1f);
        Assert.NotSame(UIStore.instance, UISwitcher.instance!.getCurrentUI(true));
        Assert.Equal(TutorialType.ROCKET_VIEW_ENTER, tc.currentTutorialType);
        Assert.True(head.btStore.isExtraIgnoreInput);
        Shown(host);
        Tap(host, P_UICarport.instance!.uiGetter!.btUpgradeRocket!);
        host.StepSeconds(2f);
        Assert.Equal(TutorialType.ROCKET_BUY, tc.currentTutorialType);
        Shown(host);
        // Back is pressed while the purchase step waits for Buy, so the page and the step must
        // both stay.
        Tap(host, head.btBack!);
        host.StepSeconds(1f);
        Assert.Same(P_UIUpgrade.instance, UISwitcher.instance.getCurrentUI(true));
        Assert.Equal(TutorialType.ROCKET_BUY, tc.currentTutorialType);
    }

    [Fact]
    public void After_a_shortage_the_top_bars_store_still_opens_as_the_full_screen()
    {
        // With every step complete no lesson interferes, and a balance of 0 makes the purchase run
        // short.
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = true;
        using var host = StartGarage(money: 0);
        var switcher = UISwitcher.instance!;
        openRockets(host);
        Tap(host, P_UIUpgrade.instance!.uiGetter!.btBuy!);
        host.StepSeconds(1f);
        Assert.Same(UISureDialog.instance, switcher.getCurrentUI(true));
        Tap(host, UISureDialog.instance!.uiGetter!.btOk!);
        host.StepSeconds(1f);
        var store = UIStore.instance!;
        Assert.Same(store, switcher.getCurrentUI(true));
        // Reached through the shortage, the store lies over the upgrade page as a dialog.
        Assert.True(store.isDialog);
        // The top bar stays usable over the store and closes it.
        Tap(host, UIHead.instance!.uiGetter!.btBack!);
        host.StepSeconds(1f);
        Assert.Same(P_UIUpgrade.instance, switcher.getCurrentUI(true));
        Tap(host, UIHead.instance!.uiGetter!.btStore!);
        host.StepSeconds(1.5f);
        Assert.Same(store, switcher.getCurrentUI(true));
        // It is the same store object as before, so its dialog flag has to be cleared when the top
        // bar opens it.
        Assert.False(store.isDialog);
        Assert.Same(store, switcher.getCurrentUI(false));
    }

    [Fact]
    public void The_top_bars_store_does_nothing_while_the_store_is_already_on_top_as_a_dialog()
    {
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = true;
        using var host = StartGarage(money: 0);
        var switcher = UISwitcher.instance!;
        openRockets(host);
        Tap(host, P_UIUpgrade.instance!.uiGetter!.btBuy!);
        host.StepSeconds(1f);
        Tap(host, UISureDialog.instance!.uiGetter!.btOk!);
        host.StepSeconds(1f);
        var store = UIStore.instance!;
        // Reads the live list on each call and copies the names, so the earlier snapshot does not
        // change with the list.
        string[] stack() => switcher.uiList.Select(u => u.name).ToArray();
        var before = stack();
        Assert.Same(store, switcher.getCurrentUI(true));
        Assert.True(store.isDialog);
        Tap(host, UIHead.instance!.uiGetter!.btStore!);
        host.StepSeconds(1.5f);
        // The stack must match entry for entry, so a second store pushed on top would show up
        // here.
        Assert.Equal(before, stack());
        Assert.True(store.isDialog);
        // Closed the dialog's way: the page under it is still there, shown as it was.
        Tap(host, UIHead.instance.uiGetter.btBack!);
        host.StepSeconds(1f);
        Assert.Same(P_UIUpgrade.instance, switcher.getCurrentUI(true));
        // Dropping the last name of the snapshot removes the store, the top entry; the screens
        // below must be the same and in the same order.
        Assert.Equal(before[..^1], stack());
    }

    [Fact]
    public void The_step_preview_shows_the_named_step_alone_even_when_it_was_completed()
    {
        // The variable belongs to the whole process, so the finally block removes it again;
        // otherwise later tests would start with the preview on.
        System.Environment.SetEnvironmentVariable(Quarrion.Content.Tutorial.TutorialStepPreview.ENV_NAME, "PRESS_ENDLESS_MODE_BUTTON");
        try
        {
            GameData.unlockedMission = 10;
            // A completed step would not normally run, so its appearance below can only come from
            // the preview.
            GameData.tutorialCompleteList[(int)TutorialType.PRESS_ENDLESS_MODE_BUTTON] = true;
            using var host = MenuKit.StartMenu();
            var tc = TutorialController.instance!;
            // The preview waits for DELAY, so right after the start no step is showing.
            Assert.Equal(State.NULL, tc.tutorialState);
            host.StepSeconds(Quarrion.Content.Tutorial.TutorialStepPreview.DELAY);
            Assert.Equal(TutorialType.PRESS_ENDLESS_MODE_BUTTON, tc.currentTutorialType);
            Assert.True(GameController.isAddTutorial);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable(Quarrion.Content.Tutorial.TutorialStepPreview.ENV_NAME, null);
        }
    }
}
