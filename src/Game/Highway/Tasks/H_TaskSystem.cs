/*
 * Keeps the mission's tasks in parallel arrays indexed by the task kind's number: whether the kind
 * is in play, whether it is done, its target and its running counter. init switches the mission's
 * kinds on and stores their targets, and onStartGame clears their counters for a run. Road events
 * then feed the counters, mostly through checkCollectedTask, while onEndGame judges the kinds that
 * ask for something not to be used. The getCurrentTask methods walk the kinds in index order and
 * return the active ones only, so the same position in two of their arrays means the same task.
 */
using Quarrion.Core;

namespace Quarrion.Highway;

/// <summary>
/// Counts a career run's events for the mission's two tasks, marks a task done when its target is reached and hands
/// the briefing and the result their names, targets, progress and stars.
/// </summary>
public sealed class H_TaskSystem : MonoInstance<H_TaskSystem>
{
    /// <summary>
    /// Equals H_TaskType.NULL_END, so the valid kinds are 0 to 10. The name lists and the state
    /// arrays need this length, because loops and range checks run up to it.
    /// </summary>
    public const int TASK_AMOUNTS = 11;

    /// <summary>
    /// Entry i names kind i, so the order here and in the short list must follow H_TaskType.
    /// </summary>
    public static readonly string[] taskNameList_Long =
    [
        "Continuous distance without \ncrash",
        "Zombies hit by vehicle",
        "Zombies scraped off",
        "Zombies throwed away due to \ncrash",
        "Zombies killed by shooting",
        "Zombies throwed away by \nsprint",
        "Bonus zombies killed",
        "No Nitro used",
        "No shooting",
        "Zombies carried at the same \ntime",
        "No repair pack used",
    ];

    public static readonly string[] taskNameList =
    [
        "Safe drive",
        "Hit zombies",
        "Scraped zombies",
        "Throwed in crash",
        "Shooted zombies",
        "Throwed by sprint",
        "Total kill",
        "No Nitro",
        "No shooting",
        "Carried zombies",
        "No repair",
    ];

    public bool[] currentTaskFlags = new bool[TASK_AMOUNTS];
    public bool[] currentTaskCompleteFlags = new bool[TASK_AMOUNTS];
    public float[] taskConditions = new float[TASK_AMOUNTS];
    /// <summary>
    /// The meaning depends on the kind: a sum for the kill tasks, the distance since the last crash
    /// for the safe drive, the highest count for carried zombies, and 0 or 1 for the unused-item
    /// kinds.
    /// </summary>
    public float[] taskConditionFlags = new float[TASK_AMOUNTS];
    public bool hasInit;
    /// <summary>
    /// Best crash-free stretch so far, kept apart because a crash sets the running counter back to
    /// 0.
    /// </summary>
    public float maxDistanceNoCollision;

    /// <summary>
    /// Takes the mission's tasks, once. A kind outside the table or a target without a kind is logged and left out,
    /// so a bad data line costs that task, not the run.
    /// </summary>
    public void init(int[]? levelTaskIndexList, float[]? levelTaskConditionList)
    {
        if (hasInit) return;
        // Set before the null check, so a mission without tasks still counts as initialised and
        // the getters return empty arrays instead of null.
        hasInit = true;
        if (levelTaskIndexList is null || levelTaskConditionList is null) return;
        for (var i = 0; i < levelTaskConditionList.Length; i++)
        {
            if (i >= levelTaskIndexList.Length)
            {
                Debug.LogWarning("task target " + i + " has no task kind");
                // Targets further on would lack a kind as well, so the loop ends here; an unknown
                // kind below skips just its own entry.
                break;
            }
            var kind = levelTaskIndexList[i];
            if (kind < 0 || kind >= TASK_AMOUNTS)
            {
                Debug.LogWarning("unknown task kind " + kind);
                continue;
            }
            currentTaskFlags[kind] = true;
            taskConditions[kind] = levelTaskConditionList[i];
            taskConditionFlags[kind] = 0f;
        }
    }

    public void onStartGame()
    {
        for (var i = 0; i < TASK_AMOUNTS; i++)
        {
            if (!currentTaskFlags[i]) continue;
            currentTaskCompleteFlags[i] = false;
            taskConditionFlags[i] = 0f;
        }
    }

    /// <summary>
    /// These kinds can be judged only now, since the item could have been used at any moment of the
    /// run.
    /// </summary>
    public void onEndGame()
    {
        checkAllGameNoTask(H_TaskType.NO_SPEED_UP);
        checkAllGameNoTask(H_TaskType.NO_SHOOT);
        checkAllGameNoTask(H_TaskType.NO_USE_HEALTH_BAG);
    }

    private bool checkInit()
    {
        if (!hasInit) Debug.LogError("hasn't init");
        return hasInit;
    }

    /// <summary>
    /// Calls pick for each active kind in ascending order. Before init it logs an error and returns
    /// null, so callers must handle null as well as an empty array.
    /// </summary>
    private T[]? current<T>(Func<int, T> pick)
    {
        if (!checkInit()) return null;
        var list = new List<T>();
        for (var i = 0; i < TASK_AMOUNTS; i++)
            if (currentTaskFlags[i]) list.Add(pick(i));
        return list.ToArray();
    }

    public string[]? getCurrentTaskLongNames() => current(i => taskNameList_Long[i]);

    public string[]? getCurrentTaskShortNames() => current(i => taskNameList[i]);

    public string[]? getCurrentTaskConditons() => current(i => taskConditions[i] < 0.01f ? "" : round(taskConditions[i]).ToString());

    public string[]? getCurrentTaskProgressStrs() => current(progressStr);

    public bool[]? getCurrentTaskCompleteFlags() => current(i => currentTaskCompleteFlags[i]);

    public int getCurrentCompleteCount()
    {
        if (!checkInit()) return 0;
        var n = 0;
        for (var i = 0; i < TASK_AMOUNTS; i++)
            if (currentTaskFlags[i] && currentTaskCompleteFlags[i]) n++;
        return n;
    }

    private static int round(float x) => (int)Mathf.Round(x);

    private string progressStr(int i)
    {
        var target = taskConditions[i];
        if (target < 0.01f) return "";
        var t = round(target);
        // The counter is capped at the target, so 7 kills for a target of 5 read 5/5.
        if (i != (int)H_TaskType.DISTANCE_NO_COLLISION) return round(Math.Min(taskConditionFlags[i], target)) + "/" + t;
        // The stretch still being driven counts as well as the best earlier one. With a target of
        // 500 and a best of 499.7, rounding alone would give 500, so the clamp below shows
        // 499/500. Its inner Max keeps the upper bound from going negative when a small target
        // rounds to 0.
        maxDistanceNoCollision = Math.Min(Math.Max(maxDistanceNoCollision, taskConditionFlags[i]), target);
        if (currentTaskCompleteFlags[i]) return t + "/" + t;
        // An unfinished safe drive never reads as full.
        return Math.Clamp(round(maxDistanceNoCollision), 0, Math.Max(0, t - 1)) + "/" + t;
    }

    private static bool inTable(H_TaskType kind) => kind >= 0 && (int)kind < TASK_AMOUNTS;

    public bool isCurrentTask(H_TaskType kind) => inTable(kind) && currentTaskFlags[(int)kind];

    public bool isTaskComplete(H_TaskType kind) => inTable(kind) && currentTaskCompleteFlags[(int)kind];

    /// <summary>
    /// The counter goes on growing after the target is met, and the complete flag keeps the hint
    /// from showing again. With a target of 3 and steps of 1, the third call completes the task.
    /// </summary>
    public void checkCollectedTask(H_TaskType kind, float delta)
    {
        if (!isCurrentTask(kind)) return;
        var i = (int)kind;
        taskConditionFlags[i] += delta;
        if (!currentTaskCompleteFlags[i] && taskConditionFlags[i] >= taskConditions[i]) onCompleteTask(kind);
    }

    public void checkAllGameNoTask(H_TaskType kind)
    {
        // The counter of these kinds is 0 until the item is used and 1 afterwards, so any
        // threshold between the two separates them.
        if (isCurrentTask(kind) && taskConditionFlags[(int)kind] < 0.1f) onCompleteTask(kind);
    }

    /// <summary>
    /// Does not check that the kind is active; the callers here do that first. The flag is set even
    /// when the scene has no playing display to show the hint.
    /// </summary>
    public void onCompleteTask(H_TaskType kind)
    {
        if (!inTable(kind)) return;
        currentTaskCompleteFlags[(int)kind] = true;
        SceneContext.need<H_UIPlaying>()?.showTaskHint(taskNameList[(int)kind]);
        if (GameController.isLog) Debug.LogWarning("H_Task complete:" + kind);
    }

    public void onDistanceUpdate(float deltaMove) => checkCollectedTask(H_TaskType.DISTANCE_NO_COLLISION, deltaMove);

    public void onCarCollide()
    {
        const int i = (int)H_TaskType.DISTANCE_NO_COLLISION;
        // A finished safe drive stays finished, so later crashes leave its counter alone.
        if (!currentTaskFlags[i] || currentTaskCompleteFlags[i]) return;
        maxDistanceNoCollision = Math.Max(maxDistanceNoCollision, taskConditionFlags[i]);
        taskConditionFlags[i] = 0f;
    }

    public void onZombieDie(H_ZombieDieType dieType, bool isBonusZombie)
    {
        // The first five kill tasks follow the death kinds shifted by one: CAR_COLLIDE 0 becomes
        // COLLIDE_KILLED 1 and SPEED_UP_THROW 4 becomes SPEEDUP_THROW_KILLED 5. Reordering either
        // enum breaks this. A bonus zombie counts for its death kind and for the bonus task.
        if (dieType is >= H_ZombieDieType.CAR_COLLIDE and <= H_ZombieDieType.SPEED_UP_THROW)
            checkCollectedTask((H_TaskType)((int)dieType + 1), 1f);
        if (isBonusZombie) checkCollectedTask(H_TaskType.BONUS_KILLED, 1f);
    }

    public void onUseSpeedUp() => taskConditionFlags[(int)H_TaskType.NO_SPEED_UP] = 1f;

    public void onShoot() => taskConditionFlags[(int)H_TaskType.NO_SHOOT] = 1f;

    public void onUseHealthBag() => taskConditionFlags[(int)H_TaskType.NO_USE_HEALTH_BAG] = 1f;

    /// <summary>
    /// Keeps the peak number carried at once, not a sum: after a catch that makes 3, a later report
    /// of 2 or 3 changes nothing.
    /// </summary>
    public void onZombieCatch(int hangedCount)
    {
        const int i = (int)H_TaskType.CARRIED_ZOMBIES;
        if (hangedCount <= 0 || !currentTaskFlags[i]) return;
        if (round(taskConditionFlags[i]) >= hangedCount) return;
        // Just over the count, so an integer target is reached exactly.
        taskConditionFlags[i] = hangedCount + 0.01f;
        if (!currentTaskCompleteFlags[i] && taskConditionFlags[i] >= taskConditions[i]) onCompleteTask(H_TaskType.CARRIED_ZOMBIES);
    }
}
