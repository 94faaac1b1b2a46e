namespace Quarrion.UI;

/// <summary>
/// Where the in-play screens reach the driving mode around them: its controller and its display's repair-pack count.
/// Each is empty until its owner installs it, and the screens then skip what they would have asked of it. The
/// shooting mode's pieces (its controller, the radar, the zombie list) and the shared ones (the confirmation dialog,
/// the paused-time clip player) are reached through the scene's context instead.
/// </summary>
public static class InPlayHooks
{
    /// <summary>The driving mode's controller while one lives in the scene.</summary>
    public static IPlayModeController? highwayController;

    /// <summary>The driving display's repair-pack count.</summary>
    public static Action<int>? refreshHighwayHealthBagNum;

    static InPlayHooks()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static void reset()
    {
        highwayController = null;
        refreshHighwayHealthBagNum = null;
    }

    /// <summary>
    /// Metres up to 999 as "123M", longer ones in kilometres with two decimals cut off, not rounded ("1.23KM"), as the
    /// driving display writes them.
    /// </summary>
    public static string distance2Str(int d)
    {
        if (d <= 999) return d + "M";
        return d / 1000 + "." + d % 1000 / 100 + d % 100 / 10 + "KM";
    }
}
