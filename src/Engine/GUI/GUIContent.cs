/*
 * Carries what a control draws; the string constructors turn null into empty because GUI reads
 * text.Length without a null check.
 */
namespace Engine;

/// <summary>What a control shows: text, a picture or both, and a tooltip.</summary>
public sealed class GUIContent
{
    public static readonly GUIContent none = new("");

    public string text = "";
    public Texture? image;
    public string tooltip = "";

    public GUIContent() { }
    public GUIContent(string? text) => this.text = text ?? "";
    public GUIContent(Texture? image) => this.image = image;
    public GUIContent(string? text, Texture? image)
    {
        this.text = text ?? "";
        this.image = image;
    }
    public GUIContent(string? text, string? tooltip)
    {
        this.text = text ?? "";
        this.tooltip = tooltip ?? "";
    }
    public GUIContent(GUIContent source)
    {
        text = source.text;
        image = source.image;
        tooltip = source.tooltip;
    }

    /// <summary>
    /// Refills one shared instance, so the result holds only until the next Temp call on the same
    /// thread; use it at once and never store it.
    /// </summary>
    internal static GUIContent Temp(string? text)
    {
        s_temp.text = text ?? "";
        s_temp.image = null;
        s_temp.tooltip = "";
        return s_temp;
    }

    internal static GUIContent Temp(Texture? image)
    {
        s_temp.text = "";
        s_temp.image = image;
        s_temp.tooltip = "";
        return s_temp;
    }

    /// <summary>
    /// A ThreadStatic initializer would run on one thread only, so s_temp creates each thread's
    /// instance on first use.
    /// </summary>
    [System.ThreadStatic] private static GUIContent? t_temp;
    private static GUIContent s_temp => t_temp ??= new GUIContent();
}
