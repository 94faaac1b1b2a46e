using Quarrion.UI;

namespace Quarrion.Tutorial;

/// <summary>
/// Plays clip states on real time, so panels and fingers keep moving while the time scale is 0 and the engine's own
/// playback stands still. Clips that do not loop end by themselves one frame after their remaining length is used
/// up; looping and ping-pong clips play until stopped.
/// </summary>
public class PlayAnimationWhenPause : Behaviour, IPausedClipPlayer
{
    public delegate void AnimtionEndMethod(AnimationState anim);

    /// <summary>The scene's player; asking while none is registered is a scene set-up fault and is logged.</summary>
    public static PlayAnimationWhenPause? instance
    {
        get
        {
            var player = SceneContext.current.get<PlayAnimationWhenPause>();
            if (player == null) Debug.LogError("PlayAnimationWhenPause instance is null, please assgin it to a gameobject");
            return player;
        }
    }

    /// <summary>Whether a player is registered, for callers that skip quietly without one.</summary>
    public static bool hasInstance => SceneContext.current.has<PlayAnimationWhenPause>();

    [NonCloned] private SceneContext? _scene;

    [NonCloned] public List<AnimationState> animList = [];
    [NonCloned] public List<AnimtionEndMethod?> animEndDelegateList = [];
    [NonCloned] public List<float> animTimeFlagList = [];
    public float lastRealTime;

    protected override void Awake()
    {
        var scene = SceneContext.current;
        if (!scene.add(this))
        {
            Debug.LogError("PlayAnimationWhenPause should be singleton");
            return;
        }
        _scene = scene;
        scene.add<IPausedClipPlayer>(this);
        // Measured from now, so a clip handed over before the first frame does not get the whole time since launch at once.
        lastRealTime = Time.realtimeSinceStartup;
    }

    protected override void OnDestroy()
    {
        // Only the registered player gives up the registration: a rejected second one going away must not leave the
        // scene without its player.
        if (_scene is not { } scene) return;
        scene.remove(this);
        _scene = null;
    }

    public void playAnimation(AnimationState anim) => playAnimation(anim, null);

    /// <summary>A clip already playing keeps its remaining time and its first callback.</summary>
    public void playAnimation(AnimationState anim, AnimtionEndMethod? method)
    {
        if (!playAnimImp(anim)) return;
        animTimeFlagList.Add(anim.length - anim.time);
        animEndDelegateList.Add(method);
    }

    public void stopAnimation(AnimationState anim)
    {
        var i = animList.IndexOf(anim);
        if (i < 0) return;
        var end = animEndDelegateList[i];
        removeAt(i);
        onAnimEnd(anim, end);
    }

    public bool playAnimImp(AnimationState anim)
    {
        if (animList.Contains(anim)) return false;
        anim.enabled = true;
        anim.weight = 1f;
        animList.Add(anim);
        return true;
    }

    public bool isContinuousAnim(AnimationState anim) => anim.wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public void onAnimEnd(AnimationState anim, AnimtionEndMethod? endMetod)
    {
        anim.time = 0f;
        anim.enabled = false;
        anim.weight = 0f;
        endMetod?.Invoke(anim);
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        var dt = now - lastRealTime;
        lastRealTime = now;
        // From the last entry back, so ending one never skips the next.
        for (var i = animList.Count - 1; i >= 0; i--)
        {
            if (i >= animList.Count) continue;
            var anim = animList[i];
            if (animTimeFlagList[i] < 0f && !isContinuousAnim(anim))
            {
                var end = animEndDelegateList[i];
                removeAt(i);
                onAnimEnd(anim, end);
                continue;
            }
            anim.time += dt;
            animTimeFlagList[i] -= dt;
        }
    }

    private void removeAt(int i)
    {
        animList.RemoveAt(i);
        animEndDelegateList.RemoveAt(i);
        animTimeFlagList.RemoveAt(i);
    }
}
