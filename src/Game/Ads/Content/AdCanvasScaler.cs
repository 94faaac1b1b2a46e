namespace Quarrion.Ads;

/// <summary>Keeps an ad canvas on the 800 x 480 design: one canvas unit is one design pixel whatever the window.</summary>
public sealed class AdCanvasScaler : Behaviour
{
    public const float DESIGN_HEIGHT = 480f;

    protected override void Awake() => Apply();

    // Late, so a window resized during the frame is followed before the canvases draw.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (GetComponent<Canvas>() is { } canvas && Screen.height > 0) canvas.scaleFactor = Screen.height / DESIGN_HEIGHT;
    }
}
