using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIMainMenuGetter : Behaviour
{
    public MyButton? btPlay;
    public MyButton? btEndless;
    public MyButton? btQuit;
    public MyText? txtTitle;
    public MyText? txtHint;
}
