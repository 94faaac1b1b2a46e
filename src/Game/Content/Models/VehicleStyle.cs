namespace Quarrion.Content.Models;

/// <summary>The build of a vehicle body.</summary>
public enum VehicleStyle
{
    JEEP,
    PICKUP,
    ARMOURED,
    CARRIER,
    HEAVY,
}
