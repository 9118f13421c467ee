using Ostrivel.Ecs;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// Applies a move request: the captured piece leaves the board first (so no square ever holds two
/// pieces), the move's tiles are marked, the piece takes its new square and its promotion.
/// </summary>
public sealed class PieceMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Move);

    protected override bool Filter(GameEntity entity) => entity.hasMove;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var piece in entities)
        {
            var move = piece.move.Value;
            if (move.CapturedPiece is not null && BoardPieces.At(game, move.EndPos) is { } captured)
            {
                captured.isDestroyed = true;
                captured.RemoveBoardPosition();
            }

            Highlights.Clear(game);
            if (!move.IsBackToStart)
            {
                game.GetEntityWithTilePosition(piece.boardPosition.Value)?.ReplaceHighlight(TileHighlight.Last);
                game.GetEntityWithTilePosition(move.EndPos)?.ReplaceHighlight(TileHighlight.Current);
            }

            piece.ReplaceBoardPosition(move.EndPos);
            if (move.Promotion is { } promotion)
            {
                piece.ReplacePieceType(promotion);
            }

            piece.isCapture = move.CapturedPiece is not null;
        }
    }
}
