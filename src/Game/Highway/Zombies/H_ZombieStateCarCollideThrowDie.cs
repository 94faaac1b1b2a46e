/*
 * Settles the whole death in enter and leaves update only the flight to animate. enter stores the
 * landing point and rotation on the owner, because the single state instance is shared by its
 * zombies. update then eases towards both for the first 0.5 s.
 */
namespace Quarrion.Highway;

/// <summary>Flung off ahead when the vehicle crashes head-on.</summary>
public class H_ZombieStateCarCollideThrowDie : State<H_Zombie>
{
    private static H_ZombieStateCarCollideThrowDie? s_instance;
    public static H_ZombieStateCarCollideThrowDie getInstance() => s_instance ??= new H_ZombieStateCarCollideThrowDie();

    public override void enter(H_Zombie owner)
    {
        var car = SceneContext.need<H_Car>();
        var f = car != null ? car.transform.forward : Vector3.UnitZ;
        var p = owner.transform.position;
        owner.targetThrowPos = new Vector3(p.X + 6f * f.X, 0f, p.Z + 6f * f.Z);
        // Facing against the car's forward turns the body back towards the vehicle, with up to 10
        // degrees of spread either way.
        var look = MathHelper.rotateDirection(-f, Random.Range(-10f, 10f));
        owner.targetThrowRotation = look.LengthSquared() > 1e-8f ? Quaternion.LookRotation(Vector3.Normalize(look), Vector3.UnitY) : Quaternion.Identity;
        owner.hideAttackHint();
        owner.animCtrl?.throwDie();
        owner.isMoving = true;
        car?.detachZombieFromHang(owner);
        owner.backToSpawner();
        owner.playHitBlood();
        owner.hasDie = true;
        owner.onInternalKilled();
        owner.countKill(H_ZombieDieType.CRASH_THROW);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_THROW);
        owner.createBloodDecal();
    }

    public override void update(H_Zombie owner, float deltaTime)
    {
        if (owner.stateMachine.timeInState >= 0.5f) return;
        // The cap at 1 keeps a long frame from overshooting: 0.02 s covers 10% of what is left,
        // 0.2 s or more all of it.
        var share = Math.Min(1f, 5f * deltaTime);
        owner.transform.position += (owner.targetThrowPos - owner.transform.position) * share;
        owner.transform.rotation = Quaternion.Slerp(owner.transform.rotation, owner.targetThrowRotation, share);
    }
}
