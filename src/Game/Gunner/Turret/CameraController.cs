/*
 * Start builds the recoil on this transform. In LateUpdate pause, the vehicle's death or
 * near-stopped time ends the frame early, and a running lerp takes the view over from all input.
 * Otherwise touches, mouse and keys all end in applyTurn, which holds the limits, and the recoil
 * then adds its own change to the resulting pitch. setStartRotation supplies the yaw and arc that
 * the clamping, the lerp and the hit test share, so it has to run before they are relied on.
 */
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The view from the vehicle's weapon mount: turned in place by drags, its pitch limited and, when the mission opens
/// fewer than four sides, its yaw kept to an arc around the start side. It plays the shake clips and carries the recoil.
/// </summary>
public class CameraController : MonoInstance<CameraController>, IGunnerCamera
{
    public const string CLIP_SHAKE = "camera_shake";
    public const string CLIP_ROCKET_EMIT = "camera_shake_rocket_emit";
    public const string CLIP_DAMAGED = "camera_shake_damaged";
    public const string CLIP_EXPLODE = "camera_shake_explode";
    public const string CLIP_EXPLODE_LITTLE = "camera_shake_explode_little";
    public const string CLIP_CAR_DIE = "camera_car_die";
    public const string CLIP_CAMERA_IN = "camera_in";
    public const int FINGER_COUNT = 10;
    /// <summary>The arrow keys deflect like a stick held fully over, a little quicker than the stick's own rate.</summary>
    public const float KEY_TURN_FACTOR = 1.5f;

    public float walkSpeed = 5f;
    public static Vector2 minSensitivity = new(180f, 90f);
    public static Vector2 maxSensitivity = new(360f, 180f);
    /// <summary>
    /// Degrees one drag step may turn on either axis; stick and key turns are not capped by it.
    /// </summary>
    public const float maxDeltaAngle = 10f;
    public float rotateSensitivity_X;
    public float rotateSensitivity_Y;
    public float angleUpClamp = 60f;
    public float angleDownClamp = 60f;
    public Transform? cameraHolder;
    public MyJoyStick? joyStick;
    /// <summary>
    /// Steering, movement and recoil get at most this many seconds per frame, so a 0.2 s hitch
    /// turns the view no further than a 1/15 s frame would.
    /// </summary>
    public const float MAX_DELTA_TIME = 0.06666667f;
    [NonCloned] public BacklashSimulator? backlashSimulator;
    public Regulator timeRegulator = new(1f);
    public static bool useInchSensitivity = true;
    /// <summary>
    /// Degrees per inch of drag, while the pair above is degrees per full screen width and height.
    /// </summary>
    public static Vector2 minSensitivityInch = new(30f, 7.5f);
    public static Vector2 maxSensitivityInch = new(90f, 22.5f);
    public Vector2[] preTouchPosList = new Vector2[FINGER_COUNT];
    /// <summary>
    /// Set once a finger has a valid entry in preTouchPosList; both arrays are indexed by fingerId.
    /// </summary>
    public bool[] isTouchUseFlags = new bool[FINGER_COUNT];
    public bool isLerpRotate;
    public float lerpRotateTime = 1f;
    public Quaternion startLerpRotation = Quaternion.Identity;
    public Quaternion targetLerpRotation = Quaternion.Identity;
    public float lerpTimeFlag;
    public AnimationCurve curveLerpRotate = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationState? animGunShake;
    public Vector2 preTouchPos;
    public float dpi = 200f;
    public float angleLeftClamp = -90f;
    public float angleRightClamp = 90f;
    /// <summary>
    /// Centre yaw of the arc; angleLeftClamp and angleRightClamp are offsets from it, not world
    /// angles.
    /// </summary>
    public float starEulerY;
    public Vector3[] angleHorizontalClampList_1 = new Vector3[4];
    public Vector3[] angleHorizontalClampList_2 = new Vector3[8];
    public Vector3[] angleHorizontalClampList_3 = new Vector3[4];
    public Radar? radar;

    static CameraController()
    {
        // The flag is static and outlives any one camera, so a registered callback puts it back to
        // true.
        EngineSystems.RegisterReset(static () => useInchSensitivity = true);
    }

    protected override void Awake()
    {
        base.Awake();
        for (var d = 0; d < 4; d++)
        {
            var yaw = 90f * d;
            // Each entry holds the start yaw, then the left and right offsets. One side spans 90
            // degrees, two span 180 and three span 270; the pair table stores two arcs per side,
            // at 2d and 2d + 1.
            angleHorizontalClampList_1[d] = new Vector3(yaw, -45f, 45f);
            angleHorizontalClampList_2[2 * d] = new Vector3(yaw, -45f, 135f);
            angleHorizontalClampList_2[2 * d + 1] = new Vector3(yaw, -135f, 45f);
            angleHorizontalClampList_3[d] = new Vector3(yaw, -135f, 135f);
        }
    }

    /// <summary>The world's weapons and zombies reach the turret through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IGunnerCamera>(this);

    Vector3 IGunnerCamera.forward => transform.forward;

    protected override void Start()
    {
        // The limits are passed by value, so changing angleUpClamp or angleDownClamp later does
        // not reach the recoil.
        backlashSimulator = new BacklashSimulator(transform, angleUpClamp, angleDownClamp);
        dpi = MyScreen.getDpi();
        var clips = holderClips();
        if (clips == null) return;
        animGunShake = clips[CLIP_SHAKE];
        setLayer(clips, CLIP_ROCKET_EMIT, 1);
        setLayer(clips, CLIP_DAMAGED, 1);
        setLayer(clips, CLIP_EXPLODE, 3);
        setLayer(clips, CLIP_EXPLODE_LITTLE, 2);
        setLayer(clips, CLIP_CAR_DIE, 4);
        setLayer(clips, CLIP_CAMERA_IN, 4);
    }

    /// <summary>
    /// Clips on different layers can run together, the higher layer taking priority. A clip the
    /// holder lacks is skipped.
    /// </summary>
    private static void setLayer(Animation clips, string name, int layer)
    {
        if (clips[name] is { } state) state.layer = layer;
    }

    public Animation? holderClips() => cameraHolder != null ? cameraHolder.GetComponent<Animation>() : null;

    /// <summary>
    /// Without a mode in the scene the yaw is free.
    /// </summary>
    private static bool isClamped() => SceneContext.need<IGunnerMode>() is { } c && c.isClampCameraAngle;

    /// <summary>
    /// Needs the tables from Awake. Levels the pitch and hands the same yaw to the radar, so map
    /// and view start aligned. Without clamping the stored arc stays as it was, since nothing reads
    /// it then.
    /// </summary>
    public void setStartRotation(CarDirection startLookDirection, int canLookDirectionCount)
    {
        var start = Math.Clamp((int)startLookDirection, 0, 3);
        if (isClamped())
        {
            var leftOfPair = SceneContext.need<IGunnerMode>() is not { } c || c.isTwoDirecontStartLookLeft;
            // Side 1 with two open sides takes index 2 (yaw 90, arc 45 to 225) when it is the left
            // of the pair, or index 3 (arc -45 to 135) when it is the right. Counts other than 1
            // and 2 get the three-side arc.
            var entry = canLookDirectionCount switch
            {
                2 => angleHorizontalClampList_2[2 * start + (leftOfPair ? 0 : 1)],
                1 => angleHorizontalClampList_1[start],
                _ => angleHorizontalClampList_3[start],
            };
            starEulerY = entry.X;
            angleLeftClamp = entry.Y;
            angleRightClamp = entry.Z;
        }
        else
        {
            starEulerY = angleHorizontalClampList_3[start].X;
        }
        transform.rotation = Quaternion.Euler(0f, starEulerY, transform.eulerAngles.Z);
        var map = radar != null ? radar : SceneContext.need<Radar>();
        if (map != null) map.init(starEulerY);
    }

    /// <summary>
    /// Call again after changing useInchSensitivity: updateRotate reads the flag live, but the
    /// rates stay in the old unit. A factor of 0.5 gives 60 and 15 degrees per inch, or 270 and 135
    /// per screen.
    /// </summary>
    public void setSensitivity(float factor)
    {
        factor = Math.Clamp(factor, 0f, 1f);
        var min = useInchSensitivity ? minSensitivityInch : minSensitivity;
        var max = useInchSensitivity ? maxSensitivityInch : maxSensitivity;
        rotateSensitivity_X = min.X + factor * (max.X - min.X);
        rotateSensitivity_Y = min.Y + factor * (max.Y - min.Y);
    }

    /// <summary>
    /// At 60 degrees per inch and 200 dpi, a 20 pixel drag is 0.1 inch and turns 6 degrees; 40
    /// pixels would give 12 and is cut to 10. Y is negated because negative pitch looks up.
    /// </summary>
    public void updateRotate(Vector2 deltaPos)
    {
        var divX = useInchSensitivity ? dpi : Screen.width;
        var divY = useInchSensitivity ? dpi : Screen.height;
        if (divX <= 0f || divY <= 0f) return;
        var pitchStep = Math.Clamp(-deltaPos.Y / divY * rotateSensitivity_Y, -maxDeltaAngle, maxDeltaAngle);
        var yawStep = Math.Clamp(deltaPos.X / divX * rotateSensitivity_X, -maxDeltaAngle, maxDeltaAngle);
        applyTurn(pitchStep, yawStep);
    }

    /// <summary>
    /// Here the sensitivity acts as degrees per second at full deflection, so neither dpi nor
    /// screen size matters.
    /// </summary>
    public void updateRotate(Vector2 joyPos, float deltaTime)
    {
        applyTurn(-rotateSensitivity_Y * joyPos.Y * deltaTime, rotateSensitivity_X * joyPos.X * deltaTime);
    }

    private void applyTurn(float pitchStep, float yawStep)
    {
        var e = transform.eulerAngles;
        var pitch = e.X + pitchStep;
        // Pitch comes back as 0..360, so looking up reads as 300 and more; bring it back below zero.
        if (pitch >= 270f) pitch -= 360f;
        var yaw = e.Y + yawStep;
        if (isClamped()) yaw = clampYaw(yaw);
        // This must follow the wrap: a pitch of 345 becomes -15 and passes, whereas unwrapped it
        // would clamp to the lower limit and throw the view down.
        pitch = Math.Clamp(pitch, -angleUpClamp, angleDownClamp);
        transform.rotation = Quaternion.Euler(pitch, yaw, e.Z);
    }

    /// <summary>The yaw is first brought within half a turn of the start yaw, so the arc works across north.</summary>
    private float clampYaw(float yaw)
    {
        var s = starEulerY;
        // With start 270 and offsets of 45, yaw 10 becomes 370 and stops at 315, the near edge.
        // Yaw 300 becomes 660, drops back to 300 and passes.
        var d = s > 180f ? yaw + 360f : yaw;
        if (d > s + 180f) d -= 360f;
        return Math.Clamp(d, s + angleLeftClamp, s + angleRightClamp);
    }

    /// <summary>
    /// Turns back to the start yaw with level pitch; LateUpdate plays it out.
    /// </summary>
    public void startLerpRotate(float lerpTime)
    {
        lerpRotateTime = lerpTime;
        isLerpRotate = true;
        startLerpRotation = transform.rotation;
        targetLerpRotation = Quaternion.Euler(0f, starEulerY, 0f);
        lerpTimeFlag = 0f;
    }

    public bool isPosCanHitWhenClampAngle(Vector3 pos)
    {
        if (!isClamped()) return true;
        // Angle is unsigned, so the sign of X picks the half. With start 0 and a 45 degree arc,
        // (-1, 0, 1) gives 315, then -45, which fails because 5 degrees are kept free at each
        // edge.
        var b = Vector3.Angle(Vector3.UnitZ, pos);
        var d = pos.X > 0f ? b : 360f - b;
        if (starEulerY > 180f) d += 360f;
        if (d > starEulerY + 180f) d -= 360f;
        return starEulerY + angleLeftClamp + 5f <= d && d <= starEulerY + angleRightClamp - 5f;
    }

    /// <summary>
    /// Rewinds the clip's state directly, so each call restarts the shake even while it is still
    /// running.
    /// </summary>
    public void shake()
    {
        if (animGunShake == null) return;
        animGunShake.enabled = true;
        animGunShake.weight = 1f;
        animGunShake.time = 0f;
    }

    public void rocketEmitShake() => holderClips()?.Play(CLIP_ROCKET_EMIT);

    public void shakeExplode(bool isLittle) => holderClips()?.Play(isLittle ? CLIP_EXPLODE_LITTLE : CLIP_EXPLODE);

    public void shakeDamaged()
    {
        var clips = holderClips();
        // Hits that land while the clip runs neither restart it nor flash the screen again.
        if (clips == null || clips.IsPlaying(CLIP_DAMAGED)) return;
        clips.Play(CLIP_DAMAGED);
        SceneContext.need<UIPlaying>()?.flashScreenBlood();
    }

    public void carDieShake() => holderClips()?.Play(CLIP_CAR_DIE);

    public void playCameraIn() => holderClips()?.Play(CLIP_CAMERA_IN);

    public void simulateBacklash() => backlashSimulator?.onShoot();

    public void onShoot() { }

    protected override void LateUpdate()
    {
        if (SceneContext.need<IGunnerMode>() is { } c && c.isPauseGame) return;
        if (SceneContext.need<Car>() is { } car && car.hasDie) return;
        var frameTime = Time.deltaTime;
        if (frameTime < 0.0001f || Time.timeScale < 0.1f) return;
        if (isLerpRotate)
        {
            lerpTimeFlag += frameTime;
            // The flag drops before the final step, so that frame still sets the rotation. A
            // duration of zero or less snaps to the target at once.
            if (lerpTimeFlag > lerpRotateTime) isLerpRotate = false;
            var k = lerpRotateTime > 0f ? curveLerpRotate.Evaluate(lerpTimeFlag / lerpRotateTime) : 1f;
            transform.rotation = Quaternion.Slerp(startLerpRotation, targetLerpRotation, k);
            return;
        }
        var dt = Math.Min(frameTime, MAX_DELTA_TIME);
        updateTouches();
        if (Application.platform != RuntimePlatform.Android)
        {
            updateRightMouse(dt);
            updateKeys(dt);
        }
        if (joyStick != null && joyStick.isActiveAndEnabled)
            transform.position += (transform.right * joyStick.position.X + transform.forward * joyStick.position.Y) * walkSpeed * dt;
        // Runs after the input because it adds only the change in its offset to the current pitch,
        // which keeps the player's own aim.
        backlashSimulator?.simulate(dt);
        // isReady comes first so the regulator keeps counting time even with no tutorial present.
        if (timeRegulator.isReady(dt) && SceneContext.need<TutorialController>() is { } tutorial) tutorial.onGunnerCameraLookDirection(transform);
    }

    /// <summary>
    /// Up to two fingers turn the view; a finger a button holds is the button's. The desktop's left mouse button is
    /// finger 0 here, so a drag on the open screen turns the turret there too.
    /// </summary>
    private void updateTouches()
    {
        var touches = Input.touches;
        var handled = 0;
        var locks = SceneContext.need<TouchHelper>();
        foreach (var touch in touches)
        {
            var id = touch.fingerId;
            if (id < 0 || id >= FINGER_COUNT) continue;
            // A locked finger does not use up one of the two places.
            if (locks != null && locks.isTouchLocked(id)) continue;
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    preTouchPosList[id] = touch.position;
                    isTouchUseFlags[id] = true;
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // A finger first seen in mid-drag, such as one a button has just released,
                    // only records its position; turning at once would jump by the distance from a
                    // stale point.
                    if (isTouchUseFlags[id]) updateRotate(touch.position - preTouchPosList[id]);
                    else isTouchUseFlags[id] = true;
                    preTouchPosList[id] = touch.position;
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (isTouchUseFlags[id])
                    {
                        isTouchUseFlags[id] = false;
                        updateRotate(touch.position - preTouchPosList[id]);
                        preTouchPosList[id] = touch.position;
                    }
                    break;
            }
            handled++;
            if (handled >= 2) break;
        }
    }

    private void updateRightMouse(float dt)
    {
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(1))
        {
            // Taking the position on the press makes the first drag step start from zero.
            preTouchPos = mouse;
        }
        else if (Input.GetMouseButton(1))
        {
            transform.position += (transform.forward * Input.GetAxis("Vertical") + transform.right * Input.GetAxis("Horizontal")) * walkSpeed * dt;
            updateRotate(mouse - preTouchPos);
            preTouchPos = mouse;
        }
    }

    /// <summary>The arrow keys turn the turret on the desktop as a stick would.</summary>
    private void updateKeys(float dt)
    {
        // While the right button is held, updateRightMouse has the view and moves the camera by
        // the axes.
        if (Input.GetMouseButton(1)) return;
        var x = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        var y = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        if (x == 0f && y == 0f) return;
        updateRotate(new Vector2(x, y), dt * KEY_TURN_FACTOR);
    }
}
