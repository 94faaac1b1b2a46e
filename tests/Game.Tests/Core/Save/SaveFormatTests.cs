/*
 * Holds the save format to a fixture file, in both directions. EverySavedEntry supplies the
 * fixture, puts the matching values into GameData and takes snapshots to compare; the first tests
 * read the fixture, write it back and write it from a first start. The rest tie the key names to
 * GameData: their order in the file, and which keys trySetSaved accepts or refuses.
 */
using System;
using System.IO;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>
/// The save file's format is the players' own: a save written by an earlier build reads whole, and the game writes the
/// same player back as that build did, key for key and in the same order.
/// </summary>
public class SaveFormatTests
{
    /// <summary>
    /// Worked out at each use, so it follows the data path of the host the test has started.
    /// </summary>
    private static string saveFile => Path.Combine(Application.persistentDataPath, PlayerPrefs1.SAVE_FILE_NAME);

    private static string fixture => File.ReadAllText(EverySavedEntry.fixturePath);

    [Fact]
    public void A_save_written_by_an_earlier_build_reads_whole()
    {
        using var host = HeadlessHost.Start();
        EverySavedEntry.apply();
        var expected = EverySavedEntry.snapshot();
        // Clears the applied values after the snapshot, so a match can only come from reading the
        // file.
        GameData.resetStatics();
        File.WriteAllText(saveFile, fixture);
        using var log = new LogCapture();
        GameData.init();
        CoreTestKit.assertSame(expected, EverySavedEntry.snapshot(), "GameData");
        Assert.Empty(log.warnings);
        Assert.Null(PlayerPrefs1.keptAsidePath);
    }

    [Fact]
    public void A_save_written_by_an_earlier_build_is_written_back_unchanged()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, fixture);
        GameData.init();
        // Gone before the save, so what is compared below is all written by this build.
        File.Delete(saveFile);
        GameData.saveAllData();
        Assert.Equal(fixture, File.ReadAllText(saveFile));
    }

    [Fact]
    public void The_same_player_saved_from_a_first_start_is_written_as_the_earlier_build_wrote_it()
    {
        using var host = HeadlessHost.Start();
        // Runs before the values are applied, so that loading cannot replace them.
        GameData.init();
        EverySavedEntry.apply();
        GameData.saveAllData();
        Assert.Equal(fixture, File.ReadAllText(saveFile));
    }

    [Fact]
    public void The_save_names_its_keys_in_the_order_the_file_holds_them()
    {
        // The first entry is the count, which savedKeys leaves out. An entry such as "money : 250
        // : System.Int32" gives "money".
        var inFile = fixture.Split(" ; ").Skip(1).Select(e => e.Split(" : ")[0]);
        Assert.Equal(inFile, GameData.savedKeys());
    }

    /// <summary>
    /// The field is a function so that it is read after the key is set. For is_music_on both 0 and
    /// 2 give false, so a flag is not simply any nonzero number. The key is spelled "landmins",
    /// unlike its field.
    /// </summary>
    public static TheoryData<string, int, Func<object>, object> KeysSet => new()
    {
        { "money", 250, () => GameData.money, 250 },
        { "landmins", 9, () => GameData.landmines, 9 },
        { "mission_star_12", 3, () => GameData.missionStarList[12], 3 },
        { "car_level_5_2", 4, () => GameData.carLevelList[5, 2], 4 },
        { "bought_rocket_4", 1, () => GameData.boughtRocketList[4], true },
        { "is_music_on", 0, () => GameData.isMusicOn, false },
        { "is_music_on", 2, () => GameData.isMusicOn, false },
        { "tutorial_complete_44", 1, () => GameData.tutorialCompleteList[44], true },
    };

    [Theory]
    [MemberData(nameof(KeysSet))]
    public void A_key_of_the_save_sets_its_field_as_the_save_would_read_it(string key, int value, Func<object> field, object expected)
    {
        using var host = HeadlessHost.Start();
        Assert.True(GameData.trySetSaved(key, value));
        Assert.Equal(expected, field());
    }

    /// <summary>
    /// Indexes must be in range and written plainly: car_level_5_2 is accepted above, while 6_0 and
    /// 0_3 are refused, as is 012 with its leading zero. The count's own key is refused too.
    /// </summary>
    [Theory]
    [InlineData("mission_star_80")]
    [InlineData("mission_star_012")]
    [InlineData("mission_star_")]
    [InlineData("mission_star_-1")]
    [InlineData("car_level_6_0")]
    [InlineData("car_level_0_3")]
    [InlineData("landmines")]
    [InlineData("saved_entry_count")]
    [InlineData("")]
    public void A_key_the_save_does_not_hold_sets_nothing(string key)
    {
        using var host = HeadlessHost.Start();
        // Compares the whole snapshot, so a refused key that changed some other entry would also
        // fail.
        var before = EverySavedEntry.snapshot();
        Assert.False(GameData.trySetSaved(key, 3));
        CoreTestKit.assertSame(before, EverySavedEntry.snapshot(), "GameData");
    }
}
