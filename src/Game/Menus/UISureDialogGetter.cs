/*
 * Holds the text UISureDialog fills and the buttons its isOk and isCancel compare against.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UISureDialogGetter : Behaviour
{
    public MyButton? btOk;
    public MyButton? btCancel;
    public MyText? txtDescribe;
}
