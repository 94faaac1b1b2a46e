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

    public static bool isInit;
    public static int currentMission;
    public static int unlockedMission;
    public static int[] missionStarList = new int[MISSION_AMOUNTS];
    public static bool hasFirstEnterGame;
    public static int money;
    public static int healthBags = 1;
    public static int handGrenades = 1;
    public static int landmines = 1;
    public static int gunnerSensitivity = 50;
    public static bool isHighwayButtonCtrl = true;
    public static int currentCarType;
    public static int[,] carLevelList = new int[6, 3];
    public static int currentGunType;
    public static int[,] gunLevelList = new int[6, 8];
    public static int currentRocketType;
    public static int[,] rocketLevelList = new int[6, 8];
    public static bool[] hasMissionFreeLotteryList = new bool[MISSION_AMOUNTS];
    public static bool[] boughtCarList = [true, false, false, false, false];
    public static bool[] boughtGunList = [true, false, false, false, false];
    public static bool[] boughtRocketList = new bool[MODEL_AMOUNTS];
    public static bool isMusicOn = true;
    public static bool isSoundOn = true;
    public static int musicVolum = 50;
    public static int soundVolum = 50;
    public static bool[] tutorialCompleteList = new bool[TUTORIAL_AMOUNTS];
    public static int endless_H_max_distance;
    public static int endless_G_max_waves;
    public static bool[] hasLimitedTimeOfferShowedList = new bool[1];
    public static bool[] currentLimitedTimeOfferBoughtList = new bool[3];
    public static int remainRotateTableCount = 1;
    public static bool hasUnlockFinalMission;
    public static bool hasPassHighwayTutorial;
    public static bool[] hasMissionRateList = new bool[5];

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

    public static void init()
    {
        if (isInit) return;
        isInit = true;
        readAllData();
    }

    public static void readAllData()
    {
        if (!GameController.isSaveData) return;
        hasFirstEnterGame = util_readBool(HAS_FIRST_ENTER_GAME_NAME, hasFirstEnterGame);
        currentMission = readInt(CURRENT_MISSION, currentMission);
        readMoney();
        healthBags = readInt(HEALTH_BAGS_NAME, healthBags);
        handGrenades = readInt(HAND_GRENADES_NAME, handGrenades);
        landmines = readInt(LANDMINES_NAME, landmines);
        readGunnerSensitivity();
        isHighwayButtonCtrl = util_readBool(IS_HIGHWAY_BUTTON_CTRL_NAME, isHighwayButtonCtrl);
        currentCarType = readInt(CURRENT_CAR_TYPE_NAME, currentCarType);
        util_read2DIntArray(carLevelList, CAR_LEVEL_NAME);
        currentGunType = readInt(CURRENT_GUN_TYPE_NAME, currentGunType);
        util_read2DIntArray(gunLevelList, GUN_LEVEL_NAME);
        currentRocketType = readInt(CURRENT_ROCKET_TYPE_NAME, currentRocketType);
        util_read2DIntArray(rocketLevelList, ROCKET_LEVEL_NAME);
        unlockedMission = readInt(UNLOCKED_MISSION_NAME, unlockedMission);
        util_readIntArray(missionStarList, MISSION_STAR_NAME);
        util_readBoolArray(hasMissionFreeLotteryList, HAS_MISSION_FREE_LOTTERY);
        util_readBoolArray(boughtCarList, BOUGHT_CAR_NAME);
        util_readBoolArray(boughtGunList, BOUGHT_GUN_NAME);
        util_readBoolArray(boughtRocketList, BOUGHT_ROCKET_NAME);
        isMusicOn = util_readBool(IS_MUSIC_ON_NAME, isMusicOn);
        isSoundOn = util_readBool(IS_SOUND_ON_NAME, isSoundOn);
        musicVolum = readInt(MUSIC_VOLUM_NAME, musicVolum);
        soundVolum = readInt(SOUND_VOLUM_NAME, soundVolum);
        util_readBoolArray(tutorialCompleteList, TUTORIAL_COMPLETE_NAME);
        read_endless_H_max_distance();
        read_endless_G_max_waves();
        util_readBoolArray(hasLimitedTimeOfferShowedList, HAS_LIMITED_TIME_OFFER_SHOWED_LIST_NAME);
        util_readBoolArray(currentLimitedTimeOfferBoughtList, CURRENT_LIMITED_TIME_OFFER_BOUGHT_LIST_NAME);
        remainRotateTableCount = readInt(REMAIN_ROTATE_TABLE_COUNT_NAME, remainRotateTableCount);
        hasUnlockFinalMission = util_readBool(HAS_UNLOCK_FINAL_MISSION, hasUnlockFinalMission);
        hasPassHighwayTutorial = util_readBool(HAS_PASS_HIGHWAY_TUTORIAL, hasPassHighwayTutorial);
        util_readBoolArray(hasMissionRateList, HAS_MISSION_RATE_LIST_NAME);
        hasRocketTutorialGift = util_readBool(HAS_ROCKET_TUTORIAL_GIFT_NAME, hasRocketTutorialGift);
        dailyBonusLastDay = readInt(DAILY_BONUS_LAST_DAY_NAME, dailyBonusLastDay);
        dailyBonusSeriesDay = readInt(DAILY_BONUS_SERIES_DAY_NAME, dailyBonusSeriesDay);
        limitedTimeOfferEnd = readInt(LIMITED_TIME_OFFER_END_NAME, limitedTimeOfferEnd);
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
        clampGrid(carLevelList, CAR_LEVEL_NAME);
        clampGrid(gunLevelList, GUN_LEVEL_NAME);
        clampGrid(rocketLevelList, ROCKET_LEVEL_NAME);
    }

    private static void clampGrid(int[,] grid, string name)
    {
        for (var r = 0; r < grid.GetLength(0); r++)
            for (var c = 0; c < grid.GetLength(1); c++)
                grid[r, c] = clamp(name + r + "_" + c, grid[r, c], 0, GameController.PROPERTY_LEVEL_AMOUNTS - 1);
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
        util_saveBool(HAS_FIRST_ENTER_GAME_NAME, hasFirstEnterGame);
        PlayerPrefs1.SetInt(CURRENT_MISSION, currentMission);
        saveMoney();
        PlayerPrefs1.SetInt(HEALTH_BAGS_NAME, healthBags);
        PlayerPrefs1.SetInt(HAND_GRENADES_NAME, handGrenades);
        PlayerPrefs1.SetInt(LANDMINES_NAME, landmines);
        PlayerPrefs1.SetInt(GUNNER_SENSITIVITY_NAME, gunnerSensitivity);
        util_saveBool(IS_HIGHWAY_BUTTON_CTRL_NAME, isHighwayButtonCtrl);
        PlayerPrefs1.SetInt(CURRENT_CAR_TYPE_NAME, currentCarType);
        util_save2DIntArray(carLevelList, CAR_LEVEL_NAME);
        PlayerPrefs1.SetInt(CURRENT_GUN_TYPE_NAME, currentGunType);
        util_save2DIntArray(gunLevelList, GUN_LEVEL_NAME);
        PlayerPrefs1.SetInt(CURRENT_ROCKET_TYPE_NAME, currentRocketType);
        util_save2DIntArray(rocketLevelList, ROCKET_LEVEL_NAME);
        PlayerPrefs1.SetInt(UNLOCKED_MISSION_NAME, unlockedMission);
        util_saveIntArray(missionStarList, MISSION_STAR_NAME);
        util_saveBoolArray(hasMissionFreeLotteryList, HAS_MISSION_FREE_LOTTERY);
        util_saveBoolArray(boughtCarList, BOUGHT_CAR_NAME);
        util_saveBoolArray(boughtGunList, BOUGHT_GUN_NAME);
        util_saveBoolArray(boughtRocketList, BOUGHT_ROCKET_NAME);
        util_saveBool(IS_MUSIC_ON_NAME, isMusicOn);
        util_saveBool(IS_SOUND_ON_NAME, isSoundOn);
        PlayerPrefs1.SetInt(MUSIC_VOLUM_NAME, musicVolum);
        PlayerPrefs1.SetInt(SOUND_VOLUM_NAME, soundVolum);
        util_saveBoolArray(tutorialCompleteList, TUTORIAL_COMPLETE_NAME);
        save_endless_H_max_distance();
        save_endless_G_max_waves();
        util_saveBoolArray(hasLimitedTimeOfferShowedList, HAS_LIMITED_TIME_OFFER_SHOWED_LIST_NAME);
        util_saveBoolArray(currentLimitedTimeOfferBoughtList, CURRENT_LIMITED_TIME_OFFER_BOUGHT_LIST_NAME);
        PlayerPrefs1.SetInt(REMAIN_ROTATE_TABLE_COUNT_NAME, remainRotateTableCount);
        util_saveBool(HAS_UNLOCK_FINAL_MISSION, hasUnlockFinalMission);
        util_saveBool(HAS_PASS_HIGHWAY_TUTORIAL, hasPassHighwayTutorial);
        util_saveBoolArray(hasMissionRateList, HAS_MISSION_RATE_LIST_NAME);
        util_saveBool(HAS_ROCKET_TUTORIAL_GIFT_NAME, hasRocketTutorialGift);
        PlayerPrefs1.SetInt(DAILY_BONUS_LAST_DAY_NAME, dailyBonusLastDay);
        PlayerPrefs1.SetInt(DAILY_BONUS_SERIES_DAY_NAME, dailyBonusSeriesDay);
        PlayerPrefs1.SetInt(LIMITED_TIME_OFFER_END_NAME, limitedTimeOfferEnd);
        PlayerPrefs1.Flush();
    }

    /// <summary>Coins of packs bought in this run, in the save or not; the ones a late-read save must not lose.</summary>
    public static int coinsBoughtThisRun;

    /// <summary>Notes a bought coin pack as it is credited, so that no later read of the save can take its coins away.</summary>
    public static void noteBoughtCoins(int coins) => coinsBoughtThisRun = addCoins(coinsBoughtThisRun, coins);

    // The save that could not be read at launch reads now, before anything was written over it: it is the player's,
    // so its values replace the first-start ones this run began with. Only coins paid for in this run are carried
    // over; without an Android side to hold them, they live in the save alone.
    private static void takeLateSave()
    {
        readAllData();
        if (Platform.readCoins() < 1) addMoney(coinsBoughtThisRun);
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

    /// <summary>
    /// Adds coins to the balance. Past the largest balance it stops there instead of wrapping negative, so a big
    /// purchase on a big balance never turns it into a debt.
    /// </summary>
    public static void addMoney(int coins) => money = addCoins(money, coins);

    /// <summary>A balance with coins added, kept within the balance's range.</summary>
    public static int addCoins(int balance, int coins)
    {
        var sum = (long)balance + coins;
        if (sum is >= int.MinValue and <= int.MaxValue) return (int)sum;
        var stopped = sum > int.MaxValue ? int.MaxValue : int.MinValue;
        Debug.LogWarning("GameData: " + balance + " coins and " + coins + " more stop at " + stopped);
        return stopped;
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

    private static void read_endless_H_max_distance() => endless_H_max_distance = readInt(ENDLESS_H_MAX_DISTANCE_NAME, endless_H_max_distance);

    private static void save_endless_H_max_distance() => PlayerPrefs1.SetInt(ENDLESS_H_MAX_DISTANCE_NAME, endless_H_max_distance);

    private static void read_endless_G_max_waves() => endless_G_max_waves = readInt(ENDLESS_G_MAX_WAVES_NAME, endless_G_max_waves);

    private static void save_endless_G_max_waves() => PlayerPrefs1.SetInt(ENDLESS_G_MAX_WAVES_NAME, endless_G_max_waves);

    private static int readInt(string name, int defaultValue) => PlayerPrefs1.GetInt(name, defaultValue);

    private static bool util_readBool(string name, bool defaultValue) => PlayerPrefs1.GetInt(name, defaultValue ? 1 : 0) == 1;

    private static void util_saveBool(string name, bool v) => PlayerPrefs1.SetInt(name, v ? 1 : 0);

    private static void util_readIntArray(int[] list, string name)
    {
        for (var i = 0; i < list.Length; i++) list[i] = readInt(name + i, list[i]);
    }

    private static void util_saveIntArray(int[] list, string name)
    {
        for (var i = 0; i < list.Length; i++) PlayerPrefs1.SetInt(name + i, list[i]);
    }

    private static void util_readBoolArray(bool[] list, string name)
    {
        for (var i = 0; i < list.Length; i++) list[i] = util_readBool(name + i, list[i]);
    }

    private static void util_saveBoolArray(bool[] list, string name)
    {
        for (var i = 0; i < list.Length; i++) util_saveBool(name + i, list[i]);
    }

    private static void util_read2DIntArray(int[,] list, string name)
    {
        for (var r = 0; r < list.GetLength(0); r++)
            for (var c = 0; c < list.GetLength(1); c++)
                list[r, c] = readInt(name + r + "_" + c, list[r, c]);
    }

    private static void util_save2DIntArray(int[,] list, string name)
    {
        for (var r = 0; r < list.GetLength(0); r++)
            for (var c = 0; c < list.GetLength(1); c++)
                PlayerPrefs1.SetInt(name + r + "_" + c, list[r, c]);
    }

    internal static void resetStatics()
    {
        isInit = false;
        currentMission = unlockedMission = 0;
        missionStarList = new int[MISSION_AMOUNTS];
        hasFirstEnterGame = false;
        money = 0;
        healthBags = handGrenades = landmines = 1;
        gunnerSensitivity = 50;
        isHighwayButtonCtrl = true;
        currentCarType = currentGunType = currentRocketType = 0;
        carLevelList = new int[6, 3];
        gunLevelList = new int[6, 8];
        rocketLevelList = new int[6, 8];
        hasMissionFreeLotteryList = new bool[MISSION_AMOUNTS];
        boughtCarList = [true, false, false, false, false];
        boughtGunList = [true, false, false, false, false];
        boughtRocketList = new bool[MODEL_AMOUNTS];
        isMusicOn = isSoundOn = true;
        musicVolum = soundVolum = 50;
        tutorialCompleteList = new bool[TUTORIAL_AMOUNTS];
        endless_H_max_distance = endless_G_max_waves = 0;
        hasLimitedTimeOfferShowedList = new bool[1];
        currentLimitedTimeOfferBoughtList = new bool[3];
        remainRotateTableCount = 1;
        hasUnlockFinalMission = hasPassHighwayTutorial = false;
        hasMissionRateList = new bool[5];
        hasRocketTutorialGift = false;
        dailyBonusLastDay = dailyBonusSeriesDay = 0;
        limitedTimeOfferEnd = 0;
        coinsBoughtThisRun = 0;
    }
}
