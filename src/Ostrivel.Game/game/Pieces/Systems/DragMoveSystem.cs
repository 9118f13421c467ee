/*
 * Runs on pointer drags while the active piece is marked as dragging, writing the pointer's point
 * to its Position and marking one tile with Hover. The board position stays untouched until
 * release.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>A dragged piece follows the finger and hovers the nearest target in reach, its own tile included.</summary>
public sealed class DragMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.PointerDrag);

    protected override bool Filter(GameEntity entity) =>
        entity.hasPointerDrag && !contexts.game.isOpenLevelEditor && contexts.game.activePieceEntity is { isDragging: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var piece = game.activePieceEntity!;
        var point = game.pointerDrag.Value;
        piece.ReplacePosition(point);
        var target = piece.hasAllowedMoves ? PieceReach.NearestTarget(piece.allowedMoves.Value, point, includeBackToStart: true) : null;
        // The old hover goes first, so none lingers when the finger leaves every target's reach.
        game.hoverEntity?.RemoveHover();
        if (target is not null && game.GetEntityWithTilePosition(target.EndPos) is { } tile)
        {
            // True means a capture; the start tile is excluded because the dragged piece itself
            // still stands there.
            tile.ReplaceHover(!target.IsBackToStart && BoardPieces.At(game, target.EndPos) is not null);
        }
    }
}
