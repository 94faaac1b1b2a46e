/*
 * Carries the widget references of the upgrade screen and has no logic of its own. A slot may be
 * null, so code that reads one has to check it first; both star arrays start empty.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class P_UIUpgradeGetter : Behaviour
{
    public P_UIUpgradeItem?[] upgradeItems = new P_UIUpgradeItem?[4];
    public MyButton?[] btUpgradeList = new MyButton?[4];
    public GameObject? ojPropertyBar;
    public MyButton? btLast;
    public MyButton? btNext;
    public MyButton? btUnlock;
    public GameObject? ojName;
    public MyText? txtName;
    public GameObject? ojBuy;
    public MyText? txtPrice;
    public MyButton? btBuy;
    public GUITexture? imgBuyBack;
    public GameObject? ojDescribe;
    public GUITexture?[] imgStarsPower = [];
    public GUITexture?[] imgStarsRange = [];
}
