/*
 * Counts down on the zombie's selfExplodeTimeFlag while tinting it and turning it to the vehicle,
 * then explode deals the damage, spawns the effects and recycles the zombie. The state object is
 * shared and can be entered again after a stun, so the clock, start flag and starting colour stay
 * on the zombie.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The two-second countdown of a walker that cannot attack; its clock lives on the zombie, so a stun pauses it
/// and the countdown resumes where it stopped.
/// </summary>
public sealed class ZombieStateSelfExplode : State<Zombie>
{
    private static ZombieStateSelfExplode? s_instance;

    public static ZombieStateSelfExplode getInstance() => s_instance ??= new ZombieStateSelfExplode();

    public override void enter(Zombie z)
    {
        // Skipped on re-entry: it would restart the countdown and take the half-tinted colour as
        // the new starting colour.
        if (!z.hasStartSelfExplode)
        {
            z.selfExplodeTimeFlag = 0f;
            z.hasStartSelfExplode = true;
            z.startColor = z.getColor();
        }
        z.speed = 0f;
        z.zombieAnim?.blendSelfExplode();
    }

    public override void update(Zombie z, float deltaTime)
    {
        z.selfExplodeTimeFlag += deltaTime;
        // Half the clock gives a full tint at 2 s; after 1 s the colour is midway.
        ZombieStateShared.tintFade(z, z.selfExplodeTimeFlag * 0.5f);
        ZombieStateShared.faceCar(z, z.selfExplodeTimeFlag, deltaTime);
        if (z.selfExplodeTimeFlag > Zombie.selfExplodeTime) explode(z);
    }

    private static void explode(Zombie z)
    {
        z.isSelfExplode = true;
        // The blast equals eight seconds of the zombie's dps in one hit: 10 gives 80.
        SceneContext.need<IGunnerCar>()?.onAttacked(z.property_dps * 8f);
        z.onInternalDie();
        SceneContext.need<FactoryController>()?.create(ObjectType.ZOMBIE_SMASH, z.headPoint != null ? z.headPoint.position : z.transform.position);
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_BIG, z.transform.position + new Vector3(0f, 1.5f, 0f));
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_SMASH);
        SceneContext.need<AudioController>()?.play(AudioType.EXPLODE_LITTLE);
        // Recycling follows the effects because they read the zombie's head and body positions.
        z.recycleSelf();
        SceneContext.need<IGunnerTasks>()?.onZombieSelfExplode();
        SceneContext.need<IGunnerCamera>()?.shakeExplode(true);
        SceneContext.need<UIPlaying>()?.flashScreenBlood();
    }
}
