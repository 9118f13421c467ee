/*
 * Lets a test play the ad service: calls are logged under the service's name, and the stored
 * callbacks are answered by the test itself.
 */
using Ostrivel.Game.Framework.Ads;

namespace Ostrivel.Game.Tests.Ads.Support;

/// <summary>An ad service that keeps every callback it is given, so the test answers when and as often as it likes.</summary>
public sealed class ScriptedAdService(string name = "scripted", List<string>? calls = null) : IAdService
{
    /// <summary>
    /// Uses the list passed in, if there is one, so that two services can share it and show their
    /// order.
    /// </summary>
    public List<string> Calls { get; } = calls ?? [];

    public Action<bool>? SdkInitialized { get; private set; }

    public Action<bool>? RewardedReady { get; private set; }

    public Action<bool>? BannerReady { get; private set; }

    /// <summary>
    /// Stays set after it is invoked, so a test can answer twice; a newer request replaces it.
    /// </summary>
    public Action<RewardedResult>? PendingReward { get; private set; }

    public Action<bool>? PendingInterstitial { get; private set; }

    public string? LastPlacement { get; private set; }

    public void LoadNextRewardedAd() => Calls.Add(name + " load");

    public void Initialize(Action<bool> sdkInitialized, Action<bool> rewardedAdsReady, Action<bool> bannerAdsReady, Action<bool> interstitialAdsReady, IServiceConfig config)
    {
        Calls.Add(name + " initialize");
        SdkInitialized = sdkInitialized;
        RewardedReady = rewardedAdsReady;
        BannerReady = bannerAdsReady;
    }

    public void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward)
    {
        Calls.Add(name + " rewarded");
        LastPlacement = placement;
        PendingReward = receiveReward;
    }

    public void WatchInterstitialAd(Action<bool> onSuccess)
    {
        Calls.Add(name + " interstitial");
        PendingInterstitial = onSuccess;
    }

    public void ShowBanner() => Calls.Add(name + " show banner");

    public void HideBanner() => Calls.Add(name + " hide banner");

    /// <summary>
    /// Only logs the call. The stored callbacks remain, so a test can still answer after disposal.
    /// </summary>
    public void Dispose() => Calls.Add(name + " dispose");
}
