/*
 * Loads the car table with file streaming on, so the balance file comes from disk. The start
 * method prepares host, platform and folders; a test then puts carPath into some state, opens a
 * LogCapture and asks for car cell (4, 5). That lookup triggers the load, so both the file and the
 * capture must be ready before it. A health of 550 shows that the built-in table answered, 42 that
 * the file did.
 */
using System.IO;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.DataFiles;

/// <summary>File-stream mode reads the balance files from a folder an author edits; whatever is wrong there, the game plays on.</summary>
public class FileStreamModeTests
{
    /// <summary>
    /// Worked out anew on each read, so use it after start has set the platform, which decides the
    /// folder.
    /// </summary>
    private static string carPath => DataParser.getPath(DataParser.carFileName);

    private static HeadlessHost start(RuntimePlatform platform)
    {
        var host = HeadlessHost.Start();
        GameController.isParseFromFileStream = true;
        Application.platform = platform;
        // Off the phone the files come from beside the program; a test points that at its own folder.
        Resources.root = Path.Combine(Application.persistentDataPath, "packaged");
        Directory.CreateDirectory(DataParser.dataWindowsPath);
        return host;
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void A_missing_file_is_logged_the_table_stays_and_only_the_phone_leaves_an_empty_file(RuntimePlatform platform, bool created)
    {
        using var host = start(platform);
        using var log = new LogCapture();
        Assert.Equal(550f, PropertyData.getCarProperty(4, 5)!.health);
        Assert.Equal("no file:" + carPath, Assert.Single(log.errors));
        Assert.Equal(created, File.Exists(carPath));
        if (created) Assert.Equal("", File.ReadAllText(carPath));
    }

    [Fact]
    public void A_file_with_windows_line_ends_is_read_line_by_line()
    {
        using var host = start(RuntimePlatform.Android);
        File.WriteAllText(carPath, CoreTestKit.carFile(5, 6, "42#1#1#1#1#1").Replace("\n", "\r\n"));
        using var log = new LogCapture();
        Assert.Equal(42f, PropertyData.getCarProperty(4, 5)!.health);
        Assert.Empty(log.errors);
    }

    [Fact]
    public void A_file_held_open_elsewhere_is_logged_and_gives_nothing()
    {
        using var host = start(RuntimePlatform.Android);
        File.WriteAllText(carPath, CoreTestKit.carFile(5, 6, "42#1#1#1#1#1"));
        using var log = new LogCapture();
        // FileShare.None makes a second open fail, and the handle stays open until the lookup
        // below has returned.
        using (new FileStream(carPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(550f, PropertyData.getCarProperty(4, 5)!.health);
        Assert.StartsWith("unreadable file:" + carPath + " (", Assert.Single(log.errors));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_logged_and_nothing_is_created()
    {
        using var host = start(RuntimePlatform.Android);
        Directory.CreateDirectory(carPath);
        using var log = new LogCapture();
        Assert.Equal(550f, PropertyData.getCarProperty(4, 5)!.health);
        Assert.Equal("no file:" + carPath, log.errors[0]);
        // A directory does not count as a file, so the load first reports it missing; creating an
        // empty file at the same path then fails and logs the second error.
        Assert.StartsWith("could not create the empty file " + carPath, log.errors[1]);
        Assert.Equal(2, log.errors.Count);
    }
}
