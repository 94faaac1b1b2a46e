/*
 * Works out the scale and vertical offset that fit an ad into its host once the close-button
 * margins are taken off, and hands both to the overlay manager. TryShow stores the reference size
 * and runs TryApply as a first show. TryRelayoutIfNeeded can be called repeatedly while the ad
 * shows, and runs TryApply again once the ad's aspect ratio differs from the one last applied.
 * Both paths rely on the stored reference size, which Close and Reset put back to the defaults.
 */
using System.Globalization;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// Fits the full-screen interstitial's overlay ad into its host, keeping room for the close button at the sides in
/// landscape and above and below in portrait, and publishes where the ad ended up so the button can sit at its corner.
/// </summary>
[Serializable]
public sealed class ImmersiveInterstitialOverlayLayout
{
    public const float DefaultRefWidth = 800f;
    public const float DefaultRefHeight = 480f;
    private const string Tag = "[ImmersiveInterstitialOverlayLayout] ";

    public string adName = "overlay_interstitial";
    public float closeMarginHorizontal = 80f;
    public float closeMarginVertical = 80f;
    public float portraitSafeTopOffset;

    /// <summary>
    /// Aspect ratio of the last layout that succeeded; -1 means there is none, and the next
    /// relayout check then goes ahead without comparing.
    /// </summary>
    private float _appliedAspect = -1f;
    private float _refWidth = DefaultRefWidth;
    private float _refHeight = DefaultRefHeight;

    public float LastDisplayWidth { get; private set; }
    public float LastDisplayHeight { get; private set; }
    public float LastHostWidth { get; private set; }
    public float LastHostHeight { get; private set; }
    public float LastAnchoredOffsetY { get; private set; }

    public bool TryShow(float refWidth, float refHeight)
    {
        var overlay = ImmersiveOverlayMgr.Instance();
        if (overlay is null)
        {
            Debug.LogWarning(Tag + "ImmersiveOverlayMgr 未找到。");
            return false;
        }
        if (string.IsNullOrEmpty(adName) || !overlay.IsReady(adName)) return false;
        // Stored before TryApply, which reads them, and kept for later relayouts. Zero, negative
        // or NaN falls back to the default, so ResolveCloseMargin can divide by them.
        _refWidth = refWidth > 0f ? refWidth : DefaultRefWidth;
        _refHeight = refHeight > 0f ? refHeight : DefaultRefHeight;
        return TryApply(overlay, true);
    }

    internal bool TryApply(ImmersiveOverlayMgr overlay, bool firstShow)
    {
        if (!OverlayLayoutMath.TryMeasure(overlay, adName, Tag, out var adW, out var host, out var aspect)) return false;
        var hostW = host.rect.width;
        var hostH = host.rect.height;
        if (!(hostH > 0f))
        {
            Debug.LogWarning(Tag + "Host 高度无效");
            return false;
        }
        // Orientation follows the reference the panel gave, not a host that may be mid-resize.
        var landscape = _refWidth >= _refHeight;
        // The margin comes off both sides, so the ad can stay centred. A host of 800x600 against
        // the 800x480 reference turns 80 into 64, which reserves 128 and leaves 672 across.
        var reservedW = landscape ? 2f * ResolveCloseMargin(closeMarginHorizontal, hostW, hostH) : 0f;
        var marginV = landscape ? 0f : ResolveCloseMargin(closeMarginVertical, hostW, hostH);
        var safeTop = landscape ? 0f : MathF.Max(portraitSafeTopOffset, 0f);
        var availW = hostW - reservedW;
        var availH = hostH - 2f * marginV - safeTop;
        // The negated comparisons also reject NaN, which a plain <= 0 test would let through.
        if (!(availW > 0f) || !(availH > 0f))
        {
            Debug.LogWarning(Tag + "Host 可用区域无效");
            return false;
        }
        var baseW = adW > 0f ? adW : 300f;
        // The smaller ratio fits the ad both ways without distortion. A 300-wide ad of aspect 1.2
        // is 250 high, so 672x600 of room gives min(2.24, 2.4) = 2.24.
        var scale = MathF.Min(availW / baseW, availH / (baseW / aspect));
        var offsetY = -safeTop / 2f;
        if (!OverlayLayoutMath.Apply(overlay, adName, Tag, firstShow, scale, offsetY)) return false;
        // Recorded only once the manager accepted the layout, so a failure keeps the earlier
        // values and the next relayout check tries again.
        _appliedAspect = aspect;
        LastHostWidth = hostW;
        LastHostHeight = hostH;
        LastAnchoredOffsetY = offsetY;
        LastDisplayWidth = baseW * scale;
        LastDisplayHeight = baseW / aspect * scale;
        return true;
    }

    /// <summary>
    /// The close-button room for a host that may have changed shape since the reference was taken: a wider host keeps
    /// a little more room, a narrower one less.
    /// </summary>
    internal float ResolveCloseMargin(float baseMargin, float hostW, float hostH)
    {
        if (!(baseMargin > 0f) || !(_refHeight > 0f) || !(hostH > 0f)) return 0f;
        var ratio = hostW / hostH / (_refWidth / _refHeight);
        // The ratio is the host's aspect over the reference's: 800x600 against 800x480 gives 1.333
        // / 1.667 = 0.8. Between 1 and 1.5 the margin stays as given; past 1.5 it grows by a
        // fifth.
        var factor = ratio > 1.5f ? 1.2f : ratio < 0f ? 0f : MathF.Min(ratio, 1f);
        return baseMargin * factor;
    }

    public bool TryRelayoutIfNeeded()
    {
        if (ImmersiveOverlayMgr.Instance() is not { } overlay || string.IsNullOrEmpty(adName) || !overlay.IsShowing(adName)) return false;
        if (!overlay.TryGetAdAspectRatio(adName, out var aspect) || !(aspect > 0f)) return false;
        // A host that merely changes size does not get past this check. The ratio can change when
        // the manager swaps in another ad, which it presents at the scale already in use.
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
        LastDisplayWidth = LastDisplayHeight = LastHostWidth = LastHostHeight = LastAnchoredOffsetY = 0f;
        _refWidth = DefaultRefWidth;
        _refHeight = DefaultRefHeight;
        _appliedAspect = -1f;
    }

    internal static RectTransform? ResolveHost(ImmersiveOverlayMgr overlay, string adName) => OverlayLayoutMath.ResolveHost(overlay, adName);
}
