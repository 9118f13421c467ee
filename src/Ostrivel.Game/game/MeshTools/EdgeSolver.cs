using ChessEngine;

namespace Ostrivel.Game.MeshTools;

/// <summary>Traces the closed borders of a set of grid cells; cell (x, y) spans the corners (x, y) to (x + 1, y + 1).</summary>
public static class EdgeSolver
{
    public const int MaxIterations = 1000;

    /// <summary>Up, right, down, left.</summary>
    public static readonly Vector2Int[] Directions = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>A cell's upper left, upper right, lower right and lower left corner.</summary>
    public static readonly Vector2Int[] Diagonals = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>Every border of the cells, clockwise (y up) and without collinear middle points.</summary>
    public static List<Border> GetBorders(IEnumerable<Vector2Int> cells)
    {
        var cellSet = cells as ISet<Vector2Int> ?? cells.ToHashSet();
        var edges = new EdgeSet();
        foreach (var cell in cells)
        {
            for (var i = 0; i < 4; i++)
            {
                if (!cellSet.Contains(cell + Directions[i]))
                {
                    edges.Add(new Edge(cell + Diagonals[i], cell + Diagonals[(i + 1) % 4], cell));
                }
            }
        }

        var borders = new List<Border>();
        while (edges.Count > 0)
        {
            if (borders.Count >= MaxIterations)
            {
                ErrorLogger.Log("EdgeSolver exceeded maximum iterations on border building");
                break;
            }

            var points = TryBuildBorder(edges);
            if (!IsClockwise(points))
            {
                points.Reverse();
            }

            Simplify(points);
            borders.Add(new Border(points));
        }

        return borders;
    }

    /// <summary>
    /// Walks from the first edge along connected edges until the walk closes, removing every edge it
    /// uses. Where two cells touch only at a corner the walk stays with the cell it came from.
    /// </summary>
    public static List<Vector2Int> TryBuildBorder(EdgeSet edges)
    {
        var current = edges.First();
        var points = new List<Vector2Int> { current.P0 };
        var point = current.P1;
        var candidates = new List<Edge>();
        for (var step = 0; ; step++)
        {
            if (step >= MaxIterations * MaxIterations)
            {
                // The walk is bounded by the edge count; this only guards against a broken set.
                ErrorLogger.Log("EdgeSolver exceeded maximum iterations on edge solving");
                return points;
            }

            edges.Remove(current);
            edges.At(point, candidates);
            Edge? next = null;
            if (candidates.Count == 1)
            {
                next = candidates[0];
            }
            else
            {
                foreach (var candidate in candidates)
                {
                    if (candidate.ReferencePoint == current.ReferencePoint)
                    {
                        next = candidate;
                        break;
                    }
                }
            }

            if (next is null)
            {
                return points;
            }

            points.Add(point);
            current = next;
            point = next.P0 == point ? next.P1 : next.P0;
        }
    }

    /// <summary>Clockwise with the y axis up.</summary>
    public static bool IsClockwise(IReadOnlyList<Vector2Int> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += (b.X - a.X) * (a.Y + b.Y);
        }

        return sum > 0f;
    }

    /// <summary>Removes, in place, every point that lies on a straight line between its neighbours.</summary>
    public static void Simplify(List<Vector2Int> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points.Count < 3)
            {
                return;
            }

            var prev = points[(i - 1 + points.Count) % points.Count];
            var cur = points[i];
            var next = points[(i + 1) % points.Count];
            if (prev.Y == cur.Y && cur.Y == next.Y)
            {
                points.RemoveAt(i);
                i--;
            }
            else if (prev.X == cur.X && cur.X == next.X)
            {
                points.RemoveAt(i);
                i--;
            }
        }
    }
}
