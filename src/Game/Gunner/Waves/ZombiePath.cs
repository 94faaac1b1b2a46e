namespace Quarrion.Gunner;

/// <summary>
/// A walking route: the first node is the birth area, the others the key points in walking order. A lane factor
/// shifts every point across the route's width by the same share, so zombies of one side spread over the vehicle.
/// </summary>
public class ZombiePath : Behaviour
{
    public Transform[] path = [];
    public Vector3 birthCenterPos;
    public Vector3 birthRectForward;
    public Vector3 birthRectRight;
    public float birthForwardHalfSize;
    public float birthRightHalfSize;
    public Vector3[] pathKeyPos = [];
    public Vector3[] pathKeyForward = [];
    public float[] pathKeyHalfSize = [];
    public bool isInit;

    protected override void Start() => init();

    public void init()
    {
        if (isInit) return;
        if (path.Length < 2)
        {
            Debug.LogError("error path");
            return;
        }
        var birth = path[0];
        birthCenterPos = birth.position;
        birthRectForward = birth.forward;
        birthRectRight = birth.right;
        birthForwardHalfSize = birth.localScale.Z * 0.5f;
        birthRightHalfSize = birth.localScale.X * 0.5f;
        var n = path.Length - 1;
        pathKeyPos = new Vector3[n];
        pathKeyForward = new Vector3[n];
        pathKeyHalfSize = new float[n];
        for (var i = 0; i < n; i++)
        {
            var node = path[i + 1];
            pathKeyPos[i] = node.position;
            pathKeyForward[i] = node.forward;
            pathKeyHalfSize[i] = node.localScale.Z * 0.5f;
        }
        isInit = true;
    }

    /// <summary>The route in the lane of <paramref name="factor"/> (0 to 1), or an empty one for a broken route.</summary>
    public Vector3[] getRandomPath(ref Vector3 birthPoint, float factor)
    {
        init();
        if (!isInit) return [];
        var f = (factor - 0.5f) * 2f;
        birthPoint = getRandomBirthPos(f);
        var route = new Vector3[pathKeyPos.Length];
        for (var i = 0; i < route.Length; i++) route[i] = pathKeyPos[i] + pathKeyForward[i] * (pathKeyHalfSize[i] * f);
        return route;
    }

    public Vector3 getRandomBirthPos(float f)
    {
        var r = (Random.value * 2f - 1f) * birthRightHalfSize;
        return birthCenterPos + birthRectForward * (birthForwardHalfSize * f) + birthRectRight * r;
    }
}
