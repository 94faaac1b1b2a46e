/*
 * Moves the zombie by hand towards jumpTarget, which may itself be moving. enter estimates the
 * flight time once, and that estimate only times the catch clip. The landing is decided by
 * position in update, which then parents the zombie to the hang point and changes to
 * H_ZombieStateCatchIdle.
 */
namespace Quarrion.Highway;

/// <summary>The zombie flies to its hang point, re-aiming every frame, and catches on when it lands on the body or passes the point.</summary>
public class H_ZombieStateJumpFly : State<H_Zombie>
{
    private static H_ZombieStateJumpFly? s_instance;
    public static H_ZombieStateJumpFly getInstance() => s_instance ??= new H_ZombieStateJumpFly();

    public override void enter(H_Zombie owner)
    {
        owner.isMoving = false;
        owner.jumpStartPos = owner.transform.position;
        var target = owner.jumpTarget != null ? owner.jumpTarget.position : owner.transform.position;
        owner.direction = directionTo(owner.transform.position, target);
        var speed = owner.jumpSpeed * speedFactor(owner.direction);
        owner.jumpFlyTime = speed > 0f ? Vector3.Distance(owner.transform.position, target) / speed : 0f;
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_JUMP);
        owner.hideAttackHint();
    }

    public static Vector3 directionTo(Vector3 from, Vector3 to)
    {
        var d = to - from;
        // Normalizing a zero vector would give NaN, so a zombie already at its target gets no
        // direction.
        return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>Scales the flight so its sideways part keeps the jump speed; a flight with no sideways part keeps the plain speed.</summary>
    public static float speedFactor(Vector3 direction)
    {
        if (Math.Abs(direction.X) < 1e-4f) return 1f;
        // For direction (0.6, 0, 0.8) the factor is 1 / 0.6, about 1.67, which brings the sideways
        // part back to 0.6 * 1.67 = 1 times jumpSpeed.
        return Math.Abs(MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z) / direction.X);
    }

    public override void update(H_Zombie owner, float deltaTime)
    {
        var hang = owner.jumpTarget;
        if (hang == null) return;
        owner.direction = directionTo(owner.transform.position, hang.position);
        owner.transform.position += owner.direction * owner.jumpSpeed * deltaTime * speedFactor(owner.direction);
        if (owner.jumpFlyTime - owner.stateMachine.timeInState < 0.2f)
        {
            // A value this large keeps the test above from passing again, so the catch clip is
            // started once and not restarted each frame.
            owner.jumpFlyTime = 100f;
            owner.animCtrl?.catchCar();
        }
        var car = SceneContext.need<H_Car>();
        // Negative once the zombie and its take-off point lie on opposite sides of the hang point:
        // start at 5, now at -1, gives -5. This catches a fast frame that skips over the body.
        var passed = Vector3.Dot(owner.transform.position - hang.position, owner.jumpStartPos - hang.position) < 0f;
        if (!(car != null && car.isPosInCar(owner.transform.position)) && !passed) return;
        car?.onCatch(owner.isInLeft);
        owner.isMoving = false;
        owner.transform.SetParent(hang, false);
        owner.transform.localPosition = Vector3.Zero;
        owner.transform.localRotation = Quaternion.Identity;
        owner.stateMachine.changeState(H_ZombieStateCatchIdle.getInstance());
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_CATCH_CAR);
    }
}
