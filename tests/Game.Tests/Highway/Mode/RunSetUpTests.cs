/*
 * Starts whole highway runs through HighwayRun and checks how mode and mission shape them: night,
 * fog, tasks, the briefing, the free spin and what a retry loads. Static state in GameData and
 * GameController goes into the before callback, so that it is in place when set-up reads it. The
 * tests about results call play, then endRun, and only then read the completion screen or the
 * saved data.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway.Mode;

public class RunSetUpTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(8, true)]
    public void A_career_run_takes_its_night_and_its_tasks_from_the_mission(int mission, bool night)
    {
        using var run = new HighwayRun(mission, before: () => GameData.tutorialCompleteList[(int)TutorialType.H_WELCOM] = true);
        var c = run.controller;
        Assert.False(c.isEndless);
        Assert.Equal(night, c.isNightMode);
        // Fog belongs to the day: its texture is enabled exactly when the run is not at night.
        Assert.Equal(!night, c.ojFog!.GetComponent<GUITexture>()!.enabled);
        Assert.True(run.tasks.hasInit);
        var level = H_SectionController.instance!.levelData!;
        // currentTaskFlags has one slot per task kind, so the number of set slots, not its length,
        // must match the level's task list.
        Assert.Equal(level.levelTaskIndexList!.Length, run.tasks.currentTaskFlags.Count(f => f));
        var prepare = UIPrepare.instance!;
        Assert.True(prepare.isTaskEnable);
        Assert.Equal(run.tasks.getCurrentTaskLongNames(), prepare.taskNames);
        Assert.Equal(run.tasks.getCurrentTaskConditons(), prepare.taskConditions);
        Assert.Equal(prepare.taskNames![0], prepare.uiGetter!.txtTaskNames[0]!.text);
    }

    /// <summary>
    /// The tasks are still set up here and only the briefing leaves them out, so hasInit and
    /// isTaskEnable differ.
    /// </summary>
    [Fact]
    public void Before_the_first_driving_lesson_the_briefing_hides_its_tasks()
    {
        using var run = new HighwayRun(1, before: () => GameController.isAddTutorial = true);
        Assert.False(UIPrepare.instance!.isTaskEnable);
        Assert.True(run.tasks.hasInit);
    }

    [Fact]
    public void An_endless_run_has_no_tasks_and_draws_its_night_stages_from_a_shuffle_of_three()
    {
        using var run = new HighwayRun(mode: GameMode.ENDLESS_H);
        var c = run.controller;
        Assert.True(c.isEndless);
        Assert.Equal([0, 1, 2], c.endlessNightModeFlagList!.OrderBy(v => v));
        // The shuffle is random, so the start is checked against its first entry: 2 means night, 0
        // and 1 mean day.
        Assert.Equal(c.endlessNightModeFlagList![0] == 2, c.isNightMode);
        Assert.False(run.tasks.hasInit);
        Assert.False(UIPrepare.instance!.isTaskEnable);
        Assert.True(GameData.hasFirstEnterGame);
    }

    [Fact]
    public void Endless_stages_turn_night_and_day_as_their_shuffle_says_and_the_fog_follows()
    {
        using var run = new HighwayRun(mode: GameMode.ENDLESS_H);
        var c = run.controller;
        // Entry stage % 3 decides: stages 1 and 4 read 2 and are night, stage 2 reads 1 and stage
        // 3 reads 0, both day. The run may have begun at night, so flag, fog and look are put to
        // day first.
        c.endlessNightModeFlagList = [0, 2, 1];
        c.isNightMode = false;
        var fog = c.ojFog!.GetComponent<GUITexture>()!;
        fog.enabled = true;
        var look = Quarrion.Gunner.NightMode.instance!;
        look.setNightState(Quarrion.Gunner.NightMode.State.DAY);
        foreach (var (stage, night) in new[] { (1, true), (4, true), (2, false), (3, false) })
        {
            c.endlessStage = stage;
            c.onNewStage();
            Assert.Equal(night, c.isNightMode);
            // Stages are long; the two-second blends are over before the next.
            run.host.StepSeconds(2.5f);
            Assert.Equal(!night, fog.enabled);
            Assert.Equal(night, look.nightModeMask!.gameObject.activeSelf);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Both_tasks_done_grant_the_missions_free_spin_only_the_first_time(bool usedBefore, int spins)
    {
        using var run = new HighwayRun(3, before: () => GameData.hasMissionFreeLotteryList[3] = usedBefore);
        run.play();
        // The index of a set flag is its task kind, which is what onCompleteTask takes.
        foreach (var (kind, done) in run.tasks.currentTaskFlags.Select((f, i) => (i, f)).Where(t => t.f))
            run.tasks.onCompleteTask((H_TaskType)kind);
        // Read after the tasks complete, so the difference is what ending the run adds.
        var before = GameData.remainRotateTableCount;
        run.endRun(true);
        Assert.Equal(before + spins, GameData.remainRotateTableCount);
        Assert.True(GameData.hasMissionFreeLotteryList[3]);
        Assert.Equal(spins == 1, UIGameComplete.instance!.willShowFreeLottery);
        Assert.Equal(3, UIGameComplete.instance.starCount);
        Assert.Equal(3, GameData.missionStarList[3]);
    }

    [Theory]
    [InlineData(1, GameController.SCENE_HIGH_WAY)]
    [InlineData(5, GameController.SCENE_CARPORT)]
    public void Retry_after_a_won_mission_replays_it_straight_away_early_on_and_through_the_garage_later(int mission, int next)
    {
        // nextLevel starts as the highway, so mission 5 passes only if the retry changes it to the
        // garage.
        using var run = new HighwayRun(mission, before: () => GameController.nextLevel = GameController.SCENE_HIGH_WAY);
        run.play();
        run.endRun(true);
        run.host.StepSeconds(6f);
        run.press(KeyCode.R);
        Assert.Equal(mission, GameController.getCareerLevel());
        Assert.Equal(next, GameController.nextLevel);
        run.host.StepSeconds(2f);
        Assert.Equal(GameController.SCENE_LOADING, SceneManager.GetActiveScene().buildIndex);
    }
}
