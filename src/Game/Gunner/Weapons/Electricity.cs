using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// One tesla bolt: reaches out to its zombie's chest over a moment, cycling through its lightning shapes and
/// flickering, and goes out.
/// </summary>
public class Electricity : Behaviour
{
    public const float SHAPE_PERIOD = 0.04f, FLICKER_START = 0.1f;

    /// <summary>The lightning shapes the bolt cycles through; scene data.</summary>
    public Mesh?[] meshes = [];
    public Regulator timeRegulator = new(SHAPE_PERIOD);
    public MeshFilter? meshFilter;
    public int index;
    public Transform? target;
    public float lifeTime = 0.5f;
    public float timeFlag;
    public float timeHideShowFlag;

    protected override void Awake() => meshFilter = GetComponent<MeshFilter>();

    protected override void OnEnable()
    {
        timeFlag = 0f;
        transform.localScale = new Vector3(1f, 1f, 0f);
        if (meshes.Length > 0)
        {
            index = Random.Range(0, meshes.Length);
            showShape();
        }
        timeHideShowFlag = Random.Range(0f, FLICKER_START);
        if (GetComponent<Renderer>() is { } r) r.enabled = true;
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
        if (timeRegulator.isReady(Time.deltaTime) && meshes.Length > 0)
        {
            index = (index + 1) % meshes.Length;
            showShape();
        }
        if (target != null)
        {
            var aim = target.position + Vector3.UnitY * 1.2f;
            var length = Vector3.Distance(aim, transform.position);
            var z = transform.localScale.Z;
            transform.localScale = new Vector3(1f, 1f, z + (length - z) * Math.Clamp(Time.deltaTime * 5f, 0f, 1f));
            face();
        }
        timeHideShowFlag += Time.deltaTime;
        // From a random moment in the first tenth of a second the bolt blinks every frame.
        if (timeHideShowFlag > FLICKER_START && GetComponent<Renderer>() is { } r) r.enabled = !r.enabled;
    }

    private void showShape()
    {
        if (meshFilter != null && meshes[index] is { } m) meshFilter.sharedMesh = m;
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
