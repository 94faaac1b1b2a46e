using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIHeadGetter : Behaviour
{
    public MyImage? imgCoin;
    public MyText? txtMoney;
}
