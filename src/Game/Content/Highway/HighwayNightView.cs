using Quarrion.Content.Models;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Highway;

/// <summary>
/// The road's night: the night-vision look of the turret, two screen-filling sheets just in front of the driving
/// camera. The far one darkens the road, the near one adds the green glow; the darkness overlay covers the switch.
/// </summary>
public static class HighwayNightView
{
    public const float VIEW_MASK_DISTANCE = 0.6f;
    public const float NIGHT_MASK_DISTANCE = 0.5f;
    /// <summary>
    /// How much of the road the dark sheet takes away at full night: dark enough to be night, light enough that a
    /// block's shape still shows in the headlights. Its tape and lamps shine through the sheet from further off.
    /// </summary>
    public const float VIEW_DARKNESS = 0.62f;
    /// <summary>How strong the green glow is at full night; more of it washes the blocks into the road.</summary>
    public const float GLOW_STRENGTH = 0.16f;
    public const float DARK_MASK_Z = -7f;

    public static NightMode build(Camera camera)
    {
        var go = new GameObject("NightMode");
        go.SetActive(false);
        var night = go.AddComponent<NightMode>();
        night.viewMask = sheet(camera, "viewMask", VIEW_MASK_DISTANCE, "Transparent", new Color(1f, 1f, 1f, VIEW_DARKNESS));
        night.nightModeMask = sheet(camera, "nightModeMask", NIGHT_MASK_DISTANCE, "Additive", new Color(GLOW_STRENGTH, GLOW_STRENGTH, GLOW_STRENGTH, 1f));
        night.nightDarkMask = darkMask();
        go.SetActive(true);
        night.setNightState(NightMode.State.DAY);
        return night;
    }

    /// <summary>A flat sheet facing the camera; the night mode scales it to fill the view at its distance.</summary>
    private static Renderer sheet(Camera camera, string name, float distance, string shader, Color strength)
    {
        var mesh = ModelMeshes.get("highway night sheet", b => b.WithColor(Color.white).Box(Vector3.Zero, new Vector3(1f, 0.001f, 1f)));
        var go = ModelNodes.drawn(camera.gameObject, name, new Vector3(0f, 0f, distance), mesh,
            new Material(Shader.Find(shader)) { name = "H_" + name, mainTexture = solid(name, strength) });
        go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        return go.GetComponent<Renderer>()!;
    }

    private static GUITexture darkMask()
    {
        var go = new GameObject("nightDarkMask");
        go.transform.position = new Vector3(0.5f, 0.5f, DARK_MASK_Z);
        go.transform.localScale = new Vector3(1f, 1f, 0f);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = solid("dark", new Color(0.02f, 0.03f, 0.06f, 1f));
        go.SetActive(false);
        return tex;
    }

    private static Texture2D solid(string name, Color c) => TexturePainter.Create(4, 4, "ui_h_night_" + name).Clear(c).Apply();
}
