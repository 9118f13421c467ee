/*
 * Sends game events through TrackingService and checks what arrives in the debug log, the
 * analytics SDK and the attribution SDK, and with which parameters. The shared service holds one
 * tracker for each of the three. Analytics events are held back in the dispatcher until
 * isFirebaseInit is set, so tests either set that flag first or drain the queue by hand. The last
 * two tests leave this service aside: one builds its own with a failing tracker, the other runs
 * the consent systems and reads the test bed's tracker.
 */
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Ads.Support;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Attribution;
using Ostrivel.Services.Journal;

namespace Ostrivel.Game.Tests.Tracking;

/// <summary>
/// The collection keeps these tests from running in parallel with others that use the same static
/// log.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class TrackingTests : IDisposable
{
    private readonly AdTestBed _bed = new();
    private readonly Dispatcher _dispatcher = new();
    private readonly EventJournal _journal = new(null);
    private readonly AnalyticsSdk _analytics;
    private readonly AttributionSdk _attribution;
    private readonly TrackingService _tracking;

    public TrackingTests()
    {
        _analytics = new AnalyticsSdk(_journal);
        _attribution = new AttributionSdk(_journal);
        _tracking = new TrackingService(new DebugTracker(), new FirebaseTracker(_bed.Contexts.app, _dispatcher, _analytics), new SingularTracker(_attribution));
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_early_event_reaches_the_debug_log_and_attribution_at_once_and_analytics_once_it_has_started()
    {
        _tracking.TrackLevelComplete(new LevelTrackingData(3));

        Assert.Contains("[Tracking]: level_complete Level: 3", _bed.Log.Lines(GameLogLevel.Debug));
        var sent = Assert.Single(_attribution.Events);
        // The cast makes the tuple types match, since the parameter value is declared as object.
        Assert.Equal(("level_complete", "Level", (object)3), (sent.Name, sent.Parameters[0].Key, sent.Parameters[0].Value));
        _dispatcher.RunQueuedActions();
        // The second drain shows that the event is still waiting after a first one has already
        // passed it by.
        _dispatcher.RunQueuedActions();
        Assert.Empty(_analytics.Events);

        _bed.Contexts.app.isFirebaseInit = true;
        _dispatcher.RunQueuedActions();
        var analytics = Assert.Single(_analytics.Events);
        Assert.Equal([new("Level", 3)], analytics.Parameters);
        // An empty queue proves that the event stopped waiting once it was sent.
        Assert.Equal(0, _dispatcher.Count);
    }

    [Fact]
    public void A_daily_hint_is_sent_to_analytics_with_its_mode_and_not_to_attribution()
    {
        // With the flag set beforehand the event is sent during the call, so no drain is needed.
        _bed.Contexts.app.isFirebaseInit = true;
        _tracking.TrackHintWatched(new HintData(4, 2, GameMode.Daily));

        var sent = Assert.Single(_analytics.Events);
        Assert.Equal("hint_watched", sent.Name);
        // The level goes out one higher than given, 4 becoming 5, while the hint level 2 stays as
        // it is. LevelTrackingData(3) in the test above is sent unchanged.
        Assert.Equal<KeyValuePair<string, object>>([new("Level", 5), new("HintLevel", 2), new("Mode", "Daily")], sent.Parameters);
        Assert.Empty(_attribution.Events);
        Assert.Contains("[Tracking]: hint_watchedLevel: 5 - HintLevel: 2 - Mode: Daily", _bed.Log.Lines(GameLogLevel.Debug));
    }

    [Fact]
    public void A_failed_display_and_a_paid_impression_reach_both_sdks_with_their_ad_parameters()
    {
        _bed.Contexts.app.isFirebaseInit = true;
        var ad = new AdInfo("Net", "unit-1", AdFormats.Rewarded, "free_coins", "creative-9", 0.02);
        _tracking.TrackRewardedFailedToDisplay(ad);
        _tracking.TrackAdRevenuePaid(ad);

        // The events stand in the order of the calls, so index 1 below is the paid impression.
        Assert.Equal(["rewarded_failed", "ad_impression"], _analytics.Events.Select(e => e.Name));
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "ad_placement", "ad_creative_id", "value", "currency"],
            _analytics.Events[1].Parameters.Select(p => p.Key));
        // Index 6 is 'value' in the key list above.
        Assert.Equal(0.02, _analytics.Events[1].Parameters[6].Value);
        // Attribution gets the failure as an event but the payment as a revenue record, so one
        // event is all it holds.
        Assert.Equal("rewarded_failed", Assert.Single(_attribution.Events).Name);
        // The placement key differs between the SDKs: 'ad_placement_name' here, 'ad_placement' in
        // analytics.
        Assert.Equal("free_coins", _attribution.Events[0].Parameters.Single(p => p.Key == "ad_placement_name").Value);
        Assert.Equal(new AdRevenueRecord("AppLovin", "USD", 0.02) { AdUnitId = "unit-1", AdType = AdFormats.Rewarded, NetworkName = "Net", AdPlacementName = "free_coins" }, Assert.Single(_attribution.Revenues));
    }

    [Fact]
    public void A_tracker_that_throws_is_reported_and_the_next_tracker_still_gets_the_event()
    {
        var after = new RecordingTracker();
        // The failing tracker comes first, so the second is reached only if the service catches
        // the exception for each tracker separately.
        var tracking = new TrackingService(new ThrowingTracker(), after);

        tracking.TrackRewardedCantLoad();

        Assert.Equal([TrackingEvents.RewardedCantLoad], after.Events);
        Assert.Contains(_bed.Log.Reports, r => r.Contains(ThrowingTracker.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// A bare LINQ All returns true for an empty sequence, so the first row fails if the count is
    /// not checked as well.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false)] // nobody was asked: not "all consented"
    [InlineData(new[] { true, true }, true)]
    [InlineData(new[] { true, false }, false)]
    public void Consent_all_is_reported_only_when_there_are_consents_and_all_are_given(bool[] consents, bool expected)
    {
        var contexts = _bed.Contexts;
        // The names are invented, which shows that the result depends on the answers and not on
        // which services gave them.
        contexts.app.SetConsentData(new ConsentData(consents.Select((c, i) => new KeyValuePair<string, bool>($"service {i}", c))));
        // No answer to this question is stored, so AttConsentTrackingSystem must send nothing.
        contexts.app.SetAttConsent(null);

        new ConsentTrackingSystem(contexts).Initialize();
        new AttConsentTrackingSystem(contexts).Initialize();

        // Comparing the whole list proves that just one event was sent. The bool is formatted by
        // .NET, so the text ends in 'True' or 'False'.
        Assert.Equal([$"qorl_consent {expected}"], _bed.Tracker.Events);
    }

    /// <summary>
    /// Only TrackRewardedCantLoad throws with Message. A call to another method would throw an
    /// exception without that text, and the check on the reports would fail.
    /// </summary>
    private sealed class ThrowingTracker : ITracker
    {
        public const string Message = "analytics binding broke";

        public void TrackRewardedCantLoad() => throw new InvalidOperationException(Message);

        public void TrackRewardedNotInitialized() => throw new NotSupportedException();

        public void TrackInterstitialImpression() => throw new NotSupportedException();

        public void TrackRewardedImpression(AdInfo adInfo) => throw new NotSupportedException();

        public void TrackRewardedCancelled(AdInfo adInfo) => throw new NotSupportedException();

        public void TrackRewardedFailedToDisplay(AdInfo adInfo) => throw new NotSupportedException();

        public void TrackAdRevenuePaid(AdInfo adInfo) => throw new NotSupportedException();

        public void TrackConsent(bool consentAll) => throw new NotSupportedException();

        public void TrackAttConsent(bool attConsent) => throw new NotSupportedException();

        public void TrackHintWatched(HintData data) => throw new NotSupportedException();

        public void TrackLevelComplete(LevelTrackingData data) => throw new NotSupportedException();
    }
}
