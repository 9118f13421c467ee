namespace Ostrivel.Game.Framework.Ads;

/// <summary>Where the banner ad sits.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}

/// <summary>Outcome of a rewarded ad.</summary>
public enum RewardedResult
{
    FrameworkNotInitialized = 0,
    CantLoadAd = 1,
    AdCancelled = 2,
    Success = 3,

    /// <summary>The ad was ready but could not be shown; like a missing ad, nothing is paid for it.</summary>
    DisplayFailed = 4,
}

/// <summary>What a rewarded-ad button shows.</summary>
public enum RewardedAdState
{
    NoInternet = 0,
    Ready = 1,
    NoAdReady = 2,
    MaxWatched = 3,
}

/// <summary>Kinds of ads the framework places.</summary>
public enum AdType
{
    LevelCompleteInterstitial = 0,
}
