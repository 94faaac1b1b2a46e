namespace Engine;

/// <summary>A vertical group at a rectangle of its own; its children are placed from its top left corner.</summary>
internal sealed class GUILayoutArea : GUILayoutGroup
{
    public readonly Rect screenRect;

    public GUILayoutArea(Rect screenRect, GUIStyle? style) : base(true, style, null) => this.screenRect = screenRect;

    public void LayOut()
    {
        CalcWidth();
        SetHorizontal(0f, screenRect.width);
        CalcHeight();
        SetVertical(0f, screenRect.height);
    }
}
