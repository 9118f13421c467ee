/*
 * Checks date arithmetic at both ends of what DateTime can hold, where a plain addition or a step
 * to another day would throw. One theory sends a list of instants through the event lookups and
 * the day helpers, and another sends sums through AddSecondsSaturated. The last test takes the
 * same problem through the session feature: it starts a CalendarBed on a savegame with an extreme
 * first-open date, then pauses and resumes it.
 */
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Level;
using Ostrivel.Game.Tests.Calendar.Support;

namespace Ostrivel.Game.Tests.Calendar;

/// <summary>The calendar's arithmetic at the ends of the date range saturates instead of throwing.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class CalendarLimitTests
{
    /// <summary>
    /// Gives instants at both ends of the range, plus two ordinary ones around a year change. They
    /// are passed as text, so a test case shows the exact instant in its name.
    /// </summary>
    public static TheoryData<string> Instants => new()
    {
        "0001-01-01T00:00:00Z",
        "0001-01-03T12:00:00Z",
        "0002-01-01T00:00:00Z",
        "2019-12-31T23:59:59Z",
        "2020-01-01T00:00:00Z",
        "9998-12-31T23:59:59.9999999Z",
        "9999-12-29T12:00:00Z",
        "9999-12-30T00:00:00Z",
        "9999-12-31T00:00:00Z",
        "9999-12-31T23:59:59.9999999Z",
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void The_event_calendar_answers_at_every_instant_there_is(string text)
    {
        // AdjustToUniversal keeps the parsed value in UTC. Without it, Parse turns a "Z" time into
        // local time, and the result would depend on the machine's zone.
        var now = DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);

        var running = EventExtensions.TryGetCurrentEventData(now);
        var announced = EventExtensions.TryGetNextEventAnnouncementTime(now);
        var nextMonday = now.GetNextDate(DayOfWeek.Monday);
        var lastThursday = now.GetPreviousDate(DayOfWeek.Thursday);
        var endOfDay = now.GetEndOfDayLocal();

        // This much must hold even outside the calendar, where a saturated answer may fall on the
        // wrong weekday; the exact checks below are therefore conditional.
        Assert.True(nextMonday >= now.Date && lastThursday <= now && endOfDay >= now.Date);
        if (GameCalendar.Contains(now))
        {
            // Inside the calendar everything is exact: the real weekday and the event numbers the savegame accepts.
            Assert.Equal(DayOfWeek.Monday, nextMonday.DayOfWeek);
            Assert.Equal(DayOfWeek.Thursday, lastThursday.DayOfWeek);
            // OfType drops the nulls, so an instant with no running or announced event passes with
            // nothing to check.
            Assert.All(new[] { running?.EventID, announced?.EventID }.OfType<int>(), id => Assert.InRange(id, SavegameRanges.MinEventId, SavegameRanges.MaxEventId));
        }
    }

    /// <summary>
    /// Rows hold date, seconds and expected sum: 90 seconds after midnight is 00:01:30, and -86,400
    /// is one day back. A sum past either end stops at MaxValue or MinValue, infinities included,
    /// while NaN leaves the date as it was.
    /// </summary>
    public static TheoryData<DateTime, double, DateTime> Sums => new()
    {
        { new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc), 90, new DateTime(2026, 3, 10, 0, 1, 30, DateTimeKind.Utc) },
        { new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc), -86_400, new DateTime(2026, 3, 9, 0, 0, 0, DateTimeKind.Utc) },
        { DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc), 600, DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) },
        { GameCalendar.Latest, int.MaxValue, DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) },
        { GameCalendar.Latest, double.PositiveInfinity, DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) },
        { DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc), -1, DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc) },
        { GameCalendar.Earliest, double.NegativeInfinity, DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc) },
        { GameCalendar.Earliest, double.NaN, GameCalendar.Earliest },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Adding_seconds_holds_the_sum_to_the_date_range(DateTime date, double seconds, DateTime expected)
    {
        var sum = date.AddSecondsSaturated(seconds);

        Assert.Equal(expected, sum);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(date.Kind, sum.Kind);
    }

    [Fact]
    public void A_first_start_at_the_end_of_time_keeps_the_first_session_instead_of_throwing()
    {
        var savegame = CalendarBed.NewSavegame(CalendarBed.Start.UtcDateTime);
        // Must be set before the bed is built, because its constructor initializes the features. A
        // day's cooldown added to this date would pass DateTime.MaxValue.
        savegame.SessionSavegame.FirstOpenUtc = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        using var bed = new CalendarBed(savegame);

        Assert.True(bed.Contexts.app.isFirstSession);
        bed.Pause(true);
        bed.Pause(false);
        Assert.True(bed.Contexts.app.isFirstSession);
    }
}
