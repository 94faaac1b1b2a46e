namespace Quarrion.Highway;

/// <summary>
/// Where the driving world reaches its neighbours (mode controller, HUD, tasks, tutorial, health bars). Each
/// neighbour installs itself here when it is created; the engine reset puts the stand-ins back between runs.
/// </summary>
public static class H_Seams
{
    public static IH_ModeController mode = H_NoSeam.instance;
    public static IH_PlayingHud hud = H_NoSeam.instance;
    public static IH_TaskEvents tasks = H_NoSeam.instance;
    public static IH_TutorialEvents tutorial = H_NoSeam.instance;
    public static IH_HealthBars healthBars = H_NoSeam.instance;

    static H_Seams() => EngineSystems.RegisterReset(reset);

    public static void reset()
    {
        mode = H_NoSeam.instance;
        hud = H_NoSeam.instance;
        tasks = H_NoSeam.instance;
        tutorial = H_NoSeam.instance;
        healthBars = H_NoSeam.instance;
    }
}
