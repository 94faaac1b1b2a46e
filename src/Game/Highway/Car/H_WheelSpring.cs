namespace Quarrion.Highway;

/// <summary>Keeps one wheel on the road while the body lifts, until it hangs its full drop below its mount.</summary>
public class H_WheelSpring : Behaviour
{
    public Transform? wheel;
    public float maxOffset = 0.15f;
    public float wheelRadius;
    private bool _hasRadius;

    protected override void OnEnable()
    {
        if (_hasRadius || wheel == null) return;
        _hasRadius = true;
        wheelRadius = wheel.position.Y;
    }

    protected override void Update()
    {
        if (wheel == null) return;
        var y = wheel.position.Y;
        var ly = wheel.localPosition.Y;
        if (!(y < wheelRadius || ly > -maxOffset)) return;
        var p = wheel.position;
        wheel.position = new Vector3(p.X, wheelRadius, p.Z);
        var lp = wheel.localPosition;
        wheel.localPosition = new Vector3(0f, lp.Y, 0f);
    }

    public void reset()
    {
        if (wheel != null) wheel.localPosition = Vector3.Zero;
    }
}
