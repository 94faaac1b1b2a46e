/*
 * Animates the shockwave ring and times its hits. An emitter sets clickToShock; the next Update
 * resets the rings, collects the zombies in range with a delay for each, and then grows the ring
 * until it reaches the outer radius. Hits come from the countdowns and not from collisions, so
 * ring speed and delays must both follow shockSpeed.
 */
namespace Quarrion.Gunner;

/// <summary>
/// The ring of the shockwave: grows from the vehicle and strikes each zombie that was in reach when it started, at
/// the moment its front gets there.
/// </summary>
public class ShockWave : Behaviour
{
    public ShockWaveEmitter? emitter;
    /// <summary>
    /// X is the starting radius and Y the final one, which the emitter overwrites with its damage
    /// radius.
    /// </summary>
    public Vector2 shockRange = new(1f, 15f);
    public float shockSpeed = 20f;
    public bool clickToShock;
    public bool isShocking;
    /// <summary>
    /// Converts a radius to a ring scale: 15 becomes 3.
    /// </summary>
    public float factorMeterToScale = 0.2f;
    public List<Zombie> zombiesToHit = new();
    /// <summary>
    /// Runs parallel to zombiesToHit, so entries are added and removed in both together.
    /// </summary>
    public List<float> timeDelayList = new();
    public Transform[] otherWaves = [];
    public float timeFlag;

    private Renderer? ring => GetComponent<Renderer>();

    protected override void Start()
    {
        if (ring is { } r) r.enabled = false;
    }

    public void init()
    {
        if (emitter != null) shockRange.Y = emitter.property_damageRadius;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (clickToShock)
        {
            clickToShock = false;
            isShocking = true;
            if (ring is { } r)
            {
                r.enabled = true;
                if (r.sharedMaterial != null) r.sharedMaterial.color = new Color(1f, 1f, 1f, 1f);
            }
            var s = shockRange.X * factorMeterToScale;
            transform.localScale = new Vector3(s, 1f, s);
            foreach (var w in otherWaves) w.localScale = new Vector3(s, 1f, s);
            setToHitZombies();
            timeFlag = 0f;
        }
        if (!isShocking) return;
        updateHitZombie(dt);
        if (transform.localScale.X >= shockRange.Y * factorMeterToScale)
        {
            if (ring is { } r) r.enabled = false;
            isShocking = false;
            return;
        }
        var grow = Vector3.One * (shockSpeed * factorMeterToScale * dt);
        transform.localScale += grow;
        timeFlag += dt;
        // The extra rings start one after another, the first after 0.3 s and the second after 0.6
        // s.
        for (var i = 0; i < otherWaves.Length; i++)
            if (timeFlag > (i + 1) * 0.3f) otherWaves[i].localScale += grow;
        // Fading covers the last half second of growth, enough for alpha to fall from 1 to 0 at 2
        // per second. With radius 15 and speed 20 it starts at radius 5.
        if (transform.localScale.X > factorMeterToScale * (shockRange.Y - 0.5f * shockSpeed) && ring?.sharedMaterial is { } m)
        {
            var c = m.color;
            m.color = new Color(c.r, c.g, c.b, c.a - 2f * dt);
        }
    }

    public void setToHitZombies()
    {
        zombiesToHit.Clear();
        timeDelayList.Clear();
        var registry = SceneContext.need<ZombieListGetter>();
        if (registry == null) return;
        foreach (var z in registry.getRangeZombies(shockRange.Y))
        {
            zombiesToHit.Add(z);
            // Time for the front to arrive: at distance 11, from radius 1 at speed 20, it is 0.5
            // s. Zombies inside the starting radius get a negative delay and are struck at once.
            timeDelayList.Add((z.zombieTmpPos.Length() - shockRange.X) / shockSpeed);
        }
    }

    public void updateHitZombie(float deltaTime)
    {
        // Walks backwards so that removing an entry does not shift those still to be visited.
        for (var i = zombiesToHit.Count - 1; i >= 0; i--)
        {
            timeDelayList[i] -= deltaTime;
            if (timeDelayList[i] >= 0f) continue;
            var z = zombiesToHit[i];
            zombiesToHit.RemoveAt(i);
            timeDelayList.RemoveAt(i);
            if (z != null && emitter != null) z.onShockWaveHit(emitter.property_damage, emitter.property_controlTime);
        }
    }
}
