using Ostrivel.Ecs;

namespace Ostrivel.Game.Moves;

/// <summary>A player's move uses one of the level's moves; taking one back returns it. The opponent's moves do not count.</summary>
public sealed class MoveCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Moving);

    protected override bool Filter(GameEntity entity) => entity.isMoving && entity.isPlayer && contexts.game.hasMoveCount;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var count = game.moveCount;
        var step = game.playerEntity!.isUndo ? 1 : -1;
        game.ReplaceMoveCount(count.Current + step, count.Max);
    }
}
