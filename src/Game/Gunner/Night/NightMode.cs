using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Night is drawn over the view, not lit: a dark screen overlay, and a green tint plane with a view mask in front of
/// the camera for the night-vision look. Switches them at once or fades between them.
/// </summary>
public class NightMode : MonoInstance<NightMode>
{
    public enum State
    {
        DAY = 0,
        NIGHT = 1,
        NIGHT_DARK = 2,
    }

    public enum LerpType
    {
        DAY2NIGHT = 0,
        NIGHT2DAY = 1,
        DARK2NIGHT = 2,
    }

    public Renderer? nightModeMask;
    public Renderer? viewMask;
    public bool isLerping;
    public float timeflag;
    public float lerpTime = 1f;
    public bool clickToLerp;
    public GUITexture? nightDarkMask;
    public Color nightDarkColor = new(0.5f, 0.5f, 0.5f, 150f / 255f);
    public Color nightHalfDarkColor = new(0.5f, 0.5f, 0.5f, 90f / 255f);
    public Color nightZeroDarkColor = new(0.5f, 0.5f, 0.5f, 0f);
    public Color nightMaskColor = new(0f, 198f / 255f, 48f / 255f, 1f);
    public Color nightMaskZeroColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color nightViewColor = new(0f, 0f, 0f, 1f);
    public Color nightViewZeroColor = new(0f, 0f, 0f, 0f);
    public LerpType lerpType = LerpType.DAY2NIGHT;
    public bool clickLerpDay2Night;
    public bool clickLerpNight2Day;

    public void fixPlaneScale2FillScreen(Transform t) { }

    public void lerpNightMask(float time) { }

    public void setNightState(State s) { }

    public void startLerpNightDark2Night() { }

    public void startLerpDay2Night() { }

    public void startLerpNight2Day() { }
}
