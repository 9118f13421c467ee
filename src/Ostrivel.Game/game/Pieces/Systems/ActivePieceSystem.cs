/*
 * Turns a pointer press into a move request or a change of selection. Filter drops presses while
 * the level editor is open or PlayerMayAct refuses. Execute tries the selected piece's allowed
 * moves first and scans the player's own pieces only when none is in reach, so a capture target
 * wins over a nearby own piece.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// A press on the player's turn: on a target of the selected piece it moves there; otherwise it
/// selects the nearest own piece in reach, or deselects when there is none.
/// </summary>
public sealed class ActivePieceSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Group<GameEntity> _pieces;

    public ActivePieceSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _pieces = BoardPieces.Group(contexts.game);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.PointerDown);

    protected override bool Filter(GameEntity entity) =>
        entity.hasPointerDown && !_contexts.game.isOpenLevelEditor && PieceReach.PlayerMayAct(_contexts.game);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var point = game.pointerDown.Value;
        var active = game.activePieceEntity;
        // A running drag or an already requested move keeps the selection, so the press is
        // ignored.
        if (active is not null && (game.GetGroup(GameMatcher.Dragging).Count > 0 || active.hasMove))
        {
            return;
        }

        if (active is not null)
        {
            if (active.hasPosition)
            {
                active.RemovePosition();
            }

            // The move back to start is left out, so pressing the piece's own tile falls through
            // to the scan and selects it again.
            if (active.hasAllowedMoves && PieceReach.NearestTarget(active.allowedMoves.Value, point, includeBackToStart: false) is { } move)
            {
                active.ReplaceMove(move);
                return;
            }
        }

        var playerWhite = game.playerEntity!.isWhite;
        GameEntity? nearest = null;
        // The limit shrinks with each hit: a piece 0.6 squares away gives 0.36 and passes 0.49,
        // then only a nearer one replaces it.
        var best = PieceReach.PickRadiusSquared;
        foreach (var piece in _pieces)
        {
            var distance = PieceReach.DistanceSquared(piece.boardPosition.Value, point);
            if (piece.isWhite == playerWhite && distance < best)
            {
                nearest = piece;
                best = distance;
            }
        }

        // ActivePiece is unique, so the old mark goes before another piece gets it.
        if (active is not null)
        {
            active.isActivePiece = false;
        }

        if (nearest is not null)
        {
            nearest.isActivePiece = true;
            PieceReach.LightImpact(_contexts);
            if (nearest.hasPosition)
            {
                nearest.RemovePosition();
            }
        }
    }
}
