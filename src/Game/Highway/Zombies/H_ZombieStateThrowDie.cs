/*
 * Frees the hang point and settles the death on entry, after which update only lowers the body.
 * isSpeedUpThrow must be set before the state is entered, since enter reads it once to decide
 * whether the throw counts as a kill.
 */
namespace Quarrion.Highway;

/// <summary>Thrown off by nitro (a kill) or on arrival (counts for nothing): the body drops to the road.</summary>
public class H_ZombieStateThrowDie : State<H_Zombie>
{
    private static H_ZombieStateThrowDie? s_instance;
    public static H_ZombieStateThrowDie getInstance() => s_instance ??= new H_ZombieStateThrowDie();

    public override void enter(H_Zombie owner)
    {
        owner.animCtrl?.rubDie(owner.isInLeft);
        owner.isMoving = true;
        SceneContext.need<H_Car>()?.detachZombieFromHang(owner);
        owner.backToSpawner();
        owner.playHitBlood();
        owner.hasDie = true;
        owner.hideAttackHint();
        owner.onInternalKilled();
        if (owner.isSpeedUpThrow) owner.countKill(H_ZombieDieType.SPEED_UP_THROW);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_THROW);
        owner.createBloodDecal();
    }

    public override void update(H_Zombie owner, float deltaTime) => dropToGround(owner, deltaTime);

    public static void dropToGround(H_Zombie owner, float deltaTime)
    {
        var p = owner.transform.position;
        // Takes a share of the remaining height and leaves X and Z alone: from 1.2, a 0.02 s frame
        // removes 20% and gives 0.96, and 0.1 s or more lands on 0.
        owner.transform.position = new Vector3(p.X, p.Y - p.Y * Math.Min(1f, 10f * deltaTime), p.Z);
    }
}
