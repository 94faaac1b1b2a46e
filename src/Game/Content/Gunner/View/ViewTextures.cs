using Quarrion.Content.UI;

namespace Quarrion.Content.Gunner.View;

/// <summary>
/// The turret view's pictures, drawn in code and cached: the crosshair bars and rocket sight, the floating health
/// bar, the radar's disc, blips and markers, and the night overlays.
/// </summary>
public static class ViewTextures
{
    private static readonly TextureCache s_cache = new();
    private static readonly Color Ink = Color.Hex("#15191D");

    static ViewTextures()
    {
        EngineSystems.RegisterReset(static () => s_cache.clear());
    }

    /// <summary>One crosshair bar with a dark rim, so it reads over sky and ground alike.</summary>
    public static Texture2D aimBar(bool horizontal) => get(horizontal ? "view_aim_bar_h" : "view_aim_bar_v", () =>
    {
        var (w, h) = horizontal ? (16, 6) : (6, 16);
        var p = TexturePainter.Create(w, h);
        p.FillRoundedRect(new Rect(0, 0, w, h), 2f, Ink with { a = 0.75f })
            .FillRoundedRect(new Rect(1, 1, w - 2, h - 2), 1.5f, Color.white);
        return p.Apply();
    });

    /// <summary>The heavy weapon's sight: a ring with four ticks and a dot, white so the tint colours it.</summary>
    public static Texture2D rocketSight => get("view_rocket_sight", () =>
    {
        var p = TexturePainter.Create(64, 64);
        var c = new Vector2(32, 32);
        p.StrokeCircle(c, 22f, 5f, Ink with { a = 0.7f }).StrokeCircle(c, 22f, 2.5f, Color.white)
            .FillRect(new Rect(30.5f, 2, 3, 12), Color.white).FillRect(new Rect(30.5f, 50, 3, 12), Color.white)
            .FillRect(new Rect(2, 30.5f, 12, 3), Color.white).FillRect(new Rect(50, 30.5f, 12, 3), Color.white)
            .FillCircle(c, 2.5f, UIKit.Amber);
        return p.Apply();
    });

    public static Texture2D healthBack => get("view_health_back", () =>
    {
        var p = TexturePainter.Create(40, 8);
        p.FillRoundedRect(new Rect(0, 0, 40, 8), 2f, Ink with { a = 0.85f });
        return p.Apply();
    });

    public static Texture2D healthFill => get("view_health_fill", () =>
    {
        var p = TexturePainter.Create(8, 4);
        p.VerticalGradient(new Rect(0, 0, 8, 4), Color.Hex("#8E0B20"), UIKit.Danger);
        return p.Apply();
    });

    /// <summary>The radar's face: dark steel with range rings, a bevelled rim and the view's wedge pointing up.</summary>
    public static Texture2D radarDisc => get("view_radar_disc", () =>
    {
        const int S = 128;
        var c = new Vector2(S / 2f, S / 2f);
        var p = TexturePainter.Create(S, S);
        p.FillCircle(c, 62f, UIKit.Steel0 with { a = 0.82f })
            .FillPolygon([c, new Vector2(c.X - 34, c.Y + 54), new Vector2(c.X + 34, c.Y + 54)], UIKit.Toxic with { a = 0.14f })
            .StrokeCircle(c, 21f, 1f, UIKit.Toxic with { a = 0.35f })
            .StrokeCircle(c, 42f, 1f, UIKit.Toxic with { a = 0.35f })
            .Line(new Vector2(c.X, 4), new Vector2(c.X, S - 4), 1f, UIKit.Toxic with { a = 0.25f })
            .Line(new Vector2(4, c.Y), new Vector2(S - 4, c.Y), 1f, UIKit.Toxic with { a = 0.25f })
            .StrokeCircle(c, 62f, 3f, UIKit.Bevel)
            .StrokeCircle(c, 63.5f, 1f, Ink);
        return p.Apply();
    });

    /// <summary>The vehicle at the radar's centre, nose up.</summary>
    public static Texture2D radarCar => get("view_radar_car", () =>
    {
        var p = TexturePainter.Create(16, 16);
        p.FillPolygon([new Vector2(8, 15), new Vector2(13, 2), new Vector2(8, 5), new Vector2(3, 2)], UIKit.Text);
        return p.Apply();
    });

    public static Texture2D radarBlip => get("view_radar_blip", () =>
    {
        var p = TexturePainter.Create(16, 16);
        p.FillCircle(new Vector2(8, 8), 7f, Ink with { a = 0.8f }).FillCircle(new Vector2(8, 8), 5.5f, Color.white);
        return p.Apply();
    });

    /// <summary>The approach marker on the rim: an amber chevron pointing in.</summary>
    public static Texture2D radarMarker => get("view_radar_marker", () =>
    {
        var p = TexturePainter.Create(16, 16);
        p.FillPolygon([new Vector2(1, 14), new Vector2(15, 14), new Vector2(8, 2)], Ink with { a = 0.8f })
            .FillPolygon([new Vector2(3.5f, 12.5f), new Vector2(12.5f, 12.5f), new Vector2(8, 5)], UIKit.Amber);
        return p.Apply();
    });

    /// <summary>The scanner's ping: a thin ring that grows from the centre and fades.</summary>
    public static Texture2D radarRing => get("view_radar_ring", () =>
    {
        var p = TexturePainter.Create(128, 128);
        p.StrokeCircle(new Vector2(64, 64), 61f, 3f, UIKit.Toxic with { a = 0.8f });
        return p.Apply();
    });

    /// <summary>Night before the goggles come on: a deep blue-black veil.</summary>
    public static Texture2D nightDark => get("view_night_dark", () =>
    {
        var p = TexturePainter.Create(4, 4);
        p.Clear(Color.Hex("#050A18") with { a = 0.85f });
        return p.Apply();
    });

    /// <summary>The night-vision tint: light scan lines over a half-strength wash, coloured by its material.</summary>
    public static Texture2D nightTint => get("view_night_tint", () =>
    {
        var p = TexturePainter.Create(4, 256);
        p.Clear(Color.white with { a = 0.4f });
        for (var y = 0; y < 256; y += 4) p.FillRect(new Rect(0, y, 4, 1), Color.white with { a = 0.47f });
        return p.Apply();
    });

    /// <summary>The goggles' view mask: clear in the middle, black towards the edges.</summary>
    public static Texture2D nightVignette => get("view_night_vignette", () =>
    {
        const int W = 128, H = 128;
        var tex = new Texture2D(W, H) { name = "view_night_vignette" };
        var pixels = new Color[W * H];
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var dx = (x + 0.5f) / W * 2f - 1f;
                var dy = (y + 0.5f) / H * 2f - 1f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp((d - 0.62f) / 0.55f, 0f, 1f);
                pixels[y * W + x] = new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
            }
        tex.SetPixels(pixels);
        tex.Apply();
        return tex;
    });

    public static Texture2D black => get("view_black", () =>
    {
        var p = TexturePainter.Create(4, 4);
        p.Clear(Color.black);
        return p.Apply();
    });

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);
}
