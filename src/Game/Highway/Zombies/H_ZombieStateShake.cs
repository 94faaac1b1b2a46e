/*
 * Runs on two clocks: timeInState decides when the vehicle feels the shake, and the owner's
 * timeRegulator decides when the zombie returns to H_ZombieStateCatchIdle.
 */
namespace Quarrion.Highway;

/// <summary>The hanging zombie shakes the vehicle once, 0.3 s in, and hangs on again after 1 s.</summary>
public class H_ZombieStateShake : State<H_Zombie>
{
    private static H_ZombieStateShake? s_instance;
    public static H_ZombieStateShake getInstance() => s_instance ??= new H_ZombieStateShake();

    public override void enter(H_Zombie owner)
    {
        owner.animCtrl?.shake();
        owner.timeRegulator.setTimePeriod(1f);
        owner.timeRegulator.reset();
        // Cleared on each entry, or a zombie's second shake would never reach onShake. The flag
        // sits on the owner because the state instance is shared.
        owner.isShakeOver = false;
    }

    public override void update(H_Zombie owner, float deltaTime)
    {
        if (!owner.isShakeOver && owner.stateMachine.timeInState > 0.3f)
        {
            owner.isShakeOver = true;
            SceneContext.need<H_Car>()?.onShake(owner.isInLeft);
        }
        if (owner.timeRegulator.isReady(deltaTime)) owner.stateMachine.changeState(H_ZombieStateCatchIdle.getInstance());
    }
}
