using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;

namespace Ostrivel.Game.Undo;

/// <summary>
/// Takes back the next queued move, one per slide: the piece goes back, a promotion is undone, a
/// captured piece comes back with its colour and side. Taking back an opponent's move queues the
/// player's move before it, so one request undoes a whole exchange.
/// </summary>
public sealed class UndoSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TryUndo.Added(), GameMatcher.Moving.Removed());

    protected override bool Filter(GameEntity entity) => contexts.game.hasUndoQueue && contexts.game.undoQueue.Value.Count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var queue = game.undoQueue.Value;
        var move = queue.Dequeue();
        var piece = BoardPieces.At(game, move.EndPos)
            ?? throw new InvalidOperationException($"Cannot take back {move}: no piece stands on {move.EndPos}");
        var mover = piece.isPlayerPiece ? game.playerEntity : game.enemyEntity;
        if (mover is not null)
        {
            mover.ReplaceTimer(PieceHelper.GetMoveDuration(move, isUndo: true));
            mover.isMoving = true;
            mover.isUndo = true;
        }

        piece.ReplaceBoardPosition(move.StartPos);
        piece.isUndoMove = true;
        piece.isDefeat = false;
        if (move.Promotion is not null)
        {
            piece.ReplacePieceType(PieceType.Pawn);
        }

        if (move.CapturedPiece is { } capturedType)
        {
            var restored = game.CreateEntity();
            restored.AddBoardPosition(move.EndPos);
            restored.AddPieceType(capturedType);
            restored.isWhite = !piece.isWhite;
            restored.AddAsset(StartLevelSystem.PieceView);
            restored.isUndoMove = true;
            restored.isPlayerPiece = !piece.isPlayerPiece;
        }

        Highlights.Clear(game);
        if (!piece.isPlayerPiece && game.undoStack.Value.Count > 0)
        {
            queue.Enqueue(game.undoStack.Value.Pop());
        }

        game.ReplaceUndoQueue(queue);
    }
}
