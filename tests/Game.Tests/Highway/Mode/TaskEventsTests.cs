using System;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway.Mode;

/// <summary>
/// The driving tasks fed by what happens on the road: each way a zombie dies in the real scene, through its own
/// death state, counts for its own kill task and the kill counter, and a zombie thrown off at the goal for nothing.
/// </summary>
public class TaskEventsTests
{
    // Every event the road feeds the tasks with, so a case also shows which tasks a death leaves alone.
    private static readonly H_TaskType[] Watched =
    [
        H_TaskType.COLLIDE_KILLED, H_TaskType.RUB_KILLED, H_TaskType.CRASH_THROW_KILLED, H_TaskType.SHOOT_KILLED,
        H_TaskType.SPEEDUP_THROW_KILLED, H_TaskType.BONUS_KILLED, H_TaskType.NO_SPEED_UP, H_TaskType.NO_SHOOT,
        H_TaskType.CARRIED_ZOMBIES,
    ];

    public enum Death { RUN_DOWN, BONUS_RUN_DOWN, SCRAPED, CRASH_THROWN, SHOT, NITRO_THROWN, THROWN_AT_THE_GOAL }

    [Theory]
    [InlineData(Death.RUN_DOWN, new[] { H_TaskType.COLLIDE_KILLED })]
    [InlineData(Death.BONUS_RUN_DOWN, new[] { H_TaskType.COLLIDE_KILLED, H_TaskType.BONUS_KILLED })]
    [InlineData(Death.SCRAPED, new[] { H_TaskType.RUB_KILLED, H_TaskType.CARRIED_ZOMBIES })]
    [InlineData(Death.CRASH_THROWN, new[] { H_TaskType.CRASH_THROW_KILLED, H_TaskType.CARRIED_ZOMBIES })]
    [InlineData(Death.SHOT, new[] { H_TaskType.SHOOT_KILLED, H_TaskType.NO_SHOOT })]
    [InlineData(Death.NITRO_THROWN, new[] { H_TaskType.SPEEDUP_THROW_KILLED, H_TaskType.NO_SPEED_UP, H_TaskType.CARRIED_ZOMBIES })]
    [InlineData(Death.THROWN_AT_THE_GOAL, new[] { H_TaskType.CARRIED_ZOMBIES })]
    public void Each_death_on_the_road_counts_for_its_own_task_and_the_kill_counter(Death death, H_TaskType[] counted)
    {
        // Mission 4, the first with a scraping task; the walkers there are the first vehicle's.
        using var run = new HighwayRun(mission: 3, healthBags: 1);
        var tasks = run.tasks;
        // Every watched task with a target out of reach, so none completes and each keeps its count.
        foreach (var kind in Watched)
        {
            tasks.currentTaskFlags[(int)kind] = true;
            tasks.taskConditions[(int)kind] = 9f;
        }
        run.play();
        foreach (var ev in H_Taximeter.instance!.distanceEventOjList) ev.enabled = false;
        run.host.StepSeconds(2f);
        var kills = H_Collector.instance!.totalKilledZombieCount;

        var zombie = cause(run, death);

        Assert.True(zombie.hasDie, death + " left the zombie alive");
        foreach (var kind in Watched)
        {
            var expected = counted.Contains(kind) ? 1 : 0;
            Assert.True(expected == (int)MathF.Round(tasks.taskConditionFlags[(int)kind]), death + " counted " + tasks.taskConditionFlags[(int)kind] + " for " + kind);
        }
        var counts = death != Death.THROWN_AT_THE_GOAL;
        Assert.Equal(kills + (counts ? 1 : 0), H_Collector.instance.totalKilledZombieCount);
        Assert.Equal((kills + (counts ? 1 : 0)).ToString(), run.hud.uiGetter!.txtKilled!.text);
    }

    private static H_Zombie cause(HighwayRun run, Death death)
    {
        var car = run.car;
        var zombies = H_ZombieCreator.instance!;
        switch (death)
        {
            case Death.RUN_DOWN:
            {
                var zombie = standing(zombies, new Vector3(car.transform.position.X, 0f, 25f));
                run.host.StepSeconds(1.5f);
                return zombie;
            }
            case Death.BONUS_RUN_DOWN:
            {
                var zombie = zombies.createBonusZombie(150f)!;
                zombie.transform.position = new Vector3(car.transform.position.X, 0f, 25f);
                run.host.StepSeconds(1.5f);
                return zombie;
            }
            case Death.SCRAPED:
            {
                var zombie = hangOn(run, left: true);
                // Block after block along its side until it lets go, each after the last flinch has ended.
                for (var i = 0; i < 8 && !zombie.hasDie; i++)
                {
                    block(run, 0, 12f, -2.4f);
                    run.host.StepSeconds(1.5f);
                }
                return zombie;
            }
            case Death.CRASH_THROWN:
            {
                var zombie = hangOn(run, left: false);
                block(run, 0, 6f, 0f);
                run.host.StepSeconds(1f);
                return zombie;
            }
            case Death.SHOT:
            {
                var zombie = standing(zombies, new Vector3(car.transform.position.X + 5f, 0f, 70f));
                H_Collector.instance!.addAmmoProgress(1f);
                zombie.speed = H_Car.speed_Z;
                run.press(KeyCode.Space);
                // Kept in the gun's reach while the volley turns to it and fires.
                for (var i = 0; i < 240 && !zombie.hasDie; i++)
                {
                    zombie.speed = H_Car.speed_Z;
                    run.host.Step();
                }
                return zombie;
            }
            case Death.NITRO_THROWN:
            {
                var zombie = hangOn(run, left: true);
                run.press(KeyCode.N);
                run.host.StepSeconds(1f);
                return zombie;
            }
            default:
            {
                var zombie = hangOn(run, left: false);
                var meter = H_Taximeter.instance!;
                meter.distance = meter.needRunMeters - 10f;
                run.host.StepSeconds(1.5f);
                Assert.True(car.hasArrived);
                return zombie;
            }
        }
    }

    /// <summary>An attack zombie waiting at that place; kept from jumping, since these cases meet it on the road.</summary>
    private static H_Zombie standing(H_ZombieCreator zombies, Vector3 at)
    {
        zombies.attackZombieType = 0;
        var zombie = zombies.createAttackZombie(150f)!;
        zombie.transform.position = at;
        zombie.willJump = false;
        return zombie;
    }

    /// <summary>A walker on the given side, jumped on and hanging.</summary>
    private static H_Zombie hangOn(HighwayRun run, bool left)
    {
        var zombies = H_ZombieCreator.instance!;
        var (l, r) = (zombies.leftCreatedCount, zombies.rihgtCreatedCount);
        if (left) zombies.rihgtCreatedCount = 2; else zombies.leftCreatedCount = 2;
        zombies.attackZombieType = 0;
        var zombie = zombies.createAttackZombie(60f)!;
        if (left) zombies.rihgtCreatedCount = r; else zombies.leftCreatedCount = l;
        for (var i = 0; i < 240 && !zombie.stateMachine.isInState(H_ZombieStateCatchIdle.getInstance()); i++) run.host.Step();
        Assert.True(zombie.isHanging, "the zombie did not catch on");
        return zombie;
    }

    private static void block(HighwayRun run, int type, float z, float xOffset)
    {
        var blocks = H_RoadBlockCreator.instance!;
        blocks.willCreateBlockType = type;
        var b = blocks.create()!;
        b.transform.position = new Vector3(run.car.transform.position.X + xOffset, 0f, z);
    }
}
