using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Threading;

namespace Engine;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file in the same folder, is flushed to disk and then
/// renamed over the old one, so a crash at any point leaves either the old or the new file, never a torn one.
/// Each write has a temporary file of its own ("name.pid-n.tmp"), so a second writer of the same file never
/// truncates the first one's between its write and its rename.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private static int s_serial;

    /// <summary>Runs between the write and the rename; tests use it to stand for a crash at that moment.</summary>
    internal static Action<string>? beforeRename;

    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(contents));

    /// <summary>As <see cref="WriteAllText(string, string)"/>; <paramref name="beforeRename"/> runs between the write and the rename.</summary>
    public static void WriteAllText(string path, string contents, Action<string>? beforeRename) =>
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(contents), beforeRename);

    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, null);

    public static void WriteAllBytes(string path, byte[] bytes, Action<string>? beforeRename)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = createTemp(path, out var stream);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a short temporary file behind; it is nobody's save.
            tryDelete(temp);
            throw;
        }
        // A crash here leaves the temporary file; the next start-up removes it.
        AtomicFile.beforeRename?.Invoke(temp);
        beforeRename?.Invoke(temp);
        try
        {
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            tryDelete(temp);
            throw;
        }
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

    /// <summary>
    /// Removes the temporary files an earlier run left beside <paramref name="path"/> when it stopped between a write
    /// and its rename, or could not finish the write: the old shared name and every writer's own. Only the one copy
    /// of the game that holds the data folder may call it, at start-up, before it writes the file itself.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        var name = Path.GetFileName(full);
        var stale = new List<string>();
        try
        {
            if (File.Exists(full + TempSuffix)) stale.Add(full + TempSuffix);
            // The pattern also matches longer names that merely start alike ("prefs.json.bak.tmp" is not ours).
            foreach (var file in Directory.GetFiles(dir, name + ".*" + TempSuffix))
                if (isWriterTag(Path.GetFileName(file)[(name.Length + 1)..^TempSuffix.Length])) stale.Add(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not look for temporary files of {full}: {e.Message}");
            return;
        }
        foreach (var file in stale)
            if (tryDelete(file)) Debug.Log($"Removed the temporary file {file} an earlier run left");
    }

    private static string createTemp(string path, out FileStream stream)
    {
        while (true)
        {
            var temp = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref s_serial)}{TempSuffix}";
            try
            {
                // A new file only: never truncate one some other writer still has open. Unbuffered, so a failed
                // write leaves nothing behind that closing the file would try to write again.
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
                return temp;
            }
            catch (IOException) when (File.Exists(temp))
            {
                // Left by an earlier process of the same id; take the next name.
            }
        }
    }

    // "pid-n": the shape createTemp gives.
    private static bool isWriterTag(string tag)
    {
        var dash = tag.IndexOf('-');
        return dash > 0 && dash < tag.Length - 1 && allDigits(tag[..dash]) && allDigits(tag[(dash + 1)..]);
    }

    private static bool allDigits(string s)
    {
        foreach (var c in s)
            if (c is < '0' or > '9') return false;
        return s.Length > 0;
    }

    private static bool tryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not remove the temporary file {file}: {e.Message}");
            return false;
        }
    }
}
