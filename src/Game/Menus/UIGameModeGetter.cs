/*
 * Holds the two mode buttons and two record texts for UIGameMode.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIGameModeGetter : Behaviour
{
    public MyButton? btEndless_G;
    public MyButton? btEndless_H;
    public MyText? txtRecordGunner;
    public MyText? txtRecordHighway;
}
