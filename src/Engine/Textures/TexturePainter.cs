using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// Paints shapes into a texture for the textures drawn in code: panels, buttons, icons, bars. Coordinates are
/// texture pixels with the origin at the lower left (pixel centres at +0.5). Every shape is drawn from its signed
/// distance, so edges are anti-aliased over one pixel, and blends over what is already there. Call
/// <see cref="Texture2D.Apply"/> (or <see cref="Apply"/>) when done.
/// </summary>
public sealed class TexturePainter
{
    private readonly Texture2D _texture;
    private readonly Color32[] _pixels;
    private readonly int _width;
    private readonly int _height;

    public TexturePainter(Texture2D texture)
    {
        _texture = texture;
        _pixels = texture.pixelsForWriting;
        _width = texture.width;
        _height = texture.height;
    }

    public Texture2D texture => _texture;

    /// <summary>Makes a new transparent texture of the given size, clamped and bilinear as UI textures want.</summary>
    public static TexturePainter Create(int width, int height, string name = "")
    {
        var t = new Texture2D(width, height) { name = name, wrapMode = TextureWrapMode.Clamp };
        return new TexturePainter(t);
    }

    public Texture2D Apply()
    {
        _texture.Apply();
        return _texture;
    }

    public TexturePainter Clear(Color color)
    {
        _texture.Fill(color);
        return this;
    }

    public TexturePainter FillRect(Rect r, Color color) => FillRoundedRect(r, 0f, color);

    public TexturePainter FillRoundedRect(Rect r, float radius, Color color) =>
        Paint(r, p => RoundedRectDistance(p, r, radius), _ => color);

    /// <summary>A rounded rectangle shaded from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public TexturePainter FillRoundedRectGradient(Rect r, float radius, Color bottom, Color top) =>
        Paint(r, p => RoundedRectDistance(p, r, radius), p => Color.Lerp(bottom, top, (p.Y - r.yMin) / Math.Max(1e-5f, r.height)));

    /// <summary>An outline <paramref name="width"/> pixels wide lying just inside the rounded rectangle's edge.</summary>
    public TexturePainter StrokeRoundedRect(Rect r, float radius, float width, Color color) =>
        Paint(r, p => Band(RoundedRectDistance(p, r, radius), width), _ => color);

    /// <summary>
    /// A bevel band <paramref name="width"/> pixels wide inside the edge, lit from the upper left: the edges facing
    /// the light take <paramref name="light"/>, the others <paramref name="dark"/>, blended round the corners.
    /// </summary>
    public TexturePainter Bevel(Rect r, float radius, float width, Color light, Color dark)
    {
        var toLight = Vector2.Normalize(new Vector2(-1f, 1f));
        return Paint(r, p => Band(RoundedRectDistance(p, r, radius), width), p =>
        {
            var normal = Gradient(q => RoundedRectDistance(q, r, radius), p);
            var t = Mathf.Clamp01(0.5f + 0.5f * Vector2.Dot(normal, toLight) * 1.5f);
            return Color.Lerp(dark, light, t);
        });
    }

    /// <summary>A vertical gradient over the rectangle, replacing nothing outside it.</summary>
    public TexturePainter VerticalGradient(Rect r, Color bottom, Color top) => FillRoundedRectGradient(r, 0f, bottom, top);

    public TexturePainter HorizontalGradient(Rect r, Color left, Color right) =>
        Paint(r, p => RoundedRectDistance(p, r, 0f), p => Color.Lerp(left, right, (p.X - r.xMin) / Math.Max(1e-5f, r.width)));

    public TexturePainter FillCircle(Vector2 centre, float radius, Color color) =>
        Paint(Around(centre, radius), p => Vector2.Distance(p, centre) - radius, _ => color);

    /// <summary>A ring <paramref name="width"/> pixels wide centred on the circle's edge.</summary>
    public TexturePainter StrokeCircle(Vector2 centre, float radius, float width, Color color) =>
        Paint(Around(centre, radius + width), p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2f, _ => color);

    /// <summary>A line with round ends.</summary>
    public TexturePainter Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var bounds = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        bounds = Grow(bounds, width);
        return Paint(bounds, p => SegmentDistance(p, a, b) - width / 2f, _ => color);
    }

    /// <summary>A filled polygon (any winding; self-crossings fill by the even-odd rule).</summary>
    public TexturePainter FillPolygon(Vector2[] points, Color color)
    {
        if (points.Length < 3) return this;
        return Paint(Bounds(points), p => PolygonDistance(p, points), _ => color);
    }

    /// <summary>The polygon's closed outline, centred on its edges.</summary>
    public TexturePainter StrokePolygon(Vector2[] points, float width, Color color)
    {
        if (points.Length < 2) return this;
        return Paint(Grow(Bounds(points), width), p => MathF.Abs(PolygonDistance(p, points)) - width / 2f, _ => color);
    }

    /// <summary>
    /// Darkens and lightens the pixels inside the rectangle by smooth value noise of the given cell size, up to
    /// <paramref name="amount"/> either way; the same seed gives the same grain.
    /// </summary>
    public TexturePainter Noise(Rect r, float amount, float cellSize = 4f, int seed = 1)
    {
        var (x0, y0, x1, y1) = PixelSpan(r);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var n = ValueNoise((x + 0.5f) / cellSize, (y + 0.5f) / cellSize, seed) * 2f - 1f;
                ref var px = ref _pixels[y * _width + x];
                Color c = px;
                var f = 1f + n * amount;
                px = new Color(c.r * f, c.g * f, c.b * f, c.a);
            }
        return this;
    }

    // The core: coverage from the signed distance at each pixel centre, blended over the pixel.
    private TexturePainter Paint(Rect bounds, Func<Vector2, float> distance, Func<Vector2, Color> color)
    {
        var (x0, y0, x1, y1) = PixelSpan(Grow(bounds, 1f));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Mathf.Clamp01(0.5f - distance(p));
                if (coverage <= 0f) continue;
                var c = color(p);
                c.a *= coverage;
                ref var px = ref _pixels[y * _width + x];
                px = Over(c, px);
            }
        return this;
    }

    internal static Color32 Over(Color src, Color dst)
    {
        var a = src.a + dst.a * (1f - src.a);
        if (a <= 0f) return new Color32(0, 0, 0, 0);
        var k = dst.a * (1f - src.a);
        return new Color((src.r * src.a + dst.r * k) / a, (src.g * src.a + dst.g * k) / a, (src.b * src.a + dst.b * k) / a, a);
    }

    private (int x0, int y0, int x1, int y1) PixelSpan(Rect r) => (
        Math.Clamp((int)MathF.Floor(r.xMin), 0, _width), Math.Clamp((int)MathF.Floor(r.yMin), 0, _height),
        Math.Clamp((int)MathF.Ceiling(r.xMax), 0, _width), Math.Clamp((int)MathF.Ceiling(r.yMax), 0, _height));

    private static float Band(float d, float width) => MathF.Max(d, -d - width);

    internal static float RoundedRectDistance(Vector2 p, Rect r, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.width, r.height) / 2f);
        var half = new Vector2(r.width, r.height) / 2f;
        var q = Vector2.Abs(p - r.center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonDistance(Vector2 p, Vector2[] pts)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, pts[j], pts[i]));
            var a = pts[i];
            var b = pts[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -d : d;
    }

    private static Vector2 Gradient(Func<Vector2, float> f, Vector2 p)
    {
        const float h = 0.5f;
        var g = new Vector2(f(p + new Vector2(h, 0)) - f(p - new Vector2(h, 0)), f(p + new Vector2(0, h)) - f(p - new Vector2(0, h)));
        return g.LengthSquared() > 1e-10f ? Vector2.Normalize(g) : Vector2.Zero;
    }

    private static float ValueNoise(float x, float y, int seed)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var tx = Smooth(x - xi);
        var ty = Smooth(y - yi);
        var a = Hash(xi, yi, seed);
        var b = Hash(xi + 1, yi, seed);
        var c = Hash(xi, yi + 1, seed);
        var d = Hash(xi + 1, yi + 1, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static Rect Around(Vector2 c, float r) => new(c.X - r, c.Y - r, 2f * r, 2f * r);

    private static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2f * by, r.height + 2f * by);

    private static Rect Bounds(Vector2[] pts)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }
}
