namespace Quarrion.Content.Models;

/// <summary>Size, wheels and paint of one vehicle model; the body builder draws its style from these.</summary>
public sealed record VehicleBlueprint(int type, VehicleStyle style, float length, float width, float wheelRadius, float[] axles, Color paint, Color trim)
{
    /// <summary>Height of the chassis floor above the ground.</summary>
    public float floor => wheelRadius * 1.05f;

    /// <summary>Height of the roof where the weapon mount sits.</summary>
    public float roof => style switch
    {
        VehicleStyle.JEEP => floor + 0.95f,
        VehicleStyle.PICKUP => floor + 1.1f,
        VehicleStyle.ARMOURED => floor + 1.2f,
        VehicleStyle.CARRIER => floor + 1.15f,
        _ => floor + 1.45f,
    };
}
