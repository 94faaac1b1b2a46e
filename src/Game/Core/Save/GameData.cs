namespace Quarrion.Core;

/// <summary>
/// Everything the game remembers between runs. Read once at start-up; callers change the fields and then call
/// <see cref="saveAllData"/>, which writes every field to the save file store (the coins to the Android side when
/// there is one). The keys keep their spelling ("landmins" included) so existing save files still read.
/// </summary>
public static class GameData
{
    public const int MAX_SENSITIVITY = 100;
    public const int MAX_VOLUM = 100;
    public const int MISSION_AMOUNTS = 80;
    public const int MODEL_AMOUNTS = 5;
    public const int TUTORIAL_AMOUNTS = 45;

    public const string CURRENT_MISSION = "current_mission";
    public const string UNLOCKED_MISSION_NAME = "unlocked_mission";
    public const string MISSION_STAR_NAME = "mission_star_";
    public const string HAS_FIRST_ENTER_GAME_NAME = "has_first_enter_game";
    public const string MONEY_NAME = "money";
    public const string HEALTH_BAGS_NAME = "health_bags";
    public const string HAND_GRENADES_NAME = "hand_grenades";
    public const string LANDMINES_NAME = "landmins";
    public const string GUNNER_SENSITIVITY_NAME = "gunner_sensitivity";
    public const string IS_HIGHWAY_BUTTON_CTRL_NAME = "is_highway_button_ctrl";
    public const string CURRENT_CAR_TYPE_NAME = "current_car_type";
    public const string CAR_LEVEL_NAME = "car_level_";
    public const string CURRENT_GUN_TYPE_NAME = "current_gun_type";
    public const string GUN_LEVEL_NAME = "gun_level_";
    public const string CURRENT_ROCKET_TYPE_NAME = "current_rocket_type";
    public const string ROCKET_LEVEL_NAME = "rocket_level_";
    public const string HAS_MISSION_FREE_LOTTERY = "has_mission_free_lottery_";
    public const string BOUGHT_CAR_NAME = "bought_car_";
    public const string BOUGHT_GUN_NAME = "bought_gun_";
    public const string BOUGHT_ROCKET_NAME = "bought_rocket_";
    public const string IS_MUSIC_ON_NAME = "is_music_on";
    public const string IS_SOUND_ON_NAME = "is_sound_on";
    public const string MUSIC_VOLUM_NAME = "music_volum";
    public const string SOUND_VOLUM_NAME = "sound_volum";
    public const string TUTORIAL_COMPLETE_NAME = "tutorial_complete_";
    public const string ENDLESS_H_MAX_DISTANCE_NAME = "endless_h_max_distance";
    public const string ENDLESS_G_MAX_WAVES_NAME = "endless_g_max_waves";
    public const string HAS_LIMITED_TIME_OFFER_SHOWED_LIST_NAME = "has_limited_time_offer_showed_";
    public const string CURRENT_LIMITED_TIME_OFFER_BOUGHT_LIST_NAME = "current_limited_time_offer_bought_";
    public const string REMAIN_ROTATE_TABLE_COUNT_NAME = "remain_rotate_table_count";
    public const string HAS_UNLOCK_FINAL_MISSION = "has_unlock_final_mission";
    public const string HAS_PASS_HIGHWAY_TUTORIAL = "has_pass_highway_tutorial";
    public const string HAS_MISSION_RATE_LIST_NAME = "has_mission_rate_";
    public const string HAS_ROCKET_TUTORIAL_GIFT_NAME = "has_rocket_tutorial_gift";
    public const string DAILY_BONUS_LAST_DAY_NAME = "daily_bonus_last_day";
    public const string DAILY_BONUS_SERIES_DAY_NAME = "daily_bonus_series_day";
    public const string LIMITED_TIME_OFFER_END_NAME = "limited_time_offer_end";

    // The fields take their first-start values from the table below, when the class is first used.
    public static bool isInit;
    public static int currentMission;
    public static int unlockedMission;
    public static int[] missionStarList = null!;
    public static bool hasFirstEnterGame;
    public static int money;
    public static int healthBags;
    public static int handGrenades;
    public static int landmines;
    public static int gunnerSensitivity;
    public static bool isHighwayButtonCtrl;
    public static int currentCarType;
    public static int[,] carLevelList = null!;
    public static int currentGunType;
    public static int[,] gunLevelList = null!;
    public static int currentRocketType;
    public static int[,] rocketLevelList = null!;
    public static bool[] hasMissionFreeLotteryList = null!;
    public static bool[] boughtCarList = null!;
    public static bool[] boughtGunList = null!;
    public static bool[] boughtRocketList = null!;
    public static bool isMusicOn;
    public static bool isSoundOn;
    public static int musicVolum;
    public static int soundVolum;
    public static bool[] tutorialCompleteList = null!;
    public static int endless_H_max_distance;
    public static int endless_G_max_waves;
    public static bool[] hasLimitedTimeOfferShowedList = null!;
    public static bool[] currentLimitedTimeOfferBoughtList = null!;
    public static int remainRotateTableCount;
    public static bool hasUnlockFinalMission;
    public static bool hasPassHighwayTutorial;
    public static bool[] hasMissionRateList = null!;

    /// <summary>The garage lesson's coins for the first heavy weapon have been given; they are given once per save.</summary>
    public static bool hasRocketTutorialGift;

    /// <summary>
    /// The daily bonus's own calendar, kept only where no Android side keeps it: the date it was last offered
    /// (yyyymmdd, 0 for never) and the day of the series it was offered as.
    /// </summary>
    public static int dailyBonusLastDay;
    public static int dailyBonusSeriesDay;

    /// <summary>
    /// When the running limited-time offer ends, kept only where no Android side keeps it: seconds since
    /// <see cref="LimitedTimeOfferRecord.EPOCH"/>, 0 for no offer running.
    /// </summary>
    public static int limitedTimeOfferEnd;

    // The owned models and the upgrade levels, which the garage reads and changes through their entries.
    public static readonly SavedIntGrid carLevels = new(CAR_LEVEL_NAME, 6, 3, () => ref carLevelList);
    public static readonly SavedIntGrid gunLevels = new(GUN_LEVEL_NAME, 6, 8, () => ref gunLevelList);
    public static readonly SavedIntGrid rocketLevels = new(ROCKET_LEVEL_NAME, 6, 8, () => ref rocketLevelList);
    public static readonly SavedBools boughtCars = new(BOUGHT_CAR_NAME, [true, false, false, false, false], () => ref boughtCarList);
    public static readonly SavedBools boughtGuns = new(BOUGHT_GUN_NAME, [true, false, false, false, false], () => ref boughtGunList);
    public static readonly SavedBools boughtRockets = new(BOUGHT_ROCKET_NAME, MODEL_AMOUNTS, () => ref boughtRocketList);

    /// <summary>
    /// Everything the save holds: each entry's key, first-start value and field, declared here alone. The save is
    /// read and written in this order, and the file keeps it, so a new entry goes at the end.
    /// </summary>
    private static readonly SavedEntry[] entries =
    [
        new SavedBool(HAS_FIRST_ENTER_GAME_NAME, false, () => ref hasFirstEnterGame),
        new SavedInt(CURRENT_MISSION, 0, () => ref currentMission),
        new SavedInt(MONEY_NAME, 0, () => ref money) { readWith = readMoney, writeWith = saveMoney },
        new SavedInt(HEALTH_BAGS_NAME, 1, () => ref healthBags),
        new SavedInt(HAND_GRENADES_NAME, 1, () => ref handGrenades),
        new SavedInt(LANDMINES_NAME, 1, () => ref landmines),
        new SavedInt(GUNNER_SENSITIVITY_NAME, 50, () => ref gunnerSensitivity) { readWith = readGunnerSensitivity },
        new SavedBool(IS_HIGHWAY_BUTTON_CTRL_NAME, true, () => ref isHighwayButtonCtrl),
        new SavedInt(CURRENT_CAR_TYPE_NAME, 0, () => ref currentCarType),
        carLevels,
        new SavedInt(CURRENT_GUN_TYPE_NAME, 0, () => ref currentGunType),
        gunLevels,
        new SavedInt(CURRENT_ROCKET_TYPE_NAME, 0, () => ref currentRocketType),
        rocketLevels,
        new SavedInt(UNLOCKED_MISSION_NAME, 0, () => ref unlockedMission),
        new SavedInts(MISSION_STAR_NAME, MISSION_AMOUNTS, 0, () => ref missionStarList),
        new SavedBools(HAS_MISSION_FREE_LOTTERY, MISSION_AMOUNTS, () => ref hasMissionFreeLotteryList),
        boughtCars,
        boughtGuns,
        boughtRockets,
        new SavedBool(IS_MUSIC_ON_NAME, true, () => ref isMusicOn),
        new SavedBool(IS_SOUND_ON_NAME, true, () => ref isSoundOn),
        new SavedInt(MUSIC_VOLUM_NAME, 50, () => ref musicVolum),
        new SavedInt(SOUND_VOLUM_NAME, 50, () => ref soundVolum),
        new SavedBools(TUTORIAL_COMPLETE_NAME, TUTORIAL_AMOUNTS, () => ref tutorialCompleteList),
        new SavedInt(ENDLESS_H_MAX_DISTANCE_NAME, 0, () => ref endless_H_max_distance),
        new SavedInt(ENDLESS_G_MAX_WAVES_NAME, 0, () => ref endless_G_max_waves),
        new SavedBools(HAS_LIMITED_TIME_OFFER_SHOWED_LIST_NAME, GameController.LIMITED_TIME_OFFER_AMOUNTS, () => ref hasLimitedTimeOfferShowedList),
        new SavedBools(CURRENT_LIMITED_TIME_OFFER_BOUGHT_LIST_NAME, 3, () => ref currentLimitedTimeOfferBoughtList),
        new SavedInt(REMAIN_ROTATE_TABLE_COUNT_NAME, 1, () => ref remainRotateTableCount),
        new SavedBool(HAS_UNLOCK_FINAL_MISSION, false, () => ref hasUnlockFinalMission),
        new SavedBool(HAS_PASS_HIGHWAY_TUTORIAL, false, () => ref hasPassHighwayTutorial),
        new SavedBools(HAS_MISSION_RATE_LIST_NAME, GameController.RATE_COUNT, () => ref hasMissionRateList),
        new SavedBool(HAS_ROCKET_TUTORIAL_GIFT_NAME, false, () => ref hasRocketTutorialGift),
        new SavedInt(DAILY_BONUS_LAST_DAY_NAME, 0, () => ref dailyBonusLastDay),
        new SavedInt(DAILY_BONUS_SERIES_DAY_NAME, 0, () => ref dailyBonusSeriesDay),
        new SavedInt(LIMITED_TIME_OFFER_END_NAME, 0, () => ref limitedTimeOfferEnd),
    ];

    static GameData() => resetEntries();

    private static void resetEntries()
    {
        foreach (var entry in entries) entry.reset();
    }

    /// <summary>Every key the save holds, in the order it is written (the store's own count comes first in the file).</summary>
    public static IEnumerable<string> savedKeys()
    {
        foreach (var entry in entries)
            foreach (var key in entry.storeKeys())
                yield return key;
    }

    /// <summary>
    /// Sets the field element saved under <paramref name="storeKey"/> to a stored value (a flag takes 1 for true), as
    /// the save would read it; false for a key the save does not hold. Tools that prepare a save use it.
    /// </summary>
    public static bool trySetSaved(string storeKey, int value)
    {
        foreach (var entry in entries)
            if (entry.trySet(storeKey, value)) return true;
        return false;
    }

    public static void init()
    {
        if (isInit) return;
        isInit = true;
        readAllData();
    }

    public static void readAllData()
    {
        if (!GameController.isSaveData) return;
        foreach (var entry in entries) entry.read();
        if (hasUnlockFinalMission && unlockedMission == 69) unlockedMission = 70;
        clampIndices();
    }

    // The rules index their tables with these; a hand-edited or damaged save must not point outside them.
    private static void clampIndices()
    {
        currentMission = clamp(CURRENT_MISSION, currentMission, 0, MISSION_AMOUNTS - 1);
        unlockedMission = clamp(UNLOCKED_MISSION_NAME, unlockedMission, 0, MISSION_AMOUNTS - 1);
        currentCarType = clamp(CURRENT_CAR_TYPE_NAME, currentCarType, 0, MODEL_AMOUNTS - 1);
        currentGunType = clamp(CURRENT_GUN_TYPE_NAME, currentGunType, 0, MODEL_AMOUNTS - 1);
        currentRocketType = clamp(CURRENT_ROCKET_TYPE_NAME, currentRocketType, 0, MODEL_AMOUNTS - 1);
        clampGrid(carLevels);
        clampGrid(gunLevels);
        clampGrid(rocketLevels);
    }

    private static void clampGrid(SavedIntGrid grid)
    {
        for (var r = 0; r < grid.rows; r++)
            for (var c = 0; c < grid.columns; c++)
                grid[r, c] = clamp(grid.cellKey(r, c), grid[r, c], 0, GameController.PROPERTY_LEVEL_AMOUNTS - 1);
    }

    private static int clamp(string key, int value, int min, int max)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) Debug.LogWarning("GameData: saved " + key + " " + value + " lies outside " + min + ".." + max + "; using " + clamped);
        return clamped;
    }

    public static void saveAllData()
    {
        if (!GameController.isSaveData) return;
        if (PlayerPrefs1.retryUnreadSave()) takeLateSave();
        foreach (var entry in entries) entry.write();
        PlayerPrefs1.Flush();
    }

    /// <summary>Coins of packs bought in this run, in the save or not; the ones a late-read save must not lose.</summary>
    public static int coinsBoughtThisRun;

    /// <summary>Notes a bought coin pack as it is credited, so that no later read of the save can take its coins away.</summary>
    public static void noteBoughtCoins(int coins) => coinsBoughtThisRun = Wallet.capped(coinsBoughtThisRun, coins);

    // The save that could not be read at launch reads now, before anything was written over it: it is the player's,
    // so its values replace the first-start ones this run began with. Only coins paid for in this run are carried
    // over; without an Android side to hold them, they live in the save alone.
    private static void takeLateSave()
    {
        readAllData();
        if (Platform.readCoins() < 1) Wallet.add(coinsBoughtThisRun);
        Wallet.tell();
    }

    /// <summary>The settings screen's progress reset: missions, stars and endless records; everything bought stays.</summary>
    public static void resetData()
    {
        if (!GameController.isSaveData) return;
        unlockedMission = 0;
        Array.Fill(missionStarList, 0);
        currentMission = 0;
        endless_H_max_distance = 0;
        endless_G_max_waves = 0;
        saveAllData();
    }

    public static float getNormalizeMusicVolum() => Math.Clamp(musicVolum / 100f, 0f, 1f);

    public static float getNormalizeSoundVolum() => Math.Clamp(soundVolum / 100f, 0f, 1f);

    public static float getNormalizeGunnerSensitivity() => Math.Clamp(gunnerSensitivity / 100f, 0f, 1f);

    /// <summary>The Android side holds the balance; a balance of 1 or more from it wins, else the save file's entry stands.</summary>
    private static void readMoney()
    {
        var coins = Platform.readCoins();
        money = coins >= 1 ? coins : readInt(MONEY_NAME, money);
    }

    private static void saveMoney()
    {
        if (!Platform.saveCoins(money)) PlayerPrefs1.SetInt(MONEY_NAME, money);
    }

    /// <summary>Small screens start with the lowest sensitivity; a saved value still wins.</summary>
    private static void readGunnerSensitivity()
    {
        if (GameQuality.qualityLevel == QualityLevel.LOW) gunnerSensitivity = 1;
        gunnerSensitivity = readInt(GUNNER_SENSITIVITY_NAME, gunnerSensitivity);
    }

    private static int readInt(string name, int defaultValue) => PlayerPrefs1.GetInt(name, defaultValue);

    internal static void resetStatics()
    {
        isInit = false;
        resetEntries();
        coinsBoughtThisRun = 0;
    }
}
