namespace Quarrion.Gunner;

/// <summary>One tesla bolt: reaches out to its zombie's chest over a moment, flickers, and goes out.</summary>
public class Electricity : Behaviour
{
    public Transform? target;
    public float lifeTime = 0.5f;
    public float timeFlag;

    protected override void OnEnable()
    {
        timeFlag = 0f;
        transform.localScale = new Vector3(1f, 1f, 0f);
        face();
    }

    protected override void Update()
    {
        if (timeFlag > lifeTime)
        {
            gameObject.SetActive(false);
            return;
        }
        timeFlag += Time.deltaTime;
        if (target == null) return;
        var aim = target.position + Vector3.UnitY * 1.2f;
        var length = Vector3.Distance(aim, transform.position);
        var z = transform.localScale.Z;
        transform.localScale = new Vector3(1f, 1f, z + (length - z) * Math.Clamp(Time.deltaTime * 5f, 0f, 1f));
        face();
    }

    /// <summary>The flat bolt turns its face to the camera as it points at the target.</summary>
    private void face()
    {
        if (target == null) return;
        var aim = target.position + Vector3.UnitY * 1.2f;
        var d = aim - transform.position;
        if (d.LengthSquared() < 1e-8f) return;
        d = Vector3.Normalize(d);
        var cam = Camera.main;
        var c = cam != null ? cam.transform.position - transform.position : Vector3.UnitY;
        if (c.LengthSquared() < 1e-8f) c = Vector3.UnitY;
        var up = Vector3.Cross(Vector3.Cross(d, Vector3.Normalize(c)), d);
        transform.rotation = up.LengthSquared() > 1e-8f ? Quaternion.LookRotation(d, up) : Quaternion.LookRotation(d);
    }
}
