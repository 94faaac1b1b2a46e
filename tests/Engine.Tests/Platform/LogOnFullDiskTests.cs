using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Platform;

/// <summary>A data folder on a full disk: the log loses its lines to the file, never the game its quit.</summary>
public class LogOnFullDiskTests
{
    // Every write to it fails as on a full disk ("No space left on device"), from the first byte.
    private const string FullDevice = "/dev/full";

    [Fact]
    public void A_log_whose_file_cannot_be_written_keeps_logging_and_closes_without_throwing()
    {
        if (!File.Exists(FullDevice)) return;
        var dir = Path.Combine(Path.GetTempPath(), "log-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.CreateSymbolicLink(Path.Combine(dir, Debug.LogFileName), FullDevice);
            var seen = new List<string>();
            var host = HeadlessHost.Start(dataDir: dir);
            Debug.logged += (_, line) => seen.Add(line);
            for (var i = 0; i < 200; i++) Debug.Log("line " + i + " " + new string('x', 60));
            Debug.LogError("the last one");
            Assert.Equal(201, seen.Count);
            // The host's end closes the log, as the game's quit does.
            var closing = Record.Exception(host.Dispose);
            Assert.Null(closing);
            Assert.Null(Record.Exception(Debug.CloseFile));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
