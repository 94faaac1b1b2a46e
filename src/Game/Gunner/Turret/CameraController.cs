using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The view from the vehicle's weapon mount: turned in place by drags, its pitch limited and, when the mission opens
/// fewer than four sides, its yaw kept to an arc around the start side. It plays the shake clips and carries the recoil.
/// </summary>
public class CameraController : MonoInstance<CameraController>
{
    public float walkSpeed = 5f;
    public static Vector2 minSensitivity = new(180f, 90f);
    public static Vector2 maxSensitivity = new(360f, 180f);
    public const float maxDeltaAngle = 10f;
    public float rotateSensitivity_X;
    public float rotateSensitivity_Y;
    public float angleUpClamp = 60f;
    public float angleDownClamp = 60f;
    public Transform? cameraHolder;
    public MyJoyStick? joyStick;
    public const float MAX_DELTA_TIME = 0.06666667f;
    [NonCloned] public BacklashSimulator? backlashSimulator;
    public Regulator timeRegulator = new(1f);
    public static bool useInchSensitivity = true;
    public static Vector2 minSensitivityInch = new(30f, 7.5f);
    public static Vector2 maxSensitivityInch = new(90f, 22.5f);
    public Vector2[] preTouchPosList = new Vector2[10];
    public bool[] isTouchUseFlags = new bool[10];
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
    public float starEulerY;
    public Vector3[] angleHorizontalClampList_1 = new Vector3[4];
    public Vector3[] angleHorizontalClampList_2 = new Vector3[8];
    public Vector3[] angleHorizontalClampList_3 = new Vector3[4];
    public Radar? radar;

    public void setStartRotation(CarDirection startLookDirection, int canLookDirectionCount) { }

    public void setSensitivity(float factor) { }

    public void updateRotate(Vector2 deltaPos) { }

    public void updateRotate(Vector2 joyPos, float deltaTime) { }

    public void startLerpRotate(float lerpTime) { }

    public bool isPosCanHitWhenClampAngle(Vector3 pos) => true;

    public void shake() { }

    public void rocketEmitShake() { }

    public void shakeExplode(bool isLittle) { }

    public void shakeDamaged() { }

    public void carDieShake() { }

    public void simulateBacklash() { }

    public void onShoot() { }
}
