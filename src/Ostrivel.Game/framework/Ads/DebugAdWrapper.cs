using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// An ad service without a network, for the debug options: every rewarded watch answers
/// <see cref="ShouldGiveReward"/>, every interstitial succeeds, and rewarded readiness is whatever
/// <see cref="SetAdsReady"/> last said.
/// </summary>
public sealed class DebugAdWrapper : IAdService
{
    private static Action<bool>? _adsReadyChanged;

    /// <summary>The answer to every rewarded watch.</summary>
    public static RewardedResult ShouldGiveReward { get; set; } = RewardedResult.FrameworkNotInitialized;

    /// <summary>Reports rewarded readiness to the service that was initialised last.</summary>
    public static void SetAdsReady(bool ready) => _adsReadyChanged?.Invoke(ready);

    public void Initialize(Action<bool> sdkInitialized, Action<bool> rewardedAdsReady, Action<bool> bannerAdsReady, Action<bool> interstitialAdsReady, IServiceConfig config)
    {
        _adsReadyChanged = rewardedAdsReady;
        bannerAdsReady(true);
        interstitialAdsReady(true);
        sdkInitialized(true);
    }

    public void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward) => receiveReward(ShouldGiveReward);

    public void WatchInterstitialAd(Action<bool> onSuccess) => onSuccess(true);

    public void LoadNextRewardedAd() => GameLog.Debug("Pretending to load ads");

    public void ShowBanner() => GameLog.Debug("Showing Banner - todo add some UI");

    public void HideBanner() => GameLog.Debug("Hiding Banner");

    public void Dispose() => _adsReadyChanged = null;
}
