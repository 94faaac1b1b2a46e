using Quarrion.UI;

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

    protected override void initWeapon() => init();

    protected virtual void loadProperty() { }

    public override void reset()
    {
        base.reset();
        remainAmounts = property_amounts;
        if (isBound) onShowReady();
    }

    protected override void onShowReady()
    {
        state = EmitterState.NULL;
        if (remainAmounts > 0) enableInput();
        else disableInput();
    }

    public override void refreshBars() => SceneContext.need<UIPlaying>()?.updateMagazine(remainAmounts, property_amounts);

    public void onAddAmmo(int count)
    {
        init();
        remainAmounts = Math.Min(property_amounts, remainAmounts + count);
        // A weapon put away takes the ammunition but leaves the fire button and the bars to the current one.
        if (!enabled) return;
        // Enabled even during the pause between shots, so a pick-up lets the weapon fire again at once.
        enableInput();
        refreshBars();
    }

    /// <summary>The fire button's gate: closed by the pause between shots, reopened by a pick-up.</summary>
    public bool canEmit => isInputEnabled && remainAmounts > 0;

    /// <summary>One charge spent: a rest before the next, or "No Ammo." after the last.</summary>
    protected void spendCharge()
    {
        remainAmounts -= 1;
        if (remainAmounts > 0) startLoading();
        else
        {
            remainAmounts = 0;
            state = EmitterState.NULL;
            disableInput();
            SceneContext.need<IGunnerHints>()?.showNoAmmo();
        }
        refreshBars();
    }

    /// <summary>The fire button was clicked.</summary>
    public abstract void onSingleEmit();

    // Click weapons ignore the press and the release; only the click fires them.
    public override void onStartPersistEmit() { }

    public override void onEndPersistEmit() { }
}
