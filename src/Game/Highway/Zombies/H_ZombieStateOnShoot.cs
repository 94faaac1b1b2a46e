namespace Quarrion.Highway;

/// <summary>A flinch from a bullet while waiting; the zombie may still jump straight from it.</summary>
public class H_ZombieStateOnShoot : State<H_Zombie>
{
    private static H_ZombieStateOnShoot? s_instance;
    public static H_ZombieStateOnShoot getInstance() => s_instance ??= new H_ZombieStateOnShoot();

    public override void enter(H_Zombie owner) => owner.animCtrl?.getBullet();

    public override void update(H_Zombie owner, float deltaTime)
    {
        var before = owner.stateMachine.currentState;
        owner.tryJump();
        if (!ReferenceEquals(before, owner.stateMachine.currentState)) return;
        var length = owner.animCtrl?.getCurrentLength() ?? 0f;
        if (owner.stateMachine.timeInState - length > -0.1f) owner.stateMachine.backToPreState();
    }
}
