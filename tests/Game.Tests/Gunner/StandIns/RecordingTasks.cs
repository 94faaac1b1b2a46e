/*
 * Records kills, item uses, zombie self-explosions and great weapon uses so that a test can assert
 * on them; the callbacks only append or count, so no task advances.
 */
using System.Collections.Generic;
using Quarrion.Core;
using Quarrion.Gunner;

namespace Game.Tests.Gunner.StandIns;

/// <summary>Takes the mission tasks' place in the current scene's context and notes what the world reports.</summary>
internal sealed class RecordingTasks : IGunnerTasks
{
    public readonly List<(ZombieDieType type, bool bonus)> kills = new();
    public readonly List<ItemType> items = new();
    public int selfExplodes, greatWeapons;

    /// <summary>
    /// Call it once the scene whose context should hold it is current; code that looks up
    /// IGunnerTasks there afterwards gets this recorder.
    /// </summary>
    public static RecordingTasks install()
    {
        var tasks = new RecordingTasks();
        SceneContext.current.put<IGunnerTasks>(tasks);
        return tasks;
    }

    public void onZombieDie(ZombieDieType dieType, bool isBonus) => kills.Add((dieType, isBonus));
    public void onZombieSelfExplode() => selfExplodes++;
    public void onUseGreatWeapon() => greatWeapons++;
    public void onUseItem(ItemType itemType) => items.Add(itemType);
}
