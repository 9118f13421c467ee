/*
 * Answers crossing and nearest-point queries on 2D points, keeping no state between calls. Segment
 * crossings go through Segments, which solves for the position along both segments and leaves it
 * to its caller whether the ends count. Nearest-point queries go through ClosestOnSegment and
 * compare squared distances, which gives the same order without a square root.
 * GetCornerDisplacement stands apart: it tells how far a corner moves when both its sides shift by
 * a bevel. Whether the last point joins back to the first differs between the methods.
 */
using System.Numerics;

namespace Ostrivel.Game.MeshTools;

/// <summary>2D segment, line and polyline geometry for the mesh tools and the editor.</summary>
public static class GeometryUtil
{
    /// <summary>
    /// Positive when b points to the left of a with y up, negative to the right, and 0 when they
    /// are parallel; the divisions and the turn test below rest on this.
    /// </summary>
    public static float Cross2D(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Crossing of segments p0→p1 and r0→r1, ends included.</summary>
    public static bool SegmentIntersection(Vector2 p0, Vector2 p1, Vector2 r0, Vector2 r1, out Vector2 pi) =>
        Segments(p0, p1, r0, r1, out pi, out var s, out var t) && s >= 0f && s <= 1f && t >= 0f && t <= 1f;

    /// <summary>Crossing of segments p0→p1 and r0→r1, ends excluded.</summary>
    public static bool SegmentIntersectionEx(Vector2 p0, Vector2 p1, Vector2 r0, Vector2 r1, out Vector2 pi) =>
        Segments(p0, p1, r0, r1, out pi, out var s, out var t) && s > 0f && s < 1f && t > 0f && t < 1f;

    /// <summary>Crossing of the line p + λ·dir with the segment r0→r1.</summary>
    public static bool LineSegmentIntersection(Vector2 p, Vector2 dir, Vector2 r0, Vector2 r1, out Vector2 pi)
    {
        var e = r1 - r0;
        var denominator = Cross2D(dir, e);
        pi = default;
        // Parallel lines have no single crossing, so even a segment lying on the line reports
        // none.
        if (MathF.Abs(denominator) < 1e-9f)
        {
            return false;
        }

        // Position along the segment, 0 at r0 and 1 at r1; the length of dir cancels out. For p
        // (0, 1), dir (1, 0) and the segment (2, 0) to (2, 4), t is 1 / 4 and the crossing is (2,
        // 1).
        var t = Cross2D(r0 - p, dir) / denominator;
        pi = r0 + e * t;
        return t >= 0f && t <= 1f;
    }

    /// <summary>Every crossing of the line with the closed polygon's sides.</summary>
    public static bool PolygonIntersections(IReadOnlyList<Vector2> points, Vector2 p0, Vector2 dir, out List<Vector2> intersections)
    {
        intersections = [];
        for (var i = 0; i < points.Count; i++)
        {
            // The modulo adds the closing side. Ends count on both sides that share a corner, so a
            // line through a corner can list that point twice.
            if (LineSegmentIntersection(p0, dir, points[i], points[(i + 1) % points.Count], out var pi))
            {
                intersections.Add(pi);
            }
        }

        return intersections.Count > 0;
    }

    /// <summary>The crossing of segment p0→p1 with consecutive point pairs that is closest to p0.</summary>
    public static bool ClosestPolygonIntersection(IReadOnlyList<Vector2> points, Vector2 p0, Vector2 p1, out Vector2 pi)
    {
        pi = default;
        var best = float.MaxValue;
        // There is no closing side here: a closed polygon must repeat its first point at the end
        // to be tested all round.
        for (var i = 0; i + 1 < points.Count; i++)
        {
            if (SegmentIntersection(p0, p1, points[i], points[i + 1], out var hit) && Vector2.DistanceSquared(p0, hit) < best)
            {
                best = Vector2.DistanceSquared(p0, hit);
                pi = hit;
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>Index of the segment of a closed polyline closest to the point; -1 without points.</summary>
    public static int GetClosestIndexOnPolyline(Vector2 point, IReadOnlyList<Vector2> points)
    {
        var index = -1;
        var best = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            var d = Vector2.DistanceSquared(point, ClosestOnSegment(point, points[i], points[(i + 1) % points.Count]));
            // The strict comparison lets the earlier segment win a tie, as when the nearest point
            // is a corner shared by two segments.
            if (d < best)
            {
                best = d;
                index = i;
            }
        }

        return index;
    }

    /// <summary>For several open polylines: the closest line in <paramref name="idx"/>, the segment on it returned.</summary>
    public static int GetClosestIndexOnPolylines(Vector2 point, out int idx, params IReadOnlyList<Vector2>[] lines)
    {
        idx = -1;
        // Stays -1, like idx, when no line has two points to form a segment.
        var segment = -1;
        var best = float.MaxValue;
        for (var l = 0; l < lines.Length; l++)
        {
            for (var i = 0; i + 1 < lines[l].Count; i++)
            {
                var d = Vector2.DistanceSquared(point, ClosestOnSegment(point, lines[l][i], lines[l][i + 1]));
                if (d < best)
                {
                    best = d;
                    idx = l;
                    segment = i;
                }
            }
        }

        return segment;
    }

    /// <summary>
    /// Returns the query point itself when no lines are given.
    /// </summary>
    public static Vector2 FindClosesPointToPolyLines(Vector2 point, params IReadOnlyList<Vector2>[] lines)
    {
        var result = point;
        var best = float.MaxValue;
        foreach (var line in lines)
        {
            var candidate = FindClosesPointToPolyLine(point, line, false);
            if (Vector2.DistanceSquared(point, candidate) < best)
            {
                best = Vector2.DistanceSquared(point, candidate);
                result = candidate;
            }
        }

        return result;
    }

    /// <summary>
    /// A closed line also gets the segment from its last point back to its first; without points
    /// the query point comes back.
    /// </summary>
    public static Vector2 FindClosesPointToPolyLine(Vector2 point, IReadOnlyList<Vector2> points, bool isClosed)
    {
        if (points.Count == 0)
        {
            return point;
        }

        // Starting from the first point gives an open line of a single point, which has no
        // segments, a result.
        var result = points[0];
        var best = Vector2.DistanceSquared(point, result);
        var segments = isClosed ? points.Count : points.Count - 1;
        for (var i = 0; i < segments; i++)
        {
            var candidate = ClosestOnSegment(point, points[i], points[(i + 1) % points.Count]);
            if (Vector2.DistanceSquared(point, candidate) < best)
            {
                best = Vector2.DistanceSquared(point, candidate);
                result = candidate;
            }
        }

        return result;
    }

    /// <summary>Along the corner bisector of point <paramref name="idx"/>, long enough to move both sides by <paramref name="bevelSize"/>; signed by the turn.</summary>
    public static Vector2 GetCornerDisplacement(int idx, IReadOnlyList<Vector2> points, float bevelSize)
    {
        var n = points.Count;
        var incoming = MeshGenerator.Normalize(points[idx] - points[(idx - 1 + n) % n]);
        var outgoing = MeshGenerator.Normalize(points[(idx + 1) % n] - points[idx]);
        var bisector = MeshGenerator.Normalize(outgoing - incoming);
        // Sine of the angle between a side and the bisector. Moving bevelSize / sine along the
        // bisector shifts each side by exactly bevelSize at right angles.
        var sine = MathF.Abs(Cross2D(incoming, bisector));
        // Where the path doubles straight back, the bisector lies along the side and the division
        // would blow up, so the corner stays put.
        if (sine < 1e-5f)
        {
            return Vector2.Zero;
        }

        // The bisector points to the inside of the turn, so flipping it on right turns makes a
        // positive bevel move left of travel at both kinds of corner, which is outwards on a
        // clockwise outline. Going up and then right with bevel 0.1 gives (-0.1, 0.1).
        var sign = Cross2D(incoming, outgoing) < 0f ? -1f : 1f;
        return bisector * (bevelSize / sine) * sign;
    }

    /// <summary>
    /// Solves p0 + d·s = r0 + e·t; crossing both sides with e removes t, and crossing them with d
    /// removes s. Parallel segments, overlapping ones included, return false.
    /// </summary>
    private static bool Segments(Vector2 p0, Vector2 p1, Vector2 r0, Vector2 r1, out Vector2 pi, out float s, out float t)
    {
        var d = p1 - p0;
        var e = r1 - r0;
        var denominator = Cross2D(d, e);
        pi = default;
        s = t = -1f;
        if (MathF.Abs(denominator) < 1e-9f)
        {
            return false;
        }

        s = Cross2D(r0 - p0, e) / denominator;
        t = Cross2D(r0 - p0, d) / denominator;
        pi = p0 + d * s;
        return true;
    }

    /// <summary>
    /// Projects p onto the line through a and b and clamps to the ends: for p (3, 1) and the
    /// segment (0, 0) to (2, 0), 6 / 4 is clamped to 1, giving (2, 0). A segment of almost no
    /// length returns a, which avoids dividing by zero.
    /// </summary>
    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        return length < 1e-12f ? a : a + ab * Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
    }
}
