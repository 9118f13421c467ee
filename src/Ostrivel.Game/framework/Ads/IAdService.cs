namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// The ad service: banner, interstitial and rewarded ads. Its answers arrive on the main thread, some
/// within the call. Released when replaced.
/// </summary>
public interface IAdService : IDisposable
{
    /// <summary>Reports rewarded readiness and loads a rewarded ad when none is ready.</summary>
    public void LoadNextRewardedAd();

    /// <summary>Starts the service; the four callbacks report the SDK's and each format's readiness.</summary>
    public void Initialize(Action<bool> sdkInitialized, Action<bool> rewardedAdsReady, Action<bool> bannerAdsReady, Action<bool> interstitialAdsReady, IServiceConfig config);

    /// <summary>Shows a rewarded ad for <paramref name="placement"/>; <paramref name="receiveReward"/> gets its outcome once.</summary>
    public void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward);

    /// <summary>Shows an interstitial; <paramref name="onSuccess"/> gets whether it was shown, once.</summary>
    public void WatchInterstitialAd(Action<bool> onSuccess);

    public void ShowBanner();

    public void HideBanner();
}
