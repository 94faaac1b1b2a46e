using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The player's grenades and mines: the saved count plus what this run picked up, spent saved ones first.</summary>
public static class ItemStock
{
    public static int handGrenades => GameData.handGrenades + (SceneContext.need<IGunnerMode>()?.handGrenadesAdd ?? 0);

    public static int landmines => GameData.landmines + (SceneContext.need<IGunnerMode>()?.landminesAdd ?? 0);

    public static void useHandGrenade()
    {
        if (GameData.handGrenades > 0) GameData.handGrenades -= 1;
        else if (SceneContext.need<IGunnerMode>() is { } run) run.handGrenadesAdd -= 1;
    }

    public static void useLandmine()
    {
        if (GameData.landmines > 0) GameData.landmines -= 1;
        else if (SceneContext.need<IGunnerMode>() is { } run) run.landminesAdd -= 1;
    }
}
