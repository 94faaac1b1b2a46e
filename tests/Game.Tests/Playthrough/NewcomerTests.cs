using System;
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>
/// A fresh save played from the main menu by a newcomer who follows the lessons with a reaction delay and misses,
/// through everything the first hour shows: the first five missions won without help, each result, the lottery, the
/// garage and its purchase, and the endless choice once it opens.
/// </summary>
public class NewcomerTests
{
    /// <summary>
    /// Plays the mission from the chapter map to a won result at the first try and back to the map: a lost run (the
    /// Save Me offer) fails the test.
    /// </summary>
    private static void winMission(Newcomer n, int mission)
    {
        var p = n.p;
        n.startMission(mission);
        n.startPlay();
        if (p.scene == GameController.SCENE_HIGH_WAY) n.playDriving();
        else n.playShooting();
        if (p.inGunner(GameStateSaveMe.getInstance()) || p.inHighway(H_GameStateSaveMe.getInstance()))
            throw new InvalidOperationException("the newcomer lost mission " + (mission + 1) + " at the first try; " + string.Join(" | ", n.log.TakeLast(40)));
        p.waitForResult(UIGameComplete.instance);
        // The result's lessons lead into the lottery and through its spin.
        p.leaveFirstResults(n.followLesson, () => n.followLessons());
        Assert.Same(UIChapter.instance, p.top);
    }

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_slow_and_clumsy_newcomer_still_wins_the_first_shooting_and_driving_missions(int seed)
    {
        using var p = new Player(tutorial: true);
        var n = new Newcomer(p, seed) { reaction = 0.8f, aimError = 5f, missButtonChance = 0.5f, missBlockChance = 0.35f };
        n.followLessons();
        p.press(KeyCode.Return);
        winMission(n, 0);
        winMission(n, 1);
        Assert.Equal(2, GameData.unlockedMission);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_newcomer_on_the_keyboard_ends_every_button_lesson_with_the_buttons_key()
    {
        using var p = new Player(tutorial: true);
        var n = new Newcomer(p, seed: 3) { preferKeys = true, missButtonChance = 0f };
        n.followLessons();
        p.press(KeyCode.Return);
        for (var m = 0; m < 4; m++) winMission(n, m);

        // A later session at the first night mission, then one with the endless modes open.
        void laterSession(int unlocked)
        {
            GameData.unlockedMission = unlocked;
            GameData.saveAllData();
            p.relaunch(() => GameController.isAddTutorial = true);
            p.seconds(1f);
            if (p.top != UIDailyBonus.instance) return;
            p.press(KeyCode.Return);
            p.seconds(1f);
        }
        laterSession(7);
        p.press(KeyCode.Return);
        n.startMission(7);
        n.followLessons();
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.OPEN_NIGHT_VISION]);
        laterSession(10);
        n.followLessons();
        Assert.Same(UIGameMode.instance, p.top);

        (TutorialType, KeyCode)[] expected =
        [
            (TutorialType.G_PRESS_TO_START, KeyCode.Return), (TutorialType.G_BUTTON_FIRE, KeyCode.Space),
            (TutorialType.GET_THREE_STARS_LOTTERY, KeyCode.L), (TutorialType.LOTTERY_CLAIM, KeyCode.Return),
            (TutorialType.H_PRESS_TO_START, KeyCode.Return), (TutorialType.H_LEFT_RIGHT_BUTTON, KeyCode.D),
            (TutorialType.H_LEFT_RIGHT_BUTTON, KeyCode.A), (TutorialType.ROCKET_VIEW_ENTER, KeyCode.Alpha3),
            (TutorialType.ROCKET_BUY, KeyCode.B), (TutorialType.ROCKET_BUY_BACK, KeyCode.Escape),
            (TutorialType.CARPORT_PLAY, KeyCode.Return), (TutorialType.G_SWITCH_WEAPON, KeyCode.Alpha2),
            (TutorialType.H_HINT_FIRE, KeyCode.Space), (TutorialType.OPEN_NIGHT_VISION, KeyCode.N),
            (TutorialType.PRESS_ENDLESS_MODE_BUTTON, KeyCode.E),
        ];
        Assert.Empty(expected.Except(n.keyed));
    }

    /// <summary>
    /// More newcomers, whose second drive used to end against the road blocks (seed 8: on a block it steered into
    /// while lining up a scrape).
    /// </summary>
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(9)]
    public void Other_newcomers_win_the_first_five_missions_at_the_first_try(int seed)
    {
        using var p = new Player(tutorial: true);
        var n = new Newcomer(p, seed);
        n.followLessons();
        p.press(KeyCode.Return);
        for (var m = 0; m < 5; m++)
        {
            if (m == 2)
            {
                n.reaction = 0.35f;
                n.missBlockChance = 0.1f;
            }
            winMission(n, m);
            Assert.Equal(m + 1, GameData.unlockedMission);
        }
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_newcomer_wins_the_first_five_missions_ends_every_lesson_and_is_paid_the_garage_gift_once()
    {
        using var p = new Player(tutorial: true);
        var n = new Newcomer(p);
        n.followLessons();
        p.press(KeyCode.Return);
        var gifts = 0;
        for (var m = 0; m < 5; m++)
        {
            var before = GameData.hasRocketTutorialGift;
            // Two missions in, the player has found the keys: quicker, though blocks still slip past now and then.
            if (m == 2)
            {
                n.reaction = 0.35f;
                n.missBlockChance = 0.1f;
            }
            winMission(n, m);
            if (!before && GameData.hasRocketTutorialGift) gifts++;
            Assert.Equal(m + 1, GameData.unlockedMission);
            Assert.Equal(TutorialController.TutorialState.NULL, TutorialController.instance!.tutorialState);
        }
        Assert.Equal(1, gifts);
        Assert.True(GameData.boughtRocketList[0]);
        TutorialType[] taught =
        [
            TutorialType.G_WELCOM, TutorialType.G_SWIPE_TURN_AROUND, TutorialType.G_PRESS_TO_START, TutorialType.G_BUTTON_FIRE,
            TutorialType.GAME_COMPLETE, TutorialType.GET_THREE_STARS_LOTTERY, TutorialType.LOTTERY_ENTER, TutorialType.LOTTERY_SLIDE_ROTATE,
            TutorialType.LOTTERY_CLAIM, TutorialType.H_WELCOM, TutorialType.H_CHOOSE_CONTROL, TutorialType.H_PRESS_TO_START,
            TutorialType.H_LEFT_RIGHT_BUTTON, TutorialType.CARPORT_ENTER, TutorialType.ROCKET_VIEW_ENTER, TutorialType.ROCKET_BUY,
            TutorialType.ROCKET_BUY_BACK, TutorialType.CARPORT_PLAY, TutorialType.G_SWITCH_WEAPON, TutorialType.G_HINT_ITEM,
            TutorialType.G_HINT_BLOOD, TutorialType.G_USE_ADD_HEALTH, TutorialType.G_HAND_GRENADE, TutorialType.G_LANDMIND,
        ];
        Assert.Empty(taught.Except(n.lessons));
        // Every lesson shown was ended by the newcomer and reached the save.
        p.relaunch();
        Assert.All(n.lessons.Distinct(), t => Assert.True(GameData.tutorialCompleteList[(int)t], t + " is not saved as done"));
        Assert.True(GameData.hasRocketTutorialGift);

        // A later session with the endless modes open: the menu leads to the choice, and the choice starts a run.
        GameData.unlockedMission = 10;
        GameData.saveAllData();
        p.relaunch(() => GameController.isAddTutorial = true);
        p.seconds(1f);
        // A later day: the daily bonus comes first, and the newcomer claims it.
        if (p.top == UIDailyBonus.instance)
        {
            p.click(UIDailyBonus.instance!.uiGetter!.btClaim);
            p.seconds(1f);
        }
        n.followLessons();
        Assert.Contains(TutorialType.PRESS_ENDLESS_MODE_BUTTON, n.lessons);
        Assert.Contains(TutorialType.ENTER_MODE_SELECT, n.lessons);
        Assert.Same(UIGameMode.instance, p.top);
        p.click(UIGameMode.instance!.uiGetter!.btEndless_H);
        p.passGarage();
        Assert.Equal(GameController.SCENE_HIGH_WAY, p.scene);
        Assert.Equal(GameMode.ENDLESS_H, GameController.gameMode);
    }
}
