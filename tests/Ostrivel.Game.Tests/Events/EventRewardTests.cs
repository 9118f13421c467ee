/*
 * Follows the event reward from won levels to a single payout, across restarts and past the end of
 * the event. Levels count from 0, and the highest one won, held by the running event and in the
 * savegame, decides when the pack is complete. A restart is acted out by disposing one EventBed
 * and handing its savegame to the next, so only saved state and the clock carry over. Screens
 * lists closed screens too, OpenScreens just the open ones, and the checks depend on which is
 * used.
 */
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Tests.Events.Support;

namespace Ostrivel.Game.Tests.Events;

[Collection(ProcessStateCollection.Name)]
public sealed class EventRewardTests
{
    private static readonly DateTimeOffset Friday = new(2027, 1, 8, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Out_of_order_wins_keep_the_highest_level()
    {
        using var bed = new EventBed(Friday);

        bed.Win(0);
        bed.Win(2);
        bed.Win(1);

        Assert.Equal(2, bed.Running!.highestCompletedEventLevel.Value);
        Assert.Equal(2, bed.Savegame.EventSavegame!.HighestCompletedLevel);
        // Highest level 2 reads as 3 of 15 because levels count from 0.
        Assert.Equal("3/15", EventPanelView.ProgressText(bed.Game, bed.Levels.EventLevelCount));
    }

    [Fact]
    public void Completing_the_pack_pays_once_and_a_restart_that_week_starts_nothing()
    {
        var bed = new EventBed(Friday);
        for (var level = 0; level < bed.Levels.EventLevelCount; level++)
        {
            bed.Win(level);
        }

        // The first argument is the allowed superset, so both screens must be open, while others
        // may be open beside them.
        Assert.Subset(bed.OpenScreens.ToHashSet(), new HashSet<string> { EventScreens.EndView, EventScreens.RewardView });
        var reward = bed.Game.eventRewardReadyEntity!;
        // The collect flag is raised twice before a frame runs, as a double tap would do, and must
        // still lead to one payout.
        reward.isCollect = true;
        reward.isCollect = false;
        reward.isCollect = true;
        bed.Frame();

        var paid = Assert.Single(bed.Game.GetEntities(), e => e.hasCoinReward);
        Assert.Equal(bed.Game.eventConfig.Value.RewardedCoins, paid.coinReward.Value);
        Assert.True(bed.Savegame.EventSavegame!.CollectedReward);
        Assert.Null(bed.Running);
        // Disposed by hand before the next bed is built: each bed remembers the static log sink it
        // finds and puts that one back, so overlapping beds would restore in the wrong order.
        bed.Dispose();

        using var again = new EventBed(Friday.AddHours(5), savegame: bed.Savegame);

        Assert.Null(again.Running);
        Assert.Contains("Event already completed", again.Log.Lines(GameLogLevel.Debug));
        Assert.DoesNotContain(EventScreens.RewardView, again.Screens);
    }

    [Fact]
    public void The_reward_follows_the_pack_length_of_the_games_level_store()
    {
        var levels = TestLevelStore.Shipped();
        // Only the count is cut from 15 to 3. Level 2 then becomes the last one, which shows that
        // the reward follows this store.
        levels.EventLevelConfig.EventLevelCount = 3;
        using var bed = new EventBed(Friday, levels: levels);

        bed.Win(0);
        bed.Win(1);
        Assert.DoesNotContain(EventScreens.RewardView, bed.OpenScreens);
        bed.Win(2);

        Assert.Contains(EventScreens.RewardView, bed.OpenScreens);
        Assert.Equal("3/3", EventPanelView.ProgressText(bed.Game, levels.EventLevelCount));
    }

    [Fact]
    public void An_unclaimed_reward_is_offered_at_start_up_even_after_the_event()
    {
        var bed = new EventBed(Friday);
        // Marks the last level straight in the savegame, leaving a finished pack whose reward was
        // never collected.
        bed.Savegame.EventSavegame!.HighestCompletedLevel = bed.Levels.EventLevelCount - 1;
        bed.Dispose();

        // Three days after Friday noon is Monday noon, twelve hours after the event ended.
        using var monday = new EventBed(Friday.AddDays(3), savegame: bed.Savegame);

        Assert.Null(monday.Running);
        Assert.Contains(EventScreens.RewardView, monday.OpenScreens);
    }

    [Fact]
    public void A_run_out_after_the_reward_reopens_the_one_end_screen()
    {
        using var bed = new EventBed(new DateTimeOffset(2027, 1, 10, 23, 0, 0, TimeSpan.Zero));
        EventCheats.FinishEvent(bed.Game, bed.Levels);
        bed.Frame();
        bed.Win(bed.Levels.EventLevelCount - 1);
        // Closing keeps the entity alive, so the later end of the event finds a closed screen to
        // reopen.
        bed.Game.eventEndScreenEntity!.isOpen = false;

        // Removing the timer acts out the end of the event, without moving the clock the last hour
        // to Monday.
        bed.Running!.RemoveTimer();
        bed.Frame();

        // Counts closed screens as well, so a second end screen would fail here even if one of
        // them were shut.
        Assert.Single(bed.Screens, s => s == EventScreens.EndView);
        Assert.True(bed.Game.eventEndScreenEntity!.isOpen);
        Assert.Null(bed.Running);
    }

    [Fact]
    public void Finishing_by_the_debug_option_marks_the_last_level_of_the_pack()
    {
        using var bed = new EventBed(Friday);

        EventCheats.FinishEvent(bed.Game, bed.Levels);

        Assert.Equal(bed.Levels.EventLevelCount - 1, bed.Running!.highestCompletedEventLevel.Value);
    }

    /// <summary>
    /// The step between 13 and 14 comes from the shipped event configuration, so a new unlock level
    /// there moves these rows.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_event_unlocks_when_puzzle_progress_reaches_the_unlock_level(int highestPuzzle, bool unlocked)
    {
        using var bed = new EventBed(Friday);
        // Only two puzzles are completed in either row, so the highest one must count, not how
        // many there are.
        bed.Game.ReplaceCompletedPuzzles([0, highestPuzzle]);

        bed.Game.ReplaceStartLevel(0, GameMode.Puzzle);
        bed.Frame();

        Assert.Equal(unlocked, bed.Game.isEventFeatureUnlocked);
        Assert.Equal(unlocked, EventButtonView.IsShown(bed.Game));
        bed.Game.ReplaceGameMode(GameMode.Daily);
        Assert.False(EventButtonView.IsShown(bed.Game));
    }
}
