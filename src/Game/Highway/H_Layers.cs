namespace Quarrion.Highway;

/// <summary>The driving mode's named physics layers; the contact tests of vehicle, blocks, zombies and crate look for these names.</summary>
public static class H_Layers
{
    public const string ROAD_BLOCK_NAME = "H_RoadBlock";
    public const string CAR_NAME = "H_Car";
    public const int ROAD_BLOCK = 10;
    public const int CAR = 11;

    public static void define()
    {
        LayerMask.Define(ROAD_BLOCK, ROAD_BLOCK_NAME);
        LayerMask.Define(CAR, CAR_NAME);
    }

    public static bool isOn(GameObject go, string layerName) => go.layer == LayerMask.NameToLayer(layerName);
}
