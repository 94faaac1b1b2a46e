/*
 * Checks that AtomicFile replaces a file whole by writing a temporary file and renaming it over
 * the target. The tests cover a second writer in the gap between the two steps, real races between
 * threads, a failing rename and the clearing of leftovers. xUnit makes a new instance for each
 * test case, so each gets its own folder, which Dispose deletes.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Xunit;

namespace Engine.Tests.Platform;

/// <summary>Files replaced whole, with two writers at once and with writes that fail.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // The hook is static and would outlive this instance, so it is cleared before the next
        // test.
        AtomicFile.beforeRename = null;
        Directory.Delete(_dir, true);
    }

    private string[] temporaries() => Directory.GetFiles(_dir, "*" + AtomicFile.TempSuffix).Select(Path.GetFileName).ToArray()!;

    [Fact]
    public void A_second_writer_between_the_first_ones_write_and_rename_leaves_the_first_ones_file_whole()
    {
        var path = Path.Combine(_dir, "save.txt");
        AtomicFile.WriteAllText(path, "old");
        // The callback runs a complete second write before the first one's rename. The first then
        // renames last and wins, which works only if the two do not share a temporary file.
        AtomicFile.WriteAllText(path, "first", _ => AtomicFile.WriteAllText(path, "second"));
        Assert.Equal("first", File.ReadAllText(path));
        Assert.Empty(temporaries());
    }

    [Fact]
    public async Task Two_writers_racing_on_one_file_never_leave_it_empty_or_torn()
    {
        var path = Path.Combine(_dir, "save.txt");
        var texts = new[] { new string('a', 20000), new string('b', 30000) };
        // The target must exist before the reader starts, or its first read could throw.
        AtomicFile.WriteAllText(path, texts[0]);
        using var stop = new CancellationTokenSource();
        var seen = 0;
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var text = File.ReadAllText(path);
                // The texts differ in letter and length, so an empty, cut or mixed read equals
                // neither. A failure here ends the task and surfaces at the await of the reader.
                Assert.Contains(text, texts);
                seen++;
            }
        });
        var writers = texts.Select(t => Task.Run(() =>
        {
            for (var i = 0; i < 300; i++) AtomicFile.WriteAllText(path, t);
        })).ToArray();
        await Task.WhenAll(writers);
        stop.Cancel();
        await reader;
        Assert.True(seen > 0);
        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Empty(temporaries());
    }

    [Fact]
    public void A_write_that_fails_takes_its_temporary_file_away_and_leaves_the_target_alone()
    {
        // A folder where the file should be: the rename over it fails as on a read-only target.
        var path = Path.Combine(_dir, "save.txt");
        Directory.CreateDirectory(path);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.False(AtomicFile.TryWriteAllText(path, "new"));
        Assert.Empty(temporaries());
        Assert.True(Directory.Exists(path));
    }

    /// <summary>
    /// Between the file's name and the suffix there may be nothing or two numbers joined by a dash.
    /// "12-" lacks its second number and "bak" is no number, so those files stay.
    /// </summary>
    [Theory]
    // a file beside "prefs.json", whether the start-up takes it away as a write an earlier run left half done
    [InlineData("prefs.json.tmp", true)]
    [InlineData("prefs.json.4242-7.tmp", true)]
    [InlineData("prefs.json.1-1.tmp", true)]
    [InlineData("prefs.json.bak.tmp", false)]
    [InlineData("prefs.json.12-.tmp", false)]
    [InlineData("prefs.json", false)]
    [InlineData("other.json.1-1.tmp", false)]
    [InlineData("prefs.jsonx.tmp", false)]
    public void Start_up_removes_only_the_temporary_files_of_its_own_file(string name, bool removed)
    {
        var file = Path.Combine(_dir, name);
        File.WriteAllText(file, "");
        AtomicFile.RemoveStaleTemporaries(Path.Combine(_dir, "prefs.json"));
        Assert.Equal(!removed, File.Exists(file));
    }
}
