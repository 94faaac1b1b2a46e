namespace Quarrion.UI;

/// <summary>
/// A text label anchored at the object's position (viewport fractions) plus a pixel offset; the anchor also aligns
/// the text in its rectangle. Dynamic fonts draw at their pixel size; a static font that is not pixel-correct keeps
/// its share of the viewport on every screen size.
/// </summary>
public sealed class GUIText : GUIItem
{
    public string m_Text = "";
    public TextAnchor m_Anchor = TextAnchor.UpperLeft;
    public TextAlignment m_Alignment = TextAlignment.Left;
    public Vector2 m_PixelOffset;
    public float m_LineSpacing;
    public float m_TabSize;
    public Font? m_Font;
    public Material? m_Material;
    public int m_FontSize;
    public FontStyle m_FontStyle = FontStyle.Normal;
    public Color m_Color = new(1f, 1f, 1f, 1f);
    public bool m_PixelCorrect = true;
    public bool m_RichText = true;

    /// <summary>A drop shadow under the text so it reads over any scene; none while its alpha is 0.</summary>
    public Color m_ShadowColor = Color.clear;

    /// <summary>Where the shadow sits from the text, in pixels, y up.</summary>
    public Vector2 m_ShadowOffset = new(2f, -2f);

    /// <summary>The text size in design pixels (in the 800 x 480 window) when the size follows the screen; 0 keeps <see cref="m_FontSize"/>.</summary>
    public float layoutFontSize;

    [NonCloned] public GUIStyle style = new();
    [NonCloned] public GUIContent content = new();

    public string text { get => m_Text; set => m_Text = value ?? ""; }
    public TextAnchor anchor { get => m_Anchor; set => m_Anchor = value; }
    public TextAlignment alignment { get => m_Alignment; set => m_Alignment = value; }
    public Vector2 pixelOffset { get => m_PixelOffset; set => m_PixelOffset = value; }
    public float lineSpacing { get => m_LineSpacing; set => m_LineSpacing = value; }
    public float tabSize { get => m_TabSize; set => m_TabSize = value; }
    public Font? font { get => m_Font; set => m_Font = value; }
    public Material? material { get => m_Material; set => m_Material = value; }
    public int fontSize { get => m_FontSize; set => m_FontSize = value; }
    public FontStyle fontStyle { get => m_FontStyle; set => m_FontStyle = value; }
    public Color color { get => m_Color; set => m_Color = value; }
    public bool pixelCorrect { get => m_PixelCorrect; set => m_PixelCorrect = value; }
    public bool richText { get => m_RichText; set => m_RichText = value; }
    public Color shadowColor { get => m_ShadowColor; set => m_ShadowColor = value; }
    public Vector2 shadowOffset { get => m_ShadowOffset; set => m_ShadowOffset = value; }

    /// <summary>Fractions of the text's size, from its left and bottom edges, of the point that sits on the anchor.</summary>
    public static Vector2 AnchorToVector(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new Vector2(0f, 1f),
        TextAnchor.UpperCenter => new Vector2(0.5f, 1f),
        TextAnchor.UpperRight => new Vector2(1f, 1f),
        TextAnchor.MiddleLeft => new Vector2(0f, 0.5f),
        TextAnchor.MiddleCenter => new Vector2(0.5f, 0.5f),
        TextAnchor.MiddleRight => new Vector2(1f, 0.5f),
        TextAnchor.LowerLeft => new Vector2(0f, 0f),
        TextAnchor.LowerCenter => new Vector2(0.5f, 0f),
        TextAnchor.LowerRight => new Vector2(1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>The rectangle the text takes in the drawing group's coordinates, and the anchor point it hangs from.</summary>
    public Rect GetDrawRect(float W, float H, out Vector2 anchorPoint)
    {
        PrepareStyle(m_Color);
        var size = style.CalcSize(content);
        var a = AnchorToVector(m_Anchor);
        var p = transform.position;
        anchorPoint = new Vector2(p.X * W + m_PixelOffset.X, (1f - p.Y) * H - m_PixelOffset.Y);
        return new Rect(anchorPoint.X - size.X * a.X, anchorPoint.Y - size.Y * (1f - a.Y), size.X, size.Y);
    }

    public override void Draw(float W, float H)
    {
        if (!isActiveAndEnabled || m_Font is null || string.IsNullOrEmpty(m_Text)) return;
        var rect = GetDrawRect(W, H, out var anchorPoint);
        var textColor = m_Color;
        if (m_Material is not null) textColor *= m_Material.color;
        if (m_PixelCorrect || m_Font.dynamic)
        {
            DrawLabel(rect, textColor);
            return;
        }
        var remembered = GUI.matrix;
        var f = GUIGlobalSettings.Get_Custom_Static_Font_Scale_Factor(m_Font.name);
        var s = transform.lossyScale;
        GUIUtility.ScaleAroundPivot(new Vector2(W / f * s.X, H / f * s.Y), anchorPoint);
        DrawLabel(rect, textColor);
        GUI.matrix = remembered;
    }

    private void DrawLabel(Rect rect, Color textColor)
    {
        if (m_ShadowColor.a > 0f)
        {
            var shadow = m_ShadowColor;
            shadow.a *= textColor.a;
            PrepareStyle(shadow);
            // Markup colours would tint the shadow; the shadow shows the plain text.
            style.richText = false;
            content.text = StripMarkup(m_Text);
            GUI.Label(new Rect(rect.x + m_ShadowOffset.X, rect.y - m_ShadowOffset.Y, rect.width, rect.height), content, style);
        }
        PrepareStyle(textColor);
        GUI.Label(rect, content, style);
    }

    private void PrepareStyle(Color textColor)
    {
        style.font = m_Font;
        if (m_Font is not null && m_Font.dynamic)
        {
            style.fontStyle = m_FontStyle;
            style.fontSize = m_FontSize;
        }
        else
        {
            style.fontStyle = FontStyle.Normal;
            style.fontSize = 0;
        }
        style.normal.textColor = textColor;
        style.alignment = m_Anchor;
        style.richText = m_RichText;
        content.text = m_Text;
    }

    private string StripMarkup(string value)
    {
        if (!m_RichText || value.IndexOf('<') < 0) return value;
        var sb = new System.Text.StringBuilder(value.Length);
        var inTag = false;
        foreach (var ch in value)
        {
            if (ch == '<') inTag = true;
            else if (ch == '>' && inTag) inTag = false;
            else if (!inTag) sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>A text size authored in the design window, at the text scale <paramref name="scale"/>; never below 8 px.</summary>
    public static int scaledFontSize(float designSize, float scale) => Math.Max(8, (int)MathF.Round(designSize * scale));

    /// <summary>The drop shadow's distance grows with the screen but never shrinks below its design size.</summary>
    public static Vector2 scaledShadowOffset(Vector2 design, float scale) => design * MathF.Max(1f, scale);

    /// <summary>
    /// The size follows the smaller of the two scales, as when the text was laid out: its widget stretches each axis
    /// by its own, so the text keeps within it on a window of any shape.
    /// </summary>
    protected override void rescale(Vector2 from, Vector2 to)
    {
        float textFrom = MathF.Min(from.X, from.Y), textTo = MathF.Min(to.X, to.Y);
        if (layoutFontSize > 0f) m_FontSize = scaledFontSize(layoutFontSize, textTo);
        m_PixelOffset = new Vector2(m_PixelOffset.X * to.X / from.X, m_PixelOffset.Y * to.Y / from.Y);
        m_ShadowOffset *= MathF.Max(1f, textTo) / MathF.Max(1f, textFrom);
    }
}
