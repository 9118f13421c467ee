using Ostrivel.Ecs;

namespace Ostrivel.Game.Coins;

/// <summary>Creates the balance from the savegame and mirrors every change back into it.</summary>
public sealed class CoinsSavegameSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly GameContext _game = contexts.game;

    public void Initialize() => _game.ReplaceCoins(_game.gameSavegame.Value.CoinSavegame.Coins);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Coins);

    protected override bool Filter(GameEntity entity) => entity.hasCoins && _game.hasGameSavegame;

    // Coins change on a collect, a bought hint or a paid reward, each of which must survive a crash in
    // the next seconds, so the change is written at once.
    protected override void Execute(List<GameEntity> entities)
    {
        var record = _game.gameSavegame.Value.CoinSavegame;
        var coins = entities[^1].coins.Value;
        if (record.Coins != coins)
        {
            record.Coins = coins;
            contexts.app.isSavegameWrite = true;
        }
    }
}
