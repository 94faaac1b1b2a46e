/*
 * Presents the daily reward and pays it. On show, the login day from Platform becomes a ladder
 * index, which layoutLadder uses to arrange the day containers and which later selects the coins
 * that Claim pays, so the amount shown and the amount paid come from the same entry. The menu ad
 * is off from show until hide.
 */
using Quarrion.Ads;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The daily login reward: a five-day ladder with today highlighted. Showing it grants a lottery spin; Claim pays
/// today's coins and is the only way out.
/// </summary>
public sealed class UIDailyBonus : UIBase
{
    public const int LAST_LADDER_INDEX = 4;

    public static UIDailyBonus? instance => SceneContext.current.get<UIDailyBonus>();

    public UIDailyBonusGetter? uiGetter;
    public int[] bonusDailyAddList = [100, 200, 300, 400, 1000];
    public int dailyBonusDay;
    public int dailyBonusIndex;

    protected override void Awake() => claimInstance<UIDailyBonus>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI()
    {
        base.internalCreateUI();
        uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIDailyBonusGetter>();
    }

    public override void show()
    {
        base.show();
        RUDOverlayAds.SetMainMenuAd(false);
        dailyBonusDay = Platform.getDailyBonusDay();
        Platform.usageEvent_onDailyBonus(dailyBonusDay);
        // The ladder has no place for a day before the first; such a day is shown and paid as day 1.
        dailyBonusIndex = Math.Clamp(dailyBonusDay - 1, 0, LAST_LADDER_INDEX);
        layoutLadder();
        SceneContext.need<UIHead>()?.hideImp();
        // Added on each show, whether or not Claim follows; this screen calls saveAllData only on
        // Claim.
        GameData.remainRotateTableCount += 1;
        MenuView.setText(uiGetter?.txtCurrentMoneyAdd, MenuView.num(GameController.dailyBonusMoneyList[dailyBonusIndex]));
        uiGetter?.btClaim?.setState(ButtonState.Normal);
        // The flag sits on Platform, so reopening this screen doesn't bring the full-screen ad
        // again while it is set.
        if (!Platform.hasMainMenuShowFullScreen)
        {
            Platform.hasMainMenuShowFullScreen = true;
            Platform.showFullScreenSmall();
        }
    }

    private void layoutLadder()
    {
        if (uiGetter is not { } g || g.posList.Length <= LAST_LADDER_INDEX) return;
        var k = dailyBonusIndex;
        for (var i = 0; i <= LAST_LADDER_INDEX; i++)
        {
            if (i == k)
            {
                setBonusDayPos(g.posList[i], g.currentBonusContainer);
                // Takes the real day, not the index: on day 7 the index is clamped to 4, so the
                // last rung reads Day7 and pays the fifth amount.
                MenuView.setText(g.txtCurrentDay, "Day" + dailyBonusDay);
                continue;
            }
            // The other four containers skip today's slot. With k = 2, slots 0 and 1 take
            // containers 0 and 1, and slots 3 and 4 take containers 2 and 3.
            var c = i < k ? i : i - 1;
            if (c >= g.bonusContainerList.Length) continue;
            setBonusDayPos(g.posList[i], g.bonusContainerList[c]);
            if (c < g.imgDayList.Length) g.imgDayList[c].setTexture(i < k ? g.claimedDayTexture : g.unclaimedDayTexture);
            if (c >= g.txtDaylList.Length) continue;
            MenuView.setDrawn(g.txtDaylList[c], i > k);
            if (i > k) MenuView.setText(g.txtDaylList[c], "Day" + (i + 1));
        }
    }

    public static void setBonusDayPos(Transform posHolder, GameObject? container)
    {
        if (container is null) return;
        container.transform.SetParent(posHolder, false);
        container.transform.localPosition = Vector3.Zero;
    }

    public override void hide()
    {
        RUDOverlayAds.SetMainMenuAd(true);
        base.hide();
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null || bt != uiGetter.btClaim) return;
        SceneContext.need<UISwitcher>()?.backToLastUI();
        SceneContext.need<AudioController>()?.play(AudioType.GET_MONEY);
        // Added before saveAllData so that the save includes the coins.
        Wallet.add(GameController.dailyBonusMoneyList[dailyBonusIndex]);
        GameData.saveAllData();
        // Stays disabled until the next show sets it to Normal.
        bt.setState(ButtonState.Disable);
    }
}
