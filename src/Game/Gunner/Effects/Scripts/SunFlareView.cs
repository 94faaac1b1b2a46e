using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Draws the battlefield's lens flare: a glow over the sun where it stands on the screen, as bright as the flare's
/// <see cref="LensFlare.brightness"/>, which <see cref="LightRay"/> dims as the turret turns away from the sun. The
/// sun is the scene's directional light, wherever the place's look has put it, so the flare's reference side is
/// taken from it too. Hidden when the sun is behind the view and on night missions.
/// </summary>
public class SunFlareView : Behaviour
{
    public float distance = 400f;
    public float size = 180f;
    public LensFlare? flare;
    public GUITexture? glow;
    private Light? _sun;

    /// <summary>The way from the vehicle to the sun: against the light's travel.</summary>
    public Vector3 toSun => _sun != null ? -_sun.transform.forward : Vector3.Normalize(new Vector3(-1f, 0.3f, 0f));

    protected override void LateUpdate()
    {
        if (_sun == null) _sun = findSun();
        // The flare's dimming measures the turret's turn from the side the sun stands on.
        var level = new Vector3(-toSun.X, 0f, -toSun.Z);
        if (level.LengthSquared() > 1e-6f) LightRay.STANDARD_FOWARD = Vector3.Normalize(level);
        if (glow == null) return;
        var cam = Camera.main;
        if (cam == null || flare == null || SceneContext.need<IGunnerMode>() is { isNightMode: true } || flare.brightness <= 0f)
        {
            glow.enabled = false;
            return;
        }
        var p = cam.WorldToScreenPoint(cam.transform.position + toSun * distance);
        if (p.Z <= 0f)
        {
            glow.enabled = false;
            return;
        }
        glow.enabled = true;
        var s = size * Screen.height / 480f;
        glow.pixelInset = new Rect(p.X - s / 2f, p.Y - s / 2f, s, s);
        var c = flare.color;
        glow.color = new Color(c.r * 0.5f, c.g * 0.5f, c.b * 0.5f, 0.5f * Math.Clamp(flare.brightness, 0f, 1f));
    }

    private static Light? findSun()
    {
        foreach (var light in Object.FindObjectsOfType<Light>())
            if (light.type == LightType.Directional) return light;
        return null;
    }
}
