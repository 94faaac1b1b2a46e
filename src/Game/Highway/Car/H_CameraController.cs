/*
 * Moves the camera by flags that Update reads: isShowFeature, isCarDie and isBack drive one move
 * apiece, and the sideways follow on xMoveHolder runs alongside. showFeature, startCarDieMove and
 * backToOrigin set the flags, and backToOrigin also cancels a drift in progress. The feature
 * flight and the way back share timeFlag, so starting either one sets it to zero. When the way
 * back ends, H_Car.startDrive is called.
 */
namespace Quarrion.Highway;

/// <summary>
/// The driving camera: flies from a showcase pose to its driving pose when a run starts, follows 70 % of the
/// vehicle's sideways offset with a lag, drifts to a stop when the vehicle is destroyed, and flies back after a
/// continued run before handing control back to the vehicle.
/// </summary>
public class H_CameraController : MonoInstance<H_CameraController>
{
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Transform? featureTrans;
    public Transform? xMoveHolder;
    public float deltaFactor = 5f;
    public float featureTime = 2f;
    public float backToOriginTime = 2f;
    public float slowDownDistance = 50f;
    public Vector3 originPos;
    public Quaternion originRotation = Quaternion.Identity;
    public bool isShowFeature, isBack, isCarDie;
    public float timeFlag;
    public Vector3 startBackPos;
    public float accelerate;
    public float speed;

    protected override void Awake()
    {
        base.Awake();
        // Recorded before the jump to the showcase pose, because the flights end at this position.
        originPos = transform.position;
        originRotation = transform.rotation;
        if (featureTrans == null) return;
        transform.position = featureTrans.position;
        transform.rotation = featureTrans.rotation;
    }

    public void showFeature()
    {
        isShowFeature = true;
        timeFlag = 0f;
    }

    public void backToOrigin()
    {
        isBack = true;
        startBackPos = transform.position;
        timeFlag = 0f;
        isCarDie = false;
    }

    public void startCarDieMove(float startSpeed)
    {
        isCarDie = true;
        // Braking from speed v to rest over a distance d takes v * v / (2 * d): a start speed of
        // 40 over 50 gives 16, and a stop after 2.5 s.
        accelerate = slowDownDistance > 0f ? startSpeed * startSpeed / (2f * slowDownDistance) : 0f;
        speed = startSpeed;
    }

    public void reset()
    {
        transform.position = originPos;
        isCarDie = false;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (isShowFeature && featureTrans != null)
        {
            timeFlag += dt;
            // The flag drops here, but this last frame still places the camera, with the curve
            // read past its end.
            if (timeFlag > featureTime) isShowFeature = false;
            var b = Math.Clamp(curve.Evaluate(featureTime > 0f ? timeFlag / featureTime : 1f), 0f, 1f);
            transform.position = featureTrans.position + (originPos - featureTrans.position) * b;
            transform.rotation = Quaternion.Slerp(featureTrans.rotation, originRotation, b);
        }
        else if (isShowFeature) isShowFeature = false;

        if (isCarDie)
        {
            speed -= dt * accelerate;
            // A drift that starts at rest has nothing to slow down and ends at once.
            if (speed <= 0f)
            {
                speed = 0f;
                isCarDie = false;
            }
            else transform.position += Vector3.UnitZ * speed * dt;
        }

        if (isBack)
        {
            timeFlag += dt;
            if (timeFlag > backToOriginTime)
            {
                timeFlag = backToOriginTime;
                isBack = false;
                transform.position = originPos;
                SceneContext.need<H_Car>()?.startDrive();
            }
            else
            {
                var d = Math.Clamp(curve.Evaluate(timeFlag / backToOriginTime), 0f, 1f);
                transform.position = startBackPos + (originPos - startBackPos) * d;
            }
        }

        // H_Car sets deltaFactor to 0 when the vehicle leaves the road, and this eases it back to
        // 5 so that the follow resumes gradually.
        deltaFactor += (5f - deltaFactor) * Math.Clamp(dt, 0f, 1f);
        if (xMoveHolder == null) return;
        var lx = xMoveHolder.localPosition.X;
        var cx = SceneContext.need<H_Car>() is { } car ? car.transform.position.X : 0f;
        // At a factor of 5 and dt 0.02 a tenth of the gap closes per frame: with the vehicle at x
        // 6 the target is 4.2, and from 0 the first step is 0.42.
        xMoveHolder.localPosition = new Vector3(lx + (0.7f * cx - lx) * Math.Clamp(dt * deltaFactor, 0f, 1f), 0f, 0f);
    }
}
