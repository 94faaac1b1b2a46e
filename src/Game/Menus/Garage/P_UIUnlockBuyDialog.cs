/*
 * Shows the offer to buy a mission-locked model early and hands the answer back to whoever opened
 * it. showDialog stores the figures and the callback, then switches to this screen, whose show
 * writes them into the title. It neither charges nor closes by itself: the callback gets the
 * pressed button and acts on it.
 */
using System.Globalization;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>Offers a model still locked behind a mission for purchase now, at its price plus a surcharge; the upgrade screen decides what its buttons do.</summary>
public sealed class P_UIUnlockBuyDialog : UIDialogBase
{
    public static P_UIUnlockBuyDialog? instance => SceneContext.current.get<P_UIUnlockBuyDialog>();

    public P_UIUnlockBuyDialogGetter? uiGetter;
    public int unlockMission;
    public int price;
    public int oldPrice;
    public MyButton.ButtonEvent? sureEvent;
    public MyButton.ButtonEvent? cancelEvent;

    protected override void Awake() => claimInstance<P_UIUnlockBuyDialog>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<P_UIUnlockBuyDialogGetter>();

    public void showDialog(int _unlockMission, int _price, int _oldPrice, MyButton.ButtonEvent e)
    {
        unlockMission = _unlockMission;
        price = _price;
        oldPrice = _oldPrice;
        // One callback serves both buttons; the handler tells them apart by the button it is
        // passed.
        sureEvent = e;
        cancelEvent = e;
        // Comes last, since show formats the stored figures into the title.
        SceneContext.need<UISwitcher>()?.changeUI(this);
    }

    public override void show()
    {
        base.show();
        refreshTitle();
    }

    /// <summary>
    /// With mission 4, price 1500 and old price 1000 the last line reads "1500 (original: 1000)".
    /// The mission number is printed as given, so the caller passes it counted from 1.
    /// </summary>
    public void refreshTitle()
    {
        if (uiGetter?.txtUnlock_BuyTitle is not { } title) return;
        var c = CultureInfo.InvariantCulture;
        title.text = "Complete Mission " + unlockMission.ToString(c) + " to purchase.\nYou can get it immediately with\n"
            + price.ToString(c) + " (original: " + oldPrice.ToString(c) + ")";
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is not { } g) return;
        if (bt == g.btLater) cancelEvent?.Invoke(bt);
        else if (bt == g.btUnlock_Buy) sureEvent?.Invoke(bt);
    }
}
