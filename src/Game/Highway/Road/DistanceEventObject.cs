/*
 * Counts down metres as the distance meter feeds it each frame's movement, and reports when they
 * are used up. The meter then calls onDistance and either drops the event or calls reset.
 */
namespace Quarrion.Highway;

/// <summary>A countdown in metres driven, kept by the distance meter; spawners hang their next spawn on it.</summary>
public class DistanceEventObject
{
    public delegate void DistanceEvent();
    public delegate float GetNextDistanceMethod();

    public DistanceEvent onDistance;
    public GetNextDistanceMethod? getNextDistance;
    public bool isOnceNotify;
    public float distanceFlag;
    public float originDistance;
    public bool enabled = true;

    public DistanceEventObject(DistanceEvent onDistance, float distance, bool isOnceNotify)
        : this(onDistance, distance, isOnceNotify, null) { }

    public DistanceEventObject(DistanceEvent onDistance, float distance, bool isOnceNotify, GetNextDistanceMethod? getNextDistance)
    {
        this.onDistance = onDistance;
        this.getNextDistance = getNextDistance;
        this.isOnceNotify = isOnceNotify;
        distanceFlag = distance;
        originDistance = distance;
    }

    public bool isReady(float deltaMove)
    {
        // A disabled event keeps its remaining metres and goes on from there when enabled again.
        if (!enabled) return false;
        distanceFlag -= deltaMove;
        // Zero is not yet ready: 10 m with steps of 4 leaves 6, 2, then -2, so the third step
        // fires.
        return distanceFlag < 0f;
    }

    /// <summary>
    /// The overshoot is dropped, not carried into the next countdown.
    /// </summary>
    public void reset() => distanceFlag = getNextDistance != null ? getNextDistance() : originDistance;
}
