/*
 * Checks the life of a zombie wave on the battlefield: spawning, counting deaths, the pause before
 * the next wave, the announcements and the end of the mission. Most tests start the mode, kill
 * what is on the field with huge shock wave hits and step time forward, then read ZombieLevel,
 * ZombieWave and the recorded hints. Tests of special waves start at the briefing instead, so that
 * they can change the level data before play is pressed. The game is reached through static
 * instances, so the host has to be running before they are read.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Game.Tests.Gunner.StandIns;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class WaveTests
{
    /// <summary>
    /// The built-in levels are chosen before the mode starts, and the wave sizes expected below
    /// depend on them.
    /// </summary>
    private static HeadlessHost startBattlefield()
    {
        return Mode.Battlefield.startPlaying(before: Core.CoreTestKit.useBuiltInLevels);
    }

    /// <summary>The mode controller as the battlefield's world reads it.</summary>
    private static IGunnerMode mode => SceneContext.need<IGunnerMode>()!;

    /// <summary>Kills every zombie on the field each frame until the current wave is cleared; returns the frames it took.</summary>
    private static int clearWave(HeadlessHost host, int maxFrames = 60 * 120)
    {
        var level = ZombieLevel.instance!;
        var start = level.waveIndex;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            // The list is copied first, because a death can take the zombie out of it during the
            // loop.
            foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray()) z.onShockWaveHit(100000f, 0f);
            host.Step();
            // The last wave of a mission may end the game without a new index, so the end of the
            // game also counts as cleared.
            if (level.waveIndex != start || mode.hasOver) return frame;
        }
        return -1;
    }

    [Fact]
    public void The_next_wave_starts_five_seconds_after_the_last_zombie_of_the_first_died_and_it_is_the_final_one()
    {
        using var host = startBattlefield();
        var hints = RecordingHints.install();
        Assert.True(clearWave(host) >= 0);
        var wave = ZombieWave.instance!;
        Assert.Equal(1, ZombieLevel.instance!.waveIndex);
        host.StepSeconds(4.9f);
        // At 4.9 s the total is still that of the first wave, 20; at 5.1 s the second wave has set
        // it to 31.
        Assert.Equal(20, wave.currentWaveTotal);
        host.StepSeconds(0.2f);
        Assert.Equal(31, wave.currentWaveTotal);
        // Gives the announcements time to be shown one after another before the list is compared.
        host.StepSeconds(2.1f);
        Assert.Equal(["Wave 1", "Wave Clear", "Final Wave"], hints.shown);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void Clearing_the_last_career_wave_declares_victory_once()
    {
        using var host = startBattlefield();
        // A list and not a flag, so that a second declaration of victory would make the comparison
        // with a single true fail.
        var results = new List<bool>();
        var tap = GunnerModeTap.install();
        tap.onGameOverTaken = won =>
        {
            results.Add(won);
            tap.hasOverTaken = true;
        };
        clearWave(host);
        // Waits out the five second pause, so that the next call starts on the second wave.
        host.StepSeconds(5.1f);
        clearWave(host);
        Assert.Equal([true], results);
        Assert.True(ZombieLevel.instance!.checkIsOver());
    }

    [Fact]
    public void A_wave_ends_once_and_a_death_after_its_end_ends_nothing()
    {
        using var host = startBattlefield();
        var hints = RecordingHints.install();
        Assert.True(clearWave(host) >= 0);
        var level = ZombieLevel.instance!;
        Assert.Equal(1, level.waveIndex);
        // In the pause before the next wave one more zombie falls: one that no wave sent, as a late spawn would be.
        var stray = FactoryController.instance!.create(0, ObjectType.ZOMBIE_L1, new System.Numerics.Vector3(0f, 0f, 30f))!.GetComponent<Zombie>()!;
        stray.setPath([System.Numerics.Vector3.Zero]);
        host.Step();
        stray.onShockWaveHit(100000f, 0f);
        host.Step();
        Assert.Equal(1, level.waveIndex);
        // Exactly one clear announcement may remain after the filter; a second would mean that the
        // stray's death had ended the wave again.
        Assert.Equal(["Wave Clear"], hints.shown.Where(h => h == InfoHintController.WAVE_CLEAR));
    }

    [Fact]
    public void A_spawn_that_gives_something_that_is_no_zombie_counts_as_fallen_so_the_wave_still_ends()
    {
        using var host = startBattlefield();
        using var log = new LogCapture();
        // The walkers' pool now hands out a shape that is no zombie; the heavier kinds come as ever.
        var walkers = (FactoryGroup)FactoryController.instance!.factorys[(int)ObjectType.ZOMBIE_L1]!;
        // Every prefab of the group is replaced, so whichever one is picked yields an object
        // without a Zombie component.
        walkers.prefabList = System.Array.ConvertAll(walkers.prefabList, _ => (Prefab?)new Prefab("NoZombie", () => new GameObject("NoZombie")));
        foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray())
            if (z.type == ObjectType.ZOMBIE_L1) z.onShockWaveHit(100000f, 0f);
        Assert.True(clearWave(host) >= 0, "the wave never ended");
        Assert.Equal(1, ZombieLevel.instance!.waveIndex);
        Assert.Contains(log.lines, l => l.type == LogType.Warning && l.message.Contains("which is no zombie"));
        // The rejected objects must not stay active in the pool's list of things in use.
        Assert.DoesNotContain(walkers.usingList, o => o != null && o.activeInHierarchy && o.name.StartsWith("NoZombie"));
    }

    [Fact]
    public void A_bonus_zombie_death_changes_no_wave_count()
    {
        using var host = startBattlefield();
        host.StepSeconds(1f);
        var wave = ZombieWave.instance!;
        var left = wave.currentWaveAmounts;
        var bonus = FactoryController.instance!.create(0, ObjectType.BONUS_ZOMBIE, new System.Numerics.Vector3(0f, 0f, 20f))!.GetComponent<Zombie>()!;
        Assert.True(bonus.stateMachine!.isInState(ZombieStateBonusIdle.getInstance()));
        // A bonus zombie is kept out of the registry, so it has to be killed through its own
        // reference.
        Assert.DoesNotContain(bonus, ZombieListGetter.instance!.currentZombies);
        bonus.onShockWaveHit(100000f, 0f);
        Assert.Equal(left, wave.currentWaveAmounts);
    }

    [Fact]
    public void A_wave_started_while_the_last_one_still_has_groups_waiting_is_refused()
    {
        using var host = startBattlefield();
        using var log = new LogCapture();
        host.Step();
        var wave = ZombieWave.instance!;
        var total = wave.currentWaveTotal;
        // After one frame the first wave still has groups to send. The refusal must log the error
        // and leave the total alone, since overwriting it would lose count of the running wave.
        wave.startWave(ZombieData.getLevelData(1).waveDataList![1]);
        Assert.True(log.Has(LogType.Error, "start wave error: has't complete last wave"));
        Assert.Equal(total, wave.currentWaveTotal);
    }

    [Fact]
    public void Spawning_stands_still_while_the_mode_pauses_it_and_resumes_where_it_stood()
    {
        using var host = startBattlefield();
        host.StepSeconds(1.5f);
        var wave = ZombieWave.instance!;
        var spawned = wave.hasCreatedAmounts;
        GameStateController.instance!.isPauseCreateZombie = true;
        // Far longer than the pause between spawns, so an unchanged count shows that spawning is
        // held and not just slow.
        host.StepSeconds(5f);
        Assert.Equal(spawned, wave.hasCreatedAmounts);
        GameStateController.instance!.isPauseCreateZombie = false;
        host.StepSeconds(3f);
        Assert.True(wave.hasCreatedAmounts > spawned);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void An_endless_stage_ends_with_stage_end_and_a_five_second_pause_other_waves_with_wave_clear_and_three()
    {
        var host = Mode.Battlefield.startPlaying(before: () => GameController.gameMode = GameMode.ENDLESS_G);
        using (host)
        {
            Assert.True(mode.isEndless);
            // Endless runs open every side of the vehicle.
            Assert.False(mode.isClampCameraAngle);
            var level = ZombieLevel.instance!;
            var hints = RecordingHints.install();
            // The second dimension of the preset table is the number of waves in a stage.
            var columns = ZombieData.endless_presetWaveList.GetLength(1);
            for (var w = 0; w < columns; w++)
            {
                Assert.True(clearWave(host) >= 0);
                // Only the wave that closes the stage gets the longer pause.
                var pause = w == columns - 1 ? 5f : 3f;
                Assert.Equal(pause, level.endlessWaveDelayTime);
                // The extra 0.2 s makes sure the next wave has begun before clearWave notes its
                // index.
                host.StepSeconds(pause + 0.2f);
            }
            Assert.Equal(1, mode.endlessStage);
            // The stage's announcements, the wave numbers left out.
            var said = hints.shown.Where(h => h is InfoHintController.WAVE_CLEAR or InfoHintController.STAGE_END or InfoHintController.FINAL_WAVE);
            Assert.Equal(Enumerable.Repeat("Wave Clear", columns - 1).Append("Stage End"), said);
        }
    }

    public enum EmptyWave { NoGroups, GroupsOfNone }

    /// <summary>
    /// Two ways of being empty: no groups at all, or two groups whose amounts are both 0. Neither
    /// ever produces a death, so the wave cannot rely on a last zombie falling to end it.
    /// </summary>
    private static ZombieWaveData empty(EmptyWave kind) => kind == EmptyWave.NoGroups
        ? new ZombieWaveData()
        : new ZombieWaveData([0f, 1f], [0, 1], [new List<float>(), new List<float>()], [0, 0], [1f, 1f]);

    [Theory]
    [InlineData(EmptyWave.NoGroups)]
    [InlineData(EmptyWave.GroupsOfNone)]
    public void A_wave_with_no_zombies_counts_as_cleared_and_the_next_wave_comes(EmptyWave kind)
    {
        using var host = Mode.Battlefield.startBriefing(before: () =>
        {
            GameController.forceGunnerLookDirection = CarDirection.FORWARD;
            GameController.isAddTutorial = false;
        });
        // The level data is replaced between the briefing and pressing play, so the run starts
        // with the changed waves.
        var data = GameStateController.instance!.levelData!;
        var real = data.waveDataList![0];
        data.waveDataList = [empty(kind), real];
        data.waveStartTimeList = [0.5f, 1f];
        Mode.Battlefield.pressPlay(host);
        host.StepSeconds(1f);
        // The empty wave came due at 0.5 s and by 1 s the index has moved on without a single
        // kill.
        Assert.Equal(1, ZombieLevel.instance!.waveIndex);
        host.StepSeconds(3f);
        Assert.NotEmpty(ZombieListGetter.instance!.currentZombies);
        Assert.False(mode.hasOver);
    }

    [Fact]
    public void An_empty_last_wave_ends_the_mission_in_victory()
    {
        using var host = Mode.Battlefield.startBriefing(before: () =>
        {
            GameController.forceGunnerLookDirection = CarDirection.FORWARD;
            GameController.isAddTutorial = false;
        });
        var data = GameStateController.instance!.levelData!;
        // With no later wave to move to, clearing the empty one has to end the game.
        data.waveDataList = [empty(EmptyWave.NoGroups)];
        data.waveStartTimeList = [0.5f];
        Mode.Battlefield.pressPlay(host);
        host.StepSeconds(1f);
        Assert.True(mode.hasOver);
        Assert.True(GameStateController.instance!.isVictory);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Groups_of_heavy_zombies_go_to_the_least_loaded_side_the_turret_may_face(bool clamped)
    {
        using var host = Mode.Battlefield.startBriefing(before: () => GameController.isAddTutorial = false);
        var ctrl = GameStateController.instance!;
        // The clamp and the permitted sides have to be set before the groups are started, because
        // a side is picked for a group in startCreate.
        ctrl.isClampCameraAngle = clamped;
        ctrl.canLookDirections = clamped ? [CarDirection.LEFT] : [];
        var wave = ZombieWave.instance!;
        // Four groups of 3 make 12 zombies. Clamped to the left they all go there; otherwise each
        // group finds a side that is still empty, which leaves 3 on each.
        wave.waveData = new ZombieWaveData([0f, 0f, 0f, 0f], [1, 1, 1, 1], [new List<float>(), new List<float>(), new List<float>(), new List<float>()], [3, 3, 3, 3], [1f, 1f, 1f, 1f]);
        for (var g = 0; g < 4; g++) wave.startCreate(g);
        // Sums what is still to be spawned by side, since more than one creator can serve the same
        // side.
        var perSide = wave.creatorList.GroupBy(c => c.toCarDirection).ToDictionary(s => s.Key, s => s.Sum(c => c.getWillCreateAmounts()));
        if (clamped)
        {
            Assert.Equal(12, perSide[CarDirection.LEFT]);
            Assert.All(perSide.Where(p => p.Key != CarDirection.LEFT), p => Assert.Equal(0, p.Value));
        }
        else Assert.All(perSide.Values, n => Assert.Equal(3, n));
    }
}
