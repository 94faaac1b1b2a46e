/*
 * Holds the zombie in its jump clip for delayTime, timed on the owner's timeRegulator, then hands
 * over to H_ZombieStateJumpFly.
 */
namespace Quarrion.Highway;

/// <summary>The zombie crouches for a moment before it leaves the ground.</summary>
public class H_ZombieStateJump : State<H_Zombie>
{
    private static H_ZombieStateJump? s_instance;
    public static H_ZombieStateJump getInstance() => s_instance ??= new H_ZombieStateJump();

    public const float delayTime = 0.3f;

    public override void enter(H_Zombie owner)
    {
        owner.animCtrl?.jump();
        owner.timeRegulator.setTimePeriod(delayTime);
        owner.timeRegulator.reset();
    }

    public override void update(H_Zombie owner, float deltaTime)
    {
        // isReady stands first so the timer is given deltaTime even in frames where canRealCatch
        // is false.
        if (owner.timeRegulator.isReady(deltaTime) && owner.canRealCatch)
            owner.stateMachine.changeState(H_ZombieStateJumpFly.getInstance());
    }
}
