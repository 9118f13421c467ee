using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>A take-back request cancels a drag: the piece goes back to its tile and the selection ends.</summary>
public sealed class DragReleaseUndoSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TryUndo);

    protected override bool Filter(GameEntity entity) =>
        entity.isTryUndo && !contexts.game.isOpenLevelEditor && contexts.game.activePieceEntity is { hasPosition: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var piece = contexts.game.activePieceEntity!;
        piece.RemovePosition();
        PieceReach.SnapBack(contexts.game, piece);
    }
}
