using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Keeps track of the mission's two tasks during a run: kill tasks complete during play, the no-use tasks and the
/// accuracy task are judged when the mission is won.
/// </summary>
public sealed class TaskSystem : MonoInstance<TaskSystem>
{
    public const int TASK_AMOUNTS = 14;

    public bool[] currentTaskFlags = new bool[TASK_AMOUNTS];
    public bool[] currentTaskCompleteFlags = new bool[TASK_AMOUNTS];
    public float[] taskConditions = new float[TASK_AMOUNTS];
    public float[] taskConditionFlags = new float[TASK_AMOUNTS];
    public static readonly string[] taskNameList_Long = new string[TASK_AMOUNTS];
    public static readonly string[] taskNameList = new string[TASK_AMOUNTS];
    public bool hasInit;

    public void init(int[]? levelTaskIndexList, float[]? levelTaskConditionList) { }

    public void onStartGame() { }

    public void onEndGame() { }

    public void onZombieDie(ZombieDieType dieType, bool isBonus) { }

    public void onZombieSelfExplode() { }

    public void onUseGreatWeapon() { }

    public void onUseItem(ItemType itemType) { }

    public void checkCollectedTask(TaskType type, float deltaConditon) { }

    public void checkAllGameNoTask(TaskType type) { }

    public void onCompleteTask(TaskType type) { }

    public bool isCurrentTask(TaskType type) => false;

    public bool isTaskComplete(TaskType type) => false;

    public string[]? getCurrentTaskLongNames() => null;

    public string[]? getCurrentTaskShortNames() => null;

    public string[]? getCurrentTaskConditons() => null;

    public string[]? getCurrentTaskProgressStrs() => null;

    public bool[]? getCurrentTaskCompleteFlags() => null;

    public int getCurrentCompleteCount() => 0;

    public void setAllClearTypeAmounts(int[]? amounts) { }

    public void onClearOneType() { }
}
