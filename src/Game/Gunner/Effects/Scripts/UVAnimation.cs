namespace Quarrion.Gunner;

/// <summary>
/// Scrolls a shared material's texture on real time, so it keeps moving while the game is paused; every object that
/// shares the material scrolls with it.
/// </summary>
public class UVAnimation : Behaviour
{
    public UVDirection uvDirection = UVDirection.X;
    public float xSpeed;
    public float ySpeed;
    public Material? materail;
    public float preRealTime;

    protected override void OnEnable() => preRealTime = Time.realtimeSinceStartup;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } r) materail = r.sharedMaterial;
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        var dt = now - preRealTime;
        preRealTime = now;
        if (materail == null) return;
        var offset = materail.mainTextureOffset;
        switch (uvDirection)
        {
            case UVDirection.X:
                offset.X = wrap(offset.X + dt * xSpeed);
                break;
            case UVDirection.Y:
                offset.Y = wrap(offset.Y + dt * ySpeed);
                break;
            case UVDirection.XY:
                offset.X = wrap(offset.X + dt * xSpeed);
                offset.Y = wrap(offset.Y + dt * ySpeed);
                break;
            default:
                return;
        }
        materail.mainTextureOffset = offset;
    }

    /// <summary>One step back into -1..1 keeps the offset small without moving the picture.</summary>
    private static float wrap(float v)
    {
        if (v > 1f) return v - 1f;
        if (v < -1f) return v + 1f;
        return v;
    }
}
