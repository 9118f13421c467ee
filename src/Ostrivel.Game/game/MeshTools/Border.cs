using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.MeshTools;

/// <summary>One closed, clockwise border of a cell set (corner coordinates, first point not repeated).</summary>
public sealed class Border
{
    private readonly Rect2D _aabb;

    public Border(List<Vector2Int> points)
    {
        Points = points;
        if (points.Count == 0)
        {
            return;
        }

        var rect = points.GetRect();
        int minX = rect.X, minY = rect.Y, maxX = rect.XMax, maxY = rect.YMax;
        _aabb = new Rect2D(new Vector2(minX, minY), new Vector2(minX, maxY), new Vector2(maxX, maxY), new Vector2(maxX, minY));
        Size = _aabb.Width + _aabb.Height;
    }

    public List<Vector2Int> Points { get; }

    /// <summary>Width plus height of the bounding box.</summary>
    public float Size { get; }

    /// <summary>Width times height of the bounding box.</summary>
    public float Area => _aabb.Width * _aabb.Height;

    /// <summary>
    /// Whether <paramref name="other"/> lies inside this border. Borders of one cell set never cross and
    /// share no side, but they may touch at a corner, so a corner point decides nothing: the middle of
    /// the other border's first unit side, which lies on no other border, is tested instead.
    /// </summary>
    public bool Contains(Border other)
    {
        if (ReferenceEquals(other, this) || other.Points.Count < 2)
        {
            return false;
        }

        var start = other.Points[0];
        var next = other.Points[1];
        var step = new Vector2(Math.Sign(next.X - start.X), Math.Sign(next.Y - start.Y));
        return Contains(new Vector2(start.X, start.Y) + step * 0.5f);
    }

    public bool Contains(Vector2Int point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>Even-odd rule, after a bounding-box test.</summary>
    public bool Contains(Vector2 p)
    {
        if (Points.Count < 3 || !_aabb.Contains(p))
        {
            return false;
        }

        var inside = false;
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            float xi = Points[i].X, yi = Points[i].Y, xj = Points[j].X, yj = Points[j].Y;
            if ((p.Y < yi) != (p.Y < yj) && p.X < (p.Y - yi) * (xj - xi) / (yj - yi) + xi)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public override string ToString() => string.Join(", ", Points);
}
