/*
 * Builds game objects that each carry one collider, and records contact callbacks as text. The
 * builders set the position before adding the collider and return the collider, so tests reach the
 * object through it. Shape picks a builder by name, which lets one theory run over several kinds.
 * ContactLog hears contacts only on the object it is added to, and its list keeps them in order of
 * arrival.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Small builders for scenes of colliders, and a behaviour that writes down the contacts it hears of.</summary>
internal static class PhysicsFixtures
{
    public static BoxCollider Box(Vector3 at, Vector3 size, string name = "box")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        return c;
    }

    public static SphereCollider Sphere(Vector3 at, float radius, string name = "sphere")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var c = go.AddComponent<SphereCollider>();
        c.radius = radius;
        return c;
    }

    public static CapsuleCollider Capsule(Vector3 at, float radius, float height, int direction, string name = "capsule")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        c.direction = direction;
        return c;
    }

    /// <summary>
    /// The box and sphere reach 1 from their centre and the capsule reaches 2 along y, since its
    /// height of 4 includes the caps. An unknown kind throws.
    /// </summary>
    public static Collider Shape(string kind, Vector3 at) => kind switch
    {
        "box" => Box(at, new Vector3(2f)),
        "sphere" => Sphere(at, 1f),
        "capsule" => Capsule(at, 1f, 4f, 1),
        _ => throw new System.ArgumentException(kind),
    };
}

internal sealed class ContactLog : Behaviour
{
    public readonly List<string> events = new();

    protected internal override void OnTriggerEnter(Collider other) => events.Add("enter " + other.name);
    protected internal override void OnTriggerStay(Collider other) => events.Add("stay " + other.name);
    protected internal override void OnTriggerExit(Collider other) => events.Add("exit " + other.name);
    protected internal override void OnCollisionEnter(Collision collision) => events.Add("collide " + collision.collider.name);
}
