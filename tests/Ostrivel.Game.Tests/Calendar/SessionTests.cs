/*
 * Checks on a CalendarBed that the first session outlasts a new start but ends on a resume after
 * the cooldown.
 */
using Ostrivel.Game.Tests.Calendar.Support;

namespace Ostrivel.Game.Tests.Calendar;

[Collection(ProcessStateCollection.Name)]
public sealed class SessionTests
{
    [Fact]
    public void The_first_session_ends_on_a_resume_past_the_cooldown()
    {
        // First opened 23 hours ago, inside the bed's 24-hour cooldown; two suspended hours make
        // it 25.
        var savegame = CalendarBed.NewSavegame(CalendarBed.Start.UtcDateTime.AddHours(-23));
        using var bed = new CalendarBed(savegame);
        Assert.Equal(CalendarBed.Start.UtcDateTime, bed.Contexts.app.sessionStartDate.Value);
        Assert.True(bed.Contexts.app.isFirstSession);

        bed.Pause(true);
        bed.Time.Advance(TimeSpan.FromHours(2));
        bed.Pause(false);
        Assert.False(bed.Contexts.app.isFirstSession);
    }
}
