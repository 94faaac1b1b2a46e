/*
 * Shows the garage's entry screen and routes its buttons. On show it puts the head bar over
 * itself, tells the tutorial that Play can be pressed and recounts the badges from the owned and
 * mission lock lists. A category button binds the upgrade screen to that category, brings its
 * model forward in the showroom and only then switches screens.
 */
using System.Globalization;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The garage's main screen: Play, and the three categories, each badged with how many of its models the player could buy now.</summary>
public sealed class P_UICarport : UIBase
{
    public static P_UICarport? instance => SceneContext.current.get<P_UICarport>();

    public P_UICarportGetter? uiGetter;

    protected override void Awake() => claimInstance<P_UICarport>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    /// <summary>
    /// The getter stays null when the prefab or its component is missing, which is why the methods
    /// here test it before use.
    /// </summary>
    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<P_UICarportGetter>();

    public override void show()
    {
        base.show();
        SceneContext.need<UIHead>()?.showOver(this);
        TutorialController.forLesson(TutorialType.CARPORT_PLAY)?.onCarportCanPlay();
        refreshCanBuy();
    }

    public void refreshCanBuy()
    {
        if (uiGetter is not { } g) return;
        badge(g.ojCanBuyNum_Car, g.txtCanBuyNum_Car, GameData.boughtCarList, GameController.carMissionLockList);
        badge(g.ojCanBuyNum_Gun, g.txtCanBuyNum_Gun, GameData.boughtGunList, GameController.gunMissionLockList);
        badge(g.ojCanBuyNum_Rocket, g.txtCanBuyNum_Rocket, GameData.boughtRocketList, GameController.rocketMissionLockList);
    }

    private static void badge(GameObject? badgeObject, MyText? number, bool[] bought, int[] locks)
    {
        // The count looks at ownership and missions only; neither price nor balance is read.
        var n = getCanBuyNum(bought, locks, GameData.unlockedMission);
        if (n <= 0)
        {
            if (badgeObject is not null) UIHideOutSide.SetActiveRecursively(badgeObject, false);
            return;
        }
        if (number is not null) number.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Models not owned whose lock mission has been completed: lock + 1 at most the unlocked mission index.</summary>
    public static int getCanBuyNum(bool[]? boughtList, int[]? missionLockList, int currentUnlockMission)
    {
        if (boughtList is null || missionLockList is null) return 0;
        var n = 0;
        // Stops at the shorter list, so a model missing from either is not counted. With locks 0,
        // 2 and 5, nothing owned and unlocked mission 3, the first two pass (1 and 3 are at most
        // 3) and the result is 2.
        var count = Math.Min(boughtList.Length, missionLockList.Length);
        for (var i = 0; i < count; i++)
            if (!boughtList[i] && missionLockList[i] + 1 <= currentUnlockMission) n++;
        return n;
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is not { } g) return;
        if (bt == g.btPlay)
        {
            GameController.loadNextScene();
            return;
        }
        var category = bt == g.btUpgradeCar ? P_UIUpgrade.UIUpgradeType.CAR
            : bt == g.btUpgradeGun ? P_UIUpgrade.UIUpgradeType.GUN
            : bt == g.btUpgradeRocket ? P_UIUpgrade.UIUpgradeType.ROCKET
            : (P_UIUpgrade.UIUpgradeType?)null;
        // A button that is none of the three leaves category null, and the click ends here.
        if (category is not { } c || SceneContext.need<P_UIUpgrade>() is not { } upgrade) return;
        // Binding comes before changeUI because the upgrade screen's show draws from the lists,
        // model and state set here.
        upgrade.setUpgradeType(c);
        if (SceneContext.need<P_GameStateController>() is { } controller)
        {
            // The enum's number doubles as the showroom's switch type, so the two numberings have
            // to stay in step.
            controller.setSwitchType((int)c);
            controller.showCurrentFeature();
        }
        SceneContext.need<UISwitcher>()?.changeUI(upgrade);
    }
}
