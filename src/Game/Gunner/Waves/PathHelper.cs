namespace Quarrion.Gunner;

/// <summary>Walks one zombie along its route, leg by leg.</summary>
public class PathHelper
{
    public Vector3[] path = [];
    public Vector3 startPos;
    public Vector3 targetPos;
    public int pathIndex;

    public void setPath(Vector3[] path, Vector3 startPos)
    {
        this.path = path;
        this.startPos = startPos;
        pathIndex = 0;
        targetPos = path.Length > 0 ? path[0] : startPos;
    }

    /// <summary>Passed, not reached: the zombie is beyond the target seen from where the leg began.</summary>
    public bool isArriveTarget(Vector3 pos) => Vector3.Dot(targetPos - pos, targetPos - startPos) < 0f;

    public bool isFinish() => pathIndex >= path.Length - 1;

    public void setToNext()
    {
        if (pathIndex + 1 >= path.Length) return;
        startPos = path[pathIndex];
        pathIndex += 1;
        targetPos = path[pathIndex];
    }

    public Vector3 getEndPos() => path.Length > 0 ? path[^1] : targetPos;
}
