namespace Quarrion.Highway;

/// <summary>Run down while waiting: flung up and back past the vehicle, and back to the pool after 1 s.</summary>
public class H_ZombieStateCollisionCar : State<H_Zombie>
{
    private static H_ZombieStateCollisionCar? s_instance;
    public static H_ZombieStateCollisionCar getInstance() => s_instance ??= new H_ZombieStateCollisionCar();

    public override void enter(H_Zombie owner)
    {
        // Turns off isMoving because update moves the body itself, using the speed of 20 set here.
        // The kill is booked in full on entry, so the second that follows is only the flight
        // before recycle.
        owner.isMoving = false;
        owner.hideAttackHint();
        owner.animCtrl?.collsionCar();
        owner.transform.rotation = Quaternion.Identity;
        owner.playHitBlood();
        owner.speed = 20f;
        if (Random.Range(0, 2) == 0) H_ZombieStateOnShootDie.smash(owner);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_SMASH);
        owner.hasDie = true;
        owner.onInternalKilled();
        owner.countKill(H_ZombieDieType.CAR_COLLIDE);
        owner.createBloodDecal();
    }

    public override void update(H_Zombie owner, float deltaTime)
    {
        var p = owner.transform.position;
        // Height closes on 3 by a share of the gap: from 0, a 0.02 s frame gives 0.3. Z falls by
        // speed * deltaTime, about 20 units over the second.
        var y = p.Y + (3f - p.Y) * Math.Min(1f, 5f * deltaTime);
        owner.transform.position = new Vector3(p.X, y, p.Z - owner.speed * deltaTime);
        if (owner.stateMachine.timeInState <= 1f) return;
        owner.hideHealthProgress();
        SceneContext.need<H_ZombieCreator>()?.recycle(owner);
    }
}
