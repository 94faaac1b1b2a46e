namespace Quarrion.UI;

/// <summary>A show and hide animation of a screen or of the whole scene; it reports its end through the two events.</summary>
public class UIShowHideAnimBase : Behaviour
{
    public delegate void ShowHideAnimEvent(UIShowHideAnimBase anim);

    public ShowHideAnimState state;
    public float timeFlag;
    public ShowHideAnimEvent? onShowAnimOver;
    public ShowHideAnimEvent? onHideAnimOver;

    public virtual void startShow() { }

    public virtual void startHide() { }

    public virtual bool isAnimating() => state != ShowHideAnimState.NULL;

    /// <summary>
    /// The time a switch animation advances by this frame: game time normally, real time while the game is paused,
    /// so a screen opened at time scale 0 still finishes its switch and gives input back.
    /// </summary>
    public static float switchDeltaTime => Time.timeScale > 0f ? Time.deltaTime : Time.unscaledDeltaTime;
}
