/*
 * Pins down how GameData is loaded from and saved to the PlayerPrefs1 text file: first-start
 * defaults, clamping of bad values, a progress reset, and who holds the coins when an Android side
 * is present. Most tests write a save file by hand or fill the static fields, call GameData.init,
 * and look at the fields or at the file that saveAllData leaves. A host has to be started first,
 * since the file lies in its data folder, and anything init depends on, such as the Android side
 * or isSaveData, is set before init runs.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Core.Platform;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.Save;

public class GameDataTests
{
    /// <summary>
    /// Worked out on each use, because the data path belongs to the host that is running.
    /// </summary>
    private static string saveFile => Path.Combine(Application.persistentDataPath, "PlayerPrefs1.txt");

    /// <summary>
    /// Entries read "name : value : type" and are joined by " ; ". The type is dropped here, and a
    /// name that stood twice in the file would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> savedEntries() =>
        File.ReadAllText(saveFile).Split(" ; ").Select(e => e.Split(" : ")).ToDictionary(p => p[0], p => p[1]);

    /// <summary>The process ends and starts again with the same data folder.</summary>
    private static void restart()
    {
        // Only what is held in memory is cleared; the file stays, so the next init has to read it.
        GameData.resetStatics();
        PlayerPrefs1.resetStatics();
        GameQuality.resetStatics();
    }

    /// <summary>
    /// The keys are written out as they stand in the file, landmins and music_volum included, since
    /// renaming one would leave the value in existing saves unread. List keys end in the index and
    /// grid keys in row and column, and a bool is stored as 0 or 1.
    /// </summary>
    public static TheoryData<string, string> FirstStartDefaults => new()
    {
        { "current_mission", "0" }, { "unlocked_mission", "0" }, { "mission_star_0", "0" }, { "mission_star_79", "0" },
        { "has_first_enter_game", "0" }, { "money", "0" }, { "health_bags", "1" }, { "hand_grenades", "1" }, { "landmins", "1" },
        { "gunner_sensitivity", "50" }, { "is_highway_button_ctrl", "1" }, { "current_car_type", "0" }, { "car_level_0_0", "0" },
        { "car_level_5_2", "0" }, { "current_gun_type", "0" }, { "gun_level_5_7", "0" }, { "current_rocket_type", "0" },
        { "rocket_level_5_7", "0" }, { "has_mission_free_lottery_79", "0" }, { "bought_car_0", "1" }, { "bought_car_1", "0" },
        { "bought_gun_0", "1" }, { "bought_gun_4", "0" }, { "bought_rocket_0", "0" }, { "is_music_on", "1" }, { "is_sound_on", "1" },
        { "music_volum", "50" }, { "sound_volum", "50" }, { "tutorial_complete_0", "0" }, { "tutorial_complete_44", "0" },
        { "endless_h_max_distance", "0" }, { "endless_g_max_waves", "0" }, { "has_limited_time_offer_showed_0", "0" },
        { "current_limited_time_offer_bought_2", "0" }, { "remain_rotate_table_count", "1" }, { "has_unlock_final_mission", "0" },
        { "has_pass_highway_tutorial", "0" }, { "has_mission_rate_4", "0" }, { "has_rocket_tutorial_gift", "0" },
        { "daily_bonus_last_day", "0" }, { "daily_bonus_series_day", "0" }, { "limited_time_offer_end", "0" },
    };

    [Theory]
    [MemberData(nameof(FirstStartDefaults))]
    public void A_first_start_saves_every_key_with_its_default(string key, string value)
    {
        using var host = HeadlessHost.Start();
        GameData.init();
        GameData.saveAllData();
        var saved = savedEntries();
        Assert.Equal(value, saved[key]);
        // The game's 368 keys and the store's own count of them.
        Assert.Equal(369, saved.Count);
        Assert.Equal("368", saved[PlayerPrefs1.ENTRY_COUNT_NAME]);
        Assert.All(File.ReadAllText(saveFile).Split(" ; "), e => Assert.EndsWith(" : System.Int32", e));
    }

    [Fact]
    public void Everything_survives_a_restart()
    {
        using var host = HeadlessHost.Start();
        GameData.init();
        // Each value differs from its first-start default, so a field that was not saved or not
        // read back shows up below.
        GameData.money = 1234;
        GameData.landmines = 7;
        GameData.currentMission = 12;
        GameData.unlockedMission = 15;
        GameData.missionStarList[12] = 3;
        GameData.gunLevelList[2, 6] = 4;
        GameData.boughtRocketList[3] = true;
        GameData.tutorialCompleteList[44] = true;
        GameData.isHighwayButtonCtrl = false;
        GameData.endless_H_max_distance = 4321;
        GameData.saveAllData();
        restart();
        GameData.init();
        Assert.Equal((1234, 7, 12, 15, 3, 4), (GameData.money, GameData.landmines, GameData.currentMission, GameData.unlockedMission,
            GameData.missionStarList[12], GameData.gunLevelList[2, 6]));
        Assert.True(GameData.boughtRocketList[3] && GameData.tutorialCompleteList[44] && !GameData.isHighwayButtonCtrl);
        Assert.Equal(4321, GameData.endless_H_max_distance);
    }

    /// <summary>
    /// An index beyond its table goes to the nearest end: with 80 missions, 120 becomes 79 and -4
    /// becomes 0. Car and rocket types end at 4, and levels run from 0 to 5.
    /// </summary>
    [Theory]
    [InlineData("current_mission : 120", "currentMission", 79)]
    [InlineData("current_mission : -4", "currentMission", 0)]
    [InlineData("unlocked_mission : 200", "unlockedMission", 79)]
    [InlineData("current_car_type : 9", "currentCarType", 4)]
    [InlineData("current_gun_type : -1", "currentGunType", 0)]
    [InlineData("current_rocket_type : 5", "currentRocketType", 4)]
    [InlineData("car_level_0_0 : 7", "carLevel", 5)]
    [InlineData("rocket_level_4_7 : -2", "rocketLevel", 0)]
    public void Saved_indices_are_clamped_to_their_tables(string entry, string field, int expected)
    {
        using var host = HeadlessHost.Start();
        // The file holds this one entry; the keys it lacks take their defaults without a warning,
        // which is why exactly one warning is expected.
        File.WriteAllText(saveFile, entry + " : System.Int32");
        using var log = new LogCapture();
        GameData.init();
        var value = field switch
        {
            "currentMission" => GameData.currentMission,
            "unlockedMission" => GameData.unlockedMission,
            "currentCarType" => GameData.currentCarType,
            "currentGunType" => GameData.currentGunType,
            "currentRocketType" => GameData.currentRocketType,
            "carLevel" => GameData.carLevelList[0, 0],
            _ => GameData.rocketLevelList[4, 7],
        };
        Assert.Equal(expected, value);
        Assert.Single(log.warnings);
        // These two pass by not throwing: they look up properties with the indices just loaded,
        // which an index outside its table would break.
        GameController.getCurrentCarProperty();
        GameController.getCurrentRocketProperty();
    }

    /// <summary>
    /// Only the pair of mission 69 and an opened final chapter is moved on. 69 without the flag
    /// stays, and so does 68 with it.
    /// </summary>
    [Theory]
    [InlineData(69, 1, 70)]
    [InlineData(69, 0, 69)]
    [InlineData(68, 1, 68)]
    public void A_save_whose_final_chapter_was_opened_reads_mission_69_as_70(int unlocked, int final, int expected)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, $"unlocked_mission : {unlocked} : System.Int32 ; has_unlock_final_mission : {final} : System.Int32");
        GameData.init();
        Assert.Equal(expected, GameData.unlockedMission);
    }

    /// <summary>
    /// The screen size decides only the default: 1 at 480 by 320 and 50 at 800 by 480. A saved 70
    /// is kept on either kind of screen.
    /// </summary>
    [Theory]
    [InlineData(480, 320, null, 1)]
    [InlineData(800, 480, null, 50)]
    [InlineData(480, 320, 70, 70)]
    [InlineData(1280, 720, 70, 70)]
    public void Small_screens_start_with_the_lowest_sensitivity(int width, int height, int? saved, int expected)
    {
        using var host = HeadlessHost.Start(width, height);
        host.Step();
        if (saved is { } s) File.WriteAllText(saveFile, $"gunner_sensitivity : {s} : System.Int32");
        GameData.init();
        Assert.Equal(expected, GameData.gunnerSensitivity);
    }

    [Fact]
    public void Bools_read_true_only_from_1_and_volumes_normalise_into_0_to_1()
    {
        using var host = HeadlessHost.Start();
        // Holds a bool that is neither 0 nor 1 and volumes on both sides of the range. 150 is read
        // as 1 and -5 as 0, while the sensitivity is absent, so its default of 50 gives 0.5.
        File.WriteAllText(saveFile, "is_music_on : 2 : System.Int32 ; sound_volum : 150 : System.Int32 ; music_volum : -5 : System.Int32");
        GameData.init();
        Assert.False(GameData.isMusicOn);
        Assert.Equal(1f, GameData.getNormalizeSoundVolum());
        Assert.Equal(0f, GameData.getNormalizeMusicVolum());
        Assert.Equal(0.5f, GameData.getNormalizeGunnerSensitivity());
    }

    [Fact]
    public void Resetting_progress_keeps_coins_items_and_owned_models()
    {
        using var host = HeadlessHost.Start();
        GameData.init();
        (GameData.money, GameData.healthBags, GameData.unlockedMission, GameData.currentMission) = (500, 4, 30, 29);
        GameData.boughtCarList[2] = true;
        GameData.missionStarList[3] = 2;
        (GameData.endless_H_max_distance, GameData.endless_G_max_waves) = (900, 12);
        GameData.resetData();
        Assert.Equal((500, 4, 0, 0, 0, 0, 0), (GameData.money, GameData.healthBags, GameData.unlockedMission, GameData.currentMission,
            GameData.missionStarList[3], GameData.endless_H_max_distance, GameData.endless_G_max_waves));
        Assert.True(GameData.boughtCarList[2]);
        // Nothing here calls saveAllData, so the 0 in the file shows that resetData saves by
        // itself.
        Assert.Equal("0", savedEntries()["unlocked_mission"]);
    }

    /// <summary>
    /// Null runs without an Android side. The limit lies between 0 and 1: a reported 0 or -1 falls
    /// back to the 777 in the file, while a reported 1 replaces it even though it is smaller.
    /// </summary>
    [Theory]
    [InlineData(null, 777)]
    [InlineData(-1, 777)]
    [InlineData(0, 777)]
    [InlineData(1, 1)]
    [InlineData(250, 250)]
    public void A_balance_of_1_or_more_from_the_Android_side_wins_over_the_save_file(int? reported, int expected)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "money : 777 : System.Int32");
        if (reported is { } coins)
        {
            // The side must be in place before init, which is when the balance is asked for.
            var side = new ScriptedAndroidSide();
            side.answers["internalGetGoldAmounts"] = coins;
            Quarrion.Core.Platform.currentActivity = side;
        }
        GameData.init();
        Assert.Equal(expected, GameData.money);
    }

    [Fact]
    public void With_an_Android_side_the_balance_goes_to_it_and_not_to_the_file()
    {
        using var host = HeadlessHost.Start();
        var side = new ScriptedAndroidSide();
        // A balance it holds, so the save file is never consulted for coins.
        side.answers["internalGetGoldAmounts"] = 50;
        Quarrion.Core.Platform.currentActivity = side;
        GameData.init();
        Assert.Equal(50, GameData.money);
        GameData.money = 321;
        GameData.saveAllData();
        Assert.Contains("internalSaveGoldAmounts(321)", side.calls);
        // Other entries still go to the file; the money key alone is looked for, and a copy there
        // would be a second balance beside the one the Android side holds.
        Assert.False(savedEntries().ContainsKey("money"));
    }

    [Fact]
    public void With_saving_switched_off_nothing_is_read_or_written()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "money : 777 : System.Int32");
        // Switched off before init, so that both the load and the save below run without touching
        // the file.
        GameController.isSaveData = false;
        GameData.init();
        GameData.money = 5;
        GameData.saveAllData();
        // The text is unchanged to the letter; a save would have put 5 in place of 777 and added
        // the other keys.
        Assert.Equal("money : 777 : System.Int32", File.ReadAllText(saveFile));
        Assert.Equal(5, GameData.money);
    }
}
