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

/// <summary>The engine log: the console and a log file in the data folder.</summary>
public static class Debug
{
    private static readonly object s_lock = new();
    private static StreamWriter? s_file;
    private static string? s_filePath;

    public const string LogFileName = "Quarrion.log";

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
        if (s_filePath != path)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Application.persistentDataPath);
                s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
                s_filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a writable data folder the console is all we have.
                s_file = null;
                s_filePath = path;
            }
        }
        s_file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
    }

    internal static void CloseFile()
    {
        lock (s_lock)
        {
            s_file?.Dispose();
            s_file = null;
            s_filePath = null;
        }
    }

    internal static void Reset()
    {
        CloseFile();
        logged = null;
        consoleEnabled = true;
    }
}
