namespace Quarrion.UI;

/// <summary>
/// The desktop key's cap beside a button: drawn only while that key would press the button. A screen waiting under
/// a dialog, or a button switched off, keeps its caps out of sight, so the one cap that reads "Enter" is the one
/// the key presses. A tutorial's hold on the other buttons (their extra input gate) leaves the caps as they are:
/// the step lasts a moment and the screen stays the player's.
/// </summary>
public sealed class KeyCap : Behaviour
{
    public MyButton? button;
    public GUITexture? cap;
    public GUIText? label;

    public bool takesKey => button is { } bt
        && bt.gameObject.activeInHierarchy
        && !bt.isIgnoreInput
        && bt.state != ButtonState.Disable;

    protected override void LateUpdate()
    {
        var shown = takesKey;
        if (cap is not null && cap.enabled != shown) cap.enabled = shown;
        if (label is not null && label.enabled != shown) label.enabled = shown;
    }
}
