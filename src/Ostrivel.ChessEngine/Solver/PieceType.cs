namespace ChessEngine;

/// <summary>The kind of a chess piece, as level records, piece entities and moves store it.</summary>
public enum PieceType : byte
{
    King = 0,
    Pawn = 1,
    Knight = 2,
    Bishop = 3,
    Rook = 4,
    Queen = 5,
}
