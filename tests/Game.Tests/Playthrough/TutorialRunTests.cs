using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>A fresh save with the tutorial on, played from the menu the way a new player follows its steps.</summary>
public class TutorialRunTests
{
    /// <summary>Plays the mission the chapter map offers, doing what each tutorial step asks, and comes back to the map.</summary>
    private static void playMission(Player p, int mission)
    {
        p.startMission(mission);
        p.followAllTutorial();
        p.clickPlay();
        var driving = p.scene == GameController.SCENE_HIGH_WAY;
        if (driving) p.playDrivingToTheEnd(swerve: mission > 1);
        else p.playShooting(shoot: true);
        p.waitForResult(UIGameComplete.instance);
        // The result's lessons lead into the lottery and through its spin.
        p.leaveFirstResults(() => p.followTutorial(), () => p.followAllTutorial());
        Assert.Same(UIChapter.instance, p.top);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_new_player_is_led_through_the_first_five_missions_and_every_lesson_on_the_way_ends()
    {
        using var p = new Player(tutorial: true);
        p.followAllTutorial();
        p.press(KeyCode.Return);
        for (var m = 0; m < 5; m++)
        {
            playMission(p, m);
            Assert.Equal(m + 1, GameData.unlockedMission);
            Assert.Equal(TutorialController.TutorialState.NULL, TutorialController.instance!.tutorialState);
        }
        TutorialType[] taught =
        [
            TutorialType.G_WELCOM, TutorialType.G_SWIPE_TURN_AROUND, TutorialType.G_PRESS_TO_START, TutorialType.G_BUTTON_FIRE,
            TutorialType.GAME_COMPLETE, TutorialType.LOTTERY_ENTER, TutorialType.LOTTERY_SLIDE_ROTATE, TutorialType.LOTTERY_CLAIM,
            TutorialType.H_WELCOM, TutorialType.H_CHOOSE_CONTROL, TutorialType.H_PRESS_TO_START, TutorialType.H_LEFT_RIGHT_BUTTON,
            TutorialType.CARPORT_ENTER, TutorialType.ROCKET_VIEW_ENTER, TutorialType.ROCKET_BUY, TutorialType.CARPORT_PLAY,
            TutorialType.G_SWITCH_WEAPON, TutorialType.G_HINT_ITEM, TutorialType.G_USE_ADD_HEALTH, TutorialType.G_HAND_GRENADE,
            TutorialType.G_LANDMIND,
        ];
        p.relaunch();
        Assert.All(taught, t => Assert.True(GameData.tutorialCompleteList[(int)t], t + " is not saved as done"));
    }
}
