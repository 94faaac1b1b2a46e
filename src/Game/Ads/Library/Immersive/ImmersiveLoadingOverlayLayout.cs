/*
 * Computes the scale and upward shift that place an ad in the part of its host left over by a
 * bottom bar and, in portrait, a safe top. TryShow stores the reference size, whose shape picks
 * the landscape or portrait rules, and then runs TryApply as a first show. TryRelayoutIfNeeded
 * repeats TryApply for a showing ad whose aspect ratio has moved away from the last one applied.
 * Close hides the ad through the manager and then clears this state.
 */
using System.Globalization;

namespace Fernwick.Ads.Immersive;

/// <summary>Fits a loading-screen overlay ad above a bottom bar kept free for the continue button.</summary>
[Serializable]
public sealed class ImmersiveLoadingOverlayLayout
{
    public const float DefaultRefWidth = 800f;
    public const float DefaultRefHeight = 480f;
    private const string Tag = "[ImmersiveLoadingOverlayLayout] ";

    public string adName = "overlay_loading";
    public float bottomBarHeight = 110f;
    public float adMarginHorizontal = 8f;
    public float portraitSafeTopOffset;

    /// <summary>
    /// Set only by a successful TryApply; -1 lets the next relayout check run without a comparison.
    /// </summary>
    private float _appliedAspect = -1f;
    private float _refWidth = DefaultRefWidth;
    private float _refHeight = DefaultRefHeight;

    public bool TryShow(float refWidth, float refHeight)
    {
        var overlay = ImmersiveOverlayMgr.Instance();
        if (overlay is null)
        {
            Debug.LogWarning(Tag + "ImmersiveOverlayMgr 未找到。");
            return false;
        }
        if (string.IsNullOrEmpty(adName) || !overlay.IsReady(adName)) return false;
        _refWidth = refWidth > 0f ? refWidth : DefaultRefWidth;
        _refHeight = refHeight > 0f ? refHeight : DefaultRefHeight;
        return TryApply(overlay, true);
    }

    internal bool TryApply(ImmersiveOverlayMgr overlay, bool firstShow)
    {
        if (!OverlayLayoutMath.TryMeasure(overlay, adName, Tag, out var adW, out var host, out var aspect)) return false;
        var hostW = host.rect.width;
        var hostH = host.rect.height;
        var bottomBar = MathF.Max(bottomBarHeight, 0f);
        float reservedW;
        float safeTop;
        if (_refWidth >= _refHeight)
        {
            // Also catches a host of zero height, since the bar is clamped to at least 0. A host
            // exactly as high as the bar is refused because nothing would be left for the ad.
            if (hostH <= bottomBar) return TooTall(hostH);
            reservedW = 2f * MathF.Max(adMarginHorizontal, 0f);
            safeTop = 0f;
        }
        else
        {
            safeTop = MathF.Max(portraitSafeTopOffset, 0f);
            if (hostH <= bottomBar + safeTop) return TooTall(hostH);
            reservedW = 0f;
        }
        // Landscape example: a host of 800x480 with bar 110 and side margin 8 leaves 784x370. A
        // 300x250 ad then gets min(2.613, 1.48) = 1.48.
        var availH = hostH - bottomBar - safeTop;
        var availW = hostW - reservedW;
        if (!(availW > 0f) || !(availH > 0f))
        {
            Debug.LogWarning(Tag + "上方可用区域无效");
            return false;
        }
        var baseW = adW > 0f ? adW : 300f;
        var scale = MathF.Min(availW / baseW, availH / (baseW / aspect));
        // Centred in the band between the safe top and the bottom bar.
        var offsetY = bottomBar / 2f - safeTop / 2f;
        if (!OverlayLayoutMath.Apply(overlay, adName, Tag, firstShow, scale, offsetY)) return false;
        _appliedAspect = aspect;
        return true;
    }

    private static bool TooTall(float hostH)
    {
        Debug.LogWarning(Tag + "bottomBar/safeTop 过大 hostH=" + hostH.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    public bool TryRelayoutIfNeeded()
    {
        if (ImmersiveOverlayMgr.Instance() is not { } overlay || string.IsNullOrEmpty(adName) || !overlay.IsShowing(adName)) return false;
        if (!overlay.TryGetAdAspectRatio(adName, out var aspect) || !(aspect > 0f)) return false;
        // Small float differences count as unchanged, so repeated calls do not rescale the ad each
        // time.
        if (_appliedAspect > 0f && ImmersiveFloat.Approximately(aspect, _appliedAspect)) return false;
        if (!TryApply(overlay, false)) return false;
        Debug.Log(Tag + "Relayout after aspect change adName=" + adName + " aspect=" + aspect.ToString("F3", CultureInfo.InvariantCulture));
        return true;
    }

    public void Close()
    {
        if (!string.IsNullOrEmpty(adName)) ImmersiveOverlayMgr.Instance()?.Close(adName);
        Reset();
    }

    public void Reset()
    {
        _refWidth = DefaultRefWidth;
        _refHeight = DefaultRefHeight;
        _appliedAspect = -1f;
    }

    internal static RectTransform? ResolveHost(ImmersiveOverlayMgr overlay, string adName) => OverlayLayoutMath.ResolveHost(overlay, adName);
}
