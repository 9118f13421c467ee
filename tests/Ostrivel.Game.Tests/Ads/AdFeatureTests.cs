/*
 * Runs the ad feature pass by pass and checks the results it leaves on entities, the tracked
 * events, the log and the journal. The constructor builds it over the MAX wrapper and a desktop ad
 * network; tests that need a failing network or a scripted service build a fresh feature on the
 * same contexts. A request is an entity or flag that Execute hands to the service, and the answer
 * comes later from the network's Tick and Close or from a callback the test invokes. Network time
 * moves only through Tick, and retries run only when a test calls them.
 */
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Journal;

namespace Ostrivel.Game.Tests.Ads;

[Collection(ProcessStateCollection.Name)]
public sealed class AdFeatureTests : IDisposable
{
    private readonly AdTestBed _bed = new();
    private readonly EventJournal _journal = new(null);
    /// <summary>
    /// Retries are collected here instead of being timed, so a test can read the delays and run
    /// each retry at once.
    /// </summary>
    private readonly List<(double Delay, Action Retry)> _retries = [];
    private readonly Feature _feature;
    /// <summary>
    /// Replaced by the tests that need a failing network. The wrapper factories read this field
    /// when they are called, so it has to be assigned before Build.
    /// </summary>
    private DesktopAdNetwork _network;

    public AdFeatureTests()
    {
        _network = new DesktopAdNetwork(_journal);
        _feature = Build(() => new MaxAdWrapper(_network, () => _bed.Tracker, (delay, retry) => _retries.Add((delay, retry))));
    }

    public void Dispose() => _bed.Dispose();

    private Contexts Contexts => _bed.Contexts;

    [Fact]
    public void A_rewarded_watch_with_nothing_loaded_answers_cant_load_in_the_same_pass_and_shows_nothing()
    {
        // No Tick has run yet, so no load can have finished when the request arrives. One Execute
        // must answer it and clear the playing flag.
        var requester = RequestRewarded(AdPlacements.FreeCoins);
        _feature.Execute();

        Assert.Equal(RewardedResult.CantLoadAd, requester.rewardedAdResult.Value);
        Assert.False(requester.isRewardedVideoPlaying);
        // Compares the whole list, so a second event would fail too.
        Assert.Equal([TrackingEvents.RewardedCantLoad], _bed.Tracker.Events);
        Assert.DoesNotContain(_journal.Entries, e => e.Kind == "ad_shown");
        Assert.Null(_network.Showing);
    }

    /// <summary>
    /// The first case closes after one second, before the reward is due; the second closes half a
    /// second after it.
    /// </summary>
    [Theory]
    [InlineData(1.0, RewardedResult.AdCancelled, TrackingEvents.RewardedCancelled)]
    [InlineData(DesktopAdNetwork.RewardedSeconds + 0.5, RewardedResult.Success, TrackingEvents.RewardedImpression)]
    public void Closing_a_rewarded_ad_before_the_reward_cancels_it_and_after_it_pays(double watchedSeconds, RewardedResult expected, string trackingEvent)
    {
        _feature.Execute();
        // The pass above starts the service and its load; this lets the load finish.
        _network.Tick(AdNetworkSwitches.DefaultLatencySeconds);
        Assert.True(Contexts.game.isRewardedAdsReady);

        var requester = RequestRewarded(AdPlacements.DailyReward);
        _feature.Execute();
        // Lets the network act on the request without using up any watching time.
        _network.Tick(0);
        Assert.True(requester.isRewardedVideoPlaying, "the answer waits for the ad to close");
        Assert.Contains(_journal.Entries, e => e is { Kind: "ad_shown" } && e.Fields["placement"] == AdPlacements.DailyReward);

        _network.Tick(watchedSeconds);
        _network.Close();

        Assert.Equal(expected, requester.rewardedAdResult.Value);
        Assert.False(requester.isRewardedVideoPlaying);
        Assert.Contains(trackingEvent, _bed.Tracker.Events);
        // Expected in both cases: revenue is paid for the ad being shown, not for the reward.
        Assert.Contains(_journal.Entries, e => e.Kind == "revenue_paid" && e.Fields["format"] == AdFormats.Rewarded);
    }

    [Fact]
    public void Clicks_on_the_rewarded_ad_and_on_the_banner_are_logged_until_the_service_is_disposed()
    {
        _feature.Execute();
        _network.Tick(AdNetworkSwitches.DefaultLatencySeconds);
        RequestRewarded(AdPlacements.FreeCoins);
        // The banner is switched on together with the rewarded request, so that both ads are there
        // to be clicked.
        Contexts.game.isShowBanner = true;
        _feature.Execute();
        _network.Tick(0);

        _network.ClickAd();
        _network.ClickBanner();
        var unit = AdTestBed.ServiceConfig().iOSAdUnitBanner;
        Assert.Contains(_bed.Log.Lines(Framework.Logging.GameLogLevel.Debug), l => l.StartsWith("[MAX] -[Rewarded] Ad Clicked ", StringComparison.Ordinal));
        Assert.Contains(_bed.Log.Lines(Framework.Logging.GameLogLevel.Debug), l => l.StartsWith("[MAX] -[Banner] Clicked on Banner: " + unit + " ", StringComparison.Ordinal));
        Assert.Contains(_journal.Entries, e => e is { Kind: "ad_clicked" } && e.Fields["format"] == AdFormats.Rewarded);

        _feature.TearDown();
        // Counted after TearDown, so lines written by the teardown itself do not matter. The
        // network is still clicked below, and an unchanged count shows that the handlers no longer
        // log.
        var lines = _bed.Log.Lines(Framework.Logging.GameLogLevel.Debug).Count;
        _network.ClickAd();
        _network.ClickBanner();
        Assert.Equal(lines, _bed.Log.Lines(Framework.Logging.GameLogLevel.Debug).Count);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_display_is_a_failure_not_a_cancel_and_the_ad_reloads()
    {
        _network = new DesktopAdNetwork(_journal, new AdNetworkSwitches(AdNetworkMode.DisplayFail));
        // The retry callback does nothing, so the reload checked at the end cannot come from a
        // scheduled retry; it has to follow from the failed display.
        var feature = Build(() => new MaxAdWrapper(_network, () => _bed.Tracker, (_, _) => { }), fresh: true);
        feature.Execute();
        _network.Tick(AdNetworkSwitches.DefaultLatencySeconds);

        var requester = RequestRewarded(AdPlacements.FreeCoins);
        feature.Execute();
        _network.Tick(0);

        // The shop and the daily reward pay for a cancel, so an ad that never showed must not come back as one.
        Assert.Equal(RewardedResult.DisplayFailed, requester.rewardedAdResult.Value);
        Assert.Equal([TrackingEvents.RewardedFailedToDisplay], _bed.Tracker.Events);
        _network.Tick(AdNetworkSwitches.DefaultLatencySeconds);
        Assert.True(_network.IsRewardedReady(AdTestBed.ServiceConfig().iOSAdUnitRewarded), "a failed display loads the next ad");
    }

    [Fact]
    public void Failed_loads_are_retried_after_4_8_16_then_30_seconds()
    {
        _network = new DesktopAdNetwork(_journal, new AdNetworkSwitches(AdNetworkMode.LoadFail, 0));
        // Uses the rewarded wrapper alone, without a feature or a pass, because only its loading
        // and retrying matter here.
        var rewarded = new MaxRewardedAdWrapper(_network, () => _bed.Tracker, (delay, retry) => _retries.Add((delay, retry)));
        var ready = new List<bool>();
        rewarded.Initialize(ready.Add, AdTestBed.ServiceConfig());

        for (var attempt = 0; attempt < 6; attempt++)
        {
            _network.Tick(0);
            // Runs the newest retry, which starts the next load; the next Tick makes that one fail
            // as well. The sixth retry is started but not ticked, which leaves exactly six delays.
            _retries[^1].Retry();
        }

        // The first delay is 4 and not 2, so the attempt count has already gone up to 1 when the
        // delay is worked out.
        Assert.Equal([4.0, 8.0, 16.0, 30.0, 30.0, 30.0], _retries.Select(r => r.Delay));
        Assert.DoesNotContain(true, ready);
        Assert.Equal(6, rewarded.RetryAttempts);
    }

    /// <summary>
    /// The delay is 2 to the power of attempt + 1: attempt 3 gives 16, and attempt 4 would give 32
    /// but is cut to 30. The largest int checks that a huge count still ends at the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 4f)]
    [InlineData(3, 16f)]
    [InlineData(4, 30f)]
    [InlineData(int.MaxValue, 30f)]
    public void The_retry_delay_doubles_up_to_its_cap(int attempt, float seconds) => Assert.Equal(seconds, MaxHelper.GetTimeToNextTry(attempt));

    [Fact]
    public void A_replaced_service_is_disposed_before_the_new_one_starts_and_the_flags_follow_the_new_one()
    {
        // Both services write into this one list, which makes the order of calls between them
        // visible.
        var calls = new List<string>();
        var first = new ScriptedAdService("first", calls);
        var second = new ScriptedAdService("second", calls);
        var feature = Build(() => first, fresh: true);
        feature.Execute();
        first.SdkInitialized!(true);
        // Sets the readiness flag through the first service, so that the false from the second one
        // below has something to overturn.
        first.RewardedReady!(true);
        Assert.True(Contexts.app.isAdFeatureInitialized);

        Contexts.service.ReplaceAdService(second);
        feature.Execute();
        second.RewardedReady!(false);

        Assert.Equal(["first initialize", "first dispose", "second initialize"], calls);
        Assert.False(Contexts.game.isRewardedAdsReady);
        feature.TearDown();
        Assert.Equal("second dispose", calls[^1]);
    }

    [Fact]
    public void A_second_interstitial_answer_is_dropped_instead_of_adding_a_second_result()
    {
        var service = new ScriptedAdService();
        var feature = Build(() => service, fresh: true);
        Contexts.game.isInterstitialVideoPlaying = true;
        // Taken before the answer, because the answer clears the flag through which the context
        // finds this entity.
        var requester = Contexts.game.interstitialVideoPlayingEntity!;
        feature.Execute();

        service.PendingInterstitial!(true);
        service.PendingInterstitial!(false);

        Assert.True(requester.interstitialVideoResult.Success);
        Assert.False(requester.isInterstitialVideoPlaying);
        // The pass after both answers tracks exactly one impression, so the late false neither
        // changed the result nor added one.
        Assert.Equal([TrackingEvents.InterstitialImpression], RunPass(feature));
    }

    [Fact]
    public void Answers_for_requesters_that_are_gone_change_nothing()
    {
        var service = new ScriptedAdService();
        var feature = Build(() => service, fresh: true);
        var rewarded = RequestRewarded(AdPlacements.DailyReward);
        feature.Execute();
        // The service still holds the callback for this entity, so its answer will arrive after
        // the entity is gone.
        rewarded.Destroy();
        Contexts.game.isInterstitialVideoPlaying = true;
        feature.Execute();
        Contexts.game.interstitialVideoPlayingEntity!.Destroy();
        // Created after both requesters were destroyed, so it stands for an entity that takes
        // their place; a late answer must not land on it.
        var reused = Contexts.game.CreateEntity();

        service.PendingReward!(RewardedResult.Success);
        service.PendingInterstitial!(true);

        Assert.False(reused.hasRewardedAdResult);
        Assert.False(reused.hasInterstitialVideoResult);
        // One warning for each of the two dropped answers.
        Assert.Equal(2, _bed.Log.Lines(Framework.Logging.GameLogLevel.Warning).Count);
    }

    [Fact]
    public void The_banner_follows_its_flag_and_the_rewarded_state_follows_connection_and_readiness()
    {
        var service = new ScriptedAdService();
        var feature = Build(() => service, fresh: true);
        feature.Execute();
        // A missing connection outranks missing readiness; only once connected does the state tell
        // whether an ad is ready.
        Assert.Equal(RewardedAdState.NoInternet, Contexts.game.rewardedAdState.Value);

        Contexts.game.isConnectedToInternet = true;
        feature.Execute();
        Assert.Equal(RewardedAdState.NoAdReady, Contexts.game.rewardedAdState.Value);
        service.RewardedReady!(true);
        Contexts.game.isShowBanner = true;
        feature.Execute();
        Assert.Equal(RewardedAdState.Ready, Contexts.game.rewardedAdState.Value);
        Contexts.game.isShowBanner = false;
        feature.Execute();

        // Show and hide each appear once, for the pass after the flag changed. The service has not
        // reported a ready banner, so showing does not wait for that.
        Assert.Equal(["scripted initialize", "scripted show banner", "scripted hide banner"], service.Calls);
    }

    /// <summary>
    /// Clears the events of earlier passes first, so the result holds this pass alone. It is the
    /// tracker's own list and not a copy, so the next call empties it.
    /// </summary>
    private List<string> RunPass(Feature feature)
    {
        _bed.Tracker.Events.Clear();
        feature.Execute();
        return _bed.Tracker.Events;
    }

    /// <summary>
    /// Sets the placement before the flag, so the entity is complete by the time it counts as a
    /// request. The caller keeps the entity to read the result once the flag is cleared.
    /// </summary>
    private GameEntity RequestRewarded(string placement)
    {
        var entity = Contexts.game.CreateEntity();
        entity.AddAdPlacement(placement);
        entity.isRewardedVideoPlaying = true;
        return entity;
    }

    /// <summary>
    /// With fresh set, the constructor's feature is torn down and its service removed first;
    /// otherwise two features would work on the same contexts. Only Initialize runs here, so the
    /// caller decides when the first pass happens.
    /// </summary>
    private Feature Build(Func<IAdService> ads, bool fresh = false)
    {
        if (fresh && Contexts.service.hasAdService)
        {
            _feature.TearDown();
            Contexts.service.RemoveAdService();
        }

        var feature = new Feature();
        feature.Add(new AdFeature(Contexts, GameServices.ForTests(ads: ads)));
        feature.Initialize();
        return feature;
    }
}
