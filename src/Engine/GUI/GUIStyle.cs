using System.Numerics;

namespace Engine;

/// <summary>
/// The look of a 2D control: font, size, alignment, wrapping, colours, padding and a sliced background.
/// Sizes measure with the font's own metrics, so <see cref="CalcSize"/> agrees headless and on the desktop.
/// </summary>
public sealed class GUIStyle
{
    /// <summary>The size drawn when a style leaves <see cref="fontSize"/> at 0.</summary>
    public const int DefaultFontSize = 14;

    public string name = "";
    public Font? font;
    public int fontSize;
    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public bool richText = true;
    public TextClipping clipping = TextClipping.Overflow;
    public Vector2 contentOffset;
    public float fixedWidth;
    public float fixedHeight;
    public bool stretchWidth = true;
    public bool stretchHeight;
    public GUIStyleState normal = new();
    public GUIStyleState hover = new();
    public GUIStyleState active = new();
    public RectOffset padding = new();
    public RectOffset margin = new();
    public RectOffset border = new();
    public RectOffset overflow = new();

    public GUIStyle() { }

    public GUIStyle(GUIStyle other)
    {
        name = other.name;
        font = other.font;
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        richText = other.richText;
        clipping = other.clipping;
        contentOffset = other.contentOffset;
        fixedWidth = other.fixedWidth;
        fixedHeight = other.fixedHeight;
        stretchWidth = other.stretchWidth;
        stretchHeight = other.stretchHeight;
        normal = other.normal.Clone();
        hover = other.hover.Clone();
        active = other.active.Clone();
        padding = other.padding.Clone();
        margin = other.margin.Clone();
        border = other.border.Clone();
        overflow = other.overflow.Clone();
    }

    /// <summary>A style that draws nothing but its content, with no padding.</summary>
    public static GUIStyle none => new() { name = "none" };

    /// <summary>The font drawn: the style's own, else the skin's, else the engine's bundled face.</summary>
    public Font resolvedFont => font ?? GUI.skin.font ?? Font.defaultFont;

    public float resolvedFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    public float lineHeight => resolvedFont.LineHeight(resolvedFontSize);

    /// <summary>The size the content needs, text unwrapped, padding included; a fixed width or height wins.</summary>
    public Vector2 CalcSize(GUIContent content)
    {
        var size = ContentSize(content);
        var w = fixedWidth > 0f ? fixedWidth : size.X + padding.horizontal;
        var h = fixedHeight > 0f ? fixedHeight : size.Y + padding.vertical;
        return new Vector2(w, h);
    }

    /// <summary>The height the content needs when the control is <paramref name="width"/> wide.</summary>
    public float CalcHeight(GUIContent content, float width)
    {
        if (fixedHeight > 0f) return fixedHeight;
        var textHeight = wordWrap
            ? TextLayout.MeasureHeight(content.text, resolvedFont, resolvedFontSize, richText, width - padding.horizontal)
            : TextLayout.Measure(content.text, resolvedFont, resolvedFontSize, richText).Y;
        var imageHeight = content.image is { } img ? img.height : 0f;
        return System.MathF.Max(textHeight, imageHeight) + padding.vertical;
    }

    /// <summary>The narrowest and widest the content can be laid out: (longest word, whole text).</summary>
    public void CalcMinMaxWidth(GUIContent content, out float minWidth, out float maxWidth)
    {
        maxWidth = CalcSize(content).X;
        minWidth = maxWidth;
        if (!wordWrap) return;
        var widest = 0f;
        foreach (var word in content.text.Split(' ', '\n'))
            widest = System.MathF.Max(widest, TextLayout.Measure(word, resolvedFont, resolvedFontSize, richText).X);
        minWidth = widest + padding.horizontal;
    }

    private Vector2 ContentSize(GUIContent content)
    {
        var text = content.text.Length > 0 || content.image is null
            ? TextLayout.Measure(content.text, resolvedFont, resolvedFontSize, richText)
            : Vector2.Zero;
        if (content.image is not { } image) return text;
        return new Vector2(text.X + image.width, System.MathF.Max(text.Y, image.height));
    }

    public override string ToString() => $"GUIStyle '{name}'";
}
