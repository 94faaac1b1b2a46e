/*
 * Holds the reference to the OK button that P_UIVideoCheckDialog compares clicks with.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class P_UIVideoCheckDialogGetter : Behaviour
{
    public MyButton? btOk;
}
