/*
 * Turns clicks on the reward screen into components on the offer entity and leaves the paying to
 * reactive systems. Collect flags the offer for DailyRewardCollectSystem, while Watch asks for a
 * rewarded ad, whose result DailyRewardRewardedSystem turns into a doubled offer flagged the same
 * way. The listener added in Link closes the screen when the offer is removed.
 */
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.DailyReward;

/// <summary>The daily reward screen: collect the coins, or watch an ad for twice as many. It closes when the offer goes.</summary>
public sealed class DailyRewardView : TovarnView, IAnyDailyRewardRemovedListener
{
    public const string TemplateName = "DailyRewardView";

    public IconButton CollectButton { get; set; } = null!;

    public IconButton RewardedButton { get; set; } = null!;

    public StyledLabel CoinLabel { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        CollectButton.AddClickListener(Collect);
        RewardedButton.AddClickListener(Watch);
        e.AddAnyDailyRewardRemovedListener(this);
        // An offer starts with this configured amount; without a configuration the label shows 0.
        CoinLabel.Value = CoinExtension.Format(contexts.game.hasDailyRewardConfig ? contexts.game.dailyRewardConfig.Value.DailyRewardCoins : 0);
        contexts.game.dailyRewardEntity?.ReplaceAdPlacement(AdPlacements.DailyReward);
    }

    public void OnAnyDailyRewardRemoved(GameEntity entity) => _linkedEntity.isOpen = false;

    public override void OnDestroyed(GameEntity e)
    {
        CollectButton.RemoveAllListeners();
        RewardedButton.RemoveAllListeners();
        base.OnDestroyed(e);
    }

    private void Collect()
    {
        if (_contexts.game.dailyRewardEntity is { } offer)
        {
            offer.isCollect = true;
        }
    }

    private void Watch()
    {
        if (_contexts.game.dailyRewardEntity is { } offer)
        {
            // Link sets the placement only on an offer that exists at that moment, so it is set
            // again here before the video is requested.
            offer.ReplaceAdPlacement(AdPlacements.DailyReward);
            offer.isRewardedVideoPlaying = true;
        }
    }
}
