namespace Quarrion.DevTools;

/// <summary>Logs, every physics step in slow motion, how fast its rigid body has rolled and how that changed.</summary>
public sealed class testAngleAccelerate : Behaviour
{
    public float speed;
    public float accelerate;
    public float preAngle;

    private bool _complained;

    protected override void Start()
    {
        Time.timeScale = 0.2f;
        preAngle = transform.eulerAngles.Z;
    }

    protected override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null)
        {
            if (!_complained) Debug.LogWarning("testAngleAccelerate needs a Rigidbody on " + name + " to measure.");
            _complained = true;
            return;
        }
        var a = body.rotation.eulerAngles.Z;
        // The angle is measured from where it started, as the test was meant to show the roll building up.
        var v = (a - preAngle) / (Time.timeScale * 0.02f);
        Debug.Log("speed:" + v + "\t\taccelerate:" + accelerate + "\t\taccelerate^:" + (v - speed - accelerate));
        accelerate = v - speed;
        speed = v;
    }
}
