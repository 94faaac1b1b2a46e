/*
 * Holds ambient light and fog as global mutable state, which RenderingSystem.Reset puts back so
 * one host's settings do not carry into the next.
 */
namespace Engine;

public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The scene's ambient colour and distance fog.</summary>
public static class RenderSettings
{
    public static Color ambientLight = DefaultAmbient;
    public static float ambientIntensity = 1f;
    public static bool fog;
    public static FogMode fogMode = FogMode.Linear;
    public static Color fogColor = DefaultFogColor;
    public static float fogDensity = 0.01f;
    public static float fogStartDistance;
    public static float fogEndDistance = 300f;

    /// <summary>
    /// Computed on each read, since static field initialisers run in textual order: a field
    /// declared here would still be all zeros when ambientLight copied it.
    /// </summary>
    private static Color DefaultAmbient => new(0.2f, 0.2f, 0.2f, 1f);
    private static Color DefaultFogColor => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Repeats the literals of the field initialisers, so a changed default must be changed in both
    /// places; only the two colours share one source.
    /// </summary>
    internal static void Reset()
    {
        ambientLight = DefaultAmbient;
        ambientIntensity = 1f;
        fog = false;
        fogMode = FogMode.Linear;
        fogColor = DefaultFogColor;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }
}
