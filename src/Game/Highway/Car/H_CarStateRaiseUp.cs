/*
 * Derives speed, angles and acceleration from shakePower in enter, then update works in two
 * stages: it tilts the owner's own transform until the wheels are released, and after that turns
 * the shake helper. Left raises run towards negative angles, right raises towards positive ones.
 * The fall state follows and takes over the angleSpeed reached here.
 */
namespace Quarrion.Highway;

/// <summary>
/// Hanging zombies lift one side: first the vehicle tilts about its middle until the wheels leave the ground, then
/// the body turns about the pivot at one edge until it reaches the raise speed the shake power gives.
/// </summary>
public class H_CarStateRaiseUp : State<H_Car>
{
    public const float accelerationMiddleRotate = 250f;
    public static float maxMiddleRotateAngle = 5f;

    private static H_CarStateRaiseUp? s_instance;
    public static H_CarStateRaiseUp getInstance() => s_instance ??= new H_CarStateRaiseUp();

    public float acceleration;
    public bool hasRotateMiddleOver;
    public float wantedSpeed = 40f;
    public float accelebrationAngle = 5f;

    public override void enter(H_Car owner)
    {
        // Stays off through the raise and the fall; the normal state's enter turns it on again.
        owner.isUpdateShakeTurn = false;
        owner.angleSpeed = 0f;
        hasRotateMiddleOver = false;
        var curve = SceneContext.need<H_GameStateController>()?.curveCarRaiseSpeed2Power;
        wantedSpeed = curve != null ? curve.Evaluate(owner.shakePower) : 40f + 60f * owner.shakePower;
        if (GameController.isLog) Debug.Log("raise speed:" + wantedSpeed);
        accelebrationAngle = 5f * owner.shakePower;
        maxMiddleRotateAngle = 3f * owner.shakePower + 2f;
        // The acceleration that reaches wantedSpeed from rest within accelebrationAngle, by
        // v*v/2s. Without a curve, a power of 0.5 gives speed 70, angle 2.5 and acceleration 980;
        // a power of 0 would divide by zero, hence the guard.
        acceleration = accelebrationAngle != 0f ? wantedSpeed * wantedSpeed * 0.5f / accelebrationAngle : 0f;
        if (owner.isLeftRaise) acceleration = -acceleration;
    }

    public override void update(H_Car owner, float deltaTime)
    {
        var s = owner.isLeftRaise ? -1f : 1f;
        if (!hasRotateMiddleOver)
        {
            owner.angleSpeed += s * accelerationMiddleRotate * deltaTime;
            var z = owner.transform.localEulerAngles.Z;
            owner.transform.localEulerAngles = new Vector3(0f, 0f, z + owner.angleSpeed * deltaTime);
            var tilt = MathHelper.getFixedAngle(owner.transform.localEulerAngles.Z);
            var offLand = owner.isLeftRaise ? tilt < -maxMiddleRotateAngle : tilt > maxMiddleRotateAngle;
            if (offLand)
            {
                owner.setWheelSpringState(!owner.isLeftRaise, false);
                hasRotateMiddleOver = true;
                // The second stage's acceleration was worked out for a start from rest, so the
                // tilting speed must not carry over.
                owner.angleSpeed = 0f;
            }
            return;
        }
        var helper = owner.shakeHelper;
        if (helper == null) { owner.stateMachine.changeState(H_CarStateRaiseDown.getInstance()); return; }
        owner.angleSpeed += acceleration * deltaTime;
        var hz = helper.localEulerAngles.Z;
        helper.localEulerAngles = new Vector3(0f, 0f, hz + owner.angleSpeed * deltaTime);
        var angle = MathHelper.getFixedAngle(helper.localEulerAngles.Z);
        var over = owner.isLeftRaise ? angle < -accelebrationAngle : angle > accelebrationAngle;
        if (over) owner.stateMachine.changeState(H_CarStateRaiseDown.getInstance());
    }
}
