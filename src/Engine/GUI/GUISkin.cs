/*
 * Holds the set of styles that controls fall back on and builds the default set in code.
 * CreateDefault paints the panel textures through Panel, fills in the box style first and derives
 * the text field, window and scrollbar styles from copies of it. Layout code reads the scrollbar
 * thicknesses from here as well.
 */
namespace Engine;

/// <summary>The styles controls take when no style is passed; the default one follows the game's dusk-steel look.</summary>
public sealed class GUISkin : Object
{
    /// <summary>
    /// May stay null: GUIStyle.resolvedFont tries the style's own font, then this one, then
    /// Font.defaultFont.
    /// </summary>
    public Font? font;
    public GUIStyle box = new();
    public GUIStyle button = new();
    public GUIStyle label = new();
    public GUIStyle textField = new();
    public GUIStyle window = new();
    public GUIStyle horizontalScrollbar = new();
    public GUIStyle verticalScrollbar = new();
    public GUIStyle scrollView = new();

    private static readonly Color Text = Color.Hex("#F4F1EA");

    /// <summary>Builds the default skin: steel panels with a lighter bevel, off-white text.</summary>
    public static GUISkin CreateDefault()
    {
        var skin = new GUISkin { name = "Default" };
        var panel = Panel("#1E2328", "#2E353C", "#4A545E");
        skin.box = new GUIStyle
        {
            name = "box",
            alignment = TextAnchor.UpperCenter,
            padding = new RectOffset(6, 6, 4, 4),
            border = new RectOffset(8, 8, 8, 8),
            normal = { background = panel, textColor = Text },
        };
        // Neighbouring margins overlap in a layout group, so two stacked buttons sit 4 apart, not
        // 8.
        skin.button = new GUIStyle
        {
            name = "button",
            alignment = TextAnchor.MiddleCenter,
            padding = new RectOffset(8, 8, 4, 4),
            margin = new RectOffset(4, 4, 4, 4),
            border = new RectOffset(8, 8, 8, 8),
            normal = { background = Panel("#2E353C", "#3A434C", "#4A545E"), textColor = Text },
            hover = { background = Panel("#3A434C", "#46505A", "#5A6570"), textColor = Color.Hex("#F2A900") },
            active = { background = Panel("#15191D", "#1E2328", "#2E353C"), textColor = Text },
        };
        // Wrapping lets a layout narrow a label down to its longest word, and makes its height
        // depend on the width it got.
        skin.label = new GUIStyle
        {
            name = "label",
            wordWrap = true,
            padding = new RectOffset(2, 2, 1, 2),
            normal = { textColor = Text },
        };
        // The copy constructor clones padding and the states before the initializer runs, so
        // changes made here leave box as it was; box must already be set.
        skin.textField = new GUIStyle(skin.box) { name = "textfield", alignment = TextAnchor.MiddleLeft };
        skin.window = new GUIStyle(skin.box) { name = "window", padding = new RectOffset(8, 8, 22, 8) };
        // GUILayoutScrollGroup reserves this thickness for the bar, and uses 12 itself when the
        // value is not above 0.
        skin.horizontalScrollbar = new GUIStyle(skin.box) { name = "horizontalscrollbar", fixedHeight = 12f, padding = new RectOffset() };
        skin.verticalScrollbar = new GUIStyle(skin.box) { name = "verticalscrollbar", fixedWidth = 12f, padding = new RectOffset() };
        skin.scrollView = new GUIStyle { name = "scrollview" };
        return skin;
    }

    private static Texture2D Panel(string bottom, string top, string bevel)
    {
        var p = TexturePainter.Create(32, 32, "GUISkin panel");
        var r = new Rect(0f, 0f, 32f, 32f);
        // The bevel goes over the fill, so the order matters. The corner radius of 6 stays inside
        // the border of 8 that the box and button styles set.
        p.FillRoundedRectGradient(r, 6f, Color.Hex(bottom), Color.Hex(top))
            .Bevel(r, 6f, 2f, Color.Hex(bevel), Color.Hex("#15191D"));
        return p.Apply();
    }
}
