namespace Engine;

/// <summary>How a style looks in one state (normal, hovered, pressed): its background and text colour.</summary>
public sealed class GUIStyleState
{
    public Texture2D? background;
    public Color textColor = Color.black;

    public GUIStyleState Clone() => new() { background = background, textColor = textColor };
}
