/*
 * Runs the life of one ad from taking it out of the inventory to destroying it. Update either
 * polls for a first ad or, once one is held, counts show time and asks whether to swap it; both
 * paths end in BindAndShow, which lets go of the previous ad, then attaches, poses, shows and
 * registers the new one. DestroyOwnedAd is the matching exit and resets the per-ad fields.
 * LateUpdate copies alpha from the source to the materials cached at binding. With ads switched
 * off nothing new is taken or swapped here, but an ad already held stays.
 */
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// A place in the 3D world that owns at most one immersive ad: takes a ready ad by name, hangs it under itself in a
/// fixed pose, shows it, registers itself as an ad root, passes the ad's events on to scene-set handlers, and swaps
/// the ad when the inventory's replacement policy says so. A disabled anchor keeps its ad; only destruction lets go.
/// </summary>
public class ImmersiveAdAnchor : Behaviour, IImmersiveAdEventReceiver
{
    public const string AdObjectPrefix = ImmersiveInGameDisplayAd.ObjectPrefix;

    private static readonly int ColorId = Shader.PropertyToID("_Color");

    public string adName = "";
    public float adScale = 1f;
    public Vector3 adLocalPosition;
    public Vector3 adLocalEulerAngles;
    public float childLocalZOffset = 0.0002f;
    public bool takeOnEnable = true;
    /// <summary>
    /// Seconds between attempts to take an ad while none is held; zero or a negative value turns
    /// polling off.
    /// </summary>
    public float waitPollInterval = 0.5f;
    public string adLayerName = "";
    public Camera? measureCamera;
    public Material? adDisplayMaterial;
    public ImmersiveAdAlphaSourceBehaviour? alphaSource;
    public bool syncAlphaToChildren;
    public Action? onAdImpression;
    public Action? onAdClicked;
    public AdValueCorvaneEvent onAdPaidEvent = new();

    [NonCloned] public Transform? adTransform;
    [NonCloned] private ImmersiveInGameDisplayAd? _ad;
    [NonCloned] private float _waitTimer;
    [NonCloned] private readonly List<Material> _adAlphaMaterials = new(4);
    /// <summary>
    /// Minus one stands for no alpha applied since binding, so the first value in the range 0 to 1
    /// differs from it and is written.
    /// </summary>
    [NonCloned] private float _lastAppliedAlpha = -1f;
    [NonCloned] private MeshRenderer? _adRenderer;
    [NonCloned] private float _shownAtRealtime = -1f;
    [NonCloned] private float _showSeconds;
    [NonCloned] private bool _clicked;

    public ImmersiveInGameDisplayAd? Ad => _ad;
    public bool HasAd => _ad is not null;

    public bool IsShowing() => _ad is not null && enabled && gameObject.activeInHierarchy;

    /// <summary>
    /// Also true without an owned ad if the inventory has one ready under this name. Nothing is
    /// taken by asking, so a later take can still come back empty.
    /// </summary>
    public bool IsAdValid()
    {
        if (!FernwickAds.AdsEnabled) return false;
        if (_ad is not null) return true;
        return !string.IsNullOrEmpty(adName) && ImmersiveAdInventory.Instance() is { } inventory && inventory.IsReady(adName);
    }

    protected override void OnEnable()
    {
        if (_ad is not null) Refresh();
        else if (takeOnEnable) TryTakeAndShow();
    }

    protected override void Update()
    {
        if (_ad is not null)
        {
            // Unscaled time keeps counting while the game's time scale is zero, whereas the poll
            // timer below uses scaled time and stops with it.
            _showSeconds += Time.unscaledDeltaTime;
            TryReplaceIfNeeded(false);
            return;
        }
        if (!takeOnEnable || !(waitPollInterval > 0f)) return;
        _waitTimer -= Time.deltaTime;
        if (_waitTimer > 0f) return;
        _waitTimer = waitPollInterval;
        TryTakeAndShow();
    }

    protected override void LateUpdate() => SyncAlpha();

    protected override void OnDestroy() => DestroyOwnedAd();

    public bool TryTakeAndShow()
    {
        if (!FernwickAds.AdsEnabled) return false;
        if (_ad is not null) return Refresh();
        if (string.IsNullOrEmpty(adName) || ImmersiveAdInventory.Instance() is not { } inventory) return false;
        var ad = inventory.Take(adName, this);
        if (ad is null) return false;
        BindAndShow(ad);
        return true;
    }

    /// <summary>
    /// Refresh and TryTakeAndShow call each other, yet this cannot loop: each passes on only in the
    /// state the other handles itself. True means a new ad was bound; keeping the current one gives
    /// false.
    /// </summary>
    public bool Refresh()
    {
        if (!FernwickAds.AdsEnabled) return false;
        if (_ad is null) return TryTakeAndShow();
        ApplyMeasureCamera();
        return TryReplaceIfNeeded(true);
    }

    public bool TryReplaceIfNeeded(bool isNextShow)
    {
        if (!FernwickAds.AdsEnabled || _ad is null || string.IsNullOrEmpty(adName)) return false;
        if (ImmersiveAdInventory.Instance() is not { } inventory) return false;
        // Copied because BindAndShow clears the field, and the log line below still needs the old
        // value.
        var clicked = _clicked;
        // The policy's consent and a ready substitute are both required before Take, so the
        // current ad stays until another one is in hand.
        if (!inventory.ShouldReplaceShowingAd(clicked, _shownAtRealtime, isNextShow, _showSeconds) || !inventory.IsReady(adName)) return false;
        var ad = inventory.Take(adName, this);
        if (ad is null) return false;
        BindAndShow(ad);
        Debug.Log("[ImmersiveAdAnchor] Replaced adName=" + adName + " clicked=" + Bool(clicked) + " isNextShow=" + Bool(isNextShow));
        return true;
    }

    public void HideShowingAd() => DestroyOwnedAd();

    public void DestroyOwnedAd()
    {
        if (_ad is not { } ad) return;
        // The fields are cleared before the calls to other objects, so a nested call returns at
        // the check above and the ad is not destroyed twice.
        _ad = null;
        adTransform = null;
        _adAlphaMaterials.Clear();
        _adRenderer = null;
        _clicked = false;
        _lastAppliedAlpha = -1f;
        _shownAtRealtime = -1f;
        _showSeconds = 0f;
        ImmersiveInGameAdMgr.Instance()?.UnregisterAd(gameObject);
        ImmersiveAdInventory.Instance()?.NotifyAdDestroyed(ad);
        try
        {
            ad.Destroy();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[ImmersiveAdAnchor] Destroy: " + e.Message);
            // One the SDK failed to release must at least stop drawing.
            if (!ad.isDestroyed && ad.gameObject) ad.gameObject.SetActive(false);
        }
    }

    private void BindAndShow(ImmersiveInGameDisplayAd? ad)
    {
        if (ad is null) return;
        // This must come before the assignment: DestroyOwnedAd works on _ad, so run afterwards it
        // would destroy the new ad.
        DestroyOwnedAd();
        _ad = ad;
        _clicked = false;
        ad.AttachTo(transform);
        ApplyMeasureCamera();
        // Needs the child created by attaching, and ApplyAdLocalTransform in turn works on the
        // transform found here.
        CacheAdTransform();
        ApplyAdLocalTransform();
        if (adDisplayMaterial is { } material && !ad.SetDisplayMaterial(material))
            Debug.LogWarning("[ImmersiveAdAnchor] SetMaterial failed adName=" + adName + " material=" + material.name);
        ApplyAdLayer();
        ad.Show();
        // A failed offset is only logged, so the material cache, the registration and the show
        // time below are still set up.
        try
        {
            ad.SetChildLocalZOffset(Math.Clamp(childLocalZOffset, 0f, 1f));
        }
        catch (Exception e)
        {
            Debug.LogWarning("[ImmersiveAdAnchor] SetChildLocalZOffset failed adName=" + adName + " " + e.Message);
        }
        CacheAdMaterial();
        ImmersiveInGameAdMgr.Instance()?.RegisterAd(gameObject);
        _shownAtRealtime = ImmersiveAdInventory.realtime();
        _showSeconds = 0f;
        var line = "[ImmersiveAdAnchor] Show adName=" + adName;
        if (measureCamera != null) line += " camera=" + measureCamera!.name;
        if (adDisplayMaterial != null) line += " material=" + adDisplayMaterial!.name;
        Debug.Log(line);
    }

    private void ApplyMeasureCamera()
    {
        if (measureCamera != null && ImmersiveInGameAdMgr.Instance() is { } mgr) mgr.SetMeasureCamera(measureCamera);
    }

    private void CacheAdTransform()
    {
        adTransform = null;
        Transform? last = null;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            last = child;
            // With several matching children the last one wins. If none has the prefix, the
            // anchor's last child is used, and without children the field stays null.
            if (child.gameObject.name.StartsWith(AdObjectPrefix, StringComparison.Ordinal)) adTransform = child;
        }
        adTransform ??= last;
    }

    private void ApplyAdLocalTransform()
    {
        if (_ad is not { } ad) return;
        var wanted = Quaternion.Euler(adLocalEulerAngles.X, adLocalEulerAngles.Y, adLocalEulerAngles.Z);
        ad.SetLocalPosition(adLocalPosition);
        ad.SetLocalRotation(wanted);
        if (adTransform == null) CacheAdTransform();
        if (adTransform is not { } t) return;
        var scale = new Vector3(adScale, adScale, adScale);
        // The pose set through the ad is checked on the transform and written again only on a real
        // difference. A squared length of about 1e-10 is a distance of 0.00001 units, and a dot
        // product of 0.999999 is a turn of about 0.16 degrees.
        if ((t.localScale - scale).LengthSquared() >= 9.9999994e-11f) t.localScale = scale;
        if ((t.localPosition - adLocalPosition).LengthSquared() >= 9.9999994e-11f) t.localPosition = adLocalPosition;
        if (Quaternion.Dot(t.localRotation, wanted) <= 0.999999f) t.localRotation = wanted;
    }

    private void ApplyAdLayer()
    {
        if (string.IsNullOrEmpty(adLayerName)) return;
        var layer = LayerMask.NameToLayer(adLayerName);
        // An unknown layer name gives a negative number, and the objects then keep the layer they
        // have.
        if (layer < 0) return;
        for (var i = 0; i < transform.childCount; i++) SetLayerRecursively(transform.GetChild(i), layer);
    }

    private static void SetLayerRecursively(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (var i = 0; i < node.childCount; i++) SetLayerRecursively(node.GetChild(i), layer);
    }

    private void CacheAdMaterial()
    {
        _adRenderer = null;
        _adAlphaMaterials.Clear();
        _lastAppliedAlpha = -1f;
        var root = adTransform != null ? adTransform! : transform;
        // With the flag set, each renderer under the root, inactive ones included, contributes its
        // material; otherwise a single renderer does.
        if (syncAlphaToChildren)
        {
            foreach (var renderer in root.gameObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (renderer == null || renderer.material is not { } m) continue;
                _adAlphaMaterials.Add(m);
                _adRenderer ??= renderer;
            }
            return;
        }
        var first = root.gameObject.GetComponentInChildren<MeshRenderer>(true);
        // The ad's root may hold no renderer, so the search widens to the whole anchor, unless the
        // root already is the anchor.
        if (first is null && !ReferenceEquals(root, transform)) first = GetComponentInChildren<MeshRenderer>(true);
        if (first is null || first.material is not { } single) return;
        _adRenderer = first;
        _adAlphaMaterials.Add(single);
    }

    private void SyncAlpha()
    {
        if (alphaSource == null || _adAlphaMaterials.Count == 0) return;
        var alpha = 0f;
        if (!alphaSource!.TryGetAlpha(ref alpha)) return;
        // The source is asked each frame, but the materials are touched only when its answer has
        // changed.
        if (ImmersiveFloat.Approximately(alpha, _lastAppliedAlpha)) return;
        _lastAppliedAlpha = alpha;
        foreach (var material in _adAlphaMaterials)
        {
            // A material without the colour property is skipped; the others keep their own red,
            // green and blue and change only in alpha.
            if (material == null || !material.HasProperty(ColorId)) continue;
            var c = material.GetColor(ColorId);
            material.SetColor(ColorId, new Color(c.r, c.g, c.b, alpha));
        }
    }

    public virtual void OnAdImpression()
    {
        Debug.Log("[ImmersiveAdAnchor] OnAdImpression adName=" + adName);
        onAdImpression?.Invoke();
    }

    public virtual void OnAdClicked()
    {
        // Kept until the next bind or destroy, because TryReplaceIfNeeded passes the click to the
        // replacement policy.
        _clicked = true;
        Debug.Log("[ImmersiveAdAnchor] OnAdClicked adName=" + adName);
        onAdClicked?.Invoke();
    }

    public virtual void OnAdPaidEvent(AdValue? value)
    {
        Debug.Log("[ImmersiveAdAnchor] OnAdPaidEvent adName=" + adName + (value is null ? "" : " " + value));
        onAdPaidEvent.Invoke(value);
    }

    private static string Bool(bool value) => value ? "True" : "False";
}
