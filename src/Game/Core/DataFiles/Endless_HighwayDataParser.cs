using Quarrion.Highway;

namespace Quarrion.Core;

/// <summary>
/// Reads the endless driving file: a "stage" line per stage, then its road sections. Stages may differ in length;
/// the endless table is replaced only by a load that read at least one stage.
/// </summary>
public static class Endless_HighwayDataParser
{
    public static readonly List<List<H_SectionData>> presetSectionDataList = new();
    public const string stageName = "stage";

    public static void parse(string fileName)
    {
        presetSectionDataList.Clear();
        var read = DataParser.parseText(fileName, deserialize, onEndStage);
        if (read && presetSectionDataList.Count > 0) H_Data.endless_DataList = presetSectionDataList.ToArray();
        presetSectionDataList.Clear();
    }

    public static void deserialize(string line)
    {
        if (line.Length == 0) return;
        if (line.Contains(stageName, StringComparison.Ordinal))
        {
            onEndStage();
            presetSectionDataList.Add(new List<H_SectionData>());
            return;
        }
        parsePresetLine(line);
    }

    public static void parsePresetLine(string line)
    {
        if (presetSectionDataList.Count == 0) throw new DataFormatException("a road section before the first stage line");
        presetSectionDataList[^1].Add(parseSectionData(line));
    }

    public static H_SectionData parseSectionData(string line) => H_LevelDataParser.readSection(line);

    /// <summary>A stage without sections would leave the endless road with nothing to drive on.</summary>
    public static void onEndStage()
    {
        if (presetSectionDataList.Count > 0 && presetSectionDataList[^1].Count == 0)
            throw new DataFormatException("stage " + (presetSectionDataList.Count - 1) + " has no road section");
    }
}
