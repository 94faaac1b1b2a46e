namespace Engine;

/// <summary>A size rule given to one laid-out control or group; made by GUILayout.Width, Height, ExpandWidth and the like.</summary>
public sealed class GUILayoutOption
{
    internal enum Kind
    {
        FixedWidth,
        FixedHeight,
        MinWidth,
        MinHeight,
        StretchWidth,
        StretchHeight,
    }

    internal readonly Kind kind;
    internal readonly float value;

    internal GUILayoutOption(Kind kind, float value)
    {
        this.kind = kind;
        this.value = value;
    }
}
