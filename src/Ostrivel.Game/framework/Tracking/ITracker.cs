/*
 * Defines the events that the debug, Firebase and Singular trackers each translate in their own
 * way. The methods return nothing, so a caller cannot tell whether an event was sent at once,
 * queued or ignored.
 */
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Receives the game's analytics events; each tracker turns an operation into its SDK's event.</summary>
public interface ITracker
{
    public void TrackRewardedCantLoad();

    public void TrackRewardedNotInitialized();

    public void TrackInterstitialImpression();

    public void TrackRewardedImpression(AdInfo adInfo);

    public void TrackRewardedCancelled(AdInfo adInfo);

    public void TrackRewardedFailedToDisplay(AdInfo adInfo);

    /// <summary>
    /// Both SDK trackers report AdInfo.Revenue as an amount in USD.
    /// </summary>
    public void TrackAdRevenuePaid(AdInfo adInfo);

    public void TrackConsent(bool consentAll);

    public void TrackAttConsent(bool attConsent);

    public void TrackHintWatched(HintData data);

    public void TrackLevelComplete(LevelTrackingData data);
}
