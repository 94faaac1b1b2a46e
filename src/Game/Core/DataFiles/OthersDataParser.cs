/*
 * Collects item records under the section that is open and publishes them to the matching
 * OthersPropertyData list. currentMode names the open section: deserialize changes it at a header,
 * parseCurrentLine checks it before keeping a record, and onEndGroup uses it to choose the target
 * list. The end callback stores the final section. Mode and list are static, so one load must
 * finish before another starts.
 */
namespace Quarrion.Core;

/// <summary>
/// Reads the others file: a section line per item kind, then one record per level band. Each section is stored
/// into its list as soon as it closes, so the sections before a bad line stay.
/// </summary>
public static class OthersDataParser
{
    public enum Mode
    {
        NULL = 0,
        HAND_GRENADE = 1,
        LANDMINE = 2,
        OIL_BOX = 3,
        BOX_G = 4,
        BOX_H = 5,
    }

    /// <summary>
    /// NULL means no section is open; onEndGroup then stores nothing.
    /// </summary>
    public static Mode currentMode = Mode.NULL;
    public static readonly List<OtherProperty> propertyList = new();

    private static readonly (string keyword, Mode mode)[] s_sections =
    [
        ("handGrenade", Mode.HAND_GRENADE),
        ("landmine", Mode.LANDMINE),
        ("oilBox", Mode.OIL_BOX),
        ("box_G", Mode.BOX_G),
        ("box_H", Mode.BOX_H),
    ];

    public static void parse(string fileName)
    {
        // A mode left from an earlier load would make the first header overwrite that section's
        // list with an empty one.
        currentMode = Mode.NULL;
        propertyList.Clear();
        DataParser.parseText(fileName, deserialize, onEndGroup);
        currentMode = Mode.NULL;
        propertyList.Clear();
    }

    public static void deserialize(string line)
    {
        if (line.Length == 0) return;
        foreach (var (keyword, mode) in s_sections)
        {
            if (!line.Contains(keyword, StringComparison.Ordinal)) continue;
            // Stores under the old mode, so it has to come before currentMode changes.
            onEndGroup();
            currentMode = mode;
            propertyList.Clear();
            return;
        }
        parseCurrentLine(line);
    }

    public static void parseCurrentLine(string line)
    {
        // Records ahead of the first section are still parsed, so a malformed one fails there too.
        var f = DataParser.splitFields(line, 8, "an item record");
        var property = new OtherProperty(DataParser.parseInt(f[0]), DataParser.parseFloat(f[1]), DataParser.parseFloat(f[2]),
            DataParser.parseFloat(f[3]), DataParser.parseFloat(f[4]), DataParser.parseFloat(f[5]),
            isArrayValid(f[6]) ? DataParser.parseFloatArray(f[6]) : null,
            isArrayValid(f[7]) ? DataParser.parseVec2Array(f[7]) : null);
        // Records before the first section line belong to no list.
        if (currentMode != Mode.NULL) propertyList.Add(property);
    }

    public static void onEndGroup()
    {
        // The array is a copy, so clearing propertyList later leaves the stored section intact. A
        // section without records stores an empty array.
        var entries = propertyList.ToArray();
        switch (currentMode)
        {
            case Mode.HAND_GRENADE: OthersPropertyData.handGrenadePropertyList = entries; break;
            case Mode.LANDMINE: OthersPropertyData.landminePropertyList = entries; break;
            case Mode.OIL_BOX: OthersPropertyData.oilBoxPropertyList = entries; break;
            case Mode.BOX_G: OthersPropertyData.G_bonusBoxPropertyList = entries; break;
            case Mode.BOX_H: OthersPropertyData.H_bonusBoxPropertyList = entries; break;
        }
    }

    /// <summary>
    /// Decides whether an optional array field is present: a plain 0 has no brace and becomes null,
    /// while {} passes and goes to the array parser.
    /// </summary>
    public static bool isArrayValid(string field) => field.Length >= 2 && field.Contains('{');
}
