namespace Quarrion.Content.Models;

/// <summary>Registers every model template under its resource path; the game's bootstrap calls it once.</summary>
public static class ModelLibrary
{
    public static void register()
    {
        ZombieModels.register();
        VehicleModels.register();
        WeaponModels.register();
        PropModels.register();
        RoadModels.register();
        BattlefieldModels.register();
    }
}
