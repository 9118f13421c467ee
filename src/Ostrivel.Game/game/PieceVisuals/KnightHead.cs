using System.Numerics;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// The knight's head: a horse's side outline (facing +x, y up) pushed out into a solid that is thicker at
/// the neck than at the muzzle, with rounded edges all round, and an eye on either cheek.
/// </summary>
public static class KnightHead
{
    private const float Bevel = 0.022f;
    private const int BevelSteps = 3;

    private static readonly Vector2[] Outline =
    [
        new(-0.25f, 0.20f), new(0.21f, 0.20f), new(0.23f, 0.30f), new(0.17f, 0.38f), new(0.10f, 0.44f),
        new(0.16f, 0.47f), new(0.27f, 0.45f), new(0.33f, 0.465f), new(0.345f, 0.49f), new(0.36f, 0.53f),
        new(0.355f, 0.585f), new(0.26f, 0.66f), new(0.16f, 0.75f), new(0.09f, 0.82f), new(0.085f, 0.90f),
        new(0.04f, 0.96f), new(-0.02f, 0.87f), new(-0.12f, 0.81f), new(-0.21f, 0.71f), new(-0.27f, 0.57f),
        new(-0.29f, 0.43f), new(-0.28f, 0.30f),
    ];

    /// <summary>Half the head's thickness at a distance along its facing.</summary>
    public static float HalfThickness(float x) => 0.125f - 0.14f * x;

    public static MeshBuilder Build()
    {
        var outline = Smooth(Smooth(Outline));
        var normals = OutwardNormals(outline);
        var builder = new MeshBuilder();

        // Rings from the front face's edge round the bevel, across the side and round to the back face's edge.
        var rings = new List<int[]>();
        for (var k = 0; k <= BevelSteps; k++)
        {
            rings.Add(Ring(builder, outline, normals, k * MathF.PI / 2f / BevelSteps, front: true));
        }

        for (var k = BevelSteps; k >= 0; k--)
        {
            rings.Add(Ring(builder, outline, normals, k * MathF.PI / 2f / BevelSteps, front: false));
        }

        for (var r = 0; r + 1 < rings.Count; r++)
        {
            for (var i = 0; i < outline.Count; i++)
            {
                var next = (i + 1) % outline.Count;
                AddOriented(builder, rings[r][i], rings[r + 1][i], rings[r + 1][next]);
                AddOriented(builder, rings[r][i], rings[r + 1][next], rings[r][next]);
            }
        }

        var fill = PolygonTriangulator.Triangulate(outline.Select((p, i) => p - normals[i] * Bevel).ToList());
        Face(builder, fill, rings[0], front: true);
        Face(builder, fill, rings[^1], front: false);

        foreach (var side in new[] { 1f, -1f })
        {
            var eye = new Vector3(0.17f, 0.71f, side * (HalfThickness(0.17f) - 0.008f));
            builder.Append(Shapes.Ball(eye, 0.028f, 16));
        }

        return builder;
    }

    private static int[] Ring(MeshBuilder builder, List<Vector2> outline, Vector2[] normals, float angle, bool front)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var side = front ? 1f : -1f;
        var ring = new int[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i] - normals[i] * (Bevel * (1f - sin));
            var z = side * (HalfThickness(p.X) - Bevel + Bevel * cos);
            var normal = new Vector3(normals[i] * sin, side * cos);
            ring[i] = builder.AddVertex(new Vector3(p, z), normal);
        }

        return ring;
    }

    /// <summary>The flat side of the head; it shares its edge positions with the first or last bevel ring.</summary>
    private static void Face(MeshBuilder builder, List<int> fill, int[] edge, bool front)
    {
        var side = front ? 1f : -1f;
        // The face leans with the taper (z = side * (a - 0.14 x)), towards +x on both sides.
        var normal = Vector3.Normalize(new Vector3(0.14f, 0f, side));
        var first = builder.VertexCount;
        foreach (var index in edge)
        {
            builder.AddVertex(builder.Positions[index], normal);
        }

        for (var i = 0; i < fill.Count; i += 3)
        {
            AddOriented(builder, first + fill[i], first + fill[i + 1], first + fill[i + 2]);
        }
    }

    /// <summary>Adds a triangle wound so that its front faces the way its vertex normals point.</summary>
    private static void AddOriented(MeshBuilder builder, int a, int b, int c)
    {
        var p = builder.Positions;
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        var n = builder.Normals[a] + builder.Normals[b] + builder.Normals[c];
        if (Vector3.Dot(face, n) >= 0f)
        {
            builder.AddTriangle(a, b, c);
        }
        else
        {
            builder.AddTriangle(a, c, b);
        }
    }

    private static Vector2[] OutwardNormals(List<Vector2> outline)
    {
        var ccw = PolygonTriangulator.SignedArea(outline) > 0f;
        var normals = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            var before = outline[i] - outline[(i + outline.Count - 1) % outline.Count];
            var after = outline[(i + 1) % outline.Count] - outline[i];
            var tangent = Vector2.Normalize(Vector2.Normalize(before) + Vector2.Normalize(after));
            var normal = new Vector2(tangent.Y, -tangent.X);
            normals[i] = ccw ? normal : -normal;
        }

        return normals;
    }

    /// <summary>One round of corner cutting: every corner becomes two points a quarter along its edges.</summary>
    private static List<Vector2> Smooth(IReadOnlyList<Vector2> points)
    {
        var result = new List<Vector2>(points.Count * 2);
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            result.Add(Vector2.Lerp(p, q, 0.25f));
            result.Add(Vector2.Lerp(p, q, 0.75f));
        }

        return result;
    }
}
