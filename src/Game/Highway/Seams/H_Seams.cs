namespace Quarrion.Highway;

/// <summary>
/// Where the driving world reaches the tutorial, which lives in another part of the game: the tutorial installs
/// itself here when it is created, and the engine reset puts the stand-in back between runs. The mode's own
/// controller, display and tasks are reached through their scene singletons, the health bars through the scene's pools.
/// </summary>
public static class H_Seams
{
    public static IH_TutorialEvents tutorial = H_NoSeam.instance;

    static H_Seams() => EngineSystems.RegisterReset(reset);

    public static void reset() => tutorial = H_NoSeam.instance;
}
