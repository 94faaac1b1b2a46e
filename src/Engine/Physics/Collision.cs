namespace Engine;

/// <summary>A contact between two colliders, as OnCollisionEnter reports it.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
