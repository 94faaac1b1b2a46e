/*
 * Holds the shooting levels and the endless grid as static tables, filled with built-in values
 * when the class is first touched. A mission is looked up through getLevelData, which runs init
 * first; the first init may swap levelData for the parsed levels, while the endless grid stays as
 * built. Both builders write waves as rows of Group, and wave turns those rows into the parallel
 * arrays of ZombieWaveData. Calling resetStatics rebuilds both tables and lets init run again.
 */
namespace Quarrion.Core;

/// <summary>The career shooting levels and the endless preset grid, built in until the level files say otherwise.</summary>
public static class ZombieData
{
    // Declared first: the built-in tables below are made from them when the class is first touched.
    private static readonly float[] L1Only = [1, 0, 0];
    private static readonly float[] L1Female = [0.9f, 0.1f, 0];

    public static ZombieLevelData[] levelData = buildLevels();
    public static bool isInit;
    public static ZombieWaveData[,] endless_presetWaveList = buildEndless();

    public static void init()
    {
        if (isInit) return;
        // Set before the parse, so there is one attempt until resetStatics; switching isParseData
        // on after the first call changes nothing.
        isInit = true;
        if (!GameController.isParseData) return;
        var parsed = DataParser.parseLevel();
        // A null or empty result keeps the current levels, so the upper bound in getLevelData does
        // not drop below 0 here.
        if (parsed is { Length: > 0 }) levelData = parsed;
    }

    /// <summary>A mission past the table plays the last level.</summary>
    public static ZombieLevelData getLevelData(int level)
    {
        init();
        // With the two built-in levels, 5 gives index 1 and -3 gives index 0.
        return levelData[Math.Clamp(level, 0, levelData.Length - 1)];
    }

    internal static void resetStatics()
    {
        levelData = buildLevels();
        endless_presetWaveList = buildEndless();
        isInit = false;
    }

    private readonly record struct Group(float start, int kind, float[] weights, int amount, float time);

    private static ZombieWaveData wave(params Group[] groups)
    {
        var weights = new List<float>[groups.Length];
        // Each group gets its own list, because rows share L1Only and L1Female and a change to one
        // wave's weights would otherwise reach the others.
        for (var i = 0; i < groups.Length; i++) weights[i] = new List<float>(groups[i].weights);
        return new ZombieWaveData(
            Array.ConvertAll(groups, g => g.start),
            Array.ConvertAll(groups, g => g.kind),
            weights,
            Array.ConvertAll(groups, g => g.amount),
            Array.ConvertAll(groups, g => g.time));
    }

    public static ZombieLevelData[] buildLevels() =>
    [
        new ZombieLevelData([0, 5],
        [
            wave(new(0, 0, L1Only, 10, 4), new(10, 0, L1Only, 10, 4)),
            wave(new(0, 0, L1Only, 3, 4), new(0, 0, L1Only, 4, 4), new(7, 0, L1Only, 7, 4), new(7, 0, L1Female, 7, 4),
                new(15, 0, L1Female, 8, 6), new(15, 1, [1, 0], 2, 0)),
        ]),
        new ZombieLevelData([0, 5],
        [
            wave(new(0, 0, L1Only, 10, 4), new(5, 0, L1Only, 10, 4)),
            wave(new(0, 0, L1Only, 10, 4), new(0, 0, L1Only, 10, 4), new(5, 0, L1Only, 10, 4), new(5, 0, L1Female, 10, 4),
                new(10, 0, L1Female, 15, 6), new(10, 1, [1, 0], 1, 0)),
        ]),
    ];

    /// <summary>Three identical stages of five waves.</summary>
    public static ZombieWaveData[,] buildEndless()
    {
        var grid = new ZombieWaveData[3, 5];
        for (var stage = 0; stage < 3; stage++)
        {
            grid[stage, 0] = wave(new(0, 0, L1Only, 20, 4), new(5, 0, L1Only, 20, 4));
            grid[stage, 1] = wave(new(0, 0, L1Only, 20, 4), new(0, 0, L1Only, 20, 4), new(5, 0, L1Only, 20, 4), new(5, 0, L1Female, 20, 4),
                new(10, 0, L1Female, 30, 6), new(10, 1, [1, 0], 1, 0));
            // The last three waves have the same nine groups, but wave runs anew for each cell, so
            // no two cells share an object.
            for (var w = 2; w < 5; w++)
                grid[stage, w] = wave(new(0, 0, L1Female, 20, 4), new(0, 0, [0.8f, 0.1f, 0.1f], 20, 4), new(5, 0, [0.8f, 0, 0.2f], 20, 4),
                    new(5, 0, [0.8f, 0, 0.2f], 20, 4), new(5, 1, [1, 0], 2, 1), new(5, 1, [0, 1], 1, 0),
                    new(10, 0, [0.8f, 0.1f, 0.1f], 20, 4), new(10, 0, [0.8f, 0.1f, 0.1f], 20, 4), new(10, 2, [1], 1, 0));
        }
        return grid;
    }
}
