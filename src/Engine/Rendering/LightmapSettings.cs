namespace Engine;

public enum LightmapsMode
{
    NonDirectional = 0,
    CombinedDirectional = 1,
}

/// <summary>
/// The scene's lightmap slots. Lighting is computed live here, so the slots and each renderer's lightmap index
/// and scale-offset are kept as data only: switching sets changes what the game reads back, not the picture.
/// </summary>
public static class LightmapSettings
{
    private static LightmapData[] s_lightmaps = [];

    public static LightmapsMode lightmapsMode = LightmapsMode.NonDirectional;

    public static LightmapData[] lightmaps
    {
        get => (LightmapData[])s_lightmaps.Clone();
        set => s_lightmaps = value is null ? [] : (LightmapData[])value.Clone();
    }

    internal static void Reset()
    {
        s_lightmaps = [];
        lightmapsMode = LightmapsMode.NonDirectional;
    }
}
