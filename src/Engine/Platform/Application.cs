using System;
using System.IO;

namespace Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Facts about the running program and its data folder.</summary>
public static class Application
{
    public const string DataDirVariable = "QUARRION_DATA_DIR";

    private static string? s_persistentDataPath;

    /// <summary>
    /// The folder for saves, preferences and logs: the <c>--data-dir</c> option, else the QUARRION_DATA_DIR
    /// environment variable, else the user's data folder of the OS.
    /// </summary>
    public static string persistentDataPath
    {
        get => s_persistentDataPath ??= DefaultDataPath();
        internal set => s_persistentDataPath = value;
    }

    public static string DefaultDataPath()
    {
        var fromEnv = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.GetTempPath();
        return Path.Combine(baseDir, "Quarrion");
    }

    /// <summary>The folder the program's packaged files (data files, fonts) were copied to.</summary>
    public static string dataPath => AppContext.BaseDirectory;

    public static RuntimePlatform platform { get; set; } = DetectPlatform();

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public static bool isEditor => false;
    public static bool isPlaying => true;
    public static bool isDebugBuild { get; set; }
    public static bool isFocused { get; internal set; } = true;
    public static bool runInBackground { get; set; } = true;
    public static int targetFrameRate { get; set; } = 60;
    public static string version => "1.0";
    public static string identifier => "com.quarrion.game";
    public static string productName => "Quarrion";
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop after the frame.</summary>
    public static bool quitRequested { get; private set; }

    public static event Action? quitting;

    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        Debug.Log("Application.Quit");
    }

    /// <summary>Opening outside links is the platform's business; the desktop only logs the request.</summary>
    public static void OpenURL(string url) => Debug.Log("OpenURL " + url);

    internal static void RaiseQuitting() => quitting?.Invoke();

    private static RuntimePlatform DetectPlatform()
    {
        if (OperatingSystem.IsWindows()) return RuntimePlatform.WindowsPlayer;
        if (OperatingSystem.IsMacOS()) return RuntimePlatform.OSXPlayer;
        return RuntimePlatform.LinuxPlayer;
    }

    internal static void Reset()
    {
        s_persistentDataPath = null;
        platform = DetectPlatform();
        isDebugBuild = false;
        isFocused = true;
        targetFrameRate = 60;
        quitRequested = false;
        quitting = null;
        internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
