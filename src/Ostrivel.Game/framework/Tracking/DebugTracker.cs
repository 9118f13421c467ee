/*
 * Turns each tracking call into one debug line: the method joins an event name with its data, and
 * the private Log puts the shared prefix in front. It keeps no state and waits for no SDK, so a
 * line is written during the call itself, even while FirebaseTracker still holds the same event
 * back.
 */
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>Writes every event to the engine's debug log.</summary>
public sealed class DebugTracker : ITracker
{
    public const string Prefix = "[Tracking]: ";

    public void TrackRewardedCantLoad() => Log(TrackingEvents.RewardedCantLoad);

    public void TrackRewardedNotInitialized() => Log(TrackingEvents.RewardedNotInitialized);

    public void TrackInterstitialImpression() => Log(TrackingEvents.InterstitialImpression);

    public void TrackRewardedImpression(AdInfo adInfo) => Log($"{TrackingEvents.RewardedImpression} - {adInfo}");

    public void TrackRewardedCancelled(AdInfo adInfo) => Log($"{TrackingEvents.RewardedCancelled} {adInfo}");

    public void TrackRewardedFailedToDisplay(AdInfo adInfo) => Log($"{TrackingEvents.RewardedFailedToDisplay} {adInfo}");

    /// <summary>
    /// The label is this method's name, not a TrackingEvents constant, so a log search by event
    /// names has to include it separately.
    /// </summary>
    public void TrackAdRevenuePaid(AdInfo adInfo) => Log($"TrackAdRevenuePaid - {adInfo}");

    public void TrackConsent(bool consentAll) => Log($"{TrackingEvents.Consent} {(consentAll ? "True" : "False")}");

    public void TrackAttConsent(bool attConsent) => Log($"{TrackingEvents.AttConsent} {(attConsent ? "True" : "False")}");

    public void TrackHintWatched(HintData data) => Log(TrackingEvents.HintWatched + data);

    public void TrackLevelComplete(LevelTrackingData data) => Log($"{TrackingEvents.LevelComplete} {data}");

    private static void Log(string line) => GameLog.Debug(Prefix + line);
}
