/*
 * Carries a shooting run from briefing to result. Awake picks the start side, the night setting
 * and the level data and creates the state machine; Start then plays the drive-in or calls init,
 * which enters the prepare state and fills the screens. startGame moves to the playing state, and
 * clicks, back presses and frame updates go to whichever state is current. onGameOver ends play
 * and, after a delay, onGameOverImp opens the result or the Save Me offer, from which continueGame
 * leads back into play. Run gains gather in the add fields until reset clears them.
 */
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The controller of a shooting battlefield: sets the mission up, owns the mode's state machine, counts kills and
/// hits, turns bonus drops into run gains and declares the end of the run.
/// </summary>
public sealed class GameStateController : MonoInstance<GameStateController>, IGunnerMode
{
    /// <summary>Seconds from the victory to the result, and from the defeat to the Save Me offer.</summary>
    public const float VICTORY_DELAY = 3f, DEFEAT_DELAY = 1f;
    /// <summary>
    /// Shorter than VICTORY_DELAY, so the bonus line has gone half a second before the result is
    /// due.
    /// </summary>
    public const float VICTORY_HINT_TIME = 2.5f;
    public const int CONTINUE_AMMO = 1000;
    public const string SAVE_ME_QUESTION = " Save Me?";
    public const string GET_STH_CLIP = "button_get_sth";
    /// <summary>Each endless stage is at night when its entry of the shuffled flags is this one.</summary>
    public const int NIGHT_FLAG = 2;
    /// <summary>Every heavy weapon's ammunition factor for bonus drops.</summary>
    public const int GREAT_WEAPON_AMOUNT_FACTOR = 1;

    public bool isEndless;
    public int endlessStage;
    public int killed;
    public int moneyAdd;
    public int healthBagsAdd;
    public int handGrenadesAdd;
    public int landminesAdd;
    public UIBase?[] uiList = [];
    public StateMachine<GameStateController>? stateMachine;
    public bool isClampCameraAngle;
    public CarDirection startLookDirection;
    public CarDirection[]? canLookDirections;
    public bool isTwoDirecontStartLookLeft = true;
    public int canLookDirectionCount;
    public bool isPauseCreateZombie;
    public bool isPauseGame;
    public bool isLockBackButton;
    public CameraController? cameraCtrl;
    public int totalShootCount;
    public int shootHitCount;
    public ShockWaveEmitter? shockWaveEmitter;
    public bool isShowItemStore;
    /// <summary>
    /// This list and the three after it form one queue of bonuses in flight: entry i of each
    /// describes the same bonus, so they must grow and shrink together.
    /// </summary>
    public List<float> remainTimeList = [];
    public List<MyButton?> btList = [];
    public List<int> bonusAddCountList = [];
    public List<BonusType> bonusTypeList = [];
    /// <summary>
    /// Filled in Awake for missions only; it stays null in endless, and readers have to allow for
    /// that.
    /// </summary>
    public ZombieLevelData? levelData;
    [NonCloned] public MyButton.ButtonEvent? onBtClick, onBtDown, onBtUp;
    public bool hasResultAnimOver;
    public bool isVictory;
    public int saveMeCount;
    public GUITexture? imgEndlessBlack;
    public AnimationCurve curveExplodeDamage = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool hasOver;
    public bool isNightMode;
    public int[]? endlessNightModeFlagList;
    /// <summary>
    /// Tells init which way to open the briefing: true means the drive-in's screen is already up
    /// and has to be changed, not initialised.
    /// </summary>
    public bool isCarInAnim;

    bool IPlayModeController.hasOver => hasOver;
    bool IPlayModeController.isShowItemStore { get => isShowItemStore; set => isShowItemStore = value; }
    int IPlayModeController.healthBagsAdd => healthBagsAdd;
    int IPlayModeController.handGrenadesAdd => handGrenadesAdd;
    int IPlayModeController.landminesAdd => landminesAdd;
    bool IGunnerMode.isPauseCreateZombie => isPauseCreateZombie;
    bool IGunnerMode.isPauseGame => isPauseGame;
    bool IGunnerMode.isNightMode => isNightMode;
    bool IGunnerMode.isEndless => isEndless;
    int IGunnerMode.endlessStage { get => endlessStage; set => endlessStage = value; }
    bool IGunnerMode.isClampCameraAngle => isClampCameraAngle;
    CarDirection[] IGunnerMode.canLookDirections => canLookDirections ?? [];
    bool IGunnerMode.isTwoDirecontStartLookLeft => isTwoDirecontStartLookLeft;
    ZombieLevelData? IGunnerMode.levelData => levelData;
    AnimationCurve IGunnerMode.curveExplodeDamage => curveExplodeDamage;
    int IGunnerMode.handGrenadesAdd { get => handGrenadesAdd; set => handGrenadesAdd = value; }
    int IGunnerMode.landminesAdd { get => landminesAdd; set => landminesAdd = value; }

    private static int currentMission => GameData.currentMission;

    [NonCloned] private MyButton? lastClickButton;
    /// <summary>
    /// No frame has the number -1, so the first click can't be taken for a repeat.
    /// </summary>
    private int lastClickFrame = -1;

    protected override void Awake()
    {
        base.Awake();
        // An instance that did not become the shared one stops here, before it hooks the buttons,
        // turns the camera or reports the run as entered.
        if (!ReferenceEquals(instance, this)) return;
        isEndless = GameController.gameMode == GameMode.ENDLESS_G;
        if (GameController.isParseData && isEndless) DataParser.parseEndless_Gunner();

        // The fields must be filled before the loop, which hands their current delegates to each
        // screen. Empty slots in uiList are passed over.
        onBtClick = onButtonClick;
        onBtDown = onButtonDown;
        onBtUp = onButtonUp;
        foreach (var ui in uiList) ui?.registerExternalButtonEvent(onBtClick, onBtDown, onBtUp);

        startLookDirection = chooseStartDirection();
        // Four means every side is open. Endless keeps this, while a mission replaces it with its
        // level's count before the clamping below reads it.
        canLookDirectionCount = 4;
        if (isEndless)
        {
            endlessNightModeFlagList = MathHelper.getRandomNoRepeatNums(3);
            isNightMode = endlessNightModeFlagList is { Length: > 0 } flags && flags[0] == NIGHT_FLAG;
        }
        else
        {
            levelData = ZombieData.getLevelData(GameController.getGunnerLevelIndex());
            canLookDirectionCount = levelData.canLookDirectionCount;
            var nights = GameController.missionNightModeList;
            // A mission number outside the list counts as a day mission.
            isNightMode = currentMission >= 0 && currentMission < nights.Length && nights[currentMission];
        }
        // This only raises the flag: a clamp already set on the object stays on in other modes and
        // with four sides.
        if (GameController.gameMode == GameMode.CAREER && canLookDirectionCount <= 3) isClampCameraAngle = true;
        if (isClampCameraAngle)
        {
            // Only a pair of sides has a choice to make: whether the start is its left or its right side.
            var pick = canLookDirectionCount == 2 ? Random.Range(0, 2) : 0;
            canLookDirections = clampedDirections(startLookDirection, canLookDirectionCount, pick, out isTwoDirecontStartLookLeft);
        }
        setStartRotation();

        GameData.hasFirstEnterGame = true;
        hasOver = false;
        stateMachine = new StateMachine<GameStateController>(this);
        if (isEndless) Platform.usageEvent_onEnterGunnerEndless();
        else Platform.usageEvent_onEnterGunner(currentMission);
    }

    /// <summary>
    /// A random side, the back while the tutorial still has to teach the fire button, or the developer panel's
    /// forced side.
    /// </summary>
    public static CarDirection chooseStartDirection()
    {
        var start = (CarDirection)Random.Range(0, 4);
        if (GameController.isAddTutorial && !TutorialController.isTutorialCompleted(TutorialType.G_BUTTON_FIRE)) start = CarDirection.BACK;
        // The later assignment wins, so a side forced in the panel overrides even the tutorial's
        // back.
        if (UIMainMenu.showGunnerTest && GameController.forceGunnerLookDirection != CarDirection.NULL) start = GameController.forceGunnerLookDirection;
        return start;
    }

    /// <summary>
    /// The sides the turret may look at, clockwise: three centre on the start, two take the start and the side to
    /// its right (<paramref name="pick"/> 0) or to its left (1), one is the start alone.
    /// </summary>
    public static CarDirection[] clampedDirections(CarDirection start, int count, int pick, out bool isStartLeft)
    {
        isStartLeft = true;
        var s = (int)start;
        // Adding 3 is one step back on the ring of four without going negative. With start 0 and
        // count 3, first is 3 and the result 3, 0, 1, centred on the start; count 2 with pick 1
        // gives 3, 0, where the start is the right side.
        var first = count switch
        {
            3 => s + 3,
            2 when pick == 0 => s,
            2 => s + 3,
            1 => s,
            _ => 0,
        };
        if (count == 2) isStartLeft = pick == 0;
        // A count of zero or less gives an empty array instead of a failed allocation.
        var result = new CarDirection[Math.Max(count, 0)];
        for (var i = 0; i < result.Length; i++) result[i] = (CarDirection)((first + i) % 4);
        return result;
    }

    protected override void Start()
    {
        isCarInAnim = false;
        SceneContext.need<AudioController>()?.play(AudioType.GUNNER);
        // While the drive-in plays, init is not run from here, so the prepare state and the
        // briefing are still to come when Start returns.
        if (startCarIn()) return;
        if (SceneContext.need<UIPrepare>() is { } prepare) prepare.defaultSwitchType = CommonUISwitchAnimType.UP_DOWN_DOOR;
        init();
    }

    protected override void Update()
    {
        if (BackKey.wentDown)
        {
            // Each return below uses up the key press and also skips the state update and the
            // bonus countdowns for this frame.
            if (ImmersiveInterstitialPanelVessik.IsShowing) return;
            if (Platform.isFullScreenSmallShowing())
            {
                Platform.hideFullScreenSmall();
                return;
            }
            var switcher = SceneContext.need<UISwitcher>();
            // The state is asked last, once nothing else blocks the key, because handleBackPress
            // may act on the press itself. Only its true answer goes back a screen.
            if (switcher != null && !switcher.isUIChanging && !isLockBackButton && stateMachine != null && stateMachine.handleBackPress())
                switcher.backToLastUI();
        }
        stateMachine?.update(Time.deltaTime);
        // Runs on scaled time, so bonuses in flight wait while pauseGame holds the time scale at
        // zero.
        updateGetSth(Time.deltaTime);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (GameController.isHomePressPauseGame && stateMachine != null && !isLockBackButton) stateMachine.handleHomePress();
    }

    /// <summary>The world and the in-play screens reach the controller through the scene's context.</summary>
    protected override void joinScene(SceneContext scene)
    {
        scene.add<IGunnerMode>(this);
        scene.add<IPlayModeController>(this);
    }

    /// <summary>
    /// Opens the briefing. The prepare state is entered before its screen is asked for, and the
    /// night look is settled before the tasks, since the night lesson decides whether they may be
    /// seen.
    /// </summary>
    public void init()
    {
        stateMachine ??= new StateMachine<GameStateController>(this);
        stateMachine.initState(GameStatePrepare.getInstance());
        var switcher = SceneContext.need<UISwitcher>();
        if (isCarInAnim) switcher?.changeUI(SceneContext.need<UIPrepare>());
        else switcher?.initUI(SceneContext.need<UIPrepare>());

        EventManager.registerZombieDieEvent(onZombieDie);
        SceneContext.need<UIPlaying>()?.updateKilled(killed);
        var tasksHiddenForNight = initNight();
        SceneContext.need<TutorialController>()?.onGunnerEnter();

        if (SceneContext.need<UIPlaying>() is { } hud)
        {
            // Shows the saved stock alone; the run's own finds are added to these numbers as they
            // arrive in onButtonGetSth.
            hud.refreshHandGrenadeNum(GameData.handGrenades);
            hud.refreshLandmineNum(GameData.landmines);
            hud.refreshHealthBagNum(GameData.healthBags);
        }
        setSensitivity();

        var prepare = SceneContext.need<UIPrepare>();
        if (isEndless) prepare?.enableTasksView(false);
        else if (SceneContext.need<TaskSystem>() is { } tasks && levelData != null)
        {
            // The task system must be loaded with this level's tasks before the names and
            // conditions are read from it below.
            tasks.init(levelData.levelTaskIndexList, levelData.levelTaskConditionList);
            // When the night lesson hides the tasks this call is skipped altogether, so it can't
            // bring them back. Otherwise they show unless the welcome tutorial is still to be
            // done.
            if (!tasksHiddenForNight) prepare?.enableTasksView(!GameController.isAddTutorial || TutorialController.isTutorialCompleted(TutorialType.G_WELCOM));
            prepare?.refreshTasks(tasks.getCurrentTaskLongNames(), tasks.getCurrentTaskConditons());
        }
        // Null stands for endless play, which has no level list; delayClearPreset passes the same
        // for each new stage.
        SceneContext.need<PresetObjectController>()?.createPresets(isEndless ? null : levelData?.presetCountList);

        if (SceneContext.need<UIPlaying>() is { } playing)
        {
            if (!GameController.isRocketCarportUnlocked()) playing.lockRocketButton(true);
            if (!GameController.isHandLandItemUnlocked()) playing.hideItemPack(true);
        }
        if (SceneContext.need<UIGameComplete>() is { } complete)
        {
            // The result screen reports back through these two hooks: the first blocks widget
            // input and the second releases it and runs resultTail.
            complete.onResultAnimStart = onResultAnimStart;
            complete.onResultAnimEnd = onResultAnimEnd;
        }
    }

    /// <summary>
    /// The confirmation dialog passes its clicks both to the screens' registered handler and to the handler it was
    /// opened with, both this one; a click reaches the state once, or Save Me would be bought twice.
    /// </summary>
    public void onButtonClick(MyButton bt)
    {
        // Both the button and the frame must match, so two different buttons in one frame still
        // get through, as does the same button a frame later.
        if (ReferenceEquals(bt, lastClickButton) && Time.frameCount == lastClickFrame) return;
        lastClickButton = bt;
        lastClickFrame = Time.frameCount;
        stateMachine?.handleButtonClick(bt);
    }

    private void onButtonDown(MyButton bt) => stateMachine?.handleButtonDown(bt);

    private void onButtonUp(MyButton bt) => stateMachine?.handleButtonUp(bt);

    /// <summary>
    /// Moves from the briefing into play. Only the shot counters and the flags are cleared here;
    /// kills, run gains and the Save Me count are left for reset, which has to run before a fresh
    /// attempt.
    /// </summary>
    public void startGame()
    {
        SceneContext.need<TaskSystem>()?.onStartGame();
        stateMachine?.changeState(GameStatePlaying.getInstance());
        SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIPlaying>());
        SceneContext.need<ZombieLevel>()?.startLevel();
        SceneContext.need<TutorialController>()?.onGunnerStart();
        totalShootCount = 0;
        shootHitCount = 0;
        isShowItemStore = false;
        SceneContext.need<UIPlaying>()?.hideScreenBlood();
        hasOver = false;
        Debug.LogWarning("start game");
    }

    /// <summary>
    /// Takes a lost run up again by undoing what the defeat did: the car is reset, the playing
    /// screen returns, the blood is hidden and the camera enabled. Kills and gains are kept.
    /// </summary>
    public void continueGame()
    {
        resetCar();
        stateMachine?.changeState(GameStatePlaying.getInstance());
        SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIPlaying>());
        if (shockWaveEmitter != null) shockWaveEmitter.forceEmit();
        SceneContext.need<UIPlaying>()?.hideScreenBlood();
        enableCamera(true);
        hasOver = false;
        SceneContext.need<WeaponController>()?.addAmmo(CONTINUE_AMMO);
        // The level may have finished as the vehicle was lost. Then there is nothing left to
        // fight, so hasOver is raised again at once and the victory follows a second later.
        if (!isEndless && SceneContext.need<ZombieLevel>() is { } level && level.checkIsOver())
        {
            hasOver = true;
            Invoke(nameof(delaySetGameOver), 1f);
        }
    }

    /// <summary>
    /// Ends play in two steps: the flags, the effects and the camera stop come at once, while the
    /// change of state and screen waits for the delay.
    /// </summary>
    public void onGameOver(bool isVictory)
    {
        hasOver = true;
        // Kept in the field because Invoke passes no arguments; onGameOverImp reads it when the
        // delay is over.
        this.isVictory = isVictory;
        float delay;
        if (isVictory)
        {
            SceneContext.need<InfoHintController>()?.showTxt("Mission Complete Bonus\n " + missionBonus(), VICTORY_HINT_TIME);
            delay = VICTORY_DELAY;
        }
        else
        {
            carDieShake();
            if (SceneContext.need<UIPlaying>() is { } hud)
            {
                hud.showScreenBlood();
                // The widgets get their onHide while their objects are still active; the next call
                // switches those off.
                foreach (var w in hud.allWidgets ?? []) w?.onHide();
                hideHudButBlood(hud);
            }
            delay = DEFEAT_DELAY;
        }
        Invoke(nameof(onGameOverImp), delay);
        enableCamera(false);
    }

    /// <summary>
    /// The destroyed vehicle's view: every part of the heads-up display goes, but the screen blood it holds stays
    /// and runs its show clip over the wreck.
    /// </summary>
    private static void hideHudButBlood(UIPlaying hud)
    {
        // Without the getter the blood images can't be told from the rest, so the whole display is
        // hidden.
        if (hud.uiGetter is not { } g)
        {
            hud.hideImp();
            return;
        }
        // The radar belongs with the display: it goes with it.
        SceneContext.need<Radar>()?.hide();
        // Only direct children of the root are compared with this list, so a blood image has to
        // sit right under the root; nested deeper, it would go dark with its parent. A missing
        // image leaves a null, which matches no child.
        var keep = new[] { g.imgSceenBlood?.gameObject, g.imgSceenBlood2?.gameObject };
        var root = g.transform;
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i).gameObject;
            if (Array.IndexOf(keep, child) < 0) UIHideOutSide.SetActiveRecursively(child, false);
        }
    }

    /// <summary>
    /// Both the victory hint and the recorded money use this value, so the sum announced is the sum
    /// added. A mission outside the list pays 0.
    /// </summary>
    private static int missionBonus()
    {
        var list = GameController.missionBonusList;
        return currentMission >= 0 && currentMission < list.Length ? list[currentMission] : 0;
    }

    private void onGameOverImp()
    {
        if (isVictory)
        {
            // Stars, tasks and the mission bonus belong to missions. The recording comes before
            // the result screen is opened, so that the figures are in place when it shows.
            if (!isEndless) recordCareerVictory();
            if (SceneContext.need<UIGameComplete>() is { } complete) complete.hasShowAnim = false;
            stateMachine?.changeState(GameStateOver.getInstance());
            // The screen change sits in the callback, so the result appears when the interstitial
            // hands control back.
            RUDOverlayAds.ShowInterstitial(() => SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIGameComplete>()));
            return;
        }
        stateMachine?.changeState(GameStateSaveMe.getInstance());
        if (SceneContext.need<UISureDialog>() is { } sure)
        {
            sure.isAddToUIStack = true;
            // The dialog gets onButtonClick directly, on top of the screens' registration in
            // Awake; this is the double route that onButtonClick filters.
            sure.showSureDialog(getSaveMePrice() + SAVE_ME_QUESTION, onButtonClick, false);
        }
    }

    private void recordCareerVictory()
    {
        var mission = currentMission;
        Platform.usageEvent_onExitGunner(mission, true);
        var complete = SceneContext.need<UIGameComplete>();
        if (complete != null) complete.currentMission = mission;
        moneyAdd += missionBonus();
        var tasks = SceneContext.need<TaskSystem>();
        // Must come before the completed tasks are counted, so that the count is taken from a
        // closed run.
        tasks?.onEndGame();
        // Winning is worth one star and each completed task another: two tasks give 3, none gives
        // 1, as does a scene without a task system.
        var stars = (tasks?.getCurrentCompleteCount() ?? 0) + 1;
        // The free spin is granted once per mission. It is marked as used along with the grant, so
        // winning three stars again adds no other.
        if (stars == 3 && !GameController.hasCurrentMissionFreeLottery())
        {
            GameData.remainRotateTableCount += 1;
            GameController.useCurrentMissionFreeLottery();
            if (complete != null) complete.willShowFreeLottery = true;
        }
        GameController.completeCurrentMission(stars);
        // Without a result screen the progress is still saved; only the display is left out.
        if (complete == null) return;
        complete.starCount = stars;
        if (tasks != null) complete.refreshTasks(tasks.getCurrentTaskShortNames(), tasks.getCurrentTaskProgressStrs(), tasks.getCurrentTaskCompleteFlags());
        complete.isShowDistance = false;
        complete.refreshResultStat(0, killed, moneyAdd, healthBagsAdd, handGrenadesAdd, landminesAdd);
    }

    /// <summary>
    /// Invoke calls by name and without arguments, so this wrapper supplies the victory flag.
    /// </summary>
    private void delaySetGameOver() => onGameOver(true);

    public int getSaveMePrice() => GameController.getSaveMePrice(saveMeCount);

    /// <summary>
    /// With no shots the rate is 0 and not a division by zero. The cast keeps the fraction: 3 hits
    /// in 4 shots give 0.75, where whole numbers would give 0.
    /// </summary>
    public float getHitRate() => totalShootCount == 0 ? 0f : (float)shootHitCount / totalShootCount;

    public void onShoot(bool isHit)
    {
        totalShootCount += 1;
        if (isHit) shootHitCount += 1;
    }

    /// <summary>
    /// Rolls each kind of bonus on its own, so one drop point can yield several or none. The two
    /// lists are read by the same index, which is cast to BonusType, so both must follow that
    /// enum's order; the shorter list sets how many kinds are tried.
    /// </summary>
    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList)
    {
        if (bonusProbabilityList is null || bonusCountRangeList is null) return;
        var kinds = Math.Min(5, Math.Min(bonusProbabilityList.Length, bonusCountRangeList.Length));
        var cam = Camera.main;
        var screen = cam != null ? cam.WorldToScreenPoint(worldPos) : Vector3.Zero;
        var w = Math.Max(Screen.width, 1);
        var h = Math.Max(Screen.height, 1);
        var hud = SceneContext.need<UIPlaying>()?.uiGetter;
        for (var k = 0; k < kinds; k++)
        {
            if (!MathHelper.isProbabilityTrue(bonusProbabilityList[k])) continue;
            // The hint is placed by fractions of the screen: pixel 640 of a width of 1280 becomes
            // 0.5. The minimum of 1 above keeps the division valid.
            var hintObject = SceneContext.need<FactoryController>()?.create(ObjectType.UI_BONUS_HINT, new Vector3(screen.X / w, screen.Y / h, 0f));
            var hint = hintObject != null ? hintObject.GetComponent<UIBonusHint>() : null;
            // No hint, no bonus: the drop is passed over before anything is counted.
            if (hint == null) continue;
            var range = bonusCountRangeList[k];
            var n = dropCount(range.X, range.Y);
            var type = (BonusType)k;
            hint.setAddCount(n);
            hint.setBonusType(type);
            switch (type)
            {
                case BonusType.MONEY:
                    // Money counts at once. The other kinds are credited only when their hint has
                    // flown to its button.
                    moneyAdd += n;
                    hint.playAnim();
                    break;
                case BonusType.HEALTH_BAG:
                    flyTo(hint, type, n, hud?.btHealthBag);
                    break;
                case BonusType.HAND_GRENADE:
                    flyTo(hint, type, n, hud?.btHandGrenade);
                    break;
                case BonusType.LAND_MINE:
                    flyTo(hint, type, n, hud?.btLandmine);
                    break;
                case BonusType.AMMO:
                    var m = GREAT_WEAPON_AMOUNT_FACTOR;
                    flyTo(hint, type, dropCount(range.X * m, range.Y * m), hud?.btRocket);
                    break;
            }
        }
    }

    /// <summary>A count drawn from the range and rounded half to even; every drop gives at least one.</summary>
    public static int dropCount(float min, float max)
    {
        // A draw of 2.5 gives 2 and 3.5 gives 4; a draw of 0.3 rounds to 0 and is raised to 1.
        var n = (int)Mathf.Round(Random.Range(min, max));
        return n < 2 ? 1 : n;
    }

    /// <summary>
    /// Sends the hint to the button's centre and queues the credit for the flight time that
    /// playAnim returns. Without a button the hint flies to the zero point, and the bonus is
    /// credited all the same.
    /// </summary>
    private void flyTo(UIBonusHint hint, BonusType type, int count, MyButton? bt)
    {
        var target = bt != null ? bt.getCenterPos() : Vector3.Zero;
        var t = hint.playAnim(new Vector2(target.X, target.Y));
        addButtonGetSth(type, count, bt, t);
    }

    private void addButtonGetSth(BonusType type, int count, MyButton? bt, float time)
    {
        bonusTypeList.Add(type);
        bonusAddCountList.Add(count);
        btList.Add(bt);
        remainTimeList.Add(time);
    }

    /// <summary>
    /// Every timer runs down, but only the head of the queue is tested, so credits keep the order
    /// of the drops. With 1.0 s and 0.5 s queued in that order, the second waits and is paid in the
    /// same pass as the first.
    /// </summary>
    private void updateGetSth(float deltaTime)
    {
        for (var i = 0; i < remainTimeList.Count; i++) remainTimeList[i] -= deltaTime;
        while (remainTimeList.Count > 0 && remainTimeList[0] < 0f)
        {
            onButtonGetSth(bonusTypeList[0], bonusAddCountList[0], btList[0]);
            bonusTypeList.RemoveAt(0);
            bonusAddCountList.RemoveAt(0);
            btList.RemoveAt(0);
            remainTimeList.RemoveAt(0);
        }
    }

    /// <summary>
    /// Credits a bonus on arrival. Supplies go to the run's counters, and the display shows saved
    /// stock plus those counters; ammunition goes straight to the weapons. Money has no case
    /// because onBonus has already added it.
    /// </summary>
    private void onButtonGetSth(BonusType type, int count, MyButton? bt)
    {
        var hud = SceneContext.need<UIPlaying>();
        switch (type)
        {
            case BonusType.HEALTH_BAG:
                healthBagsAdd += count;
                hud?.refreshHealthBagNum(GameData.healthBags + healthBagsAdd);
                break;
            case BonusType.HAND_GRENADE:
                handGrenadesAdd += count;
                hud?.refreshHandGrenadeNum(GameData.handGrenades + handGrenadesAdd);
                break;
            case BonusType.LAND_MINE:
                landminesAdd += count;
                hud?.refreshLandmineNum(GameData.landmines + landminesAdd);
                break;
            case BonusType.AMMO:
                SceneContext.need<WeaponController>()?.addAmmo(count);
                break;
        }
        // Without a button the credit above stands, but there is no clip and no sound.
        if (bt == null) return;
        bt.GetComponent<Animation>()?.Play(GET_STH_CLIP);
        SceneContext.need<AudioController>()?.play(AudioType.GET_ITEM);
    }

    public void pauseGame()
    {
        Time.timeScale = 0f;
        isPauseGame = true;
        RUDOverlayAds.SetPlayGameAd(false, false);
    }

    public void resumeGame()
    {
        Time.timeScale = 1f;
        isPauseGame = false;
        // The in-play ad comes back only in the playing state, so resuming from any other state
        // leaves it off.
        if (stateMachine != null && stateMachine.isInState(GameStatePlaying.getInstance())) RUDOverlayAds.SetPlayGameAd(true, false);
    }

    /// <summary>
    /// Starts the black cover's clip first and swaps the battlefield a second later in
    /// delayClearPreset.
    /// </summary>
    public void startNewStage()
    {
        if (imgEndlessBlack != null) imgEndlessBlack.GetComponent<Animation>()?.Play();
        Invoke(nameof(delayClearPreset), 1f);
    }

    private void delayClearPreset()
    {
        if (SceneContext.need<PresetObjectController>() is { } presets)
        {
            presets.clearAll();
            presets.createPresets(null);
        }
        SceneContext.need<InfoHintController>()?.showStageStart();
        if (endlessNightModeFlagList is not { Length: > 0 } flags) return;
        // endlessStage is read when this callback runs, so the new number has to be set by then.
        // The flags repeat in turn: with three of them, stage 4 reads entry 1.
        isNightMode = flags[endlessStage % flags.Length] == NIGHT_FLAG;
        setNight(isNightMode);
    }

    /// <summary>
    /// Puts the battlefield and the run's counters back for a new attempt. The start side chosen in
    /// Awake is used again, not redrawn. Gains are dropped, not saved, so whatever is to be kept
    /// must be stored before this call.
    /// </summary>
    public void reset()
    {
        SceneContext.need<ZombieLevel>()?.reset();
        SceneContext.need<FactoryController>()?.reset();
        SceneContext.need<ZombieListGetter>()?.reset();
        SceneContext.need<Warning>()?.reset();
        killed = 0;
        SceneContext.need<UIPlaying>()?.updateKilled(0);
        resetCar();
        setStartRotation();
        SceneContext.need<PresetObjectController>()?.reset();
        resetAim();
        saveMeCount = 0;
        endlessStage = 0;
        moneyAdd = 0;
        healthBagsAdd = 0;
        handGrenadesAdd = 0;
        landminesAdd = 0;
        hasOver = false;
    }

    private void onZombieDie(ObjectBase zombie)
    {
        // A zombie that blew itself up is not the player's kill.
        if (zombie is Zombie z && z.isSelfExplode) return;
        killed += 1;
        SceneContext.need<UIPlaying>()?.updateKilled(killed);
    }

    private void onResultAnimStart()
    {
        if (GameController.isLog) Debug.Log("onResultAnimStart");
        hasResultAnimOver = false;
        // The flag is static and outlives a change of screen, so it has to be lowered again;
        // onResultAnimEnd does that.
        UIWidget.isAllIgnoreInput = true;
    }

    private void onResultAnimEnd()
    {
        if (GameController.isLog) Debug.Log("onResultAnimEnd");
        UIWidget.isAllIgnoreInput = false;
        hasResultAnimOver = true;
        resultTail();
    }

    /// <summary>What follows the result animation, whether it ran out or the player tapped it short.</summary>
    internal static void resultTail()
    {
        // At most one dialog opens per result, and the offer goes first; a pending rate dialog
        // keeps its flag and waits for a later result. The tutorial call and the unlock hint
        // follow in every case.
        if (GameController.willAutoShowLimitedTimeOffer)
        {
            SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UILimitedTimeOfferDialog>());
            GameController.willAutoShowLimitedTimeOffer = false;
        }
        else if (GameController.willAutoShowRateDialog)
        {
            GameController.willAutoShowRateDialog = false;
            SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIRateDialog>());
        }
        SceneContext.need<TutorialController>()?.onGameComplete();
        SceneContext.need<UIGameComplete>()?.showUnlockHint(GameController.endGameUnlockHint);
    }

    /// <summary>The turret's sensitivity from the settings; read again when the pause menu closes.</summary>
    internal static void setSensitivity() => SceneContext.need<CameraController>()?.setSensitivity(GameData.getNormalizeGunnerSensitivity());

    /// <summary>Starts the drive-in on a day mission; at night there is none and the briefing opens at once.</summary>
    private bool startCarIn()
    {
        var carIn = SceneContext.need<CarInController>();
        if (carIn == null) return false;
        if (isNightMode)
        {
            carIn.destroy();
            return false;
        }
        // Set before the drive-in's screen takes the first initUI, so that the later init changes
        // the screen.
        isCarInAnim = true;
        carIn.startCarIn();
        SceneContext.need<UISwitcher>()?.initUI(SceneContext.need<UICarIn>());
        return true;
    }

    /// <summary>
    /// Sets the night look of the mission; true when the night vision lesson runs, which hides the tasks until the
    /// player has switched the goggles on. A lesson that does not start (tutorials off, or no step of it due) leaves
    /// the briefing its tasks.
    /// </summary>
    private bool initNight()
    {
        var night = SceneContext.need<NightMode>();
        if (night == null) return false;
        if (!isNightMode)
        {
            night.setNightState(NightMode.State.DAY);
            return false;
        }
        if (GameController.isAddTutorial && !TutorialController.isTutorialCompleted(TutorialType.OPEN_NIGHT_VISION))
        {
            SceneContext.need<UIPrepare>()?.enableNightVision(true);
            SceneContext.need<UIPrepare>()?.enableTasksView(false);
            // The lesson begins in the dark look; lightNightVision later fades it to the normal
            // night look.
            night.setNightState(NightMode.State.NIGHT_DARK);
            SceneContext.need<TutorialController>()?.onGunnerNightModeEnter();
            // Asked only after onGunnerNightModeEnter, because that call decides whether the
            // lesson starts.
            return SceneContext.need<TutorialController>() is { isNightLessonRunning: true };
        }
        night.setNightState(NightMode.State.NIGHT);
        return false;
    }

    internal static void lightNightVision() => SceneContext.need<NightMode>()?.startLerpNightDark2Night();

    private static void setNight(bool isNight) => SceneContext.need<NightMode>()?.setNightState(isNight ? NightMode.State.NIGHT : NightMode.State.DAY);

    /// <summary>
    /// An assigned controller goes before the scene's; with neither, the turret calls below do
    /// nothing.
    /// </summary>
    private CameraController? turret => cameraCtrl != null ? cameraCtrl : SceneContext.need<CameraController>();

    private void setStartRotation() => turret?.setStartRotation(startLookDirection, canLookDirectionCount);

    private void carDieShake() => turret?.carDieShake();

    private void enableCamera(bool isEnabled)
    {
        if (turret is { } cam) cam.enabled = isEnabled;
    }

    /// <summary>
    /// A scene without a car counts as undamaged.
    /// </summary>
    internal static bool isCarDamaged() => SceneContext.need<Car>()?.hasDamaged() ?? false;

    internal static void repairCar()
    {
        if (SceneContext.need<Car>() is { } car) car.addHealth(car.property_health);
    }

    private static void resetCar() => SceneContext.need<Car>()?.reset();

    private static void resetAim() => SceneContext.need<Aim>()?.reset();
}
