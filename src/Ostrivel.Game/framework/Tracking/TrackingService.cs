using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>
/// Hands every call to each of its trackers in order. A tracker that throws is reported and the next
/// one still gets the event: one broken SDK binding must neither silence the others nor break the
/// system or ad callback that tracked.
/// </summary>
public sealed class TrackingService(params ITracker[] trackers) : ITracker
{
    private readonly ITracker[] _tracker = [.. trackers];

    public IReadOnlyList<ITracker> Trackers => _tracker;

    public void TrackRewardedCantLoad() => ForEach(t => t.TrackRewardedCantLoad());

    public void TrackRewardedNotInitialized() => ForEach(t => t.TrackRewardedNotInitialized());

    public void TrackInterstitialImpression() => ForEach(t => t.TrackInterstitialImpression());

    public void TrackRewardedImpression(AdInfo adInfo) => ForEach(t => t.TrackRewardedImpression(adInfo));

    public void TrackRewardedCancelled(AdInfo adInfo) => ForEach(t => t.TrackRewardedCancelled(adInfo));

    public void TrackRewardedFailedToDisplay(AdInfo adInfo) => ForEach(t => t.TrackRewardedFailedToDisplay(adInfo));

    public void TrackAdRevenuePaid(AdInfo adInfo) => ForEach(t => t.TrackAdRevenuePaid(adInfo));

    public void TrackConsent(bool consentAll) => ForEach(t => t.TrackConsent(consentAll));

    public void TrackAttConsent(bool attConsent) => ForEach(t => t.TrackAttConsent(attConsent));

    public void TrackHintWatched(HintData data) => ForEach(t => t.TrackHintWatched(data));

    public void TrackLevelComplete(LevelTrackingData data) => ForEach(t => t.TrackLevelComplete(data));

    private void ForEach(Action<ITracker> call)
    {
        foreach (var tracker in _tracker)
        {
            try
            {
                call(tracker);
            }
            catch (Exception e)
            {
                GameLog.Error($"[Tracking]: {tracker.GetType().Name} failed, the other trackers still get the event");
                if (Logger.IsInstalled)
                {
                    Logger.LogException(e);
                }
                else
                {
                    GameLog.Error(e);
                }
            }
        }
    }
}
