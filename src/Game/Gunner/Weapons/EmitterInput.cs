using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Binds the HUD's fire button to whichever weapon is current when the event comes: held for the gun and the beam
/// weapons, clicked for the charge weapons. The current weapon greys the button out while it cannot fire.
/// </summary>
public class EmitterInput : Behaviour
{
    public MyButton? btEmit;
    public WeaponController? weapons;
    /// <summary>The weapon the button drives now.</summary>
    public Emitter? emitter;

    protected override void Start()
    {
        if (btEmit == null)
        {
            Debug.LogError("EmitterInput on " + name + " has no fire button; the weapons cannot be fired.");
            return;
        }
        btEmit.registerButtonDownEvent(_ => weapons?.onFireDown());
        btEmit.registerButtonUpEvent(_ => weapons?.onFireUp());
        btEmit.registerButtonClickEvent(_ => weapons?.onFireClick());
    }

    /// <summary>A held button is let go without a button-up, so a weapon that closes its gate gets no release.</summary>
    public void disableInput() => btEmit?.setState(ButtonState.Disable);

    public void enableInput()
    {
        if (btEmit != null && btEmit.state == ButtonState.Disable) btEmit.setState(ButtonState.Normal);
    }
}
