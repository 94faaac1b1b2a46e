namespace Quarrion.Core;

/// <summary>
/// The daily bonus's calendar where no Android side keeps one: the bonus is offered once a calendar day, its day
/// counts up over consecutive days and starts again at 1 after a day without it. Kept in the save, so a restart on
/// the same day offers (and pays) nothing more.
/// </summary>
public static class DailyBonusCalendar
{
    /// <summary>The local clock; tests set their own.</summary>
    public static Func<DateTime> now = () => DateTime.Now;

    private static int stamp(DateTime day) => day.Year * 10000 + day.Month * 100 + day.Day;

    public static bool canShow() => GameData.dailyBonusLastDay != stamp(now().Date);

    /// <summary>Marks today as offered and gives its day of the series.</summary>
    public static int takeToday()
    {
        var today = now().Date;
        var last = GameData.dailyBonusLastDay;
        var day = last == stamp(today) ? Math.Max(1, GameData.dailyBonusSeriesDay)
            : last == stamp(today.AddDays(-1)) ? Math.Clamp(GameData.dailyBonusSeriesDay, 0, 9999) + 1
            : 1;
        GameData.dailyBonusLastDay = stamp(today);
        GameData.dailyBonusSeriesDay = day;
        return day;
    }
}
