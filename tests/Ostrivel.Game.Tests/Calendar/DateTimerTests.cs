/*
 * Tests how an entity's end date, a fixed UTC instant, and its timer, the seconds left until then,
 * are kept in step. A frame gives an entity with a future end date its timer; a resume works the
 * remaining time out again from the clock. The tests advance the fake clock between Pause(true)
 * and Pause(false) to imitate a suspended app.
 */
using Ostrivel.Game.Tests.Calendar.Support;

namespace Ostrivel.Game.Tests.Calendar;

[Collection(ProcessStateCollection.Name)]
public sealed class DateTimerTests
{
    [Fact]
    public void A_suspend_is_taken_off_the_timer_on_resume()
    {
        using var bed = new CalendarBed();
        var entity = bed.Game.CreateEntity();
        entity.AddEndDate(bed.Time.GetUtcNow().UtcDateTime.AddSeconds(90));
        bed.Frame();
        Assert.Equal(90, entity.timer.Value, 3);

        bed.Pause(true);
        bed.Time.Advance(TimeSpan.FromSeconds(60));
        // The resume frame takes the 60 suspended seconds off: 90 - 60 = 30.
        bed.Pause(false);

        Assert.Equal(30, entity.timer.Value, 3);
    }

    [Fact]
    public void Resuming_after_the_end_date_removes_timer_and_end_date_while_running_ones_stay()
    {
        using var bed = new CalendarBed();
        var passed = bed.Game.CreateEntity();
        passed.AddEndDate(bed.Time.GetUtcNow().UtcDateTime.AddSeconds(30));
        var running = bed.Game.CreateEntity();
        running.AddEndDate(bed.Time.GetUtcNow().UtcDateTime.AddHours(2));
        bed.Frame();

        bed.Pause(true);
        // One minute passes the 30-second end date but leaves the two-hour one with 7,140 seconds
        // to go.
        bed.Time.Advance(TimeSpan.FromMinutes(1));
        bed.Pause(false);

        Assert.False(passed.hasTimer || passed.hasEndDate);
        Assert.True(running.hasTimer && running.hasEndDate);
    }

    [Fact]
    public void A_timer_that_runs_out_takes_its_end_date_and_a_past_end_date_gets_no_timer()
    {
        using var bed = new CalendarBed();
        var entity = bed.Game.CreateEntity();
        entity.AddEndDate(bed.Time.GetUtcNow().UtcDateTime.AddSeconds(5));
        var past = bed.Game.CreateEntity();
        past.AddEndDate(bed.Time.GetUtcNow().UtcDateTime.AddSeconds(-5));
        bed.Frame();

        // Removing the timer by hand stands for it running out; the next frame must then remove
        // the end date too.
        entity.RemoveTimer();
        bed.Frame();

        Assert.False(entity.hasEndDate);
        Assert.False(past.hasTimer);
        // An end date that was already past when added stays on its entity, unlike one that passes
        // during a suspend.
        Assert.True(past.hasEndDate);
    }
}
