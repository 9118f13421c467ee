/*
 * Tests the daily level against the UTC calendar day: which level index it starts, when a win is
 * recorded and forgotten, and which reminders a pause schedules. Each test builds a CalendarBed,
 * whose clock stands at 09:00 UTC on 10 March 2026, moves that clock by hand and lets the bed run
 * frames. Results are read from the game context, the daily savegame or the scheduled
 * notifications.
 */
using Ostrivel.Game.DailyLevels;
using Ostrivel.Game.Tests.Calendar.Support;

namespace Ostrivel.Game.Tests.Calendar;

[Collection(ProcessStateCollection.Name)]
public sealed class DailyLevelTests
{
    /// <summary>
    /// From 09:00, half an hour later is still the same day, so the index stays 0. After 24 hours
    /// it is 1, and after seven days also 1, because days on which the level was not opened don't
    /// count.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(24, 1)]
    [InlineData(24 * 7, 1)]
    public void The_daily_index_advances_once_per_newly_opened_UTC_day(double hoursLater, int advance)
    {
        using var bed = new CalendarBed();
        Assert.Equal(0, bed.OpenDaily());

        bed.Time.Advance(TimeSpan.FromHours(hoursLater));

        Assert.Equal(advance, bed.OpenDaily());
    }

    [Fact]
    public void Two_local_evenings_on_one_UTC_day_play_the_same_level()
    {
        // Five hours behind UTC: 20:30 local on the 10th is 01:30 UTC on the 11th, 18:00 local on the
        // 11th is 23:00 UTC on the 11th.
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5");
        // The zone affects just the clock's local time; the instants set below are UTC.
        using var bed = new CalendarBed(zone: zone);
        bed.Time.SetUtcNow(new DateTimeOffset(2026, 3, 11, 1, 30, 0, TimeSpan.Zero));
        var first = bed.OpenDaily();

        bed.Time.SetUtcNow(new DateTimeOffset(2026, 3, 11, 23, 0, 0, TimeSpan.Zero));

        Assert.Equal(first, bed.OpenDaily());
        // The stored day is the UTC one, the 11th, although the first opening took place on the
        // local 10th.
        Assert.Equal(new DateTime(2026, 3, 11), bed.Daily.LastOpenDate.Date);
    }

    [Fact]
    public void A_win_is_recorded_once_a_day_and_the_mark_goes_at_UTC_midnight()
    {
        using var bed = new CalendarBed();
        Assert.False(bed.Game.isDailyLevelComplete);
        bed.OpenDaily();
        // The win below has to happen in daily mode to count as a daily win.
        bed.Game.ReplaceGameMode(GameMode.Daily);

        bed.Game.isLevelComplete = true;
        bed.Frame();
        var recorded = bed.Daily.LastCompleteDate;
        // Clearing the flag and setting it again makes a second win at 10:00 on the same day. It
        // must leave the recorded date untouched.
        bed.Game.isLevelComplete = false;
        bed.Time.Advance(TimeSpan.FromHours(1));
        bed.Game.isLevelComplete = true;
        bed.Frame();

        Assert.True(bed.Game.isDailyLevelComplete);
        Assert.Equal(recorded, bed.Daily.LastCompleteDate);

        // 09:00 plus 1 and 15 hours is 01:00 on the 11th, so a single frame past midnight has to
        // clear the mark.
        bed.Time.Advance(TimeSpan.FromHours(15));
        bed.Frame();

        Assert.False(bed.Game.isDailyLevelComplete);
    }

    [Fact]
    public void Pausing_three_hours_in_schedules_only_the_reminder_still_ahead_and_resuming_cancels_it()
    {
        // The reminders are due 2 and 20 hours after the start. At the pause three hours in, the
        // first is already past, so one remains, at 05:00 on the 11th. Counting from the pause
        // instead would give 08:00.
        using var bed = new CalendarBed(dailyConfig: new DailyLevelConfig(["daily"], 2 * 3600, 20 * 3600));
        bed.Time.Advance(TimeSpan.FromHours(3));

        bed.Pause(true);

        var reminder = Assert.Single(bed.Notifications.Scheduled);
        Assert.Equal(CalendarBed.Start.UtcDateTime.AddHours(20), reminder.FireTime);
        Assert.Equal((DailyPushNotificationSystem.SmallIcon, DailyPushNotificationSystem.LargeIcon), (reminder.SmallIcon, reminder.LargeIcon));
        Assert.Equal(bed.Game.serviceConfig.Value.ChannelID, reminder.ChannelId);

        bed.Pause(false);

        Assert.Empty(bed.Notifications.Scheduled);
    }

    /// <summary>
    /// The limit is exclusive: 150 coins still gets the daily reward texts, 151 gets the daily
    /// level's.
    /// </summary>
    [Theory]
    [InlineData(150, false)]
    [InlineData(151, true)]
    public void Players_above_the_coin_threshold_are_reminded_of_the_daily_level(int coins, bool dailyTexts)
    {
        // Both cooldowns, 60 and 120 seconds, are still ahead when the pause comes at the start,
        // so two reminders are expected.
        using var bed = new CalendarBed(dailyConfig: new DailyLevelConfig(["daily a", "daily b"], 60, 120));
        bed.Game.ReplaceCoins(coins);

        bed.Pause(true);

        var expected = dailyTexts ? bed.Game.dailyLevelConfig.Value.PushNotificationMessages : bed.Game.dailyRewardConfig.Value.PushNotificationMessages;
        Assert.Equal(2, bed.Notifications.Scheduled.Count);
        // Checks membership of the right list, not one fixed text, so the test does not depend on
        // which message is picked.
        Assert.All(bed.Notifications.Scheduled, n => Assert.Contains(n.Title, expected));
    }
}
