using System.Numerics;

namespace Ostrivel.Game.Pieces.Views;

/// <summary>How long a piece takes to travel: board units per second, a take-back twice as fast, never over 0.3 s.</summary>
public static class PieceMoveTiming
{
    public const float MaxDuration = 0.3f;

    public static float Duration(Vector2 start, Vector2 end, bool isUndo) =>
        MathF.Min(Vector2.Distance(start, end) / (isUndo ? 8f : 4f), MaxDuration);
}
