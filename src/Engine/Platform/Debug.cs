using System;
using System.IO;
using System.Text;

namespace Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>
/// The engine log: the console and a log file in the data folder. The file is rotated: once it reaches
/// <see cref="maxFileBytes"/> it becomes "Quarrion.1.log" (replacing the one before) and a new "Quarrion.log"
/// starts, so the two together stay under twice the limit.
/// </summary>
public static class Debug
{
    private static readonly object s_lock = new();
    private static StreamWriter? s_file;
    private static string? s_filePath;
    private static long s_fileBytes;

    public const string LogFileName = "Quarrion.log";
    public const string PreviousLogFileName = "Quarrion.1.log";
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    /// <summary>Size at which the log file is rotated.</summary>
    public static long maxFileBytes { get; set; } = DefaultMaxFileBytes;

    /// <summary>Whether lines also go to the console; the headless host turns it off.</summary>
    public static bool consoleEnabled { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogType, string>? logged;

    public static bool isDebugBuild => Application.isDebugBuild;

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null");
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, string.Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, string.Format(format, args));
    public static void LogException(Exception e) => Write(LogType.Exception, e.ToString());

    public static void Assert(bool condition, string? message = null)
    {
        if (!condition) Write(LogType.Assert, message ?? "Assertion failed");
    }

    private static void Write(LogType type, string message)
    {
        var prefix = type switch
        {
            LogType.Warning => "Warning: ",
            LogType.Error => "Error: ",
            LogType.Exception => "Exception: ",
            LogType.Assert => "Assert: ",
            _ => "",
        };
        var line = prefix + message;
        lock (s_lock)
        {
            if (consoleEnabled)
            {
                if (type is LogType.Log) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            WriteFile(line);
        }
        logged?.Invoke(type, message);
    }

    private static void WriteFile(string line)
    {
        var path = Path.Combine(Application.persistentDataPath, LogFileName);
        // A file deleted under us (or its whole data folder) would take every later line with it: open it anew.
        if (s_filePath != path || (s_file is not null && !File.Exists(path))) Open(path);
        if (s_file is null) return;
        var text = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        var bytes = Encoding.UTF8.GetByteCount(text) + 1;
        if (s_fileBytes > 0 && s_fileBytes + bytes > maxFileBytes)
        {
            Rotate(path);
            if (s_file is null) return;
        }
        try
        {
            s_file.WriteLine(text);
            s_fileBytes += bytes;
        }
        catch (IOException)
        {
            // A full disk: the console still has the line.
        }
    }

    private static void Open(string path)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Unbuffered: a line the disk refused is dropped, not kept to fail again at the next line and at closing.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            s_fileBytes = stream.Length;
            s_file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            s_filePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable data folder the console is all we have.
            s_file = null;
            s_filePath = path;
        }
    }

    private static void Rotate(string path)
    {
        CloseFile();
        try
        {
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousLogFileName), true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file could not be moved aside: start it again rather than let it grow.
            try
            {
                File.Delete(path);
            }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
            {
                // Left as it is; the next line tries again.
            }
        }
        Open(path);
    }

    internal static void CloseFile()
    {
        lock (s_lock)
        {
            try
            {
                s_file?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk at quitting: the file is closed all the same, and the console had every line.
            }
            s_file = null;
            s_filePath = null;
            s_fileBytes = 0;
        }
    }

    internal static void Reset()
    {
        CloseFile();
        logged = null;
        consoleEnabled = true;
        maxFileBytes = DefaultMaxFileBytes;
    }
}
