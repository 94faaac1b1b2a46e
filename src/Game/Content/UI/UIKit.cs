/*
 * Paints the interface's textures in code and hands them out by key from one shared TextureCache.
 * A property or method builds its key and passes a painter, which runs when the cache has no live
 * texture under that key. Painters draw shapes on a TexturePainter from back to front, with y
 * growing upwards, and finish with Apply, which returns the texture. A hit skips the painter, so
 * whatever changes the picture, such as size, colour or face, has to be part of the key.
 */
namespace Quarrion.Content.UI;

/// <summary>
/// The textures every screen is drawn with, painted once in the dusk-steel look and kept: panels, buttons in their
/// normal, pressed and disabled looks, bars, icons, the curtain, the two door halves and the scene backgrounds.
/// </summary>
public static class UIKit
{
    public static readonly Color Steel0 = Color.Hex("#1E2328");
    public static readonly Color Steel1 = Color.Hex("#2E353C");
    public static readonly Color Bevel = Color.Hex("#4A545E");
    public static readonly Color Shadow = Color.Hex("#15191D");
    public static readonly Color Amber = Color.Hex("#F2A900");
    public static readonly Color Danger = Color.Hex("#C8102E");
    public static readonly Color Toxic = Color.Hex("#7CB518");
    public static readonly Color Text = Color.Hex("#F4F1EA");
    public static readonly Color TextDark = Color.Hex("#15191D");

    /// <summary>Pixels of a button texture's edges that keep their size when the button stretches.</summary>
    public const int BUTTON_BORDER = 12;
    /// <summary>
    /// Must exceed the 8 px corner plus the 2 px bevel of paintPanel, or slicing would stretch
    /// them. On the 48 px panel it leaves 20 px in the middle to stretch.
    /// </summary>
    public const int PANEL_BORDER = 14;

    private static readonly TextureCache s_cache = new();

    public static Texture2D panel => get("ui_panel", () => paintPanel(48, 48, Steel0, Steel1, 0.92f));

    /// <summary>
    /// One flat colour stretches without visible change, so 4 x 4 pixels are enough for a full
    /// screen.
    /// </summary>
    public static Texture2D dimmer => get("ui_dimmer", () => solid(4, 4, new Color(0.04f, 0.05f, 0.06f, 0.7f)));

    /// <summary>
    /// Painted opaque; the fade comes from the alpha of the GUITexture that shows it.
    /// </summary>
    public static Texture2D curtain => get("ui_curtain", () => solid(4, 4, Color.black));

    public static Texture2D topBar => get("ui_topbar", () =>
    {
        var p = TexturePainter.Create(64, 44, "ui_topbar");
        p.VerticalGradient(new Rect(0, 0, 64, 44), Steel0.WithAlpha(0.95f), Steel1.WithAlpha(0.95f))
            .FillRect(new Rect(0, 0, 64, 2), Bevel);
        return p.Apply();
    });

    /// <summary>
    /// Kind and face both enter the key, as in "ui_button_Primary_Pressed", so each pair gets its
    /// own texture.
    /// </summary>
    public static Texture2D button(ButtonKind kind, ButtonFace face) => get("ui_button_" + kind + "_" + face, () => paintButton(kind, face));

    /// <summary>A panel painted at its own size, for places that stretch it without slicing (the background canvas).</summary>
    public static Texture2D panelSized(int w, int h) => get("ui_panel_" + w + "x" + h, () => paintPanel(w, h, Steel0, Steel1, 0.92f));

    /// <summary>A bar painted at its own size, for places that stretch it without slicing.</summary>
    public static Texture2D barSized(int w, int h, Color fill) => get("ui_bar_" + w + "x" + h + "_" + (Color32)fill, () =>
    {
        var p = TexturePainter.Create(w, h);
        var r = new Rect(0, 0, w, h);
        p.FillRoundedRect(r, h / 2f, Shadow).StrokeRoundedRect(r, h / 2f, 2f, Bevel);
        // The fill is part of the picture and stands at 70% of the inner width: a 100 x 20 bar
        // gets a fill 65.8 wide and 14 high.
        var inner = new Rect(3, 3, (w - 6) * 0.7f, h - 6);
        p.FillRoundedRectGradient(inner, (h - 6) / 2f, fill * 0.75f, fill).FillRect(new Rect(6, h - 6, inner.width - 6, 1.5f), new Color(1f, 1f, 1f, 0.3f));
        return p.Apply();
    });

    public static Texture2D barBack => get("ui_bar_back", () =>
    {
        var p = TexturePainter.Create(64, 16, "ui_bar_back");
        var r = new Rect(0, 0, 64, 16);
        p.FillRoundedRect(r, 6f, Shadow).StrokeRoundedRect(r, 6f, 2f, Bevel);
        return p.Apply();
    });

    /// <summary>
    /// The key holds the colour as Color32, so float colours that round to the same bytes share one
    /// texture.
    /// </summary>
    public static Texture2D barFill(Color colour) => get("ui_bar_fill_" + (Color32)colour, () =>
    {
        var p = TexturePainter.Create(64, 16, "ui_bar_fill");
        // Same canvas as barBack but inset by 2 px, so the rim of the back stays visible when the
        // fill lies over it at equal size.
        var r = new Rect(2, 2, 60, 12);
        p.FillRoundedRectGradient(r, 4f, colour * 0.75f, colour).FillRect(new Rect(4, 10, 56, 2), new Color(1f, 1f, 1f, 0.25f));
        return p.Apply();
    });

    public static Texture2D coin => get("ui_icon_coin", () =>
    {
        var p = TexturePainter.Create(32, 32, "ui_icon_coin");
        var c = new Vector2(16, 16);
        p.FillCircle(c, 14f, Color.Hex("#A87500")).FillCircle(c, 12f, Amber).StrokeCircle(c, 8.5f, 1.5f, Color.Hex("#FFD766"))
            .FillRect(new Rect(14.5f, 10, 3, 12), Color.Hex("#A87500"));
        return p.Apply();
    });

    public static Texture2D star => get("ui_icon_star", () =>
    {
        var p = TexturePainter.Create(32, 32, "ui_icon_star");
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, start straight up and alternate between radius 14 and
            // 6. Point 0 is the upper tip at (16, 30), point 1 the notch near (12.5, 20.9).
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 14f : 6f;
            pts[i] = new Vector2(16 + MathF.Cos(a) * r, 16 + MathF.Sin(a) * r);
        }
        p.FillPolygon(pts, Amber).StrokePolygon(pts, 1.5f, Color.Hex("#A87500"));
        return p.Apply();
    });

    public static Texture2D lockIcon => get("ui_icon_lock", () =>
    {
        var p = TexturePainter.Create(32, 32, "ui_icon_lock");
        // The ring goes first so the body, whose top is at y 19, hides its lower part and leaves a
        // shackle.
        p.StrokeCircle(new Vector2(16, 20), 6f, 3f, Bevel).FillRoundedRect(new Rect(7, 4, 18, 15), 3f, Text)
            .FillCircle(new Vector2(16, 12), 2.5f, Steel0);
        return p.Apply();
    });

    public static Texture2D keyCap => get("ui_keycap", () =>
    {
        var p = TexturePainter.Create(24, 24, "ui_keycap");
        var r = new Rect(1, 1, 22, 22);
        // The face leaves 1 px of the dark base at the sides and top but 2 px below, which gives
        // the key its thickness.
        p.FillRoundedRect(r, 4f, Color.Hex("#0E1114")).FillRoundedRectGradient(new Rect(2, 3, 20, 19), 3f, Color.Hex("#C9C4B8"), Text);
        return p.Apply();
    });

    /// <summary>One half of the closing door: riveted steel with a hazard band along the edge where the halves meet.</summary>
    public static Texture2D doorHalf(bool top) => get(top ? "ui_door_top" : "ui_door_bottom", () => paintDoor(top));

    /// <summary>The menu's backdrop: a dusk sky over a ruined skyline and a road.</summary>
    public static Texture2D menuBackground => get("ui_bg_menu", () => paintBackdrop("ui_bg_menu", 7));

    /// <summary>The loading scene's backdrop; its own skyline so the two scenes do not look alike.</summary>
    public static Texture2D loadingBackground => get("ui_bg_loading", () => paintBackdrop("ui_bg_loading", 19));

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);

    /// <summary>
    /// Replaces the alpha and does not multiply it.
    /// </summary>
    private static Color WithAlpha(this Color c, float a) => new(c.r, c.g, c.b, a);

    private static Texture2D solid(int w, int h, Color c)
    {
        var p = TexturePainter.Create(w, h);
        p.Clear(c);
        return p.Apply();
    }

    private static Texture2D paintPanel(int w, int h, Color bottom, Color top, float alpha)
    {
        var p = TexturePainter.Create(w, h);
        var r = new Rect(0, 0, w, h);
        // The alpha reaches the gradient alone; the bevel is drawn in the palette's own colours.
        p.FillRoundedRectGradient(r, 8f, bottom.WithAlpha(alpha), top.WithAlpha(alpha))
            .Bevel(r, 8f, 2f, Bevel, Shadow);
        return p.Apply();
    }

    private static Texture2D paintButton(ButtonKind kind, ButtonFace face)
    {
        const int w = 64, h = 40;
        var p = TexturePainter.Create(w, h);
        Color baseColour = kind switch
        {
            ButtonKind.Primary => Amber,
            ButtonKind.Danger => Danger,
            _ => Steel1,
        };
        // Greyed before the shades are derived, so face and bevel both follow.
        if (face == ButtonFace.Disabled) baseColour = desaturate(baseColour, 0.5f);
        var pressed = face == ButtonFace.Pressed;
        var top = pressed ? baseColour * 0.7f : lighten(baseColour, 0.15f);
        var bottom = pressed ? baseColour * 0.55f : baseColour * 0.85f;
        // Scaling a colour can scale its alpha too, so both ends are set back to opaque.
        top.a = bottom.a = 1f;
        // The drop edge below the face: a pressed button sits on it, 2 px lower.
        var face0 = pressed ? new Rect(1, 1, w - 2, h - 4) : new Rect(1, 3, w - 2, h - 4);
        // This base spans y 1 to 37. The normal face spans 3 to 39 and leaves 2 px of it showing
        // below; the pressed face covers it exactly.
        p.FillRoundedRect(new Rect(1, 1, w - 2, h - 4), 6f, Shadow);
        p.FillRoundedRectGradient(face0, 6f, bottom, top).Bevel(face0, 6f, 2f, lighten(baseColour, 0.35f), baseColour * 0.5f);
        return p.Apply();
    }

    private static Texture2D paintDoor(bool top)
    {
        const int w = 256, h = 128;
        var p = TexturePainter.Create(w, h);
        var r = new Rect(0, 0, w, h);
        p.VerticalGradient(r, Color.Hex("#262C32"), Color.Hex("#3A434C")).Noise(r, 0.08f, 3f, top ? 3 : 5);
        // Plate seams and rivets.
        for (var x = 0; x <= w; x += 64) p.FillRect(new Rect(x - 1, 0, 2, h), Shadow);
        // Starting at 8 with a step of 16 keeps the rivets at least 8 px from the seams, which lie
        // at multiples of 64. The row at 30 px from the meeting edge clears the band and its
        // shadow line, which end at 21.
        for (var x = 8; x < w; x += 16)
        {
            p.FillCircle(new Vector2(x, top ? h - 8 : 8), 2.2f, Bevel);
            p.FillCircle(new Vector2(x, top ? 30 : h - 30), 2.2f, Bevel);
        }
        // The hazard band along the meeting edge.
        var band = top ? new Rect(0, 0, w, 18) : new Rect(0, h - 18, w, 18);
        p.FillRect(band, Amber);
        // Stripes are 12 px wide with 12 px gaps and lean 18 px to the right, so the loop runs
        // past both sides to leave no bare corner.
        for (var x = -32; x < w + 32; x += 24)
        {
            var y0 = band.yMin;
            var y1 = band.yMax;
            p.FillPolygon([new(x, y0), new(x + 12, y0), new(x + 30, y1), new(x + 18, y1)], Steel0);
        }
        p.FillRect(top ? new Rect(0, 18, w, 3) : new Rect(0, h - 21, w, 3), Shadow);
        return p.Apply();
    }

    private static Texture2D paintBackdrop(string name, int seed)
    {
        const int w = 400, h = 240;
        var p = TexturePainter.Create(w, h, name);
        // A fixed seed repeats the same skyline on each painting. Adding, removing or reordering a
        // draw from rng changes what follows it.
        var rng = new System.Random(seed);
        p.VerticalGradient(new Rect(0, 0, w, h), Color.Hex("#3B2A2A"), Color.Hex("#141A22"));
        p.VerticalGradient(new Rect(0, 60, w, 50), Color.Hex("#D9782B").WithAlpha(0.55f), Color.Hex("#D9782B").WithAlpha(0f));
        // A ruined skyline: blocks of uneven height, a few with broken tops.
        var x = 0;
        while (x < w)
        {
            // Next excludes its upper bound: widths run from 14 to 37 and heights from 22 to 89.
            // The minimum width also guarantees that the loop ends.
            var bw = rng.Next(14, 38);
            var bh = rng.Next(22, 90);
            p.FillRect(new Rect(x, 60, bw, bh), Color.Hex("#0F1318"));
            if (rng.Next(3) == 0) p.FillPolygon([new(x, 60 + bh), new(x + bw, 60 + bh), new(x + bw, 60 + bh + rng.Next(6, 16))], Color.Hex("#0F1318"));
            // The limits keep windows inside the block: a height of 40 gives rows at 70, 79 and
            // 88, under a roof at 100. About one in nine is lit.
            for (var wy = 70; wy < 60 + bh - 6; wy += 9)
                for (var wx = x + 3; wx < x + bw - 3; wx += 7)
                    if (rng.Next(9) == 0) p.FillRect(new Rect(wx, wy, 3, 4), Color.Hex("#F2A900").WithAlpha(0.55f));
            x += bw + rng.Next(0, 6);
        }
        // Ground and the road running to the horizon.
        p.VerticalGradient(new Rect(0, 0, w, 62), Color.Hex("#1A1D17"), Color.Hex("#2B2F25"));
        // The road narrows from 300 px at the lower edge to 16 px at the horizon. The ground
        // before it reaches y 62 and so covers the feet of the blocks, which stand at 60.
        p.FillPolygon([new(w / 2f - 150, 0), new(w / 2f + 150, 0), new(w / 2f + 8, 62), new(w / 2f - 8, 62)], Color.Hex("#24272A"));
        for (var y = 4; y < 58; y += 12)
        {
            // Dashes shrink with distance: at y 4 one is about 4.7 wide and 5.8 long, at y 52
            // about 1.4 by 2.9. The half width would reach zero near y 71, beyond the loop's end.
            var half = 2.5f - y * 0.035f;
            p.FillRect(new Rect(w / 2f - half, y, half * 2f, 6 - y * 0.06f), Color.Hex("#F2A900").WithAlpha(0.6f));
        }
        return p.Apply();
    }

    /// <summary>
    /// Moves each channel the share k of its way to white: 0.4 with k 0.15 becomes 0.49. Alpha is
    /// kept.
    /// </summary>
    private static Color lighten(Color c, float k) => new(c.r + (1f - c.r) * k, c.g + (1f - c.g) * k, c.b + (1f - c.b) * k, c.a);

    private static Color desaturate(Color c, float k)
    {
        // The weights add up to 1, so a grey input stays as it is. For Danger the grey is about
        // 74.5 of 255, and k 0.5 takes its red from 200 to about 137.
        var grey = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return new Color(c.r + (grey - c.r) * k, c.g + (grey - c.g) * k, c.b + (grey - c.b) * k, c.a);
    }
}
