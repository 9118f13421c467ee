namespace ChessEngine;

/// <summary>The rules and search depth a <see cref="ChessSolver"/> works with.</summary>
/// <param name="IsDrawAllowed">A material draw ends the game.</param>
/// <param name="AvoidStalemate">Stalemating the side that is not the player's scores as twice a mate.</param>
/// <param name="AllowPromotion">A pawn reaching its last row may become a queen (or stay a pawn).</param>
/// <param name="IsHelpMate">Every score changes sign: the side to move helps the other side to mate.</param>
/// <param name="IsPlayerWhite">The player's colour; its pawns move towards +y.</param>
/// <param name="Depth">Plies of the deepest search iteration.</param>
public readonly record struct ChessSolverConfig(
    bool IsDrawAllowed,
    bool AvoidStalemate,
    bool AllowPromotion,
    bool IsHelpMate,
    bool IsPlayerWhite,
    int Depth)
{
    /// <summary>The puzzle rules: every flag off, depth 1. Callers set their own depth.</summary>
    public static readonly ChessSolverConfig Puzzle = new(false, false, false, false, false, 1);

    /// <summary>Rules for a game between two sides: draws, stalemate avoidance and promotion on.</summary>
    public static readonly ChessSolverConfig Versus = new(true, true, true, false, false, 1);
}
