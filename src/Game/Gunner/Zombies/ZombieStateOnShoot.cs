using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Flinching for one play of the hit clip, then back to what it was doing.</summary>
public sealed class ZombieStateOnShoot : State<Zombie>
{
    private static ZombieStateOnShoot? s_instance;

    public static ZombieStateOnShoot getInstance() => s_instance ??= new ZombieStateOnShoot();

    public override void enter(Zombie z)
    {
        z.speed = 0f;
        z.zombieAnim?.getBullet();
        z.timeRegulator.setTimePeriod(z.zombieAnim?.getCurrentLength() ?? -1f);
        z.timeRegulator.reset();
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_HIT);
    }

    public override void update(Zombie z, float deltaTime)
    {
        if (z.timeRegulator.isReady(deltaTime)) z.stateMachine?.backToPreState();
    }
}
