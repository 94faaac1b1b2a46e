/*
 * Checks that a data folder can be held by one DataFolderLock at a time. TryAcquire returns null
 * and a message naming the full path while the folder is held, and disposing the holder frees it.
 */
using System;
using System.IO;
using Engine;
using Xunit;

namespace Engine.Tests.Platform;

/// <summary>One copy of the game per data folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "folder-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // No test setup creates the folder, so it may be missing if acquiring failed early.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_second_copy_on_a_held_folder_is_told_it_is_in_use_until_the_first_one_ends()
    {
        var folder = Path.Combine(_dir, "data");
        using (var first = DataFolderLock.TryAcquire(folder, out _))
        {
            Assert.NotNull(first);
            Assert.Equal(Path.GetFullPath(folder), first!.folder);
            Assert.Null(DataFolderLock.TryAcquire(folder, out var inUse));
            Assert.Contains(Path.GetFullPath(folder), inUse);
            Assert.Contains("in use by another copy of the game", inUse);
            // The same folder written another way is the same folder.
            Assert.Null(DataFolderLock.TryAcquire(folder + Path.DirectorySeparatorChar + ".", out _));
            // The lock belongs to one folder, so a sibling can be taken while the first is still
            // held.
            using var other = DataFolderLock.TryAcquire(Path.Combine(_dir, "other"), out _);
            Assert.NotNull(other);
        }
        // The using block above has ended and released the lock; success leaves the message empty.
        using var again = DataFolderLock.TryAcquire(folder, out var none);
        Assert.NotNull(again);
        Assert.Equal("", none);
    }
}
