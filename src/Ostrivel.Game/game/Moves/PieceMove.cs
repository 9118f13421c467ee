using ChessEngine;

namespace Ostrivel.Game.Moves;

/// <summary>A move of one piece in board coordinates, as the play layer applies, records and undoes it.</summary>
public sealed class PieceMove
{
    public Vector2Int StartPos { get; set; }

    public Vector2Int EndPos { get; set; }

    /// <summary>The type of the piece this move captured, if any.</summary>
    public PieceType? CapturedPiece { get; set; }

    /// <summary>The type the piece promotes to, if it does.</summary>
    public PieceType? Promotion { get; set; }

    /// <summary>Whether the piece goes back to the square it started from (a drag that was let go).</summary>
    public bool IsBackToStart { get; set; }

    public bool IsPlayer { get; set; }

    public override string ToString() => $"{StartPos} -> {EndPos}";
}
