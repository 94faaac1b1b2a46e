namespace Quarrion.UI;

/// <summary>
/// A component that keeps screen pixels of its own beyond its 2D items (a bar's full length, a grab area, a pointing
/// position) and works them out again when the window is resized, after every 2D item and widget has followed.
/// </summary>
public interface IScreenRelayout
{
    /// <param name="change">The screen's new size over its old, per axis.</param>
    void onScreenRelayout(Vector2 change);
}
