using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>
/// The driving scene's controller: decides career or endless and day or night, runs the run's states, takes every
/// button of the driving screens to the current state, keeps the run's gains until the run ends, rolls and delivers
/// bonuses, sells nitro refills and ends or continues the run.
/// </summary>
public sealed class H_GameStateController : MonoInstance<H_GameStateController>, IPlayModeController
{
    public const int SPEED_UP_BASE_PRICE = 500;
    public const int SPEED_UP_PRICE_STEP = 1500;
    public const int SPEED_UP_REFILL_AMOUNT = 100;
    public const float GAME_OVER_DELAY = 2f;
    public const int STEER_CURVE_DIVISIONS = 100;
    /// <summary>How far right each stationary bonus hint sits from the one placed before it, in viewport units.</summary>
    public const float BONUS_HINT_SPACING = 0.05f;
    public const string MISSION_BONUS_TEXT = "Mission Complete Bonus\n";
    public const string SAVE_ME_TEXT = " Save Me?";
    public const string FILL_UP_TEXT = " Fill Up?";
    public const string FOG_SHOW_CLIP = "ui_fog_show";
    public const string FOG_HIDE_CLIP = "ui_fog_hide";
    public const string BUTTON_GET_CLIP = "button_get_sth";

    public bool isEndless;
    public int endlessStage;
    public int moneyAdd;
    public int healthBagsAdd;
    public int handGrenadeAdd;
    public int landmineAdd;
    public UIBase?[] uiList = [];
    [NonCloned] public StateMachine<H_GameStateController>? stateMachine;
    public bool hasPassedThisLevel;
    public bool isPauseGame;
    public bool isPauseGameProgress;
    public bool isLockBackButton;
    public bool isShowItemStore;
    public List<float> remainTimeList = new();
    public List<MyButton?> btList = new();
    public List<int> bonusAddCountList = new();
    public List<BonusType> bonusTypeList = new();
    public GameObject? ojFog;
    public MyButton.ButtonEvent? onBtClick;
    public MyButton.ButtonEvent? onBtDown;
    public MyButton.ButtonEvent? onBtUp;
    public bool hasResultAnimOver;
    public int buySpeedUpCount;
    public int saveMeCount;
    // Tuning curves of the vehicle: tilt to tipping pull, shake power to raise speed, steering input to wheel lock.
    public AnimationCurve curveCarRaiseAccelerate2Angle = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveCarRaiseSpeed2Power = raiseSpeedCurve();
    public AnimationCurve curveCarSteerFactor = AnimationCurve.Linear(-1f, -1f, 1f, 1f);
    public MyCurve? mCurveCarSteerFactor;
    public bool hasOver;
    public bool isNightMode;
    public int[]? endlessNightModeFlagList;

    /// <summary>
    /// Shake power to the speed, in degrees a second, at which hanging zombies fling a side up. The power is the
    /// side's summed zombie power over the vehicle's weight and grows each turn the zombies stay on, so on the first
    /// vehicle as sold (weight 3.9) two early walkers (0.14 a turn each) pass 0.64 on their ninth turn, about 48 s
    /// after they caught on, two fat ones (0.28) on their fifth, about 23 s: time to scrape them off. Up to 0.6, the
    /// cap of the first driving lesson, the vehicle only lifts, at most about 15 degrees even against the steering;
    /// from about 0.64 it rolls over unless the player steers against the fall, which saves it up to about 0.75; from
    /// 0.8 nothing saves it.
    /// </summary>
    public static AnimationCurve raiseSpeedCurve()
    {
        (float power, float speed)[] keys = [(0f, 40f), (0.2f, 62f), (0.4f, 85f), (0.6f, 110f), (0.65f, 140f), (0.8f, 175f), (1f, 230f)];
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var inSlope = i > 0 ? (keys[i].speed - keys[i - 1].speed) / (keys[i].power - keys[i - 1].power) : 0f;
            var outSlope = i + 1 < keys.Length ? (keys[i + 1].speed - keys[i].speed) / (keys[i + 1].power - keys[i].power) : 0f;
            frames[i] = new Keyframe(keys[i].power, keys[i].speed, inSlope, outSlope);
        }
        return new AnimationCurve(frames);
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(instance, this)) return;
        mCurveCarSteerFactor = new MyCurve(curveCarSteerFactor, STEER_CURVE_DIVISIONS, true);
        onBtClick = onButtonClick;
        onBtDown = onButtonDown;
        onBtUp = onButtonUp;
        foreach (var ui in uiList) ui?.registerExternalButtonEvent(onBtClick, onBtDown, onBtUp);
        if (!isEndless) isEndless = GameController.gameMode == GameMode.ENDLESS_H;
        if (isEndless)
        {
            DataParser.parseEndless_Highway();
            endlessNightModeFlagList = MathHelper.getRandomNoRepeatNums(3);
            isNightMode = endlessNightModeFlagList is { Length: > 0 } flags && flags[0] == 2;
        }
        else
        {
            var level = GameController.getCareerLevel();
            isNightMode = level >= 0 && level < GameController.missionNightModeList.Length && GameController.missionNightModeList[level];
        }
        GameData.hasFirstEnterGame = true;
        hasOver = false;
        H_Data.initZombie();
        if (isEndless) Platform.usageEvent_onEnterHighwayEndless();
        else Platform.usageEvent_onEnterHighway(GameController.getCareerLevel());
        InPlayHooks.highwayController = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InPlayHooks.highwayController, this)) InPlayHooks.highwayController = null;
        base.OnDestroy();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        stateMachine = new StateMachine<H_GameStateController>(this);
        stateMachine.initState(H_GameStatePrepare.getInstance());
        UISwitcher.instance?.initUI(UIPrepare.instance);
        TutorialController.instance?.onHighwayEnter();
        H_UIPlaying.instance?.refreshHealthBagNum(GameData.healthBags);
        if (UIPrepare.instance is { } prepare)
        {
            if (isEndless) prepare.enableTasksView(false);
            else
            {
                var tasks = H_TaskSystem.instance;
                var level = H_SectionController.instance?.levelData;
                tasks?.init(level?.levelTaskIndexList, level?.levelTaskConditionList);
                prepare.enableTasksView(!GameController.isAddTutorial || TutorialController.isTutorialCompleted(TutorialType.H_WELCOM));
                prepare.refreshTasks(tasks?.getCurrentTaskLongNames(), tasks?.getCurrentTaskConditons());
            }
        }
        else if (!isEndless)
        {
            var level = H_SectionController.instance?.levelData;
            H_TaskSystem.instance?.init(level?.levelTaskIndexList, level?.levelTaskConditionList);
        }
        if (UIGameComplete.instance is { } complete)
        {
            complete.onResultAnimStart = onResultAnimStart;
            complete.onResultAnimEnd = onResultAnimEnd;
        }
        AudioController.instance?.play(AudioType.HIGH_WAY);
        applyNightState();
    }

    /// <summary>The scene's look follows the night flag: the fog overlay shows by day only.</summary>
    private void applyNightState()
    {
        NightMode.instance?.setNightState(isNightMode ? NightMode.State.NIGHT : NightMode.State.DAY);
        if (ojFog?.GetComponent<GUITexture>() is { } fog) fog.enabled = !isNightMode;
    }

    protected override void Update()
    {
        if (stateMachine is null) return;
        var back = BackKey.wentDown;
        if (back && ImmersiveInterstitialPanelVessik.IsShowing) return;
        if (back && Platform.isFullScreenSmallShowing())
        {
            Platform.hideFullScreenSmall();
            return;
        }
        var switcher = UISwitcher.instance;
        if (back && !isLockBackButton && switcher is { isUIChanging: false } && stateMachine.handleBackPress()) switcher.backToLastUI();
        stateMachine.update(Time.deltaTime);
        deliverBonuses(Time.deltaTime);
    }

    private void deliverBonuses(float dt)
    {
        for (var i = 0; i < remainTimeList.Count; i++) remainTimeList[i] -= dt;
        while (remainTimeList.Count > 0 && remainTimeList[0] < 0f)
        {
            var type = bonusTypeList[0];
            var count = bonusAddCountList[0];
            var bt = btList[0];
            remainTimeList.RemoveAt(0);
            bonusTypeList.RemoveAt(0);
            bonusAddCountList.RemoveAt(0);
            btList.RemoveAt(0);
            onButtonGetSth(type, count, bt);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => onFocusChanged();

    /// <summary>Losing and regaining focus alike count as the Home key, so the run never goes on unseen.</summary>
    public void onFocusChanged()
    {
        if (stateMachine is null || !GameController.isHomePressPauseGame || isLockBackButton) return;
        stateMachine.handleHomePress();
    }

    public void onButtonDown(MyButton bt) => stateMachine?.handleButtonDown(bt);

    public void onButtonUp(MyButton bt) => stateMachine?.handleButtonUp(bt);

    public void onButtonClick(MyButton bt) => stateMachine?.handleButtonClick(bt);

    public void startGame()
    {
        H_TaskSystem.instance?.onStartGame();
        stateMachine?.changeState(H_GameStatePlaying.getInstance());
        UISwitcher.instance?.changeUI(H_UIPlaying.instance);
        TutorialController.instance?.onHighwayStart();
        H_Car.instance?.startDrive();
        H_CameraController.instance?.showFeature();
        AudioController.instance?.play(AudioType.CAR_LAUNCH);
        hasOver = false;
    }

    public void continueGame()
    {
        H_CameraController.instance?.backToOrigin();
        var car = H_Car.instance;
        car?.reset();
        stateMachine?.changeState(H_GameStatePlaying.getInstance());
        UISwitcher.instance?.changeUI(H_UIPlaying.instance);
        // The camera's way back switches the vehicle on again when it arrives.
        if (car != null) car.enabled = false;
        if (H_ZombieCreator.instance is { } zombies)
        {
            zombies.leftCreatedCount = 0;
            zombies.rihgtCreatedCount = 0;
        }
        H_Gun.instance?.reset();
        H_RoadBlockCreator.instance?.clearNearCarBlock();
        H_ZombieCreator.instance?.clearNearCarZombie();
        if (H_Collector.instance is { } collector) collector.enabled = true;
        hasOver = false;
    }

    public void onGameOver(bool hasPassed)
    {
        hasOver = true;
        hasPassedThisLevel = hasPassed;
        Invoke(nameof(gameoverImp), GAME_OVER_DELAY);
        if (hasPassed) InfoHintController.instance?.showTxt(MISSION_BONUS_TEXT + missionBonus(), 1.5f);
    }

    private static int missionBonus()
    {
        var level = GameController.getCareerLevel();
        return level >= 0 && level < GameController.missionBonusList.Length ? GameController.missionBonusList[level] : 0;
    }

    public void gameoverImp()
    {
        if (hasPassedThisLevel) passLevel();
        else offerSaveMe();
    }

    private void passLevel()
    {
        var level = GameController.getCareerLevel();
        Platform.usageEvent_onExitHighway(level, true);
        var complete = UIGameComplete.instance;
        if (complete != null) complete.currentMission = level;
        moneyAdd += missionBonus();
        var tasks = H_TaskSystem.instance;
        tasks?.onEndGame();
        var completed = tasks?.getCurrentCompleteCount() ?? 0;
        if (completed == 2 && !GameController.hasCurrentMissionFreeLottery())
        {
            GameData.remainRotateTableCount += 1;
            GameController.useCurrentMissionFreeLottery();
            if (complete != null) complete.willShowFreeLottery = true;
        }
        GameController.completeCurrentMission(completed + 1);
        if (complete != null)
        {
            complete.starCount = completed + 1;
            complete.refreshTasks(tasks?.getCurrentTaskShortNames(), tasks?.getCurrentTaskProgressStrs(), tasks?.getCurrentTaskCompleteFlags());
            complete.refreshResultStat(runDistance(), killedCount(), moneyAdd, healthBagsAdd, handGrenadeAdd, landmineAdd);
        }
        stateMachine?.changeState(H_GameStateOver.getInstance());
        RUDOverlayAds.ShowInterstitial(() => UISwitcher.instance?.changeUI(UIGameComplete.instance));
    }

    private void offerSaveMe()
    {
        stateMachine?.changeState(H_GameStateSaveMe.getInstance());
        if (UISureDialog.instance is not { } sure) return;
        sure.isAddToUIStack = true;
        sure.showSureDialog(getSaveMePrice() + SAVE_ME_TEXT, onButtonClick, false);
    }

    public static int runDistance() => (int)(H_Taximeter.instance?.distance ?? 0f);

    public static int killedCount() => H_Collector.instance?.totalKilledZombieCount ?? 0;

    public int getSaveMePrice() => GameController.getSaveMePrice(saveMeCount);

    public int getSpeedUpPrice() => SPEED_UP_BASE_PRICE + SPEED_UP_PRICE_STEP * buySpeedUpCount;

    public void showSpeedUpPurcaseSure()
    {
        if (UISureDialog.instance is not { } sure) return;
        sure.isAddToUIStack = true;
        sure.showSureDialog(getSpeedUpPrice() + FILL_UP_TEXT, onButtonClick, true);
    }

    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList)
    {
        if (bonusProbabilityList is null) return;
        var viewport = toViewport(worldPos);
        var placed = 0;
        var hud = H_UIPlaying.instance?.uiGetter;
        for (var k = 0; k < bonusProbabilityList.Length; k++)
        {
            if (!MathHelper.isProbabilityTrue(bonusProbabilityList[k])) continue;
            // A crate with fewer count ranges than chances has nothing to say about the rest.
            if (bonusCountRangeList is null || k >= bonusCountRangeList.Length)
            {
                Debug.LogWarning("bonus kind " + k + " has no count range");
                continue;
            }
            var go = FactoryController.instance?.create(ObjectType.UI_BONUS_HINT, new Vector3(viewport.X, viewport.Y, 0f));
            if (go?.GetComponent<UIBonusHint>() is not { } hint) continue;
            var range = bonusCountRangeList[k];
            var r = range.X + (range.Y - range.X) * Random.value;
            var count = (int)Mathf.Round(r);
            var type = (BonusType)k;
            hint.setAddCount(count);
            hint.setBonusType(type);
            switch (type)
            {
                case BonusType.MONEY:
                    moneyAdd += count;
                    hint.playAnim();
                    placed++;
                    break;
                case BonusType.HEALTH_BAG:
                    addButtonGetSth(type, count, hud?.btHealthAdd, hint.playAnim(centreOf(hud?.btHealthAdd)));
                    break;
                case BonusType.HAND_GRENADE:
                    handGrenadeAdd += count;
                    hint.playAnim();
                    shiftRight(hint, placed);
                    placed++;
                    break;
                case BonusType.LAND_MINE:
                    shiftRight(hint, placed);
                    landmineAdd += count;
                    hint.playAnim();
                    break;
                case BonusType.AMMO:
                    var percent = ammoPercent(r);
                    hint.setAddPercent(percent);
                    addButtonGetSth(type, percent, null, hint.playAnim(positionOf(hud?.imgCollectProgress)));
                    break;
                case BonusType.SPEED_UP:
                    addButtonGetSth(type, count, hud?.btSpeedUp, hint.playAnim(centreOf(hud?.btSpeedUp)));
                    break;
            }
        }
    }

    /// <summary>An ammo roll as a whole percent of the gauge: at least 1, at most 100.</summary>
    public static int ammoPercent(float r)
    {
        var percent = Math.Min((int)(r * 100f), 100);
        return percent < 2 ? 1 : percent;
    }

    private static void shiftRight(UIBonusHint hint, int placedBefore)
    {
        if (placedBefore <= 0) return;
        var p = hint.transform.position;
        hint.transform.position = new Vector3(p.X + BONUS_HINT_SPACING * placedBefore, p.Y, p.Z);
    }

    private static Vector2 toViewport(Vector3 worldPos)
    {
        var cam = Camera.main;
        if (cam == null || Screen.width <= 0 || Screen.height <= 0) return new Vector2(0.5f, 0.5f);
        var p = cam.WorldToScreenPoint(worldPos);
        return new Vector2(p.X / Screen.width, p.Y / Screen.height);
    }

    /// <summary>The middle of a HUD widget in viewport units, from its picture's design rectangle.</summary>
    private static Vector2 centreOf(UIWidget? widget)
    {
        var tex = widget?.GetComponent<GUITexture>();
        if (tex == null) return new Vector2(0.5f, 0.5f);
        var r = tex.pixelInset;
        var p = tex.transform.position;
        return new Vector2(p.X + (r.x + r.width * 0.5f) / Math.Max(1, Screen.width), p.Y + (r.y + r.height * 0.5f) / Math.Max(1, Screen.height));
    }

    private static Vector2 positionOf(GUITexture? tex)
    {
        if (tex == null) return new Vector2(0.5f, 0.5f);
        var r = tex.pixelInset;
        var p = tex.transform.position;
        return new Vector2(p.X + r.x / Math.Max(1, Screen.width), p.Y + r.y / Math.Max(1, Screen.height));
    }

    public void addButtonGetSth(BonusType type, int count, MyButton? bt, float time)
    {
        bonusTypeList.Add(type);
        bonusAddCountList.Add(count);
        btList.Add(bt);
        remainTimeList.Add(time);
    }

    public void onButtonGetSth(BonusType type, int count, MyButton? bt)
    {
        switch (type)
        {
            case BonusType.SPEED_UP:
                H_Car.instance?.addSpeedUp(count);
                break;
            case BonusType.AMMO:
                H_Collector.instance?.addAmmoProgress(count / 100f);
                break;
            case BonusType.HEALTH_BAG:
                healthBagsAdd += count;
                H_UIPlaying.instance?.refreshHealthBagNum(healthBagsAdd + GameData.healthBags);
                break;
        }
        if (bt != null) bt.GetComponent<Animation>()?.Play(BUTTON_GET_CLIP);
    }

    public void pauseGame()
    {
        Time.timeScale = 0f;
        if (H_Car.instance is { } car) car.enabled = false;
        isPauseGame = true;
        RUDOverlayAds.SetPlayGameAd(false, false);
    }

    public void resumeGame()
    {
        Time.timeScale = 1f;
        if (H_Car.instance is { } car) car.enabled = true;
        isPauseGame = false;
        if (stateMachine?.isInState(H_GameStatePlaying.getInstance()) == true) RUDOverlayAds.SetPlayGameAd(true, true);
    }

    public void enableFog(bool isEnable)
    {
        if (ojFog?.GetComponent<GUITexture>() is not { } fog) return;
        var anim = ojFog.GetComponent<Animation>();
        if (isEnable && !fog.enabled) anim?.Play(FOG_SHOW_CLIP);
        else if (!isEnable && fog.enabled) anim?.Play(FOG_HIDE_CLIP);
    }

    public void onResultAnimStart()
    {
        if (GameController.isLog) Debug.Log("onResultAnimStart");
        hasResultAnimOver = false;
        UIWidget.isAllIgnoreInput = true;
    }

    public void onResultAnimEnd()
    {
        if (GameController.isLog) Debug.Log("onResultAnimEnd");
        UIWidget.isAllIgnoreInput = false;
        hasResultAnimOver = true;
        resultTail();
    }

    /// <summary>What follows the result count-up, whether it ran out or was skipped.</summary>
    public static void resultTail()
    {
        var switcher = UISwitcher.instance;
        if (GameController.willAutoShowLimitedTimeOffer)
        {
            GameController.willAutoShowLimitedTimeOffer = false;
            switcher?.changeUI(UILimitedTimeOfferDialog.instance);
        }
        else if (GameController.willAutoShowRateDialog)
        {
            GameController.willAutoShowRateDialog = false;
            switcher?.changeUI(UIRateDialog.instance);
        }
        TutorialController.instance?.onGameComplete();
        UIGameComplete.instance?.showUnlockHint(GameController.endGameUnlockHint);
    }

    public void onNewStage()
    {
        if (endlessNightModeFlagList is not { Length: > 0 } flags) return;
        var night = flags[((endlessStage % flags.Length) + flags.Length) % flags.Length] == 2;
        if (night)
        {
            if (!isNightMode)
            {
                NightMode.instance?.startLerpDay2Night();
                enableFog(false);
            }
            isNightMode = true;
        }
        else
        {
            if (isNightMode)
            {
                NightMode.instance?.startLerpNight2Day();
                enableFog(true);
            }
            isNightMode = false;
        }
    }

    bool IPlayModeController.hasOver => hasOver;

    bool IPlayModeController.isShowItemStore
    {
        get => isShowItemStore;
        set => isShowItemStore = value;
    }

    int IPlayModeController.healthBagsAdd => healthBagsAdd;

    int IPlayModeController.handGrenadesAdd => handGrenadeAdd;

    int IPlayModeController.landminesAdd => landmineAdd;
}
