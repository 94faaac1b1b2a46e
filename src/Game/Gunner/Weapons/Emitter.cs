namespace Quarrion.Gunner;

/// <summary>
/// Base of the vehicle's weapons: the fire-button state, the reload clock and the input gate that a reload closes.
/// Only the current weapon is enabled, so only it advances.
/// </summary>
public abstract class Emitter : Behaviour
{
    public EmitterState state = EmitterState.NULL;
    public float loadingTime = 2f;
    public float timeFlag;
    public bool isInputEnabled = true;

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

    /// <summary>Becomes the current weapon.</summary>
    public virtual void show()
    {
        enabled = true;
        if (state != EmitterState.LOADING) return;
        timeFlag += Time.time - hideTime;
        if (timeFlag > loadingTime) onReloadOver();
        else
        {
            disableInput();
            GunnerHud.reloadView?.Invoke(true);
        }
    }

    /// <summary>Put away for the other weapon; a held trigger is let go.</summary>
    public virtual void hide()
    {
        if (state == EmitterState.EMITING) onEndPersistEmit();
        enabled = false;
        hideTime = Time.time;
    }

    public void disableInput() => isInputEnabled = false;

    public void enableInput() => isInputEnabled = true;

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
        GunnerHud.reloadView?.Invoke(false);
    }

    /// <summary>Starts a reload or the pause between two shots.</summary>
    protected void startLoading()
    {
        disableInput();
        timeFlag = 0f;
        state = EmitterState.LOADING;
        GunnerHud.reloadView?.Invoke(true);
    }
}
