/*
 * Holds at most one ad per slot name and moves it between held, showing and destroyed. Awake
 * indexes the configured slots; Show resolves the layout, reuses the held ad or takes one from the
 * inventory, and Present attaches, scales and activates it. Update counts showing time and swaps
 * ads when the inventory's policy asks for it and another is ready. The Runtime entry of a name
 * carries the state these paths share, and the ad's event receiver writes clicks into the same
 * entry.
 */
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// Shows immersive ads as flat overlays inside canvas hosts, one per slot name. <see cref="Close"/> only hides: the
/// ad stays held and shows again on the next <see cref="Show(string, OverlayShowParams?)"/> unless the replacement
/// policy asks for a fresh one. A showing ad is swapped by itself when the policy says so. Survives scene loads.
/// </summary>
public sealed class ImmersiveOverlayMgr : Behaviour
{
    public const float AdReferenceSize = 300f;

    private static ImmersiveOverlayMgr? g_Instance;

    public List<OverlaySlot> slots = new();

    /// <summary>
    /// Filled from the public list in Awake, so later edits to that list do not reach Show. Names
    /// are case-sensitive.
    /// </summary>
    [NonCloned] private readonly Dictionary<string, OverlaySlot> _slots = new(StringComparer.Ordinal);
    /// <summary>
    /// Entries appear on the first Show of a name and stay until OnDestroy, so an entry alone does
    /// not mean an ad is held; check its Ad.
    /// </summary>
    [NonCloned] private readonly Dictionary<string, Runtime> _runtime = new(StringComparer.Ordinal);
    /// <summary>
    /// True only for the instance that won in Awake, so a rejected duplicate skips the teardown in
    /// OnDestroy.
    /// </summary>
    [NonCloned] private bool _accepted;

    /// <summary>What one slot name holds and how it is laid out.</summary>
    public sealed class Runtime
    {
        public ImmersiveInGameDisplayAd? Ad;
        public GameObject? AdGo;
        /// <summary>
        /// Time this ad was first presented; negative means not yet, which tells Present to stamp
        /// it.
        /// </summary>
        public float ShownAtRealtime = -1f;
        /// <summary>
        /// Adds up only while the ad is showing, and carries on after a Close and a new Show of the
        /// same ad.
        /// </summary>
        public float ShowSeconds;
        public bool IsShowing;
        public bool Clicked;
        /// <summary>
        /// Kept with the anchors below so that an automatic swap presents the new ad with the
        /// layout of the one it replaces.
        /// </summary>
        public float AppliedScale = 1f;
        public Vector2 AnchorMin;
        public Vector2 AnchorMax;
        public Vector2 Pivot;
        public Vector3 AnchoredPos;
        public OverlayAdReceiver? Receiver;
    }

    /// <summary>
    /// Turns an instance that tests false into a real null, so callers can rely on "is null" and
    /// "?.".
    /// </summary>
    public static ImmersiveOverlayMgr? Instance() => g_Instance ? g_Instance : null;

    /// <summary>
    /// Scale 1 stands for 300 units, so a target of 450 gives 1.5.
    /// </summary>
    public static float ScaleForTargetSize(float targetSize) => targetSize <= 0f ? 1f : targetSize / AdReferenceSize;

    protected override void Awake()
    {
        if (Instance() is { } existing && !ReferenceEquals(existing, this))
        {
            // Removes just this component; the game object and whatever else it carries stay.
            Destroy(this);
            return;
        }
        g_Instance = this;
        _accepted = true;
        DontDestroyOnLoad(gameObject);
        _slots.Clear();
        foreach (var slot in slots)
        {
            if (slot is null || string.IsNullOrEmpty(slot.adName) || slot.host == null) continue;
            _slots[slot.adName] = slot;
        }
    }

    protected override void OnDestroy()
    {
        if (!_accepted) return;
        foreach (var rt in _runtime.Values) DestroyHeldAd(rt);
        _runtime.Clear();
        if (ReferenceEquals(g_Instance, this)) g_Instance = null;
    }

    /// <summary>
    /// A held ad counts as ready even while hidden or already showing, because Show can present it
    /// again without the inventory.
    /// </summary>
    public bool IsReady(string adName)
    {
        if (adName is not null && _runtime.TryGetValue(adName, out var rt) && rt.Ad is not null) return true;
        return adName is not null && ImmersiveAdInventory.Instance() is { } inventory && inventory.IsReady(adName);
    }

    public bool IsShowing(string adName) => adName is not null && _runtime.TryGetValue(adName, out var rt) && rt.IsShowing;

    public bool Show(string adName) => Show(adName, (OverlayShowParams?)null);

    public bool Show(string adName, float scale) => Show(adName, new OverlayShowParams { scale = scale });

    public bool Show(string adName, OverlayShowParams? layout)
    {
        if (!FernwickAds.AdsEnabled)
        {
            Debug.Log("[ImmersiveOverlayMgr] Show 跳过：AdsEnabled=false adName=" + adName);
            return false;
        }
        if (adName is null || !_slots.TryGetValue(adName, out var slot))
        {
            Debug.LogWarning("[ImmersiveOverlayMgr] 未配置 slot: " + adName);
            return false;
        }
        var inventory = ImmersiveAdInventory.Instance();
        if (inventory is null || !inventory.TryGetConfig(adName, out var config) || config!.adType != ImmersiveAdType.UI_VESSIK)
        {
            Debug.LogWarning("[ImmersiveOverlayMgr] Inventory 无 UI_VESSIK: " + adName);
            return false;
        }
        if (!_runtime.TryGetValue(adName, out var rt))
        {
            rt = new Runtime();
            _runtime[adName] = rt;
        }
        // Done before the reuse decision, so an ad that is already held also takes on the layout
        // of this call.
        ResolveLayout(slot, rt, layout);
        if (rt.Ad is not null)
        {
            // The held ad is given up only if the policy wants it replaced and the inventory
            // reports another ready; otherwise it is presented again.
            if (!inventory.ShouldReplaceShowingAd(rt.Clicked, rt.ShownAtRealtime, true, rt.ShowSeconds) || !inventory.IsReady(adName))
                return Present(slot, rt);
            DestroyHeldAd(rt);
        }
        EnsureReceiver(adName, rt);
        // The receiver has to exist before Take, which is handed it for the ad's events. If Take
        // yields nothing the slot stays empty, and a later Show tries again.
        rt.Ad = inventory.Take(adName, rt.Receiver);
        rt.AdGo = null;
        rt.ShownAtRealtime = -1f;
        rt.ShowSeconds = 0f;
        rt.Clicked = false;
        if (rt.Ad is null)
        {
            Debug.LogWarning("[ImmersiveOverlayMgr] Take 失败: " + adName);
            return false;
        }
        return Present(slot, rt);
    }

    /// <summary>
    /// Click flag, first-shown time and showing time are left alone, so the next Show judges the
    /// same ad by its whole history.
    /// </summary>
    public void Close(string adName)
    {
        if (adName is null || !_runtime.TryGetValue(adName, out var rt) || rt.Ad is null) return;
        rt.AdGo = AdObject(rt.Ad);
        if (rt.AdGo != null) rt.AdGo!.SetActive(false);
        rt.IsShowing = false;
    }

    public void CloseAll()
    {
        // Close changes fields of an entry but not the dictionary, so calling it during the
        // enumeration is allowed.
        foreach (var (name, rt) in _runtime)
            if (rt.IsShowing) Close(name);
    }

    public bool TrySetShowingScale(string adName, float scale)
    {
        if (string.IsNullOrEmpty(adName) || !_runtime.TryGetValue(adName, out var rt) || rt.Ad is null || !rt.IsShowing) return false;
        if (!(scale > 0f)) scale = 1f;
        // Stored before the SDK call, so a later Present uses this scale even if the call throws.
        rt.AppliedScale = scale;
        try
        {
            rt.Ad.SetLocalScale(scale);
        }
        catch (Exception e)
        {
            Debug.LogWarning("[ImmersiveOverlayMgr] SetLocalScale failed adName=" + adName + " " + e.Message);
            return false;
        }
        return true;
    }

    public bool TryGetAdRectTransform(string adName, out RectTransform? rect)
    {
        rect = null;
        if (string.IsNullOrEmpty(adName)) return false;
        if (_runtime.TryGetValue(adName, out var rt) && rt.Ad is not null)
        {
            rt.AdGo = AdObject(rt.Ad);
            if (rt.AdGo != null && rt.AdGo!.GetComponent<RectTransform>() is { } own)
            {
                rect = own;
                return true;
            }
        }
        // With no usable object held, the inventory's ready ad is measured instead; this lets a
        // layout compute its scale before the first Show.
        return ImmersiveAdInventory.Instance() is { } inventory && inventory.TryGetReadyAdRectTransform(adName, out rect);
    }

    public bool TryGetAdAspectRatio(string adName, out float aspectRatio)
    {
        aspectRatio = 0f;
        if (string.IsNullOrEmpty(adName)) return false;
        // A held ad's answer is final: if its query throws or gives no positive ratio, the
        // inventory is not asked.
        if (_runtime.TryGetValue(adName, out var rt) && rt.Ad is { } ad)
        {
            try
            {
                aspectRatio = ad.GetAspectRatio();
            }
            catch (Exception e)
            {
                Debug.LogWarning("[ImmersiveOverlayMgr] " + ImmersiveInGameDisplayAd.AspectRatioQueryName + " failed adName=" + adName + " " + e.Message);
                aspectRatio = 0f;
                return false;
            }
            return aspectRatio > 0f;
        }
        return ImmersiveAdInventory.Instance() is { } inventory && inventory.TryGetReadyAdAspectRatio(adName, out aspectRatio);
    }

    protected override void Update()
    {
        if (!FernwickAds.AdsEnabled || ImmersiveAdInventory.Instance() is not { } inventory) return;
        foreach (var (name, rt) in _runtime)
        {
            if (!rt.IsShowing || rt.Ad is null) continue;
            rt.ShowSeconds += Time.unscaledDeltaTime;
            if (!_slots.TryGetValue(name, out var slot)) continue;
            if (!inventory.ShouldReplaceShowingAd(rt.Clicked, rt.ShownAtRealtime, false, rt.ShowSeconds) || !inventory.IsReady(name)) continue;
            EnsureReceiver(name, rt);
            // Taken before the old ad is destroyed, so a failed Take leaves the current one on
            // screen and the next frame tries again.
            var fresh = inventory.Take(name, rt.Receiver);
            if (fresh is null) continue;
            DestroyHeldAd(rt);
            rt.Ad = fresh;
            rt.AdGo = null;
            rt.Clicked = false;
            rt.ShownAtRealtime = -1f;
            rt.ShowSeconds = 0f;
            Present(slot, rt);
            Debug.Log("[ImmersiveOverlayMgr] Auto-replaced adName=" + name);
        }
    }

    private static void ResolveLayout(OverlaySlot slot, Runtime rt, OverlayShowParams? layout)
    {
        rt.AnchorMin = layout?.anchorMin ?? slot.adAnchorMin;
        rt.AnchorMax = layout?.anchorMax ?? slot.adAnchorMax;
        rt.Pivot = layout?.pivot ?? slot.adPivot;
        rt.AnchoredPos = layout?.anchoredPosition ?? slot.adAnchoredPosition;
        // Only an unset scale falls back to the slot's. An explicit 0 becomes 1 even when the slot
        // says 2.
        var scale = layout?.scale ?? slot.adScale;
        rt.AppliedScale = scale > 0f ? scale : 1f;
    }

    private static void EnsureReceiver(string adName, Runtime rt)
    {
        // One receiver serves the slot for all its ads, so it is created once and then pointed at
        // the current entry.
        rt.Receiver ??= new OverlayAdReceiver(adName, rt);
        rt.Receiver.AdName = adName;
        rt.Receiver.Rt = rt;
    }

    private static bool Present(OverlaySlot slot, Runtime rt)
    {
        if (rt.Ad is not { } ad || slot.host is not { } host) return false;
        host.gameObject.SetActive(true);
        ad.AttachTo(host.transform);
        ad.SetAnchorMin(rt.AnchorMin);
        ad.SetAnchorMax(rt.AnchorMax);
        ad.SetPivot(rt.Pivot);
        ad.SetAnchoredPosition(rt.AnchoredPos);
        // The ad's own object: a replaced ad may still sit under the host until the end of the frame.
        rt.AdGo = AdObject(ad);
        try
        {
            ad.SetLocalScale(rt.AppliedScale);
            rt.AdGo?.SetActive(true);
            ad.Show();
            // Set again after Show, so AppliedScale is the final word even if showing the ad
            // changes its scale.
            ad.SetLocalScale(rt.AppliedScale);
        }
        catch (Exception e)
        {
            // An ad that cannot be sized would show at a size nobody chose, over whatever lies there: it stays hidden.
            Debug.LogWarning("[ImmersiveOverlayMgr] SetLocalScale failed adName=" + slot.adName + " " + e.Message);
            // The ad stays held though hidden, so a later Show can present it again; Update passes
            // over it meanwhile.
            rt.AdGo?.SetActive(false);
            rt.IsShowing = false;
            return false;
        }
        rt.IsShowing = true;
        // Stamped on the first presentation only; showing the same ad again after Close keeps the
        // old time.
        if (rt.ShownAtRealtime < 0f) rt.ShownAtRealtime = ImmersiveAdInventory.realtime();
        return true;
    }

    private void DestroyHeldAd(Runtime rt)
    {
        if (rt.Ad is not { } ad) return;
        // The entry is cleared before the inventory is told and the SDK is called, so an exception
        // from Destroy cannot leave a dead ad in the slot.
        rt.Ad = null;
        rt.AdGo = null;
        rt.IsShowing = false;
        ImmersiveAdInventory.Instance()?.NotifyAdDestroyed(ad);
        try
        {
            ad.Destroy();
        }
        catch (Exception e)
        {
            // The slot forgets the ad either way; one the SDK failed to release must at least stop drawing.
            Debug.LogWarning("[ImmersiveOverlayMgr] Destroy failed: " + e.Message);
            if (!ad.isDestroyed && ad.gameObject) ad.gameObject.SetActive(false);
        }
    }

    /// <summary>The scene object of a held ad; none once it was released.</summary>
    private static GameObject? AdObject(ImmersiveInGameDisplayAd ad) => ad.isDestroyed ? null : ad.gameObject;

    /// <summary>
    /// Prefers the first child whose name has the ad prefix, and falls back to the first child of
    /// any name; null for no host or an empty one.
    /// </summary>
    public static GameObject? FindAdGo(RectTransform? host)
    {
        if (host == null) return null;
        var t = host!.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.name.StartsWith(ImmersiveInGameDisplayAd.ObjectPrefix, StringComparison.Ordinal)) return child.gameObject;
        }
        return t.childCount > 0 ? t.GetChild(0).gameObject : null;
    }

    internal static void ResetForNextHost() => g_Instance = null;
}
