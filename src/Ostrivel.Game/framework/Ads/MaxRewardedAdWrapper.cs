/*
 * Runs rewarded ads on one ad unit as a loop of load, show and reload, and reports readiness
 * through the callback given to Initialize. WatchRewardedAd answers at once when the wrapper is
 * not initialised or no ad is ready; otherwise it shows the ad and leaves the answer to the
 * network's events. The reward event only raises a flag, which the hidden event turns into Success
 * or AdCancelled, while a display failure has its own result. These endings go through Finish,
 * which hands the result to the stored callback, and a shown or failed ad is followed by the next
 * load.
 */
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.Tracking;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// Rewarded ads on the ad network: keeps one loaded, retries failed loads with a growing delay, and
/// answers the one running watch when the ad closes or fails. A display failure is answered as
/// <see cref="RewardedResult.DisplayFailed"/>, so callers pay nothing for an ad that never showed.
/// </summary>
public sealed class MaxRewardedAdWrapper(DesktopAdNetwork network, Func<ITracker?> tracker, Action<double, Action> delayedCall) : IDisposable
{
    private string _rewardedAdUnitId = "";
    private Action<bool>? _rewardedAdsReadyChanged;
    private int _retryAttempts;
    private Action<RewardedResult>? _receiveReward;
    private bool _giveReward;
    private bool _isMaxInitialized;
    private bool _subscribed;

    /// <summary>Consecutive failed loads.</summary>
    public int RetryAttempts => _retryAttempts;

    public void Initialize(Action<bool> adsReadyChanged, IServiceConfig config)
    {
        _isMaxInitialized = true;
        _rewardedAdsReadyChanged = adsReadyChanged;
        // Readiness starts as false before the first load is requested; OnLoaded later reports the
        // real state.
        adsReadyChanged(false);
        _rewardedAdUnitId = Platform.IsAndroid ? config.AndroidAdUnitRewarded : config.iOSAdUnitRewarded;
        network.RewardedRewardReceived += OnRewardReceived;
        network.RewardedDisplayFailed += OnDisplayFailed;
        network.RewardedHidden += OnHidden;
        network.RewardedLoaded += OnLoaded;
        network.RewardedLoadFailed += OnLoadFailed;
        network.RewardedDisplayed += OnDisplayed;
        network.RewardedClicked += OnClicked;
        _subscribed = true;
        network.LoadRewarded(_rewardedAdUnitId);
    }

    public void LoadNextRewardedAd()
    {
        // Reports first, so the receiver also learns of an ad that is already loaded, when no
        // request follows.
        ReportReadiness();
        if (_isMaxInitialized && !network.IsRewardedReady(_rewardedAdUnitId))
        {
            network.LoadRewarded(_rewardedAdUnitId);
        }
    }

    public void WatchRewardedAd(string placement, Action<RewardedResult> receiveReward)
    {
        // Set before the checks, since Finish takes the callback from this field even when the
        // watch is refused at once.
        _receiveReward = receiveReward;
        if (!_isMaxInitialized)
        {
            LogError("Max not initialized");
            tracker()?.TrackRewardedNotInitialized();
            Finish(RewardedResult.FrameworkNotInitialized);
        }
        else if (!network.IsRewardedReady(_rewardedAdUnitId))
        {
            LogError("No videos ready");
            tracker()?.TrackRewardedCantLoad();
            Finish(RewardedResult.CantLoadAd);
        }
        else
        {
            // Cleared for each shown ad: a reward left over from the previous one would make an ad
            // closed early count as Success.
            _giveReward = false;
            network.ShowRewarded(_rewardedAdUnitId, placement);
        }
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            network.RewardedRewardReceived -= OnRewardReceived;
            network.RewardedDisplayFailed -= OnDisplayFailed;
            network.RewardedHidden -= OnHidden;
            network.RewardedLoaded -= OnLoaded;
            network.RewardedLoadFailed -= OnLoadFailed;
            network.RewardedDisplayed -= OnDisplayed;
            network.RewardedClicked -= OnClicked;
            _subscribed = false;
        }

        // A retry scheduled before release can still run LoadNextRewardedAd; with the callback
        // gone it can't overwrite the readiness its successor reports.
        _rewardedAdsReadyChanged = null;
    }

    private void OnLoaded(AdInfo adInfo)
    {
        Log("Loaded Max ad successfully " + adInfo);
        _retryAttempts = 0;
        ReportReadiness();
    }

    private void OnLoadFailed(string adUnitId, string error)
    {
        // Consecutive failures lengthen the wait: the third gives 16 seconds. A successful load
        // resets the count, so the next failure waits 4 again.
        _retryAttempts++;
        var delay = MaxHelper.GetTimeToNextTry(_retryAttempts);
        LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Loading failed, retrying, AddUnitID: {0} ErrorCode: {1}", adUnitId, error));
        ReportReadiness();
        // The retry goes through LoadNextRewardedAd, which requests nothing if an ad has become
        // ready during the wait.
        delayedCall(delay, LoadNextRewardedAd);
    }

    private void OnDisplayed(AdInfo adInfo)
    {
        ReportReadiness();
        Log("Showing Ad " + adInfo);
    }

    private void OnRewardReceived(AdInfo adInfo)
    {
        Log("OnRewardedAdSuccess" + adInfo);
        // Only noted here; the caller is answered when the ad closes, so its callback doesn't run
        // while the ad is still open.
        _giveReward = true;
    }

    private static void OnClicked(AdInfo adInfo) => Log("Ad Clicked " + adInfo);

    private void OnHidden(AdInfo adInfo)
    {
        Log("OnRewardedAdClosed" + adInfo);
        // Relies on the reward event having come before this one; without it the close is tracked
        // and answered as cancelled.
        if (_giveReward)
        {
            tracker()?.TrackRewardedImpression(adInfo);
        }
        else
        {
            tracker()?.TrackRewardedCancelled(adInfo);
        }

        Finish(_giveReward ? RewardedResult.Success : RewardedResult.AdCancelled);
        LoadNextRewardedAd();
    }

    private void OnDisplayFailed(string adUnitId, string error, AdInfo adInfo)
    {
        LogError($"OnRewardedAdFailedToDisplay {error} {adInfo}");
        tracker()?.TrackRewardedFailedToDisplay(adInfo);
        _giveReward = false;
        Finish(RewardedResult.DisplayFailed);
        LoadNextRewardedAd();
    }

    private void Finish(RewardedResult result)
    {
        // Dropped before the call, so a caller that watches again from its callback keeps its new watch.
        var receiveReward = _receiveReward;
        _receiveReward = null;
        receiveReward?.Invoke(result);
    }

    /// <summary>
    /// Gives false until Initialize has run, whatever the network says, and reports nothing once
    /// Dispose has dropped the callback.
    /// </summary>
    private void ReportReadiness() => _rewardedAdsReadyChanged?.Invoke(_isMaxInitialized && network.IsRewardedReady(_rewardedAdUnitId));

    private static void Log(string message) => MaxHelper.Log("-[Rewarded] " + message);

    private static void LogError(string message) => MaxHelper.LogError("-[Rewarded] " + message);
}
