using Ostrivel.Ecs;

namespace Ostrivel.Game.Coins;

/// <summary>
/// Spends the price of each bought entity in turn; a buy the balance no longer covers only loses
/// <c>Affordable</c>, and one that goes through gets <c>BuyComplete</c> for the frame.
/// </summary>
public sealed class BuySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Buy);

    protected override bool Filter(GameEntity entity) => entity.isBuy && entity.isAffordable && _game.hasCoins;

    protected override void Execute(List<GameEntity> entities)
    {
        var balance = _game.coins.Value;
        foreach (var entity in entities)
        {
            entity.isBuy = false;
            var remaining = CoinExtension.Saturate((long)balance - entity.price.Value);
            entity.isAffordable = remaining >= 0;
            if (remaining >= 0)
            {
                entity.isBuyComplete = true;
                balance = remaining;
            }
        }

        _game.ReplaceCoins(balance);
    }
}
