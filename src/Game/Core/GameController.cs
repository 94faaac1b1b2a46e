using System.Globalization;
using System.Threading;

namespace Quarrion.Core;

/// <summary>
/// The game's rule book: the campaign layout, scene numbers and routing, unlock thresholds, star and reward rules,
/// every price table, the offer and rating triggers, the coin purchase entry point and the developer switches.
/// </summary>
public static class GameController
{
    public const int SCENE_MENU = 0;
    public const int SCENE_CARPORT = 1;
    public const int SCENE_LOADING = 2;
    public const int SCENE_HIGH_WAY = 3;
    public const int SCENE_GUNNER_START = 4;
    public const int G_SCENE_AMOUNTS = 4;
    public const int H_SCENE_AMOUNTS = 4;
    public const int CHAPTER_AMOUNTS = 8;
    public const int CHAPTER_MISSION_AMOUNTS = 10;
    public const int PROPERTY_LEVEL_AMOUNTS = 6;
    public const int RocketCarportUnlockedMission = 2;
    public const int RATE_COUNT = 5;
    public const int DAILY_BONUS_CICLE = 5;
    public const int LIMITED_TIME_OFFER_AMOUNTS = 1;
    public const int lotteryOnceMorePrice = 3600;
    public const int speedUpBasePrice = 1500;
    public const int speedUpBasePrice_factor_b = 500;

    /// <summary>All missions of the campaign.</summary>
    public const int MISSION_AMOUNTS = CHAPTER_AMOUNTS * CHAPTER_MISSION_AMOUNTS;

    // Developer switches.
    public static bool isAddTutorial = true;
    public static bool isDirectToOver = false;
    public static bool isDirectToOver_Win = true;
    public static bool isResult3stars = true;
    public static bool isHomePressPauseGame = true;

    /// <summary>Warnings of the game's own; on as shipped.</summary>
    public static bool isLogWarning = true;

    /// <summary>Routine traces; off as shipped.</summary>
    public static bool isLog = false;

    public static bool isPropertyGetFromDataStore = true;
    public static bool isParseData = true;
    public static bool isParseFromFileStream = false;
    public static bool isSaveData = true;
    public static bool debugUnlockAll = false;
    public static int forceGunnerScene = 0;
    public static CarDirection forceGunnerLookDirection = CarDirection.NULL;

    // Run-time state.
    public static bool isInit;
    public static GameMode gameMode = GameMode.CAREER;
    public static int nextLevel;
    public static int loadingFromScene;
    public static int G_SceneIndex;
    public static int H_SceneIndex;
    public static int mainMenuOutMode;
    public static int limitedTimeOfferIndex;
    public static bool willAutoShowLimitedTimeOffer;
    public static bool willAutoShowRateDialog;
    public static int currentMission;
    public static string endGameUnlockHint = "";
    public static string endGameUnlockHint_Gun = "New Machine Gun Unlocked!";
    public static string endGameUnlockHint_Rocket = "New  Heavy Weapon Unlocked!";
    public static string endGameUnlockHint_Car = "New Vehicle Unlocked!";
    public static string endGameUnlockHint_Level = "LEVEL n Complete!";
    public static bool isCorvaneAdsFetchCompleted;
    public static bool isCorvaneAds;

    /// <summary>What each mission plays: 0..3 a battlefield (scene v + 4), 4..7 the road with variant v - 4.</summary>
    public static readonly int[] chapterMissionData =
    [
        0, 4, 1, 6, 0, 4, 1, 0, 6, 1,
        5, 0, 6, 2, 4, 0, 6, 1, 4, 2,
        4, 2, 7, 1, 5, 3, 5, 2, 6, 2,
        7, 3, 5, 0, 6, 3, 4, 2, 7, 1,
        7, 2, 5, 3, 4, 0, 7, 3, 6, 1,
        5, 3, 6, 0, 7, 2, 4, 1, 5, 3,
        4, 1, 7, 3, 5, 2, 6, 0, 7, 3,
        5, 2, 6, 0, 7, 3, 4, 1, 5, 2,
    ];

    /// <summary>Night missions: from mission 7 on, two in every six.</summary>
    public static readonly bool[] missionNightModeList = buildNightModeList();

    public static readonly int[] missionBonusList =
    [
        100, 200, 300, 400, 500, 600, 700, 800, 900, 1000,
        800, 850, 900, 950, 1000, 1050, 1100, 1150, 1350, 1500,
        1300, 1350, 1400, 1450, 1500, 1550, 1600, 1650, 1850, 2000,
        1800, 1850, 1900, 1950, 2000, 2250, 2100, 2150, 2350, 2500,
        2300, 2350, 2400, 2450, 2500, 2750, 2600, 2650, 2850, 3000,
        2800, 2850, 2900, 2950, 3000, 3250, 3100, 3150, 3350, 3500,
        3300, 3350, 3400, 3500, 3550, 3650, 3650, 3800, 3900, 4000,
        3800, 3850, 3900, 3950, 4000, 4050, 4100, 4150, 4200, 4250,
    ];

    public static readonly int[] chapterUnlockNeedStarCount = [0, 26, 55, 84, 113, 142, 171, 200];
    public static readonly int[] rateHintMissionList = [2, 11, 17, 25, 35];
    public static readonly int[] limitedTimeOfferShowMissionList = [4];

    public static readonly string[] carNameList = ["Traveler", "Wanderer", "Revenger", "Executor", "Dominator"];
    public static readonly string[] gunNameList = ["Ael.30", "XA325 Minigun", "N28 Shootgun", "15mm Smartgun", "CM120 Gat."];
    public static readonly string[] rocketNameList = ["Rocket Launcher", "Flamethrower", "Tesla Coil", "Laser Cleaver", "Shockwaver"];

    public static readonly int[] carMissionLockList = [-1, 13, 27, 41, 57];
    public static readonly int[] gunMissionLockList = [-1, 10, 22, 32, 44];
    public static readonly int[] rocketMissionLockList = [1, 14, 24, 34, 48];
    public static readonly int[] carPriceList = [0, 20000, 64000, 160000, 300000];
    public static readonly int[] carPriceList_LockedExtra = [0, 10000, 32000, 80000, 150000];
    public static readonly int[] gunPriceList = [0, 12000, 36000, 72000, 150000];
    public static readonly int[] gunPriceList_LockedExtra = [0, 6000, 18000, 36000, 75000];
    public static readonly int[] rocketPriceList = [5000, 15000, 30000, 60000, 120000];
    public static readonly int[] rocketPriceList_LockedExtra = [0, 7500, 15000, 30000, 60000];
    public static readonly int[] rocketPowerStars = [1, 3, 2, 5, 4];
    public static readonly int[] rocketRangeStars = [3, 2, 4, 1, 5];

    /// <summary>[model, current level 0..4, attribute]: the cost of raising that attribute one level.</summary>
    public static readonly int[,,] carUpgradePriceList = buildUpgradePrices(
    [
        [800, 800, 400],
        [1600, 1600, 800],
        [4800, 4800, 2400],
        [12000, 12000, 6000],
        [20000, 20000, 10000],
    ], -1);

    public static readonly int[,,] gunUpgradePriceList = buildUpgradePrices(
    [
        [0, 150, 450, 0, 0, 300, 100, 0],
        [0, 300, 900, 0, 0, 600, 200, 0],
        [0, 900, 2700, 0, 0, 1800, 600, 0],
        [0, 1800, 5400, 0, 0, 3600, 1200, 0],
        [0, 3750, 11250, 0, 0, 7500, 2500, 0],
    ], -1);

    /// <summary>The tesla coil climbs slower than the others: level n costs (n + 3) / 3 of its level-0 row.</summary>
    public static readonly int[,,] rocketUpgradePriceList = buildUpgradePrices(
    [
        [360, 0, 600, 120, 0, 120, 0, 0],
        [500, 375, 1125, 0, 500, 0, 0, 0],
        [1800, 0, 4500, 0, 1800, 0, 0, 900],
        [2000, 2000, 5000, 1000, 0, 0, 0, 0],
        [4000, 0, 9000, 4000, 0, 0, 0, 3000],
    ], (int)GreatWeaponType.ELECTRICITY);

    /// <summary>[item, pack]: coins for a pack and what it holds.</summary>
    public static readonly int[,] itemPriceList = { { 20000, 38000, 72000 }, { 18000, 34200, 64800 }, { 12000, 22800, 43200 } };

    public static readonly int[,] itemBuyCountList = { { 5, 10, 20 }, { 5, 10, 20 }, { 5, 10, 20 } };
    public static readonly int[] dailyBonusMoneyList = [3000, 6000, 9000, 12000, 15000];
    public static readonly int[,] limitedTimeOfferItemPriceList_Old = { { 180000, 180000, 180000 } };
    public static readonly int[,] limitedTimeOfferItemPriceList = { { 108000, 108000, 108000 } };
    public static readonly int[,] limitedTimeOfferItemCountList = { { 45, 50, 75 } };

    private static bool[] buildNightModeList()
    {
        var list = new bool[MISSION_AMOUNTS];
        for (var i = 7; i < list.Length; i++) list[i] = (i - 7) % 6 <= 1;
        return list;
    }

    private static int[,,] buildUpgradePrices(int[][] baseRows, int slowModel)
    {
        var attributes = baseRows[0].Length;
        var table = new int[baseRows.Length, PROPERTY_LEVEL_AMOUNTS - 1, attributes];
        for (var model = 0; model < baseRows.Length; model++)
            for (var level = 0; level < PROPERTY_LEVEL_AMOUNTS - 1; level++)
                for (var a = 0; a < attributes; a++)
                    table[model, level, a] = model == slowModel
                        ? baseRows[model][a] * (level + 3) / 3
                        : baseRows[model][a] * (level + 1);
        return table;
    }

    // Accessors onto the saved data.
    public static int carType { get => GameData.currentCarType; set => GameData.currentCarType = value; }
    public static int gunType { get => GameData.currentGunType; set => GameData.currentGunType = value; }
    public static int rocketType { get => GameData.currentRocketType; set => GameData.currentRocketType = value; }
    public static int[,] carLevelList => GameData.carLevelList;
    public static int[,] gunLevelList => GameData.gunLevelList;
    public static int[,] rocketLevelList => GameData.rocketLevelList;
    private static int missionIndex { get => GameData.currentMission; set => GameData.currentMission = value; }

    public static int getCareerLevel() => GameData.currentMission;

    public static void setCareerLevel(int index) => GameData.currentMission = index;

    public static int getChapterIndex() => GameData.currentMission / CHAPTER_MISSION_AMOUNTS;

    public static bool isMissionGunner(int mission) => chapterMissionData[mission] < 4;

    /// <summary>The current mission's place among the shooting missions: the index into the shooting levels.</summary>
    public static int getGunnerLevelIndex() => countMissionsUpToCurrent(v => v < 4) - 1;

    /// <summary>The current mission's place among the driving missions: the index into the driving levels.</summary>
    public static int getHighwayLevelIndex() => countMissionsUpToCurrent(v => v > 3) - 1;

    private static int countMissionsUpToCurrent(Func<int, bool> kind)
    {
        var last = Math.Min(missionIndex, chapterMissionData.Length - 1);
        var count = 0;
        for (var i = 0; i <= last; i++)
            if (kind(chapterMissionData[i])) count++;
        return count;
    }

    public static int getUnlockedMission()
    {
        if (debugUnlockAll) return MISSION_AMOUNTS - 1;
        return Math.Min(GameData.unlockedMission, MISSION_AMOUNTS - 1);
    }

    public static int getMissionStar(int missionIndex) => GameData.missionStarList[missionIndex];

    public static bool isRocketCarportUnlocked() => GameData.unlockedMission > 1;

    public static bool isHandLandItemUnlocked() => debugUnlockAll || GameData.unlockedMission > 3;

    public static bool isEndlessModeUnlocked() => debugUnlockAll || GameData.unlockedMission > 9;

    public static bool isFinnalMission() => currentMission > 78;

    public static bool hasCurrentMissionFreeLottery() => GameData.hasMissionFreeLotteryList[GameData.currentMission];

    public static void useCurrentMissionFreeLottery() => GameData.hasMissionFreeLotteryList[GameData.currentMission] = true;

    /// <summary>What Save Me costs in either mode: the first one, and how much dearer each further one in the run is.</summary>
    public const int SAVE_ME_BASE_PRICE = 10000;
    public const int SAVE_ME_PRICE_STEP = 5000;

    public static int getSaveMePrice(int hasSaveMeCount) => hasSaveMeCount * SAVE_ME_PRICE_STEP + SAVE_ME_BASE_PRICE;

    /// <summary>The bookkeeping of a won career mission; the caller adds the run's gains and saves.</summary>
    public static void completeCurrentMission(int starCount)
    {
        currentMission = GameData.currentMission;
        endGameUnlockHint = "";
        checkShowLimitedTimeOffer(GameData.currentMission);
        checkShoShowRateDialog(GameData.currentMission);
        if (GameData.unlockedMission == GameData.currentMission)
        {
            Platform.usageEvent_onUnlockMission(GameData.unlockedMission, (int)GameQuality.qualityLevel);
            if (GameData.unlockedMission <= 78) GameData.unlockedMission++;
            updateEndGameUnlockHint(GameData.unlockedMission);
        }
        GameData.missionStarList[currentMission] = Math.Max(GameData.missionStarList[currentMission], starCount);
        if (GameData.currentMission <= 78) GameData.currentMission++;
    }

    /// <summary>Each offer starts once per save file, when its trigger mission is won.</summary>
    public static void checkShowLimitedTimeOffer(int mission)
    {
        for (var i = 0; i < limitedTimeOfferShowMissionList.Length; i++)
        {
            if (mission != limitedTimeOfferShowMissionList[i] || GameData.hasLimitedTimeOfferShowedList[i]) continue;
            willAutoShowLimitedTimeOffer = true;
            GameData.hasLimitedTimeOfferShowedList[i] = true;
            limitedTimeOfferIndex = i;
            Platform.startTimeLimitedOffer();
            Array.Fill(GameData.currentLimitedTimeOfferBoughtList, false);
            return;
        }
    }

    public static void checkShoShowRateDialog(int mission)
    {
        willAutoShowRateDialog = false;
        for (var i = 0; i < rateHintMissionList.Length; i++)
        {
            if (mission != rateHintMissionList[i] || GameData.hasMissionRateList[i]) continue;
            willAutoShowRateDialog = true;
            GameData.hasMissionRateList[i] = true;
            return;
        }
    }

    public static void updateEndGameUnlockHint(int currentUnlockMission)
    {
        if (isEquipmentUnlocked(GameData.boughtGunList, gunMissionLockList, currentUnlockMission)) endGameUnlockHint = endGameUnlockHint_Gun;
        else if (isEquipmentUnlocked(GameData.boughtRocketList, rocketMissionLockList, currentUnlockMission)) endGameUnlockHint = endGameUnlockHint_Rocket;
        else if (isEquipmentUnlocked(GameData.boughtCarList, carMissionLockList, currentUnlockMission)) endGameUnlockHint = endGameUnlockHint_Car;
        else if (currentUnlockMission % 10 == 0) endGameUnlockHint = "LEVEL " + (currentUnlockMission / 10).ToString(CultureInfo.InvariantCulture) + " Complete!";
    }

    /// <summary>Whether a model not owned becomes available at exactly this unlocked mission.</summary>
    public static bool isEquipmentUnlocked(bool[] boughtList, int[] missionLockList, int currentUnlockMission)
    {
        for (var i = 0; i < boughtList.Length && i < missionLockList.Length; i++)
            if (!boughtList[i] && currentUnlockMission == missionLockList[i] + 1) return true;
        return false;
    }

    public static CarProperty getCarPorperty(int carIndex) => PropertyData.getAllCarProperty(carIndex, row(GameData.carLevelList, carIndex));

    public static CarProperty getCurrentCarProperty() => getCarPorperty(GameData.currentCarType);

    public static WeaponProperty getGunProperty(int gunIndex) => PropertyData.getAllGunProperty(gunIndex, row(GameData.gunLevelList, gunIndex));

    public static WeaponProperty getCurrentGunProperty() => getGunProperty(GameData.currentGunType);

    public static WeaponProperty getRocketProperty(int rocketIndex) =>
        PropertyData.getAllRocketProperty(rocketIndex, row(GameData.rocketLevelList, rocketIndex));

    public static WeaponProperty getRocketProperty(GreatWeaponType type) => getRocketProperty((int)type);

    public static WeaponProperty getCurrentRocketProperty() => getRocketProperty(GameData.currentRocketType);

    private static int[] row(int[,] grid, int r) =>
        MathHelper.get2DArrayLine(grid, r) ?? throw new ArgumentOutOfRangeException(nameof(r), r, "no such model row");

    /// <summary>
    /// Picks the scene after the menu, the garage or a mission start: through the garage once it is open, then
    /// the mission's own scene in the career or a random battlefield or road in the endless modes.
    /// </summary>
    public static void loadNextScene()
    {
        if (SceneManager.GetActiveScene().buildIndex == SCENE_MENU && isRocketCarportUnlocked())
        {
            nextLevel = SCENE_CARPORT;
        }
        else
        {
            switch (gameMode)
            {
                case GameMode.CAREER:
                    var v = chapterMissionData[Math.Clamp(GameData.currentMission, 0, MISSION_AMOUNTS - 1)];
                    if (v < 4)
                    {
                        G_SceneIndex = v;
                        nextLevel = v + SCENE_GUNNER_START;
                    }
                    else
                    {
                        H_SceneIndex = v - 4;
                        nextLevel = SCENE_HIGH_WAY;
                    }
                    break;
                case GameMode.ENDLESS_G:
                    G_SceneIndex = Random.Range(0, G_SCENE_AMOUNTS);
                    nextLevel = G_SceneIndex + SCENE_GUNNER_START;
                    break;
                case GameMode.ENDLESS_H:
                    H_SceneIndex = Random.Range(0, H_SCENE_AMOUNTS);
                    nextLevel = SCENE_HIGH_WAY;
                    break;
            }
        }
        if (ServiceHooks.showGunnerTest && forceGunnerScene is >= 1 and <= 4 && nextLevel is >= 4 and <= 7)
        {
            G_SceneIndex = forceGunnerScene - 1;
            nextLevel = forceGunnerScene + 3;
        }
        loadLoadingScene();
    }

    public static void loadMenuScene()
    {
        nextLevel = SCENE_MENU;
        loadLoadingScene();
    }

    public static void loadCarportScene()
    {
        nextLevel = isRocketCarportUnlocked() ? SCENE_CARPORT : SCENE_MENU;
        loadLoadingScene();
    }

    public static void loadingSceneToNextScene() => SceneManager.LoadScene(nextLevel);

    public static bool IsPlayScene(int scene) => scene is SCENE_HIGH_WAY or (>= SCENE_GUNNER_START and < SCENE_GUNNER_START + G_SCENE_AMOUNTS);

    public static bool ShouldHoldLoadingAd() => IsPlayScene(loadingFromScene) || IsPlayScene(nextLevel);

    // Every change of scene passes through the loading scene; the screen stack plays its door animation first.
    private static void loadLoadingScene()
    {
        if (ServiceHooks.loadScene is { } load)
        {
            load(SCENE_LOADING);
            return;
        }
        loadingFromScene = SceneManager.GetActiveScene().buildIndex;
        SceneManager.LoadScene(SCENE_LOADING);
    }

    /// <summary>
    /// The coin store's purchase: billed by the Android side, which answers later; without one the coins are
    /// credited at once. A pack index outside the catalogue is refused here, before anything is billed or credited.
    /// </summary>
    public static void buyMoney(int index)
    {
        if (index < 0 || index >= Platform.GOODS_COUNT)
        {
            Debug.LogError("buyMoney error: no coin pack " + index);
            return;
        }
        if (!Platform.callBilling(index)) onSuccessBuyMoney(index);
    }

    public static void onSuccessBuyMoney(int index)
    {
        if (index < 0 || index >= Platform.GOODS_COUNT)
        {
            Debug.LogError("onSuccessBuyMoney error: no coin pack " + index);
            return;
        }
        var coins = Platform.COINS_ADD[index];
        GameData.noteBoughtCoins(coins);
        // One answer in every scene: the balance on every screen follows the wallet, and bought coins are the
        // player's the moment they arrive, so they are saved at once.
        Wallet.add(coins);
        GameData.saveAllData();
        AudioController.instance?.play(AudioType.GET_MONEY);
    }

    /// <summary>Process start-up, from the menu scene each time it starts; the once-per-process part runs on the first call.</summary>
    public static void init()
    {
        // Data files and saves are written with '.' decimals whatever the device's language.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        Thread.CurrentThread.CurrentCulture = CultureInfo.InvariantCulture;
        Thread.CurrentThread.CurrentUICulture = CultureInfo.InvariantCulture;
        foreach (var text in new[] { "6.0", "0.01", "1.001" })
            Debug.Log("parse test=" + float.Parse(text, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
        if (isInit) return;
        isInit = true;
        Platform.init();
        GameData.init();
        Application.quitting += saveOnQuit;
        Platform.createBilling();
        for (var i = 0; i < limitedTimeOfferShowMissionList.Length; i++)
        {
            if (limitedTimeOfferShowMissionList[i] > GameData.unlockedMission || GameData.hasLimitedTimeOfferShowedList[i]) continue;
            limitedTimeOfferIndex = i;
            break;
        }
    }

    // Quitting (the window closed, the exit dialog, a signal) is a save point: what a screen holds only in memory until
    // it closes (upgrades bought on a garage page, a settings change) is written before the process ends.
    private static void saveOnQuit()
    {
        if (!GameData.isInit) return;
        Debug.Log("saving the player's data before quitting");
        GameData.saveAllData();
    }

    internal static void resetStatics()
    {
        isAddTutorial = true;
        isDirectToOver = false;
        isDirectToOver_Win = true;
        isResult3stars = true;
        isHomePressPauseGame = true;
        isLogWarning = true;
        isLog = false;
        isPropertyGetFromDataStore = true;
        isParseData = true;
        isParseFromFileStream = false;
        isSaveData = true;
        debugUnlockAll = false;
        forceGunnerScene = 0;
        forceGunnerLookDirection = CarDirection.NULL;
        isInit = false;
        gameMode = GameMode.CAREER;
        nextLevel = loadingFromScene = G_SceneIndex = H_SceneIndex = mainMenuOutMode = 0;
        limitedTimeOfferIndex = 0;
        willAutoShowLimitedTimeOffer = willAutoShowRateDialog = false;
        currentMission = 0;
        endGameUnlockHint = "";
        isCorvaneAdsFetchCompleted = isCorvaneAds = false;
    }
}
