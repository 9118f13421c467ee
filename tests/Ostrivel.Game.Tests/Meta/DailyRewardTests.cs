/*
 * Follows the daily coin offer from the day check to the payout. MetaFrames supplies a running
 * game with 100 coins, a fake clock and a savegame that holds the last collection time. The tests
 * move the clock, send the app to the background and back, and answer rewarded ads by putting a
 * result on the offer's entity. Frames run after each such change, before the outcome is read.
 */
using Ostrivel.Game.DailyReward;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Shop;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Meta;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ViewCollection.Name)]
public sealed class DailyRewardTests
{
    /// <summary>
    /// One minute before the midnight that precedes the fake clock's start, so a game with this
    /// value begins with an offer due.
    /// </summary>
    private static readonly DateTime Collected = new(2026, 3, 4, 23, 59, 0, DateTimeKind.Utc);

    /// <summary>
    /// The day of the year is compared, not the time passed: the same day a year later gives no
    /// offer. The last day of a leap year is day 366 and that of the next year 365, so these
    /// differ. A clock set back to another day gives an offer as well.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T23:59:00", "2026-03-05T00:01:00", true)]
    [InlineData("2026-03-05T00:01:00", "2026-03-05T23:59:00", false)]
    [InlineData("2025-03-05T12:00:00", "2026-03-05T12:00:00", false)]
    [InlineData("2025-03-05T12:00:00", "2026-03-06T00:01:00", true)]
    [InlineData("2024-12-31T12:00:00", "2025-12-31T12:00:00", true)]
    [InlineData("2026-03-06T12:00:00", "2026-03-05T12:00:00", true)]
    public void A_new_offer_comes_with_every_other_utc_day_of_the_year(string last, string now, bool offered)
    {
        Assert.Equal(offered, DailyRewardSystem.IsNewDay(DateTime.Parse(now), DateTime.Parse(last)));
    }

    [Fact]
    public void A_new_game_gets_no_offer_on_its_first_day_and_one_at_00_01_after_a_23_59_collect()
    {
        using var first = new MetaFrames();
        // The clock starts at noon, so eleven hours later it is still the day stored as last
        // collected.
        first.Time.Advance(TimeSpan.FromHours(11));
        first.PauseAndResume();
        Assert.False(first.Game.hasDailyReward);

        using var meta = new MetaFrames(lastCollectedUtc: Collected);
        Assert.True(meta.Game.hasDailyReward);
        meta.Game.dailyRewardEntity!.isCollect = true;
        meta.Run();
        Assert.False(meta.Game.hasDailyReward);
        Assert.Equal(150, meta.Game.coins.Value);
        Assert.Equal(MetaFrames.Start.UtcDateTime, meta.Savegame.DailyRewardSavegame.LastCollectedDateUtc);

        meta.Time.SetUtcNow(new DateTimeOffset(2026, 3, 5, 23, 59, 0, TimeSpan.Zero));
        meta.PauseAndResume();
        // The collection above was stored at noon of this same day; two minutes later the day has
        // changed.
        Assert.False(meta.Game.hasDailyReward);
        meta.Time.Advance(TimeSpan.FromMinutes(2));
        meta.PauseAndResume();
        Assert.Equal(50, meta.Game.dailyReward.Value);
    }

    /// <summary>
    /// A cancelled ad was still shown, so it pays like a finished one: 100 + 2 x 50 = 200.
    /// </summary>
    [Theory]
    [InlineData(RewardedResult.Success)]
    [InlineData(RewardedResult.AdCancelled)]
    public void A_shown_ad_doubles_the_offer_in_one_balance_change_with_particles(RewardedResult result)
    {
        using var meta = new MetaFrames(lastCollectedUtc: Collected);
        var screen = DailyRewardButtonView.OpenScreen(meta.Game);
        meta.Run();
        var view = meta.View<DailyRewardView>(screen);
        Assert.Equal("50", view.CoinLabel.Value);
        meta.Tap(view.RewardedButton);
        var offer = meta.Game.dailyRewardEntity!;
        Assert.Equal(AdPlacements.DailyReward, offer.adPlacement.Value);
        Assert.True(offer.isRewardedVideoPlaying);

        var particles = 0;
        meta.Game.GetGroup(GameMatcher.PlayRewardParticles).OnEntityAdded += (_, _, _, _) => particles++;
        var changes = meta.BalanceChanges;
        offer.ReplaceRewardedAdResult(result);
        meta.Run(1.0);

        Assert.Equal(200, meta.Game.coins.Value);
        // Paying the offer and its bonus separately would reach 200 too, but with two updates.
        Assert.Equal(changes + 1, meta.BalanceChanges);
        Assert.Equal(1, particles);
        Assert.False(meta.Game.hasDailyReward);
        Assert.False(screen.isOpen);
    }

    [Theory]
    [InlineData(RewardedResult.DisplayFailed)]
    [InlineData(RewardedResult.CantLoadAd)]
    [InlineData(RewardedResult.FrameworkNotInitialized)]
    public void An_ad_that_never_showed_leaves_the_offer_and_says_why(RewardedResult result)
    {
        using var meta = new MetaFrames(lastCollectedUtc: Collected);
        // The result is set without a tap or an open screen; the entity alone is enough for the
        // answer to be handled.
        meta.Game.dailyRewardEntity!.ReplaceRewardedAdResult(result);
        meta.Run();

        Assert.Equal(50, meta.Game.dailyReward.Value);
        Assert.Equal(100, meta.Game.coins.Value);
        Assert.Single(meta.Screens(AdNotPossibleView.TemplateName));
    }
}
