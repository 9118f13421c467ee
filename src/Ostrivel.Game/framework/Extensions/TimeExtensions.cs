using System.Globalization;
using System.Text;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Time-span texts for countdowns and the weekday arithmetic of the weekly event.</summary>
public static class TimeExtensions
{
    // Fractions are written the way the en-US culture writes them. The build runs with invariant
    // globalization, where named cultures are not available; the invariant culture's number format
    // is the same as en-US's for these values (a dot, no grouping).
    private static readonly CultureInfo FractionCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Up to <paramref name="digits"/> parts such as "2h 30m". Days are always written when there are
    /// any; zero parts are skipped without using up a digit.
    /// </summary>
    public static string Format(this TimeSpan span, int digits)
    {
        if (digits <= 0)
        {
            return "INVALID DIGIT COUNT";
        }

        var text = new StringBuilder();
        var parts = 0;
        if (span.Days >= 1)
        {
            text.Append(span.Days).Append("d ");
            parts = 1;
        }

        if (span.Hours >= 1 && parts < digits)
        {
            text.Append(span.Hours).Append("h ");
            parts++;
        }

        if (span.Minutes >= 1 && parts < digits)
        {
            text.Append(span.Minutes).Append("m ");
            parts++;
        }

        if (span.Seconds >= 1 && parts < digits)
        {
            text.Append(span.Seconds).Append("s ");
        }

        if (text.Length >= 2)
        {
            text.Length--;
        }

        return text.ToString();
    }

    /// <summary>The largest whole unit as a fraction, for example "1.5d " (the trailing blank is part of it).</summary>
    public static string FormatFractional(this TimeSpan span)
    {
        if ((long)span.TotalDays >= 1)
        {
            return FormatFraction(span.TotalDays) + "d ";
        }

        if ((long)span.TotalHours >= 1)
        {
            return FormatFraction(span.TotalHours) + "h ";
        }

        if ((long)span.TotalMinutes >= 1)
        {
            return FormatFraction(span.TotalMinutes) + "m ";
        }

        return FormatFraction(span.TotalSeconds) + "s ";
    }

    /// <summary>Two decimals (midpoints away from zero), then two significant digits.</summary>
    public static string FormatFraction(double value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("G2", FractionCulture);

    /// <summary>
    /// Midnight of <paramref name="start"/> when it falls on <paramref name="day"/>, else of the next such day;
    /// at the end of the date range the last day there is.
    /// </summary>
    public static DateTime GetNextDate(this DateTime start, DayOfWeek day)
    {
        if (start.DayOfWeek == day)
        {
            return start.Date;
        }

        var ahead = ((int)day - (int)start.DayOfWeek + 7) % 7;
        return start.AddDaysSaturated(ahead).Date;
    }

    /// <summary>Midnight of <paramref name="start"/> when it falls on <paramref name="day"/>, else of the last such day before it.</summary>
    public static DateTime GetPreviousDate(this DateTime start, DayOfWeek day)
    {
        if (start.DayOfWeek == day)
        {
            return start.Date;
        }

        var back = ((int)day - (int)start.DayOfWeek + 7) % 7 - 7;
        return start.AddDaysSaturated(back).Date;
    }

    /// <summary>The last tick of the local day that <paramref name="localNow"/> falls on.</summary>
    public static DateTime GetEndOfDayLocal(this DateTime localNow) =>
        DateTime.SpecifyKind(localNow.Date.AddTicks(TimeSpan.TicksPerDay - 1), DateTimeKind.Local);

    /// <summary>Writes the weekday arithmetic around <paramref name="utcNow"/> to the debug log, for checking the event calendar.</summary>
    public static void LogDays(DateTime utcNow)
    {
        GameLog.Debug("NOW " + utcNow);
        GameLog.Debug("Day of week " + utcNow.DayOfWeek);
        GameLog.Debug("Next Thursday " + utcNow.GetNextDate(DayOfWeek.Thursday));
        GameLog.Debug("Next Monday " + utcNow.GetNextDate(DayOfWeek.Monday));
        GameLog.Debug("Last Monday " + utcNow.GetPreviousDate(DayOfWeek.Monday));
        GameLog.Debug("Last Thursday " + utcNow.GetPreviousDate(DayOfWeek.Thursday));
    }
}
