/*
 * Drives the static PlayerPrefs1 store through its setters, getters, DeleteKey and Flush, and
 * compares the result with the text file in the headless host's data folder. A test either flushes
 * values and reads the raw file, or writes a file by hand first and lets the first store call load
 * it. Because the store keeps its table in static state, restart() has to come between a flush and
 * a read that is meant to prove the file was used. The beforeRename hook runs code between writing
 * the temporary file and renaming it over the save, which lets two tests interrupt a flush at that
 * point.
 */
using System;
using System.IO;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Core.Platform;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.Save;

public class SaveStoreTests
{
    /// <summary>
    /// Evaluated on each use, so it follows the persistentDataPath in force at that moment rather
    /// than one remembered from an earlier host.
    /// </summary>
    private static string saveFile => Path.Combine(Application.persistentDataPath, "PlayerPrefs1.txt");

    /// <summary>The process ends and starts again: the store forgets everything but the file.</summary>
    private static void restart() => PlayerPrefs1.resetStatics();

    [Fact]
    public void The_file_holds_entries_of_key_value_and_type_joined_by_their_separators()
    {
        using var host = HeadlessHost.Start();
        PlayerPrefs1.SetInt("money", -5);
        // Both separators occur in the key and in the value, so the expected text shows each one
        // escaped with a backslash.
        PlayerPrefs1.SetString("k:1;", "v;2:");
        PlayerPrefs1.SetBool("b", true);
        PlayerPrefs1.SetFloat("f", 0.25f);
        PlayerPrefs1.Flush();
        // The count entry does not count itself: four values were set, it says 4, and the file
        // holds five entries.
        Assert.Equal("saved_entry_count : 4 : System.Int32 ; money : -5 : System.Int32 ; k\\:1\\; : v\\;2\\: : System.String ; b : True : System.Boolean ; f : 0.25 : System.Single",
            File.ReadAllText(saveFile));
    }

    /// <summary>
    /// The last row ends its value with a backslash, which is also the escape character, so the
    /// reader must not take it as escaping what follows. The row before it checks that an empty
    /// value comes back as empty.
    /// </summary>
    [Theory]
    [InlineData("a:b", "c;d")]
    [InlineData("x : y", "p ; q")]
    [InlineData(":;", ";:")]
    [InlineData("plain", "")]
    [InlineData("back\\slash", "end\\")]
    public void Keys_and_values_with_separators_survive_a_write_and_a_read(string key, string value)
    {
        using var host = HeadlessHost.Start();
        PlayerPrefs1.SetString(key, value);
        // A second entry behind the tricky one shows that the reader finds the boundary again; a
        // leaked separator would shift or swallow it.
        PlayerPrefs1.SetInt("after", 3);
        PlayerPrefs1.Flush();
        restart();
        Assert.Equal(value, PlayerPrefs1.GetString(key));
        Assert.Equal(3, PlayerPrefs1.GetInt("after"));
    }

    [Fact]
    public void A_default_read_adds_the_key_and_the_next_flush_writes_it()
    {
        using var host = HeadlessHost.Start();
        Assert.Equal(4, PlayerPrefs1.GetInt("health_bags", 4));
        // Without a default argument the read returns 0 and leaves the table alone, which is why
        // the count below is 1 and not 2.
        Assert.Equal(0, PlayerPrefs1.GetInt("missing"));
        Assert.False(PlayerPrefs1.HasKey("missing"));
        PlayerPrefs1.Flush();
        Assert.Equal("saved_entry_count : 1 : System.Int32 ; health_bags : 4 : System.Int32", File.ReadAllText(saveFile));
    }

    [Fact]
    public void Deleting_alone_does_not_write_but_the_next_set_writes_the_deletion_too()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "a : 1 : System.Int32 ; b : 2 : System.Int32");
        PlayerPrefs1.DeleteKey("a");
        // The deletion so far exists only in memory. A flush writes nothing until a set marks the
        // table as changed, so the file still lists a.
        PlayerPrefs1.Flush();
        Assert.Equal("a : 1 : System.Int32 ; b : 2 : System.Int32", File.ReadAllText(saveFile));
        PlayerPrefs1.SetInt("c", 3);
        PlayerPrefs1.Flush();
        // Entry order is the table's own; readers never depend on it.
        var entries = File.ReadAllText(saveFile).Split(" ; ");
        // Sorting by ordinal makes the comparison independent of table order. The count entry is
        // new, since the handwritten file had none, and covers b and c.
        Assert.Equal(new[] { "b : 2 : System.Int32", "c : 3 : System.Int32", "saved_entry_count : 2 : System.Int32" }, entries.OrderBy(e => e, StringComparer.Ordinal));
    }

    /// <summary>
    /// Each row gives the file text and the expected money and health_bags, whose fallbacks are 0
    /// and 9. A bad entry costs only itself: after "money : abc" the bags still read 3, and after
    /// the unparsable 1.5 the later money entry supplies 8. An entry with another type name, such
    /// as System.Int64 or System.String, does not satisfy GetInt either.
    /// </summary>
    [Theory]
    [InlineData("", 0, 9)]
    [InlineData("money : 7 : System.Int32", 7, 9)]
    [InlineData("money : 7 : System.Int32 ; health_ba", 7, 9)]
    [InlineData("money : 7 : System.Int32 ; health_bags : 3", 7, 9)]
    [InlineData("money : abc : System.Int32 ; health_bags : 3 : System.Int32", 0, 3)]
    [InlineData("money : 7 : System.Int64 ; health_bags : 3 : System.Int32", 0, 3)]
    [InlineData(" ; money : 7 : System.Int32 ;  ; ", 7, 9)]
    [InlineData("money : 5 : System.String ; health_bags : 3 : System.Int32", 0, 3)]
    [InlineData("money : 1.5 : System.Int32 ; money : 8 : System.Int32", 8, 9)]
    [InlineData("\u0000\u0001 garbage ; : : ; : ", 0, 9)]
    public void A_damaged_file_keeps_what_reads_and_defaults_the_rest(string text, int money, int bags)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, text);
        Assert.Equal(money, PlayerPrefs1.GetInt("money", 0));
        Assert.Equal(bags, PlayerPrefs1.GetInt("health_bags", 9));
        // A damaged file must not block later saving: in the rows where 7 was read, 8 has to
        // survive the restart.
        PlayerPrefs1.SetInt("money", money + 1);
        PlayerPrefs1.Flush();
        restart();
        Assert.Equal(money + 1, PlayerPrefs1.GetInt("money", 0));
    }

    [Fact]
    public void An_entry_with_four_parts_warns_and_keeps_its_first_three()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "money : 7 : System.Int32 : extra");
        // The capture starts before the first store call because that call loads the file and
        // emits the warning.
        using var log = new LogCapture();
        Assert.Equal(7, PlayerPrefs1.GetInt("money", 0));
        Assert.Contains("PlayerPrefs::Deserialize() parameterContent has 4 elements", log.warnings);
    }

    [Fact]
    public void An_unknown_type_name_is_an_error_and_the_key_stays_without_a_value()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "when : 12 : System.DateTime");
        using var log = new LogCapture();
        // HasKey is the first access here, so it triggers the load that logs the error. The key is
        // registered even though its value could not be built, and GetInt then falls back to its
        // default.
        Assert.True(PlayerPrefs1.HasKey("when"));
        Assert.Contains("Unsupported type: System.DateTime", log.errors);
        Assert.Equal(4, PlayerPrefs1.GetInt("when", 4));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_save_whole()
    {
        using var host = HeadlessHost.Start();
        PlayerPrefs1.SetInt("money", 100);
        PlayerPrefs1.Flush();
        var old = File.ReadAllText(saveFile);
        PlayerPrefs1.beforeRename = temp =>
        {
            // The temporary file has to sit beside the save, because a rename can replace a file
            // in one step only within the same volume.
            Assert.Equal(Path.GetDirectoryName(saveFile), Path.GetDirectoryName(temp));
            Assert.Contains("money : 999 : System.Int32", File.ReadAllText(temp));
            throw new InvalidOperationException("power cut");
        };
        PlayerPrefs1.SetInt("money", 999);
        // Assert.Throws wants exactly this exception type, so a failed assertion inside the hook
        // also fails the test here instead of passing for the simulated crash.
        Assert.Throws<InvalidOperationException>(PlayerPrefs1.Flush);
        Assert.Equal(old, File.ReadAllText(saveFile));
        restart();
        Assert.Equal(100, PlayerPrefs1.GetInt("money", 0));
        // This flush can succeed only if restart() also cleared the hook, which would otherwise
        // throw again. It also shows that whatever the aborted flush left behind does not stop the
        // next save.
        PlayerPrefs1.SetInt("money", 5);
        PlayerPrefs1.Flush();
        restart();
        Assert.Equal(5, PlayerPrefs1.GetInt("money", 0));
    }

    [Fact]
    public void A_second_store_writing_between_the_first_ones_write_and_rename_leaves_neither_an_empty_nor_a_foreign_save()
    {
        using var host = HeadlessHost.Start();
        PlayerPrefs1.SetInt("money", 5);
        PlayerPrefs1.Flush();
        // Another copy of the game on the folder writes its whole table the same way, at the worst moment.
        PlayerPrefs1.beforeRename = _ => AtomicFile.WriteAllText(saveFile, "saved_entry_count : 1 : System.Int32 ; money : 999 : System.Int32");
        PlayerPrefs1.SetInt("money", 7);
        PlayerPrefs1.Flush();
        // The last rename wins as a whole: the file holds this store's complete table with 7, not
        // the other writer's 999 or a mixture.
        Assert.Equal("saved_entry_count : 1 : System.Int32 ; money : 7 : System.Int32", File.ReadAllText(saveFile));
        // Both writers must have used up their temporary files, so none may remain in the folder.
        Assert.Empty(Directory.GetFiles(Application.persistentDataPath, "*.tmp"));
        restart();
        Assert.Equal(7, PlayerPrefs1.GetInt("money", 0));
    }

    [Fact]
    public void A_write_failure_is_logged_and_the_values_stay_in_memory()
    {
        using var host = HeadlessHost.Start();
        // The value is set while the path is still free, so loading the store does not run into
        // the folder created next.
        PlayerPrefs1.SetInt("money", 1);
        // A folder where the file should be cannot be replaced by a file.
        Directory.CreateDirectory(saveFile);
        using var log = new LogCapture();
        PlayerPrefs1.Flush();
        // Only the prefix is compared; the rest of the message is left open.
        Assert.Contains(log.warnings, w => w.StartsWith("PlayerPrefs1::Flush() opening file for writing failed: "));
        Assert.Equal(1, PlayerPrefs1.GetInt("money", 0));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    [InlineData(RuntimePlatform.WindowsPlayer, false)]
    public void Only_the_phone_looks_for_a_save_in_its_internal_files_folder(RuntimePlatform platform, bool usesInternal)
    {
        using var host = HeadlessHost.Start();
        var internalDir = Path.Combine(Application.persistentDataPath, "internal");
        Directory.CreateDirectory(internalDir);
        File.WriteAllText(Path.Combine(internalDir, "PlayerPrefs1.txt"), "money : 42 : System.Int32");
        // Platform and activity are set before the first store call, so the search for a save sees
        // them.
        Application.platform = platform;
        // The full name is needed because inside this namespace a bare Platform means the
        // namespace Game.Tests.Core.Platform.
        Quarrion.Core.Platform.currentActivity = new ScriptedAndroidSide { filesDir = internalDir };
        Assert.Equal(usesInternal ? 42 : 0, PlayerPrefs1.GetInt("money", 0));
        // The internal path is joined with a plain slash, whatever the separator of the machine
        // running the tests. On the other platforms the data folder is used, which has no save, so
        // money reads 0.
        Assert.Equal(usesInternal ? internalDir + "/PlayerPrefs1.txt" : saveFile, PlayerPrefs1.FileName);
    }

    [Fact]
    public void On_the_phone_a_new_save_goes_to_the_data_folder_and_nothing_is_probed_at_the_root()
    {
        using var host = HeadlessHost.Start();
        Application.platform = RuntimePlatform.Android;
        using var log = new LogCapture();
        PlayerPrefs1.SetInt("money", 1);
        Assert.Equal(saveFile, PlayerPrefs1.FileName);
        Assert.Contains("read file from disk!!!@" + saveFile, log.texts);
    }
}
