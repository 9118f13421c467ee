/*
 * Stands in for the tracking service and keeps the calls in one list in the order they came, so a
 * test can compare a whole sequence.
 */
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Tests.Ads.Support;

/// <summary>A tracker that writes each call as its event name (and argument) into <see cref="Events"/>.</summary>
public sealed class RecordingTracker : ITracker
{
    /// <summary>
    /// Handed out as the live list, so a test may clear it between passes.
    /// </summary>
    public List<string> Events { get; } = [];

    public void TrackRewardedCantLoad() => Events.Add(TrackingEvents.RewardedCantLoad);

    public void TrackRewardedNotInitialized() => Events.Add(TrackingEvents.RewardedNotInitialized);

    public void TrackInterstitialImpression() => Events.Add(TrackingEvents.InterstitialImpression);

    /// <summary>
    /// The ad info is left out, so tests can compare with the bare event name.
    /// </summary>
    public void TrackRewardedImpression(AdInfo adInfo) => Events.Add(TrackingEvents.RewardedImpression);

    public void TrackRewardedCancelled(AdInfo adInfo) => Events.Add(TrackingEvents.RewardedCancelled);

    public void TrackRewardedFailedToDisplay(AdInfo adInfo) => Events.Add(TrackingEvents.RewardedFailedToDisplay);

    public void TrackAdRevenuePaid(AdInfo adInfo) => Events.Add("revenue " + adInfo.AdFormat);

    /// <summary>
    /// The bool is written as text, so an accepted consent ends in "True".
    /// </summary>
    public void TrackConsent(bool consentAll) => Events.Add($"{TrackingEvents.Consent} {consentAll}");

    public void TrackAttConsent(bool attConsent) => Events.Add($"{TrackingEvents.AttConsent} {attConsent}");

    public void TrackHintWatched(HintData data) => Events.Add($"{TrackingEvents.HintWatched} {data}");

    public void TrackLevelComplete(LevelTrackingData data) => Events.Add($"{TrackingEvents.LevelComplete} {data}");
}
