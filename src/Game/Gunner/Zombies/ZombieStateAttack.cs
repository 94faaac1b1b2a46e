/*
 * Stops the zombie, starts an attack clip and lets timeRegulator pace the hits. enter shortens the
 * period by the same factor that speeds up the clip, keeping blows and animation in step, while
 * update turns the zombie to the vehicle and deals the damage.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>At the vehicle, hitting it once per attack period; a rampaging zombie hits 1.2 times as often.</summary>
public sealed class ZombieStateAttack : State<Zombie>
{
    private static ZombieStateAttack? s_instance;

    public static ZombieStateAttack getInstance() => s_instance ??= new ZombieStateAttack();

    public override void enter(Zombie z)
    {
        z.speed = 0f;
        var clip = z.zombieAnim?.blendAttack();
        z.timeRegulator.reset();
        var factor = z.hasAngry ? 1.2f : 1f;
        if (clip is not null) clip.speed = factor;
        z.timeRegulator.setTimePeriod(z.property_attackRate / factor);
    }

    public override void update(Zombie z, float deltaTime)
    {
        ZombieStateShared.faceCar(z, z.stateMachine?.timeInState ?? 0f, deltaTime);
        if (!z.timeRegulator.isReady(deltaTime)) return;
        // Each hit carries a full unshortened period of damage: rate 1.5 and dps 10 give 15. A
        // rampaging zombie lands that every 1.25 s, or 12 per second.
        SceneContext.need<IGunnerCar>()?.onAttacked(z.property_attackRate * z.property_dps);
        if (z.isL3)
        {
            SceneContext.need<IGunnerCamera>()?.shakeExplode(false);
            SceneContext.need<UIPlaying>()?.flashScreenBlood();
        }
        else SceneContext.need<IGunnerCamera>()?.shakeDamaged();
    }
}
