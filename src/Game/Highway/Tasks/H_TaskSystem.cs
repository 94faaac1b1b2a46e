using Quarrion.Core;

namespace Quarrion.Highway;

/// <summary>
/// Counts a career run's events for the mission's two tasks, marks a task done when its target is reached and hands
/// the briefing and the result their names, targets, progress and stars.
/// </summary>
public sealed class H_TaskSystem : MonoInstance<H_TaskSystem>, IH_TaskEvents
{
    public const int TASK_AMOUNTS = 11;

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
    public float[] taskConditionFlags = new float[TASK_AMOUNTS];
    public bool hasInit;
    public float maxDistanceNoCollision;

    public void init(int[]? levelTaskIndexList, float[]? levelTaskConditionList) { }

    public void onStartGame() { }

    public void onEndGame() { }

    public string[]? getCurrentTaskLongNames() => null;

    public string[]? getCurrentTaskShortNames() => null;

    public string[]? getCurrentTaskConditons() => null;

    public string[]? getCurrentTaskProgressStrs() => null;

    public bool[]? getCurrentTaskCompleteFlags() => null;

    public int getCurrentCompleteCount() => 0;

    public bool isCurrentTask(H_TaskType kind) => false;

    public bool isTaskComplete(H_TaskType kind) => false;

    public void checkCollectedTask(H_TaskType kind, float delta) { }

    public void checkAllGameNoTask(H_TaskType kind) { }

    public void onCompleteTask(H_TaskType kind) { }

    public void onDistanceUpdate(float deltaMove) { }

    public void onCarCollide() { }

    public void onZombieDie(H_ZombieDieType dieType, bool isBonusZombie) { }

    public void onUseSpeedUp() { }

    public void onShoot() { }

    public void onUseHealthBag() { }

    public void onZombieCatch(int hangedCount) { }
}
