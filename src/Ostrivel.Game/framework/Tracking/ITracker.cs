using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Receives the game's analytics events; each tracker turns an operation into its SDK's event.</summary>
public interface ITracker
{
    void TrackRewardedCantLoad();

    void TrackRewardedNotInitialized();

    void TrackInterstitialImpression();

    void TrackRewardedImpression(AdInfo adInfo);

    void TrackRewardedCancelled(AdInfo adInfo);

    void TrackRewardedFailedToDisplay(AdInfo adInfo);

    void TrackAdRevenuePaid(AdInfo adInfo);

    void TrackConsent(bool consentAll);

    void TrackAttConsent(bool attConsent);

    void TrackHintWatched(HintData data);

    void TrackLevelComplete(LevelTrackingData data);
}
