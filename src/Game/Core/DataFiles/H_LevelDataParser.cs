using Quarrion.Highway;

namespace Quarrion.Core;

/// <summary>Reads the driving-mode level file: a "level" line with its tasks, then one section record per road section.</summary>
public static class H_LevelDataParser
{
    public static readonly List<H_LevelData> levelDataList = new();
    public static readonly List<H_SectionData> sectionDataList = new();
    public const string levelName = "level";

    public static H_LevelData[]? parse(string fileName)
    {
        levelDataList.Clear();
        sectionDataList.Clear();
        var read = DataParser.parseText(fileName, deserialize, () =>
        {
            if (levelDataList.Count == 0 && sectionDataList.Count > 0) throw new DataFormatException("road sections without any level line");
            onEndLevel();
        });
        sectionDataList.Clear();
        return read ? levelDataList.ToArray() : null;
    }

    public static void deserialize(string line)
    {
        if (line.Length == 0) return;
        var at = line.IndexOf(levelName, StringComparison.Ordinal);
        if (at < 0)
        {
            parseLevelLine(line);
            return;
        }
        if (levelDataList.Count > 0) onEndLevel();
        var f = DataParser.splitFields(line.Substring(at + levelName.Length), 2, "a level line");
        var tasks = DataParser.parseIntArray(f[0]);
        for (var i = 0; i < tasks.Length; i++) tasks[i] -= 1;
        levelDataList.Add(new H_LevelData { levelTaskIndexList = tasks, levelTaskConditionList = DataParser.parseFloatArray(f[1]) });
    }

    public static void parseLevelLine(string line) => sectionDataList.Add(readSection(line));

    /// <summary>One road section: nine fields in the section's field order. Shared with the endless file.</summary>
    internal static H_SectionData readSection(string line)
    {
        var f = DataParser.splitFields(line, 9, "a road section");
        var speed = DataParser.parseFloat(f[8]);
        // The vehicle drives at its section's speed: at none it never reaches the goal, and the run never ends.
        if (!(speed > 0f)) throw new DataFormatException("a road section needs a speed above 0: " + DataParser.quote(line));
        return new H_SectionData(DataParser.parseFloat(f[0]), DataParser.parseFloat(f[1]), DataParser.parseVec2(f[2]),
            DataParser.parseFloatArray(f[3]), DataParser.parseVec2(f[4]), DataParser.parseVec2(f[5]), DataParser.parseFloatArray(f[6]),
            DataParser.parseVec2(f[7]), speed);
    }

    public static void onEndLevel()
    {
        if (levelDataList.Count == 0) return;
        // The road sequencer repeats a level's last section; a level with none has nothing to drive on.
        if (sectionDataList.Count == 0) throw new DataFormatException("level " + (levelDataList.Count - 1) + " has no road section");
        levelDataList[^1].sectionList = sectionDataList.ToArray();
        sectionDataList.Clear();
    }
}
