using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Shop;

/// <summary>What a rewarded ad's result earns, and the pop-up for an ad that could not be shown.</summary>
public static class RewardedOutcome
{
    /// <summary>Only an ad watched to its reward pays; one closed early or never shown pays nothing.</summary>
    public static bool Pays(RewardedResult result) => result == RewardedResult.Success;

    /// <summary>The player closed the ad before its reward: their choice, so no pop-up explains it.</summary>
    public static bool ShowsFailure(RewardedResult result) => result is not (RewardedResult.Success or RewardedResult.AdCancelled);

    /// <summary>Opens the pop-up that tells why no ad could be shown, with the reason of the moment.</summary>
    public static GameEntity OpenAdNotPossible(GameContext game)
    {
        var popup = game.CreateMainCanvasView(AdNotPossibleView.TemplateName);
        popup.AddAdFailedReason(game.isConnectedToInternet ? AdFailedReason.NoAdsAvailable : AdFailedReason.NoInternet);
        return popup;
    }
}
