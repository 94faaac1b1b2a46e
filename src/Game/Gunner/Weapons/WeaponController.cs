using Quarrion.Core;
using Quarrion.UI;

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
    /// <summary>The one fire-button binding; the heads-up display hands it over once its widgets exist.</summary>
    public EmitterInput? emitterInput;
    /// <summary>The machine-gun button's images: [0] while the gun is current, [1] while the heavy weapon is.</summary>
    public Texture?[] gunTextures = new Texture?[2];
    /// <summary>The heavy-weapon button's images: [0] while the heavy weapon is current, [1] while the gun is.</summary>
    public Texture?[] rocketTextures = new Texture?[2];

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
        if (emitterInput != null) emitterInput.emitter = emitter;
        if (emitter != null)
        {
            emitter.emitterInput = emitterInput;
            emitter.show();
        }
        showWeaponButtons();
    }

    /// <summary>The fire button arrives with the heads-up display; the current weapon takes it over at once.</summary>
    public void bindInput(EmitterInput input)
    {
        emitterInput = input;
        input.weapons = this;
        input.emitter = currentEmitter;
        if (currentEmitter == null) return;
        currentEmitter.emitterInput = input;
        if (currentEmitter.isInputEnabled) input.enableInput();
        else input.disableInput();
        currentEmitter.refreshBars();
        showWeaponButtons();
    }

    /// <summary>The two weapon buttons show which weapon is current.</summary>
    private void showWeaponButtons()
    {
        if (SceneContext.need<UIPlaying>()?.uiGetter is not { } g) return;
        g.btGun?.changeMainTexture(gunTextures[isGunEmitter ? 0 : 1] ?? g.btGun.normalTexture);
        g.btRocket?.changeMainTexture(rocketTextures[isGunEmitter ? 1 : 0] ?? g.btRocket.normalTexture);
    }

    public void switchWeapon(bool isGun)
    {
        if (isGun == isGunEmitter) return;
        var next = isGun ? gunEmitter : greatWeapon;
        if (next == null) return;
        isGunEmitter = isGun;
        SceneContext.need<Aim>()?.changeMode(isGun ? Aim.AimState.GUN : Aim.AimState.ROCKET);
        switchWeaponImp(next);
        SceneContext.need<AudioController>()?.play(AudioType.GUN_ROCKET_SWITCH);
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
