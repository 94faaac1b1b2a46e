namespace Quarrion.Gunner;

/// <summary>
/// Dims a lens flare as the turret turns away from the light and pitches down: full while the view is within
/// <see cref="xLookAtEndAngle"/> of the light's side and only slightly down, gone past <see cref="xAlphaLerpEndAngle"/>.
/// </summary>
public class LightRay : Behaviour
{
    public Transform? cameraTransform;
    public float xLookAtEndAngle = 45f;
    public float xAlphaLerpEndAngle = 75f;
    public float yAlphaLerpStarAngle = 15f;
    public float yAlphaLerpEndAngle = 30f;
    public static Vector3 STANDARD_FOWARD = new(1f, 0f, 0f);

    static LightRay()
    {
        EngineSystems.RegisterReset(static () => STANDARD_FOWARD = new Vector3(1f, 0f, 0f));
    }
    public LensFlare? flare;

    protected override void Start()
    {
        if (cameraTransform == null && Camera.main is { } cam) cameraTransform = cam.transform;
    }

    protected override void Update()
    {
        if (cameraTransform == null || flare == null) return;
        var a = angleBetween(cameraTransform.forward, -STANDARD_FOWARD);
        var b = 1f;
        if (a >= xLookAtEndAngle)
        {
            if (a >= xAlphaLerpEndAngle) flare.brightness = 0f;
            else
            {
                b = Math.Clamp(1f - (a - xLookAtEndAngle) / (xAlphaLerpEndAngle - xLookAtEndAngle), 0f, 1f);
                flare.brightness = b;
            }
        }
        if (a >= xAlphaLerpEndAngle) return;
        var p = cameraTransform.eulerAngles.X;
        // Looking up reads as a pitch near 360 and puts the flare out with the rest of the fade; a level view gets the
        // yaw's strength back, so the flare recovers after the turret looked down.
        flare.brightness = p > yAlphaLerpStarAngle
            ? b * Math.Clamp(1f - (p - yAlphaLerpStarAngle) / (yAlphaLerpEndAngle - yAlphaLerpStarAngle), 0f, 1f)
            : b;
    }

    private static float angleBetween(Vector3 u, Vector3 v)
    {
        var lengths = u.Length() * v.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / lengths, -1f, 1f)) * 57.29578f;
    }
}
