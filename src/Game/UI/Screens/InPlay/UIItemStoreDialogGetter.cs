/*
 * Holds the shop's widget references for UIItemStoreDialog. The buy, price, pack size and hint
 * arrays are parallel: one index means the same pack in each, and it is also the column in
 * GameController's tables.
 */
namespace Quarrion.UI;

public sealed class UIItemStoreDialogGetter : Behaviour
{
    public MyButton?[] btBuyList = [];
    public MyButton? btCancel;
    public GUIText?[] txtPriceList = [];
    public GUIText?[] txtNumList = [];
    public GUIText? txtMoney;
    public GUITexture?[] imgItemList = [];
    public Texture?[] texItemList = [];
    public GameObject?[] ojHealthBags = [];
    public GameObject?[] ojHandGrenades = [];
    public GameObject?[] ojLandmins = [];
    public GUIText?[] txtHealthBagNumList = [];
    public GUIText?[] txtHandGrenadeNumList = [];
    public GUIText?[] txtLandmineNumList = [];
    public Animation?[] animBuyHintList = [];
    public GUIText?[] txtBuyHintNumList = [];
}
