using System.Numerics;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// Turns a profile about the vertical (y) axis into a closed surface. Where the outline bends sharply the
/// ring is doubled, so a crisp edge keeps its own normals instead of a smeared average.
/// </summary>
public static class Lathe
{
    /// <summary>Bends sharper than this, in degrees, are shaded as edges.</summary>
    public const float CreaseDegrees = 38f;

    public static MeshBuilder Revolve(IReadOnlyList<Vector2> profile, int segments = 48)
    {
        if (profile.Count < 2)
        {
            throw new ArgumentException($"A profile needs at least two points, got {profile.Count}", nameof(profile));
        }

        var builder = new MeshBuilder();
        var creaseCos = MathF.Cos(CreaseDegrees * MathF.PI / 180f);
        int[]? previousRing = null;
        for (var i = 0; i < profile.Count - 1; i++)
        {
            var edge = profile[i + 1] - profile[i];
            if (edge.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Going up the outside, the outward normal lies to the right of the edge.
            var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var startNormal = SmoothNormal(profile, i, normal, creaseCos);
            var endNormal = SmoothNormal(profile, i + 1, normal, creaseCos);
            var bottom = previousRing is not null && IsSmooth(profile, i, creaseCos)
                ? previousRing
                : Ring(builder, profile[i], startNormal, segments);
            var top = Ring(builder, profile[i + 1], endNormal, segments);
            Stitch(builder, bottom, top, profile[i].X, profile[i + 1].X);
            previousRing = top;
        }

        return builder;
    }

    private static bool IsSmooth(IReadOnlyList<Vector2> profile, int i, float creaseCos) =>
        i > 0 && i < profile.Count - 1 && Bend(profile, i) >= creaseCos;

    private static float Bend(IReadOnlyList<Vector2> profile, int i)
    {
        var before = profile[i] - profile[i - 1];
        var after = profile[i + 1] - profile[i];
        if (before.LengthSquared() < 1e-12f || after.LengthSquared() < 1e-12f)
        {
            return 1f;
        }

        return Vector2.Dot(Vector2.Normalize(before), Vector2.Normalize(after));
    }

    /// <summary>The normal at a profile point: averaged with the neighbouring edge where the outline runs on smoothly.</summary>
    private static Vector2 SmoothNormal(IReadOnlyList<Vector2> profile, int i, Vector2 edgeNormal, float creaseCos)
    {
        if (!IsSmooth(profile, i, creaseCos))
        {
            return edgeNormal;
        }

        var before = profile[i] - profile[i - 1];
        var after = profile[i + 1] - profile[i];
        var sum = Vector2.Normalize(new Vector2(before.Y, -before.X)) + Vector2.Normalize(new Vector2(after.Y, -after.X));
        return sum.LengthSquared() < 1e-12f ? edgeNormal : Vector2.Normalize(sum);
    }

    private static int[] Ring(MeshBuilder builder, Vector2 point, Vector2 normal, int segments)
    {
        var ring = new int[segments];
        for (var j = 0; j < segments; j++)
        {
            var angle = j * MathF.Tau / segments;
            var (sin, cos) = MathF.SinCos(angle);
            ring[j] = builder.AddVertex(new Vector3(point.X * cos, point.Y, point.X * sin), new Vector3(normal.X * cos, normal.Y, normal.X * sin));
        }

        return ring;
    }

    private static void Stitch(MeshBuilder builder, int[] bottom, int[] top, float bottomRadius, float topRadius)
    {
        var n = bottom.Length;
        for (var j = 0; j < n; j++)
        {
            var next = (j + 1) % n;
            // On the axis a ring is one point; the triangles that would have no area there are left out.
            if (bottomRadius > 1e-6f)
            {
                builder.AddTriangle(bottom[j], top[j], bottom[next]);
            }

            if (topRadius > 1e-6f)
            {
                builder.AddTriangle(top[j], top[next], bottom[next]);
            }
        }
    }
}
