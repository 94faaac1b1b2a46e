/*
 * Divides the current screen size by a design size chosen by orientation and keeps the factors in
 * static fields, which components such as FullScreenAdaptor read when they resize. Init does this
 * once, while updateByScreenResize and SetLandscape repeat it on later changes. The design size
 * must be set before the factors are computed, because they divide by it.
 */
namespace Quarrion.UI;

/// <summary>Scale factors between the 800 x 480 design resolution and the current screen.</summary>
public static class DeviceUtil
{
    public static bool isLandscape = true;
    public static float fullscreenWidth = 800f;
    public static float fullscreenHeight = 480f;
    public static float width = 800f;
    public static float height = 480f;
    public static float scaleX = 1f;
    public static float scaleY = 1f;
    public static float tolmar_Scale = 1f;
    public static float tolmar_Scale_Height = 480f;
    public static float adjustScaleX = 1f;
    public static float adjustScaleY = 1f;
    public static bool inited;

    public static void Init()
    {
        if (inited) return;
        inited = true;
        ApplyDesignResolution();
        recompute();
        Debug.Log(describe());
    }

    public static void ApplyDesignResolution()
    {
        fullscreenWidth = isLandscape ? 800f : 480f;
        fullscreenHeight = isLandscape ? 480f : 800f;
        tolmar_Scale_Height = isLandscape ? 480f : 800f;
    }

    /// <summary>A resize is no error: the size is logged once the window has settled, not on every frame of a drag.</summary>
    public static void updateByScreenResize()
    {
        recompute();
        ResizeLog.note(nameof(DeviceUtil), describe());
    }

    private static string describe() => "updateByScreenResize: width=" + Screen.width + " height=" + Screen.height + " isLandscape=" + (isLandscape ? "True" : "False");

    private static void recompute()
    {
        width = Screen.width;
        height = Screen.height;
        scaleX = width / fullscreenWidth;
        scaleY = height / fullscreenHeight;
        tolmar_Scale = height / tolmar_Scale_Height;
        // What remains of the horizontal stretch once the height's scale is taken out. On a 1280 x
        // 720 landscape screen scaleX is 1.6 and tolmar_Scale 1.5, giving about 1.067, while
        // adjustScaleY is 1.
        adjustScaleX = scaleX / tolmar_Scale;
        adjustScaleY = scaleY / tolmar_Scale;
    }

    public static void SetLandscape(bool landscape)
    {
        isLandscape = landscape;
        ApplyDesignResolution();
        updateByScreenResize();
    }

    /// <summary>
    /// Restores the landscape design size with factors of 1; clearing inited lets Init measure the
    /// screen again.
    /// </summary>
    internal static void resetStatics()
    {
        isLandscape = true;
        fullscreenWidth = width = 800f;
        fullscreenHeight = height = tolmar_Scale_Height = 480f;
        scaleX = scaleY = tolmar_Scale = adjustScaleX = adjustScaleY = 1f;
        inited = false;
    }
}
