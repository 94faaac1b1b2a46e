using System.Runtime.CompilerServices;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The places' own materials: lamps and lit windows at full colour, the glow they throw (added light) and the
/// sky. Made per engine host, like the models' materials.
/// </summary>
public static class SceneryMaterials
{
    private static Material? s_lights;
    private static Material? s_glow;
    private static Material? s_sky;

#pragma warning disable CA2255 // The cache must be dropped by every host's reset, including the first.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterReset() => EngineSystems.RegisterReset(resetStatics);

    public static void resetStatics() => s_lights = s_glow = s_sky = null;

    /// <summary>Lit windows and lamp heads: unlit, so they shine in the dark.</summary>
    public static Material lights => s_lights ??= new Material(Shader.Find("Unlit")) { name = "Scenery Lights" };

    /// <summary>The pools of light under lamps and before lit doors: added to what lies under them.</summary>
    public static Material glow => s_glow ??= new Material(Shader.Find("Additive")) { name = "Scenery Glow" };

    /// <summary>The sky dome, at full colour.</summary>
    public static Material sky => s_sky ??= new Material(Shader.Find("Unlit")) { name = "Scenery Sky" };
}
