using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Tutorial;

/// <summary>
/// Runs the tutorial steps one at a time. The modes, result screens, lottery, garage and menus report what happens
/// through the hook operations; a hook asks whether its step may start and, if so, the step shows its panel, may
/// pause the mode, locks every widget but its target, points at the target, takes over the target's click handlers
/// and waits for the player. Once it has vanished it restores everything, marks itself completed, replays the
/// swallowed click and starts the step it chains to. This half is the sequencer; the hooks and what each step binds
/// are in the other half.
/// </summary>
public partial class TutorialController : MonoInstance<TutorialController>, IH_TutorialEvents, IScreenRelayout
{
    public const int TUTURIAL_AMOUNTS = 45;

    /// <summary>Drag time, in seconds, that ends a slide step.</summary>
    public const float FLICK_TIME = 0.5f;

    /// <summary>Longest gap, in seconds, between the two taps of a double tap.</summary>
    public const float DOUBLE_TAP_TIME = 0.5f;

    /// <summary>How long a step that only waits stays up, in seconds.</summary>
    public const float WAIT_TIME = 2f;

    /// <summary>Tilt beyond which a side counts as tilted to.</summary>
    public const float TILT_THRESHOLD = 0.1f;

    /// <summary>The tint at which a 2D picture shows as painted.</summary>
    public static readonly Color NEUTRAL_TINT = new(0.5f, 0.5f, 0.5f, 1f);

    public enum TutorialState
    {
        NULL = 0,
        TUTORIAL_SHOW = 1,
        TUTORIAL_ING = 2,
        TUTORIAL_HIDE = 3,
    }

    /// <summary>Lets an outside panel end the running step.</summary>
    public delegate void ExternalEndTutorialEvent();

    // Scene-set pieces of the tutorial's overlay.
    public GameObject? ojDescribe;
    public GUIText? txtDescribe;
    public GameObject? ojNormalFinger;
    public GameObject? ojNormalFinger2;
    public Transform? fingerPosHolder;
    public GameObject?[] ojFingerList = new GameObject?[4];
    public GameObject? txtTouchToContinue;
    public AnimationClip? animClipImgHightlight;
    public GameObject? ojSelectCtrl;
    public GameObject? ojRubZombieHint;

    /// <summary>Where the slide step shows its drag, in screen fractions: over the open view, not over a button.</summary>
    public Vector2 flickFingerPos = new(0.5f, 0.125f);

    public string animNameImgHighlight = "tutorial_img_highlight";
    public string[] animFingerPointAnimList =
        ["tutorial_finger_up", "tutorial_finger_down", "tutorial_finger_left", "tutorial_finger_right"];
    public string animNameFingerClick = "tutorial_click";
    public string animNameFingerClick2 = "tutorial_click_left";
    public string animNameFingerFlick = "tutorial_flick_leftright";
    public string animNameFinger_setLandmine = "tutorial_set_landmine";
    public string animNameFinger_setHandgrenade = "tutorial_set_handgrenade";
    public string animNameFinger_lotteryFlick = "tutorial_lottery_flick";
    public string animNameDescribeShow = "tutorial_describle_show";
    public string animNameDescribeHide = "tutorial_describle_hide";
    public string animNameDescribeShow2 = "tutorial_describle_show2";
    public string animNameDescribeHide2 = "tutorial_describle_hide2";
    public string animNameFingerDoubleTap = "tutorial_double_click";

    public TutorialState tutorialState = TutorialState.NULL;
    public TutorialType currentTutorialType = TutorialType.NULL_STAR;
    public TutorialData? currentTutotialData;
    public TutorialType nextTutorial = TutorialType.NULL_STAR;
    public UIBase? currentUI;
    public MyButton? currentBt;
    public MyButton? currentBt2;
    public bool isBtClicked;
    public bool isBt2Clicked;
    public GUITexture? currentHighlightImg;
    public Vector2 highLightSceenPos;

    /// <summary>The world point the highlight was worked out from, when it points into the scene.</summary>
    public Vector3? highLightWorldPos;

    /// <summary>Works the highlight out again from the widget it points at, when it points at one of ours.</summary>
    [NonCloned] public Func<Vector2?>? highLightWidgetPoint;
    public bool isDestribeBackMoreBlack;
    public bool isShowDescribe;
    public bool isPauseGame;
    public float timeFlag;
    public float lastRealTime;
    public int countTouch;
    public float preTouchTime;
    public bool isLeftTilt;
    public bool isRightTilt;
    [NonCloned] public MyButton.ButtonEvent? btClickEvent;
    [NonCloned] public MyButton.ButtonEvent? btDownEvent;
    [NonCloned] public List<MyButton.ButtonEvent> btEventListBackup = [];
    [NonCloned] public List<Zombie>[] directionsNearZombies = [[], [], [], []];

    /// <summary>The running step is being taken down undone (its button went out of reach).</summary>
    private bool _abandoning;

    private static bool isAndroid => Application.platform == RuntimePlatform.Android;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(instance, this)) return;
        btClickEvent = onButtonClick;
        btDownEvent = onButtonDown;
    }

    /// <summary>The driving world tells the tutorial through the scene's context; the menus, the garage and the shooting mode ask the context for the tutorial itself.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IH_TutorialEvents>(this);

    /// <summary>True when the step lies outside the table or the saved data marks it completed.</summary>
    public static bool isTutorialCompleted(TutorialType type)
    {
        var i = (int)type;
        if (i < 0 || i >= TUTURIAL_AMOUNTS) return true;
        return i < GameData.tutorialCompleteList.Length && GameData.tutorialCompleteList[i];
    }

    public bool isAfterTutorialCompleted(TutorialType type)
    {
        var data = TutorialDataGetter.getTutorialData(type);
        return data is null || isTutorialCompleted(data.needAfterTutorial);
    }

    /// <summary>
    /// The start rule: tutorials on, no step running, nothing else pending, the step not yet completed and its
    /// prerequisite completed. On success the step is current but not started yet.
    /// </summary>
    public bool canStartNewTutorial(TutorialType type)
    {
        if (!GameController.isAddTutorial || tutorialState != TutorialState.NULL) return false;
        if (nextTutorial != TutorialType.NULL_STAR && type != nextTutorial) return false;
        currentTutorialType = type;
        if (!isTutorialCompleted(type) && isAfterTutorialCompleted(type)) return true;
        currentTutorialType = TutorialType.NULL_STAR;
        return false;
    }

    public void startNewTutroial()
    {
        if (currentTutorialType == TutorialType.NULL_STAR) return;
        currentTutotialData = TutorialDataGetter.getTutorialData(currentTutorialType);
        if (currentTutotialData is null) return;
        onInternalTutorialEnter();
        if (currentTutotialData is null) return;
        setState(TutorialState.TUTORIAL_SHOW);
    }

    public bool judgeAndStartNewTutorial(TutorialType type)
    {
        if (!canStartNewTutorial(type)) return false;
        startNewTutroial();
        return true;
    }

    /// <summary>
    /// Ends the wait (or the show) of the running step and lets its panel vanish. A step already torn down, whose
    /// click is being replayed, is not ended a second time.
    /// </summary>
    public void endCurrentTutoial()
    {
        var data = currentTutotialData;
        if (data is null || tutorialState == TutorialState.NULL) return;
        if (data.operationType == TutorialOperationType.TAP_SCEEN) deactivate(txtTouchToContinue);
        else if (data.operationType == TutorialOperationType.FLICK) takeDownNormalFinger(animNameFingerFlick);
        var ownFingerClip = currentTutorialType switch
        {
            TutorialType.G_LANDMIND => animNameFinger_setLandmine,
            TutorialType.G_HAND_GRENADE => animNameFinger_setHandgrenade,
            TutorialType.LOTTERY_SLIDE_ROTATE => animNameFinger_lotteryFlick,
            _ => null,
        };
        if (ownFingerClip is not null) takeDownNormalFinger(ownFingerClip);
        if (isShowDescribe) playAnim(ojDescribe, isDestribeBackMoreBlack ? animNameDescribeHide2 : animNameDescribeHide);
        if (currentHighlightImg != null)
        {
            stopAnim(currentHighlightImg.gameObject, animNameImgHighlight);
            currentHighlightImg.color = NEUTRAL_TINT;
        }
        endHighlight();
        // Done is done: neither a scene left while the panel vanishes nor a run quit without saving (the pause
        // screen's Quit) may bring the step back, so the flag is kept and saved the moment the player does it.
        if (!_abandoning)
        {
            markCompleted(currentTutorialType);
            GameData.saveAllData();
        }
        if (currentTutorialType == TutorialType.H_HINT_FIRE)
        {
            var finger = ojFingerList.Length > 3 ? ojFingerList[3] : null;
            deactivate(finger);
            stopAnim(finger, animFingerPointAnimList[3]);
        }
        setState(TutorialState.TUTORIAL_HIDE);
    }

    public void setState(TutorialState state)
    {
        tutorialState = state;
        timeFlag = 0f;
    }

    /// <summary>The sequencer's own click handler on the step's target buttons.</summary>
    public void onButtonClick(MyButton bt)
    {
        var data = currentTutotialData;
        if (data is null || tutorialState != TutorialState.TUTORIAL_ING || data.operationType != TutorialOperationType.BUTTON_CLICK)
            return;
        if (bt == currentBt) isBtClicked = true;
        else if (bt == currentBt2) isBt2Clicked = true;
        else return;
        if (isBtClicked && (currentBt2 == null || isBt2Clicked)) endCurrentTutoial();
    }

    /// <summary>
    /// The fire button and the steering buttons act while they are held, so the player who presses one down has done
    /// what the step asks; waiting for the release would leave "Press the button" up while the gun already fires.
    /// </summary>
    public bool isPressStep => currentTutorialType is TutorialType.G_BUTTON_FIRE or TutorialType.H_LEFT_RIGHT_BUTTON;

    /// <summary>The sequencer's press handler on the targets of a step whose buttons act while held.</summary>
    public void onButtonDown(MyButton bt)
    {
        if (isPressStep) onButtonClick(bt);
    }

    /// <summary>Forgets the zombies seen near the vehicle.</summary>
    public void reset()
    {
        foreach (var list in directionsNearZombies) list.Clear();
    }

    protected override void Update()
    {
        if (tutorialState == TutorialState.NULL || currentTutotialData is not { } data) return;
        var dt = Time.deltaTime;
        if (isPauseGame)
        {
            var now = Time.realtimeSinceStartup;
            dt = now - lastRealTime;
            lastRealTime = now;
        }
        switch (tutorialState)
        {
            case TutorialState.TUTORIAL_HIDE:
                timeFlag += dt;
                if (timeFlag > data.hideTime)
                {
                    setState(TutorialState.NULL);
                    onInternalTutorialEnd();
                }
                break;
            case TutorialState.TUTORIAL_SHOW:
                timeFlag += dt;
                if (timeFlag > data.showTime)
                {
                    setState(TutorialState.TUTORIAL_ING);
                    if (data.operationType == TutorialOperationType.TAP_SCEEN) activate(txtTouchToContinue);
                    onWaitStart();
                }
                break;
            case TutorialState.TUTORIAL_ING:
                if (unusableTargetReason(data, isSwitching) is { } reason) abandonCurrentStep(reason);
                else if (isOperationDone(data.operationType, dt)) endCurrentTutoial();
                // The top bar is there in the menu and the garage only; a lesson elsewhere points at no Back of its.
                else if (data.operationType == TutorialOperationType.BUTTON_CLICK && currentBt is { } back
                         && ReferenceEquals(back, SceneContext.optional<UIHead>()?.uiGetter?.btBack) && BackKey.wentDown)
                    // The step holds the screens' own Back off; the key it would have been presses the lit Back.
                    back.clickFromKey();
                break;
        }
    }

    private bool isOperationDone(TutorialOperationType operation, float dt)
    {
        switch (operation)
        {
            case TutorialOperationType.FLICK:
                if (isAndroid ? Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Moved : Input.GetMouseButton(0) || Input.GetMouseButton(1))
                    timeFlag += dt;
                return timeFlag > FLICK_TIME;
            case TutorialOperationType.TAP_SCEEN:
                if (isAndroid)
                    return Input.touchCount > 0 && Input.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled;
                return Input.GetMouseButtonUp(0);
            case TutorialOperationType.DOUBLE_TAP_SCEEN:
                return isDoubleTapDone();
            case TutorialOperationType.TILT:
                return isTiltDone();
            case TutorialOperationType.NOTHING_BUT_WAIT:
                timeFlag += dt;
                return timeFlag > WAIT_TIME;
            default:
                return false;
        }
    }

    private bool isDoubleTapDone()
    {
        var began = isAndroid ? Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began : Input.GetMouseButtonDown(0);
        if (!began) return false;
        var now = Time.realtimeSinceStartup;
        if (now - preTouchTime > DOUBLE_TAP_TIME) countTouch = 0;
        preTouchTime = now;
        countTouch++;
        if (countTouch < 2) return false;
        countTouch = 0;
        // Two taps with the gauge not full are spent without ending the step.
        if (SceneContext.need<H_Collector>() is not { isProgressFull: true }) return false;
        SceneContext.need<H_Gun>()?.startShoot();
        SceneContext.need<H_UIPlaying>()?.stopFlashProgress();
        return true;
    }

    private bool isTiltDone()
    {
        float a;
        if (isAndroid)
        {
            var acc = Input.acceleration;
            a = Screen.orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight ? 2f * acc.X : -2f * acc.Y;
            a = Math.Clamp(a, -1f, 1f);
        }
        else a = Input.GetAxis("Horizontal");
        if (a > TILT_THRESHOLD)
        {
            isRightTilt = true;
            return isLeftTilt;
        }
        if (a < -TILT_THRESHOLD)
        {
            isLeftTilt = true;
            return isRightTilt;
        }
        return false;
    }

    public void onInternalTutorialEnter()
    {
        var data = currentTutotialData!;
        bindStep();
        if ((unusableTargetReason(data, isSwitching) ?? unmetConditionReason()) is { } reason)
        {
            skipUnboundStep(reason);
            return;
        }
        if (giveStepGifts() is { } refused)
        {
            skipUnboundStep(refused);
            return;
        }
        isShowDescribe = data.describe.Length > 2;
        if (data.isPause) pauseGame();
        if (isShowDescribe && ojDescribe != null)
        {
            activate(ojDescribe);
            if (txtDescribe != null) txtDescribe.text = data.describe;
            playAnim(ojDescribe, isDestribeBackMoreBlack ? animNameDescribeShow2 : animNameDescribeShow);
        }
        if (currentHighlightImg != null && animClipImgHightlight != null)
        {
            var holder = currentHighlightImg.gameObject;
            var anim = holder.GetComponent<Animation>() ?? holder.AddComponent<Animation>();
            if (anim[animNameImgHighlight] is null) anim.AddClip(animClipImgHightlight, animNameImgHighlight);
            playAnim(holder, animNameImgHighlight);
        }
        lockBackButton();
        lockCurrentButtons();
        startHighlight();
        isBtClicked = false;
        isBt2Clicked = false;
        switch (data.operationType)
        {
            case TutorialOperationType.BUTTON_CLICK:
                if (currentBt2 == null) backupCurrentButtonEvents();
                currentBt?.registerButtonClickEvent(btClickEvent);
                currentBt2?.registerButtonClickEvent(btClickEvent);
                if (isPressStep)
                {
                    currentBt?.registerButtonDownEvent(btDownEvent);
                    currentBt2?.registerButtonDownEvent(btDownEvent);
                }
                break;
            case TutorialOperationType.FLICK:
                activate(ojNormalFinger);
                moveToScreenPos(ojNormalFinger?.transform, flickFingerPos);
                playAnim(ojNormalFinger, animNameFingerFlick);
                break;
            case TutorialOperationType.DOUBLE_TAP_SCEEN:
                countTouch = 0;
                break;
            case TutorialOperationType.TILT:
                isLeftTilt = false;
                isRightTilt = false;
                break;
        }
    }

    public void onInternalTutorialEnd()
    {
        var step = currentTutorialType;
        var data = currentTutotialData!;
        unbindStep();
        if (isShowDescribe)
        {
            isShowDescribe = false;
            deactivate(ojDescribe);
        }
        if (data.operationType == TutorialOperationType.FLICK && ojNormalFinger != null
            && ojNormalFinger.GetComponent<GUITexture>() is { } fingerTex)
            fingerTex.color = NEUTRAL_TINT;
        if (isPauseGame) resumeGame();
        unlockBackButton();
        unlockCurrentButtons();
        currentUI = null;
        var replay = currentBt;
        currentBt?.removeButtonClickEvent(btClickEvent);
        if (btDownEvent is not null) currentBt?.onButtonDownList?.Remove(btDownEvent);
        currentBt = null;
        currentBt2?.removeButtonClickEvent(btClickEvent);
        if (btDownEvent is not null) currentBt2?.onButtonDownList?.Remove(btDownEvent);
        currentBt2 = null;
        currentHighlightImg = null;
        if (_abandoning)
        {
            _abandoning = false;
            if (replay != null) restoreCurrentButtonEvents(replay);
            currentTutorialType = TutorialType.NULL_STAR;
            currentTutotialData = null;
            return;
        }
        markCompleted(step);
        nextTutorial = data.nextTutorial;
        if (nextTutorial == TutorialType.NULL_STAR)
        {
            currentTutorialType = TutorialType.NULL_STAR;
            currentTutotialData = null;
            if (replay != null) restoreAndInvokeCurrentButtonEvents(replay);
            return;
        }
        // The finished step stays current and its successor pending while the click replays, so nothing else can
        // start in between.
        if (replay != null) restoreAndInvokeCurrentButtonEvents(replay);
        if (canStartNewTutorial(nextTutorial)) startNewTutroial();
        // A successor that may not start stays pending, but the finished row must not linger as if it still ran.
        else currentTutotialData = null;
    }

    /// <summary>
    /// Why the running step's buttons cannot be pressed here, or null when they can: a step that waits for a button
    /// this scene does not have, has hidden or has moved off the screen could never end and would hold the screen
    /// and the Back key until the scene changes. A button whose screen is still switching in is judged once the
    /// switch is over.
    /// </summary>
    private string? unusableTargetReason(TutorialData data, bool switching)
    {
        if (data.operationType != TutorialOperationType.BUTTON_CLICK) return null;
        if (currentBt == null) return "has no button to press here";
        if (switching) return null;
        if (!isPressable(currentBt) || (currentBt2 != null && !isPressable(currentBt2)))
            return "has its button hidden or off the screen";
        return null;
    }

    private static bool isSwitching => SceneContext.need<UISwitcher>() is { isUIChanging: true };

    /// <summary>Shown, not disabled, and with its centre on the screen.</summary>
    public static bool isPressable(MyButton bt)
    {
        if (!bt.gameObject.activeInHierarchy || !bt.enabled || bt.state == ButtonState.Disable) return false;
        var c = bt.getCenterPos();
        return c.X >= 0f && c.X <= 1f && c.Y >= 0f && c.Y <= 1f;
    }

    /// <summary>
    /// A step that cannot be done here is dropped, uncompleted, so it can run where it can be done, rather than hold
    /// the screen.
    /// </summary>
    private void skipUnboundStep(string reason)
    {
        Debug.LogWarning("tutorial step " + currentTutorialType + " " + reason + "; it is skipped");
        unbindStep();
        currentUI = null;
        currentBt2 = null;
        currentHighlightImg = null;
        isDestribeBackMoreBlack = false;
        currentTutorialType = TutorialType.NULL_STAR;
        currentTutotialData = null;
    }

    /// <summary>
    /// Takes down a shown step whose button went out of reach: its panel vanishes as usual, but it is not completed,
    /// chains to nothing and replays no click; the button gets its own handlers back.
    /// </summary>
    private void abandonCurrentStep(string reason)
    {
        Debug.LogWarning("tutorial step " + currentTutorialType + " " + reason + "; it is skipped");
        _abandoning = true;
        endCurrentTutoial();
    }

    public void backupCurrentButtonEvents()
    {
        if (currentBt == null)
        {
            Debug.LogError("current bt is null");
            return;
        }
        btEventListBackup.Clear();
        if (currentBt.onButtonClickList is not { } list) return;
        btEventListBackup.AddRange(list);
        list.Clear();
    }

    public void restoreAndInvokeCurrentButtonEvents(MyButton? bt)
    {
        if (bt == null)
        {
            Debug.LogError("bt is null");
            return;
        }
        if (btEventListBackup.Count == 0) return;
        restoreCurrentButtonEvents(bt);
        if (bt.onButtonClickList is not { } list) return;
        foreach (var e in list.ToArray()) e(bt);
    }

    private static void markCompleted(TutorialType step)
    {
        if ((int)step >= 0 && (int)step < GameData.tutorialCompleteList.Length) GameData.tutorialCompleteList[(int)step] = true;
    }

    private void restoreCurrentButtonEvents(MyButton bt)
    {
        foreach (var e in btEventListBackup) bt.registerButtonClickEvent(e);
        btEventListBackup.Clear();
    }

    // A scene runs one mode at most (the menu and the garage none), so each mode's controller is there or not by the
    // scene, and the tutorial pauses, resumes and locks whichever it finds.
    public void pauseGame()
    {
        isPauseGame = true;
        if (SceneContext.optional<H_GameStateController>() is { } h) h.pauseGame();
        if (SceneContext.optional<GameStateController>() is { } g) g.pauseGame();
        lastRealTime = Time.realtimeSinceStartup;
    }

    public void resumeGame()
    {
        isPauseGame = false;
        if (SceneContext.optional<H_GameStateController>() is { } h) h.resumeGame();
        if (SceneContext.optional<GameStateController>() is { } g) g.resumeGame();
    }

    public void lockBackButton() => setBackButtonLocked(true);

    public void unlockBackButton() => setBackButtonLocked(false);

    private static void setBackButtonLocked(bool locked)
    {
        // Each scene has one of the four controllers that watch the Back key.
        if (SceneContext.optional<H_GameStateController>() is { } h) h.isLockBackButton = locked;
        if (SceneContext.optional<GameStateController>() is { } g) g.isLockBackButton = locked;
        if (SceneContext.optional<GameMenuController>() is { } m) m.isLockBackButton = locked;
        if (SceneContext.optional<P_GameStateController>() is { } p) p.isLockBackButton = locked;
    }

    public void lockCurrentButtons()
    {
        SceneContext.need<UISwitcher>()?.extraIgnoreStableUIInput();
        currentUI?.extraIgnoreInput();
        if (currentBt != null) currentBt.isExtraIgnoreInput = false;
        if (currentBt2 != null) currentBt2.isExtraIgnoreInput = false;
    }

    public void unlockCurrentButtons()
    {
        SceneContext.need<UISwitcher>()?.extraAcceptStableUIInput();
        currentUI?.extraAcceptInput();
    }

    public void startHighlight()
    {
        var type = currentTutotialData?.highlightType ?? TutorialHighlightType.NULL;
        switch (type)
        {
            case TutorialHighlightType.DOUBLE_TAP:
                activate(ojNormalFinger);
                moveToScreenPos(ojNormalFinger?.transform, highLightSceenPos);
                playAnim(ojNormalFinger, animNameFingerDoubleTap);
                break;
            case TutorialHighlightType.PRESS_BUTTON:
                if (currentBt != null) highLightSceenPos = toVector2(currentBt.getCenterPos());
                activate(ojNormalFinger);
                moveToScreenPos(ojNormalFinger?.transform, highLightSceenPos);
                playAnim(ojNormalFinger, animNameFingerClick);
                if (currentBt2 != null)
                {
                    highLightSceenPos = toVector2(currentBt2.getCenterPos());
                    activate(ojNormalFinger2);
                    if (ojNormalFinger2 != null)
                    {
                        var z = ojNormalFinger != null ? ojNormalFinger.transform.position.Z : ojNormalFinger2.transform.position.Z;
                        ojNormalFinger2.transform.position = new Vector3(highLightSceenPos.X, highLightSceenPos.Y, z);
                    }
                    playAnim(ojNormalFinger2, animNameFingerClick2);
                }
                break;
            case TutorialHighlightType.FINGER_UP:
            case TutorialHighlightType.FINGER_DOWN:
            case TutorialHighlightType.FINGER_LEFT:
            case TutorialHighlightType.FINGER_RIGHT:
                var i = (int)type - (int)TutorialHighlightType.FINGER_UP;
                moveToScreenPos(fingerPosHolder, highLightSceenPos);
                var finger = i < ojFingerList.Length ? ojFingerList[i] : null;
                activate(finger);
                playAnim(finger, animFingerPointAnimList[i]);
                break;
        }
    }

    /// <summary>
    /// A resized window moves the screen point of a scene point, and the buttons may change their place: the fingers
    /// of the showing step point again, without starting their clips over.
    /// </summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (tutorialState == TutorialState.NULL) return;
        var type = currentTutotialData?.highlightType ?? TutorialHighlightType.NULL;
        if (highLightWorldPos is { } world) highLightSceenPos = world2sceenPos(world);
        else if (highLightWidgetPoint?.Invoke() is { } widget) highLightSceenPos = widget;
        if (currentTutorialType == TutorialType.H_HINT_FIRE && gaugeFingerPoint() is { } gauge) moveToScreenPos(fingerPosHolder, gauge);
        switch (type)
        {
            case TutorialHighlightType.DOUBLE_TAP:
                moveToScreenPos(ojNormalFinger?.transform, highLightSceenPos);
                break;
            case TutorialHighlightType.PRESS_BUTTON:
                if (currentBt != null) moveToScreenPos(ojNormalFinger?.transform, toVector2(currentBt.getCenterPos()));
                if (currentBt2 != null) moveToScreenPos(ojNormalFinger2?.transform, toVector2(currentBt2.getCenterPos()));
                break;
            case TutorialHighlightType.FINGER_UP:
            case TutorialHighlightType.FINGER_DOWN:
            case TutorialHighlightType.FINGER_LEFT:
            case TutorialHighlightType.FINGER_RIGHT:
                moveToScreenPos(fingerPosHolder, highLightSceenPos);
                break;
        }
    }

    public void endHighlight()
    {
        var type = currentTutotialData?.highlightType ?? TutorialHighlightType.NULL;
        switch (type)
        {
            case TutorialHighlightType.DOUBLE_TAP:
                stopAnim(ojNormalFinger, animNameFingerDoubleTap);
                deactivate(ojNormalFinger);
                break;
            case TutorialHighlightType.PRESS_BUTTON:
                stopAnim(ojNormalFinger, animNameFingerClick);
                stopAnim(ojNormalFinger2, animNameFingerClick2);
                deactivate(ojNormalFinger);
                deactivate(ojNormalFinger2);
                break;
            case TutorialHighlightType.FINGER_UP:
            case TutorialHighlightType.FINGER_DOWN:
            case TutorialHighlightType.FINGER_LEFT:
            case TutorialHighlightType.FINGER_RIGHT:
                var i = (int)type - (int)TutorialHighlightType.FINGER_UP;
                var finger = i < ojFingerList.Length ? ojFingerList[i] : null;
                deactivate(finger);
                stopAnim(finger, animFingerPointAnimList[i]);
                break;
        }
    }

    /// <summary>Plays a clip on the holder; while the tutorial has paused the game, on real time.</summary>
    public void playAnim(GameObject? holder, string name)
    {
        if (holder == null || holder.GetComponent<Animation>() is not { } anim) return;
        if (!isPauseGame)
        {
            anim.Play(name);
            return;
        }
        if (anim[name] is not { } state) return;
        SceneContext.need<PlayAnimationWhenPause>()?.playAnimation(state);
    }

    public void stopAnim(GameObject? holder, string name)
    {
        if (holder == null || holder.GetComponent<Animation>() is not { } anim) return;
        if (!isPauseGame)
        {
            anim.Stop();
            return;
        }
        if (anim[name] is not { } state) return;
        SceneContext.need<PlayAnimationWhenPause>()?.stopAnimation(state);
    }

    /// <summary>A world point raised by nothing, as a fraction of the screen seen through the main camera.</summary>
    public static Vector2 world2sceenPos(Vector3 worldPos)
    {
        var cam = Camera.main;
        if (cam == null) return new Vector2(0.5f, 0.5f);
        var p = cam.WorldToScreenPoint(worldPos);
        return new Vector2(p.X * MyScreen.inverseWidth, p.Y * MyScreen.inverseHeight);
    }

    private void takeDownNormalFinger(string clip)
    {
        stopAnim(ojNormalFinger, clip);
        deactivate(ojNormalFinger);
    }

    private static void moveToScreenPos(Transform? t, Vector2 p)
    {
        if (t == null) return;
        t.position = new Vector3(p.X, p.Y, t.position.Z);
    }

    private static Vector2 toVector2(Vector3 v) => new(v.X, v.Y);

    private static void activate(GameObject? go)
    {
        if (go != null) UIHideOutSide.SetActiveRecursively(go, true);
    }

    private static void deactivate(GameObject? go)
    {
        if (go != null) UIHideOutSide.SetActiveRecursively(go, false);
    }
}
