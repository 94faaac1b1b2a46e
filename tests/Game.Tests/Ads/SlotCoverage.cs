using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Fernwick.Ads.Immersive;
using Quarrion.Ads;

namespace Game.Tests.Ads;

/// <summary>
/// Reads the last frame's 2D draw list: the rectangles the overlay slots' ads were drawn in, and every other item
/// the screen drew (buttons, bars, counts, texts, panels), in screen pixels from the top left. Backgrounds (an item
/// over a third of the screen or more) and invisible items do not count as widgets.
/// </summary>
internal static class SlotCoverage
{
    public readonly record struct Item(Rect rect, string what);

    private static bool UnderAds(Object? owner)
    {
        var t = owner switch
        {
            Component c => c.transform,
            GameObject g => g.transform,
            _ => null,
        };
        for (; t is not null; t = t.parent)
            if (t.gameObject.name == nameof(AdsBootstrap)) return true;
        return false;
    }

    private static string Describe(GuiDrawCommand c)
    {
        var owner = c.owner switch
        {
            Component comp => comp.gameObject.name,
            GameObject g => g.name,
            _ => c.owner?.GetType().Name ?? "?",
        };
        return c.kind == GuiDrawKind.Text ? $"text \"{c.text}\" ({owner})" : $"{c.texture?.name ?? "solid"} ({owner})";
    }

    private static Rect OnScreen(GuiDrawCommand c)
    {
        Rect r;
        if (c.kind == GuiDrawKind.Text && c.glyphs.Length > 0)
        {
            // A text run covers its glyphs, not the whole box it was laid out in.
            // Each glyph from its pen (its top left) about one size down and six tenths of it across.
            var x0 = c.glyphs.Min(g => g.pen.X);
            var y0 = c.glyphs.Min(g => g.pen.Y);
            var x1 = c.glyphs.Max(g => g.pen.X + g.size * 0.6f);
            var y1 = c.glyphs.Max(g => g.pen.Y + g.size);
            r = Rect.MinMaxRect(x0, y0, x1, y1);
        }
        else r = c.rect;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), c.transform);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), c.transform);
        var screen = Rect.MinMaxRect(System.MathF.Min(a.X, b.X), System.MathF.Min(a.Y, b.Y), System.MathF.Max(a.X, b.X), System.MathF.Max(a.Y, b.Y));
        if (c.clip.width > 0f && c.clip.height > 0f)
            screen = Rect.MinMaxRect(System.MathF.Max(screen.xMin, c.clip.xMin), System.MathF.Max(screen.yMin, c.clip.yMin),
                System.MathF.Min(screen.xMax, c.clip.xMax), System.MathF.Min(screen.yMax, c.clip.yMax));
        return screen;
    }

    /// <summary>The union of what the ad canvas drew for each showing ad: one rectangle per shown overlay ad.</summary>
    public static List<Rect> AdRects()
    {
        var rects = new List<Rect>();
        if (ImmersiveOverlayMgr.Instance() is not { } mgr) return rects;
        foreach (var slot in mgr.slots)
        {
            if (slot.adName is null || !mgr.IsShowing(slot.adName) || !mgr.TryGetAdRectTransform(slot.adName, out var rt) || rt is null) continue;
            if (!rt.gameObject.activeInHierarchy) continue;
            var s = rt.screenRect;
            rects.Add(new Rect(s.x, Screen.height - s.yMax, s.width, s.height));
        }
        return rects;
    }

    public static List<Item> Widgets()
    {
        var area = (float)Screen.width * Screen.height;
        var list = new List<Item>();
        foreach (var c in GuiFrame.drawList.commands)
        {
            if (UnderAds(c.owner) || c.color.a < 0.05f) continue;
            if (c.kind == GuiDrawKind.Text && string.IsNullOrWhiteSpace(c.text)) continue;
            var r = OnScreen(c);
            if (r.width <= 0.5f || r.height <= 0.5f || r.width * r.height >= area / 3f) continue;
            list.Add(new Item(r, Describe(c)));
        }
        return list;
    }

    /// <summary>Every widget a shown ad meets, described for the failure message; empty when nothing is covered.</summary>
    public static List<string> Covered()
    {
        var hits = new List<string>();
        var ads = AdRects();
        foreach (var w in Widgets())
            foreach (var ad in ads)
                if (w.rect.xMin < ad.xMax && ad.xMin < w.rect.xMax && w.rect.yMin < ad.yMax && ad.yMin < w.rect.yMax)
                    hits.Add($"{w.what} at {w.rect} under the ad at {ad}");
        return hits;
    }
}
