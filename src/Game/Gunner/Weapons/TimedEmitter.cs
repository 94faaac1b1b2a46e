using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// A heavy weapon that fires while held and is paid in seconds of fire: a loaded magazine burns down, a spare one
/// goes in through a reload, and after the last the weapon falls silent with "No Ammo.".
/// </summary>
public abstract class TimedEmitter : Emitter
{
    public int property_amounts = 100;
    public float property_magazineSize = 5f;
    public int remainAmounts;
    public float remainMagazineSize;
    public bool isInit;

    protected override void Start() => init();

    public void init()
    {
        if (isInit) return;
        isInit = true;
        loadProperty();
        remainAmounts = property_amounts;
        remainMagazineSize = property_magazineSize;
    }

    protected override void initWeapon() => init();

    protected virtual void loadProperty() { }

    protected override bool hasSecondMagazine => true;

    /// <summary>The flame or beam starts or ends, with its looping sound.</summary>
    protected abstract void startEffect();

    protected abstract void endEffect();

    /// <summary>
    /// A dry weapon still takes the press: the emission starts and its first frame finds the magazine empty, so the
    /// player hears why nothing comes out ("No Ammo.").
    /// </summary>
    public override void onStartPersistEmit()
    {
        init();
        if (!isInputEnabled || state == EmitterState.LOADING) return;
        state = EmitterState.EMITING;
        startEffect();
        SceneContext.need<IGunnerTasks>()?.onUseGreatWeapon();
    }

    public override void onEndPersistEmit()
    {
        if (state != EmitterState.EMITING) return;
        state = EmitterState.NULL;
        endEffect();
    }

    protected override void onEmiting(float deltaTime)
    {
        remainMagazineSize -= deltaTime;
        if (remainMagazineSize < 0f)
        {
            remainMagazineSize = 0f;
            disableInput();
            if (remainAmounts <= 0)
            {
                state = EmitterState.NULL;
                SceneContext.need<IGunnerHints>()?.showNoAmmo();
            }
            else
            {
                startLoading();
                remainAmounts -= 1;
            }
            endEffect();
            refreshBars();
            return;
        }
        SceneContext.need<UIPlaying>()?.updateSecondMagazine(remainMagazineSize, property_magazineSize);
    }

    protected override void onShowReady()
    {
        timeFlag = 0f;
        state = EmitterState.NULL;
        enableInput();
    }

    public override void refreshBars()
    {
        if (SceneContext.need<UIPlaying>() is not { } hud) return;
        hud.updateMagazine(remainAmounts, property_amounts);
        hud.updateSecondMagazine(remainMagazineSize, property_magazineSize);
    }

    protected override void onReloadOver()
    {
        base.onReloadOver();
        remainMagazineSize = property_magazineSize;
        timeFlag = 0f;
        refreshBars();
    }

    public override void reload()
    {
        if (state == EmitterState.LOADING || remainAmounts <= 0 || MathF.Abs(remainMagazineSize - property_magazineSize) < 0.01f) return;
        if (state == EmitterState.EMITING) endEffect();
        remainAmounts -= 1;
        startLoading();
        refreshBars();
    }

    public void onAddAmmo(int count)
    {
        init();
        var n = remainAmounts + count;
        if (remainAmounts <= 0 && MathF.Abs(remainMagazineSize) < 0.0001f)
        {
            remainMagazineSize = property_magazineSize;
            if (n > 0) n -= 1;
        }
        remainAmounts = Math.Min(n, property_amounts);
        // A weapon put away takes the ammunition but leaves the fire button and the bars to the current one.
        if (!enabled) return;
        enableInput();
        refreshBars();
    }

    /// <summary>Put away while firing: the flame or beam stops with it.</summary>
    public override void hide()
    {
        if (state == EmitterState.EMITING)
        {
            endEffect();
            state = EmitterState.NULL;
        }
        base.hide();
    }

    public override void reset()
    {
        if (state == EmitterState.EMITING) endEffect();
        base.reset();
        remainAmounts = property_amounts;
        remainMagazineSize = property_magazineSize;
        if (isBound) refreshBars();
    }
}
