namespace Quarrion.Core;

/// <summary>One career shooting mission: its two tasks, the sides the camera may face, its preset objects and its waves.</summary>
public sealed class ZombieLevelData
{
    public int[] levelTaskIndexList = [11, 5];
    public float[] levelTaskConditionList = [0, 20];
    public int canLookDirectionCount = 1;
    public int[] presetCountList = [10, 4, 6];
    public float[]? waveStartTimeList;
    public ZombieWaveData[]? waveDataList;

    public ZombieLevelData() { }

    public ZombieLevelData(float[] waveStartTimeList, ZombieWaveData[] waveDataList)
    {
        this.waveStartTimeList = waveStartTimeList;
        this.waveDataList = waveDataList;
        if (waveStartTimeList.Length != waveDataList.Length)
            Debug.LogError("wave list count not fit." + waveStartTimeList.Length + " | " + waveDataList.Length);
    }
}
