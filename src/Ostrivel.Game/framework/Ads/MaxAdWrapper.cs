using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// The ad service of every build: rewarded, interstitial and banner ads on the ad network through one
/// sub-wrapper each. Banner and interstitial readiness are reported once at initialisation; rewarded
/// readiness follows the network's loads.
/// </summary>
public sealed class MaxAdWrapper : IAdService
{
    private readonly MaxRewardedAdWrapper _rewardedWrapper;
    private readonly MaxInterstitialAdWrapper _interstitialWrapper;
    private readonly MaxBannerAdWrapper _bannerWrapper;
    private string _sdkKey = "";

    /// <summary>
    /// A service on <paramref name="network"/>; <paramref name="delayedCall"/> runs an action after a
    /// number of real seconds (the load retries).
    /// </summary>
    public MaxAdWrapper(DesktopAdNetwork network, Func<ITracker?> tracker, Action<double, Action> delayedCall)
    {
        _rewardedWrapper = new MaxRewardedAdWrapper(network, tracker, delayedCall);
        _interstitialWrapper = new MaxInterstitialAdWrapper(network, delayedCall);
        _bannerWrapper = new MaxBannerAdWrapper(network);
    }

    /// <summary>Whether a key was configured; the key itself is never handed out.</summary>
    public bool HasSdkKey => _sdkKey.Length > 0;

    public MaxRewardedAdWrapper Rewarded => _rewardedWrapper;

    public void Initialize(Action<bool> sdkInitialized, Action<bool> rewardedAdsReady, Action<bool> bannerAdsReady, Action<bool> interstitialAdsReady, IServiceConfig config)
    {
        _sdkKey = config.MaxSDKKey ?? "";
        _rewardedWrapper.Initialize(rewardedAdsReady, config);
        _interstitialWrapper.Initialize(config);
        _bannerWrapper.Initialize(config);
        bannerAdsReady(true);
        interstitialAdsReady(true);
        sdkInitialized(true);
    }

    public void LoadNextRewardedAd() => _rewardedWrapper.LoadNextRewardedAd();

    public void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward) => _rewardedWrapper.WatchRewardedAd(placement, receiveReward);

    public void WatchInterstitialAd(Action<bool> onSuccess) => _interstitialWrapper.WatchInterstitial(onSuccess);

    public void ShowBanner() => _bannerWrapper.ShowBanner();

    public void HideBanner() => _bannerWrapper.HideBanner();

    public void Dispose()
    {
        _rewardedWrapper.Dispose();
        _interstitialWrapper.Dispose();
        _bannerWrapper.Dispose();
    }

    public override string ToString() => $"{nameof(MaxAdWrapper)} (key {(HasSdkKey ? "set" : "not set")})";
}
