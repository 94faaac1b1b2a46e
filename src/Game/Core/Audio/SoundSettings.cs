namespace Quarrion.Core;

/// <summary>
/// The saved music and sound switches and volumes (0 to 100) and whether the device runs at low quality, as the
/// sound player reads them. They answer the first-start defaults until the saved player data is hooked up here.
/// </summary>
public static class SoundSettings
{
    public static Func<bool> isMusicOn = defaultOn;
    public static Func<bool> isSoundOn = defaultOn;
    public static Func<int> musicVolum = defaultVolum;
    public static Func<int> soundVolum = defaultVolum;
    public static Func<bool> isLowQuality = static () => false;

    static SoundSettings()
    {
        EngineSystems.RegisterReset(reset);
    }

    private static bool defaultOn() => true;

    private static int defaultVolum() => 50;

    public static void reset()
    {
        isMusicOn = defaultOn;
        isSoundOn = defaultOn;
        musicVolum = defaultVolum;
        soundVolum = defaultVolum;
        isLowQuality = static () => false;
    }
}
