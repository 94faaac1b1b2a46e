namespace Quarrion.Core;

/// <summary>
/// Reads the shooting-mode zombie file: a "zombieGroup" line per kind (L1, L2, L3), a "zombie" line per sub-kind,
/// then one record per level band.
/// </summary>
public static class ZombieDataParser
{
    public static readonly List<List<ZombiePropertyGroup>> zombieGroupDataList = new();
    public static readonly List<ZombieProperty> zombiePropertyList = new();
    public static readonly List<int> maxLevelList = new();
    public const string zombieName = "zombie";
    public const string zombieGroupName = "zombieGroup";

    public static List<ZombiePropertyGroup>[]? parse(string fileName)
    {
        zombieGroupDataList.Clear();
        zombiePropertyList.Clear();
        maxLevelList.Clear();
        var read = DataParser.parseText(fileName, deserialize, () =>
        {
            // A file with neither headers nor records is an empty result, not an error.
            if (zombieGroupDataList.Count > 0 || zombiePropertyList.Count > 0) onEndZombie();
        });
        zombiePropertyList.Clear();
        maxLevelList.Clear();
        return read ? zombieGroupDataList.ToArray() : null;
    }

    public static void deserialize(string line)
    {
        if (line.Length < 2) return;
        if (line.Contains(zombieGroupName, StringComparison.Ordinal))
        {
            if (zombieGroupDataList.Count > 0) onEndZombieGroup();
            zombieGroupDataList.Add(new List<ZombiePropertyGroup>());
            return;
        }
        if (line.Contains(zombieName, StringComparison.Ordinal))
        {
            if (zombiePropertyList.Count > 0) onEndZombie();
            return;
        }
        parseZombieLine(line);
    }

    public static void parseZombieLine(string line)
    {
        var f = DataParser.splitFields(line, 7, "a zombie record");
        var band = DataParser.parseInt(f[0]);
        var health = DataParser.parseInt(f[1]);
        // A zombie that starts without health takes no hit (a shot at a dead one is ignored), so its wave, and the
        // mission with it, would never end.
        if (health <= 0) throw new DataFormatException("a zombie needs health above 0: " + DataParser.quote(line));
        var property = new ZombieProperty(health, DataParser.parseFloat(f[2]), DataParser.parseFloat(f[3]),
            DataParser.parseFloat(f[4]), DataParser.parseFloatArray(f[5]), DataParser.parseVec2Array(f[6]));
        zombiePropertyList.Add(property);
        maxLevelList.Add(band);
    }

    /// <summary>Closes the open sub-kind into the last kind.</summary>
    public static void onEndZombie()
    {
        if (zombieGroupDataList.Count == 0) throw new DataFormatException("zombie records before any zombieGroup line");
        // A sub-kind without bands would make every later lookup of it fail.
        if (zombiePropertyList.Count == 0)
            throw new DataFormatException("a zombie sub-kind without records in zombieGroup " + (zombieGroupDataList.Count - 1));
        zombieGroupDataList[^1].Add(new ZombiePropertyGroup(zombiePropertyList.ToArray(), maxLevelList.ToArray()));
        zombiePropertyList.Clear();
        maxLevelList.Clear();
    }

    public static void onEndZombieGroup() => onEndZombie();
}
