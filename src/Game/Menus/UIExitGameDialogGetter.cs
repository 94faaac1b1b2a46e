/*
 * Holds the buttons, image, title and bottom objects and their position markers for one dialog
 * view; it has no logic.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIExitGameDialogGetter : Behaviour
{
    public MyButton? btOk;
    public MyButton? btCancel;
    public MyButton? btMoregames;
    public MyImage? imgNoAdsFrame;
    public GameObject? title;
    public Transform? posTitle1;
    public Transform? posTitle2;
    public GameObject? bottom;
    public Transform? posBottom1;
    public Transform? posBottom2;
}
