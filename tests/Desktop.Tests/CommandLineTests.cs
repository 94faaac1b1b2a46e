using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Command lines as a player types them, run against the built program. In the arguments, {tmp} is a fresh folder,
/// {file} a file in it and {long} a 5,000-character folder name under it.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "quarrion-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests()
    {
        Directory.CreateDirectory(_tmp);
        File.WriteAllText(Path.Combine(_tmp, "file"), "not a folder");
    }

    public void Dispose()
    {
        if (Directory.Exists(_tmp)) Directory.Delete(_tmp, true);
    }

    private string[] Expand(string args) =>
        args.Split(' ').Select(a => a
            .Replace("{tmp}", _tmp)
            .Replace("{file}", Path.Combine(_tmp, "file"))
            .Replace("{long}", Path.Combine(_tmp, new string('d', 5000)))
            .Replace("\"\"", "")).ToArray();

    [Theory]
    // The data folder: refused before a window opens (no screen is given), so nothing runs that could not be saved.
    [InlineData("--data-dir \"\"", 2, "--data-dir needs a folder, not an empty name")]
    [InlineData("--data-dir {file}", 2, "file' is a file, not a folder (from --data-dir)")]
    [InlineData("--data-dir {file}/saves", 2, "cannot be made: it would lie under the file")]
    [InlineData("--data-dir {long}", 2, "characters) cannot be made")]
    // The size: past any driver or window system, refused before a window opens.
    [InlineData("--size 2147483647x2147483647", 2, "--size takes WIDTHxHEIGHT, each from 64 to 16384, not '2147483647x2147483647'")]
    [InlineData("--size 100000x100000", 2, "--size takes WIDTHxHEIGHT, each from 64 to 16384")]
    [InlineData("--size 40000x300", 2, "--size takes WIDTHxHEIGHT, each from 64 to 16384")]
    [InlineData("--size 800x", 2, "--size takes WIDTHxHEIGHT")]
    [InlineData("--showcase-meshes 2147483647", 2, "--showcase-meshes takes a whole number from 0 to 10000, not '2147483647'")]
    // A screenshot that could never be written is refused before the run.
    [InlineData("--frames 2 --screenshot {tmp}/missing/shot.png", 2, "missing' does not exist")]
    [InlineData("--frames 2 --screenshot {tmp}", 2, "is a folder; give a file name such as shot.png")]
    [InlineData("--frames 2 --screenshot \"\"", 2, "--screenshot needs a file name such as shot.png")]
    [InlineData("--frames 2 --screenshot {tmp}/shot", 2, "shot' has no extension")]
    // Sounds onto a file: a message, never an unhandled exception.
    [InlineData("--export-sounds {file}", 2, "file' is a file, not a folder")]
    [InlineData("--export-sounds {file}/sounds", 1, "the sounds could not be written to")]
    [InlineData("--showcase-only Nope", 2, "there is no section 'Nope'; the sections are World, Field")]
    [InlineData("--showcase-only World,Nope,Gui", 2, "there is no section 'Nope'")]
    [InlineData("--showcase-only \"\"", 2, "--showcase-only names no section")]
    // An option given twice, or two that contradict each other.
    [InlineData("--frames 10 --frames 20", 2, "--frames is given more than once (10, 20); give it once")]
    [InlineData("--data-dir {tmp}/a --data-dir {tmp}/b", 2, "--data-dir is given more than once")]
    [InlineData("--showcase --showcase", 2, "--showcase is given more than once")]
    [InlineData("--msaa --no-msaa", 2, "--msaa and --no-msaa contradict each other")]
    [InlineData("--scene 8", 2, "--scene takes a whole number from 0 to 7, not '8'")]
    [InlineData("--frames -1", 2, "--frames takes a whole number 0 or above, not '-1'")]
    [InlineData("--seed", 2, "--seed")]
    [InlineData("--fullscreen", 2, "'--fullscreen'")]
    // Everything above was refused before a window was asked for; a good command line gets that far.
    [InlineData("--frames 1 --data-dir {tmp}/data", 1, "no window can be opened: there is no screen to draw on (DISPLAY is not set)")]
    // What works without a window.
    [InlineData("--help", 0, "--data-dir <DIR>")]
    [InlineData("--export-sounds {tmp}/sounds", 0, "48 sounds written to")]
    public void A_command_line_gets_its_exit_code_and_says_why(string args, int exitCode, string message)
    {
        var outcome = BuiltProgram.Run(Expand(args));
        Assert.True(outcome.exitCode == exitCode && outcome.output.Contains(message), $"{args} -> {outcome}");
        Assert.DoesNotContain("Unhandled exception", outcome.output);
    }

    [SkippableFact]
    public void A_data_folder_nobody_may_write_into_is_refused()
    {
        // Even root cannot write into the kernel's process folder; elsewhere there is no such folder to try.
        Skip.IfNot(OperatingSystem.IsLinux() && Directory.Exists("/proc/self"), "needs Linux's /proc, a folder nobody may write into");
        var outcome = BuiltProgram.Run(["--data-dir", "/proc", "--frames", "1"]);
        Assert.True(outcome.exitCode == 2 && outcome.output.Contains("nothing can be written into the data folder '/proc'"), outcome.ToString());
    }

    [SkippableFact]
    public void A_data_folder_on_a_full_disk_is_taken_with_a_word_since_the_save_is_there()
    {
        // A full disk needs a small disk of its own: a tmpfs, which only root may mount.
        var disk = Path.Combine(_tmp, "full");
        Directory.CreateDirectory(disk);
        Skip.IfNot(OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk) == 0, "needs a tmpfs mount (root on Linux)");
        try
        {
            File.WriteAllText(Path.Combine(disk, "PlayerPrefs1.txt"), "money : 5 : System.Int32");
            try
            {
                using var fill = File.OpenWrite(Path.Combine(disk, "fill"));
                fill.Write(new byte[1 << 20]);
            }
            catch (IOException)
            {
                // Full now.
            }
            var outcome = BuiltProgram.Run(["--data-dir", disk, "--frames", "1"]);
            // Past the folder check to the missing screen, having said the disk is full.
            Assert.True(outcome.exitCode == 1 && outcome.output.Contains("is on a full disk: nothing can be saved until space is freed")
                && outcome.output.Contains("no window can be opened"), outcome.ToString());
            Assert.Equal("money : 5 : System.Int32", File.ReadAllText(Path.Combine(disk, "PlayerPrefs1.txt")));
        }
        finally
        {
            Run("umount", disk);
        }
    }

    private static int Run(string program, params string[] args)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    [Fact]
    public void A_data_folder_from_the_environment_is_checked_as_one_from_the_command_line()
    {
        var outcome = BuiltProgram.Run(["--frames", "1"], environment: new Dictionary<string, string> { ["QUARRION_DATA_DIR"] = Path.Combine(_tmp, "file") });
        Assert.True(outcome.exitCode == 2 && outcome.output.Contains("file' is a file, not a folder (from QUARRION_DATA_DIR)"), outcome.ToString());
    }

    [Fact]
    public void A_refused_command_line_leaves_no_data_folder_behind_and_a_checked_one_keeps_no_probe_file()
    {
        var refused = Path.Combine(_tmp, "refused");
        Assert.Equal(2, BuiltProgram.Run(["--data-dir", refused, "--size", "10x10"]).exitCode);
        Assert.False(Directory.Exists(refused));
        var made = Path.Combine(_tmp, "made", "here");
        Assert.Equal(1, BuiltProgram.Run(["--data-dir", made, "--frames", "1"]).exitCode);
        Assert.True(Directory.Exists(made));
        Assert.Empty(Directory.GetFileSystemEntries(made));
    }

    [SkippableTheory]
    [InlineData("--size 16384x16384 --frames 2", 2, "--size 16384x16384 is larger than the screen")]
    [InlineData("--frames 2 --screenshot {tmp}/shot.txt", 1, "the screenshot was not written to")]
    [InlineData("--frames 2 --screenshot {tmp}/shot.png", 0, "")]
    public void A_command_line_that_needs_a_window_is_checked_against_the_screen_and_the_written_file(string args, int exitCode, string message)
    {
        Skip.IfNot(BuiltProgram.hasVirtualScreen, "needs xvfb-run and Xvfb for a window");
        var outcome = BuiltProgram.Run(Expand(args).Append("--data-dir").Append(Path.Combine(_tmp, "data")).ToArray(), withScreen: true);
        Assert.True(outcome.exitCode == exitCode && outcome.output.Contains(message), $"{args} -> {outcome}");
        if (exitCode == 0) Assert.True(new FileInfo(Path.Combine(_tmp, "shot.png")).Length > 0);
    }
}
