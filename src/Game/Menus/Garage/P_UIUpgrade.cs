/*
 * Runs the garage page of one category, from stepping through models to buying and upgrading them.
 * setUpgradeType has to come before show, because it binds the category's lists and settles the
 * state that the panels are drawn from. A step or a purchase starts a two-phase switch: the old
 * panels play out, then Update calls switchTo, which refreshes the state, and shows the new
 * panels. Clicks from the page and from both of its dialogs arrive in onButtonClick, and
 * currentMoneyNeed carries the price from the opening of a dialog to the payment.
 */
using System.Globalization;
using Quarrion.Content.Garage;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The screen of one garage category: steps through its five models, tells whether the one on show is owned, buyable
/// or locked behind a mission, sells it (confirmed, or early through the unlock dialog at a surcharge) and upgrades
/// its properties level by level. Leaving on an owned model makes it the one used in play.
/// </summary>
public sealed class P_UIUpgrade : UIBase
{
    /// <summary>
    /// The carport passes these numbers on to the showroom as its switch type, so they cannot be
    /// renumbered here alone.
    /// </summary>
    public enum UIUpgradeType { CAR = 0, GUN = 1, ROCKET = 2 }

    public enum State { LOCKED = 0, UNLOCKED_NOT_BOUGHT = 1, BOUGHT = 2 }

    /// <summary>
    /// Runs SWITCH_HIDE, SWITCH_SHOW, NULL, with one swichHideTime for each of the first two. The
    /// arrows and the unlock button act only in NULL.
    /// </summary>
    public enum SwitchState { NULL = 0, SWITCH_HIDE = 1, SWITCH_SHOW = 2 }

    /// <summary>
    /// Shared by both switch phases, the price fade and the delayed doHide. The out-clips get this
    /// long before their panel is switched off, so a longer clip would be cut.
    /// </summary>
    public const float swichHideTime = 0.5f;
    public const int WEAPON_PROPERTY_AMOUNTS = 4;
    public const int CAR_PROPERTY_AMOUNTS = 4;
    public const int MAX_LEVEL = P_UIUpgradeItem.LEVEL_COUNT;

    public const string CLIP_BUY_SHOW = "ui_carport_buy_show", CLIP_BUY_HIDE = "ui_carport_buy_hide",
        CLIP_BAR_IN = "ui_carport_propertybar_move_in", CLIP_BAR_OUT = "ui_carport_propertybar_move_out",
        CLIP_NAME_IN = "ui_carport_name_in", CLIP_NAME_OUT = "ui_carport_name_out";

    /// <summary>
    /// Indexed by row, as a car's rows are fixed.
    /// </summary>
    private static readonly string[] CAR_LABELS = ["Durability", "Gravity", "Alerter", "Nitro Cap."];
    /// <summary>
    /// Indexed by property column, in the same order as WeaponProperty.valueOf and the columns of
    /// the level list; moving one label means moving all three.
    /// </summary>
    private static readonly string[] WEAPON_LABELS = ["Ammo Cap.", "Mag.Size", "Power", "Dmg.Radius", "Atk.Range", "Fire Rate", "Accuracy", "Ctrl.Time"];

    public static P_UIUpgrade? instance => SceneContext.current.get<P_UIUpgrade>();

    public SwitchState switchState;
    public float timeFlag;
    /// <summary>
    /// Cleared for a single purchase without a question; the buy button sets it again as it uses
    /// it.
    /// </summary>
    public bool isBuyShowSureDialog = true;
    /// <summary>
    /// May lag behind the model shown: during a switch it still names the panels on screen, which
    /// hideStateView and Update need in order to remove the right ones.
    /// </summary>
    public State state = State.BOUGHT;
    public UIUpgradeType upgradeType;
    public int currentUpgradePropertyCount = 4;
    /// <summary>
    /// Maps a row on screen to its column in the level and price tables. The refresh methods fill
    /// it, and showSureDialog and upgradeItem read it, so the rows have to be refreshed before an
    /// upgrade is offered.
    /// </summary>
    public int[] propertyIndexList = new int[4];
    public P_UIUpgradeGetter? uiGetter;
    public int currentUpgradeIndex;
    /// <summary>
    /// The amount the next payment takes. It is set where a purchase or upgrade is offered, so what
    /// the player was shown is what is charged.
    /// </summary>
    public int currentMoneyNeed;
    /// <summary>
    /// The model in use when the category was bound, to which the showroom goes back if the page is
    /// left on one not owned.
    /// </summary>
    public int enterTypeIndex;
    // The saved lists of the category on show, reached through the save's table so a list made anew is never held stale.
    public SavedBools boughtList = GameData.boughtCars;
    public int currentSubType;
    public int[] priceList = GameController.carPriceList;
    public int[] priceExtraList = GameController.carPriceList_LockedExtra;
    public int[] missionLockList = GameController.carMissionLockList;
    public string[] nameList = GameController.carNameList;
    public int[,,] upgradPriceList = GameController.carUpgradePriceList;
    public SavedIntGrid levelList = GameData.carLevels;

    /// <summary>The price text fades with its panel; the clip fades the pictures.</summary>
    private float _priceAlphaDirection;
    /// <summary>
    /// Kept between calls, so a fade that is turned round goes on from the alpha it had reached.
    /// </summary>
    private float _priceAlpha;

    protected override void Awake() => claimInstance<P_UIUpgrade>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<P_UIUpgradeGetter>();

    /// <summary>
    /// Swaps all the lists together and then settles the state, so that no price or lock is read
    /// from the previous category. A type other than car or gun is handled as rocket.
    /// </summary>
    public void setUpgradeType(UIUpgradeType type)
    {
        upgradeType = type;
        currentUpgradePropertyCount = 4;
        switch (type)
        {
            case UIUpgradeType.CAR:
                bind(GameData.boughtCars, GameData.currentCarType, GameController.carPriceList, GameController.carPriceList_LockedExtra,
                    GameController.carMissionLockList, GameController.carNameList, GameController.carUpgradePriceList, GameData.carLevels);
                break;
            case UIUpgradeType.GUN:
                bind(GameData.boughtGuns, GameData.currentGunType, GameController.gunPriceList, GameController.gunPriceList_LockedExtra,
                    GameController.gunMissionLockList, GameController.gunNameList, GameController.gunUpgradePriceList, GameData.gunLevels);
                break;
            default:
                bind(GameData.boughtRockets, GameData.currentRocketType, GameController.rocketPriceList, GameController.rocketPriceList_LockedExtra,
                    GameController.rocketMissionLockList, GameController.rocketNameList, GameController.rocketUpgradePriceList, GameData.rocketLevels);
                break;
        }
        refreshState();
    }

    private void bind(SavedBools bought, int inUse, int[] prices, int[] extras, int[] locks, string[] names, int[,,] upgradePrices, SavedIntGrid levels)
    {
        boughtList = bought;
        priceList = prices;
        priceExtraList = extras;
        missionLockList = locks;
        nameList = names;
        upgradPriceList = upgradePrices;
        levelList = levels;
        // A saved index out of range is pulled to the nearest model, 7 of five models becoming 4.
        // The list must hold at least one model, because Math.Clamp throws when its upper limit is
        // below the lower.
        currentSubType = Math.Clamp(inUse, 0, bought.Length - 1);
        enterTypeIndex = currentSubType;
    }

    /// <summary>
    /// These arrays are handed out as they are by panelsFor, not copied, so a caller must not write
    /// to them.
    /// </summary>
    private static readonly string[] PANELS_BOUGHT = [GarageLayouts.BAR_PANEL];
    private static readonly string[] PANELS_BOUGHT_HEAVY = [GarageLayouts.BAR_PANEL, GarageLayouts.DESCRIBE_BACK];
    private static readonly string[] PANELS_FOR_SALE = [GarageLayouts.BUY_BACK];
    private static readonly string[] PANELS_LOCKED = [GarageLayouts.UNLOCK_BUTTON];

    /// <summary>
    /// The page's own panels that stand beside the model once the page has settled on the model shown: the upgrade
    /// rows (and the heavy weapon's stars) for an owned model, the buy panel or the unlock button otherwise. A purchase
    /// names the owned set at once, while its panels are still sliding over.
    /// </summary>
    public string[] panelsFor()
    {
        // An index that either list does not cover names no panels instead of throwing.
        if (currentSubType < 0 || currentSubType >= boughtList.Length || currentSubType >= missionLockList.Length) return [];
        return settledState() switch
        {
            State.BOUGHT => upgradeType == UIUpgradeType.ROCKET && GameData.boughtRockets[0] ? PANELS_BOUGHT_HEAVY : PANELS_BOUGHT,
            State.LOCKED => PANELS_LOCKED,
            _ => PANELS_FOR_SALE,
        };
    }

    /// <summary>What the model shown is now, which <see cref="state"/> follows once the page has switched over.</summary>
    private State settledState() =>
        boughtList[currentSubType] ? State.BOUGHT
        : missionLockList[currentSubType] >= GameController.getUnlockedMission() ? State.LOCKED
        : State.UNLOCKED_NOT_BOUGHT;

    /// <summary>
    /// A lock equal to the unlocked mission still counts as locked: with lock 3 the model opens
    /// once the unlocked mission reaches 4.
    /// </summary>
    public void refreshState() => state = settledState();

    public override void show()
    {
        base.show();
        SceneContext.need<UIHead>()?.showOver(this);
        // Entering counts as the second half of a switch, so the arrows stay dead for half a
        // second while the panels move in.
        switchState = SwitchState.SWITCH_SHOW;
        showStateView();
        TutorialController.forLesson(TutorialType.ROCKET_BUY)?.onRocketViewEnter();
        // The stars depend on the first rocket being owned, whichever rocket is on show.
        if (upgradeType == UIUpgradeType.ROCKET && GameData.boughtRockets[0]) refreshStars(currentSubType);
        else if (uiGetter?.ojDescribe is { } describe) UIHideOutSide.SetActiveRecursively(describe, false);
    }

    /// <summary>
    /// Starts the out-clips while the page is still active and leaves the real hiding to doHide.
    /// </summary>
    public override void hide()
    {
        hideStateView();
        startHideLock();
        // The showroom's close-up is dropped only when the carport is the screen now current;
        // under a dialog or the store the model stays in view.
        if (SceneContext.need<UISwitcher>() is { } switcher && switcher.getCurrentUI(false) == SceneContext.need<P_UICarport>())
            SceneContext.need<P_GameStateController>()?.hideCurrentFeature();
        GameData.saveAllData();
        // The panels' out-animations play before the screen reports that it is hidden.
        Invoke(nameof(doHide), swichHideTime);
    }

    /// <summary>
    /// A method of its own because Invoke finds its target by name, and base.hide could not be
    /// named that way.
    /// </summary>
    public void doHide() => base.hide();

    /// <summary>
    /// Draws the panels for the current state and switches off those of the other states, so it
    /// gives the same picture whatever was shown before. The state and currentSubType must already
    /// belong to the new model.
    /// </summary>
    public void showStateView()
    {
        if (uiGetter is not { } g) return;
        switch (state)
        {
            case State.BOUGHT:
                setActive(g.ojBuy, false);
                startShowPropertyBar();
                startHideLock();
                refreshPropertyBar();
                break;
            case State.UNLOCKED_NOT_BOUGHT:
                setActive(g.ojPropertyBar, false);
                startHideLock();
                startShowBuy();
                if (g.txtPrice is { } price) price.text = priceList[currentSubType].ToString(CultureInfo.InvariantCulture);
                break;
            default:
                setActive(g.ojPropertyBar, false);
                setActive(g.ojBuy, false);
                startShowLock();
                break;
        }
        startShowName();
        if (g.txtName is { } name) name.text = nameList[currentSubType];
    }

    /// <summary>
    /// Has to run while state still describes the panels on screen. The lock button has no
    /// out-clip, so a locked model only moves its name; Update switches the button off later.
    /// </summary>
    public void hideStateView()
    {
        if (state == State.BOUGHT) startHidePropertyBar();
        else if (state == State.UNLOCKED_NOT_BOUGHT) startHideBuy();
        startHideName();
    }

    private static void setActive(GameObject? go, bool value)
    {
        if (go is not null) UIHideOutSide.SetActiveRecursively(go, value);
    }

    /// <summary>
    /// A missing object, animation or clip is passed over, so the page still works without the
    /// movement.
    /// </summary>
    private static void play(GameObject? go, string clip)
    {
        if (go?.GetComponent<Animation>() is { } anim && anim.GetClip(clip) is not null) anim.Play(clip);
    }

    public void startShowBuy()
    {
        if (uiGetter is not { } g) return;
        // The panel goes active with its button, price and back at alpha 0, because it would
        // otherwise flash at full strength before the clip and fadePrice bring them in.
        setActive(g.ojBuy, true);
        g.btBuy?.setAlpha(0f);
        g.txtPrice?.setAlpha(0f);
        _priceAlpha = 0f;
        _priceAlphaDirection = 1f;
        if (g.imgBuyBack is { } back) back.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        play(g.ojBuy, CLIP_BUY_SHOW);
    }

    /// <summary>
    /// Only starts the fade and the clip; the panel stays active until Update switches it off at
    /// the end of the hide phase.
    /// </summary>
    public void startHideBuy()
    {
        _priceAlphaDirection = -1f;
        play(uiGetter?.ojBuy, CLIP_BUY_HIDE);
    }

    public void startShowPropertyBar()
    {
        if (uiGetter?.ojPropertyBar is not { } bar) return;
        setActive(bar, true);
        // Set afresh each time, since the last out-clip may have left the bar elsewhere.
        bar.transform.localPosition = new Vector3(0f, -0.25f, 0f);
        play(bar, CLIP_BAR_IN);
    }

    public void startHidePropertyBar() => play(uiGetter?.ojPropertyBar, CLIP_BAR_OUT);

    public void startShowLock()
    {
        if (uiGetter?.btUnlock is { } bt) setActive(bt.gameObject, true);
    }

    public void startHideLock()
    {
        if (uiGetter?.btUnlock is { } bt) setActive(bt.gameObject, false);
    }

    public void startShowName()
    {
        if (uiGetter?.ojName is not { } name) return;
        name.transform.localPosition = new Vector3(0f, 0.35f, 0f);
        play(name, CLIP_NAME_IN);
    }

    public void startHideName() => play(uiGetter?.ojName, CLIP_NAME_OUT);

    /// <summary>
    /// Lights the first stars up to the rating, so a rating of 3 shows stars 0, 1 and 2 and hides
    /// the rest. The index must lie within both rating tables.
    /// </summary>
    public void refreshStars(int index)
    {
        if (uiGetter is not { } g) return;
        setActive(g.ojDescribe, true);
        for (var j = 0; j < g.imgStarsPower.Length; j++)
            if (g.imgStarsPower[j] is { } star) star.gameObject.SetActive(j < GameController.rocketPowerStars[index]);
        for (var j = 0; j < g.imgStarsRange.Length; j++)
            if (g.imgStarsRange[j] is { } star) star.gameObject.SetActive(j < GameController.rocketRangeStars[index]);
    }

    protected override void Update()
    {
        // Comes first because the early returns below would stop the fade in the middle of a
        // phase.
        fadePrice(Time.deltaTime);
        if (switchState == SwitchState.SWITCH_SHOW)
        {
            timeFlag += Time.deltaTime;
            if (timeFlag <= swichHideTime) return;
            switchState = SwitchState.NULL;
            timeFlag = 0f;
        }
        else if (switchState == SwitchState.SWITCH_HIDE)
        {
            timeFlag += Time.deltaTime;
            if (timeFlag <= swichHideTime) return;
            // switchTo overwrites state, but the panel to switch off belongs to the old one. When
            // both are equal the panel stays active and simply plays in again with the new model's
            // figures.
            var old = state;
            switchTo();
            if (state != old && uiGetter is { } g)
            {
                if (old == State.BOUGHT) setActive(g.ojPropertyBar, false);
                else if (old == State.UNLOCKED_NOT_BOUGHT) setActive(g.ojBuy, false);
                else startHideLock();
            }
            // Needs the state that switchTo has just refreshed; drawn earlier, it would show the
            // old model's panels again.
            showStateView();
            switchState = SwitchState.SWITCH_SHOW;
            timeFlag = 0f;
        }
    }

    private void fadePrice(float dt)
    {
        if (_priceAlphaDirection == 0f || uiGetter?.txtPrice is not { } price) return;
        // Crosses from 0 to 1 in swichHideTime: a frame of 0.05 s moves the alpha by 0.1.
        _priceAlpha = Mathf.Clamp01(_priceAlpha + _priceAlphaDirection * dt / swichHideTime);
        price.setAlpha(_priceAlpha);
        // An exact comparison is enough, as the clamp returns precisely 0 or 1 at the ends; the
        // direction is then cleared and later frames do nothing.
        if (_priceAlpha is 0f or 1f) _priceAlphaDirection = 0f;
    }

    /// <summary>
    /// The point where the page catches up with currentSubType: the showroom changes its model,
    /// then state is settled anew. After a purchase the index is the same and only the state
    /// changes, to BOUGHT.
    /// </summary>
    public void switchTo()
    {
        SceneContext.need<P_GameStateController>()?.curerntSwitcher?.toIndex(currentSubType, true);
        refreshState();
        if (upgradeType == UIUpgradeType.ROCKET && GameData.boughtRockets[0]) refreshStars(currentSubType);
    }

    public void refreshPropertyBar()
    {
        // Nothing is drawn while the page is inactive; showStateView refreshes the rows again for
        // an owned model when the page is shown.
        if (uiGetter is not { } g || !g.gameObject.activeInHierarchy) return;
        switch (upgradeType)
        {
            case UIUpgradeType.CAR: refreshCarUpgradeView(); break;
            case UIUpgradeType.GUN: refreshGunUpgradeView(); break;
            default: refreshRocketUpgradeView(); break;
        }
    }

    public void refreshCarUpgradeView()
    {
        if (uiGetter is not { } g) return;
        var t = currentSubType;
        for (var row = 0; row < CAR_PROPERTY_AMOUNTS; row++)
        {
            if (g.upgradeItems[row] is not { } item) continue;
            // The nitro capacity comes with the model; it is shown, never upgraded.
            var level = row < 3 ? levelList[t, row] : t + 1;
            // For the nitro row the level is the model's number counted from 1, so model 0 shows 1
            // and model 4 shows 5.
            refreshItemView(item, CAR_LABELS[row], level);
            if (row < 3) propertyIndexList[row] = row;
            // True means that a further level can still be bought, not that one has been; at
            // MAX_LEVEL and on the nitro row it is false.
            item.setIsUpgraded(row < 3 && level < MAX_LEVEL);
        }
    }

    public void refreshGunUpgradeView() => refreshWeaponUpgradeView(GameController.getGunProperty(currentSubType), levelList, currentSubType);

    public void refreshRocketUpgradeView() => refreshWeaponUpgradeView(GameController.getRocketProperty(currentSubType), levelList, currentSubType);

    public void refreshWeaponUpgradeView(WeaponProperty property, SavedIntGrid levelList, int type)
    {
        if (uiGetter is not { } g) return;
        if (GameController.isLog)
            Debug.Log("weapon " + type + ": amounts " + property.amounts + ", magazineSize " + property.magazineSize + ", damage " + property.damage
                + ", damgeRadius " + property.damgeRadius + ", attackRange " + property.attackRange + ", rate " + property.rate
                + ", accuracy " + property.accuracy + ", controlTime " + property.controlTime);
        // Gives the four rows to the first four properties the weapon has. If columns 0, 2, 4 and
        // 5 have values, rows 0 to 3 map to those columns, and a click on row 2 upgrades column 4.
        var row = 0;
        for (var column = 0; column < WEAPON_LABELS.Length && row < WEAPON_PROPERTY_AMOUNTS; column++)
        {
            // Column 0 is tested through amounts; the others count as absent up to 0.01.
            var hasValue = column == 0 ? property.amounts > 0 : property.valueOf(column) > 0.01f;
            if (!hasValue) continue;
            if (g.upgradeItems[row] is { } item) refreshItemView(item, WEAPON_LABELS[column], levelList[type, column]);
            propertyIndexList[row] = column;
            row++;
        }
        for (var r = 0; r < WEAPON_PROPERTY_AMOUNTS; r++)
            g.upgradeItems[r]?.setIsUpgraded(levelList[type, propertyIndexList[r]] < MAX_LEVEL);
    }

    public void refreshItemView(P_UIUpgradeItem item, string name, int upgradeLevel)
    {
        item.setName(name);
        item.refreshLevelProgress(upgradeLevel);
    }

    /// <summary>
    /// Also the callback given to both dialogs, so a click may come from three places. The page's
    /// own buttons are tried first, then those of the unlock dialog, then those of the
    /// confirmation.
    /// </summary>
    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is { } g && onOwnButton(g, bt)) return;
        if (SceneContext.need<P_UIUnlockBuyDialog>()?.uiGetter is { } unlock)
        {
            if (bt == unlock.btLater) SceneContext.need<UISwitcher>()?.backToLastUI();
            else if (bt == unlock.btUnlock_Buy) buyEarly();
        }
        if (SceneContext.need<ISureDialog>() is not { } sure) return;
        if (bt == sure.btOk) confirm();
        else if (bt == sure.btCancel) SceneContext.need<UISwitcher>()?.backToLastUI();
    }

    /// <summary>The screen's own buttons; true when the click was one of them.</summary>
    private bool onOwnButton(P_UIUpgradeGetter g, MyButton bt)
    {
        // Stops at four because the row becomes an index into propertyIndexList, which has four
        // entries.
        for (var r = 0; r < g.btUpgradeList.Length && r < 4; r++)
        {
            if (bt != g.btUpgradeList[r]) continue;
            currentUpgradeIndex = r;
            showSureDialog();
            return true;
        }
        if (bt == g.btLast || bt == g.btNext)
        {
            // A click during a switch is swallowed; stepping again would change currentSubType
            // while the previous step is still playing out.
            if (switchState != SwitchState.NULL) return true;
            var count = Math.Max(1, boughtList.Length);
            // Wraps at both ends: of five models, back from 0 gives (0 + 5 - 1) % 5 = 4 and on
            // from 4 gives 0. Adding count keeps the remainder from going negative.
            currentSubType = bt == g.btLast ? (currentSubType + count - 1) % count : (currentSubType + 1) % count;
            // The index has already moved on but state has not, so hideStateView still plays out
            // the old model's panels.
            switchState = SwitchState.SWITCH_HIDE;
            hideStateView();
            return true;
        }
        if (bt == g.btUnlock)
        {
            if (switchState == SwitchState.NULL) showSureUnlockBuyDialog();
            return true;
        }
        if (bt == g.btBuy)
        {
            if (isBuyShowSureDialog)
            {
                showSureDialog();
                return true;
            }
            // The tutorial's purchase step credited the price beforehand and buys without asking.
            currentMoneyNeed = priceList[currentSubType];
            // Set before paying, so the question returns next time even if the balance falls short
            // now.
            isBuyShowSureDialog = true;
            if (!pay())
            {
                UIStore.openAsDialog();
                return true;
            }
            SceneContext.need<AudioController>()?.play(AudioType.UPGRADE);
            logBuyEvent();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Completes a purchase from either dialog at the price stored when it opened. The dialog is
    /// closed only after payment; when the balance is short the store opens and nothing is bought.
    /// </summary>
    private void buyEarly()
    {
        if (!pay())
        {
            UIStore.openAsDialog();
            return;
        }
        SceneContext.need<UISwitcher>()?.backToLastUI();
        SceneContext.need<AudioController>()?.play(AudioType.UPGRADE);
        logBuyEvent();
    }

    private void confirm()
    {
        // The same OK button answers two questions, so the state decides whether it buys the model
        // or upgrades the chosen row. A locked model has no such question and nothing happens.
        switch (state)
        {
            case State.UNLOCKED_NOT_BOUGHT:
                buyEarly();
                break;
            case State.BOUGHT:
                if (upgradeItem(currentUpgradeIndex)) SceneContext.need<UISwitcher>()?.backToLastUI();
                else UIStore.openAsDialog();
                break;
        }
    }

    /// <summary>Buys the model on show when the balance covers its price; false, with nothing bought, when it does not.</summary>
    private bool pay()
    {
        if (!Wallet.trySpend(currentMoneyNeed)) return false;
        boughtList[currentSubType] = true;
        // state is left as it was on purpose: hideStateView needs it to play out the buy panel,
        // and Update moves on to the owned panels once the hide phase ends.
        switchState = SwitchState.SWITCH_HIDE;
        hideStateView();
        return true;
    }

    /// <summary>
    /// Stores the price and asks. Payment happens only when the answer comes back through
    /// onButtonClick, so state and currentUpgradeIndex must still be those of the question.
    /// </summary>
    public void showSureDialog()
    {
        string text;
        switch (state)
        {
            case State.UNLOCKED_NOT_BOUGHT:
                currentMoneyNeed = priceList[currentSubType];
                text = "Sure to Buy?";
                break;
            case State.BOUGHT:
            {
                var k = propertyIndexList[currentUpgradeIndex];
                var level = levelList[currentSubType, k];
                // Levels 0 to 4 have a next step to sell; at 5 there is none, and the row asks
                // nothing.
                if (level > 4) return;
                // Indexed by model, present level and column: at level 2 this is the price of
                // reaching level 3.
                currentMoneyNeed = upgradPriceList[currentSubType, level, k];
                text = currentMoneyNeed.ToString(CultureInfo.InvariantCulture) + " Upgrade?";
                break;
            }
            default:
                return;
        }
        // Not kept on the stack: the store or the answer takes its place.
        if (SceneContext.need<ISureDialog>() is not { } sure) return;
        sure.isAddToUIStack = false;
        sure.showSureDialog(text, onButtonClick, true);
    }

    /// <summary>
    /// Stores price plus surcharge for buyEarly to charge. The lock counts missions from 0 and the
    /// text from 1, so a lock of 3 is shown as mission 4; a price of 1000 with an extra 500 is
    /// offered at 1500.
    /// </summary>
    public void showSureUnlockBuyDialog()
    {
        var lockMission = missionLockList[currentSubType];
        var old = priceList[currentSubType];
        var price = old + priceExtraList[currentSubType];
        currentMoneyNeed = price;
        SceneContext.need<P_UIUnlockBuyDialog>()?.showDialog(lockMission + 1, price, old, onButtonClick);
    }

    /// <summary>
    /// Takes the row, not the column, and charges the price showSureDialog stored. False means the
    /// balance was short and no level has changed.
    /// </summary>
    public bool upgradeItem(int index)
    {
        if (!Wallet.trySpend(currentMoneyNeed)) return false;
        var column = propertyIndexList[index];
        if (levelList[currentSubType, column] <= 4) levelList[currentSubType, column]++;
        // The rows are drawn again at once, so the new level shows behind the closing dialog and a
        // finished property stops offering upgrades.
        refreshPropertyBar();
        SceneContext.need<AudioController>()?.play(AudioType.UPGRADE);
        return true;
    }

    /// <summary>
    /// Reports the purchase of a model, so it is called only after pay has succeeded; upgrades do
    /// not pass through here.
    /// </summary>
    public void logBuyEvent()
    {
        switch (upgradeType)
        {
            case UIUpgradeType.CAR: Platform.usageEvent_onBuyCar(currentSubType); break;
            case UIUpgradeType.GUN: Platform.usageEvent_onBuyGun(currentSubType); break;
            default: Platform.usageEvent_onBuyRocket(currentSubType); break;
        }
    }

    public void checkSelectResult()
    {
        // Settled afresh because state may still describe the previous model if a switch is under
        // way.
        refreshState();
        if (state == State.BOUGHT)
        {
            switch (upgradeType)
            {
                case UIUpgradeType.CAR: GameData.currentCarType = currentSubType; break;
                case UIUpgradeType.GUN: GameData.currentGunType = currentSubType; break;
                default: GameData.currentRocketType = currentSubType; break;
            }
            return;
        }
        // A model that is not owned cannot be used in play, so the saved choice stays untouched
        // and the showroom goes back to the model it was entered with.
        SceneContext.need<P_GameStateController>()?.curerntSwitcher?.toIndex(enterTypeIndex, false);
    }
}
