/*
 * Assembles ZombieLevelData objects from nested level, wave and spawn group lines. Each header
 * closes the block before it: deserialize calls onEndWave or onEndLevel, which copy the working
 * lists into arrays and empty them for the next block. The end callback closes the last level, and
 * with it the last wave. readGroup keeps no state of its own and fills the lists it is given,
 * which lets the endless parser use it too. The static lists allow only one load at a time.
 */
namespace Quarrion.Core;

/// <summary>
/// Reads the shooting-mode level file: a "level" line with its tasks, look directions and preset counts, then per
/// wave a "wave" line with its start delay followed by its spawn groups.
/// </summary>
public static class LevelDataParser
{
    public static readonly List<ZombieLevelData> levelDataList = new();
    /// <summary>
    /// Gets its entry when a wave opens, while waveDataList gets one when a wave closes. Inside a
    /// wave this list is therefore one entry longer, and onEndLevel evens them out.
    /// </summary>
    public static readonly List<float> waveStartTimeList = new();
    public static readonly List<ZombieWaveData> waveDataList = new();
    public static readonly List<float> zombieStartTimeList = new();
    public static readonly List<int> zombieTypeList = new();
    public static readonly List<List<float>> subZombieProbabilityList = new();
    public static readonly List<int> zombieAmountsList = new();
    public static readonly List<float> zombieCreateTimeList = new();
    public const string levelName = "level";
    public const string waveName = "wave";

    public static ZombieLevelData[]? parse(string fileName)
    {
        // Resets the open wave and level, so nothing left by an earlier load leaks into the first
        // level.
        clear();
        levelDataList.Clear();
        var read = DataParser.parseText(fileName, deserialize, onEndLevel);
        clear();
        // Null reports a failed read; a successful read without level lines gives an empty array.
        return read ? levelDataList.ToArray() : null;
    }

    private static void clear()
    {
        waveStartTimeList.Clear();
        waveDataList.Clear();
        clearGroups();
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
        if (line.Length < 2) return;
        // Text in front of the keyword is ignored; only what follows it is split into fields.
        var at = line.IndexOf(levelName, StringComparison.Ordinal);
        if (at >= 0)
        {
            // Must run before the new level is added, because onEndLevel writes the collected
            // waves to the last level in the list.
            if (levelDataList.Count > 0) onEndLevel();
            var fields = DataParser.splitFields(line.Substring(at + levelName.Length), 4, "a level line");
            var tasks = DataParser.parseIntArray(fields[0]);
            // Task numbers count from one in the file and from zero in memory: 3 becomes index 2.
            for (var i = 0; i < tasks.Length; i++) tasks[i] -= 1;
            levelDataList.Add(new ZombieLevelData
            {
                levelTaskIndexList = tasks,
                levelTaskConditionList = DataParser.parseFloatArray(fields[1]),
                canLookDirectionCount = DataParser.parseInt(fields[2]),
                presetCountList = DataParser.parseIntArray(fields[3]),
            });
            return;
        }
        at = line.IndexOf(waveName, StringComparison.Ordinal);
        if (at >= 0)
        {
            // A start time already in the list means a wave is open. The first wave line of a
            // level finds none, because onEndLevel empties the list.
            if (waveStartTimeList.Count > 0) onEndWave();
            waveStartTimeList.Add(DataParser.parseFloat(line.Substring(at + waveName.Length)));
            return;
        }
        parseWaveLine(line);
    }

    public static void parseWaveLine(string line) =>
        readGroup(line, zombieStartTimeList, zombieTypeList, subZombieProbabilityList, zombieAmountsList, zombieCreateTimeList);

    /// <summary>One spawn group: start, kind, sub-kind weights, amount, spawn time. Shared with the endless file.</summary>
    internal static void readGroup(string line, List<float> starts, List<int> kinds, List<List<float>> weights, List<int> amounts, List<float> times)
    {
        // All five fields are parsed before anything is stored. A bad field throws while the lists
        // still have equal lengths.
        var fields = DataParser.splitFields(line, 5, "a spawn group");
        var start = DataParser.parseFloat(fields[0]);
        // A kind that is not exactly L1, L2 or L3 would leave the group's arrays out of step with each other.
        var kind = fields[1] switch
        {
            "L1" => 0,
            "L2" => 1,
            "L3" => 2,
            _ => throw new DataFormatException("unknown zombie kind \"" + fields[1] + "\""),
        };
        // Splitting at braces, commas and the f suffix leaves empty pieces, which are skipped:
        // {0.5f,0.25f} gives 0.5 and 0.25. A field holding only braces gives an empty list.
        var probabilities = new List<float>();
        foreach (var piece in fields[2].Split('{', ',', '}', 'f'))
            if (piece.Length > 0) probabilities.Add(DataParser.parseFloat(piece));
        var amount = DataParser.parseInt(fields[3]);
        var time = DataParser.parseFloat(fields[4]);
        starts.Add(start);
        kinds.Add(kind);
        weights.Add(probabilities);
        amounts.Add(amount);
        times.Add(time);
    }

    /// <summary>
    /// Copies the five group lists into a new wave, then clears them for the next. A wave line with
    /// no groups after it gives a wave with creatorCount 0.
    /// </summary>
    public static void onEndWave()
    {
        waveDataList.Add(new ZombieWaveData
        {
            creatorCount = zombieAmountsList.Count,
            startTimeList = zombieStartTimeList.ToArray(),
            zombieTypeList = zombieTypeList.ToArray(),
            subZombieProbabilityList = subZombieProbabilityList.ToArray(),
            amountsList = zombieAmountsList.ToArray(),
            totalCreateTimeList = zombieCreateTimeList.ToArray(),
        });
        clearGroups();
    }

    public static void onEndLevel()
    {
        // Reached at the end of an input that had no level line: there is nothing to close.
        if (levelDataList.Count == 0) return;
        // Without a wave line the level would have a wave but no start delay for it, and the waves would run short.
        if (waveStartTimeList.Count == 0) throw new DataFormatException("level " + (levelDataList.Count - 1) + " has no wave line");
        // No wave line follows the last wave of a level, so it is closed here, before the arrays
        // are copied. A level with three wave lines then has three start times and three waves.
        onEndWave();
        var level = levelDataList[^1];
        level.waveStartTimeList = waveStartTimeList.ToArray();
        level.waveDataList = waveDataList.ToArray();
        waveStartTimeList.Clear();
        waveDataList.Clear();
    }
}
