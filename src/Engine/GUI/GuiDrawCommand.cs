using System.Numerics;

namespace Engine;

/// <summary>
/// One item of the frame's 2D draw list. <see cref="rect"/> and the glyph pens are in the drawing's local
/// coordinates (origin top left, y down); <see cref="transform"/> takes them to screen pixels (also from the top
/// left), and <see cref="clip"/> is the screen rectangle the item is cut to.
/// </summary>
public sealed class GuiDrawCommand
{
    public GuiDrawKind kind;
    public Rect rect;
    /// <summary>Texture coordinates of the part drawn, origin at the texture's lower left.</summary>
    public Rect uv = new(0f, 0f, 1f, 1f);
    /// <summary>The tint; channels above 1 brighten.</summary>
    public Color color = Color.white;
    public Matrix3x2 transform = Matrix3x2.Identity;
    public Rect clip;
    public Texture? texture;
    public GuiBlend blend = GuiBlend.Alpha;
    public GuiGlyph[] glyphs = [];
    /// <summary>The text of a text run, markup removed.</summary>
    public string text = "";
    /// <summary>The behaviour, camera or canvas whose drawing made this item.</summary>
    public Object? owner;
    /// <summary>The 2D depth the item was drawn at (its canvas's sort order for canvas items).</summary>
    public int depth;

    /// <summary>Back to a fresh item's values; the glyph array stays, for the next text run of that length.</summary>
    internal void Reset()
    {
        kind = default;
        rect = default;
        uv = new Rect(0f, 0f, 1f, 1f);
        color = Color.white;
        transform = Matrix3x2.Identity;
        clip = default;
        texture = null;
        blend = GuiBlend.Alpha;
        text = "";
        owner = null;
        depth = 0;
    }

    /// <summary>The item's rectangle on the screen (the bounds of its corners, before clipping).</summary>
    public Rect screenRect
    {
        get
        {
            var a = Vector2.Transform(new Vector2(rect.xMin, rect.yMin), transform);
            var b = Vector2.Transform(new Vector2(rect.xMax, rect.yMin), transform);
            var c = Vector2.Transform(new Vector2(rect.xMin, rect.yMax), transform);
            var d = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), transform);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    public override string ToString() =>
        kind == GuiDrawKind.Text ? $"Text '{text}' at {screenRect}" : $"Quad {texture?.name ?? "(solid)"} at {screenRect} {color}";
}
