/*
 * Holds the references to the unlock dialog prefab's two buttons and title.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class P_UIUnlockBuyDialogGetter : Behaviour
{
    public MyButton? btUnlock_Buy;
    public MyButton? btLater;
    public MyText? txtUnlock_BuyTitle;
}
