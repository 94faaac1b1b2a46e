using System;
using System.IO;

namespace Quarrion.Desktop;

/// <summary>
/// The data folder checked before a window opens: a folder the game cannot make or write into would otherwise run a
/// whole session that saves nothing.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// Makes the folder if needed and writes a probe file into it; false with the reason when it cannot. A folder
    /// that is only full is taken, with <paramref name="full"/> saying so: the player's save is there, space may be
    /// freed while the game runs, and every save retries and tells the player in the game while it fails.
    /// </summary>
    public static bool TryPrepare(string path, out string fullPath, out string? error, out string? full)
    {
        fullPath = path;
        error = null;
        full = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            error = "the data folder needs a name, not an empty one";
            return false;
        }
        try
        {
            fullPath = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"the data folder {Shown(path)} is not a valid path";
            return false;
        }
        if (File.Exists(fullPath))
        {
            error = $"the data folder {Shown(fullPath)} is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder {Shown(fullPath)} cannot be made: {Reason(e, fullPath)}";
            return false;
        }
        var probe = Path.Combine(fullPath, $".write-test-{Environment.ProcessId}");
        try
        {
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
            stream.Flush(true);
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            full = $"the data folder {Shown(fullPath)} is on a full disk: nothing can be saved until space is freed";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"nothing can be written into the data folder {Shown(fullPath)}: {Reason(e, probe)}";
            return false;
        }
        return true;
    }

    // ENOSPC (28) on Unix; ERROR_HANDLE_DISK_FULL (39) and ERROR_DISK_FULL (112) on Windows.
    private static bool IsDiskFull(IOException e) => (e.HResult & 0xFFFF) is 28 or 39 or 112;

    /// <summary>A path as a message shows it, quoted: a very long one keeps its two ends and says how long it is.</summary>
    public static string Shown(string path) =>
        path.Length <= 160 ? $"'{path}'" : $"'{path[..80]}...{path[^40..]}' ({path.Length} characters)";

    /// <summary>The system's reason without the path it repeats, which may be thousands of characters long.</summary>
    private static string Reason(Exception e, string path)
    {
        if (e is UnauthorizedAccessException) return "permission denied";
        if (e is PathTooLongException) return "the path is too long";
        if (FileAbove(path) is { } file) return $"it would lie under the file {Shown(file)}";
        var message = e.Message.Replace($" '{path}'", "").Replace(path, "").Trim();
        return message.Length > 0 ? message : e.GetType().Name;
    }

    /// <summary>The nearest existing entry above a path when that entry is a file rather than a folder.</summary>
    private static string? FileAbove(string path)
    {
        for (var up = Path.GetDirectoryName(path); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up)) return null;
            if (File.Exists(up)) return up;
        }
        return null;
    }
}
