/*
 * Starts clips on the Animation component and keeps the name of the last one in currentAnim, which
 * the length and playing queries rely on. The name is recorded even when no Animation is attached.
 * isCurrentPlaying forgets it once the clip has ended, so ask for the length before that.
 */
namespace Quarrion.Highway;

/// <summary>Plays a driving-mode zombie's clips by their names and remembers the one last started.</summary>
public class H_ZombieAnimation : Behaviour
{
    public const float CROSS_FADE_TIME = 0.1f;

    public static readonly string[] IDLEs = ["idle", "idle2"];
    public static readonly string[] GET_BULLETs = ["shanduo", "shanduo2"];
    public const string H_JUMP = "h_qitiao", H_CATCH = "h_zhuache", H_CATCH_IDLE = "h_zhuachekongxian", H_SHAKE = "h_yaoche",
        H_RUB_LEFT = "h_pengzhuang2", H_RUB_RIGHT = "h_pengzhuang", H_RUB_DIE_LEFT = "h_guasi", H_RUB_DIE_RIGHT = "h_guasi2",
        H_COLLISON_CAR = "die", H_SHOOT_DIE = "die2";

    public Animation? animationHolder;
    public string? currentAnim;

    private void crossFade(string name, float speed = 1f)
    {
        currentAnim = name;
        if (animationHolder == null) return;
        var state = animationHolder[name];
        // Speed stays on the clip's state after playback, so it is set on every start, including
        // back to 1.
        if (state != null) state.speed = speed;
        animationHolder.CrossFade(name, CROSS_FADE_TIME);
    }

    public void standIdle() => crossFade(IDLEs[Random.Range(0, IDLEs.Length)], 0.3f);
    public void jump() => crossFade(H_JUMP);
    public void catchCar() => crossFade(H_CATCH);

    public void catchIdle()
    {
        crossFade(H_CATCH_IDLE);
        var state = animationHolder?[H_CATCH_IDLE];
        // Starts at a random point of the loop, so several hanging zombies do not move in step.
        if (state != null) state.normalizedTime = Random.value;
    }

    public void getBullet() => crossFade(GET_BULLETs[Random.Range(0, GET_BULLETs.Length)]);
    public void shootDie() => crossFade(H_SHOOT_DIE);
    public void throwDie() => crossFade(H_SHOOT_DIE);
    public void shake() => crossFade(H_SHAKE);
    public void rub(bool isLeft) => crossFade(isLeft ? H_RUB_LEFT : H_RUB_RIGHT, 0.5f);
    public void rubDie(bool isLeft) => crossFade(isLeft ? H_RUB_DIE_LEFT : H_RUB_DIE_RIGHT);

    /// <summary>
    /// Starts at once without a fade and from the middle of the clip, at half speed.
    /// </summary>
    public void collsionCar()
    {
        currentAnim = H_COLLISON_CAR;
        if (animationHolder == null) return;
        animationHolder.Play(H_COLLISON_CAR);
        var state = animationHolder[H_COLLISON_CAR];
        if (state == null) return;
        state.normalizedTime = 0.5f;
        state.speed = 0.5f;
    }

    public void reset()
    {
        animationHolder?.Stop();
        currentAnim = null;
    }

    /// <summary>The current clip's length at its playback speed; -1 without a clip.</summary>
    public float getCurrentLength()
    {
        if (currentAnim == null) return -1f;
        var state = animationHolder?[currentAnim];
        if (state == null) return -1f;
        // A 1 second clip at speed 0.5 gives 2 seconds. The result covers the whole clip, not what
        // is left of it; speed 0 returns the plain length to avoid dividing by zero.
        return state.speed != 0f ? state.length / Math.Abs(state.speed) : state.length;
    }

    /// <summary>
    /// Clears currentAnim when the clip is no longer playing, so later length queries return -1.
    /// </summary>
    public bool isCurrentPlaying()
    {
        if (currentAnim == null) return false;
        if (animationHolder != null && animationHolder.IsPlaying(currentAnim)) return true;
        currentAnim = null;
        return false;
    }
}
