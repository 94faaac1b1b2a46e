/*
 * Carries one drive from briefing to result by tying together a state machine, the screens and the
 * run's gains. Awake settles the mode and the night flag, which Start needs when it loads the
 * tasks and sets the light. From then on Update passes back presses and frame time to the current
 * state, and button events reach that state through three handlers. Rolled bonuses go straight
 * into the gains or wait in four parallel lists until their hint has landed. When the run ends,
 * gameoverImp follows after a delay and either passes the level or offers to carry on.
 */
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

    /// <summary>
    /// A value already true before Awake is kept; otherwise Awake takes it from the game mode.
    /// </summary>
    public bool isEndless;
    public int endlessStage;
    /// <summary>
    /// These four gains belong to this run only. H_GameStateOver banks them when it is entered, so
    /// until then a figure on screen has to add the saved count to them.
    /// </summary>
    public int moneyAdd;
    public int healthBagsAdd;
    public int handGrenadeAdd;
    public int landmineAdd;
    public UIBase?[] uiList = [];
    /// <summary>
    /// Null until Start has run, and it stays null on a copy that is not the shared instance; hence
    /// the null checks around it.
    /// </summary>
    [NonCloned] public StateMachine<H_GameStateController>? stateMachine;
    public bool hasPassedThisLevel;
    public bool isPauseGame;
    public bool isPauseGameProgress;
    public bool isLockBackButton;
    public bool isShowItemStore;
    /// <summary>
    /// Entry i of remainTimeList, btList, bonusAddCountList and bonusTypeList describes one bonus
    /// whose hint is still in flight. The four must grow and shrink together, which addButtonGetSth
    /// and deliverBonuses see to.
    /// </summary>
    public List<float> remainTimeList = new();
    public List<MyButton?> btList = new();
    public List<int> bonusAddCountList = new();
    public List<BonusType> bonusTypeList = new();
    public GameObject? ojFog;
    public MyButton.ButtonEvent? onBtClick;
    public MyButton.ButtonEvent? onBtDown;
    public MyButton.ButtonEvent? onBtUp;
    /// <summary>
    /// Turned false when the count-up starts; while it is false, a tap in H_GameStateOver may cut
    /// the count-up short.
    /// </summary>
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
    /// <summary>
    /// Stage s is a night stage when the entry at s modulo the length is 2. With 0, 2, 1, for
    /// example, stages 1, 4 and 7 are dark. Stays null in career mode.
    /// </summary>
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
            // Each key takes the slopes of the segments beside it as its tangents, which makes the
            // curve run straight from key to key. Between powers 0.2 and 0.4 the slope is (85 -
            // 62) / 0.2 = 115, used both leaving the first key and arriving at the second. The
            // outer ends have no neighbour and get 0. Powers must differ from key to key, since
            // their difference is the divisor.
            var inSlope = i > 0 ? (keys[i].speed - keys[i - 1].speed) / (keys[i].power - keys[i - 1].power) : 0f;
            var outSlope = i + 1 < keys.Length ? (keys[i + 1].speed - keys[i].speed) / (keys[i + 1].power - keys[i].power) : 0f;
            frames[i] = new Keyframe(keys[i].power, keys[i].speed, inSlope, outSlope);
        }
        return new AnimationCurve(frames);
    }

    protected override void Awake()
    {
        base.Awake();
        // A copy that is not the shared instance stops here, so it hooks up no buttons; Start
        // makes the same test and gives it no state machine.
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
            // The same test as onNewStage makes for stage 0, so the opening light agrees with the
            // later stage changes.
            isNightMode = endlessNightModeFlagList is { Length: > 0 } flags && flags[0] == 2;
        }
        else
        {
            var level = GameController.getCareerLevel();
            // A level outside the list is played by day.
            isNightMode = level >= 0 && level < GameController.missionNightModeList.Length && GameController.missionNightModeList[level];
        }
        GameData.hasFirstEnterGame = true;
        hasOver = false;
        H_Data.initZombie();
        if (isEndless) Platform.usageEvent_onEnterHighwayEndless();
        else Platform.usageEvent_onEnterHighway(GameController.getCareerLevel());
    }

    /// <summary>The in-play screens shared with the shooting mode reach the run through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IPlayModeController>(this);

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        stateMachine = new StateMachine<H_GameStateController>(this);
        stateMachine.initState(H_GameStatePrepare.getInstance());
        SceneContext.need<UISwitcher>()?.initUI(SceneContext.need<UIPrepare>());
        SceneContext.need<IH_TutorialEvents>()?.onHighwayEnter();
        SceneContext.need<H_UIPlaying>()?.refreshHealthBagNum(GameData.healthBags);
        if (SceneContext.need<UIPrepare>() is { } prepare)
        {
            if (isEndless) prepare.enableTasksView(false);
            else
            {
                var tasks = SceneContext.need<H_TaskSystem>();
                var level = SceneContext.need<H_SectionController>()?.levelData;
                // The tasks are loaded before their names and conditions are read below, so the
                // briefing shows those of this level.
                tasks?.init(level?.levelTaskIndexList, level?.levelTaskConditionList);
                // With the tutorial on, the task list stays hidden until the welcome lesson has
                // been completed.
                prepare.enableTasksView(!GameController.isAddTutorial || TutorialController.isTutorialCompleted(TutorialType.H_WELCOM));
                prepare.refreshTasks(tasks?.getCurrentTaskLongNames(), tasks?.getCurrentTaskConditons());
            }
        }
        else if (!isEndless)
        {
            // Without a briefing screen the career tasks still have to be loaded, since startGame
            // and passLevel use the task system.
            var level = SceneContext.need<H_SectionController>()?.levelData;
            SceneContext.need<H_TaskSystem>()?.init(level?.levelTaskIndexList, level?.levelTaskConditionList);
        }
        if (SceneContext.need<UIGameComplete>() is { } complete)
        {
            // The result screen reports its count-up through these two callbacks, which block and
            // release input and keep hasResultAnimOver.
            complete.onResultAnimStart = onResultAnimStart;
            complete.onResultAnimEnd = onResultAnimEnd;
        }
        SceneContext.need<AudioController>()?.play(AudioType.HIGH_WAY);
        applyNightState();
    }

    /// <summary>The scene's look follows the night flag: the fog overlay shows by day only.</summary>
    private void applyNightState()
    {
        SceneContext.need<NightMode>()?.setNightState(isNightMode ? NightMode.State.NIGHT : NightMode.State.DAY);
        if (ojFog?.GetComponent<GUITexture>() is { } fog) fog.enabled = !isNightMode;
    }

    protected override void Update()
    {
        if (stateMachine is null) return;
        var back = BackKey.wentDown;
        // One back press has one taker: first the interstitial, then the small full-screen ad,
        // then the current state. Both early returns also skip the state update and the bonus
        // timers for that frame.
        if (back && ImmersiveInterstitialPanelVessik.IsShowing) return;
        if (back && Platform.isFullScreenSmallShowing())
        {
            Platform.hideFullScreenSmall();
            return;
        }
        var switcher = SceneContext.need<UISwitcher>();
        // The state sees the press only while back is unlocked and no screen change is running.
        // Its answer decides whether the switcher goes back, so a state that returns false keeps
        // its screen.
        if (back && !isLockBackButton && switcher is { isUIChanging: false } && stateMachine.handleBackPress()) switcher.backToLastUI();
        stateMachine.update(Time.deltaTime);
        deliverBonuses(Time.deltaTime);
    }

    /// <summary>
    /// Counts every waiting bonus down but tests only the first, so delivery follows the order of
    /// adding. With 1.2 s and 0.5 s left, both go out in the frame where the first drops below
    /// zero.
    /// </summary>
    private void deliverBonuses(float dt)
    {
        for (var i = 0; i < remainTimeList.Count; i++) remainTimeList[i] -= dt;
        while (remainTimeList.Count > 0 && remainTimeList[0] < 0f)
        {
            var type = bonusTypeList[0];
            var count = bonusAddCountList[0];
            var bt = btList[0];
            // All four heads are removed before delivery, so the lists are level again by the time
            // onButtonGetSth runs.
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

    /// <summary>
    /// The screens hold these handlers from Awake on, while the state machine is made in Start; a
    /// press in between is dropped.
    /// </summary>
    public void onButtonDown(MyButton bt) => stateMachine?.handleButtonDown(bt);

    public void onButtonUp(MyButton bt) => stateMachine?.handleButtonUp(bt);

    public void onButtonClick(MyButton bt) => stateMachine?.handleButtonClick(bt);

    public void startGame()
    {
        SceneContext.need<H_TaskSystem>()?.onStartGame();
        // From here on button presses go to the playing state, even while the switcher is still
        // bringing its screen in.
        stateMachine?.changeState(H_GameStatePlaying.getInstance());
        SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<H_UIPlaying>());
        SceneContext.need<IH_TutorialEvents>()?.onHighwayStart();
        SceneContext.need<H_Car>()?.startDrive();
        SceneContext.need<H_CameraController>()?.showFeature();
        SceneContext.need<AudioController>()?.play(AudioType.CAR_LAUNCH);
        hasOver = false;
    }

    /// <summary>
    /// Puts the same run back on the road. The gains are left alone here, so what is collected
    /// afterwards adds to them, while the vehicle, the gun and the zombie counts on both sides
    /// start afresh.
    /// </summary>
    public void continueGame()
    {
        SceneContext.need<H_CameraController>()?.backToOrigin();
        var car = SceneContext.need<H_Car>();
        car?.reset();
        stateMachine?.changeState(H_GameStatePlaying.getInstance());
        SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<H_UIPlaying>());
        // The camera's way back switches the vehicle on again when it arrives.
        if (car != null) car.enabled = false;
        if (SceneContext.need<H_ZombieCreator>() is { } zombies)
        {
            zombies.leftCreatedCount = 0;
            zombies.rihgtCreatedCount = 0;
        }
        SceneContext.need<H_Gun>()?.reset();
        SceneContext.need<H_RoadBlockCreator>()?.clearNearCarBlock();
        SceneContext.need<H_ZombieCreator>()?.clearNearCarZombie();
        // Collecting is switched on again, and hasOver is cleared so that the run counts as live.
        if (SceneContext.need<H_Collector>() is { } collector) collector.enabled = true;
        hasOver = false;
    }

    /// <summary>
    /// Marks the run as over at once but leaves the outcome to gameoverImp, 2 seconds later. Invoke
    /// passes no argument, so hasPassedThisLevel carries the result across the wait.
    /// </summary>
    public void onGameOver(bool hasPassed)
    {
        hasOver = true;
        hasPassedThisLevel = hasPassed;
        Invoke(nameof(gameoverImp), GAME_OVER_DELAY);
        // The bonus is only announced here; passLevel adds it to moneyAdd.
        if (hasPassed) SceneContext.need<InfoHintController>()?.showTxt(MISSION_BONUS_TEXT + missionBonus(), 1.5f);
    }

    /// <summary>
    /// Bonus for the current career level, or 0 when the level lies outside the list.
    /// </summary>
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

    /// <summary>
    /// The order matters: the mission bonus has to be in moneyAdd before the result figures are
    /// filled in and before the over state is entered, because entering it banks the gains.
    /// </summary>
    private void passLevel()
    {
        // Taken before completeCurrentMission is called, so the usage event and the result screen
        // name the mission just driven.
        var level = GameController.getCareerLevel();
        Platform.usageEvent_onExitHighway(level, true);
        var complete = SceneContext.need<UIGameComplete>();
        if (complete != null) complete.currentMission = level;
        moneyAdd += missionBonus();
        var tasks = SceneContext.need<H_TaskSystem>();
        tasks?.onEndGame();
        var completed = tasks?.getCurrentCompleteCount() ?? 0;
        // The free lottery turn needs exactly two completed tasks and is marked as used, so
        // replaying the mission does not give another.
        if (completed == 2 && !GameController.hasCurrentMissionFreeLottery())
        {
            GameData.remainRotateTableCount += 1;
            GameController.useCurrentMissionFreeLottery();
            if (complete != null) complete.willShowFreeLottery = true;
        }
        // Passing is worth one star and each completed task one more, so two tasks make three
        // stars.
        GameController.completeCurrentMission(completed + 1);
        if (complete != null)
        {
            complete.starCount = completed + 1;
            complete.refreshTasks(tasks?.getCurrentTaskShortNames(), tasks?.getCurrentTaskProgressStrs(), tasks?.getCurrentTaskCompleteFlags());
            complete.refreshResultStat(runDistance(), killedCount(), moneyAdd, healthBagsAdd, handGrenadeAdd, landmineAdd);
        }
        stateMachine?.changeState(H_GameStateOver.getInstance());
        // The result screen opens from the ad's callback, when the over state is already current.
        // That state ignores taps while the interstitial is showing.
        RUDOverlayAds.ShowInterstitial(() => SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIGameComplete>()));
    }

    private void offerSaveMe()
    {
        // The dialog's answer comes back through onButtonClick to the current state, so the
        // save-me state has to be in place before the dialog opens.
        stateMachine?.changeState(H_GameStateSaveMe.getInstance());
        if (SceneContext.need<UISureDialog>() is not { } sure) return;
        sure.isAddToUIStack = true;
        sure.showSureDialog(getSaveMePrice() + SAVE_ME_TEXT, onButtonClick, false);
    }

    /// <summary>
    /// The cast drops the fraction, so 1234.9 is shown as 1234; without a taximeter the distance is
    /// 0.
    /// </summary>
    public static int runDistance() => (int)(SceneContext.need<H_Taximeter>()?.distance ?? 0f);

    public static int killedCount() => SceneContext.need<H_Collector>()?.totalKilledZombieCount ?? 0;

    public int getSaveMePrice() => GameController.getSaveMePrice(saveMeCount);

    /// <summary>
    /// The price climbs with each refill counted in buySpeedUpCount: 500 at 0, 2000 at 1, 3500 at
    /// 2.
    /// </summary>
    public int getSpeedUpPrice() => SPEED_UP_BASE_PRICE + SPEED_UP_PRICE_STEP * buySpeedUpCount;

    /// <summary>
    /// Unlike the save-me offer this changes no state, so the answer goes to whichever state is
    /// current.
    /// </summary>
    public void showSpeedUpPurcaseSure()
    {
        if (SceneContext.need<UISureDialog>() is not { } sure) return;
        sure.isAddToUIStack = true;
        sure.showSureDialog(getSpeedUpPrice() + FILL_UP_TEXT, onButtonClick, true);
    }

    /// <summary>
    /// Rolls each kind by itself, so one call can yield none or several. Index k picks the chance,
    /// the count range and the BonusType alike, so both lists must follow the order of that enum.
    /// Money, grenades and mines enter the gains at once; health bags, ammo and nitro wait until
    /// their hint reaches its widget.
    /// </summary>
    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList)
    {
        if (bonusProbabilityList is null) return;
        var viewport = toViewport(worldPos);
        // Counts the stationary hints that later ones must clear. If money, grenades and mines
        // come up in that order, they are shifted by 0, 0.05 and 0.10.
        var placed = 0;
        var hud = SceneContext.need<H_UIPlaying>()?.uiGetter;
        for (var k = 0; k < bonusProbabilityList.Length; k++)
        {
            if (!MathHelper.isProbabilityTrue(bonusProbabilityList[k])) continue;
            // A crate with fewer count ranges than chances has nothing to say about the rest.
            if (bonusCountRangeList is null || k >= bonusCountRangeList.Length)
            {
                Debug.LogWarning("bonus kind " + k + " has no count range");
                continue;
            }
            var go = SceneContext.need<FactoryController>()?.create(ObjectType.UI_BONUS_HINT, new Vector3(viewport.X, viewport.Y, 0f));
            // Without a hint the kind is skipped before any gain is touched, so nothing is added
            // that the player was not shown.
            if (go?.GetComponent<UIBonusHint>() is not { } hint) continue;
            var range = bonusCountRangeList[k];
            // r runs from range.X to range.Y. A range of 2 to 5 with a random value of 0.4 gives
            // 3.2 and a count of 3; ammo uses the unrounded r instead.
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
                    // playAnim with a target returns the time used as the delay, so the number
                    // changes when the hint arrives rather than when the crate breaks.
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
                    // Ammo is a share of the gauge and would be lost in a rounded count, so it
                    // travels through the integer list as a percent; onButtonGetSth divides it by
                    // 100 again. It has no button, hence the null.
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
        // The cast cuts the fraction off: 0.257 gives 25, 0.004 gives 0 and is raised to 1, and
        // 1.3 gives 130 and is held at 100.
        var percent = Math.Min((int)(r * 100f), 100);
        return percent < 2 ? 1 : percent;
    }

    /// <summary>
    /// Moves the hint from where it stands now, so calling it twice would add both shifts.
    /// </summary>
    private static void shiftRight(UIBonusHint hint, int placedBefore)
    {
        if (placedBefore <= 0) return;
        var p = hint.transform.position;
        hint.transform.position = new Vector3(p.X + BONUS_HINT_SPACING * placedBefore, p.Y, p.Z);
    }

    /// <summary>
    /// Turns a world point into shares of the screen, so pixel 480 of 1920 becomes 0.25. With no
    /// main camera or a screen without size it answers the centre, which also avoids dividing by
    /// zero.
    /// </summary>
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
        // The position is already a share of the screen while the inset is in pixels, so only the
        // inset is divided. At position 1 with an inset of -120 and a width of 80 on an 800 pixel
        // screen, x is 1 + (-120 + 40) / 800 = 0.9.
        return new Vector2(p.X + (r.x + r.width * 0.5f) / Math.Max(1, Screen.width), p.Y + (r.y + r.height * 0.5f) / Math.Max(1, Screen.height));
    }

    /// <summary>
    /// Gives the origin corner of the rectangle, not its middle, as no half width or height is
    /// added; the ammo hint flies there.
    /// </summary>
    private static Vector2 positionOf(GUITexture? tex)
    {
        if (tex == null) return new Vector2(0.5f, 0.5f);
        var r = tex.pixelInset;
        var p = tex.transform.position;
        return new Vector2(p.X + r.x / Math.Max(1, Screen.width), p.Y + r.y / Math.Max(1, Screen.height));
    }

    /// <summary>
    /// Queues a bonus for deliverBonuses, with time in seconds. count is a percent for ammo and a
    /// number of pieces for the other kinds, and bt may be null when no button should react.
    /// </summary>
    public void addButtonGetSth(BonusType type, int count, MyButton? bt, float time)
    {
        bonusTypeList.Add(type);
        bonusAddCountList.Add(count);
        btList.Add(bt);
        remainTimeList.Add(time);
    }

    /// <summary>
    /// Applies a bonus whose hint has landed. Kinds outside the switch change nothing here, because
    /// onBonus has already added them to the gains.
    /// </summary>
    public void onButtonGetSth(BonusType type, int count, MyButton? bt)
    {
        switch (type)
        {
            case BonusType.SPEED_UP:
                SceneContext.need<H_Car>()?.addSpeedUp(count);
                break;
            case BonusType.AMMO:
                SceneContext.need<H_Collector>()?.addAmmoProgress(count / 100f);
                break;
            case BonusType.HEALTH_BAG:
                healthBagsAdd += count;
                SceneContext.need<H_UIPlaying>()?.refreshHealthBagNum(healthBagsAdd + GameData.healthBags);
                break;
        }
        if (bt != null) bt.GetComponent<Animation>()?.Play(BUTTON_GET_CLIP);
    }

    /// <summary>
    /// Stops the run without changing its state, which sets it apart from H_GameStatePause. It has
    /// to be paired with resumeGame, or the time scale stays at 0.
    /// </summary>
    public void pauseGame()
    {
        Time.timeScale = 0f;
        if (SceneContext.need<H_Car>() is { } car) car.enabled = false;
        isPauseGame = true;
        RUDOverlayAds.SetPlayGameAd(false, false);
    }

    public void resumeGame()
    {
        Time.timeScale = 1f;
        if (SceneContext.need<H_Car>() is { } car) car.enabled = true;
        isPauseGame = false;
        // The in-play ad comes back only if the run is in the playing state; resuming under any
        // other state leaves it off.
        if (stateMachine?.isInState(H_GameStatePlaying.getInstance()) == true) RUDOverlayAds.SetPlayGameAd(true, true);
    }

    /// <summary>
    /// Reads fog.enabled as the present look and only plays a clip towards the wanted one, so
    /// asking for what is already shown does nothing.
    /// </summary>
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
        // Widgets stay deaf during the count-up. The tap that skips it is read from raw input by
        // H_GameStateOver, which then has to release this flag itself.
        UIWidget.isAllIgnoreInput = true;
    }

    /// <summary>
    /// The count-up has run out by itself. Input is released before resultTail, which may open a
    /// dialog that needs it; the skip in H_GameStateOver follows the same order.
    /// </summary>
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
        var switcher = SceneContext.need<UISwitcher>();
        // At most one dialog opens per result. The offer goes first and leaves the rating flag set
        // for a later call, and each flag is cleared as it is used.
        if (GameController.willAutoShowLimitedTimeOffer)
        {
            GameController.willAutoShowLimitedTimeOffer = false;
            switcher?.changeUI(SceneContext.need<UILimitedTimeOfferDialog>());
        }
        else if (GameController.willAutoShowRateDialog)
        {
            GameController.willAutoShowRateDialog = false;
            switcher?.changeUI(SceneContext.need<UIRateDialog>());
        }
        SceneContext.need<IH_TutorialEvents>()?.onGameComplete();
        SceneContext.need<UIGameComplete>()?.showUnlockHint(GameController.endGameUnlockHint);
    }

    public void onNewStage()
    {
        if (endlessNightModeFlagList is not { Length: > 0 } flags) return;
        // The double modulo keeps the index in range for negative stages too: with three flags,
        // stage 4 gives 1 and stage -1 gives 2.
        var night = flags[((endlessStage % flags.Length) + flags.Length) % flags.Length] == 2;
        if (night)
        {
            // Only a change of light starts a blend, so a night stage that follows another night
            // stage leaves the scene and the fog as they are.
            if (!isNightMode)
            {
                SceneContext.need<NightMode>()?.startLerpDay2Night();
                enableFog(false);
            }
            isNightMode = true;
        }
        else
        {
            if (isNightMode)
            {
                SceneContext.need<NightMode>()?.startLerpNight2Day();
                enableFog(true);
            }
            isNightMode = false;
        }
    }

    /// <summary>
    /// A field cannot implement an interface property, so these explicit members hand the public
    /// fields on.
    /// </summary>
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
