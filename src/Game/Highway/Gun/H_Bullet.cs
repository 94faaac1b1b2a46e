/*
 * Moves a tracer in its zombie's local space and delivers the damage on arrival. H_Gun must parent
 * the bullet to the zombie before calling shoot, because shoot records the start as a local
 * position. Update then steps toward targetLocalPos, reports the hit and hands the bullet back to
 * the gun.
 */
namespace Quarrion.Highway;

/// <summary>A tracer flying to its zombie; as a child of the zombie it follows every move and always arrives.</summary>
public class H_Bullet : Behaviour
{
    public float speed = 100f;
    public H_Zombie? targetZombie;
    public Vector3 startLocalPos;
    public Vector3 targetLocalPos = new(0f, 1f, 0f);
    public Vector3 direction;

    public void shoot(H_Zombie zombie)
    {
        targetZombie = zombie;
        startLocalPos = transform.localPosition;
        var f = zombie.transform.position - transform.position;
        if (f.LengthSquared() < 1e-10f) return;
        f = Vector3.Normalize(f);
        var cam = Camera.main;
        var c = cam != null ? cam.transform.position - transform.position : Vector3.UnitY;
        // The double cross product keeps the part of c at right angles to the flight, which turns
        // the tracer's upper side to the camera.
        var up = Vector3.Cross(Vector3.Cross(f, c), f);
        transform.rotation = Quaternion.LookRotation(f, up.LengthSquared() > 1e-10f ? Vector3.Normalize(up) : Vector3.UnitY);
    }

    protected override void Update()
    {
        if (targetZombie == null) return;
        var local = transform.localPosition;
        var to = targetLocalPos - local;
        direction = to.Length() > 1e-5f ? Vector3.Normalize(to) : Vector3.Zero;
        local += direction * speed * Time.deltaTime;
        transform.localPosition = local;
        // The dot product turns negative once the bullet is past the target, so a long step that
        // overshoots still counts as a hit.
        if (Vector3.Dot(startLocalPos - targetLocalPos, local - targetLocalPos) >= 0f) return;
        var target = targetZombie;
        targetZombie = null;
        target.onShoot(SceneContext.need<H_Gun>()?.property_damage ?? 1);
        if (SceneContext.need<H_Gun>() is { } gun) gun.recycleBullet(this);
        else gameObject.SetActive(false);
    }
}
