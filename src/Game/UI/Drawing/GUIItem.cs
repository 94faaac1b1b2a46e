namespace Quarrion.UI;

/// <summary>
/// A 2D item drawn by the cameras' <see cref="GUILayer"/>s: its position is an anchor in viewport fractions and its
/// own fields say what to draw. Items keep themselves filed with the layers whose cameras render their scene layer.
/// </summary>
public abstract class GUIItem : Behaviour
{
    /// <summary>The scene layer the item is filed under; -1 before it was first filed.</summary>
    public int _lastLayer = -1;

    /// <summary>
    /// The design scale (screen / 800 x 480) the item's pixels are laid out at; zero for an item whose pixels stay
    /// put whatever the window. A window resize lays every noted item out again from it (<see cref="relayout"/>).
    /// </summary>
    public Vector2 layoutScale;

    /// <summary>The item is laid out by the screen height alone, on both axes, so it keeps its shape on any aspect.</summary>
    public bool layoutByHeight;

    /// <summary>Notes that the item's pixels were just laid out at <paramref name="scale"/> (per axis, or the height's on both).</summary>
    public void noteLayout(Vector2 scale, bool byHeight = false)
    {
        layoutByHeight = byHeight;
        layoutScale = byHeight ? new Vector2(scale.Y, scale.Y) : scale;
    }

    /// <summary>The scale the item's pixels are at; zero when they do not follow the screen.</summary>
    public static Vector2 targetScale(bool byHeight) =>
        byHeight ? new Vector2(MyScreen.screenScale.Y, MyScreen.screenScale.Y) : MyScreen.screenScale;

    /// <summary>Lays the item's pixels out again for the current design scale; nothing for an item never laid out for the screen.</summary>
    public void relayout()
    {
        if (layoutScale.X <= 0f || layoutScale.Y <= 0f) return;
        var target = targetScale(layoutByHeight);
        if (target == layoutScale || target.X <= 0f || target.Y <= 0f) return;
        var from = layoutScale;
        layoutScale = target;
        rescale(from, target);
    }

    /// <summary>Moves the item's pixel geometry from scale <paramref name="from"/> to <paramref name="to"/>.</summary>
    protected abstract void rescale(Vector2 from, Vector2 to);

    protected override void OnEnable()
    {
        GUILayer.AddGUIItem(this);
        _lastLayer = gameObject.layer;
    }

    protected override void OnDisable() => GUILayer.RemoveGUIItem(this);

    protected override void OnDestroy() => GUILayer.RemoveGUIItem(this);

    protected override void Update()
    {
        // An item moved to another scene layer is filed again, so cameras that no longer render it stop drawing it.
        if (gameObject.layer == _lastLayer) return;
        GUILayer.RemoveGUIItem(this);
        GUILayer.AddGUIItem(this);
        _lastLayer = gameObject.layer;
    }

    /// <summary>Draws the item into the current drawing group, which is <paramref name="realScreenWidth"/> x <paramref name="realScreenHeight"/> pixels.</summary>
    public abstract void Draw(float realScreenWidth, float realScreenHeight);
}
