namespace Quarrion.Highway;

/// <summary>
/// A scenery strip of equal pieces: the piece that fell behind goes to the front, so nothing is made while driving.
/// </summary>
public class H_RepeatMoveObject : H_MovableObject
{
    public GameObject[] parts = [];
    public float partLong;
    public int index;
    public float deltaMove;

    protected override void Update()
    {
        deltaMove = getDeltaMove();
        H_Road.stepRing(parts, ref index, partLong, deltaMove, bottom);
    }
}
