namespace Quarrion.UI;

/// <summary>
/// Draws the 2D items of the scene layers its camera renders, inside the camera's viewport, back to front by their
/// local z. Cameras with greater depth draw their items over those of cameras behind them.
/// </summary>
public sealed class GUILayer : Behaviour
{
    public static readonly Dictionary<GUILayer, HashSet<GUIItem>> _allGUILayerDict = new();

    /// <summary>All layers draw only while this is set; the full-screen ad panel clears it while it shows.</summary>
    public static bool renderEnabled = true;

    public int _lastCullingMask = -1;

    [NonCloned] public readonly List<GUIItem> _sortList = new();

    private Camera? layerCamera => GetComponent<Camera>();

    public static void AddGUIItem(GUIItem item)
    {
        foreach (var layer in _allGUILayerDict.Keys) TryAddGUIItemToLayer(item, layer);
    }

    public static void RemoveGUIItem(GUIItem item)
    {
        foreach (var set in _allGUILayerDict.Values) set.Remove(item);
    }

    public static void TryAddGUIItemToLayer(GUIItem item, GUILayer layer)
    {
        if (!_allGUILayerDict.TryGetValue(layer, out var set)) return;
        var cam = layer.layerCamera;
        if (cam is null) return;
        if ((cam.cullingMask & (1 << item.gameObject.layer)) != 0) set.Add(item);
    }

    /// <summary>Drawing depth of a camera's items: lower draws on top.</summary>
    public static int DepthOf(Camera cam) => Math.Max(0, 100 - (int)MathF.Round(cam.depth, MidpointRounding.ToEven));

    public void ResetLayerItems()
    {
        if (!_allGUILayerDict.TryGetValue(this, out var set)) return;
        set.Clear();
        foreach (var item in FindObjectsOfType<GUIItem>(true)) TryAddGUIItemToLayer(item, this);
    }

    protected override void OnEnable()
    {
        _allGUILayerDict[this] = new HashSet<GUIItem>();
        _lastCullingMask = layerCamera?.cullingMask ?? -1;
        ResetLayerItems();
    }

    protected override void OnDisable() => _allGUILayerDict.Remove(this);

    protected override void OnDestroy() => _allGUILayerDict.Remove(this);

    protected override void Update()
    {
        var cam = layerCamera;
        if (cam is null || cam.cullingMask == _lastCullingMask) return;
        _lastCullingMask = cam.cullingMask;
        ResetLayerItems();
    }

    protected override void OnGUI()
    {
        if (Event.current.type != EventType.Repaint || !renderEnabled) return;
        var cam = layerCamera;
        // A switched-off camera shows nothing, its 2D items included.
        if (cam is null || !cam.isActiveAndEnabled || !_allGUILayerDict.TryGetValue(this, out var set)) return;
        GUI.depth = DepthOf(cam);
        // A run nobody looks at keeps the layer's depth (input order follows it) but lays out no items.
        if (RenderPipeline.visibilityOnly) return;
        float W = Screen.width, H = Screen.height;
        var r = cam.rect;
        var pw = MathF.Round(r.width * W, MidpointRounding.ToEven);
        var ph = MathF.Round(r.height * H, MidpointRounding.ToEven);
        GUI.BeginGroup(new Rect(r.x * W, (1f - (r.y + r.height)) * H, pw, ph));
        // Last frame's order stands while the same items are registered; it is sorted again only if a z moved.
        if (!holdsExactly(_sortList, set))
        {
            _sortList.Clear();
            _sortList.AddRange(set);
        }
        SortByDepth(_sortList);
        foreach (var item in _sortList) item.Draw(pw, ph);
        GUI.EndGroup();
    }

    // Creation order breaks ties, so items of equal z draw the same way every frame.
    private static readonly Comparison<GUIItem> s_byDepth = static (a, b) =>
    {
        var za = a.transform.localPosition.Z;
        var zb = b.transform.localPosition.Z;
        return za != zb ? za.CompareTo(zb) : a.GetInstanceID().CompareTo(b.GetInstanceID());
    };

    private static bool holdsExactly(List<GUIItem> list, HashSet<GUIItem> set)
    {
        if (list.Count != set.Count) return false;
        foreach (var item in list)
            if (!set.Contains(item)) return false;
        return true;
    }

    /// <summary>Sorts by z; most frames nothing moved and the items come in drawing order already.</summary>
    private static void SortByDepth(List<GUIItem> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            if (s_byDepth(items[i - 1], items[i]) <= 0) continue;
            items.Sort(s_byDepth);
            return;
        }
    }
}
