/*
 * Checks the arithmetic that turns anchors, pivots, offsets and the screen size into rectangles
 * and pixels. The scale factor and rect placement are tested as plain calculations without a host,
 * while the canvas tests run one headless frame before they read sizes or matrices. Canvas and
 * local y grow upwards and screen y downwards, and several expected values depend on that flip.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// With match m the scale is (width / 1080)^(1 - m) x (height / 1920)^m. For 2160 by 1920 at
    /// 0.5 that is the square root of 2 x 1 = 1.4142, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    // screen, reference, match, expected scale factor
    [InlineData(1080, 2400, 0f, 1f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(1536, 2048, 1f, 1.0666667f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void Scale_factor_blends_width_and_height_matches_geometrically(int width, int height, float match, float expected)
    {
        var scale = Canvas.ComputeScaleFactor(new Vector2(width, height), new Vector2(1080f, 1920f), match);
        Assert.Equal(expected, scale, 4);
    }

    [Fact]
    public void Canvas_spans_the_screen_in_canvas_units_and_maps_pixels_back()
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { Width = 540, Height = 1200 });
        var canvas = host.Engine.Scene.Add(new Canvas { MatchWidthOrHeight = 0f });
        host.RunFrame();

        Assert.Equal(0.5f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(1080f, 2400f), canvas.Size);
        // The y axis flips: (1200 - 1000) / 0.5 = 400 up from the bottom, while x is just 270 /
        // 0.5 = 540.
        Assert.Equal(new Vector2(540f, 400f), canvas.ScreenToCanvas(new Vector2(270f, 1000f)));
    }

    /// <summary>
    /// The parent is 400 by 200 with its origin in the middle. In the second row the anchor (0, 1)
    /// is the point (-200, 100), and adding (20, -30) gives (-180, 70). In the fourth the anchors
    /// stretch, so the size is the parent's plus the delta: 400 - 40 by 200 - 20.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> pivot position in parent (parent pivot at centre), size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f), new(0f, 0f), new(100f, 50f) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(20f, -30f), new(100f, 50f), new(-180f, 70f), new(100f, 50f) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-10f, 10f), new(60f, 60f), new(190f, -90f), new(60f, 60f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(-40f, -20f), new(0f, 0f), new(360f, 180f) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 15f), new(0f, 40f), new(0f, -85f), new(400f, 40f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_a_rect_in_its_parent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 expectedPosition, Vector2 expectedSize)
    {
        var parent = new RectNode("Parent") { SizeDelta = new(400f, 200f) };
        var child = new RectNode("Child") { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = anchoredPosition, SizeDelta = sizeDelta };
        parent.AddChild(child);

        Assert.Equal(expectedPosition, new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        Assert.Equal(expectedSize, child.Size);
    }

    [Fact]
    public void Offsets_inset_a_filling_rect_like_a_safe_area()
    {
        var screen = new RectNode("Screen") { SizeDelta = new(1080f, 1920f) };
        var safe = new RectNode("Safe");
        screen.AddChild(safe);
        safe.FillParent();

        safe.OffsetMin = new Vector2(0f, 40f);
        safe.OffsetMax = new Vector2(0f, -80f);

        // The height is 1920 - 40 - 80 = 1800 and the middle moves by (40 - 80) / 2 = -20. Setting
        // the top edge must leave the bottom one at 40.
        Assert.Equal(new Vector2(1080f, 1800f), safe.Size);
        Assert.Equal(new Vector2(0f, -20f), new Vector2(safe.LocalPosition.X, safe.LocalPosition.Y));
        Assert.Equal(new Vector2(0f, 40f), safe.OffsetMin);
        Assert.Equal(new Vector2(0f, -80f), safe.OffsetMax);
    }

    [Fact]
    public void Nested_scale_and_rotation_reach_the_screen()
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { Width = 1080, Height = 1920 });
        var canvas = host.Engine.Scene.Add(new Canvas());
        var outer = new RectNode("Outer").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        outer.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The pivot is passed explicitly to put the middle of Inner on the corner; without it
        // Place would use (1, 1).
        var inner = new RectNode("Inner").Place(new Vector2(1f, 1f), Vector2.Zero, new Vector2(100f, 100f), new Vector2(0.5f));
        inner.LocalAngleZ = 90f;
        canvas.AddChild(outer);
        outer.AddChild(inner);
        host.RunFrame();

        // Outer is 200 pixels wide on screen around the centre; inner sits on its upper-right corner.
        var toScreen = CanvasMath.TopLeftToScreen(inner, 1920f);
        var centre = Vector2.Transform(new Vector2(50f, 50f), toScreen);
        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(860f, centre.Y, 3);
        // Turned a quarter to the left (counter-clockwise on screen): the element's top-left corner is now at lower left.
        var corner = Vector2.Transform(Vector2.Zero, toScreen);
        // Half of Inner is 50 x 0.5 = 25 pixels, so its unturned corner would be (615, 835); the
        // quarter turn takes it to (615, 885).
        Assert.Equal(615f, corner.X, 3);
        Assert.Equal(885f, corner.Y, 3);
    }
}
