using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A screen-space surface of rectangles (<see cref="RectTransform"/>) and images (<see cref="RawImage"/>) below it.
/// Canvases draw by <see cref="sortingOrder"/>: below 0 behind the cameras' 2D layers and the OnGUI pass, 0 and
/// above in front of them; equal orders in the order the canvases were enabled.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal static readonly List<Canvas> enabledCanvases = new();

    public int sortingOrder;
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvas pixels per design pixel; the screen size divided by it is the root rectangle.</summary>
    public float scaleFactor = 1f;

    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas's own rectangle in screen pixels from the lower left.</summary>
    public Rect pixelRect => new(0f, 0f, Screen.width, Screen.height);

    protected override void OnEnable() => enabledCanvases.Add(this);
    protected override void OnDisable() => enabledCanvases.Remove(this);
}
