/*
 * Moves a zombie toward its current route target, at a run if hasAngry is set. enter sets speed,
 * clip and heading, update polls for the target, and both leave through ZombieStateShared.arrival.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Walking a leg of the route; after a rampage, running.</summary>
public sealed class ZombieStateWalk : State<Zombie>
{
    private static ZombieStateWalk? s_instance;

    public static ZombieStateWalk getInstance() => s_instance ??= new ZombieStateWalk();

    public override void enter(Zombie z)
    {
        // Must return at once, since arrival has already switched to another state whose speed and
        // clip would be overwritten below.
        if (z.pathHelper.isArriveTarget(z.zombieTmpPos))
        {
            ZombieStateShared.arrival(z);
            return;
        }
        // Spaces the arrival checks by the time 0.1 units take at walking speed: speed 2 gives
        // 0.05 s. The floor avoids dividing by zero and caps the period at 1000 s.
        z.timeRegulator.setTimePeriod(0.1f / MathF.Max(z.property_speed, 0.0001f));
        z.timeRegulator.reset();
        if (z.hasAngry)
        {
            z.speed = z.property_speed * (z.isL3 ? 2f : 3f);
            if (z.isL3) z.timeRegulator2.setTimePeriod(0.7f);
            z.zombieAnim?.blendRun();
        }
        else
        {
            z.speed = z.property_speed;
            z.zombieAnim?.blendWalk();
        }
        ZombieStateShared.aimAlongPath(z);
        ZombieStateShared.lookAlong(z, z.direction);
    }

    public override void update(Zombie z, float deltaTime)
    {
        if (z.timeRegulator.isReady(deltaTime) && z.pathHelper.isArriveTarget(z.zombieTmpPos))
        {
            ZombieStateShared.arrival(z);
            return;
        }
        if (z.isL3 && z.timeRegulator2.isReady(deltaTime)) SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_BOSS_STEP);
    }
}
