using System.Text;

namespace Quarrion.Core;

/// <summary>The level ladder of one zombie sub-kind: one property per band, each band ending (exclusive) at its career level.</summary>
public sealed class ZombiePropertyGroup
{
    public ZombieProperty[]? zombiePropertyList;
    public int[]? maxLevelList;

    public ZombiePropertyGroup() { }

    public ZombiePropertyGroup(ZombieProperty[] zombiePropertyList, int[] maxLevelList)
    {
        this.zombiePropertyList = zombiePropertyList;
        this.maxLevelList = maxLevelList;
    }

    /// <summary>The first band whose end lies above the level; the last band takes every higher level. Null for an empty ladder.</summary>
    public ZombieProperty? getPropertyByLevel(int level)
    {
        if (zombiePropertyList is null || zombiePropertyList.Length == 0 || maxLevelList is null) return null;
        var n = Math.Min(maxLevelList.Length, zombiePropertyList.Length);
        var i = 0;
        while (i < n - 1 && maxLevelList[i] <= level) i++;
        return zombiePropertyList[i];
    }

    /// <summary>The band at the index, clamped to the ladder (the endless mode passes its stage). Null for an empty ladder.</summary>
    public ZombieProperty? getPropertyByZombieLevel(int zombieLevel)
    {
        if (zombiePropertyList is null || zombiePropertyList.Length == 0) return null;
        return zombiePropertyList[Math.Clamp(zombieLevel, 0, zombiePropertyList.Length - 1)];
    }

    public override string ToString()
    {
        var sb = new StringBuilder("ZombiePropertyGroup\n{");
        if (zombiePropertyList is not null && maxLevelList is not null)
            for (var i = 0; i < zombiePropertyList.Length && i < maxLevelList.Length; i++)
                sb.Append("\n\tmaxLevel:").Append(maxLevelList[i]).Append(' ').Append(zombiePropertyList[i]);
        return sb.Append("\n}").ToString();
    }
}
