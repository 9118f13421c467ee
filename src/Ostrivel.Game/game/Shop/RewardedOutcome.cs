using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Shop;

/// <summary>What a rewarded ad's result earns, and the pop-up for an ad that could not be shown.</summary>
public static class RewardedOutcome
{
    /// <summary>
    /// An ad that was shown pays, whether watched to its reward or closed early; one that never showed
    /// (not loaded, not initialised, or its display failed) pays nothing.
    /// </summary>
    public static bool Pays(RewardedResult result) => result is RewardedResult.Success or RewardedResult.AdCancelled;

    /// <summary>Every result that pays nothing opens the pop-up that says why no ad could be shown.</summary>
    public static bool ShowsFailure(RewardedResult result) => !Pays(result);

    /// <summary>Opens the pop-up that tells why no ad could be shown, with the reason of the moment.</summary>
    public static GameEntity OpenAdNotPossible(GameContext game)
    {
        var popup = game.CreateMainCanvasView(AdNotPossibleView.TemplateName);
        popup.AddAdFailedReason(game.isConnectedToInternet ? AdFailedReason.NoAdsAvailable : AdFailedReason.NoInternet);
        return popup;
    }
}
