namespace Quarrion.Content.UI;

/// <summary>
/// The icons and overlays of the in-play screens, drawn as clean vector shapes in the kit's palette and cached like
/// the kit's own textures.
/// </summary>
public static class PlayIcons
{
    private static readonly TextureCache s_cache = new();
    private static readonly Color Ink = Color.Hex("#15191D");
    private static readonly Color Olive = Color.Hex("#4B5320");
    private static readonly Color Metal = Color.Hex("#8A949E");

    public static Texture2D skull => get("ui_icon_skull", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.FillCircle(new Vector2(16, 18), 11f, UIKit.Text).FillRoundedRect(new Rect(10, 4, 12, 10), 2f, UIKit.Text)
            .FillCircle(new Vector2(12, 18), 3.2f, Ink).FillCircle(new Vector2(20, 18), 3.2f, Ink)
            .FillPolygon([new(16, 14), new(14, 11), new(18, 11)], Ink)
            .FillRect(new Rect(13, 4, 1.5f, 5), Ink).FillRect(new Rect(17.5f, 4, 1.5f, 5), Ink);
        return p.Apply();
    });

    public static Texture2D medkit => get("ui_icon_medkit", () =>
    {
        var p = TexturePainter.Create(32, 32);
        var r = new Rect(3, 5, 26, 21);
        p.FillRoundedRect(new Rect(11, 24, 10, 5), 2f, Metal).FillRoundedRect(r, 4f, UIKit.Text).StrokeRoundedRect(r, 4f, 1.5f, Metal)
            .FillRect(new Rect(13, 9, 6, 13), UIKit.Danger).FillRect(new Rect(9.5f, 12.5f, 13, 6), UIKit.Danger);
        return p.Apply();
    });

    public static Texture2D grenade => get("ui_icon_grenade", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.FillCircle(new Vector2(15, 13), 10f, Olive).StrokeCircle(new Vector2(15, 13), 10f, 1.5f, Ink)
            .FillRect(new Rect(7, 12, 16, 1.5f), Ink).FillRect(new Rect(14, 5, 1.5f, 16), Ink)
            .FillRoundedRect(new Rect(11, 22, 8, 5), 1.5f, Metal).Line(new Vector2(19, 26), new Vector2(26, 20), 2f, Metal)
            .StrokeCircle(new Vector2(24, 27), 3f, 1.5f, UIKit.Amber);
        return p.Apply();
    });

    public static Texture2D mine => get("ui_icon_mine", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.FillRoundedRect(new Rect(3, 6, 26, 10), 5f, Olive).StrokeRoundedRect(new Rect(3, 6, 26, 10), 5f, 1.5f, Ink)
            .FillRoundedRect(new Rect(10, 15, 12, 5), 2f, Metal).FillCircle(new Vector2(16, 21), 2.5f, UIKit.Danger)
            .FillRect(new Rect(7, 10, 18, 1.5f), Ink);
        return p.Apply();
    });

    public static Texture2D road => get("ui_icon_road", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.FillPolygon([new(2, 2), new(30, 2), new(19, 30), new(13, 30)], Metal * 0.6f)
            .FillRect(new Rect(15, 4, 2, 6), UIKit.Amber).FillRect(new Rect(15.3f, 14, 1.4f, 5), UIKit.Amber).FillRect(new Rect(15.6f, 23, 0.8f, 4), UIKit.Amber);
        return p.Apply();
    });

    public static Texture2D bullet => get("ui_icon_bullet", () =>
    {
        var p = TexturePainter.Create(32, 32);
        for (var i = 0; i < 3; i++)
        {
            var x = 6 + i * 8;
            p.FillRect(new Rect(x, 4, 6, 15), UIKit.Amber).FillRect(new Rect(x, 4, 6, 3), Color.Hex("#A87500"));
            p.FillPolygon([new(x, 19), new(x + 6, 19), new(x + 3, 28)], Metal);
        }
        return p.Apply();
    });

    public static Texture2D rocket => get("ui_icon_rocket", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.FillRoundedRect(new Rect(12, 6, 8, 17), 2f, UIKit.Text).FillPolygon([new(12, 23), new(20, 23), new(16, 30)], UIKit.Danger)
            .FillPolygon([new(12, 6), new(6, 2), new(12, 12)], Metal).FillPolygon([new(20, 6), new(26, 2), new(20, 12)], Metal)
            .FillPolygon([new(13, 5), new(19, 5), new(16, 0)], UIKit.Amber);
        return p.Apply();
    });

    public static Texture2D reload => get("ui_icon_reload", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.StrokeCircle(new Vector2(16, 16), 10f, 3f, UIKit.Text).FillRect(new Rect(20, 16, 12, 16), Color.clear)
            .FillPolygon([new(22, 22), new(30, 22), new(26, 14)], UIKit.Text);
        return p.Apply();
    });

    public static Texture2D pause => get("ui_icon_pause", () =>
    {
        var p = TexturePainter.Create(32, 32);
        p.FillRoundedRect(new Rect(8, 6, 6, 20), 1.5f, UIKit.Text).FillRoundedRect(new Rect(18, 6, 6, 20), 1.5f, UIKit.Text);
        return p.Apply();
    });

    public static Texture2D crosshair => get("ui_icon_crosshair", () =>
    {
        var p = TexturePainter.Create(48, 48);
        var c = new Vector2(24, 24);
        p.StrokeCircle(c, 14f, 3f, UIKit.TextDark).FillCircle(c, 3f, UIKit.TextDark)
            .FillRect(new Rect(22.5f, 2, 3, 12), UIKit.TextDark).FillRect(new Rect(22.5f, 34, 3, 12), UIKit.TextDark)
            .FillRect(new Rect(2, 22.5f, 12, 3), UIKit.TextDark).FillRect(new Rect(34, 22.5f, 12, 3), UIKit.TextDark);
        return p.Apply();
    });

    /// <summary>A task star that was not earned: the star's outline on dark steel.</summary>
    public static Texture2D starOff => get("ui_icon_star_off", () =>
    {
        var p = TexturePainter.Create(32, 32);
        var pts = starPoints(16, 16, 14f, 6f);
        p.FillPolygon(pts, UIKit.Steel1).StrokePolygon(pts, 1.5f, UIKit.Bevel);
        return p.Apply();
    });

    /// <summary>The soft amber glow a star flares in as it lands.</summary>
    public static Texture2D glow => get("ui_glow", () =>
    {
        var p = TexturePainter.Create(64, 64);
        for (var r = 30; r > 0; r -= 2) p.FillCircle(new Vector2(32, 32), r, new Color(1f, 0.75f, 0.1f, 0.06f));
        return p.Apply();
    });

    /// <summary>A splash of blood behind the kill counter.</summary>
    public static Texture2D bloodSplash => get("ui_blood_splash", () =>
    {
        var p = TexturePainter.Create(64, 32);
        var rng = new System.Random(11);
        var deep = UIKit.Danger * 0.8f;
        deep.a = 0.9f;
        p.FillRoundedRect(new Rect(8, 8, 48, 16), 8f, deep);
        for (var i = 0; i < 14; i++)
            p.FillCircle(new Vector2(rng.Next(4, 60), rng.Next(4, 28)), rng.Next(2, 6), deep);
        return p.Apply();
    });

    /// <summary>
    /// Blood splashed on the glass: soft-edged splatters with droplets and runs, thickest in the corners and along
    /// the edges, clear in the middle so aiming stays possible. A field of round splats is summed and cut with a
    /// smooth threshold, so every edge fades over a few pixels and the drawn picture stays smooth when stretched.
    /// </summary>
    public static Texture2D screenBlood(int seed) => get("ui_screen_blood_" + seed, () => paintScreenBlood(seed));

    public const int SCREEN_BLOOD_WIDTH = 320, SCREEN_BLOOD_HEIGHT = 192;

    private static Texture2D paintScreenBlood(int seed)
    {
        const int w = SCREEN_BLOOD_WIDTH, h = SCREEN_BLOOD_HEIGHT;
        const float aspect = (float)w / h;
        var rng = new System.Random(seed);
        var splats = new List<(Vector2 c, float r)>();
        // A few big splashes on the edges, each with a ring of droplets thrown outwards from it.
        for (var i = 0; i < 16; i++)
        {
            var side = rng.Next(4);
            var t = (float)rng.NextDouble();
            var depth = (float)rng.NextDouble() * 0.06f;
            var c = side switch
            {
                0 => new Vector2(t * aspect, depth),
                1 => new Vector2(t * aspect, 1f - depth),
                2 => new Vector2(depth, t),
                _ => new Vector2(aspect - depth, t),
            };
            var r = 0.05f + (float)rng.NextDouble() * 0.09f;
            splats.Add((c, r));
            for (var k = 0; k < 5; k++)
            {
                var a = (float)(rng.NextDouble() * MathF.Tau);
                var d = r * (1.1f + (float)rng.NextDouble() * 0.9f);
                var drop = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
                // Droplets of at least three pixels keep a soft rim; none lands in the middle.
                var dropEdge = MathF.Min(MathF.Min(drop.X, aspect - drop.X), MathF.Min(drop.Y, 1f - drop.Y));
                if (dropEdge < 0.2f) splats.Add((drop, MathF.Max(3f / h, r * (0.1f + (float)rng.NextDouble() * 0.14f))));
            }
        }
        // Runs from the top edge, drawn as chains of shrinking drops.
        for (var i = 0; i < 6; i++)
        {
            var x = (float)rng.NextDouble() * aspect;
            var len = 0.08f + (float)rng.NextDouble() * 0.14f;
            var r = 4f / h + (float)rng.NextDouble() * 0.01f;
            for (var y = 0f; y < len; y += r * 0.6f) splats.Add((new Vector2(x, 1f - y), MathF.Max(3f / h, r * (1f - 0.4f * y / len))));
        }
        static Vector2 centre(int px, int py) => new((px + 0.5f) / h, (py + 0.5f) / h);
        var fields = new float[w * h];
        for (var py = 0; py < h; py++)
            for (var px = 0; px < w; px++)
            {
                var p = centre(px, py);
                var edge = MathF.Min(MathF.Min(p.X, aspect - p.X), MathF.Min(p.Y, 1f - p.Y));
                // A thin smear along the edges, broken up so it does not read as a frame.
                var smear = 0.55f + 0.45f * MathF.Sin(p.X * 19f + seed) * MathF.Sin(p.Y * 23f + seed * 2f + p.X * 7f);
                fields[py * w + px] = MathF.Max(0f, 1f - edge / 0.06f) * 0.6f * smear;
            }
        // Each splat adds to the pixels of its own square only (two pixels wider than its disc), in splat order.
        foreach (var (c, r) in splats)
        {
            int x0 = Math.Max(0, (int)MathF.Floor((c.X - r) * h) - 2), x1 = Math.Min(w - 1, (int)MathF.Ceiling((c.X + r) * h) + 2);
            int y0 = Math.Max(0, (int)MathF.Floor((c.Y - r) * h) - 2), y1 = Math.Min(h - 1, (int)MathF.Ceiling((c.Y + r) * h) + 2);
            for (var py = y0; py <= y1; py++)
                for (var px = x0; px <= x1; px++)
                {
                    var q = (centre(px, py) - c) / r;
                    var d2 = q.LengthSquared();
                    if (d2 < 1f) fields[py * w + px] += (1f - d2) * (1f - d2);
                }
        }
        var pixels = new Color32[w * h];
        for (var py = 0; py < h; py++)
            for (var px = 0; px < w; px++)
            {
                var field = fields[py * w + px];
                var alpha = smooth(0.3f, 0.65f, field);
                if (alpha <= 0f) continue;
                // Thicker blood is darker; the rim of a splat is the brightest red.
                var thick = smooth(0.6f, 1.6f, field);
                var colour = Color.Lerp(new Color(0.66f, 0.03f, 0.07f, 1f), new Color(0.33f, 0.01f, 0.03f, 1f), thick);
                colour.a = alpha * 0.85f;
                pixels[py * w + px] = colour;
            }
        // Two passes of a small blur soften even the smallest drops' rims to a few pixels.
        var soft = blur(blur(pixels, w, h), w, h);
        var texture = new Texture2D(w, h) { wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        texture.SetPixels32(soft);
        texture.Apply();
        return texture;
    }

    /// <summary>A 3 x 3 box blur over colour weighted by alpha, so clear pixels do not darken the rims.</summary>
    private static Color32[] blur(Color32[] src, int w, int h)
    {
        var dst = new Color32[src.Length];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var c = src[Math.Clamp(y + dy, 0, h - 1) * w + Math.Clamp(x + dx, 0, w - 1)];
                        r += c.r * c.a;
                        g += c.g * c.a;
                        b += c.b * c.a;
                        a += c.a;
                    }
                if (a <= 0f) continue;
                dst[y * w + x] = new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)MathF.Round(a / 9f));
            }
        return dst;
    }

    private static float smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A ribbon badge with a word on it is drawn as a plain tag; the word is a text over it.</summary>
    public static Texture2D tag(Color colour) => get("ui_tag_" + (Color32)colour, () =>
    {
        var p = TexturePainter.Create(48, 24);
        p.FillRoundedRect(new Rect(1, 1, 46, 22), 6f, colour).StrokeRoundedRect(new Rect(1, 1, 46, 22), 6f, 1.5f, Ink);
        return p.Apply();
    });

    public static Texture2D wheel => get("ui_icon_wheel", () =>
    {
        var p = TexturePainter.Create(32, 32);
        var c = new Vector2(16, 16);
        p.FillCircle(c, 14f, UIKit.Amber).FillCircle(c, 11f, UIKit.Steel1);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            p.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 11f, 2f, UIKit.Amber);
        }
        p.FillCircle(c, 3f, UIKit.Text);
        return p.Apply();
    });

    private static Vector2[] starPoints(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);
}
