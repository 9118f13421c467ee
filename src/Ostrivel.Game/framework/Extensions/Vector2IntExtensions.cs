using System.Numerics;
using ChessEngine;

namespace Ostrivel.Game.Framework.Extensions;

/// <summary>Conversions of board squares and the rectangle around a set of them.</summary>
public static class Vector2IntExtensions
{
    public static Vector3 ToVector3XY(this Vector2Int v) => new(v.X, v.Y, 0f);

    public static Vector3 ToVector3XY(this Vector2Int v, float z) => new(v.X, v.Y, z);

    public static Vector3 ToVector3XZ(this Vector2Int v) => new(v.X, 0f, v.Y);

    public static Vector2 ToVector2(this Vector2Int v) => new(v.X, v.Y);

    /// <summary>The positions ordered by x, then by y, both ascending; equal positions keep their order.</summary>
    public static List<Vector2Int> OrderByPos(this List<Vector2Int> positions) =>
        positions.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();

    /// <summary>
    /// The rectangle from the lowest to the highest x and y. Width and height are the distances between
    /// the outermost positions, not their count: a single position gives a rectangle of size 0.
    /// </summary>
    public static RectInt GetRect(this ICollection<Vector2Int> positions)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var p in positions)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }

        return new RectInt(minX, minY, maxX - minX, maxY - minY);
    }
}
