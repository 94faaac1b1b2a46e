using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;

namespace Quarrion.Core;

/// <summary>
/// The save file store: typed values by key, read from "PlayerPrefs1.txt" on first use and written back whole by
/// <see cref="Flush"/>. A file is entries joined by " ; ", each entry key, value and type name joined by " : ",
/// with ':' and ';' inside keys and values escaped by a backslash. The first entry, "saved_entry_count", says how
/// many entries follow it, so a save cut short between two entries is seen as damaged; it is the store's own and never
/// in the table. A save without it (written before it existed) reads as it always did.
/// </summary>
public static class PlayerPrefs1
{
    public const string PARAMETERS_SEPERATOR = ";";
    public const string KEY_VALUE_SEPERATOR = ":";
    public const string SAVE_FILE_NAME = "PlayerPrefs1.txt";

    /// <summary>Key of the entry that holds how many entries were written beside it.</summary>
    public const string ENTRY_COUNT_NAME = "saved_entry_count";

    /// <summary>Reads of the save at launch before it counts as unreadable, and the wait between two of them.</summary>
    public const int READ_ATTEMPTS = 9;
    public const int READ_RETRY_MS = 250;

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

    // The unreadable save moved aside at launch, while it may still be taken back: until this run first writes a save.
    private static string? s_unreadAside;

    // This run has written the save file; from then on the file as it was read is gone.
    private static bool s_wroteSave;

    /// <summary>Runs between writing the new file beside the old one and renaming it over; tests stand a crash there.</summary>
    internal static Action<string>? beforeRename;

    /// <summary>Waits between two reads of a save that would not open; tests let a lock go here instead.</summary>
    internal static Action<int> waitBeforeRetry = Thread.Sleep;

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
        AtomicFile.RemoveStaleTemporaries(FileName);
        if (File.Exists(FileName)) readFile();
        Debug.Log("read file from disk!!!@" + FileName);
        return s_table;
    }

    // A save that cannot be read, or reads only in part, is kept aside before anything may be written over it:
    // the player's coins and progress are in there even if this run cannot see them. A lock held for a moment (a
    // backup tool, a virus scanner) is waited out first.
    private static void readFile()
    {
        string? text = null;
        for (var attempt = 1; text is null && attempt <= READ_ATTEMPTS; attempt++)
        {
            if (attempt > 1) waitBeforeRetry(READ_RETRY_MS);
            text = tryRead(FileName, out var failure);
            if (text is not null) break;
            if (attempt == 1)
                Debug.LogWarning("PlayerPrefs1 could not read " + FileName + " (" + failure + "); trying again for " + (READ_ATTEMPTS - 1) * READ_RETRY_MS + " ms");
            else if (attempt == READ_ATTEMPTS)
                Debug.LogError("PlayerPrefs1 could not read " + FileName + ": " + failure);
        }
        if (text is null)
        {
            s_pendingAside = AsideKind.Unreadable;
            if (tryKeepAside()) s_unreadAside = keptAsidePath;
            return;
        }
        take(text);
    }

    private static string? tryRead(string path, out string failure)
    {
        failure = "";
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    private static void take(string text)
    {
        serializedInput = text;
        var damaged = Deserialize();
        if (damaged == 0) return;
        Debug.LogError("PlayerPrefs1: " + damaged + " entries of " + FileName + " could not be read; the rest was kept");
        s_pendingAside = AsideKind.Damaged;
        tryKeepAside();
    }

    /// <summary>
    /// Tries once more to read the save that could not be read at launch, as long as this run has written no save over
    /// it. When it reads now, it replaces what the store holds (the first-start values of this run) and the answer is
    /// true: the caller reads its fields again.
    /// </summary>
    public static bool retryUnreadSave()
    {
        _ = playerPrefsHashtable;
        if (s_wroteSave) return false;
        var from = s_pendingAside == AsideKind.Unreadable ? FileName : s_unreadAside;
        if (from is null) return false;
        var text = tryRead(from, out _);
        if (text is null) return false;
        if (from != FileName)
        {
            try
            {
                File.Move(from, FileName);
                keptAsidePath = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Then it stays beside the save as a copy; what it holds is taken all the same.
                Debug.LogWarning("PlayerPrefs1 could not move " + from + " back (" + e.Message + "); it stays as a copy");
            }
        }
        Debug.LogError("PlayerPrefs1 read " + from + " after all; it replaces the new save this run started with");
        s_unreadAside = null;
        s_pendingAside = AsideKind.None;
        SaveAsideNotice.readAfterAll();
        s_table!.Clear();
        take(text);
        return true;
    }

    /// <summary>
    /// Puts the unreadable save aside (moved, so a lock or missing read permission does not stop it) or a copy of the
    /// partly damaged one beside it. Until that has worked, <see cref="Flush"/> leaves the old file alone.
    /// </summary>
    private static bool tryKeepAside()
    {
        if (s_pendingAside == AsideKind.None) return true;
        if (!File.Exists(FileName))
        {
            // Gone meanwhile, or taken from the copy kept aside: there is nothing here a write could cost the player.
            s_pendingAside = AsideKind.None;
            return true;
        }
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

    // A number saved under the other number type reads as its value when it converts exactly; anything else the key
    // holds is damage: the caller gets its default, and the file as it was read is copied aside before it is written.
    private static T get<T>(string key, T defaultValue, bool addMissing = true) where T : notnull
    {
        if (playerPrefsHashtable.TryGetValue(key, out var value))
        {
            if (value is T typed) return typed;
            if (tryConvert(value, out T converted)) return converted;
            Debug.LogWarning("PlayerPrefs1: \"" + DataParser.excerpt(key) + "\" holds no " + typeName(defaultValue) + "; using " + textOf(defaultValue));
            keepDamagedCopy();
            return defaultValue;
        }
        if (addMissing) set(key, defaultValue);
        return defaultValue;
    }

    private static bool tryConvert<T>(object? value, out T converted)
    {
        object? exact = value switch
        {
            float f when typeof(T) == typeof(int) && float.IsFinite(f) && f == MathF.Truncate(f) && f >= int.MinValue && f < 2147483648f => (int)f,
            int i when typeof(T) == typeof(float) && (int)(double)(float)i == i && (float)i < 2147483648f => (float)i,
            _ => null,
        };
        converted = exact is T t ? t : default!;
        return exact is T;
    }

    // A value found wrong after the read is damage as much as one that did not read; the copy is of the file as it
    // was read, so it is made only while this run has not written over it.
    private static void keepDamagedCopy()
    {
        if (s_pendingAside != AsideKind.None || keptAsidePath is not null || s_wroteSave || !File.Exists(FileName)) return;
        s_pendingAside = AsideKind.Damaged;
        tryKeepAside();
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
            SaveFailedNotice.failed(FileName);
            return;
        }
        Serialize(table);
        try
        {
            AtomicFile.WriteAllText(FileName, serializedOutput, beforeRename);
            s_wroteSave = true;
            s_unreadAside = null;
            SaveFailedNotice.saved();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The table keeps every value and stays changed, so the next save writes it all again.
            Debug.LogWarning("PlayerPrefs1::Flush() opening file for writing failed: " + FileName);
            if (!SaveFailedNotice.isTold) Debug.LogError("PlayerPrefs1 cannot save (" + e.Message + "); the player is told, and every later save tries again");
            SaveFailedNotice.failed(FileName);
        }
        serializedOutput = "";
    }

    private static void Serialize(Dictionary<string, object?> table)
    {
        var sb = new StringBuilder();
        var written = 0;
        foreach (var (key, value) in table)
        {
            // A key read from the file with a type this store does not know has no value to write.
            if (value is null) continue;
            sb.Append(EntrySeparator).Append(EscapeNonSeperators(key)).Append(FieldSeparator).Append(EscapeNonSeperators(textOf(value)))
                .Append(FieldSeparator).Append(typeName(value));
            written++;
        }
        // The count goes first: a file cut anywhere after it still says how much is missing.
        sb.Insert(0, ENTRY_COUNT_NAME + FieldSeparator + written.ToString(CultureInfo.InvariantCulture) + FieldSeparator + typeName(written));
        serializedOutput = sb.ToString();
    }

    // Every piece that does not read is logged and skipped, so its key keeps the caller's default. Answers how many
    // pieces were not taken whole (empty pieces lose nothing and do not count), and the entries missing from a file
    // that holds fewer than its count says. A file without a single entry is no save the game wrote: all is missing.
    private static int Deserialize()
    {
        var damaged = 0;
        var pieces = 0;
        int? written = null;
        foreach (var piece in serializedInput.Split(EntrySeparator))
        {
            var parts = piece.Split(FieldSeparator);
            if (parts.Length < 3)
            {
                if (piece.Trim().Length == 0) continue;
                pieces++;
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
                if (key != ENTRY_COUNT_NAME) pieces++;
                continue;
            }
            if (key == ENTRY_COUNT_NAME)
            {
                if (value is int n && n >= 0) written = n;
                else damaged++;
                continue;
            }
            pieces++;
            if (value is null) damaged++;
            s_table![key] = value;
        }
        if (pieces == 0 && written is null or > 0)
        {
            Debug.LogWarning("PlayerPrefs::Deserialize() found no entry in " + FileName + "; the game never writes an empty save");
            return damaged + 1;
        }
        if (written is { } count && pieces < count)
        {
            Debug.LogWarning("PlayerPrefs::Deserialize() found " + pieces + " of the " + count + " entries " + FileName + " was written with; it was cut short");
            damaged += count - pieces;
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
        s_unreadAside = null;
        s_wroteSave = false;
        waitBeforeRetry = Thread.Sleep;
    }
}
