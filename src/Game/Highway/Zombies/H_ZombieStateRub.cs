namespace Quarrion.Highway;

/// <summary>The hanging zombie was scraped against a block and survived; it hangs on once the flinch clip has nearly ended.</summary>
public class H_ZombieStateRub : State<H_Zombie>
{
    private static H_ZombieStateRub? s_instance;
    public static H_ZombieStateRub getInstance() => s_instance ??= new H_ZombieStateRub();

    public override void enter(H_Zombie owner) => owner.animCtrl?.rub(owner.isInLeft);

    public override void update(H_Zombie owner, float deltaTime)
    {
        var length = owner.animCtrl?.getCurrentLength() ?? 0f;
        if (owner.stateMachine.timeInState - length > -0.1f) owner.stateMachine.changeState(H_ZombieStateCatchIdle.getInstance());
    }
}
