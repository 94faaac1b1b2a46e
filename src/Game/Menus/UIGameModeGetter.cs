using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIGameModeGetter : Behaviour
{
    public MyButton? btGunner;
    public MyButton? btHighway;
    public MyButton? btBack;
}
