namespace Ostrivel.Game.Shop;

/// <summary>Why a rewarded ad could not be shown.</summary>
public enum AdFailedReason
{
    NoInternet = 0,
    NoAdsAvailable = 1,
}
