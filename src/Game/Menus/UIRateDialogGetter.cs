/*
 * Holds the two answer buttons for UIRateDialog.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIRateDialogGetter : Behaviour
{
    public MyButton? btRate;
    public MyButton? btLater;
}
