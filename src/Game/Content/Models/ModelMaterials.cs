using System.Runtime.CompilerServices;

namespace Quarrion.Content.Models;

/// <summary>
/// The few materials every model shares. Colour lives in the vertices, so one lit material serves all solid
/// models and they batch together; zombies get their own so their tint can change without touching the scenery.
/// Made per engine host, because a host's teardown takes its objects with it.
/// </summary>
public static class ModelMaterials
{
    private static Material? s_solid;
    private static Material? s_zombie;
    private static Material? s_glow;
    private static Material? s_reflector;
    private static Material? s_shadow;
    private static Material? s_ground;

#pragma warning disable CA2255 // The cache must be dropped by every host's reset, including the first.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterReset() => EngineSystems.RegisterReset(resetStatics);

    public static void resetStatics()
    {
        s_solid = s_zombie = s_glow = s_reflector = s_shadow = s_ground = null;
        ModelMeshes.resetStatics();
        ZombieClips.resetStatics();
    }

    /// <summary>Vehicles, weapons, props and road pieces.</summary>
    public static Material solid => s_solid ??= Make("Models Solid", "Lit");

    /// <summary>
    /// Every zombie template: the shooting mode tints this shared material. Its plain look is the zombies' normal
    /// tint, (100, 100, 100) of 255, which the colour scale brings back to full colour; a scorch darkens from there.
    /// </summary>
    public static Material zombie => s_zombie ??= makeZombie();

    public static readonly Color ZOMBIE_TINT = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);

    private static Material makeZombie()
    {
        var m = Make("Models Zombie", "Lit");
        m.color = ZOMBIE_TINT;
        m.SetFloat(Shader.COLOR_SCALE, 255f / 100f);
        return m;
    }

    /// <summary>Muzzle flashes, coils and lenses: added light, unlit.</summary>
    public static Material glow => s_glow ??= Make("Models Glow", "Additive");

    /// <summary>
    /// The road blocks' reflective tape and warning lamps at night: added light drawn after the road's night-vision
    /// sheets, so they flare through the darkness the way light does in night vision and a block reads from afar.
    /// </summary>
    public static Material reflector => s_reflector ??= new Material(Shader.Find("Additive")) { name = "Models Reflector", renderQueue = REFLECTOR_QUEUE };

    /// <summary>After every see-through surface, the night sheets in front of the camera among them.</summary>
    public const int REFLECTOR_QUEUE = RenderQueue.Transparent + 100;

    /// <summary>Flat shadows under zombies, crates and blocks.</summary>
    public static Material shadow => s_shadow ??= MakeShadow();

    /// <summary>Battlefield ground and hills, batched once per scene.</summary>
    public static Material ground => s_ground ??= Make("Models Ground", "Lit");

    private static Material Make(string name, string shader) => new(Shader.Find(shader)) { name = name };

    private static Material MakeShadow()
    {
        var m = Make("Models Shadow", "Transparent");
        m.color = new Color(0f, 0f, 0f, 0.45f);
        return m;
    }
}
