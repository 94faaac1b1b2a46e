namespace Quarrion.Core;

/// <summary>Screen metrics against the 800 x 480 design resolution that every 2D layout is authored in.</summary>
public static class MyScreen
{
    public const float STANDARD_SCREEN_WIDTH = 800f;
    public const float STANDARD_SCREEN_HEIGHT = 480f;

    public static Vector2 screenScale = Vector2.One;
    public static bool isInit;
    public static int initFrame;
    public static float inverseWidth = 1f / STANDARD_SCREEN_WIDTH;
    public static float inverseHeight = 1f / STANDARD_SCREEN_HEIGHT;

    static MyScreen()
    {
        EngineSystems.RegisterReset(static () =>
        {
            isInit = false;
            initFrame = 0;
            compute(STANDARD_SCREEN_WIDTH, STANDARD_SCREEN_HEIGHT);
        });
    }

    /// <summary>Once per process; the widgets call it when they first lay out.</summary>
    public static void init()
    {
        if (isInit) return;
        compute(Screen.width, Screen.height);
        isInit = true;
    }

    /// <summary>Recomputes for a widget that lays itself out again in a running scene; at most once a frame.</summary>
    public static void forceInit()
    {
        if (initFrame == Time.frameCount) return;
        initFrame = Time.frameCount;
        compute(Screen.width, Screen.height);
    }

    /// <summary>
    /// The scale texts are sized by: the smaller of the two axes' scales. Widgets stretch each axis by its own scale,
    /// so a text that fits its widget in the design window fits it on every window shape.
    /// </summary>
    public static float textScale => MathF.Min(screenScale.X, screenScale.Y);

    public static float getDpi() => Application.platform == RuntimePlatform.Android ? Screen.dpi : 200f;

    private static void compute(float width, float height)
    {
        screenScale = new Vector2(width / STANDARD_SCREEN_WIDTH, height / STANDARD_SCREEN_HEIGHT);
        inverseWidth = 1f / width;
        inverseHeight = 1f / height;
    }
}
