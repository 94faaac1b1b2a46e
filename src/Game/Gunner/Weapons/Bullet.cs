using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A pooled machine-gun round: flies straight, reports exactly once, on its strike or on its expiry.</summary>
public class Bullet : ObjectBase
{
    public GunEmitter? eimitter;
    public CollisionDetection? collisionDetection;
    public float distanceToAlive = 120f;
    public float timeToAlive = 2f;
    public float distanceFlag;
    public float timeFlag;
    public float speed = 5f;
    public Vector3 originScale = Vector3.One;

    protected override void Awake()
    {
        var s = transform.localScale;
        // Narrower screens stretch the tracer; this keeps it the same shape on every aspect.
        var aspect = Screen.width > 0 ? (float)Screen.height / Screen.width / 0.6f : 1f;
        originScale = new Vector3(aspect > 0f ? s.X / aspect : s.X, s.Y, s.Z);
        transform.localScale = originScale;
        if (collisionDetection == null) collisionDetection = GetComponent<CollisionDetection>();
    }

    public void shoot(Vector3 direction)
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.velocity = direction * speed;
    }

    public override void reset()
    {
        if (collisionDetection != null) collisionDetection.reset();
        distanceFlag = 0f;
        timeFlag = 0f;
        transform.localScale = originScale;
    }

    protected override void Update()
    {
        timeFlag += Time.deltaTime;
        distanceFlag = timeFlag * speed;
        if (distanceFlag > distanceToAlive || timeFlag > timeToAlive)
        {
            onTimeOut();
            return;
        }
        if (growsAtEveryQuality || GameQuality.qualityLevel > QualityLevel.LOW)
            transform.localScale = originScale * (1f + Math.Clamp(distanceFlag / 40f, 0f, 1f));
    }

    /// <summary>A rocket keeps its growth even on slow devices: it is the one shot the player follows.</summary>
    protected virtual bool growsAtEveryQuality => false;

    /// <summary>A round that flew past everything is a miss.</summary>
    protected virtual void onTimeOut()
    {
        FactoryController.recycleInScene(ObjectType.BULLET, gameObject);
        SceneContext.need<IGunnerMode>()?.onShoot(false);
    }

    public virtual void onCollision(RaycastHit hitInfo)
    {
        FactoryController.recycleInScene(ObjectType.BULLET, gameObject);
        var co = hitInfo.collider.GetComponent<CollideObject>();
        var isHit = false;
        if (co != null)
        {
            co.onShoot(hitInfo.point, eimitter != null ? eimitter.property_damage : 0f);
            isHit = !co.isStaticScene;
        }
        SceneContext.need<IGunnerMode>()?.onShoot(isHit);
    }
}
