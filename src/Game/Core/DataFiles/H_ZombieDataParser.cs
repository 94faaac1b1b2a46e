/*
 * Builds one H_ZombiePropertyGroup per zombie header from the records that follow it. deserialize
 * routes each line: a header closes the open type and starts an empty one, while a record adds to
 * two parallel lists that onEndZombie copies into the last group. The end callback closes the
 * final type, which no header follows. The lists are static working state shared by these methods,
 * so loads must run one at a time.
 */
using Quarrion.Highway;

namespace Quarrion.Core;

/// <summary>Reads the driving-mode zombie file: a "zombie" line per zombie type, then one record per level band.</summary>
public static class H_ZombieDataParser
{
    public static readonly List<H_ZombiePropertyGroup> zombieGroupDataList = new();
    public static readonly List<H_ZombieProperty> zombiePropertyList = new();
    /// <summary>
    /// Parallel to zombiePropertyList: entry i of both comes from the same record, so the two are
    /// filled and cleared together.
    /// </summary>
    public static readonly List<int> maxLevelList = new();
    public const string zombieName = "zombie";

    public static H_ZombiePropertyGroup[]? parse(string fileName)
    {
        zombieGroupDataList.Clear();
        zombiePropertyList.Clear();
        maxLevelList.Clear();
        var read = DataParser.parseText(fileName, deserialize, () =>
        {
            // Without a header there is no group to take the records. An input with neither gets
            // past both checks and gives an empty array.
            if (zombieGroupDataList.Count == 0 && zombiePropertyList.Count > 0) throw new DataFormatException("zombie records without any zombie line");
            if (zombieGroupDataList.Count > 0) onEndZombie();
        });
        zombiePropertyList.Clear();
        maxLevelList.Clear();
        // Null means the read did not succeed, which callers can tell apart from an empty array.
        return read ? zombieGroupDataList.ToArray() : null;
    }

    public static void deserialize(string line)
    {
        if (line.Length == 0) return;
        if (line.Contains(zombieName, StringComparison.Ordinal))
        {
            // The open type must close before the new group is added, since onEndZombie fills the
            // last group in the list.
            if (zombieGroupDataList.Count > 0) onEndZombie();
            zombieGroupDataList.Add(new H_ZombiePropertyGroup());
            return;
        }
        parseZombieLine(line);
    }

    public static void parseZombieLine(string line)
    {
        var f = DataParser.splitFields(line, 6, "a zombie record");
        // The band is parsed first but stored last, so a field that fails to parse adds to neither
        // list.
        var band = DataParser.parseInt(f[0]);
        zombiePropertyList.Add(new H_ZombieProperty(DataParser.parseInt(f[1]), DataParser.parseFloat(f[2]), DataParser.parseFloat(f[3]),
            DataParser.parseFloatArray(f[4]), DataParser.parseVec2Array(f[5])));
        maxLevelList.Add(band);
    }

    /// <summary>
    /// Needs at least one group in zombieGroupDataList; both callers check that first.
    /// </summary>
    public static void onEndZombie()
    {
        // A type without bands would make every later lookup of it fail.
        if (zombiePropertyList.Count == 0) throw new DataFormatException("zombie type " + (zombieGroupDataList.Count - 1) + " has no records");
        var group = zombieGroupDataList[^1];
        group.zombiePropertyList = zombiePropertyList.ToArray();
        group.maxLevelList = maxLevelList.ToArray();
        zombiePropertyList.Clear();
        maxLevelList.Clear();
    }
}
