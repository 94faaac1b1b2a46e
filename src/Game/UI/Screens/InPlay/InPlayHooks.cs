namespace Quarrion.UI;

/// <summary>
/// What the in-play screens of both modes share that belongs to no one scene piece. The pieces themselves (either
/// mode's controller as <see cref="IPlayModeController"/>, the driving display as <see cref="IDrivingHud"/>, the
/// radar, the zombie list, the confirmation dialog, the paused-time clip player) are reached through the scene's
/// context.
/// </summary>
public static class InPlayHooks
{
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
