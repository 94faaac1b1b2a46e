/*
 * Carries one wave's spawn groups as parallel arrays: the same index in each describes the same
 * group, so entries must be added, removed or reordered in all of them together.
 */
namespace Quarrion.Core;

/// <summary>One shooting-mode wave: parallel arrays, one entry per spawn group.</summary>
public sealed class ZombieWaveData
{
    public int creatorCount;
    public float[]? startTimeList;
    public int[]? zombieTypeList;
    public List<float>[]? subZombieProbabilityList;
    public int[]? amountsList;
    public float[]? totalCreateTimeList;

    /// <summary>Empty, for the file reader, which fills the fields itself.</summary>
    public ZombieWaveData() { }

    public ZombieWaveData(float[] startTimeList, int[] zombieTypeList, List<float>[] subZombieProbabilityList, int[] amountsList, float[] totalCreateTimeList)
    {
        // The arrays are kept, not copied, so a later change by the caller shows up in the wave.
        this.startTimeList = startTimeList;
        this.zombieTypeList = zombieTypeList;
        this.subZombieProbabilityList = subZombieProbabilityList;
        this.amountsList = amountsList;
        this.totalCreateTimeList = totalCreateTimeList;
        creatorCount = amountsList.Length;
        // A mismatch is only logged; the wave is still built, with its count taken from
        // amountsList.
        if (creatorCount != startTimeList.Length || creatorCount != totalCreateTimeList.Length)
            Debug.LogError("creator count in wave not fit");
    }
}
