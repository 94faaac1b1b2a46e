/*
 * Keeps three static tables that start out filled by the build methods. The zombie and mission
 * lookups first run their init method, which tries the parser at most once and swaps the table
 * only for a non-empty result, while the endless lookup reads its table as it stands. Indexes are
 * clamped to the table, so out-of-range numbers get the nearest entry.
 */
namespace Quarrion.Highway;

/// <summary>
/// The driving mode's balance tables: career missions, zombie ladders and endless stages. Built in, and replaced by
/// the driving files on first use (the endless stages each time an endless run starts) when a file yields anything.
/// </summary>
public static class H_Data
{
    public static bool isZombieInit;
    public static bool isLevelInit;
    public static H_ZombiePropertyGroup[] zombieGroupDataList = buildZombies();
    public static H_LevelData[] levelList = buildLevels();
    public static List<H_SectionData>[] endless_DataList = buildEndless();

    public static void initZombie()
    {
        if (isZombieInit) return;
        // Set before the parse, so a disabled or empty parse is not retried and the present table
        // stays until resetStatics clears the flag.
        isZombieInit = true;
        if (!GameController.isParseData) return;
        var parsed = DataParser.parseH_Zombie();
        if (parsed is { Length: > 0 }) zombieGroupDataList = parsed;
    }

    public static void initLevel()
    {
        if (isLevelInit) return;
        isLevelInit = true;
        if (!GameController.isParseData) return;
        var parsed = DataParser.parseH_Level();
        // An empty table must not get in: the lookup's Math.Clamp would receive an upper bound of
        // -1 and throw.
        if (parsed is { Length: > 0 }) levelList = parsed;
    }

    public static H_LevelData getLevelData(int level)
    {
        initLevel();
        // With the two built-in missions, level 5 gives the second and -1 the first.
        return levelList[Math.Clamp(level, 0, levelList.Length - 1)];
    }

    /// <summary>The career lookup: the type's band for the current mission.</summary>
    public static H_ZombieProperty? getZombieProperty(int type)
    {
        initZombie();
        return zombieGroupDataList[Math.Clamp(type, 0, zombieGroupDataList.Length - 1)].getPropertyByLevel(GameController.getCareerLevel());
    }

    /// <summary>The endless lookup: the type's band at the endless stage.</summary>
    public static H_ZombieProperty? getZombieProperty(int type, int stageIndex)
    {
        initZombie();
        return zombieGroupDataList[Math.Clamp(type, 0, zombieGroupDataList.Length - 1)].getPropertyByZombieLevel(stageIndex);
    }

    /// <summary>
    /// Returns the table's own list, not a copy, so a caller's changes would remain in the table.
    /// </summary>
    public static List<H_SectionData> getEndlessSections(int stage) => endless_DataList[Math.Clamp(stage, 0, endless_DataList.Length - 1)];

    internal static void resetStatics()
    {
        // Clearing the flags lets the next lookups parse again, and rebuilding drops parsed tables
        // as well as changes made to the old ones.
        isZombieInit = isLevelInit = false;
        zombieGroupDataList = buildZombies();
        levelList = buildLevels();
        endless_DataList = buildEndless();
    }

    /// <summary>
    /// The types differ only in health and shake, and a type's four bands hold equal values, so
    /// with this table a higher level does not make a zombie tougher.
    /// </summary>
    public static H_ZombiePropertyGroup[] buildZombies()
    {
        (int health, float shake)[] types = [(6, 0.2f), (10, 0.3f), (16, 0.4f)];
        var groups = new H_ZombiePropertyGroup[types.Length];
        for (var t = 0; t < types.Length; t++)
        {
            var bands = new H_ZombieProperty[4];
            for (var b = 0; b < bands.Length; b++)
            {
                var range = new Vector2(2, 5);
                bands[b] = new H_ZombieProperty(types[t].health, types[t].shake, 0.5f, [0.5f, 0.2f, 0.1f, 0.1f, 0.1f], [range, range, range, range, range]);
            }
            groups[t] = new H_ZombiePropertyGroup(bands, [10, 20, 30, 40]);
        }
        return groups;
    }

    /// <summary>
    /// Several neighbouring arguments share a type, so swapping blockStart with blockEnd, or blocks
    /// with zombies, still compiles; keep this order in the tables.
    /// </summary>
    private static H_SectionData section(float length, float safety, Vector2 bonus, float[] blocks, Vector2 blockStart, Vector2 blockEnd,
        float[] zombies, Vector2 zombieSpace, float speed) => new(length, safety, bonus, blocks, blockStart, blockEnd, zombies, zombieSpace, speed);

    /// <summary>
    /// Both missions get the same three sections, where speed rises from 30 through 40 to 50 while
    /// the block and zombie ranges shrink.
    /// </summary>
    public static H_LevelData[] buildLevels()
    {
        var levels = new H_LevelData[2];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = new H_LevelData(
            [
                section(800, 100, new(30, 40), [0.5f, 0.3f, 0.2f], new(100, 110), new(70, 80), [0.5f, 0.3f, 0.2f], new(100, 110), 30),
                section(800, 100, new(20, 30), [0.5f, 0.3f, 0.2f], new(60, 70), new(50, 60), [0.5f, 0.3f, 0.2f], new(50, 60), 40),
                section(800, 100, new(20, 25), [0.5f, 0.3f, 0.2f], new(40, 50), new(30, 40), [0.5f, 0.3f, 0.2f], new(30, 40), 50),
            ], [0, 3], [200, 30]);
        return levels;
    }

    /// <summary>
    /// Has a single stage, so the clamped lookup returns it for any stage number. Its first section
    /// has zeros for zombies, and speed climbs from 30 to 40.
    /// </summary>
    public static List<H_SectionData>[] buildEndless() =>
    [
        new List<H_SectionData>
        {
            section(1000, 200, new(20, 30), [1, 0, 0], new(70, 90), new(60, 70), [0, 0, 0], new(100, 110), 30),
            section(1000, 200, new(20, 25), [0.5f, 0.5f, 0], new(50, 60), new(40, 50), [1, 0, 0], new(300, 350), 35),
            section(1000, 200, new(18, 25), [0.5f, 0.2f, 0.3f], new(40, 45), new(30, 40), [0.5f, 0.3f, 0.2f], new(150, 200), 40),
        },
    ];
}
