namespace ChessEngine;

// Stand-in until the engine's own piece type is merged; removed then.
public enum PieceType : byte
{
    King = 0,
    Pawn = 1,
    Knight = 2,
    Bishop = 3,
    Rook = 4,
    Queen = 5,
}
