/*
 * Maps icon names to drawing routines that paint straight onto a canvas the caller supplies.
 * IconArt merges this table into its own, so these icons are reached through the same lookup, and
 * the paints come from IconArt's factories in return. Straight-edged shapes go through Polygon,
 * while curved ones build their own path. The routines keep no state between calls, but the order
 * of drawing within each matters, because later shapes cover or cut into earlier ones.
 */
using SkiaSharp;

namespace Ostrivel.Desktop.Icons;

/// <summary>
/// The weekly events' icons, white so each screen can tint them, and the three badge medals in their
/// own metal colours, on the same 256-unit square as the button icons.
/// </summary>
internal static class EventIconArt
{
    /// <summary>
    /// IconArt joins this table to its own with ToDictionary, which throws on a repeated key, so a
    /// name used there must not be used here.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<SKCanvas>> All { get; } = new Dictionary<string, Action<SKCanvas>>
    {
        ["EventIconCrown"] = Crown,
        ["EventIconKnight"] = Knight,
        ["EventIconTower"] = Tower,
        ["EventIconStar"] = c => Star(c, 128f, 132f, 108f, 46f),
        ["EventIconShield"] = Shield,
        ["EventIconFlame"] = Flame,
        ["EventIconSnowflake"] = Snowflake,
        ["EventIconLaurel"] = Laurel,
        ["EventIconUpcoming"] = Upcoming,
        ["BadgeBronze"] = c => Medal(c, new SKColor(0xCD, 0x7F, 0x32), new SKColor(0x8A, 0x4B, 0x14)),
        ["BadgeSilver"] = c => Medal(c, new SKColor(0xD4, 0xDB, 0xE3), new SKColor(0x7D, 0x88, 0x94)),
        ["BadgeGold"] = c => Medal(c, new SKColor(0xF5, 0xC0, 0x4A), new SKColor(0xA8, 0x72, 0x08)),
    };

    /// <summary>
    /// Returns a new paint on each call, which the caller has to dispose; without a colour it is
    /// white.
    /// </summary>
    private static SKPaint Fill(SKColor? color = null) => IconArt.Fill(color);

    private static SKPaint Stroke(float width, SKColor? color = null) => IconArt.Stroke(width, color);

    /// <summary>
    /// Takes the corners as a flat run of x, y pairs and closes the shape itself, so the first
    /// corner is not repeated: six numbers make a triangle. The count must be even and at least
    /// two, or the indexing runs past the array.
    /// </summary>
    private static void Polygon(SKCanvas c, SKPaint paint, params float[] xy)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            builder.LineTo(xy[i], xy[i + 1]);
        }

        builder.Close();
        using var path = builder.Snapshot();
        c.DrawPath(path, paint);
    }

    private static void Crown(SKCanvas c)
    {
        using var fill = Fill();
        Polygon(c, fill, 36f, 190f, 24f, 76f, 84f, 130f, 128f, 52f, 172f, 130f, 232f, 76f, 220f, 190f);
        c.DrawRoundRect(new SKRect(36f, 202f, 220f, 228f), 8f, 8f, fill);
    }

    private static void Knight(SKCanvas c)
    {
        using var fill = Fill();
        Polygon(c, fill, 70f, 220f, 186f, 220f, 176f, 150f, 196f, 118f, 168f, 60f, 126f, 30f, 118f, 52f, 72f, 92f, 52f, 136f, 70f, 150f, 112f, 124f, 120f, 140f, 76f, 190f);
        // Overlaps the foot of the figure, which ends at y 220, by 8 units, so the two white
        // shapes read as one.
        c.DrawRoundRect(new SKRect(52f, 212f, 204f, 236f), 8f, 8f, fill);
    }

    private static void Tower(SKCanvas c)
    {
        using var fill = Fill();
        // A single outline walks along the battlements: three teeth 32 wide with two notches 24
        // wide and 26 deep between them, then down the right side and back up the left.
        Polygon(c, fill, 56f, 40f, 88f, 40f, 88f, 66f, 112f, 66f, 112f, 40f, 144f, 40f, 144f, 66f, 168f, 66f, 168f, 40f, 200f, 40f,
            200f, 100f, 176f, 118f, 176f, 196f, 200f, 210f, 200f, 232f, 56f, 232f, 56f, 210f, 80f, 196f, 80f, 118f, 56f, 100f);
    }

    /// <summary>
    /// Places ten corners 36 degrees apart, alternating between the outer and inner radius. The
    /// walk starts at -90 degrees, which is straight up because y grows downwards: with centre
    /// (128, 132) and radii 108 and 46 the first corner is (128, 24) and the second about (155,
    /// 95).
    /// </summary>
    private static void Star(SKCanvas c, float cx, float cy, float outer, float inner)
    {
        using var fill = Fill();
        var points = new float[20];
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[2 * i] = cx + radius * MathF.Cos(angle);
            points[2 * i + 1] = cy + radius * MathF.Sin(angle);
        }

        Polygon(c, fill, points);
    }

    private static void Shield(SKCanvas c)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(128f, 24f);
        builder.LineTo(216f, 56f);
        builder.CubicTo(216f, 150f, 180f, 204f, 128f, 234f);
        builder.CubicTo(76f, 204f, 40f, 150f, 40f, 56f);
        builder.Close();
        using var path = builder.Snapshot();
        using var fill = Fill();
        c.DrawPath(path, fill);
        using var cut = Stroke(18f, SKColors.Transparent);
        // Clear erases what the stroke covers, whatever its colour, so the cross becomes a
        // see-through cut in the shield. It has to come after the fill, and it would also erase
        // anything already on the canvas beneath.
        cut.BlendMode = SKBlendMode.Clear;
        c.DrawLine(128f, 60f, 128f, 200f, cut);
        c.DrawLine(76f, 110f, 180f, 110f, cut);
    }

    private static void Flame(SKCanvas c)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(128f, 20f);
        builder.CubicTo(150f, 80f, 210f, 110f, 200f, 170f);
        builder.CubicTo(192f, 216f, 160f, 236f, 128f, 236f);
        builder.CubicTo(96f, 236f, 64f, 216f, 56f, 170f);
        builder.CubicTo(50f, 130f, 80f, 108f, 88f, 80f);
        builder.CubicTo(104f, 108f, 104f, 130f, 116f, 140f);
        // Ends on the starting point, so Close adds no visible edge.
        builder.CubicTo(130f, 100f, 112f, 60f, 128f, 20f);
        builder.Close();
        using var path = builder.Snapshot();
        using var fill = Fill();
        c.DrawPath(path, fill);
    }

    private static void Snowflake(SKCanvas c)
    {
        using var stroke = Stroke(18f);
        // Six arms 60 degrees apart, each with two twigs that leave it 64 units out and turn 0.7
        // radians to either side. For i = 0 the arm ends at (228, 128) and the twigs run from
        // (192, 128) to about (218, 150) and (218, 106).
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
            c.DrawLine(128f, 128f, 128f + 100f * dx, 128f + 100f * dy, stroke);
            var (bx, by) = (128f + 64f * dx, 128f + 64f * dy);
            foreach (var turn in new[] { 0.7f, -0.7f })
            {
                var (ex, ey) = (MathF.Cos(angle + turn), MathF.Sin(angle + turn));
                c.DrawLine(bx, by, bx + 34f * ex, by + 34f * ey, stroke);
            }
        }
    }

    private static void Laurel(SKCanvas c)
    {
        using var fill = Fill();
        using var stem = Stroke(12f);
        // The sign mirrors each x offset and rotation about the centre line at 128, so both
        // branches come from the same numbers.
        foreach (var side in new[] { -1f, 1f })
        {
            using var arc = new SKPathBuilder();
            arc.MoveTo(128f + side * 10f, 226f);
            arc.QuadTo(128f + side * 110f, 180f, 128f + side * 70f, 40f);
            using var arcPath = arc.Snapshot();
            c.DrawPath(arcPath, stem);
            for (var i = 0; i < 5; i++)
            {
                // t climbs from 0.15 to 0.87, taking the leaves from y about 198 up to 64. Their x
                // follows a sine curve of its own and is not sampled from the stem, so a change to
                // the stem's curve needs a matching change here.
                var t = 0.15f + i * 0.18f;
                var x = 128f + side * (10f + 90f * MathF.Sin(t * MathF.PI * 0.9f));
                var y = 226f - t * 186f;
                // Save and Restore keep each leaf's shift and turn to itself; without them the
                // transforms would add up from leaf to leaf. The turn goes from 40 degrees at the
                // bottom to -8 at the top.
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(side * (40f - i * 12f));
                c.DrawOval(new SKRect(side * 6f - 12f, -26f, side * 6f + 12f, 26f), fill);
                c.Restore();
            }
        }
    }

    /// <summary>A calendar leaf with a star: an event is coming.</summary>
    /// <summary>An hourglass: the event is on its way. Nothing like the daily level's calendar, which stands beside it.</summary>
    private static void Upcoming(SKCanvas c)
    {
        using var fill = Fill();
        c.DrawRoundRect(new SKRect(52f, 24f, 204f, 50f), 10f, 10f, fill);
        c.DrawRoundRect(new SKRect(52f, 206f, 204f, 232f), 10f, 10f, fill);
        using var glass = Stroke(14f);
        using (var outline = new SKPathBuilder())
        {
            // One closed line runs down the right side and back up the left, leaving a neck 16
            // units wide at y 128.
            outline.MoveTo(72f, 50f);
            outline.LineTo(184f, 50f);
            outline.LineTo(136f, 128f);
            outline.LineTo(184f, 206f);
            outline.LineTo(72f, 206f);
            outline.LineTo(120f, 128f);
            outline.Close();
            using var path = outline.Snapshot();
            c.DrawPath(path, glass);
        }

        // The sand: a little left above, a heap below.
        Polygon(c, fill, 104f, 86f, 152f, 86f, 128f, 122f);
        Polygon(c, fill, 128f, 150f, 168f, 196f, 88f, 196f);
    }

    private static void Medal(SKCanvas c, SKColor metal, SKColor rim)
    {
        using var ribbonA = Fill(new SKColor(0xC6, 0x28, 0x28));
        using var ribbonB = Fill(new SKColor(0x1E, 0x56, 0xA8));
        // The ribbons go first because their lower ends lie inside the rim circle and are hidden
        // by it. The second mirrors the first about x = 128.
        Polygon(c, ribbonA, 70f, 16f, 118f, 16f, 150f, 110f, 112f, 120f);
        Polygon(c, ribbonB, 186f, 16f, 138f, 16f, 106f, 110f, 144f, 120f);
        using var edge = Fill(rim);
        c.DrawCircle(128f, 164f, 80f, edge);
        using var face = Fill(metal);
        // The face is 14 units smaller in radius than the rim disc, and that difference is all
        // that shows of the rim.
        c.DrawCircle(128f, 164f, 66f, face);
        using var shine = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x60));
        c.DrawCircle(106f, 140f, 20f, shine);
    }
}
