namespace ChessEngine;

/// <summary>A position as the solver takes it: tiles, pieces, side to move and the player's colour.</summary>
public sealed record BoardPosition(HashSet<Vector2Int> Tiles, Piece[] Pieces, bool IsWhiteToMove, bool IsPlayerWhite)
{
    /// <summary>A fresh solver for this position.</summary>
    public ChessSolver CreateSolver(ChessSolverConfig config) => new(Tiles, Pieces, IsWhiteToMove, IsPlayerWhite, config);
}
