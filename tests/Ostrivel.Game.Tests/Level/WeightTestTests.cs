/*
 * Pins the numbers behind WeightTest's overlay: the weight along one axis, the sphere radius made
 * from two such weights, and the lines and spheres Draw emits, counted by a fake IOverlayDraw.
 */
using System.Numerics;
using Ostrivel.Game.Level;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Tests.Level;

public sealed class WeightTestTests
{
    /// <summary>
    /// The weight is linear on both sides of the middle: at width 8, x = 2 is halfway to the peak
    /// at 4 and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f, 1f)]
    [InlineData(0f, 8f, 0f)]
    [InlineData(8f, 8f, 0f)]
    [InlineData(2f, 8f, 0.5f)]
    [InlineData(6f, 8f, 0.5f)]
    public void The_weight_is_one_in_the_middle_and_falls_to_zero_at_both_ends(float x, float width, float expected) =>
        Assert.Equal(expected, WeightTest.GetWeight(x, width), 5);

    /// <summary>
    /// On (0, 2) the axis weights are 0 and 1, their mean is 0.5 and half of that is 0.25.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0.5f)] // the centre of a 5 x 5 grid
    [InlineData(0, 2, 0.25f)]
    [InlineData(0, 0, 0f)]
    [InlineData(4, 4, 0f)]
    public void The_sphere_is_half_the_mean_of_the_axis_weights(int x, int y, float expected) =>
        Assert.Equal(expected, WeightTest.Radius(x, y, new Vector2Int(5, 5)), 5);

    [Fact]
    public void A_grid_of_one_column_counts_as_its_centre_and_draws_four_lines_and_a_sphere_per_square()
    {
        var draw = new CountingDraw();
        new WeightTest { Size = new Vector2Int(1, 3) }.Draw(draw);

        // Three squares of four lines make 12. The single column weighs 1 and the rows 0, 1 and 0,
        // giving radii 0.25, 0.5 and 0.25.
        Assert.Equal(12, draw.Lines);
        Assert.Equal([0.25f, 0.5f, 0.25f], draw.Radii);
    }

    private sealed class CountingDraw : IOverlayDraw
    {
        public int Lines { get; private set; }

        public List<float> Radii { get; } = [];

        public void Line(Vector3 from, Vector3 to) => Lines++;

        public void Sphere(Vector3 centre, float radius) => Radii.Add(radius);
    }
}
