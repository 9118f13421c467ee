using Ostrivel.Game.Services;
using Ostrivel.Services.Ads;
using Ostrivel.Services.Analytics;

namespace Ostrivel.Game.Framework.Tracking;

/// <summary>
/// Sends events to the analytics SDK once it has started: until the App flag <c>FirebaseInit</c> is set,
/// each event waits on the main-thread dispatcher and is looked at again every time it drains. Nothing
/// is dropped; an early event may arrive after later ones.
/// </summary>
public sealed class FirebaseTracker(AppContext context, Dispatcher dispatcher, AnalyticsSdk analytics) : ITracker
{
    public const string AdImpression = "ad_impression";
    private const string Platform = "AppLovin";

    private readonly AppContext _context = context;

    public void TrackRewardedCantLoad() => Log(TrackingEvents.RewardedCantLoad);

    public void TrackRewardedNotInitialized() => Log(TrackingEvents.RewardedNotInitialized);

    public void TrackInterstitialImpression() => Log(TrackingEvents.InterstitialImpression);

    public void TrackRewardedImpression(AdInfo adInfo) => Log(TrackingEvents.RewardedImpression, AdParameters(adInfo));

    public void TrackRewardedCancelled(AdInfo adInfo) => Log(TrackingEvents.RewardedCancelled, AdParameters(adInfo));

    public void TrackRewardedFailedToDisplay(AdInfo adInfo) => Log(TrackingEvents.RewardedFailedToDisplay, AdParameters(adInfo));

    public void TrackAdRevenuePaid(AdInfo adInfo) =>
        Log(AdImpression, [.. AdParameters(adInfo), Param("value", adInfo.Revenue), Param("currency", "USD")]);

    public void TrackConsent(bool consentAll) => Log(TrackingEvents.Consent, Param("consent_all", consentAll ? 1 : 0));

    public void TrackAttConsent(bool attConsent) => Log(TrackingEvents.AttConsent, Param("att_consent", attConsent ? 1 : 0));

    public void TrackHintWatched(HintData data) =>
        Log(TrackingEvents.HintWatched, Param("Level", data.Level), Param("HintLevel", data.HintLevel), Param("Mode", data.Mode.ToString()));

    public void TrackLevelComplete(LevelTrackingData data) => Log(TrackingEvents.LevelComplete, Param("Level", data.Level));

    public void Log(string name, float value) => Log(name, Param("value", (double)value));

    public void Log(string name, double value) => Log(name, Param("value", value));

    public void Log(string name, string value) => Log(name, Param("value", value));

    /// <summary>Runs <paramref name="action"/> now when the analytics SDK has started, else re-checks on every drain of the dispatcher.</summary>
    public void RunOrSchedule(Action action)
    {
        if (_context.isFirebaseInit)
        {
            action();
        }
        else
        {
            dispatcher.Enqueue(() => RunOrSchedule(action));
        }
    }

    private void Log(string name, params KeyValuePair<string, object>[] parameters) => RunOrSchedule(() => analytics.LogEvent(name, parameters));

    private static KeyValuePair<string, object>[] AdParameters(AdInfo ad) =>
    [
        Param("ad_platform", Platform),
        Param("ad_source", ad.NetworkName),
        Param("ad_unit_name", ad.AdUnitId),
        Param("ad_format", ad.AdFormat),
        Param("ad_placement", ad.Placement),
        Param("ad_creative_id", ad.CreativeId),
    ];

    private static KeyValuePair<string, object> Param(string key, object value) => new(key, value);
}
