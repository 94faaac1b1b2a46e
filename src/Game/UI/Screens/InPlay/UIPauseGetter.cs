/*
 * Holds the pause screen's button references for UIPause, without logic.
 */
namespace Quarrion.UI;

public sealed class UIPauseGetter : Behaviour
{
    public MyButton? btResume;
    public MyButton? btRestart;
    public MyButton? btQuit;
    public MyButton? btOption;
}
