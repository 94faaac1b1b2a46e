namespace Quarrion.Core;

/// <summary>Reads the gun and rocket files: a header line holding the keyword per weapon type, then one record per upgrade level.</summary>
public static class WeaponDataParser
{
    public static readonly List<List<WeaponProperty>> weaponDataList = new();
    public static string flagName = "gun";

    public static WeaponProperty[,]? parse(string fileName, string flagName)
    {
        weaponDataList.Clear();
        WeaponDataParser.flagName = flagName;
        WeaponProperty[,]? grid = null;
        DataParser.parseText(fileName, deserialize, () =>
        {
            onEndWeapon();
            grid = DataParser.convert2DList2Array(weaponDataList);
        });
        return grid;
    }

    public static void deserialize(string line)
    {
        if (line.Length < 2) return;
        if (line.Contains(flagName, StringComparison.Ordinal))
        {
            weaponDataList.Add(new List<WeaponProperty>());
            return;
        }
        parseWeaponLine(line);
    }

    public static void parseWeaponLine(string line)
    {
        if (weaponDataList.Count == 0) throw new DataFormatException("a weapon record before the first " + flagName + " line");
        var f = DataParser.splitFields(line, 8, "a weapon record");
        weaponDataList[^1].Add(new WeaponProperty(DataParser.parseInt(f[0]), DataParser.parseFloat(f[1]), DataParser.parseFloat(f[2]),
            DataParser.parseFloat(f[3]), DataParser.parseFloat(f[4]), DataParser.parseFloat(f[5]), DataParser.parseFloat(f[6]),
            DataParser.parseFloat(f[7])));
    }

    /// <summary>Nothing to close: a weapon type ends where the next begins.</summary>
    public static void onEndWeapon() { }
}
