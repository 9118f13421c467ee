using System.Globalization;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>
/// The instants the game's calendar runs at, and date arithmetic that cannot leave the range of
/// <see cref="DateTime"/>. The first and the last year of the date range are kept free, so that adding
/// or subtracting a week, a day, a reminder delay or a cooldown at any instant of the calendar stays a date.
/// </summary>
public static class GameCalendar
{
    public static readonly DateTime Earliest = new(2, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The last tick of 9998-12-31 (UTC).</summary>
    public static readonly DateTime Latest = new DateTime(9999, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(-1);

    /// <summary>True when the calendar can run at <paramref name="utc"/>.</summary>
    public static bool Contains(DateTime utc) => utc >= Earliest && utc <= Latest;

    /// <summary>The range as text, for messages.</summary>
    public static string RangeText => string.Create(CultureInfo.InvariantCulture, $"{Earliest:yyyy-MM-dd} to {Latest:yyyy-MM-dd} (UTC)");

    /// <summary><paramref name="date"/> moved by <paramref name="seconds"/>, held to the range of <see cref="DateTime"/>.</summary>
    public static DateTime AddSecondsSaturated(this DateTime date, double seconds) =>
        date.AddTicksSaturated(double.IsNaN(seconds) ? 0 : seconds * TimeSpan.TicksPerSecond);

    /// <summary><paramref name="date"/> moved by <paramref name="days"/>, held to the range of <see cref="DateTime"/>.</summary>
    public static DateTime AddDaysSaturated(this DateTime date, double days) =>
        date.AddTicksSaturated(double.IsNaN(days) ? 0 : days * TimeSpan.TicksPerDay);

    private static DateTime AddTicksSaturated(this DateTime date, double ticks)
    {
        // A move beyond the range saturates instead of throwing: a saturated date lies beyond any
        // moment the game will see, which is what such a sum stands for.
        var span = DateTime.MaxValue.Ticks;
        var move = (long)Math.Clamp(ticks, -span, span);
        if (move > 0 && move > DateTime.MaxValue.Ticks - date.Ticks)
        {
            return DateTime.SpecifyKind(DateTime.MaxValue, date.Kind);
        }

        if (move < 0 && move < DateTime.MinValue.Ticks - date.Ticks)
        {
            return DateTime.SpecifyKind(DateTime.MinValue, date.Kind);
        }

        return date.AddTicks(move);
    }
}
