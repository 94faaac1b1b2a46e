/*
 * Holds one mission's sections and its two task arrays, and prints them for debugging. The
 * constructor keeps the arrays it is given without copying them, so a later change to a caller's
 * array shows here too.
 */
using System.Text;

namespace Quarrion.Highway;

/// <summary>One career driving mission: its road sections in driving order and its two tasks.</summary>
public sealed class H_LevelData
{
    public H_SectionData[]? sectionList;
    public int[]? levelTaskIndexList;
    public float[]? levelTaskConditionList;

    public H_LevelData() { }

    public H_LevelData(H_SectionData[] sectionList, int[] taskList, float[] taskConditonList)
    {
        this.sectionList = sectionList;
        levelTaskIndexList = taskList;
        levelTaskConditionList = taskConditonList;
    }

    public override string ToString()
    {
        var sb = new StringBuilder("H_LevelData\n{\n\ttaskList:").Append(DebugHelper.arrayToString(levelTaskIndexList))
            .Append("\n\ttaskConditonList:").Append(DebugHelper.arrayToString(levelTaskConditionList));
        // A null section list prints no section lines, so a level built with the empty constructor
        // can still be logged.
        if (sectionList is not null)
            foreach (var section in sectionList) sb.Append("\n\t").Append(section);
        return sb.Append("\n}").ToString();
    }
}
