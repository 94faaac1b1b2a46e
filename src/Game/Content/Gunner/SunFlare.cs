using Quarrion.Content.UI;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The lens flare of a day battlefield: it stands where the scene's sun is, drawn in the 2D layer under everything
/// of the heads-up display.
/// </summary>
public static class SunFlare
{
    public const float Z = -7f;
    private static readonly TextureCache s_cache = new();

    public static Texture2D glowTexture => s_cache.get("gunner_sun_flare", () =>
    {
        const int n = 128;
        var p = TexturePainter.Create(n, n);
        var c = new Vector2(n / 2f, n / 2f);
        for (var r = 62; r > 2; r -= 2)
        {
            var k = 1f - r / 62f;
            p.FillCircle(c, r, new Color(1f, 0.86f + 0.14f * k, 0.6f + 0.4f * k, 0.035f + 0.05f * k * k));
        }
        p.StrokeCircle(c, 44f, 1.5f, new Color(1f, 0.8f, 0.5f, 0.25f));
        return p.Apply();
    });

    public static void build()
    {
        var go = new GameObject("SunFlare");
        go.transform.position = new Vector3(0f, 0f, Z);
        go.transform.localScale = Vector3.Zero;
        var flare = go.AddComponent<LensFlare>();
        flare.color = Color.Hex("#FFE3B8");
        var ray = go.AddComponent<LightRay>();
        ray.flare = flare;
        var glow = go.AddComponent<GUITexture>();
        glow.texture = glowTexture;
        glow.enabled = false;
        var view = go.AddComponent<SunFlareView>();
        view.flare = flare;
        view.glow = glow;
    }
}
