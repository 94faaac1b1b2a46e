/*
 * Holds what a cast found as plain values, while transform and rigidbody are read through the
 * collider at each access, so they follow its current state and need a hit whose collider is set.
 */
using System.Numerics;

namespace Engine;

/// <summary>What a ray or sphere cast struck.</summary>
public struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { readonly get; internal set; }
    public Vector3 point { readonly get; set; }
    public Vector3 normal { readonly get; set; }
    public float distance { readonly get; set; }

    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
