using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIExitGameDialogGetter : Behaviour
{
    public MyButton? btQuit;
    public MyButton? btCancel;
    public MyText? txtTitle;
}
