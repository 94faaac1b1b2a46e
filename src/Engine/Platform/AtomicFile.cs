using System;
using System.IO;
using System.Text;

namespace Engine;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file in the same folder, is flushed to disk and then
/// renamed over the old one, so a crash at any point leaves either the old or the new file, never a torn one.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Runs between the write and the rename; tests use it to stand for a crash at that moment.</summary>
    internal static Action<string>? beforeRename;

    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(contents));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }
        beforeRename?.Invoke(temp);
        File.Move(temp, path, true);
    }

    /// <summary>Tries to write; logs and answers false on an I/O failure so a caller can keep its data in memory.</summary>
    public static bool TryWriteAllText(string path, string contents)
    {
        try
        {
            WriteAllText(path, contents);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write {path}: {e.Message}");
            return false;
        }
    }
}
