using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The drive-in at the start of a day mission: the chosen vehicle with its guns rolls in and brakes, the screen fades
/// through black and the turret view takes over. A tap skips it.
/// </summary>
public class CarInController : MonoInstance<CarInController>
{
    public Transform? weaponHolder;
    public Transform? carHolder;
    public float speed = 10f;
    public GUITexture? imgBlack;
    public CameraController? cameraCtrl;
    public bool isSkip;
    public bool hasDarkOut;
    public bool m_Isinteractable;
    public bool isTouchDown;

    public void startCarIn() { }

    public void destroy() { }
}
