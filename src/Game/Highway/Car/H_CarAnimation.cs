/*
 * Starts a clip by side through one private step that remembers its name, so the states that start
 * clips can poll isCurrentPlaying in their updates and leave once it returns false.
 */
namespace Quarrion.Highway;

/// <summary>Plays the vehicle body's catch and little-shake clips and tells whether the last one still plays.</summary>
public class H_CarAnimation : Behaviour
{
    public const float CROSS_FADE_TIME = 0.1f;

    public string catchLeftName = "";
    public string catchRightName = "";
    public string leftLittleShakeName = "";
    public string rightLittleShakeName = "";
    public Animation? animationHolder;
    public string? currentAnim;

    public void zombieCatch(bool isLeft) => play(isLeft ? catchLeftName : catchRightName);

    public void littleShake(bool isLeft) => play(isLeft ? leftLittleShakeName : rightLittleShakeName);

    private void play(string name)
    {
        currentAnim = name;
        animationHolder?.CrossFade(name, CROSS_FADE_TIME);
    }

    public bool isCurrentPlaying()
    {
        if (currentAnim == null) return false;
        if (animationHolder != null && animationHolder.IsPlaying(currentAnim)) return true;
        // Forgetting the name makes later polls return false without asking the holder, until play
        // stores a new one.
        currentAnim = null;
        return false;
    }
}
