using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Services.Ads;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>
/// The banner on the ad network, at the bottom only when the configuration says so. Released, it takes
/// its banner off the screen: the service that replaces it shows its own.
/// </summary>
public sealed class MaxBannerAdWrapper(DesktopAdNetwork network) : IDisposable
{
    private string _bannerAdUnitId = "";
    private bool _subscribed;

    public void Initialize(IServiceConfig config)
    {
        _bannerAdUnitId = Platform.IsAndroid ? config.AndroidAdUnitBanner : config.iOSAdUnitBanner;
        network.CreateBanner(_bannerAdUnitId, config.BannerPosition == BannerPosition.Bottom, config.BannerColor);
        network.BannerClicked += OnClicked;
        _subscribed = true;
    }

    public void ShowBanner() => network.ShowBanner(_bannerAdUnitId);

    public void HideBanner() => network.HideBanner(_bannerAdUnitId);

    public void Dispose()
    {
        if (_subscribed)
        {
            HideBanner();
            network.BannerClicked -= OnClicked;
            _subscribed = false;
        }
    }

    private static void OnClicked(string adUnitId, AdInfo adInfo) => MaxHelper.Log("-[Banner] Clicked on Banner: " + adUnitId + " " + adInfo);
}
