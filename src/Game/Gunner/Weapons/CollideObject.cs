using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Everything a weapon can damage. Each weapon reaches a target through one operation, so the target alone decides
/// what a shot, a blast, a flame, a laser, a bolt or a shockwave does to it; a body part forwards to its owner.
/// </summary>
public class CollideObject : ObjectBase
{
    public CollideObject? parent;
    public CollideObject[] childColliders = [];
    public ObjectType particleType = ObjectType.NULL_START;
    public bool isStaticScene;
    public ZombieDieType dieType = ZombieDieType.NULL;

    public virtual void onShoot(Vector3 point, float damage)
    {
        if (parent != null) parent.onShoot(point, damage);
        else if (isStaticScene && particleType != ObjectType.NULL_START) SceneContext.need<FactoryController>()?.create(particleType, point);
        SceneContext.need<AudioController>()?.play(AudioType.SHOOT_LAND);
    }

    public virtual void onExplosion(Vector3 velocity, float damage)
    {
        if (parent != null) parent.onExplosion(velocity, damage);
    }

    /// <summary>Damage per second; the target multiplies it by the frame time.</summary>
    public virtual void onFlameBurn(float damage)
    {
        if (parent != null) parent.onFlameBurn(damage);
    }

    public virtual void onElectricityShock(float damage, float dizzyTime)
    {
        if (parent != null) parent.onElectricityShock(damage, dizzyTime);
    }

    /// <summary>Damage per second; the target multiplies it by the frame time.</summary>
    public virtual void onLaserHit(float damage)
    {
        if (parent != null) parent.onLaserHit(damage);
    }

    public virtual void onShockWaveHit(float damage, float controlTime)
    {
        if (parent != null) parent.onShockWaveHit(damage, controlTime);
    }

    public virtual void disableCollider() => setColliders(false);

    public virtual void enableCollider() => setColliders(true);

    private void setColliders(bool on)
    {
        var own = GetComponent<Collider>();
        if (own != null) own.enabled = on;
        foreach (var child in childColliders)
            if (child != null)
            {
                if (on) child.enableCollider();
                else child.disableCollider();
            }
    }

    public virtual Vector3 getCenter()
    {
        if (parent != null) return parent.getCenter();
        var own = GetComponent<Collider>();
        if (own != null) return own.bounds.center;
        var sum = Vector3.Zero;
        foreach (var child in childColliders)
        {
            var c = child != null ? child.GetComponent<Collider>() : null;
            if (c != null) sum += c.bounds.center;
        }
        // Divided by every part, collider or not, as the aim and blast code have always measured it.
        return childColliders.Length > 0 ? sum / childColliders.Length : transform.position;
    }
}
