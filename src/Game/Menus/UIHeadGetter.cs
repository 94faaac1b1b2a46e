/*
 * Holds the widgets UIHead drives, including the enabled and disabled video buttons.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIHeadGetter : Behaviour
{
    public MyButton? btStore;
    public MyButton? btBack;
    public MyText? txtCoins;
    public MyButton? corvaneAdsEnableBtn;
    public MyButton? corvaneAdsDisableBtn;
}
