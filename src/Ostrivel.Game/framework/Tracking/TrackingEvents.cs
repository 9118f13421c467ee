/*
 * Holds event names as compile-time constants, which the compiler copies into the code that uses
 * them, so another assembly sees a changed value only once it is rebuilt.
 */
namespace Ostrivel.Game.Framework.Tracking;

/// <summary>The analytics event names, shared by every tracker.</summary>
public static class TrackingEvents
{
    public const string RewardedImpression = "rewarded_impression";
    public const string RewardedCantLoad = "rewarded_cant_load";
    public const string RewardedNotInitialized = "rewarded_not_initialized";
    public const string RewardedCancelled = "rewarded_cancelled";
    /// <summary>
    /// The value is shorter than the field's name, so don't derive it from the identifier.
    /// </summary>
    public const string RewardedFailedToDisplay = "rewarded_failed";
    public const string InterstitialImpression = "interstitial_impression";
    public const string Consent = "qorl_consent";
    public const string AttConsent = "qorl_att_consent";
    public const string HintWatched = "hint_watched";
    public const string LevelComplete = "level_complete";
}
