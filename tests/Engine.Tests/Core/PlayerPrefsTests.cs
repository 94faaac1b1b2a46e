/*
 * Checks that PlayerPrefs survives restarts, interrupted writes and damaged files. A restart is
 * played out by disposing one host and starting another on the same data directory, so whatever
 * the second reads must have come from disk. Tests that need two hosts create the directory name
 * themselves and delete the directory in a finally block.
 */
using System;
using System.IO;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public class PlayerPrefsTests
{
    [Fact]
    public void Saved_values_come_back_in_a_new_host()
    {
        // A fresh name per run keeps earlier or parallel runs from sharing stored values.
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (HeadlessHost.Start(dataDir: dir))
            {
                PlayerPrefs.SetInt("coins", 42);
                PlayerPrefs.SetFloat("volume", 0.25f);
                // Separators and a quote check that the stored text is escaped properly.
                PlayerPrefs.SetString("name", "a;b:c\"d");
                PlayerPrefs.Save();
            }
            using (HeadlessHost.Start(dataDir: dir))
            {
                Assert.Equal(42, PlayerPrefs.GetInt("coins"));
                Assert.Equal(0.25f, PlayerPrefs.GetFloat("volume"));
                Assert.Equal("a;b:c\"d", PlayerPrefs.GetString("name"));
                Assert.Equal(7, PlayerPrefs.GetInt("missing", 7));
                // Asking for an int under a key that holds a float gives 0 rather than an
                // exception.
                Assert.Equal(0, PlayerPrefs.GetInt("volume"));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_old_file_whole()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        string? temp = null;
        try
        {
            using (HeadlessHost.Start(dataDir: dir))
            {
                PlayerPrefs.SetInt("coins", 1);
                PlayerPrefs.Save();
                PlayerPrefs.SetInt("coins", 2);
                // The hook runs once the temporary file is written but before it replaces the real
                // one, so throwing here leaves the state a crash would.
                AtomicFile.beforeRename = t =>
                {
                    temp = t;
                    throw new IOException("power cut");
                };
                // There is no catch, so the test also requires Save to keep the IOException to
                // itself. The finally clears the static hook, which would otherwise break later
                // saves.
                try
                {
                    PlayerPrefs.Save();
                }
                finally
                {
                    AtomicFile.beforeRename = null;
                }
            }
            Assert.True(File.Exists(temp));
            // The temporary file must sit beside the real one, since a rename is a single step
            // only within one volume.
            Assert.Equal(dir, Path.GetDirectoryName(temp));
            // Expecting 1 also means that disposing the first host must not save, as it still held
            // 2 in memory with the hook gone.
            using (HeadlessHost.Start(dataDir: dir))
                Assert.Equal(1, PlayerPrefs.GetInt("coins"));
            // The next start's read took the half-done write away.
            Assert.False(File.Exists(temp));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty()
    {
        using var host = HeadlessHost.Start();
        // Written after the host has started, so this relies on the store being read at the first
        // Get and not at startup.
        File.WriteAllText(Path.Combine(host.dataDir, PlayerPrefs.FileName), "{ not json");
        Assert.Equal(3, PlayerPrefs.GetInt("x", 3));
        Assert.True(File.Exists(Path.Combine(host.dataDir, PlayerPrefs.FileName + ".bad")));
    }
}
