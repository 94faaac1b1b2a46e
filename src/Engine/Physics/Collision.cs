using System.Numerics;

namespace Engine;

/// <summary>A contact between two colliders, as OnCollisionEnter reports it: <see cref="collider"/> is the other one.</summary>
public sealed class Collision
{
    internal Collision(Collider other, ContactPoint contact, Vector3 relativeVelocity)
    {
        collider = other;
        contacts = [contact];
        this.relativeVelocity = relativeVelocity;
    }

    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public ContactPoint[] contacts { get; }
    public int contactCount => contacts.Length;
    public ContactPoint GetContact(int index) => contacts[index];

    /// <summary>The speed of the two at the contact, the other's against this one's.</summary>
    public Vector3 relativeVelocity { get; }
}
