/*
 * Runs interstitials on one ad unit as a loop of load, show and reload. Initialize picks the ad
 * unit, subscribes to the network and requests the first ad, so it has to run before a watch.
 * WatchInterstitial stores its callback, which the hidden event answers with true and a display
 * failure or a missing ad with false. After an ad closes or fails to display, the next one is
 * loaded.
 */
using System.Globalization;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// Interstitials on the ad network: keeps one loaded, retries failed loads with a growing delay, and
/// answers the last watch once: a second report of the network finds no caller.
/// </summary>
public sealed class MaxInterstitialAdWrapper(DesktopAdNetwork network, Action<double, Action> delayedCall) : IDisposable
{
    private string _interstitialAdUnitId = "YOUR_AD_UNIT_ID";
    private int _retryAttempts;
    private Action<bool>? _onSuccess;
    private bool _subscribed;

    public void Initialize(IServiceConfig config)
    {
        _interstitialAdUnitId = Platform.IsAndroid ? config.AndroidAdUnitInterstitial : config.iOSAdUnitInterstitial;
        network.InterstitialLoaded += OnLoaded;
        network.InterstitialLoadFailed += OnLoadFailed;
        network.InterstitialDisplayFailed += OnDisplayFailed;
        network.InterstitialHidden += OnHidden;
        _subscribed = true;
        LoadInterstitial();
    }

    public void WatchInterstitial(Action<bool> onSuccess)
    {
        // Stored before the readiness check because both branches rely on it: Answer reads the
        // field, and the network's events may come within the show call.
        _onSuccess = onSuccess;
        if (network.IsInterstitialReady(_interstitialAdUnitId))
        {
            network.ShowInterstitial(_interstitialAdUnitId);
        }
        else
        {
            Answer(false);
        }
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            network.InterstitialLoaded -= OnLoaded;
            network.InterstitialLoadFailed -= OnLoadFailed;
            network.InterstitialDisplayFailed -= OnDisplayFailed;
            network.InterstitialHidden -= OnHidden;
            _subscribed = false;
        }

        // A watch still open at release gets no answer.
        _onSuccess = null;
    }

    private void LoadInterstitial()
    {
        Log("Load ad");
        network.LoadInterstitial(_interstitialAdUnitId);
    }

    private void OnLoaded(AdInfo adInfo) => _retryAttempts = 0;

    private void OnLoadFailed(string adUnitId, string error)
    {
        LogError(string.Format(CultureInfo.InvariantCulture, "Loading failed, retrying, AddUnitID: {0} ErrorCode: {1}", adUnitId, error));
        // Raised before the delay is computed, because attempts count from 1: the first failure
        // waits 4 seconds, the second 8.
        _retryAttempts++;
        delayedCall(MaxHelper.GetTimeToNextTry(_retryAttempts), LoadInterstitial);
    }

    private void OnHidden(AdInfo adInfo)
    {
        Answer(true);
        LoadInterstitial();
    }

    private void OnDisplayFailed(string adUnitId, string error, AdInfo adInfo)
    {
        Answer(false);
        LogError($"Failed to load: {error} {adInfo}");
        LoadInterstitial();
    }

    private void Answer(bool success)
    {
        // The field is emptied before the call, so a watch started inside the callback keeps its
        // own callback instead of having it wiped afterwards.
        var onSuccess = _onSuccess;
        _onSuccess = null;
        onSuccess?.Invoke(success);
    }

    private static void Log(string message) => MaxHelper.Log("-[Interstitial] " + message);

    private static void LogError(string message) => MaxHelper.LogError("-[Interstitial] " + message);
}
