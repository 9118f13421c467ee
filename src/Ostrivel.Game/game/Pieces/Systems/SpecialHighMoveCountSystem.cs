/*
 * Replaces the engine configuration when the opponent's turn begins. EnemyMoveThreadSystem reads
 * it on starting a search, so the change has to come before that.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.Pieces;

/// <summary>Long daily levels: the opponent searches at the capped depth, from its first turn on.</summary>
public sealed class SpecialHighMoveCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ShouldMove);

    /// <summary>
    /// The two has-checks guard the reads here and in Execute. The limit is exclusive: a level with
    /// exactly LongDailyMoveCount moves keeps its depth.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.isShouldMove && entity.isEnemy && contexts.game.hasMoveCount && contexts.game.hasEngineConfig
        && contexts.game.IsGameMode(GameMode.Daily) && contexts.game.moveCount.Max > EngineDepth.LongDailyMoveCount;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        game.ReplaceEngineConfig(game.engineConfig.Value with { Depth = EngineDepth.For(GameMode.Daily, game.moveCount.Max) });
    }
}
