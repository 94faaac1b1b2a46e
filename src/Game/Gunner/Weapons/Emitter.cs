using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Base of the vehicle's weapons: the fire-button state, the reload clock and the input gate that a reload closes.
/// Only the current weapon is enabled, so only it advances. The current weapon also owns the heads-up display's
/// ammunition bars, its reach marker and the fire button's look.
/// </summary>
public abstract class Emitter : Behaviour
{
    /// <summary>The fire-button binding; set when the weapon becomes current.</summary>
    public EmitterInput? emitterInput;
    public EmitterState state = EmitterState.NULL;
    public float loadingTime = 2f;
    public float timeFlag;
    public bool isInputEnabled = true;

    /// <summary>This weapon is the one the fire button drives now.</summary>
    public bool isBound => emitterInput != null && emitterInput.emitter == this;

    /// <summary>Fire button down.</summary>
    public virtual void onStartPersistEmit() => state = EmitterState.EMITING;

    /// <summary>Fire button up.</summary>
    public virtual void onEndPersistEmit()
    {
        if (state == EmitterState.EMITING) state = EmitterState.NULL;
    }

    public virtual void reload() { }

    public virtual void reset()
    {
        state = EmitterState.NULL;
        timeFlag = 0f;
        isInputEnabled = true;
    }

    /// <summary>Scaled game clock when the weapon was last put away; the time away counts towards its reload.</summary>
    public float hideTime;

    /// <summary>Loads the weapon's values once; the heavy weapons override it.</summary>
    protected virtual void initWeapon() { }

    /// <summary>
    /// Becomes the current weapon: a reload under way gets the time spent away; then the bars show this weapon's
    /// ammunition and the reach marker its reach.
    /// </summary>
    public virtual void show()
    {
        enabled = true;
        initWeapon();
        SceneContext.need<UIPlaying>()?.enableSecondMagazine(hasSecondMagazine);
        if (state == EmitterState.LOADING)
        {
            timeFlag += Time.time - hideTime;
            if (timeFlag > loadingTime) onReloadOver();
            else
            {
                disableInput();
                SceneContext.need<WeaponReloadView>()?.show();
            }
        }
        else onShowReady();
        refreshBars();
        if (attackRange > 0f) SceneContext.need<AttackRange>()?.show(attackRange);
    }

    /// <summary>Put away for the other weapon; a held trigger is let go. A reload under way keeps its state.</summary>
    public virtual void hide()
    {
        if (state == EmitterState.EMITING) onEndPersistEmit();
        enabled = false;
        hideTime = Time.time;
        SceneContext.need<WeaponReloadView>()?.hide();
        if (attackRange > 0f) SceneContext.need<AttackRange>()?.hide();
    }

    /// <summary>Ready when shown: what the button looks like when no reload runs.</summary>
    protected virtual void onShowReady()
    {
        state = EmitterState.NULL;
        enableInput();
    }

    /// <summary>The flamethrower and the laser also show the seconds left in the loaded magazine.</summary>
    protected virtual bool hasSecondMagazine => false;

    /// <summary>The reach the ground marker shows while this weapon is current; 0 for none.</summary>
    public virtual float attackRange => 0f;

    /// <summary>Puts this weapon's ammunition on the heads-up display's bars.</summary>
    public virtual void refreshBars() { }

    public void disableInput()
    {
        isInputEnabled = false;
        if (isBound) emitterInput!.disableInput();
    }

    public void enableInput()
    {
        isInputEnabled = true;
        if (isBound) emitterInput!.enableInput();
    }

    protected override void Update()
    {
        if (state == EmitterState.LOADING)
        {
            timeFlag += Time.deltaTime;
            if (timeFlag > loadingTime) onReloadOver();
        }
        else if (state == EmitterState.EMITING) onEmiting(Time.deltaTime);
    }

    protected virtual void onEmiting(float deltaTime) { }

    protected virtual void onReloadOver()
    {
        enableInput();
        state = EmitterState.NULL;
        SceneContext.need<WeaponReloadView>()?.hide();
    }

    /// <summary>Starts a reload or the pause between two shots.</summary>
    protected void startLoading()
    {
        disableInput();
        timeFlag = 0f;
        state = EmitterState.LOADING;
        SceneContext.need<WeaponReloadView>()?.show();
    }
}
