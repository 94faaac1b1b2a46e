namespace Fernwick.Ads.Immersive;

/// <summary>An overlay slot set up in the scene: an ad name, the UI rectangle it shows in, and its default layout there.</summary>
[Serializable]
public sealed class OverlaySlot
{
    public string adName = "";
    public RectTransform? host;
    public Vector2 adAnchorMin = new(0.5f, 0.5f);
    public Vector2 adAnchorMax = new(0.5f, 0.5f);
    public Vector2 adPivot = new(0.5f, 0.5f);
    public Vector3 adAnchoredPosition;
    public float adScale = 1f;
}
