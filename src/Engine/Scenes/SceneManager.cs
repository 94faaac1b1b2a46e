using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>A loaded scene, as game code asks about it.</summary>
public readonly record struct Scene(int buildIndex, string name)
{
    public bool isLoaded => buildIndex >= 0;
}

/// <summary>Scenes by build index; each index has a builder that makes the scene's objects in code.</summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string name, Action build)> s_builders = new();
    private static int? s_pending;

    internal static int loadedIndex { get; private set; } = -1;

    /// <summary>Raised after a scene's objects were built and woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static int sceneCountInBuildSettings => s_builders.Count;

    public static void Register(int buildIndex, string name, Action build) => s_builders[buildIndex] = (name, build);

    public static bool IsRegistered(int buildIndex) => s_builders.ContainsKey(buildIndex);

    public static Scene GetActiveScene() =>
        new(loadedIndex, s_builders.TryGetValue(loadedIndex, out var b) ? b.name : "");

    /// <summary>Queues a load; it happens at the end of the frame, after the frame's destruction.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!s_builders.ContainsKey(buildIndex))
        {
            Debug.LogError($"Scene {buildIndex} is not registered; the load is skipped.");
            return;
        }
        s_pending = buildIndex;
    }

    public static void LoadScene(string name)
    {
        foreach (var (index, entry) in s_builders)
        {
            if (entry.name != name) continue;
            LoadScene(index);
            return;
        }
        Debug.LogError($"Scene '{name}' is not registered; the load is skipped.");
    }

    internal static bool hasPendingLoad => s_pending.HasValue;

    internal static void ProcessPendingLoad()
    {
        if (s_pending is not { } index) return;
        s_pending = null;
        LoadNow(index);
    }

    /// <summary>Unloads the current scene and builds the new one at once; the host uses it for the first scene.</summary>
    internal static void LoadNow(int index)
    {
        World.UnloadScene();
        loadedIndex = index;
        var (name, build) = s_builders[index];
        using (World.BeginBatch())
        {
            try
            {
                build();
            }
            catch (Exception e)
            {
                Debug.LogError($"Building scene {index} ({name}) failed.");
                Debug.LogException(e);
            }
        }
        sceneLoaded?.Invoke(new Scene(index, name));
    }

    internal static void Reset()
    {
        s_builders.Clear();
        s_pending = null;
        loadedIndex = -1;
        sceneLoaded = null;
    }
}
