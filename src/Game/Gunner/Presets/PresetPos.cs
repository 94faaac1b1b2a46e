using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Marks a prop spot with the side of the vehicle it belongs to.</summary>
public sealed class PresetPos : Behaviour
{
    public CarDirection atCarDirection;
}
