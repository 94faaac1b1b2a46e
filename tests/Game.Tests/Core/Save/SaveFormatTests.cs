using System.IO;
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
    private static string saveFile => Path.Combine(Application.persistentDataPath, PlayerPrefs1.SAVE_FILE_NAME);

    private static string fixture => File.ReadAllText(EverySavedEntry.fixturePath);

    [Fact]
    public void A_save_written_by_an_earlier_build_reads_whole()
    {
        using var host = HeadlessHost.Start();
        EverySavedEntry.apply();
        var expected = EverySavedEntry.snapshot();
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
        GameData.init();
        EverySavedEntry.apply();
        GameData.saveAllData();
        Assert.Equal(fixture, File.ReadAllText(saveFile));
    }
}
