/*
 * Fills a polygon by cutting off one corner triangle at a time until three corners remain.
 * Triangulate keeps the uncut corners as indices in counter-clockwise order, and IsEar decides
 * through Cross and Inside whether a corner can go. A polygon of n points gives n - 2 triangles.
 */
using System.Numerics;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>Ear clipping of one simple polygon (no holes), enough for the knight's outline.</summary>
public static class PolygonTriangulator
{
    /// <summary>Index triples into <paramref name="polygon"/>, each counter-clockwise in the plane as the polygon is.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        // The ear test takes a left turn as convex, so a clockwise outline is walked backwards;
        // its triangles still come out counter-clockwise.
        if (SignedArea(polygon) < 0f)
        {
            remaining.Reverse();
        }

        var triangles = new List<int>();
        var guard = 0;
        // A pass that finds no ear leaves the list unchanged, so the guard is what ends the loop
        // then.
        while (remaining.Count > 3 && guard++ < polygon.Count * polygon.Count)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i + remaining.Count - 1) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(polygon, remaining, a, b, c))
                {
                    continue;
                }

                triangles.AddRange([a, b, c]);
                remaining.RemoveAt(i);
                break;
            }
        }

        // Fewer than three points also end up here.
        if (remaining.Count != 3)
        {
            throw new ArgumentException("The outline crosses itself, so it cannot be filled", nameof(polygon));
        }

        triangles.AddRange(remaining);
        return triangles;
    }

    /// <summary>
    /// Positive for counter-clockwise order: the unit square gives 1, and -1 when walked clockwise.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            area += p.X * q.Y - q.X * p.Y;
        }

        return area / 2f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> remaining, int a, int b, int c)
    {
        var (pa, pb, pc) = (polygon[a], polygon[b], polygon[c]);
        // Rejects inward and straight corners, and guarantees the counter-clockwise triangle that
        // Inside relies on.
        if (Cross(pb - pa, pc - pa) <= 1e-9f)
        {
            return false;
        }

        foreach (var other in remaining)
        {
            if (other != a && other != b && other != c && Inside(polygon[other], pa, pb, pc))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a corner touching the triangle blocks the cut.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
