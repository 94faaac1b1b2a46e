/*
 * Holds widget references with no logic; single ones may be null, arrays start empty.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIStoreGetter : Behaviour
{
    public GameObject? ojHead;
    public MyButton? btBack;
    public MyText? txtMoney;
    public MyButton[] btBuyList = [];
    public MyText[] txtMoneyAddList = [];
}
