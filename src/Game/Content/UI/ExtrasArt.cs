namespace Quarrion.Content.UI;

/// <summary>
/// The art of the battlefield's extras: the direction warning's arc, the muzzle glow over the lower screen and the
/// speed-up icon of the bonus hints, painted once in the kit's palette and cached.
/// </summary>
public static class ExtrasArt
{
    private static readonly TextureCache s_cache = new();

    /// <summary>
    /// A red arc with a chevron at its middle pointing outward (up in the texture), glowing at the edges; the
    /// indicator quad stands on the ring with its top facing away from the centre.
    /// </summary>
    public static Texture2D warningArc => get("ui_warning_arc", () =>
    {
        const int w = 128, h = 48;
        var p = TexturePainter.Create(w, h);
        var centre = new Vector2(w / 2f, -150f);
        // Soft glow under the band, then the band, then its bright inner line.
        for (var k = 0; k < 4; k++) p.FillPolygon(arc(centre, 166f - 2f * k, 184f + 2f * k, 0.38f), new Color(0.78f, 0.06f, 0.18f, 0.12f));
        p.FillPolygon(arc(centre, 170f, 180f, 0.36f), UIKit.Danger);
        p.FillPolygon(arc(centre, 176f, 178f, 0.34f), new Color(1f, 0.55f, 0.5f, 0.9f));
        Vector2[] chevron = [new(w / 2f - 14f, 33f), new(w / 2f, 45f), new(w / 2f + 14f, 33f), new(w / 2f + 8f, 33f), new(w / 2f, 39f), new(w / 2f - 8f, 33f)];
        p.FillPolygon(chevron, UIKit.Danger).StrokePolygon(chevron, 1f, new Color(1f, 0.55f, 0.5f, 0.9f));
        return p.Apply();
    });

    /// <summary>A warm burst spreading up from the bottom edge where the gun's barrel sits below the view.</summary>
    public static Texture2D muzzleGlow => get("ui_muzzle_glow", () =>
    {
        const int w = 128, h = 64;
        var p = TexturePainter.Create(w, h);
        for (var r = 62; r > 0; r -= 3)
        {
            var k = 1f - r / 62f;
            p.FillCircle(new Vector2(w / 2f, 0f), r, new Color(1f, 0.72f + 0.25f * k, 0.3f + 0.6f * k, 0.03f));
        }
        return p.Apply();
    });

    /// <summary>The speed-up bonus: a lightning bolt in amber.</summary>
    public static Texture2D speedUp => get("ui_icon_speed_up", () =>
    {
        var p = TexturePainter.Create(32, 32);
        Vector2[] bolt = [new(18, 30), new(7, 15), new(15, 15), new(12, 2), new(25, 19), new(17, 19), new(22, 30)];
        p.FillPolygon(bolt, UIKit.Amber).StrokePolygon(bolt, 1.5f, Color.Hex("#A87500"));
        return p.Apply();
    });

    /// <summary>A band between two circles around <paramref name="centre"/>, <paramref name="halfAngle"/> radians either side of straight up.</summary>
    private static Vector2[] arc(Vector2 centre, float inner, float outer, float halfAngle)
    {
        const int steps = 12;
        var pts = new Vector2[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI / 2f - halfAngle + 2f * halfAngle * i / steps;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            pts[pts.Length - 1 - i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        return pts;
    }

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);
}
