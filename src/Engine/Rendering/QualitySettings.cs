/*
 * Holds the quality level and two render settings as static state, with the level kept inside the
 * range of a fixed name list.
 */
namespace Engine;

public enum ColorSpace
{
    Gamma = 0,
    Linear = 1,
}

/// <summary>The quality level, chosen from a fixed list of names.</summary>
public static class QualitySettings
{
    private static readonly string[] s_names = ["Low", "Medium", "High"];
    /// <summary>
    /// Starts at the highest level, 2. Must stay below s_names, since static initialisers run in
    /// textual order.
    /// </summary>
    private static int s_level = s_names.Length - 1;

    /// <summary>
    /// A copy, so callers cannot change the list.
    /// </summary>
    public static string[] names => (string[])s_names.Clone();

    public static ColorSpace activeColorSpace => ColorSpace.Gamma;

    public static int antiAliasing = 4;
    public static int vSyncCount = 1;

    public static int GetQualityLevel() => s_level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= s_names.Length)
        {
            Debug.LogError($"Quality level {index} does not exist (0..{s_names.Length - 1}); the level stays {s_level}.");
            return;
        }
        s_level = index;
    }

    internal static void Reset()
    {
        s_level = s_names.Length - 1;
        antiAliasing = 4;
        vSyncCount = 1;
    }
}
