using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Draws the battlefield's lens flare: a glow over the sun where it stands on the screen, as bright as the flare's
/// <see cref="LensFlare.brightness"/> (which <see cref="LightRay"/> dims as the turret turns away). Hidden when the
/// sun is behind the view and on night missions.
/// </summary>
public class SunFlareView : Behaviour
{
    /// <summary>Where the sun is seen from the vehicle: far along this direction.</summary>
    public Vector3 sunDirection = new(-1f, 0.3f, 0f);
    public float distance = 400f;
    public float size = 180f;
    public LensFlare? flare;
    public GUITexture? glow;

    protected override void LateUpdate()
    {
        if (glow == null) return;
        var cam = Camera.main;
        if (cam == null || flare == null || GunnerMode.isNightMode || flare.brightness <= 0f)
        {
            glow.enabled = false;
            return;
        }
        var sun = cam.transform.position + Vector3.Normalize(sunDirection) * distance;
        var p = cam.WorldToScreenPoint(sun);
        if (p.Z <= 0f)
        {
            glow.enabled = false;
            return;
        }
        glow.enabled = true;
        var s = size * MyScreenScale();
        glow.pixelInset = new Rect(p.X - s / 2f, p.Y - s / 2f, s, s);
        var c = flare.color;
        glow.color = new Color(c.r * 0.5f, c.g * 0.5f, c.b * 0.5f, 0.5f * Math.Clamp(flare.brightness, 0f, 1f));
    }

    private static float MyScreenScale() => Screen.height / 480f;
}
