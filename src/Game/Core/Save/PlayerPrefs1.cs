using System.Globalization;
using System.IO;
using System.Text;

namespace Quarrion.Core;

/// <summary>
/// The save file store: typed values by key, read from "PlayerPrefs1.txt" on first use and written back whole by
/// <see cref="Flush"/>. A file is entries joined by " ; ", each entry key, value and type name joined by " : ",
/// with ':' and ';' inside keys and values escaped by a backslash.
/// </summary>
public static class PlayerPrefs1
{
    public const string PARAMETERS_SEPERATOR = ";";
    public const string KEY_VALUE_SEPERATOR = ":";
    public const string SAVE_FILE_NAME = "PlayerPrefs1.txt";

    private const string EntrySeparator = " " + PARAMETERS_SEPERATOR + " ";
    private const string FieldSeparator = " " + KEY_VALUE_SEPERATOR + " ";

    private static Dictionary<string, object?>? s_table;
    private static bool hashTableChanged;
    private static string serializedOutput = "";
    private static string serializedInput = "";

    /// <summary>Full path of the save file, fixed when the store is first used.</summary>
    public static string FileName { get; private set; } = "";

    /// <summary>Where the save that could not be read whole was kept in this process; null when it read cleanly.</summary>
    public static string? keptAsidePath { get; private set; }

    private enum AsideKind { None, Unreadable, Damaged }

    private static AsideKind s_pendingAside;

    /// <summary>Runs between writing the new file beside the old one and renaming it over; tests stand a crash there.</summary>
    internal static Action<string>? beforeRename;

    private static Dictionary<string, object?> playerPrefsHashtable => s_table ?? create();

    /// <summary>The folder the save lives in; what else belongs to the player's save is kept beside it.</summary>
    public static string folder
    {
        get
        {
            _ = playerPrefsHashtable;
            return Path.GetDirectoryName(Path.GetFullPath(FileName)) ?? Application.persistentDataPath;
        }
    }

    private static Dictionary<string, object?> create()
    {
        s_table = new Dictionary<string, object?>(StringComparer.Ordinal);
        hashTableChanged = false;
        serializedOutput = serializedInput = "";
        FileName = findFile();
        if (File.Exists(FileName)) readFile();
        Debug.Log("read file from disk!!!@" + FileName);
        return s_table;
    }

    // A save that cannot be read, or reads only in part, is kept aside before anything may be written over it:
    // the player's coins and progress are in there even if this run cannot see them.
    private static void readFile()
    {
        try
        {
            serializedInput = File.ReadAllText(FileName, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("PlayerPrefs1 could not read " + FileName + ": " + e.Message);
            s_pendingAside = AsideKind.Unreadable;
            tryKeepAside();
            return;
        }
        var damaged = Deserialize();
        if (damaged == 0) return;
        Debug.LogError("PlayerPrefs1: " + damaged + " entries of " + FileName + " could not be read; the rest was kept");
        s_pendingAside = AsideKind.Damaged;
        tryKeepAside();
    }

    /// <summary>
    /// Puts the unreadable save aside (moved, so a lock or missing read permission does not stop it) or a copy of the
    /// partly damaged one beside it. Until that has worked, <see cref="Flush"/> leaves the old file alone.
    /// </summary>
    private static bool tryKeepAside()
    {
        if (s_pendingAside == AsideKind.None) return true;
        var unreadable = s_pendingAside == AsideKind.Unreadable;
        var aside = asidePath(unreadable ? "unreadable" : "damaged");
        try
        {
            if (unreadable) File.Move(FileName, aside);
            else File.Copy(FileName, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("PlayerPrefs1 could not keep " + FileName + " aside (" + e.Message + "); it is not written over");
            return false;
        }
        s_pendingAside = AsideKind.None;
        keptAsidePath = aside;
        Debug.LogError("PlayerPrefs1 kept the " + (unreadable ? "unreadable" : "damaged") + " save " + FileName + " aside as " + aside);
        SaveAsideNotice.post(aside, unreadable);
        return true;
    }

    // Beside the save, named after it and the moment it was put aside; never over an earlier copy.
    private static string asidePath(string why)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(FileName)) ?? "";
        var stem = Path.GetFileNameWithoutExtension(FileName) + "-" + why + "-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(dir, stem + ".txt");
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++) path = Path.Combine(dir, stem + "-" + n + ".txt");
        return path;
    }

    // The phone's internal files folder is used only when a save already lives there; everywhere else the
    // engine's data folder holds it. Off the phone there is no internal folder, so nothing is probed.
    private static string findFile()
    {
        var fallback = Path.Combine(Application.persistentDataPath, SAVE_FILE_NAME);
        if (Application.platform != RuntimePlatform.Android) return fallback;
        var dir = GetInternalPath();
        if (dir.Length == 0) return fallback;
        var internalFile = dir + "/" + SAVE_FILE_NAME;
        return File.Exists(internalFile) ? internalFile : fallback;
    }

    private static string GetInternalPath()
    {
        try
        {
            var side = Platform.currentActivity;
            if (side is null) return "";
            var path = side.getFilesDir();
            if (!string.IsNullOrEmpty(path))
            {
                Debug.Log("Got internal path: " + path);
                return path;
            }
            Debug.Log("Using fallback path");
            return "/data/user/0/" + Application.identifier + "/files";
        }
        catch (Exception e)
        {
            Debug.Log(e.Message);
            return "";
        }
    }

    public static bool HasKey(string key) => playerPrefsHashtable.ContainsKey(key);

    public static void SetInt(string key, int value) => set(key, value);
    public static void SetFloat(string key, float value) => set(key, value);
    public static void SetBool(string key, bool value) => set(key, value);
    public static void SetString(string key, string value) => set(key, value);

    private static void set(string key, object value)
    {
        playerPrefsHashtable[key] = value;
        hashTableChanged = true;
    }

    public static int GetInt(string key, int defaultValue) => get(key, defaultValue);
    public static float GetFloat(string key, float defaultValue) => get(key, defaultValue);
    public static bool GetBool(string key, bool defaultValue) => get(key, defaultValue);

    public static string GetString(string key, string defaultValue)
    {
        if (playerPrefsHashtable.TryGetValue(key, out var value)) return textOf(value);
        set(key, defaultValue);
        return defaultValue;
    }

    public static int GetInt(string key) => get(key, 0, false);
    public static float GetFloat(string key) => get(key, 0f, false);
    public static bool GetBool(string key) => get(key, false, false);
    public static string? GetString(string key) => playerPrefsHashtable.TryGetValue(key, out var value) ? textOf(value) : null;

    // A key that holds another type (a hand-edited file) answers the default instead of failing the caller.
    private static T get<T>(string key, T defaultValue, bool addMissing = true) where T : notnull
    {
        if (playerPrefsHashtable.TryGetValue(key, out var value))
        {
            if (value is T typed) return typed;
            Debug.LogWarning("PlayerPrefs1: \"" + key + "\" holds no " + typeName(defaultValue) + "; using " + textOf(defaultValue));
            return defaultValue;
        }
        if (addMissing) set(key, defaultValue);
        return defaultValue;
    }

    public static void DeleteKey(string key) => playerPrefsHashtable.Remove(key);

    public static void DeleteAll() => playerPrefsHashtable.Clear();

    /// <summary>Writes the whole table once anything was set or added. The old file is replaced only by a complete new one.</summary>
    public static void Flush()
    {
        var table = playerPrefsHashtable;
        if (!hashTableChanged) return;
        if (!tryKeepAside())
        {
            Debug.LogWarning("PlayerPrefs1::Flush() left " + FileName + " unwritten: the save there was not read and could not be kept aside");
            return;
        }
        Serialize(table);
        try
        {
            replaceFile(FileName, serializedOutput);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("PlayerPrefs1::Flush() opening file for writing failed: " + FileName);
        }
        serializedOutput = "";
    }

    // The new text goes to a file beside the old one and is renamed over it, so a crash mid-save leaves the old save whole.
    private static void replaceFile(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + AtomicFile.TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(new UTF8Encoding(false).GetBytes(text));
            stream.Flush(true);
        }
        beforeRename?.Invoke(temp);
        File.Move(temp, path, true);
    }

    private static void Serialize(Dictionary<string, object?> table)
    {
        var sb = new StringBuilder();
        foreach (var (key, value) in table)
        {
            // A key read from the file with a type this store does not know has no value to write.
            if (value is null) continue;
            if (sb.Length > 0) sb.Append(EntrySeparator);
            sb.Append(EscapeNonSeperators(key)).Append(FieldSeparator).Append(EscapeNonSeperators(textOf(value)))
                .Append(FieldSeparator).Append(typeName(value));
        }
        serializedOutput = sb.ToString();
    }

    // Every piece that does not read is logged and skipped, so its key keeps the caller's default. Answers how many
    // pieces were not taken whole (empty pieces lose nothing and do not count).
    private static int Deserialize()
    {
        if (serializedInput.Length == 0) return 0;
        var damaged = 0;
        foreach (var piece in serializedInput.Split(EntrySeparator))
        {
            var parts = piece.Split(FieldSeparator);
            if (parts.Length < 3)
            {
                if (piece.Trim().Length == 0) continue;
                Debug.LogWarning("PlayerPrefs::Deserialize() skipped an unreadable entry \"" + DataParser.excerpt(piece) + "\"");
                damaged++;
                continue;
            }
            if (parts.Length > 3)
            {
                Debug.LogWarning("PlayerPrefs::Deserialize() parameterContent has " + parts.Length + " elements");
                damaged++;
            }
            var key = DeEscapeNonSeperators(parts[0]);
            if (!TryGetTypeValue(parts[2], DeEscapeNonSeperators(parts[1]), out var value))
            {
                Debug.LogWarning("PlayerPrefs::Deserialize() skipped \"" + DataParser.excerpt(key) + "\": \"" + DataParser.excerpt(parts[1]) + "\" is no " + DataParser.excerpt(parts[2]));
                damaged++;
                continue;
            }
            if (value is null) damaged++;
            s_table![key] = value;
        }
        return damaged;
    }

    /// <summary>A value text as the type it names; an unknown type name gives an empty value.</summary>
    public static object? GetTypeValue(string typeName, string value) => TryGetTypeValue(typeName, value, out var typed) ? typed : null;

    private static bool TryGetTypeValue(string typeName, string value, out object? typed)
    {
        typed = null;
        switch (typeName)
        {
            case "System.String":
                typed = value;
                return true;
            case "System.Int32":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false;
                typed = i;
                return true;
            case "System.Boolean":
                if (!bool.TryParse(value, out var b)) return false;
                typed = b;
                return true;
            case "System.Single":
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                typed = f;
                return true;
            default:
                Debug.LogError("Unsupported type: " + DataParser.excerpt(typeName));
                return true;
        }
    }

    private static string textOf(object? value) => value switch
    {
        null => "",
        bool b => b ? "True" : "False",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string typeName(object value) => value switch
    {
        int => "System.Int32",
        float => "System.Single",
        bool => "System.Boolean",
        _ => "System.String",
    };

    private static string EscapeNonSeperators(string text) =>
        text.Replace(KEY_VALUE_SEPERATOR, "\\" + KEY_VALUE_SEPERATOR).Replace(PARAMETERS_SEPERATOR, "\\" + PARAMETERS_SEPERATOR);

    private static string DeEscapeNonSeperators(string text) =>
        text.Replace("\\" + KEY_VALUE_SEPERATOR, KEY_VALUE_SEPERATOR).Replace("\\" + PARAMETERS_SEPERATOR, PARAMETERS_SEPERATOR);

    internal static void resetStatics()
    {
        s_table = null;
        hashTableChanged = false;
        serializedOutput = serializedInput = "";
        FileName = "";
        beforeRename = null;
        keptAsidePath = null;
        s_pendingAside = AsideKind.None;
    }
}
