/*
 * Checks the Bezier helpers against values that can be worked out by hand: points, tangents, arc
 * length, roots and extrema. Most cases use simple control points, such as the corners of a unit
 * square or evenly spaced points on a line, so that the exact answer is known. The cases also fix
 * which functions clamp t to 0..1 and which accept values outside it.
 */
using System.Numerics;
using Ostrivel.Game.Curves;

namespace Ostrivel.Game.Tests.Views;

public sealed class CurveTests
{
    private static readonly Vector2 P0 = new(0f, 0f);
    private static readonly Vector2 P1 = new(0f, 1f);
    private static readonly Vector2 P2 = new(1f, 1f);
    private static readonly Vector2 P3 = new(1f, 0f);

    [Fact]
    public void Points_clamp_t_to_the_ends()
    {
        Assert.Equal(P0, Bezier.GetPoint(P0, P1, P2, -0.5f));
        Assert.Equal(P2, Bezier.GetPoint(P0, P1, P2, 1.5f));
        Assert.Equal(P0, Bezier.GetPoint(P0, P1, P2, P3, -0.5f));
        Assert.Equal(P3, Bezier.GetPoint(P0, P1, P2, P3, 1.5f));
        // The scalar quadratic form with t = 7, which is clamped to 1 and so returns the end value
        // 3.
        Assert.Equal(3f, Bezier.GetPoint(1f, 2f, 3f, 7f));
    }

    [Fact]
    public void Cubic_point_at_the_middle()
    {
        // At t = 0.5 the weights are 1, 3, 3 and 1 eighths: x = (3 + 1) / 8 = 0.5 and y = (3 + 3)
        // / 8 = 0.75.
        Assert.Equal(new Vector2(0.5f, 0.75f), Bezier.GetPoint(P0, P1, P2, P3, 0.5f));
        Assert.Equal(new Vector3(0.5f, 0.75f, 0f), Bezier.GetPoint(new Vector3(P0, 0f), new Vector3(P1, 0f), new Vector3(P2, 0f), new Vector3(P3, 0f), 0.5f));
    }

    [Fact]
    public void Quadratic_tangent_extrapolates_and_cubic_tangent_clamps()
    {
        // The derivative 2(1 - t)(P1 - P0) + 2t(P2 - P1) at t = 1.5, with t not clamped. It comes
        // to (3, -1).
        var expected = 2f * -0.5f * (P1 - P0) + 3f * (P2 - P1);
        Assert.Equal(expected, Bezier.GetTangent(P0, P1, P2, 1.5f));

        Assert.Equal(Bezier.GetTangent(P0, P1, P2, P3, 1f), Bezier.GetTangent(P0, P1, P2, P3, 1.5f));
        Assert.Equal(3f * (P1 - P0), Bezier.GetTangent(P0, P1, P2, P3, 0f));
    }

    [Fact]
    public void Arc_length_of_a_straight_cubic_is_its_chord()
    {
        // Evenly spaced points give a constant speed, so the length is simply the distance of 3
        // between the ends.
        Vector3[] line = [Vector3.Zero, new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)];

        Assert.Equal(3f, BezierUtils.GetCubicBezierLength(line), 4);
        var error = Assert.Throws<ArgumentException>(() => BezierUtils.GetCubicBezierLength(line[..3]));
        Assert.StartsWith("Number of spline points needs to be 4.", error.Message);
    }

    [Fact]
    public void Cubic_roots_solve_the_control_polynomial()
    {
        // Control values of a curve through zero at t = 0.5 only (a monotone cubic).
        var roots = BezierUtils.GetCubicRoots(-1, -1, 1, 1);
        Assert.Contains(roots, r => Math.Abs(r - 0.5) < 1e-9);

        foreach (var root in BezierUtils.GetCubicRoots(1, -2, 2, -1))
        {
            Assert.Equal(0, Bezier.GetPoint(1f, -2f, 2f, -1f, (float)root), 4);
        }

        // Values 1, 2, 3, 4 reduce the cubic to 1 + 3t, so the solver must cope with vanishing
        // higher terms. The root -1/3 also shows that roots outside 0..1 are returned.
        Assert.Equal(-1.0 / 3.0, Assert.Single(BezierUtils.GetCubicRoots(1, 2, 3, 4)), 12);
        // A constant curve that is not zero has no root.
        Assert.Empty(BezierUtils.GetCubicRoots(2, 2, 2, 2));
    }

    [Fact]
    public void Extrema_lie_strictly_inside_the_curve()
    {
        // y rises to a peak and falls back; x and z stay put and add nothing.
        var extrema = BezierUtils.FindExtrema(Vector3.Zero, new Vector3(0f, 1f, 0f), new Vector3(0f, 0.5f, 0f), Vector3.Zero);

        // The derivative of y is proportional to 1 - 3t + 1.5t², with roots 1 ± 1/√3. Only about
        // 0.4226 lies inside the curve; 1.577 is dropped.
        Assert.Equal(1f - 1f / MathF.Sqrt(3f), Assert.Single(extrema), 5);
    }
}
