/*
 * Runs the lottery from opening to payout. show picks its branch by the spins left, and Update
 * drives the wheel and the light fades. The wheel's start event takes a spin and blocks input; its
 * end event finds the sector, lights it up, pays the prize and unblocks input. Claim with spins
 * left, or buying one, then readies the wheel again. resultIndex ties the steps together: -1 means
 * no result, otherwise it selects the prize, the result view and the sector spared from dimming.
 * resetCurrentResultView reads it, so it must run before the index returns to -1.
 */
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The prize-wheel screen. A flick uses a spin; the sector the wheel stops in is paid into the saved data at once,
/// so Claim only dismisses the result. Without spins one more can be bought for coins.
/// </summary>
public sealed class UILottery : UIBase
{
    public enum RotateTableViewState
    {
        NORMAL = 0,
        LIGHTING = 1,
        DARKING = 2,
    }

    public enum State
    {
        NEED_ONCE = 0,
        CAN_ROTATED = 1,
        ROTATING = 2,
        NEED_CLAIM = 3,
    }

    /// <summary>
    /// Physics.gravity is global, so showImp sets the tilted value and hideImp has to put the
    /// normal one back; the tilt adds a pull of 4 along negative Z.
    /// </summary>
    public static readonly Vector3 TILTED_GRAVITY = new(0f, -9.81f, -4f);
    public static readonly Vector3 NORMAL_GRAVITY = new(0f, -9.81f, 0f);

    public UILotteryGetter? uiGetter;
    public int money;
    public static UILottery? instance => SceneContext.current.get<UILottery>();
    /// <summary>
    /// bonusList, bonusNumList, ANGLE_RANGES and the sector lists of uiGetter share one index, so
    /// reordering one means reordering the others.
    /// </summary>
    public static readonly BonusType[] bonusList = [BonusType.HAND_GRENADE, BonusType.HEALTH_BAG, BonusType.MONEY, BonusType.LAND_MINE, BonusType.MONEY];
    public static readonly int[] bonusNumList = [1, 1, 8000, 1, 3000];
    /// <summary>Sector bounds on the result angle; sector 0 wraps around 0 and takes every angle the others leave.</summary>
    public static readonly Vector2[] ANGLE_RANGES = [new(328.5f, 40.5f), new(40.5f, 112.5f), new(112.5f, 148.5f), new(148.5f, 220.5f), new(220.5f, 328.5f)];

    /// <summary>
    /// A copy, so changing it leaves ANGLE_RANGES alone. The bounds lie halfway between the wheel's
    /// 9-degree slots, so a spin eased to a slot does not end on one; of the 40 slots, sectors 0 to
    /// 4 hold 8, 8, 4, 8 and 12.
    /// </summary>
    public Vector2[] bonusAngleRangeList = (Vector2[])ANGLE_RANGES.Clone();
    public float minDarkFactor = 0.2f;
    public float currentDarkFacotor = 1f;
    /// <summary>
    /// Brightness change per second: going from 1 down to 0.2 takes 0.8 / 2 = 0.4 s.
    /// </summary>
    public float darkSpeed = 2f;
    public int resultIndex = -1;
    public float resultAngle;
    public RotateTableViewState tableViewState = RotateTableViewState.NORMAL;
    public State state = State.NEED_ONCE;
    public bool isLerpCurrentResultRotateTableLight;
    public float timeFlag;

    protected override void Awake()
    {
        // Only the object that becomes the instance listens to the wallet.
        if (claimInstance<UILottery>()) Wallet.moneyChanged += refreshMoney;
    }

    protected override void OnDestroy()
    {
        // Checked before releaseInstance, while this object can still be found as the instance;
        // one that never claimed the place never subscribed.
        if (ReferenceEquals(instance, this)) Wallet.moneyChanged -= refreshMoney;
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    /// <summary>
    /// uiGetter stays null if the template yields no getter, which is why the code that uses it
    /// checks first.
    /// </summary>
    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UILotteryGetter>();

    public override void onInternalUIInit()
    {
        base.onInternalUIInit();
        if (uiGetter is null) return;
        if (uiGetter.rotateTable is { } table)
        {
            // Assigned rather than added, so running this again does not make the handlers fire
            // twice.
            table.rotateEndEvent = onTableRotateEnd;
            table.rotateStartEvent = onTableRotateStart;
        }
        MenuView.setText(uiGetter.txtOnceMorePrice, MenuView.num(GameController.lotteryOnceMorePrice));
    }

    /// <summary>The sector a result angle falls in; the bounds themselves fall to the wrap-around sector 0.</summary>
    public int getResultIndex(float a)
    {
        // Sector 0 starts at 328.5 and ends at 40.5, so a plain range test cannot match it; the
        // loop begins at 1 and leaves 0 as the remainder.
        for (var i = 1; i < bonusAngleRangeList.Length; i++)
            if (a > bonusAngleRangeList[i].X && a < bonusAngleRangeList[i].Y) return i;
        return 0;
    }

    /// <summary>
    /// The wheel's angle and the sector angles run in opposite directions: a wheel at 234 gives
    /// 126, which is sector 2 and 8000 coins, and a wheel at 0 gives 360, which falls to sector 0.
    /// </summary>
    public static float toResultAngle(float wheelAngle)
    {
        var a = wheelAngle < 0f ? wheelAngle + 360f : wheelAngle;
        return 360f - Math.Clamp(a, 0f, 360f);
    }

    public override void show()
    {
        base.show();
        money = GameData.money;
        refreshMoney(money);
        if (uiGetter is { } g)
            for (var i = 0; i < g.txtBonusNum.Length && i < bonusNumList.Length; i++) setWheelText(g.txtBonusNum[i], "x" + bonusNumList[i]);
        state = GameData.remainRotateTableCount > 0 ? State.CAN_ROTATED : State.NEED_ONCE;
        refreshTxtRemainCount(GameData.remainRotateTableCount);
        if (state == State.CAN_ROTATED)
        {
            setRotateTableState(true, false);
            MenuView.setActive(uiGetter?.ojReultHolderAll, false);
            uiGetter?.btOnceMore?.setState(ButtonState.Disable);
            uiGetter?.btClaim?.setState(ButtonState.Disable);
            MenuView.setDrawn(uiGetter?.txtTip, false);
        }
        else
        {
            // The order matters: the old sector gets its shared material back while resultIndex
            // still names it, and with the index at -1 the dimming below reaches all sectors.
            resetCurrentResultView();
            resultIndex = -1;
            isLerpCurrentResultRotateTableLight = false;
            setRotateTableState(false, false);
            MenuView.setDrawn(uiGetter?.imgWhat, false);
            MenuView.setActive(uiGetter?.ojReultHolderAll, false);
            uiGetter?.btOnceMore?.setState(ButtonState.Normal);
            uiGetter?.btClaim?.setState(ButtonState.Disable);
            MenuView.setDrawn(uiGetter?.txtTip, true);
            TutorialController.forLesson(TutorialType.LOTTERY_NEED_NOCE_MORE)?.onLotteryNeedOnce();
        }
        TutorialController.forLesson(TutorialType.LOTTERY_ENTER)?.onLotteryShow();
    }

    private static void setWheelText(GameObject label, string value)
    {
        if (label.GetComponent<MyText>() is { } t) t.text = value;
    }

    public override void enableUpdate()
    {
        base.enableUpdate();
        money = GameData.money;
        refreshMoney(money);
    }

    /// <summary>
    /// Also the handler of Wallet.moneyChanged, so the label follows the changes it reports while
    /// the screen is open.
    /// </summary>
    public void refreshMoney(int coins)
    {
        money = coins;
        MenuView.setText(uiGetter?.txtMoney, MenuView.num(coins));
    }

    public void refreshTxtRemainCount(int count) => MenuView.setText(uiGetter?.txtRemainCount, "Time remains:\n" + count);

    public override void showImp()
    {
        base.showImp();
        // The top bar is the menu's and the garage's; the wheel opens from the play scenes' results, which have none.
        SceneContext.optional<UIHead>()?.showOver(this);
        Physics.gravity = TILTED_GRAVITY;
    }

    public override void hideImp()
    {
        base.hideImp();
        UIStore.hideHeadOverMainMenu();
        Physics.gravity = NORMAL_GRAVITY;
    }

    /// <summary>
    /// Changes the count and its label together; useLottery passes a negative count. There is no
    /// save call here.
    /// </summary>
    public void addLottery(int count)
    {
        GameData.remainRotateTableCount += count;
        refreshTxtRemainCount(GameData.remainRotateTableCount);
    }

    public void useLottery() => addLottery(-1);

    public void setRotateble(bool isEnable) => uiGetter?.rotateTable?.setEnabled(isEnable);

    /// <summary>The result screens call this before opening the lottery with the mission's free spin; the spin is granted by them.</summary>
    public void freeRotate() { }

    /// <summary>
    /// Takes the brightness from the material in use, so a fade that begins during another goes on
    /// from there; without a renderer or material it counts as fully lit.
    /// </summary>
    public float getCurrentDarkFacotor() =>
        uiGetter is { otherRenders.Length: > 0 } g && g.otherRenders[0].sharedMaterial is { } m ? m.color.r : 1f;

    /// <summary>
    /// The wheel is switched on or off at once in both cases; isLerp only decides whether the light
    /// jumps to its end value or Update fades it there.
    /// </summary>
    public void setRotateTableState(bool isEnable, bool isLerp)
    {
        uiGetter?.rotateTable?.setEnabled(isEnable);
        if (!isLerp)
        {
            tableViewState = RotateTableViewState.NORMAL;
            currentDarkFacotor = isEnable ? 1f : minDarkFactor;
            lerpRotateTableLight(currentDarkFacotor);
            return;
        }
        currentDarkFacotor = getCurrentDarkFacotor();
        tableViewState = isEnable ? RotateTableViewState.LIGHTING : RotateTableViewState.DARKING;
    }

    protected override void Update()
    {
        // Runs first, so an end event raised in here can start the darkening in the same frame.
        uiGetter?.rotateTable?.update();
        var dt = Time.deltaTime;
        if (tableViewState == RotateTableViewState.LIGHTING)
        {
            currentDarkFacotor += dt * darkSpeed;
            // The last step overshoots, so the value is set to its exact end before the state
            // returns to NORMAL.
            if (currentDarkFacotor > 1f)
            {
                currentDarkFacotor = 1f;
                lerpRotateTableLight(1f);
                tableViewState = RotateTableViewState.NORMAL;
                resetCurrentResultView();
                resultIndex = -1;
            }
            else lerpRotateTableLight(currentDarkFacotor);
        }
        else if (tableViewState == RotateTableViewState.DARKING)
        {
            currentDarkFacotor -= dt * darkSpeed;
            if (currentDarkFacotor < minDarkFactor)
            {
                currentDarkFacotor = minDarkFactor;
                lerpRotateTableLight(minDarkFactor);
                tableViewState = RotateTableViewState.NORMAL;
            }
            else lerpRotateTableLight(currentDarkFacotor);
        }
        // A separate fade for the result sector, which lerpRotateTableLight skips: its brightness
        // is 0.6 after 0.25 s and 0.2 after 0.5 s, and then it goes back to the shared material.
        if (!isLerpCurrentResultRotateTableLight) return;
        timeFlag += dt;
        lerpCurrentResultTableLight(1f + (minDarkFactor - 1f) * Math.Clamp(2f * timeFlag, 0f, 1f));
        if (timeFlag <= 0.5f) return;
        isLerpCurrentResultRotateTableLight = false;
        resetCurrentResultView();
        resultIndex = -1;
    }

    /// <summary>
    /// Writes to the shared material, so renderers that use the same one change colour together.
    /// </summary>
    private static void tint(Renderer? r, Color c)
    {
        if (r?.sharedMaterial is { } m) m.color = c;
    }

    public void lerpRotateTableLight(float t)
    {
        if (uiGetter is not { } g) return;
        var c = new Color(t, t, t, t);
        foreach (var r in g.otherRenders) tint(r, c);
        for (var i = 0; i < g.rotateTablePlaneList.Length; i++)
        {
            if (i == resultIndex) continue;
            tint(g.rotateTablePlaneList[i], c);
            if (i < g.itemIconRenders.Length) tint(g.itemIconRenders[i], c);
        }
        tint(g.rotateTableLight, new Color(1f, 1f, 1f, t));
    }

    public void lerpCurrentResultTableLight(float t)
    {
        if (uiGetter is not { } g || resultIndex < 0 || resultIndex >= g.rotateTablePlaneList.Length) return;
        tint(g.rotateTablePlaneList[resultIndex], new Color(t, t, t, t));
        if (resultIndex < g.itemIconRenders.Length) tint(g.itemIconRenders[resultIndex], new Color(t, t, t, t));
    }

    /// <summary>
    /// Puts the winning sector on the cloned material, because whitening the one it shares with its
    /// neighbours would light them too. Without a clone only the icon turns white.
    /// </summary>
    public void highlightCurrentResultView()
    {
        if (uiGetter is not { } g || resultIndex < 0 || resultIndex >= g.rotateTablePlaneList.Length) return;
        if (g.matRotateTablePlaneClone is { } clone)
        {
            clone.color = Color.white;
            g.rotateTablePlaneList[resultIndex].sharedMaterial = clone;
        }
        if (resultIndex < g.itemIconRenders.Length) tint(g.itemIconRenders[resultIndex], Color.white);
    }

    public void resetCurrentResultView()
    {
        if (uiGetter is not { } g || resultIndex < 0 || resultIndex >= g.rotateTablePlaneList.Length) return;
        // The neighbour still has the common material. The remainder wraps the last sector to the
        // first: with five sectors, 4 goes to (4 + 1) % 5 = 0.
        var next = g.rotateTablePlaneList[(resultIndex + 1) % g.rotateTablePlaneList.Length];
        g.rotateTablePlaneList[resultIndex].sharedMaterial = next.sharedMaterial;
    }

    /// <summary>
    /// Both flags lock the UI for the length of the spin and onTableRotateEnd releases them, so a
    /// started spin has to reach its end event.
    /// </summary>
    public void onTableRotateStart(float angle)
    {
        UIWidget.isAllIgnoreInput = true;
        if (SceneContext.need<UISwitcher>() is { } switcher) switcher.isUIChanging = true;
        state = State.ROTATING;
        SceneContext.need<AudioController>()?.play(AudioType.ROTATE_TABLE);
        useLottery();
        TutorialController.whileRunning()?.onLotteryStartRotate();
    }

    public void onTableRotateEnd(float angle)
    {
        UIWidget.isAllIgnoreInput = false;
        if (SceneContext.need<UISwitcher>() is { } switcher) switcher.isUIChanging = false;
        resultAngle = angle;
        var a = toResultAngle(angle);
        if (GameController.isLog) Debug.Log(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Set before the steps below, because the highlight, the result view, the payout and the
        // dimming that spares this sector all read it.
        resultIndex = getResultIndex(a);
        state = State.NEED_CLAIM;
        if (uiGetter is { } g)
        {
            if (resultIndex < g.txtResultNums.Length)
                g.txtResultNums[resultIndex].text = bonusList[resultIndex] == BonusType.MONEY ? MenuView.num(bonusNumList[resultIndex]) : "x" + bonusNumList[resultIndex];
            g.btClaim?.setState(ButtonState.Normal);
        }
        highlightCurrentResultView();
        setRotateTableState(false, true);
        showResultView();
        MenuView.setDrawn(uiGetter?.imgWhat, false);
        SceneContext.need<AudioController>()?.stop(AudioType.ROTATE_TABLE);
        MenuView.setDrawn(uiGetter?.txtTip, true);
        claimBonus();
        TutorialController.forLesson(TutorialType.LOTTERY_CLAIM)?.onLotteryNeedClaim();
    }

    private void showResultView()
    {
        if (uiGetter is not { } g) return;
        MenuView.setActive(g.ojReultHolderAll, true);
        for (var i = 0; i < g.ojResultHolders.Length; i++)
        {
            MenuView.setActive(g.ojResultHolders[i], i == resultIndex);
            // Only the winning holder goes on; its number is made transparent before its animation
            // starts.
            if (i != resultIndex) continue;
            if (i < g.txtResultNums.Length) g.txtResultNums[i].setAlpha(0f);
            if (g.ojResultHolders[i].GetComponent<Animation>() is { } anim) anim.Play();
        }
    }

    /// <summary>The prize goes into the saved data as soon as the wheel stops, so leaving without Claim loses nothing.</summary>
    public void claimBonus()
    {
        // resultIndex must be a valid sector here, as getResultIndex ensures; -1 would fail on the
        // array. The save comes last so that it follows both the prize and the spin already taken.
        var n = bonusNumList[resultIndex];
        switch (bonusList[resultIndex])
        {
            case BonusType.MONEY: Wallet.add(n); break;
            case BonusType.HEALTH_BAG: GameData.healthBags += n; break;
            case BonusType.HAND_GRENADE: GameData.handGrenades += n; break;
            case BonusType.LAND_MINE: GameData.landmines += n; break;
        }
        GameData.saveAllData();
    }

    /// <summary>
    /// Also receives the clicks of the no-cash dialog, because buyOnceMore hands this method to it:
    /// OK then opens the store as a dialog and Cancel goes back to the previous screen.
    /// </summary>
    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is not { } g) return;
        var switcher = SceneContext.need<UISwitcher>();
        if (bt == g.btBack)
        {
            switcher?.backToLastUI();
        }
        else if (bt == g.btStore && SceneContext.need<UIStore>() is { } store)
        {
            store.isDialog = false;
            switcher?.changeUI(store);
        }
        else if (bt == g.btOnceMore)
        {
            buyOnceMore();
        }
        else if (bt == g.btClaim)
        {
            claim();
        }
        else if (UISureDialog.isOk(bt))
        {
            UIStore.openAsDialog();
        }
        else if (UISureDialog.isCancel(bt))
        {
            switcher?.backToLastUI();
        }
    }

    private void buyOnceMore()
    {
        // When the price cannot be paid only the dialog opens; the spin count, the buttons and the
        // wheel stay as they are.
        if (!Wallet.trySpend(GameController.lotteryOnceMorePrice))
        {
            UISureDialog.showNoCash(onButtonClick);
            return;
        }
        addLottery(1);
        uiGetter?.btOnceMore?.setState(ButtonState.Disable);
        // The sector returns to the shared material before the fade, so that it brightens together
        // with the rest.
        resetCurrentResultView();
        resultIndex = -1;
        setRotateTableState(true, true);
        MenuView.setDrawn(uiGetter?.imgWhat, true);
        state = State.CAN_ROTATED;
        MenuView.setDrawn(uiGetter?.txtTip, false);
    }

    private void claim()
    {
        MenuView.setActive(uiGetter?.ojReultHolderAll, false);
        uiGetter?.btClaim?.setState(ButtonState.Disable);
        SceneContext.need<AudioController>()?.play(AudioType.CLAIM_BONUS);
        refreshMoney(GameData.money);
        // Without spins the wheel stays dark and only the lit sector fades down, so resultIndex is
        // kept until Update has finished that fade. With spins left the sector is handed back at
        // once and the whole wheel brightens.
        if (GameData.remainRotateTableCount <= 0)
        {
            state = State.NEED_ONCE;
            isLerpCurrentResultRotateTableLight = true;
            timeFlag = 0f;
            uiGetter?.btOnceMore?.setState(ButtonState.Normal);
            TutorialController.forLesson(TutorialType.LOTTERY_NEED_NOCE_MORE)?.onLotteryNeedOnce();
            return;
        }
        state = State.CAN_ROTATED;
        MenuView.setDrawn(uiGetter?.imgWhat, true);
        resetCurrentResultView();
        resultIndex = -1;
        setRotateTableState(true, true);
        MenuView.setDrawn(uiGetter?.txtTip, false);
    }
}
