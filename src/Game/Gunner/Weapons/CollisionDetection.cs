namespace Quarrion.Gunner;

/// <summary>
/// Casts along the way a projectile flew since the last physics step, so a fast bullet cannot pass through a thin
/// target between two steps.
/// </summary>
public class CollisionDetection : Behaviour
{
    public int layerMask = Physics.DefaultRaycastLayers;
    public Rigidbody? myRigidbody;
    public Vector3 previousPosition;
    public Bullet? bulletOwner;
    public bool isSphereCast;
    public float sphereRadius = 1f;

    protected override void Awake()
    {
        myRigidbody = GetComponent<Rigidbody>();
        previousPosition = currentPosition();
        if (bulletOwner == null) bulletOwner = GetComponent<Bullet>();
    }

    private Vector3 currentPosition() => myRigidbody != null ? myRigidbody.position : transform.position;

    public void reset() => previousPosition = currentPosition();

    protected override void FixedUpdate()
    {
        var p = currentPosition();
        var d = p - previousPosition;
        var length = d.Length();
        if (length > 0f && bulletOwner != null)
        {
            var dir = d / length;
            var struck = isSphereCast
                ? Physics.SphereCast(previousPosition, sphereRadius, dir, out var hit, length, layerMask)
                : Physics.Raycast(previousPosition, dir, out hit, length, layerMask);
            if (struck) bulletOwner.onCollision(hit);
        }
        previousPosition = currentPosition();
    }
}
