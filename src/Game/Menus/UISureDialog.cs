using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The shared yes/no dialog. It never closes itself: whoever opened it gets both buttons and decides.</summary>
public sealed class UISureDialog : UIDialogBase, ISureDialog
{
    public const string NO_CASH = "No cash, want more?";

    public static UISureDialog? instance => SceneContext.current.get<UISureDialog>();

    public UISureDialogGetter? uiGetter;
    public MyButton.ButtonEvent? btEvent;

    protected override void Awake()
    {
        isDialog = true;
        if (!claimInstance<UISureDialog>()) return;
        SceneContext.current.add<ISureDialog>(this);
    }

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UISureDialogGetter>();

    public void showSureDialog(string strDescribe, MyButton.ButtonEvent? e, bool isDialog)
    {
        this.isDialog = isDialog;
        SceneContext.need<UISwitcher>()?.changeUI(this);
        MenuView.setText(uiGetter?.txtDescribe, strDescribe);
        btEvent = e;
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        btEvent?.Invoke(bt);
    }

    bool ISureDialog.isAddToUIStack
    {
        get => isAddToUIStack;
        set => isAddToUIStack = value;
    }

    MyButton? ISureDialog.btOk => uiGetter?.btOk;

    MyButton? ISureDialog.btCancel => uiGetter?.btCancel;

    void ISureDialog.showSureDialog(string strDescribe, MyButton.ButtonEvent e, bool isDialog) => showSureDialog(strDescribe, e, isDialog);

    // Every scene whose screens ask a yes or no has the dialog, so its two buttons are told apart through a required
    // lookup; without one no button is its.
    public static bool isOk(MyButton bt) => SceneContext.need<UISureDialog>()?.uiGetter is { } g && bt == g.btOk;

    public static bool isCancel(MyButton bt) => SceneContext.need<UISureDialog>()?.uiGetter is { } g && bt == g.btCancel;

    /// <summary>Asks for more coins; OK leads to the store in the dialog's place, so closing the store returns to the caller.</summary>
    public static void showNoCash(MyButton.ButtonEvent handler)
    {
        if (SceneContext.need<UISureDialog>() is not { } sure) return;
        sure.isAddToUIStack = false;
        sure.showSureDialog(NO_CASH, handler, true);
    }
}
