using Quarrion.Content.Models;

namespace Quarrion.Content.Highway;

/// <summary>
/// The driving mode's one-shot effects and markers, made in code: the blood spray of a hit zombie, the splinters of
/// a smashed crate and the marker that bobs over an attack zombie waiting to jump. The sprays simulate in their
/// owner's space, so they stay with a zombie hanging on the vehicle and scroll away with a crate left on the road.
/// </summary>
public static class HighwayEffects
{
    public const string ATTACK_HINT_CLIP = "h_attack_hint";
    public static readonly Vector3 BLOOD_AT = new(0f, 1.2f, 0f);
    public static readonly Vector3 SMASH_AT = new(0f, 0.5f, 0f);
    public const float ATTACK_HINT_HEIGHT = 2.5f;

    private static Material? s_blood;
    private static Material? s_splinters;

    static HighwayEffects() => EngineSystems.RegisterReset(static () => { s_blood = null; s_splinters = null; });

    private static Material blood => s_blood ??= new Material(Shader.Find("Transparent")) { name = "H_Blood" };
    private static Material splinters => s_splinters ??= new Material(Shader.Find("Lit")) { name = "H_Splinters" };

    /// <summary>A short red spray up and out of the chest.</summary>
    public static ParticleSystem bloodSpray(GameObject zombie)
    {
        var ps = burst(zombie, "bloodParticle", BLOOD_AT, blood);
        ps.duration = 0.12f;
        ps.startLifetime = 0.45f;
        ps.startSpeed = 3.5f;
        ps.startSize = 0.13f;
        ps.startColor = ModelPalette.DANGER;
        ps.endColor = Color.Hex("#5A0714") with { a = 0f };
        ps.gravityModifier = 1.2f;
        ps.emissionRate = 160f;
        ps.shapeAngle = 45f;
        return ps;
    }

    /// <summary>Planks and dust thrown up where the vehicle broke through the crate.</summary>
    public static ParticleSystem crateSmash(GameObject crate)
    {
        var ps = burst(crate, "particleSmash", SMASH_AT, splinters);
        ps.duration = 0.12f;
        ps.startLifetime = 0.9f;
        ps.startSpeed = 6f;
        ps.startSize = 0.32f;
        ps.startColor = ModelPalette.WOOD;
        ps.endColor = ModelPalette.WOOD_DARK with { a = 0.4f };
        ps.gravityModifier = 1.6f;
        ps.emissionRate = 260f;
        ps.shapeAngle = 70f;
        ps.shapeRadius = 0.4f;
        return ps;
    }

    private static ParticleSystem burst(GameObject owner, string name, Vector3 at, Material material)
    {
        var go = ModelNodes.node(owner, name, at);
        // Cones point along the node's forward; this one points up.
        go.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sharedMaterial = material;
        ps.loop = false;
        ps.playOnAwake = false;
        ps.shape = ParticleSystemShapeType.Cone;
        ps.shapeRadius = 0.15f;
        ps.maxParticles = 64;
        ps.simulationSpace = ParticleSystemSimulationSpace.Local;
        return ps;
    }

    /// <summary>An amber arrowhead over the zombie's head, pointing down at it, bobbing and turning.</summary>
    public static GameObject attackHint(GameObject zombie)
    {
        var go = ModelNodes.node(zombie, "attackHint", new Vector3(0f, ATTACK_HINT_HEIGHT, 0f));
        var mesh = ModelMeshes.get("highway attack hint", b =>
        {
            b.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), Vector3.One);
            b.WithColor(ModelPalette.AMBER).Cone(Vector3.Zero, 0.22f, 0.4f, 4);
            b.At(Vector3.Zero);
            b.WithColor(ModelPalette.DANGER).Box(new Vector3(0f, 0.34f, 0f), new Vector3(0.14f, 0.14f, 0.14f));
        });
        ModelNodes.drawn(go, "marker", Vector3.Zero, mesh, ModelMaterials.solid);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        var clip = AnimationClip.Build(ATTACK_HINT_CLIP, WrapMode.Loop).Keys(KeyInterpolation.Smooth)
            .Position("marker", (0f, Vector3.Zero), (0.45f, new Vector3(0f, 0.25f, 0f)), (0.9f, Vector3.Zero))
            .Rotation("marker", (0f, Vector3.Zero), (0.9f, new Vector3(0f, 180f, 0f))).clip;
        anim.AddClip(clip, clip.name);
        anim.clip = clip;
        return go;
    }
}
