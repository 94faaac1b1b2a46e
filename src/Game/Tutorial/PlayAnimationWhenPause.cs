namespace Quarrion.Tutorial;

/// <summary>
/// Plays clip states on real time, so panels and fingers keep moving while the time scale is 0. Clips that do not loop
/// end by themselves when their remaining length is used up; looping ones play until stopped.
/// </summary>
public class PlayAnimationWhenPause : Behaviour
{
    public delegate void AnimtionEndMethod(AnimationState anim);

    private static PlayAnimationWhenPause? _instance;

    public static PlayAnimationWhenPause? instance => _instance;

    [NonCloned] public List<AnimationState> animList = [];
    [NonCloned] public List<AnimtionEndMethod?> animEndDelegateList = [];
    [NonCloned] public List<float> animTimeFlagList = [];
    public float lastRealTime;

    protected override void Awake()
    {
        _instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void playAnimation(AnimationState anim)
    {
    }

    public void playAnimation(AnimationState anim, AnimtionEndMethod? method)
    {
    }

    public void stopAnimation(AnimationState anim)
    {
    }

    public bool playAnimImp(AnimationState anim) => false;

    public bool isContinuousAnim(AnimationState anim) => anim.wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public void onAnimEnd(AnimationState anim, AnimtionEndMethod? endMetod)
    {
    }
}
