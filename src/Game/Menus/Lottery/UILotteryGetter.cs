/*
 * Holds the references to the widgets, wheel, textures, renderers and materials of a lottery
 * layout as plain public fields, with no behaviour of its own. Single references may be null and
 * the arrays start empty, so code that reads them has to check before use.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UILotteryGetter : Behaviour
{
    public MyButton? btStore;
    public MyButton? btBack;
    public MyButton? btOnceMore;
    public MyButton? btClaim;
    public MyText? txtMoney;
    public MyText? txtOnceMorePrice;
    public MyText? txtResultNum;
    public MyImage? imgResult;
    public GameObject? ojReultHolderAll;
    public GameObject[] ojResultHolders = [];
    public MyText[] txtResultNums = [];
    public MyImage? imgWhat;
    public GameObject[] txtBonusNum = [];
    public RotateTable? rotateTable;
    public Texture?[] texBonusList = [];
    public MeshRenderer[] otherRenders = [];
    public MeshRenderer[] rotateTablePlaneList = [];
    public MeshRenderer[] itemIconRenders = [];
    public MeshRenderer? rotateTableLight;
    public Material? matRotateTablePlaneClone;
    public Material? matTxtBonusClone;
    public MyText? txtRemainCount;
    public MyText? txtTip;
}
