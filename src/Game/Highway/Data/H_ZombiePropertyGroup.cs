/*
 * Picks the stats of a zombie type either by scanning the band ends in maxLevelList or by direct
 * index. Entry i of maxLevelList closes the band of entry i of zombiePropertyList, and the scan
 * needs the ends in ascending order.
 */
using System.Text;

namespace Quarrion.Highway;

/// <summary>The level ladder of one driving-mode zombie type.</summary>
public sealed class H_ZombiePropertyGroup
{
    public H_ZombieProperty[]? zombiePropertyList;
    public int[]? maxLevelList;

    public H_ZombiePropertyGroup() { }

    public H_ZombiePropertyGroup(H_ZombieProperty[] zombiePropertyList, int[] maxLevelList)
    {
        this.zombiePropertyList = zombiePropertyList;
        this.maxLevelList = maxLevelList;
    }

    /// <summary>The first band whose end lies above the level, else the last band. Null for an empty ladder.</summary>
    public H_ZombieProperty? getPropertyByLevel(int level)
    {
        if (zombiePropertyList is null || zombiePropertyList.Length == 0 || maxLevelList is null) return null;
        // The shorter list sets the limit. Ends are exclusive: with {5, 10, 20}, level 4 gives
        // index 0, level 5 gives index 1, and level 99 stops at index 2 because the last end is
        // not tested.
        var n = Math.Min(maxLevelList.Length, zombiePropertyList.Length);
        var i = 0;
        while (i < n - 1 && maxLevelList[i] <= level) i++;
        return zombiePropertyList[i];
    }

    public H_ZombieProperty? getPropertyByZombieLevel(int zombieLevel)
    {
        if (zombiePropertyList is null || zombiePropertyList.Length == 0) return null;
        // Here the argument is a zero-based index, not a level to look up in maxLevelList; -1
        // gives the first entry and a too large value the last.
        return zombiePropertyList[Math.Clamp(zombieLevel, 0, zombiePropertyList.Length - 1)];
    }

    public override string ToString()
    {
        var sb = new StringBuilder("H_ZombiePropertyGroup\n{");
        if (zombiePropertyList is not null && maxLevelList is not null)
            for (var i = 0; i < zombiePropertyList.Length && i < maxLevelList.Length; i++)
                sb.Append("\n\tmaxLevel:").Append(maxLevelList[i]).Append(' ').Append(zombiePropertyList[i]);
        return sb.Append("\n}").ToString();
    }
}
