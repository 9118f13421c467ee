/*
 * Forwards each event to the attribution SDK within the call, without the dispatcher queue that
 * FirebaseTracker uses. Ad events carry the text pairs built by AdMap, consent and level events
 * carry one key with a number, and paid revenue goes out as a typed record. Starting the SDK and
 * limiting its data sharing happen in SingularInitSystem, not here.
 */
using Ostrivel.Services.Ads;
using Ostrivel.Services.Attribution;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Sends events straight to the attribution SDK; hint steps are not its business.</summary>
public sealed class SingularTracker(AttributionSdk attribution) : ITracker
{
    private const string Platform = "AppLovin";

    public void TrackRewardedCantLoad() => attribution.Event(TrackingEvents.RewardedCantLoad);

    public void TrackRewardedNotInitialized() => attribution.Event(TrackingEvents.RewardedNotInitialized);

    public void TrackInterstitialImpression() => attribution.Event(TrackingEvents.InterstitialImpression);

    public void TrackRewardedImpression(AdInfo adInfo) => attribution.Event(TrackingEvents.RewardedImpression, AdMap(adInfo));

    public void TrackRewardedCancelled(AdInfo adInfo) => attribution.Event(TrackingEvents.RewardedCancelled, AdMap(adInfo));

    public void TrackRewardedFailedToDisplay(AdInfo adInfo) => attribution.Event(TrackingEvents.RewardedFailedToDisplay, AdMap(adInfo));

    /// <summary>
    /// Revenue takes the SDK's separate AdRevenue call instead of Event with AdMap, so a field
    /// added to AdMap does not reach it; the creative id, for example, is only in the map.
    /// </summary>
    public void TrackAdRevenuePaid(AdInfo adInfo) => attribution.AdRevenue(new AdRevenueRecord(Platform, "USD", adInfo.Revenue)
    {
        AdUnitId = adInfo.AdUnitId,
        AdType = adInfo.AdFormat,
        NetworkName = adInfo.NetworkName,
        AdPlacementName = adInfo.Placement,
    });

    public void TrackConsent(bool consentAll) => attribution.Event(TrackingEvents.Consent, "consent_all", consentAll ? 1 : 0);

    public void TrackAttConsent(bool attConsent) => attribution.Event(TrackingEvents.AttConsent, "att_consent", attConsent ? 1 : 0);

    /// <summary>
    /// The interface demands this method; the empty body means a watched hint is reported only by
    /// other trackers.
    /// </summary>
    public void TrackHintWatched(HintData data)
    {
    }

    public void TrackLevelComplete(LevelTrackingData data) => attribution.Event(TrackingEvents.LevelComplete, "Level", data.Level);

    /// <summary>
    /// The keys differ from FirebaseTracker's: NetworkName is ad_mediation_platform here but
    /// ad_source there, so the two lists cannot be swapped or merged.
    /// </summary>
    private static KeyValuePair<string, string>[] AdMap(AdInfo ad) =>
    [
        new("ad_platform", Platform),
        new("ad_mediation_platform", ad.NetworkName),
        new("ad_unit_id", ad.AdUnitId),
        new("ad_type", ad.AdFormat),
        new("ad_placement_name", ad.Placement),
        new("ad_creative_id", ad.CreativeId),
    ];
}
