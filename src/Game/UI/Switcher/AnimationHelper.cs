/*
 * Runs a queue held in three parallel lists, where index i of each describes one clip. The owner
 * calls update with the elapsed time; it counts the delays down, starts clips that are due and
 * removes those that have ended. The lists must keep equal lengths, and nothing advances while
 * isAnim is false.
 */
namespace Quarrion.UI;

/// <summary>Plays named clips each after its own delay and tells when each starts and when all have ended.</summary>
public sealed class AnimationHelper
{
    public delegate void OnAnimationAllEnd();

    public delegate void OnAimationStart(AnimationState state);

    public List<Animation> animQueue = new();
    public List<string> animNameQueue = new();
    public List<float> timeDelayList = new();
    public OnAnimationAllEnd? onAnimAllEnd;
    public OnAimationStart? onAnimStart;
    public bool isAnim;

    public AnimationHelper() { }

    public AnimationHelper(OnAimationStart? onStart, OnAnimationAllEnd? onAllEnd)
    {
        onAnimStart = onStart;
        onAnimAllEnd = onAllEnd;
    }

    /// <summary>Takes the caller's three lists as its queues; the sequencer changes them from now on.</summary>
    public void playAnimQueue(List<Animation> anims, List<string> names, List<float> delays)
    {
        animQueue = anims;
        animNameQueue = names;
        timeDelayList = delays;
        isAnim = true;
    }

    /// <summary>Plays the clips one after another; returns when the last one ends.</summary>
    public float playAnimQueue(List<Animation> anims, List<string> names)
    {
        animQueue = anims;
        animNameQueue = names;
        // Each delay is the summed length of the clips before it: lengths 2, 1 and 3 give delays
        // 0, 2 and 3, and the method returns 6.
        timeDelayList.Clear();
        var delay = 0f;
        for (var i = 0; i < anims.Count; i++)
        {
            if (i > 0) delay += clipLength(anims[i - 1], names[i - 1]);
            if (GameController.isLog) Debug.Log("delay:" + delay);
            timeDelayList.Add(delay);
        }
        isAnim = true;
        return anims.Count == 0 ? 0f : delay + clipLength(anims[^1], names[^1]);
    }

    /// <summary>
    /// The added delays count from the next update, not from the end of the clips already queued.
    /// isAnim is left alone, so additions advance only while a queue is running.
    /// </summary>
    public void addPlayAnimQueue(List<Animation> anims, List<string> names, List<float> delays)
    {
        animQueue.AddRange(anims);
        animNameQueue.AddRange(names);
        timeDelayList.AddRange(delays);
    }

    public void update(float time)
    {
        if (!isAnim) return;
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (var i = timeDelayList.Count - 1; i >= 0; i--)
        {
            // A negative delay marks a clip as started, so delays passed in must be zero or more
            // for their clips to play.
            if (timeDelayList[i] < 0f)
            {
                var anim = animQueue[i];
                if (anim != null && anim.IsPlaying(animNameQueue[i])) continue;
                animQueue.RemoveAt(i);
                animNameQueue.RemoveAt(i);
                timeDelayList.RemoveAt(i);
                if (timeDelayList.Count > 0) continue;
                // Cleared before the callback, so a handler may start a new queue from inside it.
                isAnim = false;
                onAnimAllEnd?.Invoke();
                return;
            }
            // With steps of 0.2, a delay of 0.5 goes to 0.3, 0.1, then below zero, and the clip
            // starts on the third update.
            timeDelayList[i] -= time;
            if (timeDelayList[i] >= 0f) continue;
            timeDelayList[i] = -1f;
            var target = animQueue[i];
            if (target == null) continue;
            target.Play(animNameQueue[i]);
            if (target[animNameQueue[i]] is { } started) onAnimStart?.Invoke(started);
        }
    }

    /// <summary>
    /// Empties the lists in place, including lists handed over by a caller, and does not invoke
    /// onAnimAllEnd.
    /// </summary>
    public void clear()
    {
        animQueue.Clear();
        animNameQueue.Clear();
        timeDelayList.Clear();
        isAnim = false;
    }

    /// <summary>
    /// A missing holder or clip counts as zero length, so the next clip gets the same delay.
    /// </summary>
    private static float clipLength(Animation anim, string name) => anim != null && anim[name] is { } s ? s.length : 0f;
}
