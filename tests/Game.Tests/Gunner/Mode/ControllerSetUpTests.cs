/*
 * Tests how the controller of a gunner run sets itself up: which sides the turret may face, where
 * it starts, whether it is night, and the small sums for prices, hit rate and drops. The direction
 * rules and the drop count are static calls, and the price and hit rate need just a bare component
 * under a headless host. The other tests start a whole battlefield at its briefing, and pass their
 * mission, level or mode settings through the before callback, because the controller has already
 * settled its values when the start returns.
 */
using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class ControllerSetUpTests
{
    /// <summary>
    /// The clockwise order is LEFT, FORWARD, RIGHT, BACK and round again. With two sides the pick
    /// decides on which side of the start the second one lies: LEFT with pick 0 gives LEFT, FORWARD
    /// and the start is the left end, while pick 1 gives BACK, LEFT and it is not. With three sides
    /// the start sits in the middle, and the rows for one and three sides expect the flag to be
    /// true.
    /// </summary>
    [Theory]
    [InlineData(CarDirection.FORWARD, 3, 0, new[] { CarDirection.LEFT, CarDirection.FORWARD, CarDirection.RIGHT }, true)]
    [InlineData(CarDirection.LEFT, 2, 0, new[] { CarDirection.LEFT, CarDirection.FORWARD }, true)]
    [InlineData(CarDirection.LEFT, 2, 1, new[] { CarDirection.BACK, CarDirection.LEFT }, false)]
    [InlineData(CarDirection.BACK, 1, 1, new[] { CarDirection.BACK }, true)]
    [InlineData(CarDirection.RIGHT, 3, 1, new[] { CarDirection.FORWARD, CarDirection.RIGHT, CarDirection.BACK }, true)]
    public void Clamped_directions_run_clockwise_around_the_start(CarDirection start, int count, int pick, CarDirection[] expected, bool startLeft)
    {
        var sides = GameStateController.clampedDirections(start, count, pick, out var isStartLeft);
        Assert.Equal(expected, sides);
        Assert.Equal(startLeft, isStartLeft);
    }

    /// <summary>
    /// A forced side counts when the test panel is on and the side is not NULL, and it then wins
    /// whatever the lesson says. With the panel off, a forced LEFT is passed over and the open
    /// lesson gives BACK.
    /// </summary>
    [Theory]
    [InlineData(false, CarDirection.NULL, true, CarDirection.BACK)]
    [InlineData(false, CarDirection.RIGHT, true, CarDirection.RIGHT)]
    [InlineData(false, CarDirection.LEFT, false, CarDirection.BACK)]
    [InlineData(true, CarDirection.LEFT, true, CarDirection.LEFT)]
    public void The_turret_starts_at_the_back_while_the_fire_lesson_is_open_unless_the_test_panel_forces_a_side(bool lessonDone, CarDirection forced, bool testPanel, CarDirection expected)
    {
        using var host = HeadlessHost.Start();
        GameData.tutorialCompleteList[(int)Quarrion.Tutorial.TutorialType.G_BUTTON_FIRE] = lessonDone;
        GameController.forceGunnerLookDirection = forced;
        UIMainMenu.showGunnerTest = testPanel;
        // Eight seeds are tried because a random choice could match the expected side by luck on
        // one of them.
        for (var seed = 0; seed < 8; seed++)
        {
            Engine.Random.InitState(seed);
            Assert.Equal(expected, GameStateController.chooseStartDirection());
        }
    }

    [Fact]
    public void With_the_fire_lesson_done_and_no_forced_side_the_start_is_any_side()
    {
        using var host = HeadlessHost.Start();
        GameData.tutorialCompleteList[(int)Quarrion.Tutorial.TutorialType.G_BUTTON_FIRE] = true;
        // Each seed is set right before its draw, so the 64 results repeat from run to run, and
        // all four sides must turn up among them.
        var seen = Enumerable.Range(0, 64).Select(seed =>
        {
            Engine.Random.InitState(seed);
            return GameStateController.chooseStartDirection();
        }).Distinct().Count();
        Assert.Equal(4, seen);
    }

    /// <summary>The current mission's level opens <paramref name="count"/> sides.</summary>
    private static void levelOpening(int count) =>
        ZombieData.getLevelData(GameController.getGunnerLevelIndex()).canLookDirectionCount = count;

    /// <summary>
    /// The start side must be one of the open sides, otherwise the turret would begin outside its
    /// own limits.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_career_level_with_fewer_than_four_sides_clamps_the_turret_to_them(int count)
    {
        using var host = Battlefield.startBriefing(before: () => levelOpening(count));
        var ctrl = GameStateController.instance!;
        Assert.True(ctrl.isClampCameraAngle);
        Assert.Equal(count, ctrl.canLookDirectionCount);
        Assert.Equal(count, ctrl.canLookDirections!.Length);
        Assert.Contains(ctrl.startLookDirection, ctrl.canLookDirections);
        // Code that reaches the mode through the scene context has to see the same sides as the
        // controller holds.
        Assert.Equal(ctrl.canLookDirections, SceneContext.need<IGunnerMode>()!.canLookDirections);
    }

    /// <summary>
    /// When the turret is free the controller's own list is null, while the mode interface hands
    /// out an empty one, so its readers can loop over it without a null check. Each battlefield is
    /// disposed before the next one starts.
    /// </summary>
    [Fact]
    public void Four_sides_and_every_endless_run_leave_the_turret_free()
    {
        using (Battlefield.startBriefing(before: () => levelOpening(4)))
        {
            Assert.False(GameStateController.instance!.isClampCameraAngle);
            Assert.Null(GameStateController.instance.canLookDirections);
            Assert.Empty(SceneContext.need<IGunnerMode>()!.canLookDirections);
        }
        using (Battlefield.startBriefing(before: () => GameController.gameMode = GameMode.ENDLESS_G))
        {
            var ctrl = GameStateController.instance!;
            Assert.True(ctrl.isEndless);
            Assert.False(ctrl.isClampCameraAngle);
            Assert.Null(ctrl.canLookDirections);
            Assert.Null(ctrl.levelData);
        }
    }

    [Fact]
    public void A_career_mission_takes_its_night_flag_from_the_mission_list()
    {
        var night = Array.IndexOf(GameController.missionNightModeList, true);
        // IndexOf gives -1 when no mission is at night, and that must not go on to become the
        // current mission.
        Assert.True(night >= 0);
        using (Battlefield.startBriefing(before: () => GameData.currentMission = night))
            Assert.True(GameStateController.instance!.isNightMode);
        using (Battlefield.startBriefing(before: () => GameData.currentMission = 0))
            Assert.False(GameStateController.instance!.isNightMode);
    }

    [Fact]
    public void Endless_stages_are_at_night_where_the_shuffled_flags_say_two()
    {
        using var host = Battlefield.startBriefing(before: () => GameController.gameMode = GameMode.ENDLESS_G);
        var ctrl = GameStateController.instance!;
        // Sorting removes the shuffle, so this holds for any order of the three flags.
        Assert.Equal([0, 1, 2], ctrl.endlessNightModeFlagList!.OrderBy(f => f));
        Assert.Equal(ctrl.endlessNightModeFlagList![0] == 2, ctrl.isNightMode);
        // A fixed order replaces the shuffled one. The stage number wraps around the three flags:
        // stages 0, 1, 2, 3 read 2, 0, 1, 2, which gives night, day, day, night.
        ctrl.endlessNightModeFlagList = [2, 0, 1];
        var nights = new bool[4];
        for (var stage = 0; stage < 4; stage++)
        {
            ctrl.endlessStage = stage;
            ctrl.startNewStage();
            Assert.True(ctrl.imgEndlessBlack!.GetComponent<Animation>()!.IsPlaying(Quarrion.Content.Gunner.EndlessBlackView.CLIP));
            // The new stage's flag and hint are read after 1.1 seconds, once the black has had
            // time to cover the change.
            host.StepSeconds(1.1f);
            nights[stage] = ctrl.isNightMode;
            Assert.Equal("Stage Start", InfoHintController.instance!.txt!.text);
            // Behind the black the props stand anew, with freshly drawn default counts.
            var presets = PresetObjectController.instance!;
            Assert.Equal(presets.countList![0], presets.presetList[0]!.currentRemainCount);
        }
        Assert.Equal([true, false, false, true], nights);
    }

    [Fact]
    public void Entering_a_battlefield_marks_the_first_entry_and_sets_the_run_up_at_zero()
    {
        using var host = Battlefield.startBriefing();
        var ctrl = GameStateController.instance!;
        Assert.True(GameData.hasFirstEnterGame);
        Assert.False(ctrl.hasOver);
        Assert.Equal(0, ctrl.killed);
        Assert.True(ctrl.stateMachine!.isInState(GameStatePrepare.getInstance()));
        // One controller answers to both interfaces in the scene context, so either lookup must
        // lead to this same object.
        Assert.Same(ctrl, SceneContext.current.get<Quarrion.UI.IPlayModeController>());
        Assert.Same(ctrl, SceneContext.current.get<IGunnerMode>());
        Assert.NotNull(ctrl.levelData);
        Assert.Same(ctrl.levelData, SceneContext.need<IGunnerMode>()!.levelData);
    }

    /// <summary>
    /// The price is 10000 plus 5000 for each earlier purchase, so two purchases give 10000 + 2 *
    /// 5000 = 20000.
    /// </summary>
    [Theory]
    [InlineData(0, 10000)]
    [InlineData(1, 15000)]
    [InlineData(2, 20000)]
    public void Save_me_costs_five_thousand_more_each_time(int bought, int price)
    {
        using var host = HeadlessHost.Start();
        var ctrl = new GameObject("GameStateController").AddComponent<GameStateController>();
        ctrl.saveMeCount = bought;
        Assert.Equal(price, ctrl.getSaveMePrice());
    }

    /// <summary>
    /// Three hits in four shots give 3 / 4 = 0.75. Without a shot the rate must be 0 and not the
    /// result of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 4, 0.75f)]
    [InlineData(0, 5, 0f)]
    public void The_hit_rate_counts_machine_gun_bullets_and_is_zero_without_any(int hits, int shots, float rate)
    {
        using var host = HeadlessHost.Start();
        var ctrl = new GameObject("GameStateController").AddComponent<GameStateController>();
        // The shots go in through the scene context, so this also relies on the added component
        // having registered itself as the mode.
        for (var i = 0; i < shots; i++) SceneContext.need<IGunnerMode>()!.onShoot(i < hits);
        Assert.Equal(rate, ctrl.getHitRate());
        Assert.Equal(shots, ctrl.totalShootCount);
    }

    /// <summary>
    /// Equal bounds take the chance out of the draw: 2.5 rounds down to 2 and 3.5 up to 4, both to
    /// the even neighbour. Anything from 0.2 to 0.4 rounds to 0 and is lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 1)]
    [InlineData(2f, 2f, 2)]
    [InlineData(2.5f, 2.5f, 2)]
    [InlineData(3.5f, 3.5f, 4)]
    [InlineData(0f, 0f, 1)]
    public void A_drop_count_rounds_half_to_even_and_is_at_least_one(float min, float max, int count)
    {
        using var host = HeadlessHost.Start();
        Assert.Equal(count, GameStateController.dropCount(min, max));
    }
}
