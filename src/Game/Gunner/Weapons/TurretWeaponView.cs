using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The weapons as the gunner sees them from the turret: the current one sits at the lower right of the view, and
/// each machine-gun round or rocket lights its muzzle and kicks it back.
/// </summary>
public class TurretWeaponView : MonoInstance<TurretWeaponView>
{
    public const float FLASH_TIME = 0.06f;
    public const string RECOIL = "recoil";
    /// <summary>Radians the flash turns from one shot to the next.</summary>
    public const float FLASH_TURN = 0.82f;

    public GameObject? gunModel;
    public GameObject? heavyModel;
    public GameObject? gunFlash;
    public GameObject? heavyFlash;
    public float flashTimeFlag;
    private GameObject? litFlash;

    protected override void Update()
    {
        var isGun = SceneContext.need<WeaponController>() is not { } w || w.isGunEmitter;
        if (gunModel != null && gunModel.activeSelf != isGun) gunModel.SetActive(isGun);
        if (heavyModel != null && heavyModel.activeSelf == isGun) heavyModel.SetActive(!isGun);
        if (litFlash == null) return;
        flashTimeFlag += Time.deltaTime;
        if (flashTimeFlag <= FLASH_TIME) return;
        litFlash.SetActive(false);
        litFlash = null;
    }

    /// <summary>A machine-gun round leaves the barrel.</summary>
    public void onGunShot() => fire(gunModel, gunFlash);

    /// <summary>A heavy weapon's shot leaves its mount.</summary>
    public void onHeavyShot() => fire(heavyModel, heavyFlash);

    private void fire(GameObject? model, GameObject? flash)
    {
        if (flash != null)
        {
            if (litFlash != null && litFlash != flash) litFlash.SetActive(false);
            flash.SetActive(true);
            // The flash turns a little each shot so steady fire flickers instead of standing still.
            flash.transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, FLASH_TURN);
            litFlash = flash;
            flashTimeFlag = 0f;
        }
        if (model != null && model.GetComponentInChildren<Animation>() is { } recoil)
        {
            recoil.Stop();
            recoil.Play(RECOIL);
        }
    }
}
