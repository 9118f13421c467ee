using ChessEngine;

namespace Ostrivel.Game.Moves;

/// <summary>
/// A move of one piece in board coordinates, as the play layer applies, records and undoes it. One
/// object is shared by the allowed-move list it came from, the move request and the undo records.
/// </summary>
public sealed class PieceMove
{
    public PieceMove(Vector2Int startPos, Vector2Int endPos, bool isPlayer, PieceType? promotion, PieceType? capturedPiece)
    {
        StartPos = startPos;
        EndPos = endPos;
        IsPlayer = isPlayer;
        Promotion = promotion;
        CapturedPiece = capturedPiece;
        IsBackToStart = startPos == endPos;
    }

    public Vector2Int StartPos { get; }

    public Vector2Int EndPos { get; }

    /// <summary>The type of the piece this move captured, if any.</summary>
    public PieceType? CapturedPiece { get; }

    /// <summary>The type the piece promotes to, if it does.</summary>
    public PieceType? Promotion { get; }

    /// <summary>Whether the piece goes back to the square it started from (a drag that was let go).</summary>
    public bool IsBackToStart { get; }

    /// <summary>True for a move of the player's hand, false for one found by the opponent's search.</summary>
    public bool IsPlayer { get; }

    /// <summary>The move that puts a piece back on its own tile.</summary>
    public static PieceMove BackToStart(Vector2Int position) => new(position, position, isPlayer: true, promotion: null, capturedPiece: null);

    public override string ToString() => $"{StartPos} => {EndPos}";
}
