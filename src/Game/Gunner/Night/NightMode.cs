/*
 * Keeps two independent layers in step: the dark overlay, and the pair of planes for tint and view
 * mask. setNightState puts both into a fixed look at once, while the startLerp methods choose a
 * fade, reset its clock and set its first colours. Update then advances the clock and recolours
 * the layers until the fade ends, switching off those no longer needed. Missing renderers or a
 * missing overlay are skipped, so the rest still works.
 */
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
    /// <summary>
    /// Seconds since the current fade began.
    /// </summary>
    public float timeflag;
    /// <summary>
    /// Length in seconds of the dark-to-night fade; the two day fades use DAY_NIGHT_FADE_TIME
    /// instead.
    /// </summary>
    public float lerpTime = 1f;
    /// <summary>
    /// Works as a one-shot trigger, like the other click flags: Update clears it and starts the
    /// fade.
    /// </summary>
    public bool clickToLerp;
    public GUITexture? nightDarkMask;
    /// <summary>
    /// The default dark colours differ in alpha alone, so fading between them changes the overlay's
    /// opacity and not its hue.
    /// </summary>
    public Color nightDarkColor = new(0.5f, 0.5f, 0.5f, 150f / 255f);
    public Color nightHalfDarkColor = new(0.5f, 0.5f, 0.5f, 90f / 255f);
    public Color nightZeroDarkColor = new(0.5f, 0.5f, 0.5f, 0f);
    public Color nightMaskColor = new(0f, 198f / 255f, 48f / 255f, 1f);
    /// <summary>
    /// Alpha is 1 at both ends of the default tint, which therefore fades through its colour; the
    /// view mask fades through alpha.
    /// </summary>
    public Color nightMaskZeroColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color nightViewColor = new(0f, 0f, 0f, 1f);
    public Color nightViewZeroColor = new(0f, 0f, 0f, 0f);
    public LerpType lerpType = LerpType.DAY2NIGHT;
    public bool clickLerpDay2Night;
    public bool clickLerpNight2Day;

    public const float DAY_NIGHT_FADE_TIME = 2f;

    protected override void Start()
    {
        if (nightModeMask != null) fixPlaneScale2FillScreen(nightModeMask.transform);
        if (viewMask != null) fixPlaneScale2FillScreen(viewMask.transform);
    }

    /// <summary>Scales a unit plane lying in its x-z plane so it exactly covers the main camera's view at its distance.</summary>
    public void fixPlaneScale2FillScreen(Transform t)
    {
        var cam = Camera.main;
        if (cam == null) return;
        float h = 0f, w = 0f;
        // The local z serves as the distance from the camera, so the plane is expected to sit
        // directly under the camera's transform.
        MathHelper.calculateClipPlaneSize(cam, t.localPosition.Z, ref h, ref w);
        // The plane lies in x-z, so the view's height goes into z and y stays flat.
        t.localScale = new Vector3(w, 0f, h);
    }

    /// <summary>
    /// Takes a blend factor, not seconds: 0 gives the zero colours, 1 full night vision, and values
    /// outside are clamped.
    /// </summary>
    public void lerpNightMask(float time)
    {
        var k = Math.Clamp(time, 0f, 1f);
        setPlaneColor(nightModeMask, lerp(nightMaskZeroColor, nightMaskColor, k));
        setPlaneColor(viewMask, lerp(nightViewZeroColor, nightViewColor, k));
    }

    private static Color lerp(Color a, Color b, float k) =>
        new(a.r + k * (b.r - a.r), a.g + k * (b.g - a.g), a.b + k * (b.b - a.b), a.a + k * (b.a - a.a));

    private static void setPlaneColor(Renderer? plane, Color c)
    {
        // The colour goes to the shared material, so other renderers using that material change
        // with it.
        if (plane != null && plane.sharedMaterial is { } mat) mat.color = c;
    }

    private void setPlanesActive(bool active)
    {
        if (nightModeMask != null) nightModeMask.gameObject.SetActive(active);
        if (viewMask != null) viewMask.gameObject.SetActive(active);
    }

    /// <summary>
    /// Without a colour the overlay keeps the one it had.
    /// </summary>
    private void setDark(bool active, Color? color = null)
    {
        if (nightDarkMask == null) return;
        if (color is { } c) nightDarkMask.color = c;
        nightDarkMask.gameObject.SetActive(active);
    }

    private void setDarkColor(Color c)
    {
        if (nightDarkMask != null) nightDarkMask.color = c;
    }

    public void setNightState(State s)
    {
        // Stops a running fade, which would otherwise overwrite this look on the next Update.
        isLerping = false;
        switch (s)
        {
            case State.DAY:
                setPlanesActive(false);
                setDark(false);
                break;
            case State.NIGHT:
                setPlanesActive(true);
                lerpNightMask(1f);
                setDark(false);
                break;
            case State.NIGHT_DARK:
                setPlanesActive(false);
                setDark(true, nightDarkColor);
                break;
        }
    }

    /// <summary>
    /// Recolours the overlay without switching it on, so the darkness shows only if it is already
    /// active, as after NIGHT_DARK.
    /// </summary>
    public void startLerpNightDark2Night()
    {
        setPlanesActive(true);
        lerpNightMask(1f);
        isLerping = true;
        timeflag = 0f;
        setDarkColor(nightDarkColor);
        lerpType = LerpType.DARK2NIGHT;
    }

    /// <summary>
    /// Leaves the planes alone; Update switches them on after the first second.
    /// </summary>
    public void startLerpDay2Night()
    {
        lerpType = LerpType.DAY2NIGHT;
        isLerping = true;
        timeflag = 0f;
        setDark(true, nightZeroDarkColor);
    }

    /// <summary>
    /// Expects the planes to be active already, as after NIGHT, since it sets their colours but
    /// does not show them.
    /// </summary>
    public void startLerpNight2Day()
    {
        lerpType = LerpType.NIGHT2DAY;
        isLerping = true;
        timeflag = 0f;
        lerpNightMask(1f);
    }

    protected override void Update()
    {
        if (clickToLerp)
        {
            clickToLerp = false;
            startLerpNightDark2Night();
        }
        if (clickLerpDay2Night)
        {
            clickLerpDay2Night = false;
            startLerpDay2Night();
        }
        if (clickLerpNight2Day)
        {
            clickLerpNight2Day = false;
            startLerpNight2Day();
        }
        if (!isLerping) return;
        timeflag += Time.deltaTime;
        var t = timeflag;
        switch (lerpType)
        {
            case LerpType.DARK2NIGHT:
                if (t > lerpTime)
                {
                    isLerping = false;
                    setDark(false, nightZeroDarkColor);
                }
                else setDarkColor(lerp(nightDarkColor, nightZeroDarkColor, lerpTime > 0f ? Math.Clamp(t / lerpTime, 0f, 1f) : 1f));
                break;
            case LerpType.DAY2NIGHT:
                // The first second only darkens: at t = 0.5 the overlay's alpha is 45/255, half of
                // 90/255.
                if (t < 1f)
                {
                    setDarkColor(lerp(nightZeroDarkColor, nightHalfDarkColor, Math.Clamp(t, 0f, 1f)));
                    break;
                }
                // Night vision comes on half way, from nothing, while the darkness clears.
                if (nightModeMask != null && !nightModeMask.gameObject.activeSelf)
                {
                    setPlanesActive(true);
                    lerpNightMask(0f);
                }
                if (t > DAY_NIGHT_FADE_TIME)
                {
                    isLerping = false;
                    lerpNightMask(1f);
                    setDark(false);
                }
                else
                {
                    // Runs from 0 to 1 over the second half. Cubing it holds the darkness longer
                    // than the tint takes to appear: at t = 1.5 the planes are half blended, but
                    // the overlay has lost just 0.125 of its alpha.
                    var u = t - 1f;
                    lerpNightMask(u);
                    setDarkColor(lerp(nightHalfDarkColor, nightZeroDarkColor, Math.Clamp(u * u * u, 0f, 1f)));
                }
                break;
            case LerpType.NIGHT2DAY:
                if (t > DAY_NIGHT_FADE_TIME)
                {
                    isLerping = false;
                    setPlanesActive(false);
                }
                else lerpNightMask(1f - 0.5f * t);
                break;
        }
    }
}
