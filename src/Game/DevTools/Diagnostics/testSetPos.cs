/*
 * Start draws a table of random offsets and notes the starting position; Update then steps through
 * the table, one entry a frame, and begins again at its end.
 */
namespace Quarrion.DevTools;

/// <summary>Jitters its object around where it started through the same ten random offsets, one a frame.</summary>
public sealed class testSetPos : Behaviour
{
    public int childTransCount;
    public Vector3[] randomPosList = new Vector3[10];
    public int count;
    public Vector3 startPos;

    protected override void Start()
    {
        childTransCount = countNodes(transform);
        for (var i = 0; i < randomPosList.Length; i++) randomPosList[i] = Random.insideUnitSphere;
        startPos = transform.position;
    }

    protected override void Update()
    {
        // Adding to the fixed start, not the current position, keeps the jitter from drifting
        // away.
        transform.position = startPos + randomPosList[count];
        count++;
        if (count >= randomPosList.Length) count = 0;
    }

    /// <summary>
    /// Counts the node itself plus its descendants at any depth: a node with two childless children
    /// gives 3.
    /// </summary>
    private static int countNodes(Transform node)
    {
        var n = 1;
        for (var i = 0; i < node.childCount; i++) n += countNodes(node.GetChild(i));
        return n;
    }
}
