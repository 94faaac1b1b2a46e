using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// Moves its object by velocity, gravity and forces in the fixed step, and carries the colliders on its object and
/// below it as one body. A kinematic body is moved only by code and still raises trigger contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    [NonCloned] internal Vector3 forceAccumulator;
    [NonCloned] internal Vector3 torqueAccumulator;
    [NonCloned] private bool _inertiaKnown;
    [NonCloned] private Vector3 _inertia = Vector3.One;
    [NonCloned] private Vector3 _centerOfMass;
    [NonCloned] private bool _inertiaSet;
    [NonCloned] private bool _centerOfMassSet;

    public Vector3 velocity;
    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public RigidbodyConstraints constraints;
    public float maxAngularVelocity = 7f;
    public bool detectCollisions = true;

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Debug.LogWarning($"Rigidbody.mass must be above 0 (was {value}); keeping {_mass}.");
                return;
            }
            _mass = value;
            _inertiaKnown = false;
        }
    }

    /// <summary>Switchable at run time; a body that becomes kinematic stops, and starts from rest when it is freed.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            forceAccumulator = Vector3.Zero;
            torqueAccumulator = Vector3.Zero;
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Local to the body's object; worked out from its first collider unless set.</summary>
    public Vector3 centerOfMass
    {
        get
        {
            EnsureInertia();
            return _centerOfMass;
        }
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
        }
    }

    public Vector3 worldCenterOfMass => transform.TransformPoint(centerOfMass);

    /// <summary>The principal moments about the body's local axes; worked out from its first collider unless set.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            EnsureInertia();
            return _inertia;
        }
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f))
            {
                Debug.LogWarning($"Rigidbody.inertiaTensor needs three moments above 0 (was {value}); keeping {_inertia}.");
                return;
            }
            _inertia = value;
            _inertiaSet = true;
        }
    }

    internal bool dynamic => !_isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: forceAccumulator += force / _mass; break;
            case ForceMode.Acceleration: forceAccumulator += force; break;
            case ForceMode.Impulse: velocity += force / _mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Torque in world axes; the mass-free modes ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: torqueAccumulator += ApplyInverseInertia(torque); break;
            case ForceMode.Acceleration: torqueAccumulator += torque; break;
            case ForceMode.Impulse: angularVelocity += ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
    }

    /// <summary>A force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: the force falls off linearly to nothing at
    /// <paramref name="explosionRadius"/> (0 = no falloff) and acts at the body's point nearest the blast, from a
    /// centre lowered by <paramref name="upwardsModifier"/> so that bodies get thrown up.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var point = NearestPoint(explosionPosition);
        var distance = Vector3.Distance(point, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var magnitude = explosionRadius > 0f ? explosionForce * (1f - distance / explosionRadius) : explosionForce;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var direction = VectorHelpers.NormalizeSafe(point - from);
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        AddForceAtPosition(direction * magnitude, point, mode);
    }

    /// <summary>Velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public void MovePosition(Vector3 position) => transform.position = position;

    public void MoveRotation(Quaternion rotation) => transform.rotation = rotation;

    /// <summary>Stops the body where it is.</summary>
    public void Sleep()
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    public void WakeUp() { }

    internal Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        var r = transform.rotation;
        var local = Vector3.Transform(worldVector, Quaternion.Inverse(r)) / inertiaTensor;
        return Vector3.Transform(local, r);
    }

    private Vector3 NearestPoint(Vector3 target)
    {
        var best = worldCenterOfMass;
        var bestDistance = float.MaxValue;
        foreach (var c in GetComponentsInChildren<Collider>())
        {
            if (!c.live || c.attachedRigidbody != this) continue;
            var p = c.ClosestPoint(target);
            var d = Vector3.DistanceSquared(p, target);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        // A blast inside the body pushes from its centre.
        return bestDistance <= 1e-10f ? worldCenterOfMass : best;
    }

    private void EnsureInertia()
    {
        if (_inertiaKnown) return;
        _inertiaKnown = true;
        var collider = GetComponent<Collider>() ?? GetComponentInChildren<Collider>(true);
        var moments = new Vector3(0.4f * _mass * 0.25f);
        var centre = Vector3.Zero;
        if (collider is not null)
        {
            var local = transform.InverseTransformPoint(collider.transform.TransformPoint(LocalCentre(collider)));
            centre = local;
            var scale = Vector3.Abs(collider.transform.lossyScale / Vector3.Max(Vector3.Abs(transform.lossyScale), new Vector3(1e-6f)));
            moments = collider switch
            {
                BoxCollider b => BoxMoments(b.size * scale),
                SphereCollider s => new Vector3(0.4f * _mass * Sq(s.radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)))),
                CapsuleCollider c => CapsuleMoments(c, scale),
                _ => moments,
            };
        }
        if (!_inertiaSet) _inertia = Vector3.Max(moments, new Vector3(1e-6f));
        if (!_centerOfMassSet) _centerOfMass = centre;
    }

    private static Vector3 LocalCentre(Collider c) => c switch
    {
        BoxCollider b => b.center,
        SphereCollider s => s.center,
        CapsuleCollider k => k.center,
        _ => Vector3.Zero,
    };

    private Vector3 BoxMoments(Vector3 size)
    {
        var k = _mass / 12f;
        return new Vector3(k * (Sq(size.Y) + Sq(size.Z)), k * (Sq(size.X) + Sq(size.Z)), k * (Sq(size.X) + Sq(size.Y)));
    }

    private Vector3 CapsuleMoments(CapsuleCollider c, Vector3 scale)
    {
        // As a cylinder of the full height: close enough for how capsules tumble here.
        var r = c.radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var h = c.height * (c.direction == 0 ? scale.X : c.direction == 1 ? scale.Y : scale.Z);
        var along = 0.5f * _mass * r * r;
        var across = _mass * (3f * r * r + h * h) / 12f;
        return c.direction switch
        {
            0 => new Vector3(along, across, across),
            1 => new Vector3(across, along, across),
            _ => new Vector3(across, across, along),
        };
    }

    private static float Sq(float v) => v * v;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal override void EngineActivated()
    {
        _inertiaKnown = false;
        PhysicsWorld.AddBody(this);
    }

    internal override void EngineDeactivated() => PhysicsWorld.RemoveBody(this);

    internal override void EngineDestroyed() => PhysicsWorld.RemoveBody(this);
}
