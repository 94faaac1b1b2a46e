namespace Engine;

public static partial class GUI
{
    private const float ToggleBoxSize = 16f;

    private static GUIStyle? s_toggleStyle;

    /// <summary>The style toggles take by default: a label with room on its left for the box.</summary>
    public static GUIStyle toggleStyle => s_toggleStyle ??= new GUIStyle(skin.label)
    {
        name = "toggle",
        wordWrap = false,
        alignment = TextAnchor.MiddleLeft,
        padding = new RectOffset(22, 2, 2, 2),
        margin = new RectOffset(4, 4, 4, 4),
    };

    public static bool Toggle(Rect position, bool value, string? text) => Toggle(position, value, GUIContent.Temp(text), toggleStyle);
    public static bool Toggle(Rect position, bool value, GUIContent content) => Toggle(position, value, content, toggleStyle);
    public static bool Toggle(Rect position, bool value, string? text, GUIStyle style) => Toggle(position, value, GUIContent.Temp(text), style);

    /// <summary>A box with a check and a label; a click (press and release over it) flips the value it returns.</summary>
    public static bool Toggle(Rect position, bool value, GUIContent content, GUIStyle style)
    {
        var id = GUIUtility.GetControlID(FocusType.Passive);
        var inside = MouseOver(position);
        if (Event.current.type != EventType.Repaint) return Clicked(id, inside) ? !value : value;
        if (s_target is null) return value;
        var box = new Rect(position.x + 2f, position.y + (position.height - ToggleBoxSize) / 2f, ToggleBoxSize, ToggleBoxSize);
        var boxStyle = skin.box;
        DrawStyle(box, GUIContent.none, boxStyle, GUIUtility.hotControl == id && inside ? boxStyle.hover : boxStyle.normal, false);
        if (value) AddQuad(new Rect(box.x + 4f, box.y + 4f, box.width - 8f, box.height - 8f), null, new Rect(0, 0, 1, 1), Color.Hex("#F2A900") * color, GuiBlend.Alpha);
        DrawStyle(position, content, style, style.normal, true);
        return value;
    }
}
