using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Binds the HUD's fire button to whichever weapon is current when the event comes: held for the gun and the beam
/// weapons, clicked for the charge weapons.
/// </summary>
public class EmitterInput : Behaviour
{
    public MyButton? btEmit;
    public WeaponController? weapons;

    protected override void Start()
    {
        if (btEmit == null) return;
        btEmit.registerButtonDownEvent(_ => weapons?.onFireDown());
        btEmit.registerButtonUpEvent(_ => weapons?.onFireUp());
        btEmit.registerButtonClickEvent(_ => weapons?.onFireClick());
    }
}
