namespace Quarrion.UI;

/// <summary>Plays clip states on real time, so they move while the game is paused; the tutorial's player serves it.</summary>
public interface IPausedClipPlayer
{
    void playAnimation(AnimationState anim);
    void stopAnimation(AnimationState anim);
}
