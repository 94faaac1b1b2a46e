using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The ring on the ground around the vehicle that shows a heavy weapon's reach. Its mesh is drawn at unit diameter,
/// so a scale of twice the reach covers it.
/// </summary>
public class AttackRange : MonoInstance<AttackRange>
{
    private MeshRenderer? marker => GetComponent<MeshRenderer>();

    protected override void Awake()
    {
        base.Awake();
        if (marker is { } r) r.enabled = false;
    }

    public bool isShowing => marker is { enabled: true };

    public void show(float range)
    {
        if (marker is { } r) r.enabled = true;
        transform.localScale = Vector3.One * (2f * range);
    }

    public void hide()
    {
        if (marker is { } r) r.enabled = false;
    }
}
