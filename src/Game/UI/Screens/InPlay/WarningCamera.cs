namespace Quarrion.UI;

/// <summary>
/// Keeps the direction warning's own camera off while no side is lit: a second camera costs a pass over every
/// renderer of the battlefield each frame, which is wasted while it would draw nothing.
/// </summary>
public class WarningCamera : Behaviour
{
    public Camera? view;
    public Warning? warning;

    protected override void LateUpdate()
    {
        if (view == null) return;
        var lit = warning != null && warning.isWarning;
        if (view.enabled != lit) view.enabled = lit;
    }
}
