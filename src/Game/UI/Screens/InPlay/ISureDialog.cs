namespace Quarrion.UI;

/// <summary>The menus' yes-or-no dialog as the in-play screens use it: opened over them, its two buttons told apart.</summary>
public interface ISureDialog
{
    bool isAddToUIStack { get; set; }
    MyButton? btOk { get; }
    MyButton? btCancel { get; }
    void showSureDialog(string strDescribe, MyButton.ButtonEvent e, bool isDialog);
}
