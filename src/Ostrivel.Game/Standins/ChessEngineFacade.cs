// Stand-ins for the chess engine's public facade while this branch builds without it. The engine's own
// types (same names, same namespace) replace them: delete this file when the engine is merged.
namespace ChessEngine;

public enum PieceType : byte
{
    King = 0,
    Pawn = 1,
    Knight = 2,
    Bishop = 3,
    Rook = 4,
    Queen = 5,
}

public enum GameState : byte
{
    None = 0,
    Move = 1,
    Draw = 2,
    StaleMate = 3,
    CheckMate = 4,
    NoPieces = 5,
    IllegalState = 6,
}

public readonly record struct ChessSolverConfig(
    bool IsDrawAllowed, bool AvoidStalemate, bool AllowPromotion, bool IsHelpMate, bool IsPlayerWhite, int Depth)
{
    public static readonly ChessSolverConfig Puzzle = new(false, false, false, false, false, 1);
}

public readonly record struct MoveData(
    Vector2Int Start, Vector2Int End, GameState GameState, bool LeadsToCheckMate, PieceType? PromotionResult, int Depth);
