using System;
using System.IO;

namespace Engine;

/// <summary>
/// Holds the data folder for one copy of the game. Two copies on one folder would each write their whole save
/// over the other's, so the second one is turned away before it opens a window. The hold is an exclusive lock on
/// "Quarrion.lock" in the folder, which the system drops when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "Quarrion.lock";

    private FileStream? _stream;

    /// <summary>The folder held, in full.</summary>
    public string folder { get; }

    private DataFolderLock(string folder, FileStream? stream)
    {
        this.folder = folder;
        _stream = stream;
    }

    /// <summary>
    /// Takes the data folder the engine will use (<paramref name="dataDir"/>, else the default one). Answers null
    /// with the player's message in <paramref name="inUse"/> when another copy holds it. A folder where the lock file
    /// cannot be made at all (read-only) is not held and not refused: no copy can write a save there.
    /// </summary>
    public static DataFolderLock? TryAcquire(string? dataDir, out string inUse)
    {
        inUse = "";
        var folder = dataDir is not null ? Path.GetFullPath(dataDir) : Application.DefaultDataPath();
        var path = Path.Combine(folder, LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (isHeldElsewhere(e))
        {
            inUse = $"the data folder {folder} is in use by another copy of the game; close that one first, or start this one with another --data-dir.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quarrion: could not hold the data folder {folder} ({e.Message}); going on without.");
            return new DataFolderLock(folder, null);
        }
    }

    // The lock refused, as opposed to a folder that cannot be written: EWOULDBLOCK on Linux and macOS, the sharing
    // and lock violations on Windows.
    private static bool isHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33);

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
