namespace Quarrion.UI;

/// <summary>
/// What the in-play screens need of a mode's controller: the item-shop flag, pausing and resuming the run, and the
/// items picked up in the run so far, which the displays add to the saved counts.
/// </summary>
public interface IPlayModeController
{
    bool isShowItemStore { get; set; }
    int healthBagsAdd { get; }
    int handGrenadesAdd { get; }
    int landminesAdd { get; }
    void pauseGame();
    void resumeGame();
}
