/*
 * Holds the offer dialog's widgets; the button, label, price and count arrays are matched by pack
 * index.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UILimitedTimeOfferDialogGetter : Behaviour
{
    public MyButton[] btBuyList = [];
    public MyText[] labelBuyList = [];
    public MyButton? btCancel;
    public MyText[] txtOldPriceList = [];
    public MyText[] txtPriceList = [];
    public MyText[] txtNumList = [];
    public MyText? txtMoney;
    public MyText? txtTime;
}
