/*
 * Recomputes moves and check marks for the whole board in one pass, whichever entity set it off.
 * The stored lists feed SetHighlightSystem, which marks the targets, and PlayerPieceReleaseSystem,
 * which picks the drop move from them.
 */
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// After every change of the position, gives each piece of both sides its legal moves (and the move
/// back to its own tile, last) and marks each tile whose king can be captured.
/// </summary>
public sealed class SetAllowedMovesSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Group<GameEntity> _pieces;
    private readonly Group<GameEntity> _inCheck;
    private readonly List<GameEntity> _buffer = [];

    public SetAllowedMovesSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _pieces = BoardPieces.Group(contexts.game);
        _inCheck = contexts.game.GetGroup(GameMatcher.InCheck);
    }

    /// <summary>
    /// Removal counts too, because PieceMoveSystem takes a captured piece off the board by removing
    /// its BoardPosition.
    /// </summary>
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BoardPosition.AddedOrRemoved(), GameMatcher.Board.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.game.hasBoard && _contexts.game.playerEntity is not null && !_contexts.game.isOpenLevelEditor;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var playerWhite = game.playerEntity!.isWhite;
        var solver = BoardPieces.Solver(game, _pieces, isWhiteToMove: playerWhite, depth: 1);
        // Old marks go first, since the loop below only ever sets them. The buffer is free to be
        // refilled with pieces once this loop ends.
        foreach (var tile in _inCheck.GetEntities(_buffer))
        {
            tile.isInCheck = false;
        }

        var legal = solver.GetLegalMoves(false);
        legal.AddRange(solver.GetLegalMoves(true));
        foreach (var piece in _pieces.GetEntities(_buffer))
        {
            var position = piece.boardPosition.Value;
            var list = new List<PieceMove>();
            foreach (var move in legal)
            {
                if (move.Start != position)
                {
                    continue;
                }

                var captured = BoardPieces.At(game, move.End)?.pieceType.Value;
                // Checked ahead of the promotion filter, so a capturing move marks the king's tile
                // whatever it promotes to.
                if (captured == PieceType.King && game.GetEntityWithTilePosition(move.End) is { } tile)
                {
                    tile.isInCheck = true;
                }

                // Promotions to anything but a queen are left out, so a pawn stepping onto the
                // last rank offers one move for that tile rather than one for each possible piece.
                if (move.PromotionResult is null or PieceType.Queen)
                {
                    list.Add(new PieceMove(move.Start, move.End, isPlayer: true, move.PromotionResult, captured));
                }
            }

            // Keeps the list from ever being empty, and its last place lets a real target win a
            // tie in PlayerPieceReleaseSystem.
            list.Add(PieceMove.BackToStart(position));
            piece.ReplaceAllowedMoves(list);
        }

        _buffer.Clear();
    }
}
