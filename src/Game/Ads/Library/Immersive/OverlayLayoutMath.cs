namespace Fernwick.Ads.Immersive;

/// <summary>The steps both overlay layouts share: measuring the ad against its host and applying the scale.</summary>
internal static class OverlayLayoutMath
{
    /// <summary>The first slot in list order wins here, unlike the manager's own map where a later duplicate does.</summary>
    public static RectTransform? ResolveHost(ImmersiveOverlayMgr overlay, string adName)
    {
        if (overlay.slots is null || string.IsNullOrEmpty(adName)) return null;
        foreach (var slot in overlay.slots)
            if (slot is not null && slot.host != null && string.Equals(slot.adName, adName, StringComparison.Ordinal)) return slot.host;
        return null;
    }

    public static bool TryMeasure(ImmersiveOverlayMgr overlay, string adName, string tag, out float adW, out RectTransform host, out float aspect)
    {
        adW = 0f;
        aspect = 0f;
        host = null!;
        if (!overlay.TryGetAdRectTransform(adName, out var adRt) || adRt is null)
        {
            Debug.LogWarning(tag + "未取到 " + nameof(RectTransform) + " adName=" + adName);
            return false;
        }
        if (ResolveHost(overlay, adName) is not { } found)
        {
            Debug.LogWarning(tag + "未找到 Host adName=" + adName);
            return false;
        }
        var size = adRt.rect.size;
        adW = size.X;
        var adH = size.Y;
        if (!overlay.TryGetAdAspectRatio(adName, out aspect) || !(aspect > 0f))
        {
            Debug.LogWarning(tag + "未取到宽高比，回退 adRt adName=" + adName);
            aspect = adH > 0f ? adW / adH : 0f;
        }
        if (!(adW > 0f) || !(adH > 0f) || !(aspect > 0f))
        {
            Debug.LogWarning(tag + "尺寸无效 adName=" + adName);
            return false;
        }
        host = found;
        return true;
    }

    /// <summary>The first show places the ad with its offset; later calls only re-scale, so the offset stays as first applied.</summary>
    public static bool Apply(ImmersiveOverlayMgr overlay, string adName, string tag, bool firstShow, float scale, float offsetY)
    {
        if (firstShow)
        {
            if (overlay.Show(adName, new OverlayShowParams { scale = scale, anchoredPosition = new Vector3(0f, offsetY, 0f) })) return true;
            Debug.LogWarning(tag + "Show" + " 失败 adName=" + adName);
            return false;
        }
        if (overlay.TrySetShowingScale(adName, scale)) return true;
        Debug.LogWarning(tag + "Relayout" + " 失败 adName=" + adName);
        return false;
    }
}
