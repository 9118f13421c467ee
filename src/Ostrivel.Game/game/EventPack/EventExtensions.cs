using Ostrivel.Engine;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.EventPack;

/// <summary>The start and end of a weekly event, or of its announcement countdown.</summary>
public sealed record EventScheduleData(int EventID, DateTime EndTime);

/// <summary>
/// The weekly event's calendar. Announcement, countdown and running window all follow the UTC
/// calendar: the event starts for every player at the same instant, the moment its countdown ends,
/// and carries the same number everywhere; a local window would leave players west of UTC with a
/// countdown that ends on their Wednesday and no event to start.
/// </summary>
public static class EventExtensions
{
    /// <summary>Thursday to Sunday.</summary>
    public const int OngoingMask = 113;

    /// <summary>Tuesday and Wednesday.</summary>
    public const int UpcomingMask = 12;

    public static readonly Color RemainingTimeUpcomingColor = Color.FromBytes(40, 171, 61, 255);
    public static readonly Color RemainingTimeActiveColor = Color.FromBytes(194, 72, 64, 255);
    public static readonly Color DefaultColor = new(0.45f, 0.42f, 0.48f, 1f);

    private static readonly DateTime Epoch = new(2020, 1, 1);

    /// <summary>Thursday 2020-01-02, the start of event 0.</summary>
    private static readonly DateTime FirstStart = new(2020, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    public static bool IsOngoing(DayOfWeek dayOfWeek) => InMask(dayOfWeek, OngoingMask);

    public static bool IsUpcoming(DayOfWeek dayOfWeek) => InMask(dayOfWeek, UpcomingMask);

    /// <summary>Whole weeks from 2020-01-01 to <paramref name="startDay"/>; the date kinds are ignored.</summary>
    public static int CalculateEventId(DateTime startDay) => (int)((startDay.Ticks - Epoch.Ticks) / TimeSpan.TicksPerDay) / 7;

    /// <summary>The UTC instant event <paramref name="eventId"/> starts.</summary>
    public static DateTime StartOf(int eventId) => FirstStart.AddDaysSaturated(7.0 * eventId);

    /// <summary>The event running at <paramref name="utcNow"/>: Thursday 00:00 to Monday 00:00 UTC.</summary>
    public static EventScheduleData? TryGetCurrentEventData(DateTime utcNow)
    {
        if (!IsOngoing(utcNow.DayOfWeek))
        {
            return null;
        }

        var start = utcNow.GetPreviousDate(DayOfWeek.Thursday);
        var end = DateTime.SpecifyKind(utcNow.GetNextDate(DayOfWeek.Monday), DateTimeKind.Utc);
        return new EventScheduleData(CalculateEventId(start), end);
    }

    public static EventScheduleData? TryGetCurrentEventData(this TimeProvider time) => TryGetCurrentEventData(time.GetUtcNow().UtcDateTime);

    /// <summary>The event announced at <paramref name="utcNow"/>: on Tuesday and Wednesday, counting down to Thursday 00:00 UTC.</summary>
    public static EventScheduleData? TryGetNextEventAnnouncementTime(DateTime utcNow)
    {
        if (!IsUpcoming(utcNow.DayOfWeek))
        {
            return null;
        }

        var start = DateTime.SpecifyKind(utcNow.GetNextDate(DayOfWeek.Thursday), DateTimeKind.Utc);
        return new EventScheduleData(CalculateEventId(start), start);
    }

    public static EventScheduleData? TryGetNextEventAnnouncementTime(this TimeProvider time) => TryGetNextEventAnnouncementTime(time.GetUtcNow().UtcDateTime);

    public static string GetEventTimePrefix(this GameContext context, bool isBubble)
    {
        if (isBubble)
        {
            return string.Empty;
        }

        return context.isActiveEvent ? "Event ends in " : "Event starts in ";
    }

    public static string GetEventTimeString(this GameContext context, bool isBubble, long remainingSeconds) =>
        TimeSpan.FromSeconds(remainingSeconds).Format(2).Colorize(GetTimeColor(isBubble, context.isActiveEvent));

    public static Color GetTimeColor(bool isBubble, bool isActiveEvent) => (isBubble, isActiveEvent) switch
    {
        (true, true) => Color.White,
        (true, false) => DefaultColor,
        (false, true) => RemainingTimeActiveColor,
        (false, false) => RemainingTimeUpcomingColor,
    };

    public static string GetEventEndString(this GameContext context) =>
        context.isEventRewardReady ? "Congratulations".Colorize(DefaultColor) : "Event has ended!".Colorize(RemainingTimeActiveColor);

    private static bool InMask(DayOfWeek dayOfWeek, int mask)
    {
        if (dayOfWeek < DayOfWeek.Sunday || dayOfWeek > DayOfWeek.Saturday)
        {
            throw new ArgumentOutOfRangeException(nameof(dayOfWeek), dayOfWeek, "A day of the week is 0 (Sunday) to 6 (Saturday)");
        }

        return (mask & (1 << (int)dayOfWeek)) != 0;
    }
}
