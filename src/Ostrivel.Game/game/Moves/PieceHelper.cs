using System.Numerics;
using ChessEngine;

namespace Ostrivel.Game.Moves;

/// <summary>How long a piece takes to slide; the turn cycle's timers and the piece views use the same numbers.</summary>
public static class PieceHelper
{
    /// <summary>No slide lasts longer than this, however far the piece goes.</summary>
    public const float MaxMoveSeconds = 0.3f;

    public const float MoveSpeed = 4f;

    /// <summary>Take-backs slide twice as fast, so replaying a line backwards feels quick.</summary>
    public const float UndoSpeed = 8f;

    public static float GetMoveDuration(Vector2 start, Vector2 end, bool isUndo) =>
        MathF.Min(Vector2.Distance(start, end) / (isUndo ? UndoSpeed : MoveSpeed), MaxMoveSeconds);

    public static float GetMoveDuration(PieceMove move, bool isUndo) =>
        GetMoveDuration(ToVector(move.StartPos), ToVector(move.EndPos), isUndo);

    public static Vector2 ToVector(Vector2Int position) => new(position.X, position.Y);
}
