using System;
using System.Collections.Generic;
using System.Reflection;
using Quarrion.Core;

namespace Game.Tests.Core.Save;

/// <summary>
/// A player whose every saved entry stands away from its first-start value, each element of a list or grid its own,
/// and the fixture file the game wrote for that player before the saved entries became one table.
/// </summary>
internal static class EverySavedEntry
{
    public const string FIXTURE = "Core/Save/Fixtures/every-entry-set.txt";

    public static string fixturePath => System.IO.Path.Combine(AppContext.BaseDirectory, FIXTURE);

    /// <summary>Gives every saved field of <see cref="GameData"/> the player's value.</summary>
    public static void apply()
    {
        GameData.hasFirstEnterGame = true;
        GameData.currentMission = 37;
        GameData.money = 1234567;
        GameData.healthBags = 12;
        GameData.handGrenades = 23;
        GameData.landmines = 34;
        GameData.gunnerSensitivity = 73;
        GameData.isHighwayButtonCtrl = false;
        GameData.currentCarType = 3;
        fill(GameData.carLevelList, 1);
        GameData.currentGunType = 2;
        fill(GameData.gunLevelList, 2);
        GameData.currentRocketType = 4;
        fill(GameData.rocketLevelList, 3);
        GameData.unlockedMission = 41;
        for (var i = 0; i < GameData.missionStarList.Length; i++) GameData.missionStarList[i] = (i * 7 + 1) % 4;
        flip(GameData.hasMissionFreeLotteryList, 3);
        flip(GameData.boughtCarList, 2);
        flip(GameData.boughtGunList, 3);
        flip(GameData.boughtRocketList, 2);
        GameData.isMusicOn = false;
        GameData.isSoundOn = false;
        GameData.musicVolum = 81;
        GameData.soundVolum = 19;
        flip(GameData.tutorialCompleteList, 2);
        GameData.endless_H_max_distance = 8765;
        GameData.endless_G_max_waves = 27;
        GameData.hasLimitedTimeOfferShowedList[0] = true;
        flip(GameData.currentLimitedTimeOfferBoughtList, 2);
        GameData.remainRotateTableCount = 6;
        GameData.hasUnlockFinalMission = true;
        GameData.hasPassHighwayTutorial = true;
        flip(GameData.hasMissionRateList, 2);
        GameData.hasRocketTutorialGift = true;
        GameData.dailyBonusLastDay = 20261228;
        GameData.dailyBonusSeriesDay = 4;
        GameData.limitedTimeOfferEnd = 31536000;
    }

    // Levels 0 to 5 in turn, each grid starting at its own level, so no two neighbours or grids read alike.
    private static void fill(int[,] grid, int start)
    {
        for (var r = 0; r < grid.GetLength(0); r++)
            for (var c = 0; c < grid.GetLength(1); c++)
                grid[r, c] = (start + r * grid.GetLength(1) + c) % 6;
    }

    // Every n-th element turned from its first-start value, the rest left.
    private static void flip(bool[] list, int every)
    {
        for (var i = 0; i < list.Length; i++)
            if (i % every == 0) list[i] = !list[i];
    }

    /// <summary>Every public field of <see cref="GameData"/> that the save holds, by name, its lists copied.</summary>
    public static Dictionary<string, object?> snapshot()
    {
        var fields = new Dictionary<string, object?>();
        foreach (var f in typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.IsLiteral || typeof(SavedEntry).IsAssignableFrom(f.FieldType)) continue;
            if (f.Name is nameof(GameData.isInit) or nameof(GameData.coinsBoughtThisRun)) continue;
            fields[f.Name] = f.GetValue(null) is Array a ? a.Clone() : f.GetValue(null);
        }
        return fields;
    }
}
