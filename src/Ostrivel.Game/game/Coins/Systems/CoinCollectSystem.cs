using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Coins;

/// <summary>
/// Adds the rewards of the collected entities to the balance and tells the coin counter whether to
/// fly particles. The level-complete reward is paid once: its <c>CoinReward</c> goes with the payment,
/// so a second tap on its button finds nothing to collect. Other rewards (the shop's free coins) stay
/// and can be collected again.
/// </summary>
public sealed class CoinCollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Collect);

    protected override bool Filter(GameEntity entity) => entity.isCollect && entity.hasCoinReward && _game.hasCoins;

    protected override void Execute(List<GameEntity> entities)
    {
        long balance = _game.coins.Value;
        var rewarded = false;
        foreach (var entity in entities)
        {
            balance += entity.coinReward.Value;
            rewarded |= entity.isReward;
            entity.isCollect = false;
            if (entity.isLevelCompleteReward)
            {
                entity.RemoveCoinReward();
            }
        }

        _game.ReplaceCoins(CoinExtension.Saturate(balance));
        _game.isPlayRewardParticles = rewarded;
        GameLog.Debug("Coin Collect");
    }
}
