/*
 * Gives a prop its health and the reactions to losing it. Shots, blasts and burning all subtract
 * from healthFlag, then call onInternalOver when it reaches zero or onInternalHited when the prop
 * survives. Subclasses change the outcome by overriding those two methods and choose themselves
 * whether flame and laser reach burn.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A destructible prop of the battlefield with health; it breaks once and goes back to its pool.</summary>
public class AccessedSceneObject : CollideObject
{
    public int health = 10;
    /// <summary>
    /// Health left; health itself keeps the full value for refills.
    /// </summary>
    public float healthFlag;
    /// <summary>
    /// NULL_START means that nothing is left behind when the prop breaks.
    /// </summary>
    public ObjectType overCreateType = ObjectType.NULL_START;
    public float damageRange = 3f;
    public float damage = 10f;
    public float aimWidth = 0.5f;
    public float aimHeight = 1f;
    /// <summary>Played when the prop is hit and survives.</summary>
    public ObjectFlash? flash;

    protected override void Start() => healthFlag = health;

    /// <summary>
    /// Without the refill a broken prop put back into play would ignore every hit, since the damage
    /// methods return at zero health.
    /// </summary>
    public override void reset() => healthFlag = health;

    public override void onShoot(Vector3 point, float damage)
    {
        // A prop already broken takes no more hits, so it cannot break or be recycled twice.
        if (healthFlag <= 0f) return;
        healthFlag -= damage;
        if (healthFlag <= 0f) onInternalOver();
        else onInternalHited(particleType, point);
    }

    public override void onExplosion(Vector3 velocity, float damage)
    {
        if (healthFlag <= 0f) return;
        healthFlag -= damage;
        if (healthFlag <= 0f) onInternalOver();
        else onInternalHited(ObjectType.NULL_START, transform.position);
    }

    /// <summary>Per-second damage of the flame and the laser.</summary>
    protected void burn(float damage)
    {
        if (healthFlag <= 0f) return;
        // Scaled by frame time: 30 damage over a frame of 0.02 seconds takes 0.6 health.
        healthFlag -= Time.deltaTime * damage;
        if (healthFlag <= 0f) onInternalOver();
        else onInternalHited(ObjectType.NULL_START, transform.position);
    }

    public virtual void onInternalOver()
    {
        if (overCreateType != ObjectType.NULL_START) SceneContext.need<FactoryController>()?.create(overCreateType, transform.position);
        FactoryController.recycleInScene(type, gameObject);
    }

    public virtual void onInternalHited(ObjectType effectType, Vector3 point)
    {
        if (effectType != ObjectType.NULL_START) SceneContext.need<FactoryController>()?.create(effectType, point);
        if (flash != null) flash.startFlash();
    }

    public virtual void onInternalKillOther(CollideObject co) { }

    /// <summary>The prop's own blast: drums and mines.</summary>
    public void explosion() => Explosion.explode(transform.position, damageRange, damage, null, this);
}
