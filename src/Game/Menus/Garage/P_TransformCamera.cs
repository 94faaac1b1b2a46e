/*
 * Runs the showroom camera as a small state machine. In STATE_NORMAL each frame turns touch or
 * mouse input into wanted angles and a wanted distance, then eases the holder and the camera
 * towards them. toFeature and backToNormal start timed flights between a saved world pose and a
 * close-up, and input is not read until the camera is back in STATE_NORMAL. toNextFeature glides
 * between close-ups under its own flag and clock, beside the state. Start has to run before a
 * flight, since it builds the curve helper and takes the mask's material.
 */
namespace Quarrion.Menus;

/// <summary>
/// The showroom camera. It sits on the pivot's forward axis and orbits the pivot by drag, zooms by pinch or wheel,
/// and for weapons flies to a close-up pose and back along the scene's curve, fading a mask in front of itself that
/// dims everything but the weapon.
/// </summary>
public sealed class P_TransformCamera : MonoInstance<P_TransformCamera>
{
    public const int STATE_NORMAL = 0;
    public const int STATE_FEATURE = 1;
    public const int STATE_TO_FEATURE = 2;
    public const int STATE_TO_NORMAL = 3;

    /// <summary>A stalled frame never makes the camera jump.</summary>
    public const float MAX_DELTA_TIME = 1f / 30f;

    /// <summary>Length of a flight into or out of the close-up, and the longest glide between two close-ups.</summary>
    private const float FLIGHT_SECONDS = 1f;
    /// <summary>
    /// The glide closes a share dt of the remaining gap per frame, so about 95% of the way is
    /// covered after 3 seconds; it then ends without a snap to the exact place.
    /// </summary>
    private const float GLIDE_SECONDS = 3f;

    public Transform? cameraHolder;
    public float minUpDownAngle;
    public float maxUpDownAngle = 45f;
    public float minDistanceToTarget = 5f;
    public float maxDistanceToTarget = 8f;
    public Vector2 rotateSensitivity = new(500f, 1000f);
    public int state = STATE_NORMAL;
    /// <summary>
    /// Input moves the wanted angles at once; the current ones trail behind and are what the holder
    /// is given.
    /// </summary>
    public float wantedEulerX, wantedEulerY;
    public float curEulerX, curEulerY;
    public float targetDistance;
    public float preZoomDistance;
    public AnimationCurve curve = new();
    public MyCurve? curveHelper;
    public Renderer? blurMask;
    public Material? blurMat;
    public bool isSmoothToNextFeature;
    public float smoothToNextFeatureTimeFlag;
    public float[] startTargetDistanceList = [5.5f, 6.5f, 6.7f, 7.0f, 7.5f];
    /// <summary>
    /// World pose saved by toFeature as the way back. The holder is turned only in STATE_NORMAL, so
    /// the pose still fits it when the camera returns.
    /// </summary>
    public Vector3 normalPos;
    public Quaternion normalRotation = Quaternion.Identity;
    public Vector3 featurePos;
    public Quaternion featureRotation = Quaternion.Identity;
    public float timeFlag;

    protected override void Start()
    {
        // Starting at the far limit lets the first frames ease in to the start distance of the car
        // in use.
        transform.localPosition = new Vector3(0f, 0f, -maxDistanceToTarget);
        targetDistance = startDistance(GameData.currentCarType);
        if (cameraHolder is not null)
        {
            var e = cameraHolder.eulerAngles;
            wantedEulerX = curEulerX = e.X;
            wantedEulerY = curEulerY = e.Y;
        }
        curveHelper = new MyCurve(curve);
        if (blurMask is not null)
        {
            blurMat = blurMask.material;
            if (Camera.main is { } cam)
            {
                float h = 0f, w = 0f;
                MathHelper.calculateClipPlaneSize(cam, blurMask.transform.localPosition.Z, ref h, ref w);
                // The mask is sized to fill the view at its own depth, width on x and height on z,
                // so it has to be measured again if that depth or the camera's lens changes.
                blurMask.transform.localScale = new Vector3(w, 0f, h);
            }
        }
    }

    /// <summary>
    /// A type outside the list takes the nearest end, so with the default list type 7 gets 7.5; an
    /// empty list leaves the distance as it was.
    /// </summary>
    private float startDistance(int carType) =>
        startTargetDistanceList.Length == 0 ? targetDistance : startTargetDistanceList[Math.Clamp(carType, 0, startTargetDistanceList.Length - 1)];

    public void updateZoom2Origin(int carType) => targetDistance = startDistance(carType);

    public bool canSwitchView() => state is STATE_NORMAL or STATE_FEATURE;

    public void updateZoomInput(float deltaZoomDistance) =>
        targetDistance = Math.Clamp(targetDistance - deltaZoomDistance, minDistanceToTarget, maxDistanceToTarget);

    protected override void Update()
    {
        var dt = MathF.Min(Time.deltaTime, MAX_DELTA_TIME);
        if (isSmoothToNextFeature)
        {
            smoothToNextFeatureTimeFlag += dt;
            transform.position += Mathf.Clamp01(dt) * (featurePos - transform.position);
            transform.rotation = Quaternion.Slerp(transform.rotation, featureRotation, dt);
            if (smoothToNextFeatureTimeFlag > GLIDE_SECONDS) isSmoothToNextFeature = false;
        }
        switch (state)
        {
            case STATE_FEATURE:
                break;
            case STATE_TO_FEATURE:
            {
                timeFlag += dt;
                // Without a helper the curve reads 0, which holds the camera at the flight's start
                // pose until the time is up.
                var c = curveHelper?.evaluate(timeFlag) ?? 0f;
                transform.position = Vector3.Slerp(normalPos, featurePos, c);
                transform.rotation = Quaternion.Slerp(normalRotation, featureRotation, c);
                setBlurAlpha(Mathf.Clamp01(c));
                if (timeFlag > FLIGHT_SECONDS) state = STATE_FEATURE;
                break;
            }
            case STATE_TO_NORMAL:
            {
                timeFlag += dt;
                var c = curveHelper?.evaluate(timeFlag) ?? 0f;
                transform.position = Vector3.Slerp(featurePos, normalPos, c);
                transform.rotation = Quaternion.Slerp(featureRotation, normalRotation, c);
                setBlurAlpha(1f - Mathf.Clamp01(c));
                if (timeFlag > FLIGHT_SECONDS)
                {
                    state = STATE_NORMAL;
                    if (blurMask is not null) blurMask.gameObject.SetActive(false);
                    // Drops any turn still owed from before the flight, so the view does not drift
                    // on after landing.
                    wantedEulerX = curEulerX;
                    wantedEulerY = curEulerY;
                }
                break;
            }
            default:
                readInput(dt);
                updateRotate(dt);
                updateZoom(dt);
                break;
        }
    }

    private void readInput(float dt)
    {
        if (Application.platform == RuntimePlatform.Android)
        {
            var count = Input.touchCount;
            if (count == 1)
            {
                var d = Input.GetTouch(0).deltaPosition;
                // Both axes are scaled by the width, so a diagonal drag keeps its direction; on a
                // screen 1080 pixels wide, 27 pixels make one unit.
                var w = MathF.Max(1f, Screen.width);
                updateRotateInput(new Vector2(d.X * 40f / w, d.Y * 40f / w), dt);
            }
            else if (count >= 2)
            {
                pinch(Input.GetTouch(0), Input.GetTouch(1));
            }
            return;
        }
        if (Input.GetMouseButton(0)) updateRotateInput(new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")), dt);
        targetDistance = Math.Clamp(targetDistance + Input.GetAxis("Mouse ScrollWheel") * -10f, minDistanceToTarget, maxDistanceToTarget);
    }

    private void pinch(Touch a, Touch b)
    {
        var d = Vector2.Distance(a.position, b.position);
        // The frame in which a finger lands only sets the reference; measuring it against the
        // spacing of an earlier pinch would make the zoom jump.
        if (a.phase == TouchPhase.Began || b.phase == TouchPhase.Began)
        {
            preZoomDistance = d;
            return;
        }
        // Spreading the fingers by half the screen height crosses the whole zoom range. With
        // limits 5 and 8 and a height of 1000, 100 pixels bring the camera 100 * 3 * 2 / 1000 =
        // 0.6 nearer.
        targetDistance -= (d - preZoomDistance) * (maxDistanceToTarget - minDistanceToTarget) * 2f / MathF.Max(1f, Screen.height);
        preZoomDistance = d;
        targetDistance = Math.Clamp(targetDistance, minDistanceToTarget, maxDistanceToTarget);
    }

    /// <summary>
    /// Pitch is clamped, but yaw may grow past 360: updateRotate eases plain numbers, and a wrapped
    /// target would swing the view back the long way round.
    /// </summary>
    public void updateRotateInput(Vector2 deltaPos, float deltaTime)
    {
        wantedEulerX += -deltaPos.Y * deltaTime * rotateSensitivity.X;
        wantedEulerY += deltaPos.X * deltaTime * rotateSensitivity.Y;
        wantedEulerX = Math.Clamp(MathHelper.getFixedAngle(wantedEulerX), minUpDownAngle, maxUpDownAngle);
    }

    /// <summary>
    /// Each call closes 3 * deltaTime of the gap, a tenth at 1/30 s; the clamp keeps a long step
    /// from overshooting.
    /// </summary>
    public void updateRotate(float deltaTime)
    {
        var k = Mathf.Clamp01(3f * deltaTime);
        curEulerX += (wantedEulerX - curEulerX) * k;
        curEulerY += (wantedEulerY - curEulerY) * k;
        if (cameraHolder is not null) cameraHolder.eulerAngles = new Vector3(curEulerX, curEulerY, 0f);
    }

    public void updateZoom(float deltaTime)
    {
        var z = transform.localPosition.Z;
        var k = Mathf.Clamp01(3f * deltaTime);
        // Local z is the distance negated: from -8 with a target of 5.5, one step at 1/30 s lands
        // on -7.75.
        transform.localPosition = new Vector3(0f, 0f, z + k * (-targetDistance - z));
    }

    public void toFeature(Vector3 featurePos, Quaternion featureRotation)
    {
        // The way back is saved only from STATE_NORMAL; taken in mid-flight or in a close-up, it
        // would bring the camera home to the wrong place.
        if (state == STATE_NORMAL)
        {
            normalPos = transform.position;
            normalRotation = transform.rotation;
            this.featurePos = featurePos;
            this.featureRotation = featureRotation;
            timeFlag = 0f;
            state = STATE_TO_FEATURE;
        }
        if (blurMask is not null) blurMask.gameObject.SetActive(true);
        isSmoothToNextFeature = false;
    }

    public void toNextFeature(Vector3 pos, Quaternion q)
    {
        // The glide keeps the camera's heading; only its place follows the next weapon.
        featurePos = pos;
        featureRotation = transform.rotation;
        isSmoothToNextFeature = true;
        smoothToNextFeatureTimeFlag = 0f;
    }

    /// <summary>
    /// The flight starts from wherever the camera stands, so leaving during a glide or an
    /// unfinished approach makes no jump. It ends at the pose the last toFeature saved.
    /// </summary>
    public void backToNormal()
    {
        state = STATE_TO_NORMAL;
        featurePos = transform.position;
        featureRotation = transform.rotation;
        timeFlag = 0f;
        isSmoothToNextFeature = false;
    }

    private void setBlurAlpha(float alpha)
    {
        if (blurMat is null) return;
        var c = blurMat.color;
        c.a = alpha;
        blurMat.color = c;
    }
}
