/*
 * Lists the button styles that layouts pass to UILayout.button.
 */
namespace Quarrion.Content.UI;

public enum ButtonKind
{
    Primary,
    Secondary,
    Danger,
}
