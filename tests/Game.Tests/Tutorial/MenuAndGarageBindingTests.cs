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
        GameData.unlockedMission = 10;
        using var host = MenuKit.StartMenu();
        var tc = TutorialController.instance!;
        var menu = UIMainMenu.instance!;
        Assert.Equal(TutorialType.PRESS_ENDLESS_MODE_BUTTON, tc.currentTutorialType);
        Assert.Same(menu.uiGetter!.btEndlessMode, tc.currentBt);
        Assert.True(GameMenuController.instance!.isLockBackButton);
        Assert.True(menu.uiGetter.btStoryMode!.isExtraIgnoreInput);
        Shown(host);
        host.Input.Press(KeyCode.Escape);
        host.Step(2);
        Assert.Equal(["UIMainMenu"], MenuKit.Stack());
        Tap(host, menu.uiGetter.btEndlessMode!);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.Equal(["UIMainMenu"], MenuKit.Stack());
        host.StepSeconds(1.5f);
        Assert.Equal(["UIMainMenu", "UIGameMode"], MenuKit.Stack());
        Assert.Equal(TutorialType.ENTER_MODE_SELECT, tc.currentTutorialType);
        Assert.Same(UIGameMode.instance, tc.currentUI);
        Assert.False(menu.uiGetter.btStoryMode.isExtraIgnoreInput);
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.PRESS_ENDLESS_MODE_BUTTON]);
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.ENTER_MODE_SELECT]);
        Assert.False(GameMenuController.instance.isLockBackButton);
    }

    [Fact]
    public void A_fresh_player_sees_no_step_in_the_menu()
    {
        using var host = MenuKit.StartMenu();
        Assert.NotNull(TutorialController.instance);
        Assert.Equal(State.NULL, TutorialController.instance!.tutorialState);
    }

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

    [Fact]
    public void The_first_garage_visit_leads_to_the_heavy_weapons_gives_the_price_buys_without_asking_and_comes_back_to_play()
    {
        using var host = StartGarage(money: 100);
        var tc = TutorialController.instance!;
        var carport = P_UICarport.instance!;
        Assert.Equal(TutorialType.CARPORT_ENTER, tc.currentTutorialType);
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.ROCKET_VIEW_ENTER, tc.currentTutorialType);
        Assert.Same(carport.uiGetter!.btUpgradeRocket, tc.currentBt);
        Assert.True(carport.uiGetter.btUpgradeCar!.isExtraIgnoreInput);
        Shown(host);
        Tap(host, carport.uiGetter.btUpgradeRocket!);
        host.StepSeconds(2f);
        var upgrade = P_UIUpgrade.instance!;
        Assert.Equal(P_UIUpgrade.UIUpgradeType.ROCKET, upgrade.upgradeType);
        Assert.Equal(TutorialType.ROCKET_BUY, tc.currentTutorialType);
        Assert.Equal(5100, GameData.money);
        Assert.False(upgrade.isBuyShowSureDialog);
        Shown(host);
        Tap(host, upgrade.uiGetter!.btBuy!);
        host.StepSeconds(1f);
        Assert.True(GameData.boughtRocketList[0]);
        Assert.Equal(100, GameData.money);
        Assert.True(upgrade.isBuyShowSureDialog);
        Assert.Equal(TutorialType.ROCKET_BUY_BACK, tc.currentTutorialType);
        Assert.Same(UIHead.instance!.uiGetter!.btBack, tc.currentBt);
        Shown(host);
        Tap(host, UIHead.instance.uiGetter.btBack!);
        host.StepSeconds(2f);
        Assert.Same(carport, UISwitcher.instance!.getCurrentUI(true));
        Assert.Equal(TutorialType.CARPORT_PLAY, tc.currentTutorialType);
        Assert.Same(carport.uiGetter.btPlay, tc.currentBt);
        Assert.Equal(TutorialController.CARPORT_PLAY_POS, tc.highLightSceenPos);
        Assert.True(tc.ojFingerList[1]!.activeSelf);
    }

    [Fact]
    public void A_purchase_step_cut_short_by_leaving_the_garage_gives_its_coins_again_on_the_next_visit()
    {
        GameData.tutorialCompleteList[(int)TutorialType.CARPORT_ENTER] = true;
        GameData.tutorialCompleteList[(int)TutorialType.ROCKET_VIEW_ENTER] = true;
        using (var host = StartGarage(money: 0))
        {
            P_UICarport.instance!.onButtonClick(P_UICarport.instance.uiGetter!.btUpgradeRocket!);
            host.StepSeconds(2f);
            Assert.Equal(TutorialType.ROCKET_BUY, TutorialController.instance!.currentTutorialType);
            Assert.Equal(5000, GameData.money);
            Assert.False(GameData.tutorialCompleteList[(int)TutorialType.ROCKET_BUY]);
            GameController.loadMenuScene();
            host.StepSeconds(4f);
            Assert.Equal(GameController.SCENE_MENU, SceneManager.GetActiveScene().buildIndex);
            GameController.loadCarportScene();
            host.StepSeconds(5f);
            Assert.Equal(GameController.SCENE_CARPORT, SceneManager.GetActiveScene().buildIndex);
            P_UICarport.instance!.onButtonClick(P_UICarport.instance.uiGetter!.btUpgradeRocket!);
            host.StepSeconds(2f);
            Assert.Equal(TutorialType.ROCKET_BUY, TutorialController.instance!.currentTutorialType);
            Assert.Equal(10000, GameData.money);
        }
    }
    [Fact]
    public void The_step_preview_shows_the_named_step_alone_even_when_it_was_completed()
    {
        System.Environment.SetEnvironmentVariable(Quarrion.Content.Tutorial.TutorialStepPreview.ENV_NAME, "PRESS_ENDLESS_MODE_BUTTON");
        try
        {
            GameData.unlockedMission = 10;
            GameData.tutorialCompleteList[(int)TutorialType.PRESS_ENDLESS_MODE_BUTTON] = true;
            using var host = MenuKit.StartMenu();
            var tc = TutorialController.instance!;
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
