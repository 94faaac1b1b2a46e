using System.Runtime.CompilerServices;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Tutorial;

/// <summary>
/// The per-step half of the tutorial: the hooks through which the modes, the result screens, the lottery, the
/// garage and the menus report events, and for every step what its start binds (the screen whose widgets are locked,
/// its target buttons and pulsed image, the highlight point), the gifts it makes and what its end undoes.
/// </summary>
public partial class TutorialController
{
    // Fixed highlight points, in screen fractions, for targets that are not buttons. Where the target is a widget of
    // ours the point is taken from where that widget is drawn (see pointAt), and these stand only when it is missing.
    public static readonly Vector2 HEALTH_BAR_POS = new(0.3f, 0.9f);
    public static readonly Vector2 RELOAD_POS = new(0.4f, 0.1f);
    public static readonly Vector2 ITEM_PACK_POS = new(0.84625f, 0.6625f);
    public static readonly Vector2 GAME_COMPLETE_POS = new(0.1798941f, 0.5430921f);
    public static readonly Vector2 LOTTERY_COUNT_POS = new(0.1392761f, 0.5779887f);
    public static readonly Vector2 SPEED_UP_POS = new(0.5f, 0.13f);
    public static readonly Vector2 FIRE_FINGER_POS = new(0.95f, 0.7f);
    public static readonly Vector2 CARPORT_PLAY_POS = new(0.89375f, 0.15f);

    /// <summary>How far above a zombie the finger points, by its kind.</summary>
    public const float HIGHWAY_POINT_RAISE = 1f;
    public const float HIGHWAY_CATCH_RAISE = 2f;
    public const float L1_RAISE = 2f;
    public const float L2_RAISE = 3f;
    public const float L3_RAISE = 4f;

    // The item counts the tutorial makes sure a player has before asking them to use one.
    private const int GIFT_COUNT = 1;

    /// <summary>
    /// The scene's tutorial, for a screen about to tell it of something that starts the lesson chain beginning with
    /// <paramref name="lesson"/>. Every scene that shows lessons has its tutorial, so while lessons are on and that
    /// chain is not played through a missing one is a scene built without it, said once. With lessons switched off or
    /// the chain done there is nothing for it to show: no tutorial is then a plain answer, and nothing is logged.
    /// </summary>
    public static TutorialController? forLesson(TutorialType lesson, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        GameController.isAddTutorial && !isTutorialCompleted(firstUndoneStep(lesson))
            ? SceneContext.need<TutorialController>(file, member)
            : SceneContext.optional<TutorialController>();

    /// <summary>
    /// The scene's tutorial, for a screen that only ends a lesson already running: without a tutorial no lesson runs,
    /// so none is a plain answer.
    /// </summary>
    public static TutorialController? whileRunning() => SceneContext.optional<TutorialController>();

    /// <summary>Starts the step if the start rule lets it, pointing first at <paramref name="point"/> when one is given.</summary>
    private void start(TutorialType type, Vector2? point = null)
    {
        if (!canStartNewTutorial(type)) return;
        if (point is { } p)
        {
            highLightSceenPos = p;
            highLightWorldPos = null;
            highLightWidgetPoint = null;
        }
        startNewTutroial();
    }

    /// <summary>
    /// The step a lesson chain that begins at <paramref name="head"/> starts with. Each step is saved as done the
    /// moment the player does it, and a later step of a chain starts only from the one before it, so a game closed in
    /// the middle of a chain would never show the rest of it: the chain picks up at its first step not yet done, or,
    /// when that step builds on what the steps before it did, at the nearest earlier step that does not. The flags of
    /// the steps replayed are cleared, so the chain runs on from there as it first did.
    /// </summary>
    public TutorialType takeUpChain(TutorialType head)
    {
        var undone = firstUndoneStep(head);
        // Nothing is changed for a start that the rule refuses anyway.
        if (undone == head || !mayStartNow) return undone;
        var from = undone;
        while (needsStepBefore(from) && stepBefore(from) is { } before) from = before;
        if (from != undone)
        {
            for (var s = from; s != undone; s = TutorialDataGetter.getTutorialData(s)!.nextTutorial)
                GameData.tutorialCompleteList[(int)s] = false;
        }
        Debug.Log("tutorial: the lesson that begins with " + head + " takes up again at " + from);
        return from;
    }

    /// <summary>The chain's first step not saved as done; the head when every step is (the start rule then refuses it).</summary>
    public static TutorialType firstUndoneStep(TutorialType head)
    {
        var step = head;
        for (var i = 0; i < TUTURIAL_AMOUNTS && isTutorialCompleted(step); i++)
        {
            var next = TutorialDataGetter.getTutorialData(step)?.nextTutorial ?? TutorialType.NULL_STAR;
            if (next == TutorialType.NULL_STAR) return head;
            step = next;
        }
        return step;
    }

    /// <summary>
    /// Steps that speak of what the step before them has just done: the durability lesson and its repair pack follow
    /// the item lesson, which takes half the vehicle's durability.
    /// </summary>
    private static bool needsStepBefore(TutorialType step) => step is TutorialType.G_HINT_BLOOD or TutorialType.G_USE_ADD_HEALTH;

    private static TutorialType? stepBefore(TutorialType step)
    {
        for (var i = 0; i < TutorialDataGetter.tutorialDataList.Length; i++)
            if (TutorialDataGetter.tutorialDataList[i].nextTutorial == step) return (TutorialType)i;
        return null;
    }

    /// <summary>Tutorials on, no step running and none pending: a hook's step may start if it is due.</summary>
    private bool mayStartNow => GameController.isAddTutorial && tutorialState == TutorialState.NULL && nextTutorial == TutorialType.NULL_STAR;

    /// <summary>
    /// Where a pointing finger of <paramref name="type"/> touches a widget drawn in <paramref name="rect"/> (screen
    /// pixels from the lower left), as a screen fraction: the fingertip rests on the edge it points at, so the hand
    /// stays off the widget. Taken from the widget as drawn, so a resized window keeps the finger on it.
    /// </summary>
    public static Vector2? pointAt(Rect? rect, TutorialHighlightType type)
    {
        if (rect is not { } r || Screen.width <= 0 || Screen.height <= 0) return null;
        var (x, y) = type switch
        {
            TutorialHighlightType.FINGER_UP => (r.x + r.width * 0.5f, r.y),
            TutorialHighlightType.FINGER_DOWN => (r.x + r.width * 0.5f, r.y + r.height),
            TutorialHighlightType.FINGER_RIGHT => (r.x, r.y + r.height * 0.5f),
            TutorialHighlightType.FINGER_LEFT => (r.x + r.width, r.y + r.height * 0.5f),
            _ => (r.x + r.width * 0.5f, r.y + r.height * 0.5f),
        };
        return new Vector2(x / Screen.width, y / Screen.height);
    }

    /// <summary>A button's drawn rectangle in screen pixels from the lower left, or null when it is not there.</summary>
    public static Rect? buttonRect(MyButton? bt) => bt != null && bt.GetComponent<GUITexture>() is { } tex ? tex.GetScreenRect() : null;

    /// <summary>A text's drawn rectangle in screen pixels from the lower left, or null when it is not there.</summary>
    public static Rect? textRect(UIWidget? widget)
    {
        if (widget == null || widget.GetComponent<GUIText>() is not { } t) return null;
        float w = Screen.width, h = Screen.height;
        var r = t.GetDrawRect(w, h, out _);
        return new Rect(r.x, h - r.y - r.height, r.width, r.height);
    }

    /// <summary>
    /// The shooting display's items lie in a row at the bottom left; the right-pointing finger touches the first of
    /// them, where the row begins.
    /// </summary>
    private static Vector2? itemPackPoint()
    {
        var pack = SceneContext.need<UIPlaying>()?.uiGetter?.btHealthBag;
        return pointAt(buttonRect(pack) is { } r ? new Rect(r.x + r.width * 0.5f, r.y, r.width * 0.5f, r.height) : null,
            TutorialHighlightType.FINGER_RIGHT);
    }

    /// <summary>Where the right-pointing finger of the full gauge touches the gauge as drawn.</summary>
    private static Vector2? gaugeFingerPoint()
    {
        var gauge = SceneContext.need<H_UIPlaying>()?.uiGetter?.imgCollectProgress;
        return pointAt(gauge != null ? gauge.GetScreenRect() : null, TutorialHighlightType.FINGER_RIGHT);
    }

    /// <summary>
    /// A point worked out from a widget as drawn, kept so that a resized window points at the widget again; null when
    /// the widget is not there (the caller's fixed point stands then).
    /// </summary>
    private Vector2? pointFromWidget(Func<Vector2?> point)
    {
        highLightWorldPos = null;
        highLightWidgetPoint = point() is null ? null : point;
        return highLightWidgetPoint?.Invoke();
    }

    /// <summary>The screen point a little above <paramref name="t"/>; the world point is kept so a window resize can point at it again.</summary>
    private Vector2 raised(Transform t, float k)
    {
        var world = t.position + Vector3.UnitY * k;
        highLightWorldPos = world;
        highLightWidgetPoint = null;
        return world2sceenPos(world);
    }

    // Driving mode.
    public void onHighwayEnter() => start(takeUpChain(TutorialType.H_WELCOM));

    public void onHighwayStart() =>
        start(GameData.isHighwayButtonCtrl ? TutorialType.H_LEFT_RIGHT_BUTTON : TutorialType.H_TILT);

    public void onHighwayAppearBlock(H_RoadBlock block)
    {
        if (block == null || !canStartNewTutorial(TutorialType.H_HINT_BLOCK)) return;
        highLightSceenPos = raised(block.transform, HIGHWAY_POINT_RAISE);
        startNewTutroial();
    }

    public void onHighwayAppearBonusZombie(GameObject zombie)
    {
        if (zombie == null || !canStartNewTutorial(TutorialType.H_HINT_ZOMBIE_BONUS)) return;
        highLightSceenPos = raised(zombie.transform, HIGHWAY_POINT_RAISE);
        startNewTutroial();
    }

    public void onHighwayCollectFull() => start(TutorialType.H_HINT_FIRE);

    /// <summary>One zombie hanging on teaches scraping, three or more the nitro; two teach nothing.</summary>
    public void onHighwayZombieCatch(GameObject? hangedZombie, int hangedCount)
    {
        if (hangedZombie == null) return;
        if (hangedCount <= 1)
        {
            if (!canStartNewTutorial(TutorialType.H_HINT_ZOMBIE_ATTACK)) return;
            highLightSceenPos = raised(hangedZombie.transform, HIGHWAY_CATCH_RAISE);
            startNewTutroial();
        }
        else if (hangedCount >= 3) start(TutorialType.H_SPEED_UP);
    }

    public void onHighwayCarCollide() => start(TutorialType.H_HINT_CAR_COLLIDE, HEALTH_BAR_POS);

    // Shooting mode.
    public void onGunnerEnter() => start(takeUpChain(TutorialType.G_WELCOM));

    public void onGunnerNightModeEnter() => start(takeUpChain(TutorialType.HINT_NIGHT_VISION));

    /// <summary>The night lesson holds the briefing: it shows the night vision button in place of the task list.</summary>
    public bool isNightLessonRunning => tutorialState != TutorialState.NULL
        && currentTutorialType is TutorialType.HINT_NIGHT_VISION or TutorialType.OPEN_NIGHT_VISION;

    public void onGunnerStart()
    {
        var unlocked = GameData.unlockedMission;
        if (unlocked >= 4)
        {
            var step = takeUpChain(TutorialType.G_HINT_ITEM);
            if (step != TutorialType.G_HINT_ITEM)
            {
                start(step);
                return;
            }
            if (!canStartNewTutorial(TutorialType.G_HINT_ITEM)) return;
            highLightSceenPos = pointFromWidget(itemPackPoint) ?? ITEM_PACK_POS;
            startNewTutroial();
        }
        else if (unlocked >= 2) start(TutorialType.G_SWITCH_WEAPON);
        else start(TutorialType.G_BUTTON_FIRE);
    }

    public void onGunnerZombieNear(Zombie zombie)
    {
        if (zombie == null || zombie.creator == null) return;
        var side = (int)zombie.creator.toCarDirection;
        if (side < 0 || side >= directionsNearZombies.Length) return;
        directionsNearZombies[side].Add(zombie);
    }

    /// <summary>Points at the newest zombie near the side the turret faces, when the camera looks straight at one.</summary>
    public void onGunnerCameraLookDirection(Transform cameraTrans)
    {
        if (cameraTrans == null || !canStartNewTutorial(TutorialType.G_HINT_FIRE)) return;
        var side = lookSide(cameraTrans.eulerAngles.Y);
        var zombies = side >= 0 ? directionsNearZombies[side] : null;
        if (zombies is null || zombies.Count == 0)
        {
            currentTutorialType = TutorialType.NULL_STAR;
            return;
        }
        var zombie = zombies[^1];
        if (zombie == null)
        {
            currentTutorialType = TutorialType.NULL_STAR;
            return;
        }
        highLightSceenPos = raised(zombie.transform, L1_RAISE);
        startNewTutroial();
    }

    /// <summary>The side of the vehicle a yaw faces within 22.5 degrees, or -1 between the sides.</summary>
    public static int lookSide(float yaw)
    {
        if (yaw < 0f) yaw += 360f;
        if (yaw < 22.5f || yaw > 337.5f) return (int)CarDirection.FORWARD;
        if (yaw > 67.5f && yaw < 112.5f) return (int)CarDirection.RIGHT;
        if (yaw > 157.5f && yaw < 202.5f) return (int)CarDirection.BACK;
        if (yaw > 247.5f && yaw < 292.5f) return (int)CarDirection.LEFT;
        return -1;
    }

    public void onGunnerZombieHit(Zombie zombie)
    {
        if (zombie == null) return;
        var (type, raise) = zombie.type switch
        {
            ObjectType.ZOMBIE_L1 when zombie.type2 == 1 => (TutorialType.G_HINT_FEMALE_ZOMBIE, L1_RAISE),
            ObjectType.ZOMBIE_L1 when zombie.type2 == 2 => (TutorialType.G_HINT_FAT_ZOMBIE, L1_RAISE),
            ObjectType.ZOMBIE_L2 => (TutorialType.G_HINT_L2_ZOMBIE, L2_RAISE),
            ObjectType.ZOMBIE_L3 => (TutorialType.G_HINT_L3_ZOMBIE, L3_RAISE),
            _ => (TutorialType.NULL_STAR, 0f),
        };
        if (type == TutorialType.NULL_STAR || !canStartNewTutorial(type)) return;
        highLightSceenPos = raised(zombie.transform, raise);
        startNewTutroial();
    }

    public void onGunnerBonusZombieDie(Transform trans)
    {
        if (trans == null || !canStartNewTutorial(TutorialType.G_HINT_BONUS_ZOMBIE)) return;
        highLightSceenPos = raised(trans, L1_RAISE);
        startNewTutroial();
    }

    /// <summary>The remaining durability does not matter: any first damage teaches the durability bar.</summary>
    public void onGunnerCarDamage(float remainPercent) => start(TutorialType.G_FIRST_BLOOD, HEALTH_BAR_POS);

    public void onUseOffBullet() => start(TutorialType.G_RELOAD, RELOAD_POS);

    public void onSetHandGrenade()
    {
        if (currentTutorialType == TutorialType.G_HAND_GRENADE) endCurrentTutoial();
    }

    public void onSetLandmine()
    {
        if (currentTutorialType == TutorialType.G_LANDMIND) endCurrentTutoial();
    }

    // Result screens, lottery, garage and menus. The two fixed points are set even when the step does not start.
    public void onGameComplete()
    {
        highLightSceenPos = GAME_COMPLETE_POS;
        highLightWorldPos = null;
        highLightWidgetPoint = null;
        start(takeUpChain(TutorialType.GAME_COMPLETE));
    }

    public void onLotteryShow()
    {
        highLightSceenPos = pointFromWidget(() => pointAt(textRect(SceneContext.need<UILottery>()?.uiGetter?.txtRemainCount), TutorialHighlightType.FINGER_DOWN)) ?? LOTTERY_COUNT_POS;
        start(takeUpChain(TutorialType.LOTTERY_ENTER));
    }

    public void onLotteryStartRotate()
    {
        if (currentTutorialType == TutorialType.LOTTERY_SLIDE_ROTATE) endCurrentTutoial();
    }

    public void onLotteryNeedClaim() => start(TutorialType.LOTTERY_CLAIM);

    public void onLotteryNeedOnce() => start(TutorialType.LOTTERY_NEED_NOCE_MORE);

    public void onCarportEnter()
    {
        // The purchase lesson ends on the heavy-weapon page, which only ROCKET_VIEW_ENTER leads to: a garage left after
        // the purchase and before the way back points to the page again, where the way back is taken up.
        if (mayStartNow && isTutorialCompleted(TutorialType.ROCKET_BUY) && !isTutorialCompleted(TutorialType.ROCKET_BUY_BACK)
            && isTutorialCompleted(TutorialType.ROCKET_VIEW_ENTER))
        {
            GameData.tutorialCompleteList[(int)TutorialType.ROCKET_VIEW_ENTER] = false;
            Debug.Log("tutorial: the purchase lesson was left before its way back; the garage points to the heavy weapons again");
        }
        start(takeUpChain(TutorialType.CARPORT_ENTER));
    }

    public void onCarportCanPlay() => start(TutorialType.CARPORT_PLAY);

    /// <summary>The purchase lesson is about the heavy weapons; the vehicle and gun pages start nothing.</summary>
    public void onRocketViewEnter()
    {
        if (SceneContext.need<P_UIUpgrade>() is { upgradeType: P_UIUpgrade.UIUpgradeType.ROCKET }) start(takeUpChain(TutorialType.ROCKET_BUY));
    }

    public void onMainMenuShowAndEnlessHint() => start(TutorialType.PRESS_ENDLESS_MODE_BUTTON);

    public void onUIModeEnter() => start(TutorialType.ENTER_MODE_SELECT);

    /// <summary>
    /// The screen a step locks, asked of the scene: a step's hook is raised where its screen is, so a missing one is
    /// a scene built without it.
    /// </summary>
    private T? bindScreen<T>() where T : UIBase
    {
        var ui = SceneContext.need<T>();
        currentUI = ui;
        return ui;
    }

    /// <summary>What each step points at and locks, and what it gives or changes as it starts.</summary>
    private void bindStep()
    {
        switch (currentTutorialType)
        {
            case TutorialType.H_WELCOM:
            case TutorialType.G_WELCOM:
            case TutorialType.G_SWIPE_TURN_AROUND:
            case TutorialType.HINT_NIGHT_VISION:
                bindScreen<UIPrepare>();
                break;
            case TutorialType.H_PRESS_TO_START:
            case TutorialType.G_PRESS_TO_START:
                currentBt = bindScreen<UIPrepare>()?.uiGetter?.btPlay;
                break;
            case TutorialType.OPEN_NIGHT_VISION:
                currentBt = bindScreen<UIPrepare>()?.uiGetter?.btNightVision;
                break;
            case TutorialType.H_CHOOSE_CONTROL:
                bindScreen<UIPrepare>();
                activate(ojSelectCtrl);
                if (SceneContext.need<TutorialUISelectCtrl_H>() is { } chooser)
                {
                    chooser.endTutorial = endCurrentTutoial;
                    chooser.show();
                }
                break;
            case TutorialType.H_HINT_BLOCK:
            case TutorialType.H_HINT_ZOMBIE_BONUS:
                bindScreen<H_UIPlaying>();
                break;
            case TutorialType.H_HINT_ZOMBIE_ATTACK:
                bindScreen<H_UIPlaying>();
                activate(ojRubZombieHint);
                break;
            case TutorialType.H_SPEED_UP:
            {
                var hud = bindScreen<H_UIPlaying>();
                if (SceneContext.need<H_Car>() is { } car && car.currentSpeedUp <= 0)
                {
                    car.currentSpeedUp = GIFT_COUNT;
                    hud?.refreshSpeedUpAmounts(GIFT_COUNT, car.property_speedUpAmounts);
                }
                highLightSceenPos = pointFromWidget(() => pointAt(buttonRect(hud?.uiGetter?.btSpeedUp), TutorialHighlightType.FINGER_DOWN)) ?? SPEED_UP_POS;
                break;
            }
            case TutorialType.H_HINT_FIRE:
            {
                var hud = bindScreen<H_UIPlaying>();
                currentBt = hud?.uiGetter?.btFire;
                currentHighlightImg = hud?.uiGetter?.imgCollectProgress;
                // The pause comes next; flagging it first plays the finger on real time.
                isPauseGame = true;
                lastRealTime = Time.realtimeSinceStartup;
                moveToScreenPos(fingerPosHolder, gaugeFingerPoint() ?? FIRE_FINGER_POS);
                var right = ojFingerList.Length > 3 ? ojFingerList[3] : null;
                activate(right);
                playAnim(right, animFingerPointAnimList[3]);
                break;
            }
            case TutorialType.H_HINT_CAR_COLLIDE:
                currentHighlightImg = bindScreen<H_UIPlaying>()?.uiGetter?.imgHealthProgress;
                break;
            case TutorialType.H_USE_ADD_HEALTH:
            {
                var hud = bindScreen<H_UIPlaying>();
                currentBt = hud?.uiGetter?.btHealthAdd;
                if (GameData.healthBags <= 0)
                {
                    GameData.healthBags = GIFT_COUNT;
                    hud?.refreshHealthBagNum(GIFT_COUNT);
                }
                break;
            }
            case TutorialType.H_TILT:
                bindScreen<H_UIPlaying>();
                setHighwayProgressPaused(true);
                break;
            case TutorialType.H_LEFT_RIGHT_BUTTON:
            {
                var hud = bindScreen<H_UIPlaying>();
                currentBt = hud?.uiGetter?.btRight;
                currentBt2 = hud?.uiGetter?.btLeft;
                setHighwayProgressPaused(true);
                break;
            }
            case TutorialType.G_BUTTON_FIRE:
                currentBt = bindScreen<UIPlaying>()?.uiGetter?.btFire;
                setZombieSpawningPaused(true);
                break;
            case TutorialType.G_HINT_FIRE:
                currentBt = bindScreen<UIPlaying>()?.uiGetter?.btFire;
                break;
            case TutorialType.G_FIRST_BLOOD:
                currentHighlightImg = SceneContext.need<UIPlaying>()?.uiGetter?.imgHealthProgress;
                break;
            case TutorialType.G_USE_ADD_HEALTH:
            {
                var hud = bindScreen<UIPlaying>();
                currentBt = hud?.uiGetter?.btHealthBag;
                if (GameData.healthBags <= 0)
                {
                    GameData.healthBags = GIFT_COUNT;
                    hud?.refreshHealthBagNum(GIFT_COUNT);
                }
                break;
            }
            case TutorialType.G_SWITCH_WEAPON:
                currentBt = bindScreen<UIPlaying>()?.uiGetter?.btRocket;
                break;
            case TutorialType.G_HINT_ITEM:
            {
                var hud = bindScreen<UIPlaying>();
                if (SceneContext.need<Car>() is { } gunnerCar)
                {
                    var half = gunnerCar.property_health * 0.5f;
                    gunnerCar.healFlag = half;
                    hud?.updateHealth(half, gunnerCar.property_health);
                }
                break;
            }
            case TutorialType.G_LANDMIND:
            {
                var hud = bindScreen<UIPlaying>();
                currentBt = hud?.uiGetter?.btLandmine;
                if (GameData.landmines <= 0)
                {
                    GameData.landmines = GIFT_COUNT;
                    hud?.refreshLandmineNum(GIFT_COUNT);
                }
                setZombieSpawningPaused(true);
                activate(ojNormalFinger);
                playAnim(ojNormalFinger, animNameFinger_setLandmine);
                break;
            }
            case TutorialType.G_HAND_GRENADE:
            {
                var hud = bindScreen<UIPlaying>();
                currentBt = hud?.uiGetter?.btHandGrenade;
                SceneContext.need<CameraController>()?.startLerpRotate(1f);
                if (GameData.handGrenades <= 0)
                {
                    GameData.handGrenades = GIFT_COUNT;
                    hud?.refreshHandGrenadeNum(GIFT_COUNT);
                }
                setZombieSpawningPaused(true);
                activate(ojNormalFinger);
                playAnim(ojNormalFinger, animNameFinger_setHandgrenade);
                break;
            }
            case TutorialType.G_HINT_BLOOD:
                currentHighlightImg = bindScreen<UIPlaying>()?.uiGetter?.imgHealthProgress;
                highLightSceenPos = HEALTH_BAR_POS;
                highLightWorldPos = null;
                highLightWidgetPoint = null;
                break;
            case TutorialType.GAME_COMPLETE:
                bindScreen<UIGameComplete>();
                isDestribeBackMoreBlack = true;
                break;
            case TutorialType.GET_THREE_STARS_LOTTERY:
                currentBt = bindScreen<UIGameComplete>()?.uiGetter?.btLottery;
                isDestribeBackMoreBlack = true;
                break;
            case TutorialType.LOTTERY_ENTER:
                bindScreen<UILottery>()?.setRotateble(false);
                break;
            case TutorialType.LOTTERY_SLIDE_ROTATE:
                bindScreen<UILottery>();
                activate(ojNormalFinger);
                playAnim(ojNormalFinger, animNameFinger_lotteryFlick);
                break;
            case TutorialType.LOTTERY_CLAIM:
                currentBt = bindScreen<UILottery>()?.uiGetter?.btClaim;
                break;
            case TutorialType.LOTTERY_NEED_NOCE_MORE:
                currentBt = bindScreen<UILottery>()?.uiGetter?.btOnceMore;
                break;
            case TutorialType.CARPORT_ENTER:
                bindScreen<P_UICarport>();
                break;
            case TutorialType.ROCKET_VIEW_ENTER:
                currentBt = bindScreen<P_UICarport>()?.uiGetter?.btUpgradeRocket;
                break;
            case TutorialType.ROCKET_BUY:
                // The lesson is about the heavy weapons; on the vehicle or gun page there is nothing of it to buy.
                if (bindScreen<P_UIUpgrade>() is { upgradeType: P_UIUpgrade.UIUpgradeType.ROCKET } rockets)
                    currentBt = rockets.uiGetter?.btBuy;
                break;
            case TutorialType.ROCKET_BUY_BACK:
                bindScreen<P_UIUpgrade>();
                currentBt = SceneContext.need<UIHead>()?.uiGetter?.btBack;
                break;
            case TutorialType.CARPORT_PLAY:
                currentBt = bindScreen<P_UICarport>()?.uiGetter?.btPlay;
                highLightSceenPos = CARPORT_PLAY_POS;
                highLightWorldPos = null;
                highLightWidgetPoint = null;
                break;
            case TutorialType.PRESS_ENDLESS_MODE_BUTTON:
                currentBt = bindScreen<UIMainMenu>()?.uiGetter?.btEndlessMode;
                break;
            case TutorialType.ENTER_MODE_SELECT:
                bindScreen<UIGameMode>();
                break;
        }
    }

    /// <summary>
    /// Why a step that waits for more than a button cannot be done here, or null: the slide on the lottery wheel needs
    /// a spin to turn the wheel with, and without one would hold the screen and the Back key for good.
    /// </summary>
    private string? unmetConditionReason() =>
        currentTutorialType == TutorialType.LOTTERY_SLIDE_ROTATE && SceneContext.need<UILottery>() is not { state: UILottery.State.CAN_ROTATED }
            ? "finds no spin to turn the wheel with"
            : null;

    /// <summary>
    /// What a step hands over once it is sure to run. The heavy weapon's price is given once per save, saved at once
    /// with its flag so that no quit and no later visit pays it again; a later start that the balance does not cover
    /// cannot be done and is refused. Returns why the step cannot run, or null.
    /// </summary>
    private string? giveStepGifts()
    {
        if (currentTutorialType != TutorialType.ROCKET_BUY || SceneContext.need<P_UIUpgrade>() is not { } upgrade) return null;
        // The Buy button shows only for a model that can be bought (its panel is still sliding in as the page opens).
        if (upgrade.state != P_UIUpgrade.State.UNLOCKED_NOT_BOUGHT) return "has its button hidden or off the screen";
        var price = upgrade.priceList[upgrade.currentSubType];
        if (!GameData.hasRocketTutorialGift)
        {
            GameData.hasRocketTutorialGift = true;
            Wallet.add(GameController.rocketPriceList[0]);
            GameData.saveAllData();
        }
        // The step buys without asking, so it runs only on a balance that pays: a save in debt is not made good by the
        // gift, and the player then buys the weapon as any other, asked first and sent to the store when short.
        if (GameData.money < price) return "finds the balance short of the heavy weapon";
        upgrade.isBuyShowSureDialog = false;
        return null;
    }

    /// <summary>At the start of the wait: the grenade step holds the turret still so the drag throws instead of turning.</summary>
    private void onWaitStart()
    {
        if (currentTutorialType != TutorialType.G_HAND_GRENADE || SceneContext.need<CameraController>() is not { } cam) return;
        cam.enabled = false;
        cam.isLerpRotate = false;
    }

    /// <summary>What each step's end undoes, before the common teardown.</summary>
    private void unbindStep()
    {
        switch (currentTutorialType)
        {
            case TutorialType.H_HINT_ZOMBIE_ATTACK:
                deactivate(ojRubZombieHint);
                break;
            case TutorialType.H_CHOOSE_CONTROL:
                deactivate(ojSelectCtrl);
                break;
            case TutorialType.H_TILT:
            case TutorialType.H_LEFT_RIGHT_BUTTON:
                setHighwayProgressPaused(false);
                break;
            case TutorialType.G_BUTTON_FIRE:
            case TutorialType.G_HAND_GRENADE:
                setZombieSpawningPaused(false);
                break;
            case TutorialType.G_LANDMIND:
                setZombieSpawningPaused(false);
                if (SceneContext.need<CameraController>() is { } cam) cam.enabled = true;
                break;
            case TutorialType.GAME_COMPLETE:
            case TutorialType.GET_THREE_STARS_LOTTERY:
                isDestribeBackMoreBlack = false;
                break;
            case TutorialType.LOTTERY_ENTER:
                SceneContext.need<UILottery>()?.setRotateble(true);
                break;
            case TutorialType.OPEN_NIGHT_VISION:
                SceneContext.need<UIPrepare>()?.enableTasksView(true);
                break;
        }
    }

    private static void setHighwayProgressPaused(bool paused)
    {
        if (SceneContext.need<H_GameStateController>() is { } h) h.isPauseGameProgress = paused;
    }

    private static void setZombieSpawningPaused(bool paused)
    {
        if (SceneContext.need<GameStateController>() is { } g) g.isPauseCreateZombie = paused;
    }
}
