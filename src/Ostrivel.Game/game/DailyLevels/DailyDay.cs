namespace Ostrivel.Game.DailyLevels;

/// <summary>Daily levels change on UTC calendar days, wherever the player lives.</summary>
public static class DailyDay
{
    /// <summary>Today's UTC date.</summary>
    public static DateTime Today(TimeProvider time) => time.GetUtcNow().UtcDateTime.Date;

    /// <summary>Whether the stored UTC moment <paramref name="utc"/> lies on today's UTC date.</summary>
    public static bool IsToday(DateTime utc, TimeProvider time) => utc.Date == Today(time);
}
