/*
 * Tracks which mission tasks a level sets, how far each has come and whether it is complete. Four
 * parallel arrays, indexed by TaskType value, hold the state: init fills them from the level's
 * lists, onStartGame clears the progress for a run, reports from the world update it during play,
 * and onEndGame judges the tasks that can only be settled at the end. Completion goes through
 * onCompleteTask, which also shows the hint. The display getters turn the same arrays into compact
 * lists and need init first.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Keeps track of the mission's two tasks during a run: kill tasks complete during play, the no-use tasks and the
/// accuracy task are judged when the mission is won.
/// </summary>
public sealed class TaskSystem : MonoInstance<TaskSystem>, IGunnerTasks
{
    /// <summary>
    /// Equals TaskType.NULL_END, so valid kinds run from 0 to 13. A new kind needs this count, the
    /// enum and both name lists changed together.
    /// </summary>
    public const int TASK_AMOUNTS = 14;
    public const string NOT_INIT = "hasn't init";

    public bool[] currentTaskFlags = new bool[TASK_AMOUNTS];
    public bool[] currentTaskCompleteFlags = new bool[TASK_AMOUNTS];
    public float[] taskConditions = new float[TASK_AMOUNTS];
    /// <summary>
    /// Progress by kind: a running total for the kill tasks, and 0 or 1 for the no-use tasks, where
    /// 1 means the rule was broken. The accuracy task is judged from the hit rate instead.
    /// </summary>
    public float[] taskConditionFlags = new float[TASK_AMOUNTS];

    public static readonly string[] taskNameList_Long =
    [
        "No zombie self-destructed",
        "Shooting accuracy",
        "Headshot killed",
        "Zombies killed with machine \ngun",
        "Zombies killed with Rocket \nLauncher",
        "Zombies killed with Flame-\nthrower",
        "Zombies killed with Laser \nCleaver",
        "Zombies killed with Tesla Coil",
        "Zombies killed with Shockwaver",
        "Zombies killed with grenades",
        "Zombies killed with mines",
        "No Heavy Weapon used",
        "No repair pack used",
        "No item used",
    ];

    public static readonly string[] taskNameList =
    [
        "No self-destruction",
        "Accuracy",
        "Headshot",
        "Machine Gun killed",
        "Rocket killed",
        "Flame killed",
        "Laser killed",
        "Electricity killed",
        "Shockwave killed",
        "Grenades killed",
        "Mines killed",
        "No Heavy Weapon",
        "No repair",
        "No item used",
    ];

    public bool hasInit;

    /// <summary>
    /// Keeps the markers NULL_STAR (-1) and NULL_END (14) from being used as an array index.
    /// </summary>
    private static bool isKind(TaskType type) => type >= 0 && (int)type < TASK_AMOUNTS;

    /// <summary>Once per scene: a second call, with whatever lists, changes nothing.</summary>
    public void init(int[]? levelTaskIndexList, float[]? levelTaskConditionList)
    {
        if (hasInit) return;
        // Set before the null check, so a level without lists still counts as initialised and the
        // getters return empty arrays rather than null.
        hasInit = true;
        if (levelTaskIndexList is null || levelTaskConditionList is null) return;
        // Stops at the end of the shorter list, so an unpaired entry is ignored. A kind listed
        // twice takes the later condition.
        for (var i = 0; i < levelTaskConditionList.Length && i < levelTaskIndexList.Length; i++)
        {
            var t = levelTaskIndexList[i];
            if (t < 0 || t >= TASK_AMOUNTS)
            {
                Debug.LogWarning("unknown task kind " + t + " skipped");
                continue;
            }
            currentTaskFlags[t] = true;
            taskConditions[t] = levelTaskConditionList[i];
            taskConditionFlags[t] = 0f;
        }
    }

    /// <summary>The world reports kills and what the player used through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IGunnerTasks>(this);

    public void onStartGame()
    {
        for (var i = 0; i < TASK_AMOUNTS; i++)
        {
            if (!currentTaskFlags[i]) continue;
            currentTaskCompleteFlags[i] = false;
            taskConditionFlags[i] = 0f;
        }
    }

    public void onEndGame()
    {
        // Meant to run once per run: these checks do not look at the complete flag, so a second
        // call would show the hints again.
        checkAllGameNoTask(TaskType.NO_ZOMBIE_SELF_EXPLODE);
        checkAllGameNoTask(TaskType.NO_USE_GREAT_WEAPON);
        checkAllGameNoTask(TaskType.NO_USE_ITEM);
        checkAllGameNoTask(TaskType.NO_USE_HEALT_BAG);
        var rate = TaskType.HIT_RATE_GREATER;
        if (isCurrentTask(rate) && hitRate() >= taskConditions[(int)rate]) onCompleteTask(rate);
    }

    private static float hitRate() => SceneContext.need<IGunnerMode>()?.getHitRate() ?? 0f;

    public void onZombieDie(ZombieDieType dieType, bool isBonus)
    {
        if (dieType == ZombieDieType.NULL) return;
        // Relies on the cause values running in step with the kill kinds, two lower: value 1
        // becomes 3, GUN_KILLED. Renumbering either enum would credit the wrong task.
        checkCollectedTask((TaskType)((int)dieType + 2), 1f);
    }

    /// <summary>
    /// Written without asking whether the task is current, since the flag is read only for current
    /// tasks.
    /// </summary>
    public void onZombieSelfExplode() => taskConditionFlags[(int)TaskType.NO_ZOMBIE_SELF_EXPLODE] = 1f;

    public void onUseGreatWeapon() => taskConditionFlags[(int)TaskType.NO_USE_GREAT_WEAPON] = 1f;

    public void onUseItem(ItemType itemType)
    {
        taskConditionFlags[(int)TaskType.NO_USE_ITEM] = 1f;
        if (itemType == ItemType.HEALTH_BAG) taskConditionFlags[(int)TaskType.NO_USE_HEALT_BAG] = 1f;
    }

    public void checkCollectedTask(TaskType type, float deltaConditon)
    {
        if (!isCurrentTask(type)) return;
        var t = (int)type;
        taskConditionFlags[t] += deltaConditon;
        // The complete flag limits the hint to one showing while the total goes on rising. With a
        // target of 3, the third kill completes the task and a fourth only counts.
        if (!currentTaskCompleteFlags[t] && taskConditionFlags[t] >= taskConditions[t]) onCompleteTask(type);
    }

    public void checkAllGameNoTask(TaskType type)
    {
        if (isCurrentTask(type) && taskConditionFlags[(int)type] < 0.1f) onCompleteTask(type);
    }

    public void onCompleteTask(TaskType type)
    {
        if (!isKind(type)) return;
        // Set before the hint, so completion is kept even when there is no UIPlaying to show it.
        currentTaskCompleteFlags[(int)type] = true;
        SceneContext.need<UIPlaying>()?.showTaskHint(taskNameList[(int)type]);
        if (GameController.isLog) Debug.LogWarning("H_Task complete:" + type);
    }

    public bool isCurrentTask(TaskType type) => isKind(type) && currentTaskFlags[(int)type];

    public bool isTaskComplete(TaskType type) => isKind(type) && currentTaskCompleteFlags[(int)type];

    public string[]? getCurrentTaskLongNames() => getTaskNamesImp(taskNameList_Long);

    public string[]? getCurrentTaskShortNames() => getTaskNamesImp(taskNameList);

    public string[]? getTaskNamesImp(string[] list) => hasInit ? collect(i => list[i]) : notInit<string[]>();

    public string[]? getCurrentTaskConditons() => hasInit ? collect(conditionText) : notInit<string[]>();

    public string[]? getCurrentTaskProgressStrs() => hasInit ? collect(progressText) : notInit<string[]>();

    public bool[]? getCurrentTaskCompleteFlags() => hasInit ? collect(i => currentTaskCompleteFlags[i]) : notInit<bool[]>();

    public int getCurrentCompleteCount()
    {
        if (!hasInit)
        {
            Debug.LogError(NOT_INIT);
            return 0;
        }
        var count = 0;
        for (var i = 0; i < TASK_AMOUNTS; i++)
            if (currentTaskFlags[i] && currentTaskCompleteFlags[i]) count++;
        return count;
    }

    public void setAllClearTypeAmounts(int[]? amounts) { }

    public void onClearOneType() { }

    private static T? notInit<T>() where T : class
    {
        Debug.LogError(NOT_INIT);
        return null;
    }

    /// <summary>One entry per current task, in the order of the task kinds rather than the level's lists.</summary>
    private T[] collect<T>(Func<int, T> of)
    {
        // The fixed order makes an index mean the same task in each getter's result: a level
        // listing kinds 10 and 2 gives the entry for 2 first, then 10.
        var result = new List<T>();
        for (var i = 0; i < TASK_AMOUNTS; i++)
            if (currentTaskFlags[i]) result.Add(of(i));
        return result.ToArray();
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int r(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    private string conditionText(int i)
    {
        var target = taskConditions[i];
        // A task with no target to show gives an empty text rather than no entry, which keeps this
        // list aligned with the names.
        return (TaskType)i switch
        {
            TaskType.NO_ZOMBIE_SELF_EXPLODE => "",
            TaskType.HIT_RATE_GREATER => r(target * 100f) + "%",
            _ => target < 0.01f ? "" : r(target).ToString(),
        };
    }

    private string progressText(int i)
    {
        var target = taskConditions[i];
        switch ((TaskType)i)
        {
            case TaskType.NO_ZOMBIE_SELF_EXPLODE:
                return "";
            case TaskType.HIT_RATE_GREATER:
                // The rate is read live but the task completes only in onEndGame, so until then
                // the figure stays below the target: 0.9 against 0.8 shows 79/80(%).
                var a = r(hitRate() * 100f);
                var b = r(target * 100f);
                // A failed task never reads as reached, even when the rate rounds up to its target.
                if (!currentTaskCompleteFlags[i]) a = Math.Clamp(a, 0, Math.Max(b - 1, 0));
                return a + "/" + b + "(%)";
            default:
                // Progress is capped at the target, so 12 kills for a target of 10 read 10/10.
                return target < 0.01f ? "" : r(Math.Min(target, taskConditionFlags[i])) + "/" + r(target);
        }
    }
}
