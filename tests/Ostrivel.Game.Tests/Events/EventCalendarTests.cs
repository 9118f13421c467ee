/*
 * Pins when the weekly event is announced, runs and ends, in time zones on both sides of UTC. An
 * EventBed is built at a UTC instant and has already run start-up and one frame; the test then
 * moves the fake clock, pauses the app or removes a timer, and drives further frames itself.
 * Results are read from the running or upcoming event entity, the screens and the scheduled
 * notifications. Event ids count weeks from 0, so a later week's id is its distance from the
 * first.
 */
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Tests.Events.Support;

namespace Ostrivel.Game.Tests.Events;

[Collection(ProcessStateCollection.Name)]
public sealed class EventCalendarTests
{
    /// <summary>
    /// The rows sit on the edges of the week, where the local day differs. The first instant of
    /// Thursday UTC is still Wednesday 16:00 in the West, and 23:59 on Sunday UTC is already Monday
    /// 08:59 in the East, so a lookup by local weekday would fail.
    /// </summary>
    public static TheoryData<string, string, int> RunningWeeks() => new()
    {
        { "East", "2020-01-02T00:00:00Z", 0 },
        { "West", "2020-01-02T00:00:00Z", 0 },
        { "East", "2020-01-05T23:59:00Z", 0 },
        { "West", "2020-01-05T23:59:00Z", 0 },
        { "West", "2020-01-09T12:00:00Z", 1 },
        { "East", "2027-01-07T10:00:00Z", 366 },
    };

    [Theory]
    [MemberData(nameof(RunningWeeks))]
    public void The_event_runs_from_Thursday_to_Monday_UTC_whatever_the_local_zone(string zone, string utcNow, int eventId)
    {
        var now = DateTimeOffset.Parse(utcNow, System.Globalization.CultureInfo.InvariantCulture);
        using var bed = new EventBed(now, Zone(zone));

        var running = Assert.IsType<GameEntity>(bed.Running);
        Assert.Equal(eventId, running.eventID.Value);
        // Thursday midnight plus four days is Monday midnight, the moment the event ends; Sunday
        // is its last full day.
        var monday = EventExtensions.StartOf(eventId).AddDays(4);
        Assert.Equal(monday, running.endDate.Value);
        Assert.Equal((monday - now.UtcDateTime).TotalSeconds, running.timer.Value, 3);
        Assert.Equal(-1, running.highestCompletedEventLevel.Value);
        Assert.False(bed.Game.isUpcomingEvent);
    }

    [Theory]
    [InlineData("East")]
    [InlineData("West")]
    public void Tuesday_announces_with_a_countdown_and_a_notification_and_its_end_starts_the_event(string zone)
    {
        using var bed = new EventBed(new DateTimeOffset(2027, 1, 5, 10, 0, 0, TimeSpan.Zero), Zone(zone));
        var thursday = new DateTime(2027, 1, 7, 0, 0, 0, DateTimeKind.Utc);

        var announced = Assert.IsType<GameEntity>(bed.Game.upcomingEventEntity);
        Assert.Null(bed.Running);
        Assert.Equal(366, announced.eventID.Value);
        Assert.Equal(thursday, announced.endDate.Value);
        // Tuesday 10:00 leaves 14 hours of that day, and Wednesday adds 24, which makes 38.
        Assert.Equal(38 * 3600, announced.timer.Value, 3);

        bed.Contexts.app.isAppPaused = true;
        bed.Frame();
        // The note must be there once a frame has seen the pause. Single also fails if it was
        // scheduled twice.
        var note = Assert.Single(bed.Notifications.Scheduled, n => n.Title == bed.Game.eventConfig.Value.PushNoteTitle);
        Assert.Equal((thursday, bed.Game.eventConfig.Value.PushNoteText), (note.FireTime, note.Text));

        // West of UTC this is still Wednesday evening on the local calendar: the event starts all the same.
        bed.Time.SetUtcNow(new DateTimeOffset(thursday.AddSeconds(1)));
        bed.Contexts.app.isAppPaused = false;
        bed.Frame();

        Assert.False(bed.Game.isUpcomingEvent);
        Assert.Equal(366, Assert.IsType<GameEntity>(bed.Running).eventID.Value);
    }

    [Fact]
    public void A_countdown_that_runs_out_a_moment_early_still_starts_the_event()
    {
        using var bed = new EventBed(new DateTimeOffset(2027, 1, 6, 23, 59, 59, TimeSpan.Zero), EventBed.West);
        // The fake clock moves only when told to, so it now stands 10 milliseconds before Thursday
        // midnight.
        bed.Time.Advance(TimeSpan.FromMilliseconds(990));

        // Removing the timer acts out a countdown that has run out. The event must start although
        // the clock still says Wednesday; relying on the weekday alone would start nothing.
        bed.Game.upcomingEventEntity!.RemoveTimer();
        bed.Frame();

        Assert.Equal(366, Assert.IsType<GameEntity>(bed.Running).eventID.Value);
    }

    [Fact]
    public void Resuming_on_a_later_day_starts_the_event_and_after_it_the_next_announcement()
    {
        // Monday morning lies between two events: the last one ended at midnight and the next is
        // not announced before Tuesday.
        using var bed = new EventBed(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero), EventBed.East);
        Assert.Null(bed.Running);
        Assert.False(bed.Game.isUpcomingEvent);

        // The jump to Friday skips the whole announcement, so no countdown exists that could start
        // the event; the resume has to do it.
        bed.PauseAndResumeAt(new DateTimeOffset(2027, 1, 8, 9, 0, 0, TimeSpan.Zero));
        var running = Assert.IsType<GameEntity>(bed.Running);
        Assert.Equal(366, running.eventID.Value);
        Assert.Contains(EventScreens.PanelView, bed.Screens);

        bed.PauseAndResumeAt(new DateTimeOffset(2027, 1, 12, 9, 0, 0, TimeSpan.Zero));

        Assert.Null(bed.Running);
        Assert.Equal(367, bed.Game.upcomingEventEntity!.eventID.Value);
        // Event 366 ended while the app was in the background, and its end screen must appear
        // once, not once per frame after the resume.
        Assert.Single(bed.Screens, s => s == EventScreens.EndView);
    }

    [Theory]
    [InlineData(DayOfWeek.Monday, false, false)]
    [InlineData(DayOfWeek.Tuesday, false, true)]
    [InlineData(DayOfWeek.Wednesday, false, true)]
    [InlineData(DayOfWeek.Thursday, true, false)]
    [InlineData(DayOfWeek.Sunday, true, false)]
    public void Day_masks(DayOfWeek day, bool ongoing, bool upcoming)
    {
        Assert.Equal((ongoing, upcoming), (EventExtensions.IsOngoing(day), EventExtensions.IsUpcoming(day)));
    }

    [Fact]
    public void A_day_number_outside_the_week_is_refused()
    {
        // DayOfWeek runs from 0 to 6, but a cast accepts any integer, so the values just past both
        // ends are tried.
        Assert.Throws<ArgumentOutOfRangeException>(() => EventExtensions.IsOngoing((DayOfWeek)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => EventExtensions.IsUpcoming((DayOfWeek)(-1)));
    }

    [Theory]
    [InlineData(false, false, "Event starts in ")]
    [InlineData(false, true, "Event ends in ")]
    [InlineData(true, true, "")]
    public void Countdown_prefix(bool isBubble, bool running, string prefix)
    {
        // On a Monday the bed starts no event, which leaves the active flag for the test to set.
        using var bed = new EventBed(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero));
        bed.Game.isActiveEvent = running;

        Assert.Equal(prefix, bed.Game.GetEventTimePrefix(isBubble));
        Assert.Contains("<color=#", bed.Game.GetEventTimeString(isBubble, 3700));
    }

    private static TimeZoneInfo Zone(string name) => name == "East" ? EventBed.East : EventBed.West;
}
