using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the physics shapes. A collider takes part in queries and contacts while it is enabled, its object is
/// active and it is not destroyed; leaving any of these takes it out of every query at once.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    [NonCloned] internal bool registered;
    [NonCloned] internal int joinOrder;
    [NonCloned] private int _shapeStamp = -1;
    [NonCloned] private bool _shapeDirty = true;
    [NonCloned] private WorldShape _shape;
    [NonCloned] internal Rigidbody? body;
    [NonCloned] internal bool hasPrevious;
    [NonCloned] internal Vector3 previousCenter;
    [NonCloned] internal Vector3 sweep;

    public bool enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public bool isTrigger;

    /// <summary>Bounciness and friction; null uses the default material.</summary>
    public PhysicMaterial? sharedMaterial;

    public PhysicMaterial? material
    {
        get => sharedMaterial;
        set => sharedMaterial = value;
    }

    /// <summary>True while the collider takes part in physics: enabled, active and not (about to be) destroyed.</summary>
    internal bool live => _enabled && registered && !isDestroyedOrPending && owner is { activeInHierarchyRaw: true };

    /// <summary>The rigid body on this object or the nearest one above it.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (owner is null) return null;
            var rb = gameObject.GetComponentInParent<Rigidbody>();
            return rb is not null && !rb.isDestroyedOrPending ? rb : null;
        }
    }

    /// <summary>The world axis-aligned box around the shape; empty while the collider is out of physics.</summary>
    public Bounds bounds
    {
        get
        {
            if (!live) return new Bounds(transform.position, Vector3.Zero);
            ref readonly var s = ref shape;
            var b = new Bounds();
            b.SetMinMax(s.min, s.max);
            return b;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeMath.ClosestPoint(shape, position);

    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>A ray against this collider alone, whatever its layer; a ray starting inside it does not hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!live || ray.direction == Vector3.Zero) return false;
        if (!ShapeMath.Ray(shape, ray.origin, ray.direction, out var t, out var n) || t > maxDistance) return false;
        hitInfo = new RaycastHit(this, ray.origin + ray.direction * t, n, t);
        return true;
    }

    /// <summary>The shape in world space, worked out again only when the transform or a shape setting changed.</summary>
    internal ref readonly WorldShape shape
    {
        get
        {
            var t = transform;
            if (_shapeDirty || t.changeStamp != _shapeStamp)
            {
                _shape = BuildShape(t);
                // Building read the world values, which left the transform clean: its stamp now marks this shape.
                _shapeStamp = t.changeStamp;
                _shapeDirty = false;
            }
            return ref _shape;
        }
    }

    internal abstract WorldShape BuildShape(Transform t);

    /// <summary>Shape settings call this so the next query builds the shape again.</summary>
    protected void ShapeChanged()
    {
        _shapeDirty = true;
        PhysicsWorld.version++;
    }

    internal override void EngineActivated() => PhysicsWorld.Add(this);

    internal override void EngineDeactivated() => PhysicsWorld.Remove(this);

    internal override void EngineDestroyed() => PhysicsWorld.Remove(this);

    internal override void EngineCloned(Component source)
    {
        if (source is Collider c) _enabled = c._enabled;
    }

    internal static float MaxAbs(float a, float b) => System.MathF.Max(System.MathF.Abs(a), System.MathF.Abs(b));
}
