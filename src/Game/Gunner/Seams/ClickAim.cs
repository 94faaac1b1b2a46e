using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The fire key for a battlefield that has no heads-up display yet: Space held fires the current weapon through the
/// crosshair. Once the HUD shows, its fire button (which carries the same key) does the firing and this stays idle.
/// The mouse no longer fires: a drag on the open screen turns the turret.
/// </summary>
public class ClickAim : Behaviour
{
    public const KeyCode FIRE_KEY = KeyCode.Space;
    public WeaponController? weapons;
    public bool isFiring;

    private static bool hasHud() => UIPlaying.instance != null;

    protected override void Update()
    {
        if (weapons == null) return;
        if (!isFiring && Input.GetKeyDown(FIRE_KEY) && !hasHud())
        {
            isFiring = true;
            weapons.onFireDown();
        }
        if (isFiring && !Input.GetKey(FIRE_KEY))
        {
            isFiring = false;
            weapons.onFireUp();
            weapons.onFireClick();
        }
    }
}
