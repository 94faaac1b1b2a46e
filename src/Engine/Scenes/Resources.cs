using System;
using System.Collections.Generic;
using System.IO;

namespace Engine;

/// <summary>
/// Assets by resource path: those registered in code (prefabs, textures, clips made procedurally) and the packaged
/// files copied to the output folder "Resources/", read as text assets. An unknown path gives null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<Object?>> s_factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Object> s_cache = new(StringComparer.Ordinal);
    private static readonly string[] s_fileExtensions = [".txt", ".bytes", ".json", ".csv", ""];

    public const string FolderName = "Resources";

    /// <summary>The folder packaged resource files are read from.</summary>
    public static string root { get; set; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    public static void Register(string path, Object asset)
    {
        s_cache[Normalize(path)] = asset;
        s_factories.Remove(Normalize(path));
    }

    /// <summary>Registers an asset made on first load and kept after that.</summary>
    public static void Register(string path, Func<Object?> factory)
    {
        var key = Normalize(path);
        s_cache.Remove(key);
        s_factories[key] = factory;
    }

    public static bool IsRegistered(string path) => s_cache.ContainsKey(Normalize(path)) || s_factories.ContainsKey(Normalize(path));

    public static T? Load<T>(string path) where T : Object => Load(path) as T;

    public static Object? Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var key = Normalize(path);
        if (s_cache.TryGetValue(key, out var cached) && cached) return cached;
        if (s_factories.TryGetValue(key, out var factory))
        {
            Object? made;
            try
            {
                made = factory();
            }
            catch (Exception e)
            {
                Debug.LogError($"Making resource '{path}' failed.");
                Debug.LogException(e);
                return null;
            }
            if (made is not null) s_cache[key] = made;
            return made;
        }
        var file = FindFile(key);
        if (file is null) return null;
        var asset = new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        s_cache[key] = asset;
        return asset;
    }

    private static string? FindFile(string key)
    {
        // Resource paths never leave the resource folder.
        if (key.Contains("..") || Path.IsPathRooted(key)) return null;
        foreach (var ext in s_fileExtensions)
        {
            var candidate = Path.Combine(root, key + ext);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    /// <summary>Loaded assets live as long as the registry; nothing needs unloading here.</summary>
    public static void UnloadUnusedAssets() { }

    /// <summary>Forgets file assets read so far (registered ones stay).</summary>
    internal static void ClearFileCache()
    {
        foreach (var key in new List<string>(s_cache.Keys))
            if (s_cache[key] is TextAsset && !s_factories.ContainsKey(key)) s_cache.Remove(key);
    }

    internal static void Reset()
    {
        s_factories.Clear();
        s_cache.Clear();
        root = Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
