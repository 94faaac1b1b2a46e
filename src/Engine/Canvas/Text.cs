namespace Engine;

/// <summary>A line of text laid out inside its <see cref="RectTransform"/> on a canvas.</summary>
public sealed class Text : Behaviour
{
    public string text = "";
    public Font? font;
    public int fontSize = 20;
    public Color color = Color.white;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool alignByGeometry;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
}
