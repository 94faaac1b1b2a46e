namespace MobileAdsSdk;

/// <summary>
/// The house ads the stand-in serves, painted in the game's dusk-military look: the coin store (a coin stack on
/// amber) and the garage (a wrench over an olive vehicle). Posters are cached per design and size.
/// </summary>
internal static class HouseAdPosters
{
    public const int DesignCount = 2;

    private static readonly Color Steel = new(0x1E / 255f, 0x23 / 255f, 0x28 / 255f, 1f);
    private static readonly Color SteelLight = new(0x2E / 255f, 0x35 / 255f, 0x3C / 255f, 1f);
    private static readonly Color Bevel = new(0x4A / 255f, 0x54 / 255f, 0x5E / 255f, 1f);
    private static readonly Color Amber = new(0xF2 / 255f, 0xA9 / 255f, 0x00 / 255f, 1f);
    private static readonly Color Green = new(0x7C / 255f, 0xB5 / 255f, 0x18 / 255f, 1f);
    private static readonly Color OffWhite = new(0xF4 / 255f, 0xF1 / 255f, 0xEA / 255f, 1f);
    private static readonly Color Olive = new(0.36f, 0.4f, 0.2f, 1f);

    private static readonly Dictionary<(int design, int w, int h), Texture2D> s_cache = new();
    private static Texture2D? s_badge;

    public static Texture2D Paint(int design, float aspect)
    {
        var h = 128;
        var w = Math.Clamp((int)MathF.Round(h * (aspect > 0f ? aspect : 1f)), 32, 1024);
        var key = (design % DesignCount, w, h);
        if (s_cache.TryGetValue(key, out var cached) && cached) return cached;
        var p = TexturePainter.Create(w, h, "HouseAd" + key.Item1);
        var frame = new Rect(0f, 0f, w, h);
        p.VerticalGradient(frame, Steel, SteelLight);
        p.Bevel(frame, 6f, 2f, Bevel, Steel);
        var s = Math.Min(w, h);
        var c = new Vector2(w * 0.5f, h * 0.5f);
        if (key.Item1 == 0) PaintStore(p, c, s);
        else PaintGarage(p, c, s);
        p.FillRoundedRect(new Rect(w * 0.5f - s * 0.3f, 8f, s * 0.6f, s * 0.12f), 6f, Amber);
        var texture = p.Apply();
        s_cache[key] = texture;
        return texture;
    }

    public static Texture2D Badge()
    {
        if (s_badge) return s_badge!;
        var p = TexturePainter.Create(16, 16, "AdChoicesBadge");
        p.FillCircle(new Vector2(8f, 8f), 7f, OffWhite).StrokeCircle(new Vector2(8f, 8f), 5f, 1.5f, Steel);
        s_badge = p.Apply();
        return s_badge;
    }

    private static void PaintStore(TexturePainter p, Vector2 c, float s)
    {
        for (var i = 0; i < 3; i++)
        {
            var at = c + new Vector2(0f, (i - 0.5f) * s * 0.12f);
            p.FillCircle(at, s * 0.22f, Amber).StrokeCircle(at, s * 0.22f, 2f, Steel);
        }
        p.StrokeCircle(c + new Vector2(0f, s * 0.18f), s * 0.12f, 3f, OffWhite);
    }

    private static void PaintGarage(TexturePainter p, Vector2 c, float s)
    {
        p.FillRoundedRect(new Rect(c.X - s * 0.35f, c.Y - s * 0.1f, s * 0.7f, s * 0.25f), 6f, Olive);
        p.FillCircle(c + new Vector2(-s * 0.2f, -s * 0.12f), s * 0.09f, Steel);
        p.FillCircle(c + new Vector2(s * 0.2f, -s * 0.12f), s * 0.09f, Steel);
        p.Line(c + new Vector2(-s * 0.25f, s * 0.35f), c + new Vector2(s * 0.25f, s * 0.05f), s * 0.06f, Green);
        p.StrokeCircle(c + new Vector2(-s * 0.25f, s * 0.35f), s * 0.07f, 3f, Green);
    }
}
