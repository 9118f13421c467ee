using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.Board;

/// <summary>Where the backdrop and its child meshes stand for a board, in world units.</summary>
public readonly record struct BackdropPlacement(Vector3 Position, Vector4 PointA, Vector4 PointB, Vector3 OcclusionLocal, Vector3 WinLocal);

/// <summary>The backdrop's placement and colours.</summary>
public static class BackdropLook
{
    public const float Depth = 0.45f;
    public const float OcclusionDepth = -0.005f;
    public const float WinDepth = -0.145f;
    public const float LossGrey = 0.8f;
    public const float ZoomFactor = 1.05f;
    public const float ZoomDelaySeconds = 0.4f;
    public const float ZoomSeconds = 2f;

    /// <summary>
    /// The backdrop stands at the middle of the square centres; the gradient runs from its upper left to its
    /// lower right. The child meshes are built in square coordinates, so their local placement undoes the
    /// backdrop's own and they land on the squares wherever the board lies.
    /// </summary>
    public static BackdropPlacement Place(ICollection<Vector2Int> tiles)
    {
        var rect = tiles.GetRect();
        var c = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        return new BackdropPlacement(
            new Vector3(c, Depth),
            new Vector4(c.X - 4f, c.Y + 5f, 0f, 0f),
            new Vector4(c.X + 4f, c.Y - 5f, 0f, 0f),
            new Vector3(-c, OcclusionDepth),
            new Vector3(-c, WinDepth));
    }

    /// <summary>Each end of a gradient moved towards its grey by t (clamped to 0..1).</summary>
    public static (Color A, Color B) Desaturate(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return (Color.Lerp(a, a.ToGrayScale(), t), Color.Lerp(b, b.ToGrayScale(), t));
    }

    /// <summary>
    /// The backdrop colours of a game mode before greying: puzzles of more than two moves take the boss
    /// colour, the daily level its own, the weekly event the gradient of its id (modulo the count, taken
    /// non-negative).
    /// </summary>
    public static (Color A, Color B) ModeColors(IBoardConfig config, GameMode mode, int maxMoves, int eventId)
    {
        switch (mode)
        {
            case GameMode.Puzzle:
                var color = maxMoves > 2 ? config.BossLevelBackgroundColor : config.BackgroundColor;
                return (color, color);
            case GameMode.Daily:
                return (config.DailyLevelBackgroundColor, config.DailyLevelBackgroundColor);
            case GameMode.Event:
                var gradients = config.EventBackgroundGradients;
                var gradient = gradients[(eventId % gradients.Length + gradients.Length) % gradients.Length];
                return (gradient.ColorA, gradient.ColorB);
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "No backdrop colours for this game mode");
        }
    }
}
