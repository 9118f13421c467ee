using System.Numerics;
using ChessEngine;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Ostrivel.Game.Curves;

namespace Ostrivel.Game.MeshTools;

/// <summary>
/// Polygon operations behind the board meshes: offset outlines, rounded corners, rings between two
/// outlines, walls and triangulated faces. Vertex and index lists come back as new lists; a
/// <c>triangleId</c> is the index the first new vertex will have in the caller's combined list.
/// Meshes lie in the x-y plane with the top face at depth 0 and walls towards +z.
/// </summary>
public static partial class MeshGenerator
{
    /// <summary>Corner coordinates to positions of squares centred on integers.</summary>
    public static readonly Vector2 CellOffset = new(-0.5f, -0.5f);

    /// <summary>The factory the triangulation's polygons are made with; shared by every call.</summary>
    public static GeometryFactory Mesher { get; } = new();

    public static Vector2 Normalize(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>Every point moved along its corner's bisector so that each side moves by <paramref name="offset"/> (outwards for clockwise outlines).</summary>
    public static List<Vector2> GetOffsetPoly(IReadOnlyList<Vector2> points, float offset)
    {
        var n = points.Count;
        var directions = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            directions[i] = Normalize(points[(i + 1) % n] - points[i]);
        }

        var result = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var a = directions[(i - 1 + n) % n];
            var c = directions[i];
            var m = Normalize(new Vector2(-(a.Y + c.Y), a.X + c.X));
            var f = MathF.Sqrt(2f / (Vector2.Dot(a, c) + 1f));
            result.Add(points[i] + m * f * offset);
        }

        return result;
    }

    public static List<Vector2> GetWithRoundedCorners(IReadOnlyList<Vector2Int> points, Vector2 offset, CornerConfig config) =>
        GetWithRoundedCorners(points.Select(p => new Vector2(p.X, p.Y)).ToList(), offset, config);

    /// <summary>
    /// The polygon shifted by <paramref name="offset"/> with every corner replaced by
    /// <c>VertexCount</c> points, starting with the corner at input point 1. A radius of 0 repeats each
    /// corner point, so a sharp and a rounded version of one outline have equal point counts.
    /// </summary>
    public static List<Vector2> GetWithRoundedCorners(IReadOnlyList<Vector2> points, Vector2 offset, CornerConfig config)
    {
        var k = config.VertexCount;
        if (k < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(config), k, "CornerConfig.VertexCount must be at least 2");
        }

        var n = points.Count;
        var r = config.Radius;
        var result = new List<Vector2>(n * k);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[i] + offset;
            var p1 = points[(i + 1) % n] + offset;
            var p2 = points[(i + 2) % n] + offset;
            var u = Normalize(p0 - p1);
            var v = Normalize(p2 - p1);
            var q = config.Type switch
            {
                CornerType.Circle => Turn(-u, v),
                CornerType.CubicBezier => Quaternion.Identity,
                _ => throw new ArgumentOutOfRangeException("cornerType", config.Type, "Unknown corner type"),
            };
            for (var j = 0; j < k; j++)
            {
                var t = j / (float)(k - 1);
                if (config.Type == CornerType.CubicBezier)
                {
                    result.Add(Bezier.GetPoint(p1 + r * u, p1, p1 + r * v, t));
                }
                else
                {
                    var rotation = Quaternion.Normalize(Quaternion.Lerp(Quaternion.Identity, q, t));
                    var arm = Vector3.Transform(new Vector3(-r * v, 0f), rotation);
                    result.Add(p1 + r * u + r * v + new Vector2(arm.X, arm.Y));
                }
            }
        }

        return result;
    }

    /// <summary>
    /// A closed ring of quads between two outlines of equal point count at depths
    /// <paramref name="hA"/> and <paramref name="hB"/>; vertices alternate A and B.
    /// </summary>
    public static void Bridge(int triangleId, float hA, float hB, IReadOnlyList<Vector2> pointsA, IReadOnlyList<Vector2> pointsB,
        out List<Vector3> vertices, out List<int> triangles)
    {
        var n = pointsA.Count;
        if (pointsB.Count < n)
        {
            throw new ArgumentException($"Bridge needs at least {n} points on the second outline, got {pointsB.Count}", nameof(pointsB));
        }

        vertices = new List<Vector3>(2 * n);
        triangles = new List<int>(6 * n);
        for (var i = 0; i < n; i++)
        {
            vertices.Add(new Vector3(pointsA[i], hA));
            vertices.Add(new Vector3(pointsB[i], hB));
            var c = 2 * i;
            int T(int k) => triangleId + k % (2 * n);
            triangles.AddRange([T(c), T(c + 1), T(c + 2), T(c + 2), T(c + 1), T(c + 3)]);
        }
    }

    /// <summary>A wall of quads along an outline from depth <paramref name="start"/> to <paramref name="end"/>; a hole's wall faces the other way.</summary>
    public static void Extrude(int triangleId, IReadOnlyList<Vector2> points, out List<Vector3> vertices, out List<int> triangles,
        bool isHole, float start, float end)
    {
        var n = points.Count;
        vertices = new List<Vector3>(2 * n);
        triangles = new List<int>(6 * n);
        for (var i = 0; i < n; i++)
        {
            vertices.Add(new Vector3(points[i], start));
            vertices.Add(new Vector3(points[i], end));
            var c = 2 * i;
            int T(int k) => triangleId + k % (2 * n);
            if (isHole)
            {
                triangles.AddRange([T(c), T(c + 2), T(c + 1), T(c + 1), T(c + 2), T(c + 3)]);
            }
            else
            {
                triangles.AddRange([T(c), T(c + 1), T(c + 2), T(c + 2), T(c + 1), T(c + 3)]);
            }
        }
    }

    /// <summary>
    /// A flat face at depth 0 over the polygon minus its holes, by constrained Delaunay triangulation.
    /// Vertices are not shared between triangles; every triangle winds clockwise (front towards the camera).
    /// </summary>
    public static void Triangulate(int triangle0, IReadOnlyList<Vector2> polygonPoints, out List<Vector3> verts, out List<int> tris,
        params IReadOnlyList<Vector2>[] holes)
    {
        verts = [];
        tris = [];
        if (polygonPoints.Count < 3)
        {
            return;
        }

        var polygon = Mesher.CreatePolygon(Ring(polygonPoints), holes.Where(h => h.Count >= 3).Select(Ring).ToArray());
        var result = ConstrainedDelaunayTriangulator.Triangulate(polygon);
        for (var k = 0; k < result.NumGeometries; k++)
        {
            var c = result.GetGeometryN(k).Coordinates;
            var a = new Vector2((float)c[0].X, (float)c[0].Y);
            var b = new Vector2((float)c[1].X, (float)c[1].Y);
            var d = new Vector2((float)c[2].X, (float)c[2].Y);
            var clockwise = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) < 0f;
            var first = verts.Count;
            verts.Add(new Vector3(a, 0f));
            verts.Add(new Vector3(clockwise ? b : d, 0f));
            verts.Add(new Vector3(clockwise ? d : b, 0f));
            tris.AddRange([triangle0 + first, triangle0 + first + 1, triangle0 + first + 2]);
        }
    }

    private static LinearRing Ring(IReadOnlyList<Vector2> points)
    {
        // Sharp corners repeat their point; the triangulation wants each point once.
        var coordinates = new List<Coordinate>(points.Count + 1);
        foreach (var p in points)
        {
            var c = new Coordinate(p.X, p.Y);
            if (coordinates.Count == 0 || !coordinates[^1].Equals2D(c, 1e-6))
            {
                coordinates.Add(c);
            }
        }

        if (coordinates.Count > 1 && coordinates[^1].Equals2D(coordinates[0], 1e-6))
        {
            coordinates.RemoveAt(coordinates.Count - 1);
        }

        coordinates.Add(coordinates[0].Copy());
        return Mesher.CreateLinearRing(coordinates.ToArray());
    }

    /// <summary>The rotation about z that turns direction <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Quaternion Turn(Vector2 from, Vector2 to)
    {
        var angle = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
