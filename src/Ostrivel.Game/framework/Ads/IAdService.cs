namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// The ad service: banner, interstitial and rewarded ads. Its answers arrive on the main thread, some
/// within the call. Released when replaced.
/// </summary>
public interface IAdService : IDisposable
{
    /// <summary>Reports rewarded readiness and loads a rewarded ad when none is ready.</summary>
    void LoadNextRewardedAd();

    /// <summary>Starts the service; the four callbacks report the SDK's and each format's readiness.</summary>
    void Initialize(Action<bool> sdkInitialized, Action<bool> rewardedAdsReady, Action<bool> bannerAdsReady, Action<bool> interstitialAdsReady, IServiceConfig config);

    /// <summary>Shows a rewarded ad for <paramref name="placement"/>; <paramref name="receiveReward"/> gets its outcome once.</summary>
    void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward);

    /// <summary>Shows an interstitial; <paramref name="onSuccess"/> gets whether it was shown, once.</summary>
    void WatchInterstitialAd(Action<bool> onSuccess);

    void ShowBanner();

    void HideBanner();
}
