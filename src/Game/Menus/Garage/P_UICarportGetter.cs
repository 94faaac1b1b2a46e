/*
 * Holds the references to the carport prefab's buttons, badges and badge numbers, which
 * P_UICarport compares clicks with and writes counts into.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class P_UICarportGetter : Behaviour
{
    public MyButton? btPlay;
    public MyButton? btUpgradeCar;
    public MyButton? btUpgradeGun;
    public MyButton? btUpgradeRocket;
    public GameObject? ojCanBuyNum_Car;
    public GameObject? ojCanBuyNum_Gun;
    public GameObject? ojCanBuyNum_Rocket;
    public MyText? txtCanBuyNum_Car;
    public MyText? txtCanBuyNum_Gun;
    public MyText? txtCanBuyNum_Rocket;
}
