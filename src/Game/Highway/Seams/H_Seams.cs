namespace Quarrion.Highway;

/// <summary>
/// Where the driving world reaches its neighbours from other parts of the game: the tutorial and the floating health
/// bars. Each installs itself here when it is created; the engine reset puts the stand-ins back between runs. The
/// mode's own controller, display and tasks are reached through their scene singletons.
/// </summary>
public static class H_Seams
{
    public static IH_TutorialEvents tutorial = H_NoSeam.instance;
    public static IH_HealthBars healthBars = H_NoSeam.instance;

    static H_Seams() => EngineSystems.RegisterReset(reset);

    public static void reset()
    {
        tutorial = H_NoSeam.instance;
        healthBars = H_NoSeam.instance;
    }
}
