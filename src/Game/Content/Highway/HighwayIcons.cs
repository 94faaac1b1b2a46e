using Quarrion.Content.UI;

namespace Quarrion.Content.Highway;

/// <summary>The driving display's own icons and overlays, drawn as vector shapes in the kit's palette and cached.</summary>
public static class HighwayIcons
{
    private static readonly TextureCache s_cache = new();

    /// <summary>A chevron pointing left, or right when mirrored.</summary>
    public static Texture2D arrow(bool right) => get(right ? "ui_h_arrow_right" : "ui_h_arrow_left", () =>
    {
        var p = TexturePainter.Create(32, 32);
        Vector2[] pts = [new(22, 4), new(26, 8), new(16, 16), new(26, 24), new(22, 28), new(8, 16)];
        if (right) pts = Array.ConvertAll(pts, v => new Vector2(32 - v.X, v.Y));
        p.FillPolygon(pts, UIKit.Text).StrokePolygon(pts, 1.5f, UIKit.Shadow);
        return p.Apply();
    });

    /// <summary>A chevron pointing down, at the button below it.</summary>
    public static Texture2D arrowDown => get("ui_h_arrow_down", () =>
    {
        var p = TexturePainter.Create(32, 32);
        Vector2[] pts = [new(4, 22), new(8, 26), new(16, 16), new(24, 26), new(28, 22), new(16, 8)];
        p.FillPolygon(pts, UIKit.Danger).StrokePolygon(pts, 1.5f, UIKit.Shadow);
        return p.Apply();
    });

    /// <summary>The nitro bottle with its flame.</summary>
    public static Texture2D nitro => get("ui_h_nitro", () =>
    {
        var p = TexturePainter.Create(32, 32);
        // The bottle stands on its flame: lower-left origin, so the flame is drawn low.
        p.FillPolygon([new(16, 1), new(10, 9), new(13, 8), new(12, 12), new(20, 12), new(19, 8), new(22, 9)], UIKit.Danger);
        p.FillPolygon([new(16, 4), new(13, 11), new(19, 11)], UIKit.Text);
        var bottle = new Rect(10, 12, 12, 15);
        p.FillRoundedRect(bottle, 4f, UIKit.Steel0).StrokeRoundedRect(bottle, 4f, 1.5f, UIKit.Text)
            .FillRect(new Rect(12, 17, 8, 3), UIKit.Text).FillRect(new Rect(14, 27, 4, 4), UIKit.Bevel);
        return p.Apply();
    });

    /// <summary>A thin haze over the upper half of the view, the daytime fog.</summary>
    public static Texture2D fog => get("ui_h_fog", () =>
    {
        var p = TexturePainter.Create(8, 64);
        p.VerticalGradient(new Rect(0, 0, 8, 32), new Color(0.85f, 0.8f, 0.72f, 0f), new Color(0.85f, 0.8f, 0.72f, 0f));
        p.VerticalGradient(new Rect(0, 32, 8, 32), new Color(0.85f, 0.8f, 0.72f, 0f), new Color(0.85f, 0.8f, 0.72f, 0.35f));
        return p.Apply();
    });

    /// <summary>The upright frame of the ammo gauge, filled from the bottom.</summary>
    public static Texture2D gaugeFill => get("ui_h_gauge_fill", () =>
    {
        var p = TexturePainter.Create(16, 64);
        p.VerticalGradient(new Rect(0, 0, 16, 64), UIKit.Amber, new Color(1f, 0.85f, 0.4f, 1f));
        return p.Apply();
    });

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);
}
