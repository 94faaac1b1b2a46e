/*
 * Turns preset and wave text lines into a grid of ZombieWaveData, one row per preset. parse hands
 * deserialize to DataParser as the line handler; a header line closes whatever was open before it,
 * and other lines add one group to five parallel lists. onEndWave copies those lists into the
 * newest wave and empties them. All this state is static, so two loads must not overlap.
 */
namespace Quarrion.Core;

/// <summary>
/// Reads the endless shooting file: per stage a "preset" line, then per wave a "wave" line and its spawn groups.
/// The stages become the rows of the endless grid, which is replaced only by a load that read at least one stage.
/// </summary>
public static class Endless_GunnerDataParser
{
    /// <summary>
    /// The last preset, and the last wave in it, are the open ones; the group lists below hold what
    /// belongs to that wave until it closes.
    /// </summary>
    public static readonly List<List<ZombieWaveData>> presetWavesList = new();
    public static readonly List<float> zombieStartTimeList = new();
    public static readonly List<int> zombieTypeList = new();
    public static readonly List<List<float>> subZombieProbabilityList = new();
    public static readonly List<int> zombieAmountsList = new();
    public static readonly List<float> zombieCreateTimeList = new();
    public const string presetName = "preset";
    public const string waveName = "wave";

    public static void parse(string fileName)
    {
        presetWavesList.Clear();
        // Groups left from an earlier load would otherwise be counted into the first wave of this
        // one.
        clearGroups();
        // Stays null when no preset line was read, and the check at the end then keeps the current
        // endless table.
        ZombieWaveData[,]? grid = null;
        var read = DataParser.parseText(fileName, deserialize, () =>
        {
            onEndPreset();
            if (presetWavesList.Count > 0) grid = DataParser.convert2DList2Array(presetWavesList);
        });
        clearGroups();
        if (read && grid is not null) ZombieData.endless_presetWaveList = grid;
    }

    private static void clearGroups()
    {
        zombieStartTimeList.Clear();
        zombieTypeList.Clear();
        subZombieProbabilityList.Clear();
        zombieAmountsList.Clear();
        zombieCreateTimeList.Clear();
    }

    public static void deserialize(string line)
    {
        if (line.Length == 0) return;
        if (line.Contains(presetName, StringComparison.Ordinal))
        {
            // Closes the previous preset before a new one is added, because onEndWave writes to
            // the last preset in the list.
            if (presetWavesList.Count > 0) onEndPreset();
            presetWavesList.Add(new List<ZombieWaveData>());
            return;
        }
        if (line.Contains(waveName, StringComparison.Ordinal))
        {
            if (presetWavesList.Count == 0) throw new DataFormatException("a wave line before the first preset line");
            // The first wave line of a preset has no earlier wave to close.
            if (presetWavesList[^1].Count > 0) onEndWave();
            // The wave is added empty; its arrays are filled when the next header or the end of
            // the input closes it.
            presetWavesList[^1].Add(new ZombieWaveData());
            return;
        }
        parseWaveLine(line);
    }

    public static void parseWaveLine(string line) =>
        LevelDataParser.readGroup(line, zombieStartTimeList, zombieTypeList, subZombieProbabilityList, zombieAmountsList, zombieCreateTimeList);

    public static void onEndWave()
    {
        if (presetWavesList.Count == 0) return;
        var waves = presetWavesList[^1];
        // The number counts from zero, so the second preset is reported as preset 1.
        if (waves.Count == 0) throw new DataFormatException("preset " + (presetWavesList.Count - 1) + " has no wave line");
        var wave = waves[^1];
        wave.startTimeList = zombieStartTimeList.ToArray();
        wave.zombieTypeList = zombieTypeList.ToArray();
        wave.subZombieProbabilityList = subZombieProbabilityList.ToArray();
        wave.amountsList = zombieAmountsList.ToArray();
        wave.totalCreateTimeList = zombieCreateTimeList.ToArray();
        // One creator per group line: a wave with three groups gets 3, and index i in each array
        // describes the same group.
        wave.creatorCount = wave.amountsList.Length;
        clearGroups();
    }

    public static void onEndPreset() => onEndWave();
}
