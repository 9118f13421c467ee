namespace ChessEngine;

/// <summary>The engine's verdict on a position, or on how a searched line ends.</summary>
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
