/*
 * Recomputes the affordable flag whenever the balance or a price is set. The collected entities
 * only wake the system: Execute ignores them and walks the whole price group, since one new
 * balance can change the answer for each price.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Coins;

/// <summary>Keeps <c>Affordable</c> on every priced entity in step with the balance.</summary>
public sealed class AffordableSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _priced;
    private readonly List<GameEntity> _buffer = [];

    public AffordableSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _priced = contexts.game.GetGroup(GameMatcher.Price);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Coins.Added(), GameMatcher.Price.Added());

    /// <summary>
    /// A price may arrive before the balance exists, and Execute reads the balance unguarded.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _game.hasCoins;

    protected override void Execute(List<GameEntity> entities)
    {
        var balance = _game.coins.Value;
        foreach (var entity in _priced.GetEntities(_buffer))
        {
            entity.isAffordable = balance >= entity.price.Value;
        }
    }
}
