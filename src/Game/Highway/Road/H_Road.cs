namespace Quarrion.Highway;

/// <summary>The road strip: its pieces move toward the vehicle and the one that fell behind is laid in front again.</summary>
public class H_Road : H_MovableObject
{
    public GameObject[] roadParts = [];
    public int index;
    public float partLong;
    public float deltaMove;

    protected override void Update()
    {
        deltaMove = getDeltaMove();
        stepRing(roadParts, ref index, partLong, deltaMove, bottom);
    }

    /// <summary>Moves every piece by the step and recycles at most one piece a frame, so pieces never overtake each other.</summary>
    public static void stepRing(GameObject[] pieces, ref int index, float partLong, float deltaMove, float bottom)
    {
        var n = pieces.Length;
        if (n == 0) return;
        foreach (var piece in pieces) piece.transform.position += new Vector3(0f, 0f, -deltaMove);
        var current = pieces[index].transform;
        if (current.position.Z >= bottom) return;
        var front = pieces[(index + n - 1) % n].transform;
        current.position = front.position + new Vector3(0f, 0f, partLong);
        index = (index + 1) % n;
    }
}
