namespace Engine;

/// <summary>Base of the physics shapes.</summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
}
