namespace ChessEngine;

/// <summary>A piece handed to the solver: its colour, kind and square.</summary>
public readonly record struct Piece(bool IsWhite, PieceType Type, Vector2Int Pos);
