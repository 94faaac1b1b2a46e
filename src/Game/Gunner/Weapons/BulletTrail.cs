namespace Quarrion.Gunner;

/// <summary>
/// The streak behind a machine-gun round. Seen from the turret a round flies straight away from the eye, so its own
/// body is a dot; the streak reaches back toward the barrel (at most <see cref="length"/> metres), which draws the
/// line from gun to target a player reads as the shot.
/// </summary>
public class BulletTrail : Behaviour
{
    public Transform? head;
    public float length = 14f;
    public Vector3 origin;
    public bool hasOrigin;

    private LineRenderer? line => GetComponent<LineRenderer>();

    /// <summary>The round leaves the barrel at <paramref name="from"/>.</summary>
    public void begin(Vector3 from)
    {
        origin = from;
        hasOrigin = true;
        follow();
    }

    protected override void OnDisable() => hasOrigin = false;

    protected override void LateUpdate() => follow();

    private void follow()
    {
        if (line is not { } l || head == null) return;
        var tip = head.position;
        if (!hasOrigin) origin = tip;
        var back = origin - tip;
        var travelled = back.Length();
        var tail = travelled > length ? tip + back * (length / travelled) : origin;
        l.positionCount = 2;
        l.SetPosition(0, tail);
        l.SetPosition(1, tip);
    }
}
