using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// Letting go of a dragged piece: on a target in reach it moves there, anywhere else (a release off
/// the board included) it goes back to its tile. While a move or take-back is still animating it
/// always goes back, since a move then would clash with the running one.
/// </summary>
public sealed class DragReleaseSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.PointerUp);

    protected override bool Filter(GameEntity entity) =>
        entity.hasPointerUp && !contexts.game.isOpenLevelEditor
        && contexts.game.activePieceEntity is { } active && (active.hasPosition || active.isDragging);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var piece = game.activePieceEntity!;
        var target = piece.hasAllowedMoves && PieceReach.PlayerMayAct(game)
            ? PieceReach.NearestTarget(piece.allowedMoves.Value, game.pointerUp.Value, includeBackToStart: false)
            : null;
        if (target is null)
        {
            PieceReach.SnapBack(game, piece);
            return;
        }

        piece.isDragging = false;
        piece.isActivePiece = false;
        game.hoverEntity?.RemoveHover();
        piece.ReplaceMove(target);
    }
}
