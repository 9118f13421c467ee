using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>Connects level records to the engine: a solver straight from a level, and a solver's move played on a record.</summary>
public static class LevelDataUtils
{
    public static ChessSolver GetSolver(LevelData level, ChessSolverConfig chessSolverConfig, bool isWhiteToMove)
    {
        var pieces = level.Pieces.ConvertAll(p => new Piece(p.IsWhite, p.Type, p.Pos)).ToArray();
        return new ChessSolver([.. level.Board], pieces, isWhiteToMove, level.IsPlayerWhite, chessSolverConfig);
    }

    /// <summary>Plays a stored move in place: whatever stands on the end square is taken, the first piece on the start square moves.</summary>
    public static LevelData ExecuteMove(MoveInfo bestMove, LevelData level)
    {
        Move(bestMove.Start, bestMove.End, level);
        return level;
    }

    /// <summary>As the stored move, and a promotion changes the moved piece's type.</summary>
    public static LevelData ExecuteMove(MoveData bestMove, LevelData level)
    {
        var moved = Move(bestMove.Start, bestMove.End, level);
        if (bestMove.PromotionResult is { } promotion)
        {
            moved.Type = promotion;
        }

        return level;
    }

    private static PieceData Move(Vector2Int start, Vector2Int end, LevelData level)
    {
        level.Pieces.RemoveAll(p => p.Pos == end);
        var piece = level.Pieces.Find(p => p.Pos == start)
            ?? throw new InvalidOperationException($"No piece on {start} to move to {end}");
        piece.Pos = end;
        return piece;
    }
}
