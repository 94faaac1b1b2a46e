namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>Swings the camera slowly from side to side over the field, always looking at its middle.</summary>
public sealed class ShowcaseOrbit : Behaviour
{
    public Vector3 target = new(0f, 1f, 12f);
    public float radius = 28f;
    public float height = 7f;
    public float swing = 25f;
    public float period = 20f;

    protected override void LateUpdate()
    {
        var angle = MathF.Sin(Time.time * MathF.Tau / period) * swing;
        var offset = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, 0f, -radius);
        transform.position = target + offset + new Vector3(0f, height, 0f);
        transform.LookAt(target);
    }
}
