/*
 * Holds the main menu's buttons, the endless hint, the offer's time text and the group that
 * UIMainMenu moves to its layout origin.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIMainMenuGetter : Behaviour
{
    public MyButton? btStoryMode;
    public MyButton? btEndlessMode;
    public MyButton? btSetting;
    public MyButton? btMoreGames;
    public MyButton? btRate;
    public MyButton? btTimeLimitedOffer;
    public GameObject? ojEndlessHint;
    public MyText? txtTimeRemain;
    public GameObject? ojSetting_Rate;
}
