namespace Ostrivel.Game.Framework.Ads;

public partial interface IServiceConfig
{
    /// <summary>Seconds interstitials stay blocked after start, after an interstitial and after a rewarded ad.</summary>
    public int InterstitialSkipDuration { get; }
}
