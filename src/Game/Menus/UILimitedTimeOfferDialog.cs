/*
 * Sells the packs of the offer row chosen by GameController.limitedTimeOfferIndex. show fills in
 * prices, counts and button states, then Update counts down until the time runs out or buyItem
 * sells the last pack. The index of a buy button is also the pack's column in the price and count
 * tables and its place in the bought list. The no-cash question reports back to onButtonClick,
 * which opens the store on OK.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The 24-hour offer of three item packs for coins. It counts down, marks bought packs and ends the offer when all
/// three are bought; it saves on close only when coins were spent.
/// </summary>
public sealed class UILimitedTimeOfferDialog : UIDialogBase
{
    public const string BOUGHT = "Bought";
    public const string BUY = "Buy";

    public static readonly string noTimeStr = "00:00:00";
    public static UILimitedTimeOfferDialog? instance => SceneContext.current.get<UILimitedTimeOfferDialog>();

    public UILimitedTimeOfferDialogGetter? uiGetter;
    /// <summary>
    /// Balance when the dialog was shown; hide compares it with the current one to decide whether
    /// to save.
    /// </summary>
    public int moneyWhenIn;
    public int remainTimeSecondsIn;
    public bool isTimeUpdate;
    /// <summary>
    /// Seconds last written to the time text. Update never reaches the comparison with a negative
    /// value, so -1 forces the first write.
    /// </summary>
    public int remainTimeFlag = -1;

    protected override void Awake()
    {
        isDialog = true;
        // Only the object that claimed the instance subscribes, and OnDestroy unsubscribes under
        // the same condition.
        if (claimInstance<UILimitedTimeOfferDialog>()) Wallet.moneyChanged += refreshMoney;
    }

    protected override void OnDestroy()
    {
        // This check reads the instance, so it has to come before releaseInstance.
        if (ReferenceEquals(instance, this)) Wallet.moneyChanged -= refreshMoney;
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UILimitedTimeOfferDialogGetter>();

    public static string formatTime(int n) => n > 9 ? MenuView.num(n) : "0" + n;

    /// <summary>
    /// Hours, minutes and seconds from whole seconds: 3725 gives 3725 / 3600 = 1, 125 / 60 = 2 and
    /// 3725 % 60 = 5, so "01:02:05".
    /// </summary>
    public static string getRemainTimeStr(int seconds) =>
        formatTime(seconds / 3600) + ":" + formatTime(seconds % 3600 / 60) + ":" + formatTime(seconds % 60);

    public static bool checkAllItemBought() => Array.TrueForAll(GameData.currentLimitedTimeOfferBoughtList, static b => b);

    public override void show()
    {
        base.show();
        var row = GameController.limitedTimeOfferIndex;
        if (uiGetter is { } g)
        {
            for (var i = 0; i < g.txtPriceList.Length; i++)
            {
                // The price list sets the number of rows; the old price and count lists may be
                // shorter, and their missing entries are skipped.
                if (i < g.txtOldPriceList.Length) MenuView.setText(g.txtOldPriceList[i], MenuView.num(GameController.limitedTimeOfferItemPriceList_Old[row, i]));
                MenuView.setText(g.txtPriceList[i], MenuView.num(GameController.limitedTimeOfferItemPriceList[row, i]));
                if (i < g.txtNumList.Length) MenuView.setText(g.txtNumList[i], "x" + GameController.limitedTimeOfferItemCountList[row, i]);
            }
        }
        refreshMoney(GameData.money);
        isTimeUpdate = true;
        moneyWhenIn = GameData.money;
        if (uiGetter is { } h)
            for (var i = 0; i < h.btBuyList.Length; i++)
            {
                var bought = GameData.currentLimitedTimeOfferBoughtList[i];
                h.btBuyList[i].setState(bought ? ButtonState.Disable : ButtonState.Normal);
                if (i < h.labelBuyList.Length) MenuView.setText(h.labelBuyList[i], bought ? BOUGHT : BUY);
            }
        remainTimeFlag = -1;
    }

    public override void hide()
    {
        base.hide();
        // A change of balance in either direction triggers the save.
        if (GameData.money != moneyWhenIn) GameData.saveAllData();
    }

    public override void enableUpdate()
    {
        base.enableUpdate();
        refreshMoney(GameData.money);
    }

    public void refreshMoney(int money) => MenuView.setText(uiGetter?.txtMoney, MenuView.num(money));

    protected override void Update()
    {
        if (!isTimeUpdate) return;
        var r = Platform.getRemainLimitedTime();
        if (r <= 0)
        {
            isTimeUpdate = false;
            if (uiGetter is not null)
                foreach (var bt in uiGetter.btBuyList) bt.setState(ButtonState.Disable);
            // An overdue offer would give a negative time, so it is drawn as zero; with
            // isTimeUpdate now false, this is the last write from Update.
            r = 0;
        }
        // Update runs far more often than the seconds change, so the texts are rewritten only when
        // the value differs.
        if (r == remainTimeFlag) return;
        var s = getRemainTimeStr(r);
        MenuView.setText(uiGetter?.txtTime, s);
        remainTimeFlag = r;
        // The offer opens in the play scenes too; only the menu has a main menu with the offer's time on it.
        SceneContext.optional<UIMainMenu>()?.refreshTxtTime(s);
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btCancel || UISureDialog.isCancel(bt))
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
            return;
        }
        // These answers come from the no-cash question, which buyItem opened with this method as
        // its handler.
        if (UISureDialog.isOk(bt))
        {
            UIStore.openAsDialog();
            return;
        }
        var i = Array.IndexOf(uiGetter.btBuyList, bt);
        if (i >= 0) buyItem(i);
    }

    public void buyItem(int index)
    {
        var row = GameController.limitedTimeOfferIndex;
        var price = GameController.limitedTimeOfferItemPriceList[row, index];
        // Nothing below runs unless the payment succeeds, so a refused purchase leaves the items
        // and the bought list untouched.
        if (!Wallet.trySpend(price))
        {
            UISureDialog.showNoCash(onButtonClick);
            return;
        }
        var count = GameController.limitedTimeOfferItemCountList[row, index];
        // The column decides the item: 0 adds health bags, 1 hand grenades, and the rest
        // landmines.
        switch (index)
        {
            case 0: GameData.healthBags += count; break;
            case 1: GameData.handGrenades += count; break;
            default: GameData.landmines += count; break;
        }
        GameData.currentLimitedTimeOfferBoughtList[index] = true;
        if (uiGetter is { } g && index < g.btBuyList.Length)
        {
            g.btBuyList[index].setState(ButtonState.Disable);
            if (index < g.labelBuyList.Length) MenuView.setText(g.labelBuyList[index], BOUGHT);
        }
        if (checkAllItemBought())
        {
            // The countdown stops here, so Update will not write the texts again; both are set to
            // zero by hand.
            isTimeUpdate = false;
            MenuView.setText(uiGetter?.txtTime, noTimeStr);
            SceneContext.optional<UIMainMenu>()?.refreshTxtTime(noTimeStr);
            Platform.completeCurrentTimeLimitedOffer();
        }
        SceneContext.need<AudioController>()?.play(AudioType.CLAIM_BONUS);
    }
}
