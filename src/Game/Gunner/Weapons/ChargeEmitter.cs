namespace Quarrion.Gunner;

/// <summary>
/// A heavy weapon fired by a click and paid in charges: each shot spends one and rests for <see cref="Emitter.loadingTime"/>;
/// after the last the button stays off until ammunition is picked up.
/// </summary>
public abstract class ChargeEmitter : Emitter
{
    public int property_amounts = 100;
    public int remainAmounts;
    public bool isInit;

    protected override void Start() => init();

    public void init()
    {
        if (isInit) return;
        isInit = true;
        loadProperty();
        remainAmounts = property_amounts;
    }

    protected virtual void loadProperty() { }

    public override void reset()
    {
        base.reset();
        remainAmounts = property_amounts;
        GunnerHud.setWeaponButtonEnabled?.Invoke(true);
    }

    public void onAddAmmo(int count)
    {
        remainAmounts = Math.Min(property_amounts, remainAmounts + count);
        // Enabled even during the pause between shots, so a pick-up lets the weapon fire again at once.
        enableInput();
        GunnerHud.setWeaponButtonEnabled?.Invoke(true);
        GunnerHud.updateMagazine?.Invoke(remainAmounts, property_amounts);
    }

    public bool canEmit => isInputEnabled && state != EmitterState.LOADING && remainAmounts > 0;

    /// <summary>One charge spent: a rest before the next, or "No Ammo." after the last.</summary>
    protected void spendCharge()
    {
        remainAmounts -= 1;
        disableInput();
        GunnerHud.updateMagazine?.Invoke(Math.Max(remainAmounts, 0), property_amounts);
        if (remainAmounts > 0)
        {
            startLoading();
            return;
        }
        remainAmounts = 0;
        state = EmitterState.NULL;
        GunnerHud.showNoAmmo?.Invoke();
        GunnerHud.setWeaponButtonEnabled?.Invoke(false);
    }

    /// <summary>The fire button was clicked.</summary>
    public abstract void onSingleEmit();

    // Click weapons ignore the press and the release; only the click fires them.
    public override void onStartPersistEmit() { }

    public override void onEndPersistEmit() { }
}
