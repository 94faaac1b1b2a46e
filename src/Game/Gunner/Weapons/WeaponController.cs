using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Owns the vehicle's two weapons of a run, the machine gun and the heavy weapon chosen in the garage, and which
/// of them the fire button drives.
/// </summary>
public class WeaponController : MonoInstance<WeaponController>
{
    public bool isGunEmitter = true;
    public Emitter? gunEmitter;
    /// <summary>The five heavy weapons by kind; a run uses the one the player chose.</summary>
    public Emitter?[] greatWeaponEmitters = new Emitter?[5];
    public int indexGreatWeapon;
    public Emitter? currentEmitter;

    protected override void Start()
    {
        indexGreatWeapon = Math.Clamp(GameData.currentRocketType, 0, greatWeaponEmitters.Length - 1);
        isGunEmitter = true;
        foreach (var e in greatWeaponEmitters)
            if (e != null) e.enabled = false;
        switchWeaponImp(gunEmitter);
    }

    public Emitter? greatWeapon => indexGreatWeapon >= 0 && indexGreatWeapon < greatWeaponEmitters.Length ? greatWeaponEmitters[indexGreatWeapon] : null;

    private void switchWeaponImp(Emitter? emitter)
    {
        if (currentEmitter != null) currentEmitter.hide();
        currentEmitter = emitter;
        emitter?.show();
    }

    public void switchWeapon(bool isGun)
    {
        if (isGun == isGunEmitter) return;
        var next = isGun ? gunEmitter : greatWeapon;
        if (next == null) return;
        isGunEmitter = isGun;
        switchWeaponImp(next);
        GunnerSound.play(AudioType.GUN_ROCKET_SWITCH);
    }

    public void addAmmo(int count)
    {
        switch (greatWeapon)
        {
            case ChargeEmitter charge:
                charge.onAddAmmo(count);
                break;
            case TimedEmitter timed:
                timed.onAddAmmo(count);
                break;
        }
    }

    public void reloadAmmo() => currentEmitter?.reload();

    /// <summary>The fire button: held for the gun and the beam weapons, clicked for the charge weapons.</summary>
    public void onFireDown() => currentEmitter?.onStartPersistEmit();

    public void onFireUp() => currentEmitter?.onEndPersistEmit();

    public void onFireClick()
    {
        if (currentEmitter is ChargeEmitter charge) charge.onSingleEmit();
    }
}
