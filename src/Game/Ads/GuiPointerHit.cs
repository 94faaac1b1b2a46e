using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Ads;

/// <summary>
/// What of the game's 2D layer lies under a screen position, so a tap meant for it is not also taken by a world ad
/// behind it: the pictures of the open screens and dialogs (their panels and dimmers included), the tutorial's
/// overlay, any live button, and the raycast pictures and buttons of the screen canvases (the full-screen ad, the
/// overlay ads). The view's own see-through overlays outside the screens (the road's fog, the crosshair, the radar,
/// the sun's glare) belong to the picture, not to the controls, and let a tap through.
/// </summary>
public static class GuiPointerHit
{
    /// <summary>The first such element under <paramref name="at"/> (pixels from the lower left), or null when a tap there reaches the world.</summary>
    public static GameObject? underPointer(Vector2 at)
    {
        foreach (var button in Object.FindObjectsOfType<MyButton>())
            if (button.isActiveAndEnabled && button.isPosIn(at, button.renderCamera)) return button.gameObject;
        if (GUILayer.renderEnabled)
        {
            foreach (var (layer, items) in GUILayer._allGUILayerDict)
            {
                if (!layer.isActiveAndEnabled || layer.GetComponent<Camera>() is not { isActiveAndEnabled: true } cam) continue;
                foreach (var item in items)
                    if (item is GUITexture picture && Covers(picture, cam, at)) return picture.gameObject;
            }
        }
        foreach (var image in Object.FindObjectsOfType<RawImage>())
            if (image.raycastTarget && image.isActiveAndEnabled && image.texture is not null && image.color.a > 0f && OnScreenCanvas(image, at)) return image.gameObject;
        foreach (var button in Object.FindObjectsOfType<Button>())
            if (button.interactable && button.isActiveAndEnabled && OnScreenCanvas(button, at)) return button.gameObject;
        return null;
    }

    /// <summary>A drawn picture of a screen, a dialog or the tutorial whose rectangle holds the position.</summary>
    private static bool Covers(GUITexture picture, Camera cam, Vector2 at)
    {
        if (!picture.isActiveAndEnabled || picture.texture is null) return false;
        // The tutorial's curtain may be clear, yet while a step shows it takes the tap; a screen's clear picture is not there.
        var tutorial = picture.GetComponentInParent<TutorialController>() is not null;
        if (!tutorial && (picture.color.a <= 0f || picture.GetComponentInParent<UIBase>() is null)) return false;
        var r = picture.GetScreenRect(cam);
        var x = at.X - cam.rect.x * Screen.width;
        var y = at.Y - cam.rect.y * Screen.height;
        return x >= MathF.Min(r.xMin, r.xMax) && x <= MathF.Max(r.xMin, r.xMax) && y >= MathF.Min(r.yMin, r.yMax) && y <= MathF.Max(r.yMin, r.yMax);
    }

    private static bool OnScreenCanvas(Component part, Vector2 at)
    {
        if (part.GetComponent<RectTransform>() is not { } rt || !rt.screenRect.Contains(at)) return false;
        Canvas? root = null;
        for (var t = part.transform; t is not null; t = t.parent)
            if (t.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root is { isActiveAndEnabled: true, renderMode: RenderMode.ScreenSpaceOverlay };
    }
}
