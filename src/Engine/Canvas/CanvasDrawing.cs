/*
 * Draws canvases into a GuiDrawList, one band per call. Draw picks the root overlay canvases of
 * the band, sorts them and wraps each in its own segment. DrawTree then walks the hierarchy depth
 * first, adding a node's image, its text and finally its children, so later items cover earlier
 * ones. The static scratch lists are shared between calls, so drawing must not overlap or
 * re-enter.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>Turns the enabled canvases into 2D items: each canvas's images in hierarchy order, later siblings on top.</summary>
internal static class CanvasDrawing
{
    private static readonly List<(Canvas canvas, int index)> s_sorted = new();

    public static void Draw(GuiDrawList list, int band)
    {
        var canvases = Canvas.enabledCanvases;
        if (canvases.Count == 0) return;
        s_sorted.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // Nested canvases are left out because DrawTree reaches their objects through the
            // outer canvas; listing them too would draw them twice.
            if (!c.isActiveAndEnabled || c.renderMode != RenderMode.ScreenSpaceOverlay || !c.isRootCanvas) continue;
            // Order -1 is kept only for BandBehind, orders 0 and up only for other bands.
            if ((c.sortingOrder < 0) != (band == GuiFrame.BandBehind)) continue;
            s_sorted.Add((c, i));
        }
        // List.Sort is not stable, so the index in the enabled list decides between equal orders.
        s_sorted.Sort(static (a, b) => a.canvas.sortingOrder != b.canvas.sortingOrder
            ? a.canvas.sortingOrder.CompareTo(b.canvas.sortingOrder) : a.index.CompareTo(b.index));
        var screen = new Rect(0f, 0f, list.screenWidth, list.screenHeight);
        foreach (var (canvas, _) in s_sorted)
        {
            list.BeginSegment(canvas, band);
            DrawTree(list, canvas.transform, canvas.sortingOrder, screen);
            list.EndSegment(canvas.sortingOrder);
        }
    }

    private static void DrawTree(GuiDrawList list, Transform node, int order, Rect screen)
    {
        var go = node.gameObject;
        // Returning here skips the whole subtree, whereas a disabled image or text below hides
        // only itself.
        if (!go.activeInHierarchy) return;
        var image = go.GetComponent<RawImage>();
        var rt = go.GetComponent<RectTransform>();
        if (image is not null && image.isActiveAndEnabled && rt is not null && image.texture is { } texture && image.color.a > 0f)
        {
            var r = rt.rect;
            // The rectangle's own space is y up from the lower left; the draw list's is y down from the top.
            var toTopLeft = new Matrix3x2(1f, 0f, 0f, -1f, 0f, list.screenHeight);
            // Negating y makes the top edge the smallest y: a rectangle spanning 10 to 30 becomes
            // -30 to -10.
            var local = new Rect(r.x, -r.yMax, r.width, r.height);
            var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, 0f);
            var quad = list.Rent();
            quad.kind = GuiDrawKind.Quad;
            quad.rect = local;
            quad.uv = image.uvRect;
            quad.color = image.color;
            quad.texture = texture;
            // Applied left to right: flip undoes the negated y, localToScreen places the point,
            // toTopLeft turns y down. On a 600 pixel screen with a placement of +100, a top edge
            // of 30 goes -30, 30, 130, 470.
            quad.transform = flip * rt.localToScreen * toTopLeft;
            quad.clip = screen;
            quad.depth = order;
            quad.owner = image;
            list.Add(quad);
        }
        if (go.GetComponent<Text>() is { } label && label.isActiveAndEnabled && rt is not null && label.text.Length > 0 && label.color.a > 0f)
            AddText(list, label, rt, order, screen);
        for (var i = 0; i < node.childCount; i++) DrawTree(list, node.GetChild(i), order, screen);
    }

    private static readonly List<GuiGlyph> s_glyphs = new();

    private static void AddText(GuiDrawList list, Text label, RectTransform rt, int order, Rect screen)
    {
        var r = rt.rect;
        var local = new Rect(r.x, -r.yMax, r.width, r.height);
        var font = label.font ?? Font.defaultFont;
        s_glyphs.Clear();
        // A font size of 0 or less falls back to 20.
        TextLayout.Layout(label.text, font, label.fontSize > 0 ? label.fontSize : 20, false, label.color,
            label.horizontalOverflow == HorizontalWrapMode.Wrap, local, label.alignment, s_glyphs, out var plain);
        // Leaves before Rent, so text without glyphs takes no command from the list.
        if (s_glyphs.Count == 0) return;
        // Glyph pens are laid out y down like the draw list, so only the rectangle's own placement applies.
        var toTopLeft = new Matrix3x2(1f, 0f, 0f, -1f, 0f, list.screenHeight);
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, 0f);
        var command = list.Rent();
        command.kind = GuiDrawKind.Text;
        command.rect = local;
        command.color = label.color;
        // The array must match the glyph count exactly, as it carries no separate count; a rented
        // command's array is reused only when it fits.
        if (command.glyphs.Length != s_glyphs.Count) command.glyphs = new GuiGlyph[s_glyphs.Count];
        // Copied because s_glyphs is cleared for the next label.
        s_glyphs.CopyTo(command.glyphs);
        command.text = plain;
        command.transform = flip * rt.localToScreen * toTopLeft;
        command.clip = screen;
        command.depth = order;
        command.owner = label;
        list.Add(command);
    }
}
