namespace Quarrion.Highway;

/// <summary>Shot dead: the body falls, or in half of the cases bursts into a splatter.</summary>
public class H_ZombieStateOnShootDie : State<H_Zombie>
{
    private static H_ZombieStateOnShootDie? s_instance;
    public static H_ZombieStateOnShootDie getInstance() => s_instance ??= new H_ZombieStateOnShootDie();

    public override void enter(H_Zombie owner)
    {
        owner.animCtrl?.shootDie();
        // Shot dead on its way to the vehicle or while hanging on: give back the hang point it holds and let the road
        // carry the body off, or the slot and the body would stay on the vehicle for the rest of the run.
        SceneContext.need<H_Car>()?.detachZombieFromHang(owner);
        owner.backToSpawner();
        owner.isMoving = true;
        owner.hasDie = true;
        owner.onInternalKilled();
        owner.countKill(H_ZombieDieType.SHOOT);
        owner.hideAttackHint();
        if (Random.Range(0, 2) == 0)
        {
            smash(owner);
            SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_SMASH);
        }
        else SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_DOWN);
        owner.createBloodDecal();
    }

    /// <summary>Hides the skin and leaves the splatter effect where the zombie stood.</summary>
    public static void smash(H_Zombie owner)
    {
        if (owner.skinRenders != null) owner.skinRenders.enabled = false;
        SceneContext.need<FactoryController>()?.create(ObjectType.ZOMBIE_SMASH, owner.transform.position);
    }
}
