/*
 * Adds a smoke trail and an area blast to the bullet's flight. A strike explodes at the rocket's
 * position with the launcher's radius and damage, while a timeout only recycles it.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A rocket: flies like a bullet and bursts where it strikes; one that strikes nothing just vanishes.</summary>
public class Rocket : Bullet
{
    public RocketEmitter? emitter;
    public ParticleSystem? particleTrail;

    protected override bool growsAtEveryQuality => true;

    public override void show()
    {
        base.show();
        particleTrail?.Play();
    }

    public override void hide()
    {
        particleTrail?.Stop();
        base.hide();
    }

    protected override void onTimeOut() => FactoryController.recycleInScene(ObjectType.ROCKET, gameObject);

    public override void onCollision(RaycastHit hitInfo)
    {
        // Read before recycling, so the effect and the blast share the point of impact.
        var centre = transform.position;
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_EXPLOSION, centre);
        // RocketEmitter sets emitter at launch; a rocket without one uses 5 for both radius and
        // damage.
        var radius = emitter != null ? emitter.property_damageRadius : 5f;
        var damage = emitter != null ? emitter.property_damage : 5f;
        Explosion.explode(centre, radius, damage, ZombieDieType.ROCKET, null);
        FactoryController.recycleInScene(ObjectType.ROCKET, gameObject);
        SceneContext.need<AudioController>()?.play(AudioType.EXPLODE);
    }
}
