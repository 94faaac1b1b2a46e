/*
 * Plays whole missions through Player: Return opens the chapter map, startMission leads to the
 * briefing, clickPlay starts the run and a play helper carries it to its end. The tests then wait
 * for the result screen, note pay and stars while it is up, and leave by its buttons. Wins in both
 * kinds of mission, a declined save-me, a retry and the night vision lesson are covered. Tests of
 * later missions set the progress they need in the before action.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>
/// The player's loop from the menu's Play through a mission and back to the menu, on the fixed clock. What a result
/// pays and unlocks is read back after a restart of the game on the same data folder, so it is what the save holds.
/// </summary>
public class LoopTests
{
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void A_won_shooting_mission_pays_its_coins_unlocks_the_next_and_keeps_its_stars_over_a_restart(int width, int height)
    {
        using var p = new Player(width, height);
        p.press(KeyCode.Return);
        Assert.Same(UIChapter.instance, p.top);
        p.startMission(0);
        Assert.Equal(GameController.SCENE_GUNNER_START, p.scene);
        p.clickPlay();
        Assert.True(p.inGunner(GameStatePlaying.getInstance()));
        p.playShooting(shoot: true);
        p.waitForResult(UIGameComplete.instance);
        var ctrl = GameStateController.instance!;
        // Pay and stars are noted while the result is still up, to be compared with GameData after
        // the restart.
        var earned = ctrl.moneyAdd;
        var stars = UIGameComplete.instance!.starCount;
        Assert.True(ctrl.killed > 0);
        Assert.True(earned >= GameController.missionBonusList[0], "the bonus is part of the pay");
        Assert.InRange(stars, 1, 3);
        // Equality, not just a minimum, works because this player starts without coins; a before
        // action that gave some would break it.
        Assert.Equal(earned, GameData.money);

        p.backToMenu(UIGameComplete.instance.uiGetter!.btNext);
        Assert.Equal("UIMainMenu, UIChapter", p.stack());

        p.relaunch();
        Assert.Equal(earned, GameData.money);
        // Missions count from zero, so winning mission 0 moves both the unlocked and the current
        // mission to 1, while mission 1 has no stars yet.
        Assert.Equal(1, GameData.unlockedMission);
        Assert.Equal(1, GameData.currentMission);
        Assert.Equal(stars, GameData.missionStarList[0]);
        Assert.Equal(0, GameData.missionStarList[1]);
    }

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void A_won_driving_mission_pays_unlocks_and_saves_like_a_shooting_one(int width, int height)
    {
        using var p = new Player(width, height, before: () => GameData.unlockedMission = GameData.currentMission = 1);
        p.press(KeyCode.Return);
        p.startMission(1);
        Assert.Equal(GameController.SCENE_HIGH_WAY, p.scene);
        p.clickPlay();
        Assert.True(p.inHighway(H_GameStatePlaying.getInstance()));
        p.playDrivingToTheEnd();
        p.waitForResult(UIGameComplete.instance);
        var ctrl = H_GameStateController.instance!;
        var stars = UIGameComplete.instance!.starCount;
        Assert.InRange(stars, 1, 3);
        // The bonus is only a lower bound here; the exact sum is noted next and has to come back
        // unchanged from the save.
        Assert.True(GameData.money >= GameController.missionBonusList[1]);
        var money = GameData.money;

        p.backToMenu(UIGameComplete.instance.uiGetter!.btNext);
        Assert.Equal("UIMainMenu, UIChapter", p.stack());

        p.relaunch();
        Assert.Equal(money, GameData.money);
        Assert.Equal(2, GameData.unlockedMission);
        Assert.Equal(stars, GameData.missionStarList[1]);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_lost_shooting_mission_offers_save_me_and_declined_ends_failed_with_nothing_unlocked()
    {
        using var p = new Player();
        p.press(KeyCode.Return);
        p.startMission(0);
        p.clickPlay();
        p.playShooting(shoot: false);
        Assert.True(p.inGunner(GameStateSaveMe.getInstance()));
        p.settle();
        var sure = UISureDialog.instance!;
        Assert.Same(sure, p.top);
        p.click(sure.uiGetter!.btCancel);
        p.waitForResult(UIGameFailed.instance);
        // A lost run may still have earned coins, so the amount is read rather than taken as zero,
        // and the save must hold just that.
        var earned = GameStateController.instance!.moneyAdd;

        p.backToMenu(UIGameFailed.instance!.uiGetter!.btExit);
        Assert.Equal("UIMainMenu, UIChapter", p.stack());

        p.relaunch();
        Assert.Equal(earned, GameData.money);
        Assert.Equal(0, GameData.unlockedMission);
        Assert.Equal(0, GameData.missionStarList[0]);
    }

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(0, GameController.SCENE_GUNNER_START)]
    [InlineData(1, GameController.SCENE_HIGH_WAY)]
    public void Retry_on_the_result_plays_the_won_mission_again_and_a_second_win_keeps_the_mission_unlocked(int mission, int scene)
    {
        using var p = new Player(before: () => GameData.unlockedMission = GameData.currentMission = mission);
        p.press(KeyCode.Return);
        for (var run = 0; run < 2; run++)
        {
            // Only the first run starts from the chapter map; the second is already at the
            // briefing that Retry led to.
            if (run == 0) p.startMission(mission);
            p.clickPlay();
            if (scene == GameController.SCENE_HIGH_WAY) p.playDrivingToTheEnd();
            else p.playShooting(shoot: true);
            p.waitForResult(UIGameComplete.instance);
            // Holds after both wins: for mission 0 the value is 1 after the first and still 1
            // after the second, so a replay unlocks nothing further.
            Assert.Equal(mission + 1, GameData.unlockedMission);
            // The second win leaves the loop with its result still showing, since backToMenu below
            // needs that screen's Next button.
            if (run == 1) break;
            p.click(UIGameComplete.instance!.uiGetter!.btRetry);
            // Retry comes back to the same scene number, so the scene has to be seen leaving
            // first; otherwise the check after the briefing could not tell a reload from no
            // reload.
            p.waitFor(() => p.scene == GameController.SCENE_LOADING || p.scene != scene, 5f, "the reload");
            p.waitForBriefing();
            Assert.Equal(scene, p.scene);
            // The win has unlocked the next mission, but Retry must stay on this one; the current
            // mission is checked to have moved on only after Next.
            Assert.Equal(mission, GameData.currentMission);
        }
        p.backToMenu(UIGameComplete.instance!.uiGetter!.btNext);
        Assert.Equal(mission + 1, GameData.currentMission);
        Assert.Equal(mission + 1, GameData.unlockedMission);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_first_night_mission_teaches_night_vision_on_the_briefing_and_plays_to_its_result()
    {
        using var p = new Player(tutorial: true, before: () =>
        {
            GameData.unlockedMission = GameData.currentMission = 7;
            // Marking every lesson done and then clearing two leaves just the night vision lessons
            // to come up.
            for (var i = 0; i < GameData.tutorialCompleteList.Length; i++) GameData.tutorialCompleteList[i] = true;
            GameData.tutorialCompleteList[(int)Quarrion.Tutorial.TutorialType.HINT_NIGHT_VISION] = false;
            GameData.tutorialCompleteList[(int)Quarrion.Tutorial.TutorialType.OPEN_NIGHT_VISION] = false;
        });
        p.press(KeyCode.Return);
        p.startMission(7);
        Assert.True(GameController.missionNightModeList[7]);
        var g = UIPrepare.instance!.uiGetter!;
        // Until the lesson is done its button stands in for Play, so clickPlay has to wait for
        // followAllTutorial.
        Assert.False(g.ojPlay!.activeInHierarchy);
        Assert.True(g.btNightVision!.gameObject.activeInHierarchy);
        p.followAllTutorial();
        Assert.True(GameData.tutorialCompleteList[(int)Quarrion.Tutorial.TutorialType.OPEN_NIGHT_VISION]);
        Assert.True(g.ojPlay.activeInHierarchy);
        Assert.False(g.ojNightVision!.activeInHierarchy);
        p.seconds(NightMode.DAY_NIGHT_FADE_TIME);
        // The mask counts as gone when it is disabled or nearly clear: an alpha of 0.005 passes,
        // 0.02 on an enabled mask fails.
        Assert.False(NightMode.instance!.nightDarkMask!.isActiveAndEnabled && NightMode.instance.nightDarkMask.color.a > 0.01f);
        p.clickPlay();
        Assert.True(p.inGunner(GameStatePlaying.getInstance()));
        p.playShooting(shoot: true);
        p.waitForResult(UIGameComplete.instance);
        p.backToMenu(UIGameComplete.instance!.uiGetter!.btNext);
        Assert.Equal(8, GameData.unlockedMission);
    }
}
