using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Quarrion.Menus.P_UIUpgrade;
using Object = Engine.Object;

namespace Game.Tests.Menus;

/// <summary>How the menu's and the garage's screens find the tutorial they tell of what the player sees.</summary>
public class TutorialHookTests
{
    private const string NO_TUTORIAL = "no TutorialController in this scene; the call is skipped";

    public enum Lessons { On, Off, PlayedThrough }

    /// <summary>
    /// The scene built and its tutorial taken away before the first frame, then the screens that raise its lessons
    /// shown twice: the main menu's endless hint and the mode choice, or the garage's entry, a category and the way back.
    /// </summary>
    private static HeadlessHost playWithoutTutorial(int scene, Lessons lessons)
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameData.unlockedMission = 10;
        GameController.isAddTutorial = lessons != Lessons.Off;
        if (lessons == Lessons.PlayedThrough) Array.Fill(GameData.tutorialCompleteList, true);
        host.LoadScene(scene);
        Object.DestroyImmediate(TutorialController.instance!.gameObject);
        host.StepSeconds(1.5f);
        for (var i = 0; i < 2; i++)
        {
            if (scene == GameController.SCENE_MENU)
            {
                MenuKit.Open(host, UIGameMode.instance);
                MenuKit.Back(host);
            }
            else
            {
                Game.Tests.Garage.GarageFixture.Open(host, UIUpgradeType.ROCKET);
                UISwitcher.instance!.backToLastUI();
                host.StepSeconds(1.5f);
            }
        }
        return host;
    }

    [Theory]
    [InlineData(GameController.SCENE_MENU, Lessons.On, 1)]
    [InlineData(GameController.SCENE_MENU, Lessons.Off, 0)]
    [InlineData(GameController.SCENE_MENU, Lessons.PlayedThrough, 0)]
    [InlineData(GameController.SCENE_CARPORT, Lessons.On, 1)]
    [InlineData(GameController.SCENE_CARPORT, Lessons.Off, 0)]
    [InlineData(GameController.SCENE_CARPORT, Lessons.PlayedThrough, 0)]
    public void A_scene_without_its_tutorial_says_so_once_while_lessons_are_due_and_nothing_when_they_are_not(int scene, Lessons lessons, int errors)
    {
        using var log = new LogCapture();
        using var host = playWithoutTutorial(scene, lessons);
        Assert.Equal(errors, log.Count(NO_TUTORIAL));
        // Nothing else is said about it, and the screens went on as the player asked.
        Assert.Equal(errors, log.errors.Count);
        // The scene's own check still finds it gone: every scene that shows lessons is built with it.
        Assert.Contains(nameof(TutorialController), SceneContext.current.missing());
        Assert.Equal(scene == GameController.SCENE_MENU ? "UIMainMenu" : "P_UICarport", UISwitcher.instance!.getCurrentUI(true)!.name);
    }

    [Fact]
    public void With_its_tutorial_the_menu_tells_it_of_the_mode_choice_and_says_nothing_missing()
    {
        using var log = new LogCapture();
        GameData.unlockedMission = 10;
        GameData.tutorialCompleteList[(int)TutorialType.PRESS_ENDLESS_MODE_BUTTON] = true;
        using var host = MenuKit.StartMenu();
        MenuKit.Open(host, UIGameMode.instance);
        Assert.Equal(TutorialType.ENTER_MODE_SELECT, TutorialController.instance!.currentTutorialType);
        Assert.Equal(0, log.Count(NO_TUTORIAL));
        Assert.Empty(SceneContext.current.missing());
    }
}
