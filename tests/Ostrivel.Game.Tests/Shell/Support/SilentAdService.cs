using Ostrivel.Game.Framework.Ads;

namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>An ad service that never starts and never answers, so the shell's own timing decides; its calls are counted.</summary>
public sealed class SilentAdService : IAdService
{
    public int Watches { get; private set; }

    public bool Disposed { get; private set; }

    public void LoadNextRewardedAd()
    {
    }

    public void Initialize(Action<bool> sdkInitialized, Action<bool> rewardedAdsReady, Action<bool> bannerAdsReady, Action<bool> interstitialAdsReady, IServiceConfig config)
    {
    }

    public void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward) => Watches++;

    public void WatchInterstitialAd(Action<bool> onSuccess) => Watches++;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void Dispose() => Disposed = true;
}
