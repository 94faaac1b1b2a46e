namespace Quarrion.Core;

/// <summary>
/// The limited-time offer's record where no Android side keeps one: the moment the running offer ends, kept in the
/// save, so an offer runs its whole 24 hours across restarts and a game in which none was started shows none.
/// </summary>
public static class LimitedTimeOfferRecord
{
    /// <summary>The save counts the end in seconds from here, which an int holds until 2088.</summary>
    public static readonly DateTime EPOCH = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The wall clock; tests set their own.</summary>
    public static Func<DateTime> now = () => DateTime.UtcNow;

    /// <summary>
    /// Seconds left of the running offer, 0 when none runs. Never more than an offer's length, so a clock put back
    /// cannot stretch it. The bridge asks before the rest of the start-up has read the save, so it is read here first.
    /// </summary>
    public static int remainSeconds()
    {
        GameData.init();
        var end = GameData.limitedTimeOfferEnd;
        if (end <= 0) return 0;
        return (int)Math.Clamp(end - secondsNow(), 0L, Platform.LIMITED_TIME_OFFER_TIME);
    }

    /// <summary>Notes a new offer's end, or that the running one was used up; the save takes it with the next write.</summary>
    public static void save(bool isCompleteCurrent) =>
        GameData.limitedTimeOfferEnd = isCompleteCurrent ? 0 : (int)Math.Min(int.MaxValue, secondsNow() + Platform.LIMITED_TIME_OFFER_TIME);

    private static long secondsNow() => (long)Math.Floor((now().ToUniversalTime() - EPOCH).TotalSeconds);
}
