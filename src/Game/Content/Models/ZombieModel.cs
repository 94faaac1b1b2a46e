namespace Quarrion.Content.Models;

/// <summary>
/// The parts of a zombie model that the zombie code wires up when it adds its own components: the head marker
/// (also what a head kill shrinks away), the jointed renderer, the clip player and the flat shadow.
/// </summary>
public sealed class ZombieModel : Component
{
    public Transform? headPoint;
    public SkinnedMeshRenderer? zombieRender;
    public Animation? zombieAnimHolder;
    public Transform? shadow;
    public ZombieLook look;
    /// <summary>Height above the feet: the health bar floats a little above it.</summary>
    public float height;
}
