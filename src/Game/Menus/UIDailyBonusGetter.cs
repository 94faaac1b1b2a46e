/*
 * Holds the widgets UIDailyBonus arranges; imgDayList and txtDaylList share the index of
 * bonusContainerList, while posList goes by ladder slot, today's included.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIDailyBonusGetter : Behaviour
{
    public MyButton? btClaim;
    public Transform[] posList = [];
    public MyImage[] imgDayList = [];
    public GameObject[] bonusContainerList = [];
    public GameObject? currentBonusContainer;
    public MyText[] txtDaylList = [];
    public MyText? txtCurrentDay;
    public Texture? claimedDayTexture;
    public Texture? unclaimedDayTexture;
    public MyText? txtCurrentMoneyAdd;
}
