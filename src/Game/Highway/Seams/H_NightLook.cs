namespace Quarrion.Highway;

/// <summary>
/// Where the driving controller reaches the scene's night look: set at once for the run's start, or blended between
/// endless stages. The night-mode component installs itself here; without one the road stays as it is.
/// </summary>
public static class H_NightLook
{
    public static Action<bool>? setNightState;
    public static Action? startLerpDay2Night;
    public static Action? startLerpNight2Day;

    static H_NightLook() => EngineSystems.RegisterReset(reset);

    public static void reset()
    {
        setNightState = null;
        startLerpDay2Night = null;
        startLerpNight2Day = null;
    }
}
