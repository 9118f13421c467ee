/*
 * Checks when the game asks for an interstitial, how long the block between them lasts and what
 * the no-ads flag switches off. No ad is played: the tests read the request flag and write the
 * results that a service would give. Start must come before GoOn, Answer or Pass, because it fills
 * and initializes the system tree, while stored state such as the savegame record is set before
 * it. Each pass counts as one second.
 */
using Ostrivel.Game.Ads;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Game.Tests.Savegames.Systems;

namespace Ostrivel.Game.Tests.Ads;

[Collection(ProcessStateCollection.Name)]
public sealed class AdRulesTests : IDisposable
{
    private readonly AdTestBed _bed = new();
    /// <summary>
    /// One second per pass, so Pass(n) moves the timers on by n seconds.
    /// </summary>
    private readonly FakeShellPlatform _platform = new() { DeltaTime = 1f };
    /// <summary>
    /// The context holds this same object, so a test can preset it before Start and read back what
    /// the systems wrote.
    /// </summary>
    private readonly AdsSavegame _record = new();
    private readonly Feature _tree = new();

    public AdRulesTests() => Contexts.game.SetAdsSavegame(_record);

    public void Dispose() => _bed.Dispose();

    private Contexts Contexts => _bed.Contexts;

    private int SkipSeconds => Contexts.game.serviceConfig.Value.InterstitialSkipDuration;

    [Theory]
    [InlineData(GameMode.Puzzle, 14, false)] // going on from index 13
    [InlineData(GameMode.Puzzle, 15, true)] // going on from index 14: the first interstitial of the sequence
    [InlineData(GameMode.Puzzle, 16, true)]
    [InlineData(GameMode.Puzzle, 20, false)] // a rate-prompt level, also after the player rated
    [InlineData(GameMode.Event, 1, true)]
    [InlineData(GameMode.Daily, 30, false)]
    public void Going_on_from_a_won_level_asks_for_an_interstitial_only_where_the_rules_allow(GameMode mode, int nextLevel, bool expected)
    {
        // Keeps the row for level 20 honest: if the configuration stops listing that level, the
        // test fails here with a clear cause.
        Assert.Contains(20, AdTestBed.RateUsConfig().RateUsLevels);
        Start();
        Unblock();

        GoOn(mode, nextLevel, won: true);

        Assert.Equal(expected, Contexts.game.isInterstitialVideoPlaying);
    }

    [Fact]
    public void A_lost_level_or_a_running_block_asks_for_nothing()
    {
        Start();
        // The same level is tried twice, first won but blocked, then unblocked but lost, so each
        // condition is checked on its own.
        GoOn(GameMode.Puzzle, 30, won: true);
        Assert.False(Contexts.game.isInterstitialVideoPlaying, "blocked from game start");

        Unblock();
        GoOn(GameMode.Puzzle, 30, won: false);
        Assert.False(Contexts.game.isInterstitialVideoPlaying);
    }

    [Fact]
    public void A_shown_interstitial_blocks_again_a_failed_one_does_not_and_every_rewarded_result_restarts_the_block()
    {
        Start();
        Unblock();
        Answer(success: false);
        Assert.False(Contexts.game.isInterstitialBlocked);

        Answer(success: true);
        Assert.True(Contexts.game.isInterstitialBlocked);

        // Lets the block run down to roughly its last ten seconds. A rewarded result, even one
        // that could not load, then sets it back to full length, and the one pass after it leaves
        // SkipSeconds - 1.
        Pass(SkipSeconds - 10);
        Contexts.game.CreateEntity().AddRewardedAdResult(RewardedResult.CantLoadAd);
        Pass(1);
        Assert.Equal(SkipSeconds - 1, Contexts.game.interstitialBlockedEntity!.timer.Value, 3);
    }

    [Fact]
    public void No_ads_leaves_only_the_block_of_game_start_and_hides_the_banner()
    {
        Contexts.game.isBannerAdsReady = true;
        Start();
        Assert.True(Contexts.game.isShowBanner);

        Contexts.game.isNoAds = true;
        Pass(1);
        Assert.False(Contexts.game.isShowBanner);
        Assert.True(_record.NoAds, "the record follows the flag");

        Pass(SkipSeconds + 1);
        Assert.False(Contexts.game.isInterstitialBlocked, "the first block still runs out");
        // A shown interstitial, a rewarded result and a won event level would each block or ask
        // again without the no-ads flag.
        Answer(success: true);
        Contexts.game.CreateEntity().AddRewardedAdResult(RewardedResult.Success);
        GoOn(GameMode.Event, 3, won: true);

        Assert.False(Contexts.game.isInterstitialBlocked);
        Assert.False(Contexts.game.isInterstitialVideoPlaying);
    }

    [Fact]
    public void A_stored_no_ads_sets_the_flag_at_game_start()
    {
        // Must be set before Start, since the flag is expected right after initialization, without
        // a pass.
        _record.NoAds = true;
        Contexts.game.isBannerAdsReady = true;
        Start();

        Assert.True(Contexts.game.isNoAds);
        Assert.False(Contexts.game.isShowBanner);
    }

    private void Start()
    {
        _tree.Add(new AdsFeature(Contexts, GameServices.ForTests(null, _platform)));
        _tree.Add(new TimerFeature(Contexts, GameServices.ForTests(null, _platform)));
        _tree.Add(new GameCleanupSystems(Contexts));
        _tree.Initialize();
        Assert.True(Contexts.game.isInterstitialBlocked, "every game starts blocked");
    }

    /// <summary>
    /// Lifts the block directly rather than waiting for its timer to run out.
    /// </summary>
    private void Unblock() => Contexts.game.isInterstitialBlocked = false;

    /// <summary>
    /// Takes the level being started, not the one just finished. The outcome is set first, so it is
    /// in place when the new level start is seen.
    /// </summary>
    private void GoOn(GameMode mode, int nextLevel, bool won)
    {
        Contexts.game.isLevelComplete = won;
        Contexts.game.ReplaceStartLevel(nextLevel, mode);
        Pass(1);
    }

    /// <summary>
    /// Leaves the state of a finished interstitial: the request is gone and the result sits on an
    /// entity of its own.
    /// </summary>
    private void Answer(bool success)
    {
        Contexts.game.isInterstitialVideoPlaying = false;
        Contexts.game.CreateEntity().AddInterstitialVideoResult(success);
        Pass(1);
    }

    /// <summary>
    /// Cleanup follows every Execute, so what it removes is gone before the next second is counted.
    /// </summary>
    private void Pass(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _tree.Execute();
            _tree.Cleanup();
        }
    }
}
