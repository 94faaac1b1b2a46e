/*
 * Feeds H_TaskSystem with driving events by hand and checks its progress texts, its completed
 * tasks and its answers to bad or missing set-up. Most tests build the system through tasksOf
 * inside a headless host, call the event methods the road would call, and read the result back as
 * text or through isTaskComplete. Texts come back in order of task kind, not in the order the
 * tasks were given, so an index into them depends on the kinds in play. The last test needs a full
 * HighwayRun, because it looks at the display.
 */
using Engine;
using Engine.Testing;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway.Mode;

public class TaskSystemTests
{
    /// <summary>
    /// kinds and targets are paired by position. init must come before onStartGame, and the host
    /// must already be running, since this creates a GameObject.
    /// </summary>
    private static H_TaskSystem tasksOf(int[] kinds, float[] targets)
    {
        var tasks = new GameObject("H_TaskSystem").AddComponent<H_TaskSystem>();
        tasks.init(kinds, targets);
        tasks.onStartGame();
        return tasks;
    }

    [Fact]
    public void The_briefing_gets_the_long_names_and_rounded_targets_of_the_missions_tasks_in_kind_order()
    {
        using var host = HeadlessHost.Start();
        // Kind 3 is given first with target 30, yet kind 0 with target 200 comes out first: each
        // target moves with its kind.
        var tasks = tasksOf([3, 0], [30f, 200f]);
        Assert.Equal(["Continuous distance without \ncrash", "Zombies throwed away due to \ncrash"], tasks.getCurrentTaskLongNames()!);
        Assert.Equal(["200", "30"], tasks.getCurrentTaskConditons()!);
        Assert.Equal(["Safe drive", "Throwed in crash"], tasks.getCurrentTaskShortNames()!);
    }

    [Fact]
    public void A_safe_drive_keeps_its_best_stretch_across_a_crash_and_never_reads_full_before_it_completes()
    {
        using var host = HeadlessHost.Start();
        var tasks = tasksOf([0, 1], [200f, 5f]);
        // The crash ends the 150 m stretch, and the new one of 120 m is shorter, so the text stays
        // at 150. Adding 79.6 gives 199.6, which must read 199 and not round up to a full 200; the
        // last 0.4 reaches the target and completes the task.
        tasks.onDistanceUpdate(150f);
        tasks.onCarCollide();
        tasks.onDistanceUpdate(120f);
        Assert.Equal("150/200", tasks.getCurrentTaskProgressStrs()![0]);
        tasks.onDistanceUpdate(79.6f);
        Assert.Equal("199/200", tasks.getCurrentTaskProgressStrs()![0]);
        Assert.False(tasks.isTaskComplete(H_TaskType.DISTANCE_NO_COLLISION));
        tasks.onDistanceUpdate(0.4f);
        Assert.True(tasks.isTaskComplete(H_TaskType.DISTANCE_NO_COLLISION));
        Assert.Equal("200/200", tasks.getCurrentTaskProgressStrs()![0]);
        // A crash after completion undoes nothing.
        tasks.onCarCollide();
        Assert.Equal("200/200", tasks.getCurrentTaskProgressStrs()![0]);
    }

    [Theory]
    [InlineData(H_ZombieDieType.CAR_COLLIDE, H_TaskType.COLLIDE_KILLED)]
    [InlineData(H_ZombieDieType.RUB, H_TaskType.RUB_KILLED)]
    [InlineData(H_ZombieDieType.CRASH_THROW, H_TaskType.CRASH_THROW_KILLED)]
    [InlineData(H_ZombieDieType.SHOOT, H_TaskType.SHOOT_KILLED)]
    [InlineData(H_ZombieDieType.SPEED_UP_THROW, H_TaskType.SPEEDUP_THROW_KILLED)]
    public void Each_way_of_killing_counts_for_its_own_kill_task_and_a_bonus_zombie_also_for_the_bonus_task(H_ZombieDieType dieType, H_TaskType kind)
    {
        using var host = HeadlessHost.Start();
        var tasks = tasksOf([(int)kind, (int)H_TaskType.BONUS_KILLED], [2f, 2f]);
        // The second argument marks a bonus zombie. The first kill brings both tasks to 1 of 2;
        // the second, an ordinary zombie, completes the kill task and leaves the bonus task at 1.
        tasks.onZombieDie(dieType, true);
        Assert.Equal(["1/2", "1/2"], tasks.getCurrentTaskProgressStrs()!);
        tasks.onZombieDie(dieType, false);
        Assert.True(tasks.isTaskComplete(kind));
        Assert.False(tasks.isTaskComplete(H_TaskType.BONUS_KILLED));
        // Progress keeps counting past the target, but the text stops at it.
        tasks.onZombieDie(dieType, false);
        Assert.Equal("2/2", tasks.getCurrentTaskProgressStrs()![0]);
    }

    [Fact]
    public void Carrying_three_zombies_at_once_completes_a_target_of_three_and_fewer_later_undo_nothing()
    {
        using var host = HeadlessHost.Start();
        // Kind 9 is listed first but sorts after kind 1, so its text is at index 1.
        var tasks = tasksOf([9, 1], [3f, 5f]);
        tasks.onZombieCatch(1);
        // The count is the number carried at once and the task keeps the highest: 1 and then 2
        // reads 2/3, where a sum would already be 3.
        tasks.onZombieCatch(2);
        Assert.False(tasks.isTaskComplete(H_TaskType.CARRIED_ZOMBIES));
        Assert.Equal("2/3", tasks.getCurrentTaskProgressStrs()![1]);
        tasks.onZombieCatch(3);
        Assert.True(tasks.isTaskComplete(H_TaskType.CARRIED_ZOMBIES));
        tasks.onZombieCatch(1);
        Assert.True(tasks.isTaskComplete(H_TaskType.CARRIED_ZOMBIES));
        Assert.Equal("3/3", tasks.getCurrentTaskProgressStrs()![1]);
    }

    [Theory]
    [InlineData(H_TaskType.NO_SPEED_UP)]
    [InlineData(H_TaskType.NO_SHOOT)]
    [InlineData(H_TaskType.NO_USE_HEALTH_BAG)]
    public void An_abstention_task_completes_at_the_end_unless_its_event_happened_once(H_TaskType kind)
    {
        using var host = HeadlessHost.Start();
        // An abstention can be judged only when the run is over, so the task stays open until
        // onEndGame even though nothing has broken it.
        var kept = tasksOf([(int)kind], [1f]);
        Assert.False(kept.isTaskComplete(kind));
        kept.onEndGame();
        Assert.True(kept.isTaskComplete(kind));
        Assert.Equal(1, kept.getCurrentCompleteCount());

        // A second system is used because the first has already ended and completed its task.
        var broken = tasksOf([(int)kind], [1f]);
        switch (kind)
        {
            case H_TaskType.NO_SPEED_UP: broken.onUseSpeedUp(); break;
            case H_TaskType.NO_SHOOT: broken.onShoot(); break;
            default: broken.onUseHealthBag(); break;
        }
        broken.onEndGame();
        Assert.False(broken.isTaskComplete(kind));
        Assert.Equal(0, broken.getCurrentCompleteCount());
    }

    [Fact]
    public void A_task_with_target_zero_shows_empty_target_and_progress_texts()
    {
        using var host = HeadlessHost.Start();
        // A target of 0 gives an empty string in both lists but keeps its place, so the entries
        // still line up. The target 10.5 reads 10, with no half rounded up.
        var tasks = tasksOf([2, 4], [0f, 10.5f]);
        Assert.Equal(["", "10"], tasks.getCurrentTaskConditons()!);
        Assert.Equal(["", "0/10"], tasks.getCurrentTaskProgressStrs()!);
    }

    [Fact]
    public void Results_asked_before_the_tasks_were_set_log_and_answer_nothing()
    {
        using var host = HeadlessHost.Start();
        var errors = 0;
        void count(LogType type, string message)
        {
            if (type == LogType.Error && message == "hasn't init") errors++;
        }
        // Debug.logged is static, so the handler is removed in the finally block; otherwise it
        // would go on counting in later tests.
        Debug.logged += count;
        try
        {
            // Added directly rather than through tasksOf, which would call init. Each of the three
            // questions below logs its own error, hence the count of 3.
            var tasks = new GameObject("H_TaskSystem").AddComponent<H_TaskSystem>();
            Assert.Null(tasks.getCurrentTaskLongNames()!);
            Assert.Null(tasks.getCurrentTaskProgressStrs()!);
            Assert.Equal(0, tasks.getCurrentCompleteCount());
        }
        finally
        {
            Debug.logged -= count;
        }
        Assert.Equal(3, errors);
    }

    [Fact]
    public void Bad_task_lines_cost_only_the_bad_task()
    {
        using var host = HeadlessHost.Start();
        // Kind 12 yields no task and the third target has no kind. Kind 1 still gets 7, the target
        // at its own position, so dropping the bad kind must not shift the targets.
        var tasks = tasksOf([12, 1], [5f, 7f, 9f]);
        Assert.Equal(["Hit zombies"], tasks.getCurrentTaskShortNames()!);
        Assert.Equal(["7"], tasks.getCurrentTaskConditons()!);
    }

    [Fact]
    public void A_completed_task_is_announced_on_the_display_by_its_short_name()
    {
        using var run = new HighwayRun();
        run.play();
        run.tasks.onCompleteTask(H_TaskType.NO_SHOOT);
        Assert.Equal(Quarrion.UI.TaskHintState.SHOWING, run.hud.taskState);
        Assert.Equal("No shooting", run.hud.uiGetter!.txtTaskHint!.text);
    }
}
