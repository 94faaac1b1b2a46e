namespace Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>The size of the drawing surface in pixels, as the window reports it each frame.</summary>
public static class Screen
{
    public static int width { get; internal set; } = 800;
    public static int height { get; internal set; } = 480;

    /// <summary>Dots per inch the platform reports; desktops report a nominal 96.</summary>
    public static float dpi { get; internal set; } = 96f;

    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public static bool fullScreen { get; set; }

    public static Rect safeArea => new(0, 0, width, height);

    internal static void Reset()
    {
        width = 800;
        height = 480;
        dpi = 96f;
        sleepTimeout = SleepTimeout.SystemSetting;
        orientation = ScreenOrientation.LandscapeLeft;
    }
}
