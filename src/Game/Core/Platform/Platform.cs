namespace Quarrion.Core;

/// <summary>
/// The only way between the game and the Android side: named calls on the activity, and the messages the Android
/// side sends back to the scene object "Platform". Without an Android side every call takes its fixed default, so
/// the game plays the same (coins are credited at once), but for the daily bonus's calendar and the limited-time
/// offer's record, which the save keeps. Also keeps the coin pack catalogue, the launch wait and the limited-time
/// offer's 24-hour clock.
/// </summary>
public sealed class Platform : Behaviour
{
    /// <summary>Where the current activity is looked up: the Android host fills it; the desktop leaves it empty.</summary>
    public static Func<IAndroidSide?>? jc;

    public static IAndroidSide? currentActivity;
    public const float FAKE_LOADING_TIME = 5.0f;
    public static float lanuchWaitTime;
    public static bool hasWaitFakeLoadingOver;
    public static bool hasShowDailyBonus;
    public const int LIMITED_TIME_OFFER_TIME = 86400;
    public static int remainLimitedTime;
    public static float remainLimitedStartTime;
    public static float limitedStartTime;
    public static bool hasMainMenuShowFullScreen;
    public static bool isInit;
    public static Platform? instance;
    public const int GOODS_COUNT = 6;
    public static readonly string[] GOODS_ID = ["product_1", "product_2", "product_3", "product_4", "product_5", "product_6"];
    public static readonly int[] COINS_ADD = [50000, 130000, 300000, 650000, 1700000, 3500000];

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        if (instance)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        gameObject.name = nameof(Platform);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void init()
    {
        if (isInit) return;
        isInit = true;
        if (Debug.isDebugBuild)
        {
            currentActivity = null;
            return;
        }
        currentActivity ??= jc?.Invoke();
        if (currentActivity is not null && !currentActivity.callBool("isCorvaneAndroidConnectSuccess")) currentActivity = null;
        lanuchWaitTime = currentActivity is not null ? FAKE_LOADING_TIME - currentActivity.callFloat("internalGetLeftTime") / 1000f : 0f;
        Debug.Log("lanuchWaitTime:" + DebugHelper.num(lanuchWaitTime));
        if (lanuchWaitTime < 0.1f) lanuchWaitTime = 0.1f;
        limitedStartTime = Time.realtimeSinceStartup;
        remainLimitedTime = internaleGetRemainLimitedTime();
        remainLimitedStartTime = remainLimitedTime;
        Debug.Log("remainLimitedTime:" + remainLimitedTime);
        GameController.isCorvaneAdsFetchCompleted = false;
        GameController.isCorvaneAds = CheckIsCorvaneAds();
        ApplyShowGunnerTest();
    }

    private static int internaleGetRemainLimitedTime() => currentActivity?.callInt("internalGetRemainLimitedTime") ?? LimitedTimeOfferRecord.remainSeconds();

    public static bool CheckIsCorvaneAds() => currentActivity?.callBool("CheckIsCorvaneAds") ?? false;

    public static void ApplyShowGunnerTest()
    {
        if (currentActivity is not null) ServiceHooks.showGunnerTest = currentActivity.callBool("internalShowGunnerTest");
    }

    public static void disableFeatureScreen() => currentActivity?.call("internalDisableFeatureScreen");
    public static void disableFakeLoading() => currentActivity?.call("internalHideFakeLoading");
    public static void showFullScreenSmall() => currentActivity?.call("internalShowFullScreenSmall");
    public static void showFullScreenSmallExit() => currentActivity?.call("internalShowFullScreenExitSmall");
    public static void hideFullScreenSmall() => currentActivity?.call("internalHideFullScreenSmall");
    public static bool isFullScreenSmallShowing() => currentActivity?.callBool("internalIsFullScreenSmallShowing") ?? false;
    public static bool isFullScreenSmallReady() => currentActivity?.callBool("internalIsFulScreenSmallReady") ?? false;
    public static bool getAdFree() => currentActivity?.callBool("internalGetAdFree") ?? false;

    public static void showFeatureView() =>
        showFeatureView(Screen.width < 800 ? FeatureViewPosType.MIDDLE_LONG : FeatureViewPosType.MIDDLE);

    public static void showFeatureView(FeatureViewPosType type) => currentActivity?.call("internalShowFeatureView", (int)type);
    public static void hideFeatureView() => currentActivity?.call("internalHideFeatureView");
    public static void showMoreGames() => currentActivity?.call("internalMoreGames");
    public static void rating() => currentActivity?.call("internalDirectToMarket");

    /// <summary>The Android side's coin balance; -1 when there is none to ask.</summary>
    public static int readCoins() => currentActivity?.callInt("internalGetGoldAmounts") ?? -1;

    /// <summary>Hands the balance to the Android side; false when there is none, so the save file keeps it.</summary>
    public static bool saveCoins(int coins)
    {
        if (currentActivity is null) return false;
        currentActivity.call("internalSaveGoldAmounts", coins);
        return true;
    }

    public static void quitGame() => currentActivity?.call("internalQuitGame");
    public static bool canShowDailyBonus() => currentActivity?.callBool("internalCanShowBonus") ?? DailyBonusCalendar.canShow();

    /// <summary>Today's day of the bonus series; asked as the bonus is shown, which counts as today's offer.</summary>
    public static int getDailyBonusDay() => currentActivity?.callInt("internalGetDailyBonusDay") ?? DailyBonusCalendar.takeToday();

    private static void internalSaveTimeLimitedOffer(bool isCompleteCurrent)
    {
        if (currentActivity is not null) currentActivity.call("internalSaveTimeLimitedOffer", isCompleteCurrent ? 1 : 0);
        else LimitedTimeOfferRecord.save(isCompleteCurrent);
        Debug.Log("save LTD");
    }

    public static void createBilling() => currentActivity?.call("creatBilling");

    /// <summary>
    /// Asks the Android side to bill a coin pack. True when the request went out (the coins follow with the
    /// purchase message); false when the pack is unknown or there is no Android side.
    /// </summary>
    public static bool callBilling(int id)
    {
        if (id < 0 || id >= GOODS_COUNT)
        {
            Debug.LogError("callBilling error: wrong id");
            return false;
        }
        ServiceHooks.suppressNextResumeInterstitial?.Invoke();
        if (currentActivity is null) return false;
        // Noted before the request goes out: the answer may come only after the game was closed and started again.
        PendingPurchases.add(id);
        currentActivity.call("callBilling", id);
        Debug.Log("callBilling " + id);
        return true;
    }

    /// <summary>Whether a rewarded video can play now; also noted for the top bar.</summary>
    public static bool checkAdsCanShow()
    {
        if (currentActivity is null) return false;
        return GameController.isCorvaneAdsFetchCompleted = currentActivity.callBool("checkAdsCanShow");
    }

    public static void ShowCorvaneAds()
    {
        ServiceHooks.suppressNextResumeInterstitial?.Invoke();
        currentActivity?.call("internalShowCorvaneAds");
    }

    public static bool ConsumeOrientationFixResume() => currentActivity?.callBool("consumeOrientationFixResume") ?? false;

    public static bool willShowFullScreenSamll() => isFullScreenSmallReady() && !getAdFree();

    public static void setAdFree()
    {
        currentActivity?.call("internalSetAdFreeTrue");
        hideFeatureView();
        hideFullScreenSmall();
        ServiceHooks.closeAllForAdFree?.Invoke();
    }

    public static void usageEvent_onBuyCar(int index) => currentActivity?.call(nameof(usageEvent_onBuyCar), index);
    public static void usageEvent_onBuyGun(int index) => currentActivity?.call(nameof(usageEvent_onBuyGun), index);
    public static void usageEvent_onBuyRocket(int index) => currentActivity?.call(nameof(usageEvent_onBuyRocket), index);
    public static void usageEvent_onEnterGunner(int missionIndex) => currentActivity?.call(nameof(usageEvent_onEnterGunner), missionIndex);
    public static void usageEvent_onEnterHighway(int missionIndex) => currentActivity?.call(nameof(usageEvent_onEnterHighway), missionIndex);

    public static void usageEvent_onExitGunner(int missionIndex, bool isPassed) =>
        currentActivity?.call(nameof(usageEvent_onExitGunner), missionIndex, isPassed ? 1 : 0);

    public static void usageEvent_onExitHighway(int missionIndex, bool isPassed) =>
        currentActivity?.call(nameof(usageEvent_onExitHighway), missionIndex, isPassed ? 1 : 0);

    public static void usageEvent_onEnterGunnerEndless() => currentActivity?.call(nameof(usageEvent_onEnterGunnerEndless));
    public static void usageEvent_onEnterHighwayEndless() => currentActivity?.call(nameof(usageEvent_onEnterHighwayEndless));

    public static void usageEvent_onUnlockMission(int missionIndex, int qualityType) =>
        currentActivity?.call(nameof(usageEvent_onUnlockMission), missionIndex, qualityType);

    public static void usageEvent_onDailyBonus(int day) => currentActivity?.call(nameof(usageEvent_onDailyBonus), day);

    /// <summary>Starts the offer's 24 hours; the clock runs on real time, so pausing the game does not stop it.</summary>
    public static void startTimeLimitedOffer()
    {
        internalSaveTimeLimitedOffer(false);
        remainLimitedTime = LIMITED_TIME_OFFER_TIME;
        remainLimitedStartTime = LIMITED_TIME_OFFER_TIME;
        limitedStartTime = Time.realtimeSinceStartup;
    }

    /// <summary>Offer seconds left; -1 once the offer has run out or was used up.</summary>
    public static int getRemainLimitedTime()
    {
        if (remainLimitedTime <= 0) return -1;
        remainLimitedTime = (int)(remainLimitedStartTime - (Time.realtimeSinceStartup - limitedStartTime));
        return remainLimitedTime;
    }

    public static void completeCurrentTimeLimitedOffer()
    {
        internalSaveTimeLimitedOffer(true);
        remainLimitedTime = -1;
    }

    // The Android side's messages. Only these methods can be reached by a message; the name a message carries
    // never selects anything else.

    [MessageHandler]
    public void onAndroidCreate(string message)
    {
        Debug.Log("onAndroidCreate!!!!!!!!!!!!!!!!!!!!!!");
        Debug.Log("hasWaitFakeLoadingOver :: " + (hasWaitFakeLoadingOver ? "True" : "False"));
        if (!hasWaitFakeLoadingOver) return;
        currentActivity = jc?.Invoke();
        createBilling();
        disableFakeLoading();
        ApplyShowGunnerTest();
    }

    /// <summary>
    /// Credits the product named, but only against a billing request of this game that is still open, in this run or
    /// an earlier one. The request is settled after the coins are credited and saved, so a crash in between can
    /// never lose a purchase.
    /// </summary>
    [MessageHandler]
    public void onPurcaseSuccess(string message)
    {
        Debug.Log("corvane: onPurcaseSuccess " + DataParser.excerpt(message ?? ""));
        var i = Array.IndexOf(GOODS_ID, message);
        if (i < 0)
        {
            Debug.LogError("onPurcaseSuccess, but goods id return error");
            return;
        }
        if (PendingPurchases.count(i) == 0)
        {
            Debug.LogError("onPurcaseSuccess, but " + message + " was not billed by this game or was credited already");
            return;
        }
        if (i > 0) setAdFree();
        GameController.onSuccessBuyMoney(i);
        PendingPurchases.settle(i);
    }

    [MessageHandler]
    public void onFullScreenSmallClosed() => ServiceHooks.onPlatfomFullScreenSmallClosed?.Invoke();

    [MessageHandler]
    public void onCorvaneAdsFetchCompleted(string message)
    {
        GameController.isCorvaneAdsFetchCompleted = true;
        if (ServiceHooks.isHeadShown?.Invoke() == true) ServiceHooks.resetCorvaneAdsBtn?.Invoke(true);
    }

    [MessageHandler]
    public void onAdsFetchFailed(string message)
    {
        GameController.isCorvaneAdsFetchCompleted = false;
        if (ServiceHooks.isHeadShown is not null) ServiceHooks.resetCorvaneAdsBtn?.Invoke(false);
    }

    [MessageHandler]
    public void onAdsSkipped()
    {
        if (ServiceHooks.isHeadShown?.Invoke() == true) ServiceHooks.resetCorvaneAdsBtn?.Invoke(checkAdsCanShow());
    }

    [MessageHandler]
    public void onCorvaneAdsVideoCompleted(string message)
    {
        if (ServiceHooks.isHeadShown is not null) ServiceHooks.showVideoCheckDialog?.Invoke();
    }

    protected override void OnApplicationFocus(bool focus) => Debug.Log("Platform OnApplicationFocus " + (focus ? "True" : "False"));

    protected override void OnApplicationPause(bool pause) => Debug.Log("Platform OnApplicationPause " + (pause ? "True" : "False"));

    internal static void resetStatics()
    {
        jc = null;
        currentActivity = null;
        lanuchWaitTime = 0;
        hasWaitFakeLoadingOver = hasShowDailyBonus = hasMainMenuShowFullScreen = isInit = false;
        remainLimitedTime = 0;
        remainLimitedStartTime = limitedStartTime = 0;
        instance = null;
    }
}
