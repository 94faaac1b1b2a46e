/*
 * Drives a TaskSystem on a headless host without loading a battlefield, and reads back its texts,
 * progress and completion. The tracker helper creates one, then calls init and onStartGame, after
 * which a test reports kills, item use or the end of the game. Kill tasks complete as soon as
 * their count reaches the target, while the accuracy and no-use tasks are decided in onEndGame.
 * Results come back in order of task kind, not in the order given to init.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class TaskSystemTests
{
    /// <summary>
    /// The two arrays are parallel: kinds[i] is played for targets[i]. The tracker is returned with
    /// play already started, so tests of the state before init have to build their own.
    /// </summary>
    private static TaskSystem tracker(int[] kinds, float[] targets)
    {
        var tasks = new GameObject("TaskSystem").AddComponent<TaskSystem>();
        tasks.init(kinds, targets);
        tasks.onStartGame();
        return tasks;
    }

    /// <summary>A controller whose hit rate is <paramref name="hits"/> of <paramref name="shots"/>.</summary>
    private static void hitRate(int hits, int shots)
    {
        var ctrl = new GameObject("GameStateController").AddComponent<GameStateController>();
        // The hits come first, then the misses: 3 of 4 reports true, true, true, false, a rate of
        // 0.75. With zero shots nothing is reported.
        for (var i = 0; i < shots; i++) ctrl.onShoot(i < hits);
    }

    [Fact]
    public void The_level_default_lists_its_tasks_in_kind_order_with_their_target_texts()
    {
        using var host = HeadlessHost.Start();
        // Given as 11 then 5, but read back as 5 then 11. Each target moves with its kind, so "20"
        // comes first, and the target of 0 reads as an empty text.
        var tasks = tracker([11, 5], [0f, 20f]);
        Assert.Equal(["Zombies killed with Flame-\nthrower", "No Heavy Weapon used"], tasks.getCurrentTaskLongNames()!);
        Assert.Equal(["20", ""], tasks.getCurrentTaskConditons()!);
        Assert.Equal(["Flame killed", "No Heavy Weapon"], tasks.getCurrentTaskShortNames()!);
    }

    [Fact]
    public void The_twentieth_rocket_kill_completes_the_task_and_later_kills_stay_at_the_target()
    {
        using var host = HeadlessHost.Start();
        var tasks = tracker([4, 12], [20f, 0f]);
        // Nineteen kills stop one short of the target of 20, so the next call tests the exact
        // boundary.
        for (var i = 0; i < 19; i++) tasks.onZombieDie(ZombieDieType.ROCKET, false);
        Assert.False(tasks.isTaskComplete(TaskType.ROCKET_KILLED));
        tasks.onZombieDie(ZombieDieType.ROCKET, false);
        Assert.True(tasks.isTaskComplete(TaskType.ROCKET_KILLED));
        tasks.onZombieDie(ZombieDieType.ROCKET, false);
        // A NULL death counts for nothing: of the 22 reports, 21 reach the rocket count.
        tasks.onZombieDie(ZombieDieType.NULL, false);
        Assert.Equal(["20/20", ""], tasks.getCurrentTaskProgressStrs()!);
        // The raw count runs on to 21; only the progress text is held at 20.
        Assert.Equal(21f, tasks.taskConditionFlags[(int)TaskType.ROCKET_KILLED]);
        // The other task is not counted yet, as it can complete only in onEndGame.
        Assert.Equal(1, tasks.getCurrentCompleteCount());
    }

    [Theory]
    [InlineData(3, 4, false, "75/80(%)")]
    [InlineData(4, 5, true, "80/80(%)")]
    // 0.796 rounds to 80 but stays below the target: a failed task never reads as reached.
    [InlineData(199, 250, false, "79/80(%)")]
    [InlineData(0, 0, false, "0/80(%)")]
    public void Accuracy_is_judged_at_the_end_of_a_won_mission(int hits, int shots, bool done, string progress)
    {
        using var host = HeadlessHost.Start();
        hitRate(hits, shots);
        // Kind 0 sorts ahead of kind 1, which puts accuracy at index 1 in the lists read below.
        var tasks = tracker([1, 0], [0.8f, 0f]);
        Assert.Equal(["", "80%"], tasks.getCurrentTaskConditons()!);
        tasks.onEndGame();
        Assert.Equal(done, tasks.isTaskComplete(TaskType.HIT_RATE_GREATER));
        Assert.Equal(progress, tasks.getCurrentTaskProgressStrs()![1]);
    }

    [Theory]
    [InlineData(ItemType.HAND_GRENADE, false, true)]
    [InlineData(ItemType.LANDMINE, false, true)]
    [InlineData(ItemType.HEALTH_BAG, true, true)]
    public void Using_an_item_breaks_the_no_item_task_and_a_repair_pack_also_the_no_repair_task(ItemType item, bool breaksRepair, bool breaksItem)
    {
        using var host = HeadlessHost.Start();
        var tasks = tracker([12, 13], [0f, 0f]);
        tasks.onUseItem(item);
        tasks.onEndGame();
        // The expectations are negated because a broken task is one that stays incomplete after
        // onEndGame. The repair pack breaks both tasks, the other items only one.
        Assert.Equal(!breaksRepair, tasks.isTaskComplete(TaskType.NO_USE_HEALT_BAG));
        Assert.Equal(!breaksItem, tasks.isTaskComplete(TaskType.NO_USE_ITEM));
    }

    [Fact]
    public void No_use_tasks_complete_only_when_the_mission_is_won()
    {
        using var host = HeadlessHost.Start();
        var tasks = tracker([0, 11], [0f, 0f]);
        // Nothing has broken either task yet, but an unbroken no-use task doesn't count as
        // complete during play.
        Assert.Equal(0, tasks.getCurrentCompleteCount());
        tasks.onZombieSelfExplode();
        tasks.onEndGame();
        Assert.False(tasks.isTaskComplete(TaskType.NO_ZOMBIE_SELF_EXPLODE));
        Assert.True(tasks.isTaskComplete(TaskType.NO_USE_GREAT_WEAPON));
        Assert.Equal([false, true], tasks.getCurrentTaskCompleteFlags()!);
    }

    [Fact]
    public void Play_starting_again_clears_progress_and_completion()
    {
        using var host = HeadlessHost.Start();
        var tasks = tracker([3, 11], [1f, 0f]);
        tasks.onZombieDie(ZombieDieType.GUN, false);
        tasks.onUseGreatWeapon();
        Assert.True(tasks.isTaskComplete(TaskType.GUN_KILLED));
        // The restart has to clear both the kill and the heavy weapon use. Were the use kept, the
        // no-use task would fail at the end of this second play.
        tasks.onStartGame();
        Assert.False(tasks.isTaskComplete(TaskType.GUN_KILLED));
        Assert.Equal(["0/1", ""], tasks.getCurrentTaskProgressStrs()!);
        tasks.onEndGame();
        Assert.True(tasks.isTaskComplete(TaskType.NO_USE_GREAT_WEAPON));
    }

    [Fact]
    public void A_second_init_is_ignored()
    {
        using var host = HeadlessHost.Start();
        var tasks = tracker([11, 5], [0f, 20f]);
        // Neither kind is in the first list, so any trace of this call would show in the current
        // tasks.
        tasks.init([2, 3], [5f, 5f]);
        Assert.False(tasks.isCurrentTask(TaskType.HIT_HEAD_KILLED));
        Assert.True(tasks.isCurrentTask(TaskType.FLAME_KILLED));
    }

    [Fact]
    public void Reading_before_init_logs_an_error_and_answers_nothing()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // Built without the helper, which would call init. The list getters then answer null
        // rather than an empty list, and the count answers 0.
        var tasks = new GameObject("TaskSystem").AddComponent<TaskSystem>();
        Assert.Null(tasks.getCurrentTaskLongNames());
        Assert.Null(tasks.getCurrentTaskProgressStrs());
        Assert.Null(tasks.getCurrentTaskCompleteFlags());
        Assert.Equal(0, tasks.getCurrentCompleteCount());
        Assert.True(log.Has(LogType.Error, "hasn't init"));
    }

    [Fact]
    public void A_task_kind_outside_the_table_is_skipped_with_a_warning()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // Kind 14 is dropped alone; the valid kind beside it is still tracked.
        var tasks = tracker([14, 5], [3f, 20f]);
        Assert.Equal(["Zombies killed with Flame-\nthrower"], tasks.getCurrentTaskLongNames()!);
        Assert.True(log.Has(LogType.Warning, "unknown task kind 14 skipped"));
    }

    [Fact]
    public void The_world_reports_kills_through_the_scene_context_to_the_tracker()
    {
        using var host = HeadlessHost.Start();
        var tasks = tracker([8, 13], [2f, 0f]);
        // The tracker is reached through its interface, as a caller that doesn't know TaskSystem
        // would reach it.
        var world = SceneContext.need<IGunnerTasks>()!;
        world.onZombieDie(ZombieDieType.SHOCKWAVE, false);
        // The second argument differs between the two kills, and both count towards the target of
        // 2.
        world.onZombieDie(ZombieDieType.SHOCKWAVE, true);
        world.onUseItem(ItemType.HAND_GRENADE);
        Assert.True(tasks.isTaskComplete(TaskType.SHOCKWAVE_KILLED));
        Assert.Equal(1f, tasks.taskConditionFlags[(int)TaskType.NO_USE_ITEM]);
    }

    [Theory]
    [InlineData(ZombieDieType.HIT_HEAD, TaskType.HIT_HEAD_KILLED)]
    [InlineData(ZombieDieType.GUN, TaskType.GUN_KILLED)]
    [InlineData(ZombieDieType.ROCKET, TaskType.ROCKET_KILLED)]
    [InlineData(ZombieDieType.FLAME, TaskType.FLAME_KILLED)]
    [InlineData(ZombieDieType.LASER, TaskType.LASER_KILLED)]
    [InlineData(ZombieDieType.ELECTRICITY, TaskType.ELECTRICITY_KILLED)]
    [InlineData(ZombieDieType.SHOCKWAVE, TaskType.SHOCKWAVE_KILLED)]
    [InlineData(ZombieDieType.HAND_GREADE, TaskType.HAND_GREADE_KILLED)]
    [InlineData(ZombieDieType.LAND_MINE, TaskType.LAND_MINE_KILLED)]
    public void Each_death_kind_counts_for_its_own_kill_task_only(ZombieDieType death, TaskType task)
    {
        using var host = HeadlessHost.Start();
        // The second task has to differ from the one under test, so the gun case takes rockets
        // instead.
        var other = task == TaskType.GUN_KILLED ? TaskType.ROCKET_KILLED : TaskType.GUN_KILLED;
        // The other task's target is 1, so a single kill credited to it by mistake would complete
        // it and fail the test.
        var tasks = tracker([(int)task, (int)other], [2f, 1f]);
        tasks.onZombieDie(death, false);
        Assert.False(tasks.isTaskComplete(task));
        tasks.onZombieDie(death, true);
        Assert.True(tasks.isTaskComplete(task));
        Assert.False(tasks.isTaskComplete(other));
    }
}
