namespace Engine;

/// <summary>The ears of the scene; the master pause and volume of all sound.</summary>
public sealed class AudioListener : Behaviour
{
    private static float s_volume = 1f;

    /// <summary>Pauses every source while set; positions stand still.</summary>
    public static bool pause { get; set; }

    public static float volume
    {
        get => s_volume;
        set => s_volume = Mathf.Clamp01(value);
    }

    internal static void Reset()
    {
        pause = false;
        s_volume = 1f;
    }
}
