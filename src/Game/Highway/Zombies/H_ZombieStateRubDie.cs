/*
 * Takes a hanging zombie off the vehicle, books the kill and lets
 * H_ZombieStateThrowDie.dropToGround lower the body each frame.
 */
namespace Quarrion.Highway;

/// <summary>Scraped off against a block: the body drops to the road and scrolls away.</summary>
public class H_ZombieStateRubDie : State<H_Zombie>
{
    private static H_ZombieStateRubDie? s_instance;
    public static H_ZombieStateRubDie getInstance() => s_instance ??= new H_ZombieStateRubDie();

    public override void enter(H_Zombie owner)
    {
        owner.animCtrl?.rubDie(owner.isInLeft);
        owner.isMoving = true;
        // The hang point is given up on entry, so the body no longer holds it while it falls.
        SceneContext.need<H_Car>()?.detachZombieFromHang(owner);
        owner.backToSpawner();
        owner.playHitBlood();
        owner.hasDie = true;
        // This death reports to H_Collector and H_TaskSystem directly, where the shot, crash and
        // throw states go through countKill.
        SceneContext.need<H_Collector>()?.onZombieDie(owner);
        owner.onInternalKilled();
        SceneContext.need<H_TaskSystem>()?.onZombieDie(H_ZombieDieType.RUB, owner.isBonusZombie);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_SMASH);
        owner.createBloodDecal();
    }

    public override void update(H_Zombie owner, float deltaTime) => H_ZombieStateThrowDie.dropToGround(owner, deltaTime);
}
