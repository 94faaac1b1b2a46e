/*
 * Lists three button states, numbered from zero in declaration order.
 */
namespace Quarrion.Content.UI;

public enum ButtonFace
{
    Normal,
    Pressed,
    Disabled,
}
