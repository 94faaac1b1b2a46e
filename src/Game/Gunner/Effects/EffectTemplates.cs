/*
 * Describes each effect as a Burst of numbers and turns it into a Prefab whose builder makes the
 * object when it is run. particle and screenBlood both lead to build, which copies the numbers
 * into a ParticleSystem, adds the behaviour for world or screen use, and attaches an AutoRecycler
 * that returns the object to its pool. Effects share two materials, made on first use and dropped
 * when the engine resets.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The short pooled effects of the battlefield: blood sprays, smashed zombies, decals and screen blood. Each is a
/// one-shot particle burst that hands itself back to its pool when it is done.
/// </summary>
public static class EffectTemplates
{
    private static Material? s_blood;
    private static Material? s_chunks;

    public static readonly Color BLOOD = Color.Hex("#C8102E");
    public static readonly Color BLOOD_DARK = Color.Hex("#5A0714");
    public static readonly Color ROT = Color.Hex("#6E7A4A");

    /// <summary>
    /// Without this the static fields would keep materials from before a reset; once they are null,
    /// the next build makes new ones.
    /// </summary>
    static EffectTemplates()
    {
        EngineSystems.RegisterReset(static () =>
        {
            s_blood = null;
            s_chunks = null;
        });
    }

    private static Material blood => s_blood ??= new Material(Shader.Find("Transparent")) { name = "Blood" };
    private static Material chunks => s_chunks ??= new Material(Shader.Find("Lit")) { name = "Smash" };

    /// <summary>
    /// Emission runs for duration at rate particles a second, so their product is the size of the
    /// burst: BLOOD_LITTLE gives 0.1 x 120 = 12. Colour runs from start to end over a particle's
    /// lifetime, and an end alpha of 0 fades it out.
    /// </summary>
    public readonly record struct Burst(float duration, float lifetime, float speed, float size, Color start, Color end, float gravity, float rate, float coneAngle);

    public static readonly Burst BLOOD_LITTLE = new(0.1f, 0.35f, 3f, 0.12f, BLOOD, BLOOD_DARK with { a = 0f }, 1f, 120f, 30f);
    public static readonly Burst BLOOD_BIG = new(0.15f, 0.6f, 4f, 0.25f, BLOOD, BLOOD_DARK with { a = 0f }, 1.2f, 200f, 60f);
    public static readonly Burst SMASH = new(0.15f, 0.9f, 6f, 0.22f, ROT, Color.Hex("#3A4028") with { a = 0.6f }, 1.6f, 180f, 70f);
    /// <summary>
    /// No speed, gravity or cone angle, so its roughly two large particles stay where they appear
    /// and fade over four seconds.
    /// </summary>
    public static readonly Burst DECAL = new(0.05f, 4f, 0f, 1.4f, BLOOD_DARK with { a = 0.8f }, BLOOD_DARK with { a = 0f }, 0f, 40f, 0f);
    /// <summary>
    /// Negative gravity makes the cloud drift upwards.
    /// </summary>
    public static readonly Burst EXPLOSION = new(0.2f, 0.8f, 7f, 0.9f, Color.Hex("#FFC24A"), Color.Hex("#3A3530") with { a = 0f }, -0.2f, 160f, 80f);
    public static readonly Burst SPARK = new(0.08f, 0.4f, 5f, 0.15f, Color.Hex("#FFE7A0"), Color.Hex("#F2A900") with { a = 0f }, 1f, 120f, 35f);
    public static readonly Burst BOX_SMASH = new(0.12f, 0.9f, 5f, 0.3f, Color.Hex("#8A6A3F"), Color.Hex("#6F5433") with { a = 0.6f }, 1.6f, 160f, 70f);
    public static readonly Burst SCREEN = new(0.1f, 1.2f, 0.6f, 0.5f, BLOOD with { a = 0.8f }, BLOOD with { a = 0f }, 0.2f, 60f, 80f);

    /// <summary>
    /// The type must be that of the pool the prefab serves, since the recycler hands the object
    /// back under it.
    /// </summary>
    public static Prefab particle(string name, ObjectType type, Burst burst, bool lit = false) =>
        new(name, () => build(name, type, burst, lit, screen: false));

    public static Prefab screenBlood() => new("ScreenBlood", () => build("ScreenBlood", ObjectType.PARTICLE_BLOOD_SCREEN, SCREEN, false, screen: true));

    private static GameObject build(string name, ObjectType type, Burst burst, bool lit, bool screen)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sharedMaterial = lit ? chunks : blood;
        ps.loop = false;
        ps.playOnAwake = false;
        ps.duration = burst.duration;
        ps.startLifetime = burst.lifetime;
        ps.startSpeed = burst.speed;
        ps.startSize = burst.size;
        ps.startColor = burst.start;
        ps.endColor = burst.end;
        ps.gravityModifier = burst.gravity;
        ps.emissionRate = burst.rate;
        ps.shape = ParticleSystemShapeType.Cone;
        ps.shapeAngle = burst.coneAngle;
        ps.shapeRadius = 0.1f;
        // Room to spare for the bursts above; the largest, EXPLOSION, emits about 0.2 x 160 = 32.
        ps.maxParticles = 64;
        // Sprays fly up and out of the body; a decal lies on the ground and the screen blood faces the camera.
        if (!screen) go.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        if (screen)
        {
            // Local space keeps particles moving with their object, so the blood stays in place on
            // the screen when the view moves.
            ps.simulationSpace = ParticleSystemSimulationSpace.Local;
            go.AddComponent<ObjectScreenBlood>().particlSys = ps;
        }
        else go.AddComponent<ObjectParticle>().particlSys = ps;
        var recycler = go.AddComponent<AutoRecycler>();
        recycler.objectType = type;
        // Set here, so AutoRecycler need not search the children for it in Start.
        recycler.particleSys = ps;
        return go;
    }
}
