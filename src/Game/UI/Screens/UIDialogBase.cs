namespace Quarrion.UI;

/// <summary>Base of the dialogs: with an owner screen set, the dialog's buttons report to the owner instead.</summary>
public class UIDialogBase : UIBase
{
    public UIBase? uiOwer;

    public override void registerButtonEvent(MyButton bt)
    {
        if (uiOwer is null)
        {
            base.registerButtonEvent(bt);
            return;
        }
        bt.registerButtonDownEvent(uiOwer.onButtonDown);
        bt.registerButtonUpEvent(uiOwer.onButtonUp);
        bt.registerButtonClickEvent(uiOwer.onButtonClick);
    }
}
