namespace Quarrion.UI;

/// <summary>
/// Redraws a set of 2D textures as a background on a canvas behind every 2D item, so an overlay ad can sit between
/// the background and the rest; the 2D layer stops drawing the textures it took over.
/// </summary>
public sealed class GuiBackgroundOverlay : Behaviour, IScreenRelayout
{
    public const int SortingOrder = -10;

    public Canvas? canvas;

    [NonCloned] private readonly List<(GUITexture item, RectTransform piece)> _pieces = new();

    public void Show(GameObject?[] roots)
    {
        if (canvas == null) Create(roots);
        canvas!.gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (canvas != null) canvas.gameObject.SetActive(false);
    }

    /// <summary>The pieces are placed in screen pixels, so a resized window places them again from their items.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        foreach (var (item, piece) in _pieces)
            if (item != null && piece != null) place(piece, item);
    }

    protected override void OnDestroy()
    {
        if (canvas != null) Destroy(canvas.gameObject);
    }

    private void Create(GameObject?[] roots)
    {
        var go = new GameObject(name + "Background");
        canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        var items = new List<GUITexture>();
        foreach (var root in roots)
            if (root != null) items.AddRange(root.GetComponentsInChildren<GUITexture>(true));
        items.Sort(static (a, b) => a.transform.position.Z.CompareTo(b.transform.position.Z));
        foreach (var item in items) _pieces.Add((item, AddPiece(go.transform, item)));
    }

    private static RectTransform AddPiece(Transform parent, GUITexture item)
    {
        if (item.GetComponent<MyImage>() is { } image) image.enabled = false;
        item.enabled = false;
        var piece = new GameObject(item.gameObject.name);
        piece.transform.SetParent(parent, false);
        var rt = piece.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        place(rt, item);
        var inset = item.pixelInset;
        var flipX = inset.width < 0f;
        var flipY = inset.height < 0f;
        var raw = piece.AddComponent<RawImage>();
        raw.texture = item.texture;
        raw.color = item.color * 2f;
        raw.raycastTarget = false;
        if (flipX || flipY) raw.uvRect = new Rect(flipX ? 1f : 0f, flipY ? 1f : 0f, flipX ? -1f : 1f, flipY ? -1f : 1f);
        return rt;
    }

    private static void place(RectTransform rt, GUITexture item)
    {
        var inset = item.pixelInset;
        var p = item.transform.position;
        float W = Screen.width, H = Screen.height;
        var flipX = inset.width < 0f;
        var flipY = inset.height < 0f;
        rt.anchoredPosition = new Vector2(inset.x + p.X * W + (flipX ? inset.width : 0f), inset.y + p.Y * H + (flipY ? inset.height : 0f));
        rt.sizeDelta = new Vector2(MathF.Abs(inset.width), MathF.Abs(inset.height));
    }
}
