using System.Numerics;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Curves;

/// <summary>Further cubic-curve tools: extrema, roots and arc length.</summary>
public static class BezierUtils
{
    private const double Epsilon = 1e-8;

    /// <summary>The published 5-point Gauss-Legendre nodes as (abscissa, weight): centre, inner pair, outer pair.</summary>
    public static readonly (float Abscissa, float Weight)[] GaussLengendreCoefficients =
    [
        (0.0f, 0.5688889f),
        (-0.5384693f, 0.47862867f),
        (0.5384693f, 0.47862867f),
        (-0.90617985f, 0.23692688f),
        (0.90617985f, 0.23692688f),
    ];

    /// <summary>
    /// The parameters strictly inside 0..1 where a coordinate of the cubic curve has a zero derivative,
    /// coordinate by coordinate (x, y, z), the root with +√D first.
    /// </summary>
    public static List<float> FindExtrema(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        var a = 3f * (p4 - p1 + 3f * p2 - 3f * p3);
        var b = 6f * (p1 - 2f * p2 + p3);
        var c = 3f * (p2 - p1);
        var roots = new List<float>();
        AddQuadraticRoots(a.X, b.X, c.X, roots);
        AddQuadraticRoots(a.Y, b.Y, c.Y, roots);
        AddQuadraticRoots(a.Z, b.Z, c.Z, roots);
        return roots;
    }

    private static void AddQuadraticRoots(float a, float b, float c, List<float> roots)
    {
        var discriminant = b * b - 4f * a * c;
        GameLog.Debug("Discriminant: " + discriminant);
        if (discriminant < 0f)
        {
            return;
        }

        var root = MathF.Sqrt(discriminant);
        foreach (var t in new[] { (-b + root) / (2f * a), (-b - root) / (2f * a) })
        {
            if (t > 0f && t < 1f)
            {
                roots.Add(t);
            }
        }
    }

    public static bool Approximately(double a, double b) => Math.Abs(a - b) < Epsilon;

    /// <summary>a to the power 1/3 as a real power: a negative a gives no real result (NaN).</summary>
    public static double cuberoot(double a) => Math.Pow(a, 1d / 3d);

    /// <summary>
    /// The parameters at which a one-dimensional cubic Bezier with these control values is zero, not
    /// limited to 0..1. Degenerate curves fall back to the quadratic and linear formulas.
    /// </summary>
    public static List<double> GetCubicRoots(double p0, double p1, double p2, double p3)
    {
        var a = -p0 + 3 * p1 - 3 * p2 + p3;
        var b = 3 * p0 - 6 * p1 + 3 * p2;
        var c = 3 * p1 - 3 * p0;
        var d = p0;

        if (Math.Abs(a) < Epsilon)
        {
            if (Math.Abs(b) < Epsilon)
            {
                if (Math.Abs(c) < Epsilon)
                {
                    return [];
                }

                return [-d / c];
            }

            var q = Math.Sqrt(c * c - 4 * b * d);
            return [(q - c) / (2 * b), (-c - q) / (2 * b)];
        }

        // Depressed cubic t = x - b/3a: x³ + px + q = 0.
        b /= a;
        c /= a;
        d /= a;
        var p = (3 * c - b * b) / 3;
        var p3Third = p / 3;
        var qq = (2 * b * b * b - 9 * b * c + 27 * d) / 27;
        var q2 = qq / 2;
        var discriminant = q2 * q2 + p3Third * p3Third * p3Third;
        var shift = b / 3;

        if (discriminant < 0)
        {
            // Three real roots: the trigonometric form.
            var mp3 = -p / 3;
            var r = Math.Sqrt(mp3 * mp3 * mp3);
            var cosPhi = Math.Clamp(-qq / (2 * r), -1, 1);
            var phi = Math.Acos(cosPhi);
            var t1 = 2 * Math.Cbrt(r);
            return
            [
                t1 * Math.Cos(phi / 3) - shift,
                t1 * Math.Cos((phi + 2 * Math.PI) / 3) - shift,
                t1 * Math.Cos((phi + 4 * Math.PI) / 3) - shift,
            ];
        }

        if (Approximately(discriminant, 0))
        {
            var u1 = q2 < 0 ? Math.Cbrt(-q2) : -Math.Cbrt(q2);
            return [2 * u1 - shift, -u1 - shift];
        }

        var sd = Math.Sqrt(discriminant);
        var u = Math.Cbrt(sd - q2);
        var v = Math.Cbrt(sd + q2);
        return [u - v - shift];
    }

    /// <summary>The arc length of a cubic curve of exactly four points, by 5-point Gauss-Legendre quadrature.</summary>
    public static float GetCubicBezierLength(IReadOnlyList<Vector3> points)
    {
        if (points.Count != 4)
        {
            throw new ArgumentException("Number of spline points needs to be 4.", nameof(points));
        }

        var sum = 0f;
        foreach (var (abscissa, weight) in GaussLengendreCoefficients)
        {
            var t = (abscissa + 1f) / 2f;
            sum += weight * Bezier.GetTangent(points[0], points[1], points[2], points[3], t).Length();
        }

        return 0.5f * sum;
    }
}
