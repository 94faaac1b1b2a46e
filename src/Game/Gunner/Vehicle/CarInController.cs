using Quarrion.Content.Models;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The drive-in at the start of a day mission: the chosen vehicle with its guns rolls in and brakes, the screen fades
/// through black and the turret view takes over. A tap skips it.
/// </summary>
public class CarInController : MonoInstance<CarInController>
{
    public const float BRAKE_TIME = 1.5f;
    public const float ANIM_OVER_TIME = 2.5f;
    public const float BLACK_HALF_TIME = 0.7f;
    public const float BLACK_OVER_TIME = 2f;
    public static readonly Vector3 TURRET_POSITION = new(0f, 2.5f, 0f);

    public Transform? weaponHolder;
    public Transform? carHolder;
    public float speed = 10f;
    public GUITexture? imgBlack;
    public CameraController? cameraCtrl;
    public bool isSkip;
    public bool hasDarkOut;
    public bool m_Isinteractable;
    public bool isTouchDown;

    /// <summary>The wheels of the loaded model, for vehicles that carry no driving component to take them from.</summary>
    [NonCloned] private VehicleModel? loadedModel;

    public void startCarIn()
    {
        isSkip = false;
        hasDarkOut = false;
        m_Isinteractable = false;
        isTouchDown = false;
        var car = copyOf(VehicleModels.pathOf(GameData.currentCarType), carHolder);
        if (car != null)
        {
            loadedModel = car.GetComponent<VehicleModel>();
            if (weaponHolder != null && car.GetComponent<P_WeaponHolderPointGetter>() is { holderPoint: { } mount })
                placeUnder(weaponHolder, mount);
        }
        copyOf("Highway/gun" + (GameData.currentGunType + 1) + "_point", weaponHolder);
        copyOf("Highway/rocket" + (GameData.currentRocketType + 1) + "_Point", weaponHolder);
        // The model may come with the driving mode's vehicle logic on it, which must not run here.
        if (SceneContext.optional<H_Car>() is { } driving) driving.enabled = false;
        GetComponent<Animation>()?.Play();
        Invoke(nameof(onCarAnimOver), ANIM_OVER_TIME);
        Invoke(nameof(onCarBrake), BRAKE_TIME);
        if (cameraCtrl != null) cameraCtrl.enabled = false;
        StartCoroutine(DelayInteractable());
    }

    /// <summary>A model that does not load is left out; the drive-in runs without it.</summary>
    private static GameObject? copyOf(string path, Transform? parent)
    {
        var template = Resources.Load<Prefab>(path);
        if (template == null) return null;
        var copy = Object.Instantiate(template);
        if (parent != null) placeUnder(copy.transform, parent);
        return copy;
    }

    private static void placeUnder(Transform child, Transform parent)
    {
        child.SetParent(parent, false);
        child.localPosition = Vector3.Zero;
        child.localRotation = Quaternion.Identity;
    }

    public void destroy()
    {
        if (cameraCtrl != null) cameraCtrl.transform.SetParent(transform.parent, true);
        Destroy(gameObject);
        GC.Collect();
        Resources.UnloadUnusedAssets();
    }

    protected override void Update()
    {
        spinWheels();
        if (hasDarkOut || !m_Isinteractable) return;
        if (Input.GetMouseButtonDown(0)) isTouchDown = true;
        if (isTouchDown && Input.GetMouseButtonUp(0))
        {
            isSkip = true;
            startDarkOut();
        }
    }

    private void spinWheels()
    {
        var turn = Time.deltaTime * speed * 100f;
        if (SceneContext.optional<H_Car>() is { } driving)
        {
            spin(driving.forwardWheels, turn);
            spin(driving.backWheels, turn);
        }
        else if (loadedModel != null)
        {
            spin(loadedModel.forwardWheels, turn);
            spin(loadedModel.backWheels, turn);
        }
    }

    private static void spin(Transform[] wheels, float degrees)
    {
        foreach (var wheel in wheels)
            if (wheel != null) wheel.Rotate(degrees, 0f, 0f);
    }

    private void startDarkOut()
    {
        if (imgBlack != null) imgBlack.GetComponent<Animation>()?.Play();
        Invoke(nameof(onImgBlackAnimOver), BLACK_OVER_TIME);
        Invoke(nameof(onImgBlackAnimHalf), BLACK_HALF_TIME);
        hasDarkOut = true;
    }

    private IEnumerator<object?> DelayInteractable()
    {
        yield return null;
        m_Isinteractable = true;
    }

    private void onCarBrake()
    {
        if (!isSkip) SceneContext.need<AudioController>()?.play(AudioType.CAR_BRAKE);
    }

    private void onCarAnimOver()
    {
        if (!isSkip) startDarkOut();
    }

    /// <summary>The screen is black now: the turret view and the briefing take over behind the fade.</summary>
    private void onImgBlackAnimHalf()
    {
        if (cameraCtrl != null)
        {
            var t = cameraCtrl.transform;
            t.position = TURRET_POSITION;
            cameraCtrl.enabled = true;
            t.rotation = Quaternion.Euler(0f, cameraCtrl.starEulerY, t.eulerAngles.Z);
        }
        if (carHolder != null) carHolder.gameObject.SetActive(false);
        SceneContext.need<IGunnerMode>()?.init();
        if (cameraCtrl != null) cameraCtrl.playCameraIn();
        GetComponent<Animation>()?.Stop();
    }

    private void onImgBlackAnimOver() => destroy();
}
