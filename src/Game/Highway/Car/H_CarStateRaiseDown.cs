/*
 * Runs in two phases picked by isSpringReturn: fall turns the shake helper under an
 * angle-dependent acceleration until it passes 90 degrees and the die state takes over, or crosses
 * level and bounce begins. Bounce then settles helper and body and returns to the normal state. A
 * left raise uses negative angles and a right raise positive ones. The owner's angleSpeed must
 * still hold the rising speed on entry, because its sign tells when the motion has turned.
 */
namespace Quarrion.Highway;

/// <summary>
/// The lifted vehicle falls back (or rolls over past 90 degrees), lands, and bounces on its springs. Up to 45
/// degrees of tilt it falls back, beyond that it tips further; the player's steering pushes the fall once it turned.
/// </summary>
public class H_CarStateRaiseDown : State<H_Car>
{
    private static H_CarStateRaiseDown? s_instance;
    public static H_CarStateRaiseDown getInstance() => s_instance ??= new H_CarStateRaiseDown();

    public float angleGravity = 500f;
    public float angleAcceleration;
    public float maxSpeed = 1000f;
    public bool isSpringReturn;
    public float startAngle;
    public float startSpeed;
    public bool hasFirstReturn;

    public override void enter(H_Car owner)
    {
        isSpringReturn = false;
        hasFirstReturn = false;
        startSpeed = owner.angleSpeed;
    }

    public override void update(H_Car owner, float deltaTime)
    {
        var helper = owner.shakeHelper;
        if (helper == null) { owner.stateMachine.changeState(H_CarStateNormal.getInstance()); return; }
        if (isSpringReturn) bounce(owner, helper, deltaTime);
        else fall(owner, helper, deltaTime);
    }

    private static float signedZ(Transform t) => MathHelper.getFixedAngle(t.localEulerAngles.Z);

    private static void addZ(Transform t, float delta) => t.localEulerAngles = new Vector3(0f, 0f, t.localEulerAngles.Z + delta);

    private void fall(H_Car owner, Transform helper, float dt)
    {
        var b = signedZ(helper);
        angleAcceleration = calcAcceletation(owner, b);
        owner.angleSpeed = Math.Clamp(owner.angleSpeed + angleAcceleration * dt, -maxSpeed, maxSpeed);
        // Latches once the tilt passes 22 degrees or the speed's sign opposes startSpeed; from
        // then on steering adds to the acceleration.
        if (!hasFirstReturn && (Math.Abs(b) > 22f || owner.angleSpeed * startSpeed < 0f)) hasFirstReturn = true;
        addZ(helper, owner.angleSpeed * dt);
        b = signedZ(helper);
        if (owner.isLeftRaise ? b < -90f : b > 90f)
        {
            owner.stateMachine.changeState(H_CarStateDie.getInstance());
            return;
        }
        if (!(owner.isLeftRaise ? b > 0f : b < 0f)) return;

        isSpringReturn = true;
        owner.setWheelSpringState(!owner.isLeftRaise, true);
        // Landing keeps 40% of the speed, and v*v/2s gives the braking for the chosen depth. A
        // left raise landing at 100 keeps 40, gets a depth of 3 degrees, an acceleration of about
        // -267 and a period of 0.3 s out and back.
        var c = 0.4f * owner.angleSpeed;
        owner.angleSpeed = c;
        var e = getSpringAngle(owner.isLeftRaise ? c : -c);
        angleAcceleration = c * c * 0.5f / (owner.isLeftRaise ? -e : e);
        owner.timeRegulator.setTimePeriod(angleAcceleration != 0f ? 2f * c / -angleAcceleration : 0f);
        owner.timeRegulator.reset();
        startAngle = owner.transform.localEulerAngles.Z;
    }

    private float calcAcceletation(H_Car owner, float b)
    {
        // The balance point is 45 degrees on the raised side. For a left raise, -20 gives x =
        // 0.56, pulling back to level, while -60 gives -0.33, tipping further.
        var m = owner.isLeftRaise ? -45f : 45f;
        var x = Math.Clamp((b - m) / 45f, -1f, 1f);
        var curve = SceneContext.need<H_GameStateController>()?.curveCarRaiseAccelerate2Angle;
        var magnitude = curve != null ? curve.Evaluate(Math.Abs(x)) : Math.Abs(x);
        var k = x == 0f ? 0f : MathF.CopySign(magnitude, x);
        var acc = angleGravity * k;
        // Steering weighs most at the balance point, where k is 0, and nothing where k reaches 1
        // or -1.
        if (hasFirstReturn) acc += (1f - Math.Abs(k)) * 300f * owner.steerFactorQueue.realValue;
        return acc;
    }

    /// <summary>Bounce depth in degrees by landing speed.</summary>
    public static float getSpringAngle(float d) => d > 50f ? 4f : d > 30f ? 3f : d > 20f ? 2f : d > 5f ? 1f : 0.5f;

    private void bounce(H_Car owner, Transform helper, float dt)
    {
        owner.angleSpeed += angleAcceleration * dt;
        addZ(helper, owner.angleSpeed * dt);
        var t = Math.Clamp(owner.timeRegulator.getNormalizedTime(), 0f, 1f);
        // Wraps the way to level into -180..180 so the body takes the short turn: a start of 355
        // gives +5, a start of 5 gives -5.
        var diff = ((0f - startAngle) % 360f + 360f) % 360f;
        if (diff > 180f) diff -= 360f;
        var yaw = owner.transform.localEulerAngles.Y;
        owner.transform.localEulerAngles = new Vector3(0f, yaw, startAngle + diff * t);
        var a = helper.localEulerAngles.Z;
        // A left raise bounces through small positive angles, so a reading above 180 means it has
        // swung back below level; the right side mirrors this.
        var returned = owner.isLeftRaise ? a > 180f : a < 180f;
        if (returned || owner.timeRegulator.isReady(dt))
        {
            helper.localEulerAngles = Vector3.Zero;
            owner.transform.localEulerAngles = Vector3.Zero;
            owner.stateMachine.changeState(H_CarStateNormal.getInstance());
        }
    }
}
