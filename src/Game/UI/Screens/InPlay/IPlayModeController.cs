namespace Quarrion.UI;

/// <summary>
/// What the in-play screens need of a mode's controller: whether the mission is over, the item-shop flag, pausing and
/// resuming the run, and the items picked up in the run so far, which the displays add to the saved counts. The
/// shooting mode's controller serves its scene under this interface.
/// </summary>
public interface IPlayModeController
{
    /// <summary>The mission has ended, won or lost; this is the one place it is read from.</summary>
    bool hasOver { get; }
    bool isShowItemStore { get; set; }
    int healthBagsAdd { get; }
    int handGrenadesAdd { get; }
    int landminesAdd { get; }
    void pauseGame();
    void resumeGame();
}
