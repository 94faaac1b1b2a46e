namespace MobileAdsSdk;

/// <summary>
/// One loaded immersive ad. It owns a scene object named with <see cref="ObjectPrefix"/>: in the world a textured
/// quad with a click collider, on a canvas a rectangle with the creative's texts and a button; either way a small
/// ad-choices badge on it. A player's tap on the ad is reported through <see cref="ImmersiveAdLoader.OnAdClicked"/>,
/// as the SDK does; a house ad opens nothing and earns nothing, so it never raises a paid event by itself.
/// </summary>
public sealed class ImmersiveInGameDisplayAd
{
    public const string ObjectPrefix = "IMMERSIVEINGAMEDISPLAY";
    public const string AspectRatioQueryName = "ImmersiveInGameDisplayAd.GetAspectRatio";
    public const string ClassName = "ImmersiveInGameDisplayAd";

    /// <summary>Canvas width of a fresh canvas ad in host units; its height follows the aspect.</summary>
    public const float CanvasBaseWidth = 300f;

    private static int s_serial;

    private readonly ImmersiveAdLoader _loader;
    private readonly GameObject _go;
    private readonly Transform _badge;
    private bool _impressed;

    internal ImmersiveInGameDisplayAd(ImmersiveAdLoader loader, ImmersiveAdKind kind, AdShape aspect)
    {
        _loader = loader;
        this.kind = kind;
        var control = AdsSdkStandIn.settings;
        measuredAspect = control.measuredAspect ?? (aspect.ratio > 0f ? aspect.ratio : 1f);
        _go = new GameObject(ObjectPrefix + "_" + (kind == ImmersiveAdKind.ImmersiveCanvas ? "CANVAS" : "3D") + "_" + ++s_serial);
        _go.SetActive(false);
        var index = control.NextPosterIndex();
        creative = HouseAdCreatives.Pick(index);
        _badge = kind == ImmersiveAdKind.ImmersiveCanvas ? BuildCanvas() : Build3D(HouseAdCreatives.Poster(index, measuredAspect));
    }

    /// <summary>What this ad promotes; it keeps it for its life.</summary>
    internal HouseAdCreative creative { get; }

    public string title => creative.title;

    public ImmersiveAdKind kind { get; }
    public string adUnitId => _loader.adUnitId;
    public GameObject gameObject => _go;
    public bool isShown { get; private set; }
    public bool isDestroyed { get; private set; }
    public float measuredAspect { get; set; }
    public Material? displayMaterial { get; private set; }
    public float childLocalZOffset { get; private set; }

    public void AttachTo(Transform parent)
    {
        if (isDestroyed) return;
        _go.transform.SetParent(parent, false);
    }

    public void SetLocalPosition(Vector3 position) => _go.transform.localPosition = position;
    public void SetLocalRotation(Quaternion rotation) => _go.transform.localRotation = rotation;

    public void SetLocalScale(float scale)
    {
        if (AdsSdkStandIn.settings.scaleThrows) throw new InvalidOperationException("ad surface is gone");
        _go.transform.localScale = new Vector3(scale, scale, scale);
    }

    public void SetAnchorMin(Vector2 value) { if (rect is { } r) r.anchorMin = value; }
    public void SetAnchorMax(Vector2 value) { if (rect is { } r) r.anchorMax = value; }
    public void SetPivot(Vector2 value) { if (rect is { } r) r.pivot = value; }
    public void SetAnchoredPosition(Vector3 value) { if (rect is { } r) r.anchoredPosition3D = value; }

    /// <summary>Replaces the surface's material; false when the SDK refuses it (the default material stays).</summary>
    public bool SetDisplayMaterial(Material material)
    {
        if (AdsSdkStandIn.settings.refuseDisplayMaterial || _go.GetComponent<MeshRenderer>() is not { } renderer) return false;
        var texture = renderer.sharedMaterial?.mainTexture;
        var copy = new Material(material) { mainTexture = texture };
        renderer.sharedMaterial = copy;
        displayMaterial = material;
        return true;
    }

    public void SetChildLocalZOffset(float offset)
    {
        if (AdsSdkStandIn.settings.zOffsetThrows) throw new InvalidOperationException("badge not built");
        childLocalZOffset = offset;
        var p = _badge.localPosition;
        _badge.localPosition = new Vector3(p.X, p.Y, -offset);
    }

    public void Show()
    {
        if (isDestroyed) return;
        _go.SetActive(true);
        isShown = true;
        var delay = AdsSdkStandIn.settings.impressionDelayFrames;
        if (_impressed || delay < 0) return;
        AdsSdkStandIn.After(delay, () =>
        {
            if (_impressed || isDestroyed || !_go.activeInHierarchy) return;
            _impressed = true;
            _loader.RaiseImpression();
        });
    }

    public void Destroy()
    {
        if (AdsSdkStandIn.settings.destroyThrows) throw new InvalidOperationException("ad already released");
        if (isDestroyed) return;
        isDestroyed = true;
        isShown = false;
        Object.Destroy(_go);
    }

    public float GetAspectRatio()
    {
        if (AdsSdkStandIn.settings.measureThrows) throw new InvalidOperationException("ad not measured yet");
        return measuredAspect;
    }

    /// <summary>What a player's tap on the ad does: the SDK reports the click.</summary>
    public void SimulateClick() { if (!isDestroyed) _loader.RaiseClicked(); }

    /// <summary>A real tap on a shown ad: reported as a click while the ad shows.</summary>
    internal void OnTapped()
    {
        if (isDestroyed || !isShown || !_go.activeInHierarchy) return;
        Debug.Log("[HouseAd] click " + adUnitId + " \"" + creative.title + "\"");
        _loader.RaiseClicked();
    }

    public void SimulateImpression()
    {
        if (isDestroyed) return;
        _impressed = true;
        _loader.RaiseImpression();
    }

    public void SimulatePaid(AdValue value) { if (!isDestroyed) _loader.RaisePaid(value); }

    private RectTransform? rect => _go.GetComponent<RectTransform>();

    private Transform Build3D(Texture2D poster)
    {
        _go.AddComponent<HouseAdTap>().ad = this;
        var h = 1f;
        var w = measuredAspect;
        _go.AddComponent<MeshFilter>().sharedMesh = Quad(w, h, "ImmersiveAdSurface");
        _go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit")) { name = "ImmersiveAdDefault", mainTexture = poster };
        _go.AddComponent<BoxCollider>().size = new Vector3(w, h, 0.02f);
        var badge = new GameObject("AdChoicesBadge");
        badge.transform.SetParent(_go.transform, false);
        badge.transform.localPosition = new Vector3(w * 0.5f - 0.06f, h * 0.5f - 0.06f, -0.0002f);
        badge.AddComponent<MeshFilter>().sharedMesh = Quad(0.08f, 0.08f, "AdChoicesBadge");
        badge.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit")) { name = "AdChoicesBadge", mainTexture = HouseAdPosters.Badge() };
        return badge.transform;
    }

    private Transform BuildCanvas()
    {
        var rt = _go.AddComponent<RectTransform>();
        var size = new Vector2(CanvasBaseWidth, CanvasBaseWidth / measuredAspect);
        rt.sizeDelta = size;
        HouseAdCreatives.BuildCanvas(_go, creative, size.X, size.Y);
        _go.AddComponent<Button>().onClick += OnTapped;
        var badge = new GameObject("AdChoicesBadge");
        badge.transform.SetParent(_go.transform, false);
        var brt = badge.AddComponent<RectTransform>();
        brt.anchorMin = brt.anchorMax = Vector2.One;
        brt.pivot = Vector2.One;
        brt.sizeDelta = new Vector2(18f, 18f);
        badge.AddComponent<RawImage>().texture = HouseAdPosters.Badge();
        return badge.transform;
    }

    private static Mesh Quad(float w, float h, string name)
    {
        ReadOnlySpan<Vector2> uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        var hx = w * 0.5f;
        var hy = h * 0.5f;
        // Faces -z, toward a viewer looking along +z, the side the badge sits on.
        return new MeshBuilder().Polygon([new(-hx, -hy, 0f), new(-hx, hy, 0f), new(hx, hy, 0f), new(hx, -hy, 0f)], Vector3.UnitZ, uv).ToMesh(name);
    }
}
