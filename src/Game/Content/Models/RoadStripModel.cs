namespace Quarrion.Content.Models;

/// <summary>The pieces of a road or scenery strip, in driving order, each <see cref="partLong"/> long, for the ring strip that moves them.</summary>
public sealed class RoadStripModel : Component
{
    public Transform[] pieces = [];
    public float partLong;
}
