namespace Fernwick.Ads.Immersive;

/// <summary>One <c>Show</c>'s layout wishes; an unset value keeps the slot's own.</summary>
public sealed class OverlayShowParams
{
    public float? scale;
    public Vector2? anchorMin;
    public Vector2? anchorMax;
    public Vector2? pivot;
    public Vector3? anchoredPosition;
}
