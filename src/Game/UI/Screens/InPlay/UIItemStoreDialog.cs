/*
 * Runs the shop from opening to purchase. showItemDialog stores the item kind and the mode, asks
 * the switcher to open the dialog and pauses the run; the dialog's cancel button resumes it.
 * Clicks arrive in onButtonClick, which turns a buy button into a pack index for buyItem. There
 * the price is taken from Wallet before the count is added to GameData and pushed to the display
 * of the current mode. The item kind picks the row and the pack index the column in
 * GameController's price and count tables, so widget order and table order must agree.
 */
using Quarrion.Menus;

namespace Quarrion.UI;

/// <summary>
/// Sells packs of one item kind for coins in the middle of a run, with the run paused while it shows. Bought items
/// go into the saved data in memory and the heads-up display's counts; the next save writes them.
/// </summary>
public sealed class UIItemStoreDialog : UIDialogBase, IItemShop
{
    public const string NO_CASH_TEXT = "No cash, want more?";

    public static UIItemStoreDialog? instance => SceneContext.current.get<UIItemStoreDialog>();

    public UIItemStoreDialogGetter? uiGetter;
    public ItemType itemType;
    public bool isGunnerMode;
    public int money;

    protected override void Awake()
    {
        isDialog = true;
        // Opening hides the pictures of the kinds not on sale and nothing shows them again, so every opening gets a
        // fresh widget tree.
        willDestroy = true;
        // A dialog whose claim fails stops here, so it neither becomes the scene's IItemShop nor
        // listens to the wallet.
        if (!claimInstance<UIItemStoreDialog>()) return;
        SceneContext.current.add<IItemShop>(this);
        Wallet.moneyChanged += refreshMoney;
    }

    protected override void OnDestroy()
    {
        // The test reads the scene's registered instance, so it has to run before releaseInstance
        // gives that up. It limits the unsubscribing to the dialog that subscribed in Awake.
        if (ReferenceEquals(instance, this)) Wallet.moneyChanged -= refreshMoney;
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIItemStoreDialogGetter>();

    /// <summary>The run the shop pauses: the mode's controller, shooting or driving, through the scene's context.</summary>
    private static IPlayModeController? owner => SceneContext.need<IPlayModeController>();

    /// <summary>
    /// Pauses the run only once the shop is really on the stack: a refused switch (another one still running)
    /// would otherwise leave the run frozen with nothing on screen to resume it.
    /// </summary>
    public void showItemDialog(ItemType type)
    {
        // Stored before the switch because showImp reads it to choose the pictures, pack sizes and
        // prices.
        itemType = type;
        // The shop serves both modes: the shooting display is in the scene only on a battlefield.
        isGunnerMode = SceneContext.optional<UIPlaying>() is not null;
        // Acceptance is judged by whether this dialog is on top after changeUI; a missing switcher
        // counts as a refusal.
        var switcher = UISwitcher.instance;
        switcher?.changeUI(this);
        if (switcher is null || switcher.getTopUI() != this)
        {
            Debug.LogWarning("item store could not open now; the run goes on");
            return;
        }
        if (owner is { } controller)
        {
            controller.isShowItemStore = true;
            controller.pauseGame();
        }
        // Reads the balance directly instead of waiting for the next moneyChanged. If the widgets
        // appear only later, showImp writes the amount stored here.
        refreshMoney(GameData.money);
    }

    public void refreshMoney(int money)
    {
        this.money = money;
        if (uiGetter?.txtMoney is { } text) text.text = money.ToString();
    }

    public override void showImp()
    {
        base.showImp();
        refreshMoney(money);
        refreshItemsView();
        if (uiGetter is null) return;
        foreach (var hint in uiGetter.animBuyHintList) hint?.gameObject.SetActive(false);
    }

    private void refreshItemsView()
    {
        if (uiGetter is not { } g) return;
        // Kinds other than grenades and landmines use the health bag widgets, the same fallback as
        // the default case in buyItem. A new ItemType needs a case in both places.
        var onSale = itemType switch
        {
            ItemType.HAND_GRENADE => (pictures: g.ojHandGrenades, sizes: g.txtHandGrenadeNumList),
            ItemType.LANDMINE => (pictures: g.ojLandmins, sizes: g.txtLandmineNumList),
            _ => (pictures: g.ojHealthBags, sizes: g.txtHealthBagNumList),
        };
        foreach (var pictures in new[] { g.ojHealthBags, g.ojHandGrenades, g.ojLandmins })
        {
            // Compares array references, not contents, which works because both sides come from
            // the same getter's fields.
            if (pictures == onSale.pictures) continue;
            foreach (var picture in pictures) picture?.SetActive(false);
        }
        var kind = (int)itemType;
        // Stops at the shorter of the price labels and the table's columns; the size labels have
        // their own length check inside. With kind 1, label 2 shows itemPriceList[1, 2].
        for (var i = 0; i < g.txtPriceList.Length && i < GameController.itemPriceList.GetLength(1); i++)
        {
            if (g.txtPriceList[i] is { } price) price.text = GameController.itemPriceList[kind, i].ToString();
            if (i < onSale.sizes.Length && onSale.sizes[i] is { } size) size.text = "x" + GameController.itemBuyCountList[kind, i];
        }
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        // The confirmation dialog's buttons are matched here too, because buyItem hands it this
        // method as its click handler.
        var sure = SceneContext.need<ISureDialog>();
        if (uiGetter is { } g && bt == g.btCancel)
        {
            UISwitcher.instance?.backToLastUI();
            // Undoes what showItemDialog set on the controller. The answers to the no-cash
            // question below do not resume the run, as the shop has not been cancelled by them.
            if (owner is { } controller)
            {
                controller.isShowItemStore = false;
                controller.resumeGame();
            }
            return;
        }
        if (sure is not null && sure.btOk is { } ok && bt == ok)
        {
            UIStore.openAsDialog();
            return;
        }
        if (sure is not null && sure.btCancel is { } cancel && bt == cancel)
        {
            UISwitcher.instance?.backToLastUI();
            return;
        }
        if (uiGetter is null) return;
        // A button's place in btBuyList is its table column, so the third button buys pack 2.
        // Other buttons give -1 and are ignored.
        var index = Array.IndexOf(uiGetter.btBuyList, bt);
        if (index >= 0) buyItem(itemType, index);
    }

    /// <summary>
    /// Checks the index, takes the money, grants the items, then shows the feedback, in that order.
    /// The type must be a valid row of the tables, as only the index is checked here.
    /// </summary>
    public void buyItem(ItemType type, int index)
    {
        var kind = (int)type;
        if (index < 0 || index >= GameController.itemPriceList.GetLength(1))
        {
            Debug.LogWarning("no item pack " + index);
            return;
        }
        var price = GameController.itemPriceList[kind, index];
        // Nothing is granted before this succeeds; on failure the player gets the no-cash question
        // and GameData's item counts stay as they were.
        if (!Wallet.trySpend(price))
        {
            if (SceneContext.need<ISureDialog>() is { } sure)
            {
                sure.isAddToUIStack = false;
                sure.showSureDialog(NO_CASH_TEXT, onButtonClick, true);
            }
            else
            {
                Debug.LogWarning("no confirmation dialog for " + NO_CASH_TEXT);
            }
            return;
        }
        var count = GameController.itemBuyCountList[kind, index];
        if (isGunnerMode)
        {
            // The display shows the saved stock plus the run's own extra, which is added for
            // display only. With 2 landmines saved, a pack of 3 and landminesAdd at 1, GameData
            // holds 5 and the display gets 6.
            var run = SceneContext.need<IPlayModeController>();
            var hud = SceneContext.need<UIPlaying>();
            switch (type)
            {
                case ItemType.LANDMINE:
                    GameData.landmines += count;
                    hud?.refreshLandmineNum(GameData.landmines + (run?.landminesAdd ?? 0));
                    break;
                case ItemType.HAND_GRENADE:
                    GameData.handGrenades += count;
                    hud?.refreshHandGrenadeNum(GameData.handGrenades + (run?.handGrenadesAdd ?? 0));
                    break;
                default:
                    GameData.healthBags += count;
                    hud?.refreshHealthBagNum(GameData.healthBags + (run?.healthBagsAdd ?? 0));
                    break;
            }
        }
        else
        {
            // This branch credits health bags without looking at the type, and reports to the
            // driving display instead of UIPlaying.
            GameData.healthBags += count;
            SceneContext.need<IDrivingHud>()?.refreshHealthBagNum(GameData.healthBags + (owner?.healthBagsAdd ?? 0));
        }
        // The purchase is complete by now, so the returns below skip only the "+count" hint.
        if (uiGetter is not { } g) return;
        if (index < g.txtBuyHintNumList.Length && g.txtBuyHintNumList[index] is { } hintText) hintText.text = "+" + count;
        if (index >= g.animBuyHintList.Length || g.animBuyHintList[index] is not { } hint) return;
        hint.gameObject.SetActive(true);
        if (hint[PlayClipNames.ITEM_BUY_HINT] is not { } state || SceneContext.need<IPausedClipPlayer>() is not { } player) return;
        // Stopping first ends a playback left over from an earlier purchase of the same pack, so
        // the hint starts anew.
        player.stopAnimation(state);
        player.playAnimation(state);
    }

    public override void hide()
    {
        // Stops the hint clips before base.hide, while the getter still leads to them; willDestroy
        // marks the widget tree for destruction.
        if (uiGetter is not null && SceneContext.need<IPausedClipPlayer>() is { } player)
            foreach (var hint in uiGetter.animBuyHintList)
                if (hint != null && hint[PlayClipNames.ITEM_BUY_HINT] is { } state) player.stopAnimation(state);
        base.hide();
    }
}
