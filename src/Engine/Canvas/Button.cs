using System;

namespace Engine;

/// <summary>
/// A canvas rectangle that clicks when the first finger (or the mouse) is pressed and released inside it. Only an
/// interactable button in an active hierarchy takes a press.
/// </summary>
public sealed class Button : Behaviour
{
    public bool interactable = true;
    public event Action? onClick;

    [NonCloned] private bool _pressed;

    protected override void Update()
    {
        if (!interactable || GetComponent<RectTransform>() is not { } rt)
        {
            _pressed = false;
            return;
        }
        var at = new System.Numerics.Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0)) _pressed = rt.screenRect.Contains(at);
        if (!Input.GetMouseButtonUp(0) || !_pressed) return;
        _pressed = false;
        if (rt.screenRect.Contains(at)) onClick?.Invoke();
    }

    protected override void OnDisable() => _pressed = false;
}
