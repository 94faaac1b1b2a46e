using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A laid mine: goes off when anything walks into it or it is shot to nothing; another blast only breaks it.</summary>
public class Landmine : AccessedSceneObject
{
    protected override void Awake()
    {
        base.Awake();
        // Zombies carry colliders but no bodies; a trigger only meets a collider when one side has a body, so the
        // mine brings its own, kinematic so it stays where it was laid.
        if (GetComponent<Rigidbody>() == null)
        {
            var body = gameObject.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
        }
    }

    protected override void Start()
    {
        if (GameController.isPropertyGetFromDataStore && OthersPropertyData.getCareerLandmineProperty() is { } r)
        {
            damageRange = r.damageRadius;
            damage = r.damage;
            health = (int)MathF.Round(r.health, MidpointRounding.ToEven);
            var s = transform.localScale;
            transform.localScale = new Vector3(r.triggerSize * 0.5f, s.Y, r.triggerSize * 0.5f);
        }
        healthFlag = health;
        aimWidth = transform.localScale.X;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (healthFlag <= 0f || !gameObject.activeSelf) return;
        var at = transform.position;
        FactoryController.recycleInScene(type, gameObject);
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_EXPLOSION, at);
        explosion();
        SceneContext.need<AudioController>()?.play(AudioType.EXPLODE);
    }

    public override void onInternalKillOther(CollideObject co) => co.dieType = ZombieDieType.LAND_MINE;

    public override void onShoot(Vector3 point, float damage)
    {
        if (healthFlag <= 0f) return;
        base.onShoot(point, damage);
        if (healthFlag <= 0f)
        {
            explosion();
            SceneContext.need<AudioController>()?.play(AudioType.EXPLODE);
        }
        else SceneContext.need<AudioController>()?.play(AudioType.SHOOT_OILBOX);
    }
}
