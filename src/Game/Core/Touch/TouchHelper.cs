namespace Quarrion.Core;

/// <summary>
/// Which fingers a control has already claimed, so a finger on one button does not also drive another control;
/// claims left behind once no finger is down are freed by a sweep once a second.
/// </summary>
public class TouchHelper : MonoInstance<TouchHelper>
{
    public const int FINGER_COUNT = 10;

    public readonly Regulator timeRegulator = new(1f);
    public readonly bool[] touchLockedFlags = new bool[FINGER_COUNT];

    private static bool isFinger(int touchID) => touchID is >= 0 and < FINGER_COUNT;

    public void lockTouch(int touchID)
    {
        if (isFinger(touchID)) touchLockedFlags[touchID] = true;
    }

    public void releaseTouch(int touchID)
    {
        if (isFinger(touchID)) touchLockedFlags[touchID] = false;
    }

    public bool isTouchLocked(int touchID) => isFinger(touchID) && touchLockedFlags[touchID];

    public void clear() => Array.Clear(touchLockedFlags);

    protected override void Update()
    {
        // Frame time stands still while paused, so no claim is swept away under a paused game.
        if (!timeRegulator.isReady(Time.deltaTime) || Input.touchCount > 0) return;
        for (var i = 0; i < FINGER_COUNT; i++)
        {
            if (!touchLockedFlags[i]) continue;
            Debug.Log("touch count is 0, but this not release:" + i);
            touchLockedFlags[i] = false;
        }
    }
}
