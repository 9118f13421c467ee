using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>The selected piece starts following the finger once it has gone past the drag threshold from the press.</summary>
public sealed class PieceDragThresholdSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.PointerDrag);

    protected override bool Filter(GameEntity entity) =>
        entity.hasPointerDrag && contexts.game.hasLastPointerDown && contexts.game.activePieceEntity is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var moved = System.Numerics.Vector2.DistanceSquared(game.pointerDrag.Value, game.lastPointerDown.Value);
        if (moved > PieceReach.DragThresholdSquared)
        {
            game.activePieceEntity!.isDragging = true;
        }
    }
}
