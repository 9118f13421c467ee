/*
 * Pins small value helpers: colour and rich-text formatting, vector rounding, grid rectangles and
 * bounds, look rotation, list indexing and enum listing. Each test calls them on literal values
 * and compares the results, so the tests share no state and need no order. Several cases hold
 * results a reader may not expect, such as ties rounding to even or bounds that reach back to the
 * origin, and a change to those would shift positions and sizes for callers.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.Tests.Extensions;

public sealed class FormatAndGeometryTests
{
    /// <summary>
    /// Each channel is scaled to 0 to 255 and written as two hex digits: 0.2, 0.4 and 0.6 give 51,
    /// 102 and 153, or 33, 66 and 99. Empty text still gets its tags.
    /// </summary>
    public static TheoryData<string, Color, string> ColorizeCases => new()
    {
        { "Gold", new Color(1f, 1f, 0f), "<color=#FFFF00>Gold</color>" },
        { "Badge", new Color(0.2f, 0.4f, 0.6f, 0.1f), "<color=#336699>Badge</color>" },
        { "", new Color(0f, 0f, 0f), "<color=#000000></color>" },
    };

    [Fact]
    public void Setting_an_images_alpha_keeps_its_colour()
    {
        var image = new Engine.Ui.Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        var raw = new Engine.Ui.RawImage { Color = new Color(0.9f, 0.5f, 0.1f, 0.3f) };

        image.SetAlpha(0.25f);
        raw.SetAlpha(1f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.Equal(new Color(0.9f, 0.5f, 0.1f, 1f), raw.Color);
    }

    [Theory]
    [MemberData(nameof(ColorizeCases))]
    public void Colorize_wraps_the_text_in_an_rgb_tag_without_alpha(string text, Color color, string expected) =>
        Assert.Equal(expected, text.Colorize(color));

    [Fact]
    public void ToLink_wraps_the_coloured_text_in_a_quoted_link()
    {
        var link = "Support".ToLink("mailto:help@example.org", new Color(1f, 0f, 0f));

        Assert.Equal("<link=\"mailto:help@example.org\"><color=#FF0000>Support</color></link>", link);
    }

    [Fact]
    public void Gray_scale_uses_luma_weights_and_keeps_alpha()
    {
        var gray = new Color(1f, 0f, 0f, 1f).ToGrayScale();
        // Pure red leaves just the red weight, 0.299, which then fills all three channels.
        Assert.Equal(new Color(0.299f, 0.299f, 0.299f, 1f), gray);

        Assert.Equal(0.25f, new Color(0.1f, 0.2f, 0.3f, 0.5f).WithA(0.25f).A);
    }

    /// <summary>
    /// A tie goes to the even neighbour: 2.5 gives 2 and 3.5 gives 4, while -3.5 gives -4 and -2.5
    /// gives -2. Rounding away from zero would turn 2.5 into 3 and fail.
    /// </summary>
    public static TheoryData<float, float, int, int> RoundingCases => new()
    {
        { 2.5f, -3.5f, 2, -4 },
        { 2.6f, -0.4f, 3, 0 },
        { 3.5f, -2.5f, 4, -2 },
        { 0.5f, 1.5f, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(RoundingCases))]
    public void Rounding_goes_half_to_even(float x, float y, int expectedX, int expectedY)
    {
        Assert.Equal(new Vector2Int(expectedX, expectedY), new Vector2(x, y).ToVector2Int());
        // Z is dropped here, so 7 leaves no trace. RoundToInt below keeps it and takes 0.5 to the
        // even 0.
        Assert.Equal(new Vector2Int(expectedX, expectedY), new Vector3(x, y, 7f).ToVector2Int());
        Assert.Equal(new Vector3Int(expectedX, expectedY, 0), new Vector3(x, y, 0.5f).RoundToInt());
    }

    /// <summary>
    /// The size is the largest minus the smallest coordinate, not a count of cells. The points
    /// (1,2), (4,0) and (2,5) give corner (1,0), width 3 and height 5, although they span four
    /// columns; a single position gives 0 by 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4, 0, 2, 5 }, 1, 0, 3, 5)]
    [InlineData(new[] { 3, 3 }, 3, 3, 0, 0)]
    [InlineData(new[] { -2, 1, 0, -1 }, -2, -1, 2, 2)]
    public void GetRect_spans_the_distance_between_the_outermost_positions(int[] coordinates, int x, int y, int width, int height)
    {
        var positions = new List<Vector2Int>();
        // Attribute arguments cannot hold vectors, so the points arrive as flat x, y pairs and the
        // array length must be even.
        for (var i = 0; i < coordinates.Length; i += 2)
        {
            positions.Add(new Vector2Int(coordinates[i], coordinates[i + 1]));
        }

        Assert.Equal(new RectInt(x, y, width, height), positions.GetRect());
    }

    [Fact]
    public void OrderByPos_sorts_by_x_then_y()
    {
        var ordered = new List<Vector2Int> { new(2, 1), new(0, 3), new(2, 0), new(0, 1) }.OrderByPos();

        Assert.Equal([new(0, 1), new(0, 3), new(2, 0), new(2, 1)], ordered);
    }

    [Fact]
    public void GetBounds_always_holds_the_origin()
    {
        var bounds = new[] { new Vector3(2f, 3f, 1f), new Vector3(4f, 1f, 1f) }.GetBounds();

        // The points alone would start at (2,1,1). The minimum is zero because the origin is
        // counted in, so the box can be larger than the points need.
        Assert.Equal(Vector3.Zero, bounds.Min);
        Assert.Equal(new Vector3(4f, 3f, 1f), bounds.Max);
    }

    [Fact]
    public void Look_rotation_turns_forward_onto_the_direction_with_up_kept_up()
    {
        var rotation = new Vector3(1f, 0f, 0f).ToLookRotation();

        // Forward is +Z: the rotation must carry Z onto X and leave Y alone. Looking along Z
        // itself must turn nothing.
        AssertClose(new Vector3(1f, 0f, 0f), Vector3.Transform(Vector3.UnitZ, rotation));
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
        AssertClose(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, Vector3.UnitZ.ToLookRotation()));
    }

    [Fact]
    public void List_helpers_clamp_and_wrap()
    {
        int[] items = [10, 20, 30];

        Assert.Equal(10, items.GetAtIndexClamped(-4));
        Assert.Equal(30, items.GetAtIndexClamped(9));
        // Index 4 in a list of three wraps to 1, where clamping would give the last item.
        Assert.Equal(20, items.GetAtIndexWrapped(4));
        Assert.Contains(items.GetRandomElement(new Random(3)), items);
    }

    /// <summary>
    /// Declared out of order and with a negative on purpose: Enum.GetValues sorts by unsigned value
    /// and would put -1 last.
    /// </summary>
    private enum Signed
    {
        Big = 5,
        Negative = -1,
        Zero = 0,
    }

    [Fact]
    public void Enum_values_come_in_ascending_order_of_value() =>
        Assert.Equal([Signed.Negative, Signed.Zero, Signed.Big], EnumHelper.GetValues<Signed>());

    /// <summary>
    /// Rotations carry float rounding error, so vectors count as equal within a small distance
    /// rather than exactly.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
