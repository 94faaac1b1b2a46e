/*
 * MyButton.setState sends down and up only between Normal and Pressed.
 */
namespace Quarrion.UI;

public enum ButtonState
{
    Normal = 0,
    Pressed = 1,
    Disable = 2,
}
