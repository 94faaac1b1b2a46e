/*
 * Keeps typed key-value settings in one in-memory dictionary, which the first access of a key
 * loads from disk. Setters and deletes change that dictionary and mark it dirty; only saving
 * writes it out, whole. Nothing here takes a lock, so calls must not overlap across threads.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The engine's preference store: ints, floats and strings by key, kept in "prefs.json" in the data folder.
/// Changes live in memory until <see cref="Save"/>, which replaces the file atomically; the host saves on quit.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// The value is held as invariant-culture text beside its type name, so setting a key again may
    /// also change its type.
    /// </summary>
    private sealed record Entry(string type, string value);

    private static Dictionary<string, Entry>? s_entries;
    private static bool s_dirty;

    private static string path => Path.Combine(Application.persistentDataPath, FileName);

    private static Dictionary<string, Entry> entries => s_entries ??= Load();

    public static bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>
    /// The non-short-circuit |= runs the removal even when already dirty, and a missing key doesn't
    /// clear earlier unsaved changes.
    /// </summary>
    public static void DeleteKey(string key) => s_dirty |= entries.Remove(key);

    public static void DeleteAll()
    {
        entries.Clear();
        s_dirty = true;
    }

    /// <summary>
    /// A missing key, another stored type or unparsable text gives the default: after SetFloat("x",
    /// 1f), GetInt("x", 7) returns 7.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.type == "int" && int.TryParse(e.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.type == "float" && float.TryParse(e.value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.type == "string" ? e.value : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry("int", value.ToString(CultureInfo.InvariantCulture)));
    public static void SetFloat(string key, float value) => Set(key, new Entry("float", value.ToString("R", CultureInfo.InvariantCulture)));
    public static void SetString(string key, string value) => Set(key, new Entry("string", value ?? ""));

    private static void Set(string key, Entry entry)
    {
        entries[key] = entry;
        s_dirty = true;
    }

    public static void Save()
    {
        // Null entries mean nothing was loaded, hence nothing changed. After a failed write the
        // dirty flag stays set, so the next call tries again.
        if (!s_dirty || s_entries is null) return;
        var json = JsonSerializer.Serialize(s_entries, new JsonSerializerOptions { WriteIndented = true });
        if (AtomicFile.TryWriteAllText(path, json)) s_dirty = false;
    }

    private static Dictionary<string, Entry> Load()
    {
        var file = path;
        // Must precede this process's first write of the file; it does, since Save returns early
        // until entries are loaded.
        AtomicFile.RemoveStaleTemporaries(file);
        if (!File.Exists(file)) return new Dictionary<string, Entry>();
        try
        {
            var loaded = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(file));
            // A file holding just the JSON literal null deserializes to null.
            return loaded ?? new Dictionary<string, Entry>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Keep the unreadable file for inspection and start empty rather than crash.
            Debug.LogError($"Preferences file {file} could not be read ({e.Message}); starting with empty preferences.");
            try { File.Copy(file, file + ".bad", true); } catch (IOException) { }
            return new Dictionary<string, Entry>();
        }
    }

    internal static void Reset()
    {
        // Drops unsaved changes; the next access reloads from the data folder then in effect.
        s_entries = null;
        s_dirty = false;
    }
}
