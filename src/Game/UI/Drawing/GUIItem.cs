namespace Quarrion.UI;

/// <summary>
/// A 2D item drawn by the cameras' <see cref="GUILayer"/>s: its position is an anchor in viewport fractions and its
/// own fields say what to draw. Items keep themselves filed with the layers whose cameras render their scene layer.
/// </summary>
public abstract class GUIItem : Behaviour
{
    /// <summary>The scene layer the item is filed under; -1 before it was first filed.</summary>
    public int _lastLayer = -1;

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
