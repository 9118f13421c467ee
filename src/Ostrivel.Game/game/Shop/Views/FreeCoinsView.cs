using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Shop;

/// <summary>The shop's free-coins offer: its button asks for the rewarded ad, a watched ad pays the offer's coins.</summary>
public sealed class FreeCoinsView : Behaviour, IRewardedAdResultListener
{
    private GameEntity _offer = null!;
    private GameContext _game = null!;

    public IconButton RewardedButton { get; set; } = null!;

    public void Link(GameContext game, GameEntity offer)
    {
        _game = game;
        _offer = offer;
        offer.AddRewardedAdResultListener(this);
        RewardedButton.AddClickListener(Watch);
    }

    public void OnRewardedAdResult(GameEntity entity, RewardedResult value)
    {
        GameLog.Debug("Free Coin Rewarded result: " + value);
        if (RewardedOutcome.Pays(value))
        {
            // After the ad's own frame, so the coin label is active again when the coins fly.
            Context.Tweens.DelayedCall(0f, () =>
            {
                entity.isCollect = true;
                entity.isReward = true;
            }, ignoreTimeScale: true);
        }
        else if (RewardedOutcome.ShowsFailure(value))
        {
            RewardedOutcome.OpenAdNotPossible(_game);
        }
    }

    private void Watch()
    {
        _offer.ReplaceAdPlacement(AdPlacements.FreeCoins);
        _offer.isRewardedVideoPlaying = true;
    }
}
