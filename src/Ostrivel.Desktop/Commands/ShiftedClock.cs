using System.Globalization;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// The system clock moved to start at a chosen instant, for looking at date-bound screens (the weekly
/// event, the daily level) on any day: it runs on at real speed from there.
/// </summary>
public sealed class ShiftedClock(DateTimeOffset start, TimeProvider baseClock) : TimeProvider
{
    public const string Option = "--clock";

    private readonly TimeSpan _offset = start - baseClock.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => baseClock.GetUtcNow() + _offset;

    public override TimeZoneInfo LocalTimeZone => baseClock.LocalTimeZone;

    /// <summary>Takes <c>--clock &lt;ISO 8601 instant&gt;</c> out of <paramref name="args"/>; null when absent.</summary>
    public static ShiftedClock? Take(ref string[] args)
    {
        var index = Array.IndexOf(args, Option);
        if (index < 0)
        {
            return null;
        }

        if (index + 1 >= args.Length)
        {
            throw new ArgumentException($"{Option} needs an instant, for example {Option} 2027-01-07T10:00:00Z");
        }

        var text = args[index + 1];
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start))
        {
            throw new ArgumentException($"{Option} '{text}' is not a date and time, for example 2027-01-07T10:00:00Z");
        }

        // The weekly events are numbered from the calendar's first day, and the calendar keeps its
        // last year free for the dates it adds; an instant outside cannot be played at.
        if (!GameCalendar.Contains(start.UtcDateTime))
        {
            throw new ArgumentException($"{Option} '{text}' is outside the game's calendar: give an instant from {GameCalendar.RangeText}");
        }

        args = [.. args.Take(index), .. args.Skip(index + 2)];
        return new ShiftedClock(start, TimeProvider.System);
    }
}
