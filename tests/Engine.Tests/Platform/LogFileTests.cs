/*
 * Checks that the log moves to a previous file at its size limit and is made again after deletion.
 * Each test logs through the static Debug class into the host's data folder, and calls CloseFile
 * before reading the files.
 */
using System.IO;
using System.Linq;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Platform;

public class LogFileTests
{
    [Fact]
    public void The_log_file_rotates_at_its_size_limit_and_keeps_the_newest_lines()
    {
        using var host = HeadlessHost.Start();
        Debug.maxFileBytes = 4000;
        var current = Path.Combine(host.dataDir, Debug.LogFileName);
        var previous = Path.Combine(host.dataDir, Debug.PreviousLogFileName);
        // Each line takes over 46 bytes, so 500 of them pass the limit of 4000 several times.
        for (var i = 0; i < 500; i++) Debug.Log("line " + i + " " + new string('x', 40));
        Debug.CloseFile();
        Assert.InRange(new FileInfo(current).Length, 1, 4000);
        Assert.InRange(new FileInfo(previous).Length, 3000, 4000);
        Assert.EndsWith("line 499 " + new string('x', 40), File.ReadLines(current).Last());
        // No line is lost at the seam: the old file ends just before the new one starts.
        var lastOld = File.ReadLines(previous).Last();
        var firstNew = File.ReadLines(current).First();
        var n = int.Parse(lastOld.Split(' ')[2]);
        Assert.Contains("line " + (n + 1) + " ", firstNew);
    }

    [Fact]
    public void A_log_left_over_the_limit_by_an_earlier_run_rotates_on_the_next_line()
    {
        using var host = HeadlessHost.Start();
        // The log is closed first so that its file can be replaced and is opened afresh by the
        // next line.
        Debug.CloseFile();
        Debug.maxFileBytes = 4000;
        var current = Path.Combine(host.dataDir, Debug.LogFileName);
        File.WriteAllText(current, new string('o', 10000) + "\n");
        Debug.Log("fresh");
        Debug.CloseFile();
        Assert.EndsWith("fresh", File.ReadAllText(current).TrimEnd());
        // The 10000 letters and the newline move over whole, uncut by the limit.
        Assert.Equal(10001, new FileInfo(Path.Combine(host.dataDir, Debug.PreviousLogFileName)).Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_file_deleted_while_the_game_runs_is_made_again_by_the_next_line(bool wholeDataFolder)
    {
        using var host = HeadlessHost.Start();
        var current = Path.Combine(host.dataDir, Debug.LogFileName);
        Debug.Log("before");
        if (wholeDataFolder) Directory.Delete(host.dataDir, true);
        else File.Delete(current);
        Debug.Log("after");
        Debug.Log("and on");
        Debug.CloseFile();
        // The slice drops the prefix up to the first space; "before" went with the deleted file.
        Assert.Equal(new[] { "after", "and on" }, File.ReadLines(current).Select(l => l[(l.IndexOf(' ') + 1)..]));
    }
}
