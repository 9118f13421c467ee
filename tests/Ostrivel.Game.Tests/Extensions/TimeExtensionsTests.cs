/*
 * Pins how durations are written and how dates move to a weekday or to the end of their day.
 * Format lists the largest non-zero parts up to a limit, FormatFractional writes a single unit,
 * and the date helpers cut the time of day while keeping the DateTimeKind. The tests use fixed
 * inputs and do not read the clock.
 */
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.Tests.Extensions;

public sealed class TimeExtensionsTests
{
    /// <summary>
    /// The number limits the parts, not the characters. Zero parts are skipped without using up the
    /// limit, so 1 day, 0 hours and 5 minutes with 2 gives "1d 5m". Zero and negative spans give
    /// empty text, and a limit below 1 gives an error text instead of an exception.
    /// </summary>
    public static TheoryData<TimeSpan, int, string> FormatCases => new()
    {
        { new TimeSpan(2, 30, 15), 2, "2h 30m" },
        { new TimeSpan(2, 30, 15), 1, "2h" },
        { new TimeSpan(2, 30, 15), 5, "2h 30m 15s" },
        { new TimeSpan(3, 4, 0, 0), 1, "3d" },
        { new TimeSpan(1, 0, 5, 0), 2, "1d 5m" },
        { new TimeSpan(0, 0, 0, 59), 3, "59s" },
        { new TimeSpan(12, 0, 0, 0), 3, "12d" },
        { TimeSpan.Zero, 2, "" },
        { TimeSpan.FromMinutes(-5), 2, "" },
        { new TimeSpan(2, 30, 15), 0, "INVALID DIGIT COUNT" },
        { new TimeSpan(2, 30, 15), -1, "INVALID DIGIT COUNT" },
    };

    [Theory]
    [MemberData(nameof(FormatCases))]
    public void Format_writes_the_largest_non_zero_parts(TimeSpan span, int digits, string expected) =>
        Assert.Equal(expected, span.Format(digits));

    /// <summary>
    /// The trailing space belongs to the result. Decimals of seconds are dropped from one second
    /// up, so 12.345 gives 12, but kept below it, so 0.25 stays.
    /// </summary>
    public static TheoryData<TimeSpan, string> FractionalCases => new()
    {
        { TimeSpan.FromHours(36), "1.5d " },
        { TimeSpan.FromSeconds(90), "1.5m " },
        { TimeSpan.FromHours(5), "5h " },
        { TimeSpan.FromSeconds(12.345), "12s " },
        { TimeSpan.FromSeconds(0.25), "0.25s " },
    };

    [Theory]
    [MemberData(nameof(FractionalCases))]
    public void FormatFractional_writes_the_largest_whole_unit_as_a_fraction(TimeSpan span, string expected) =>
        Assert.Equal(expected, span.FormatFractional());

    /// <summary>
    /// A day that already matches counts as both next and previous, so on a Thursday at 9:00 the
    /// next Thursday is that day's midnight, which lies before the start. Otherwise the two results
    /// are seven days apart: from Sunday, Saturday is six days ahead or one back.
    /// </summary>
    public static TheoryData<DateTime, DayOfWeek, DateTime, DateTime> WeekdayCases => new()
    {
        // 2026-12-23 is a Wednesday.
        { new DateTime(2026, 12, 23, 15, 30, 0, DateTimeKind.Utc), DayOfWeek.Thursday, new DateTime(2026, 12, 24), new DateTime(2026, 12, 17) },
        { new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), DayOfWeek.Thursday, new DateTime(2026, 12, 24), new DateTime(2026, 12, 24) },
        { new DateTime(2026, 12, 22, 23, 59, 0, DateTimeKind.Utc), DayOfWeek.Monday, new DateTime(2026, 12, 28), new DateTime(2026, 12, 21) },
        { new DateTime(2026, 12, 21, 0, 0, 1, DateTimeKind.Utc), DayOfWeek.Monday, new DateTime(2026, 12, 21), new DateTime(2026, 12, 21) },
        { new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc), DayOfWeek.Saturday, new DateTime(2027, 1, 2), new DateTime(2026, 12, 26) },
    };

    [Theory]
    [MemberData(nameof(WeekdayCases))]
    public void Next_and_previous_weekday_land_on_midnight_and_keep_the_kind(DateTime start, DayOfWeek day, DateTime next, DateTime previous)
    {
        var foundNext = start.GetNextDate(day);
        var foundPrevious = start.GetPreviousDate(day);

        Assert.Equal(next, foundNext);
        Assert.Equal(previous, foundPrevious);
        // DateTime equality compares ticks and ignores the kind, and the expected dates have none
        // set, so the kind needs its own checks.
        Assert.Equal(DateTimeKind.Utc, foundNext.Kind);
        Assert.Equal(DateTimeKind.Utc, foundPrevious.Kind);
    }

    [Fact]
    public void End_of_day_is_the_last_tick_before_local_midnight()
    {
        var end = new DateTime(2026, 12, 27, 8, 15, 0, DateTimeKind.Local).GetEndOfDayLocal();

        Assert.Equal(new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Local).AddTicks(-1), end);
        Assert.Equal(DateTimeKind.Local, end.Kind);
    }
}
