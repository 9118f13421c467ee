/*
 * Holds the table of icon names and drawing routines, with the icons of EventIconArt merged in, so
 * a renderer needs only this one lookup. A caller picks a routine by name and passes it a canvas;
 * the routine draws in fixed coordinates and leaves scaling and saving to the caller. Fill, Stroke
 * and Draw are the shared base: the first two make paints that the routines dispose, and Draw
 * turns a path builder into a drawn path. Some icons cut holes by erasing, so they expect a canvas
 * with transparency.
 */
using SkiaSharp;

namespace Ostrivel.Desktop.Icons;

/// <summary>
/// The game's icons as vector drawings on a 256-unit square. Button icons are white so the screen can
/// tint them; the coin, its particle and the tutorial arrow carry their own colours.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Only Exit computes its layout from this; the other drawings have their coordinates written
    /// out, so changing it alone would not rescale them.
    /// </summary>
    public const int Size = 256;

    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor GoldLight = new(0xFF, 0xE8, 0x8A);
    private static readonly SKColor GoldDark = new(0xC2, 0x7C, 0x0E);
    private static readonly SKColor Rim = new(0x8A, 0x52, 0x05);

    /// <summary>
    /// ToDictionary throws on a repeated key, so a name that also appears in EventIconArt.All would
    /// make this type fail to initialise.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<SKCanvas>> All { get; } = new Dictionary<string, Action<SKCanvas>>
    {
        ["Undo"] = Undo,
        ["Hint"] = Hint,
        ["Coin"] = c => Coin(c, 128f, 112f, true),
        ["CoinParticle"] = c => Coin(c, 128f, 100f, false),
        ["Daily"] = Daily,
        ["Exit"] = Exit,
        ["Close"] = Close,
        ["Lock"] = Lock,
        ["Tick"] = Tick,
        ["Next"] = Next,
        ["Arrow"] = Arrow,
        ["Levels"] = Levels,
        ["Shop"] = Shop,
        ["Settings"] = Settings,
        ["Gift"] = Gift,
        [AppIconName] = AppIcon,
    }.Concat(EventIconArt.All).ToDictionary();

    /// <summary>The window's own icon, rendered with the others; the desktop shell shows it in the task bar.</summary>
    public const string AppIconName = "AppIcon";

    /// <summary>A corner of the board on the game's backdrop, with the gold pawn of the coins standing on it.</summary>
    private static void AppIcon(SKCanvas c)
    {
        using var backdrop = Fill(new SKColor(0x2B, 0x30, 0x3A));
        c.DrawRoundRect(new SKRect(8f, 8f, 248f, 248f), 52f, 52f, backdrop);
        using var light = Fill(new SKColor(0xF0, 0xE4, 0xD0));
        using var dark = Fill(new SKColor(0xB8, 0x8A, 0x5E));
        // The rounded clip applies to the board squares only. Restore lifts it before the shadow
        // and the pawn are drawn, so those are free to cross the board's edge.
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(new SKRect(40f, 40f, 216f, 216f), 24f, 24f);
            using var clipPath = clip.Snapshot();
            c.ClipPath(clipPath, antialias: true);
        }

        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                var x = 40f + column * 88f;
                var y = 40f + row * 88f;
                // Squares whose row and column add up to an even number are light, which puts the
                // light ones at top left and bottom right.
                c.DrawRect(new SKRect(x, y, x + 88f, y + 88f), (row + column) % 2 == 0 ? light : dark);
            }
        }

        c.Restore();
        using var shadow = Fill(new SKColor(0, 0, 0, 70));
        c.DrawOval(new SKRect(78f, 188f, 178f, 212f), shadow);
        DrawPawn(c, 128f, 84f, Gold);
    }

    private static void Shop(SKCanvas c)
    {
        using var bag = new SKPathBuilder();
        bag.MoveTo(48f, 96f);
        bag.LineTo(208f, 96f);
        bag.LineTo(192f, 226f);
        bag.LineTo(64f, 226f);
        bag.Close();
        using var fill = Fill();
        Draw(c, bag, fill);
        using var handle = Stroke(20f);
        using var arc = new SKPathBuilder();
        // Angles start at the right and grow clockwise, so 180 plus a sweep of 180 is the upper
        // half of the oval: from (88, 80) over the top at y 34 to (168, 80).
        arc.AddArc(new SKRect(88f, 34f, 168f, 126f), 180f, 180f);
        Draw(c, arc, handle);
    }

    private static void Settings(SKCanvas c)
    {
        using var fill = Fill();
        using var gear = new SKPathBuilder();
        const int teeth = 8;
        // Sixteen steps of 22.5 degrees alternate between tooth (radius 112) and valley (88), and
        // each adds two corners 0.2 radians either side of its angle. As half a step is about
        // 0.196 radians, neighbouring corners nearly share an angle, which makes the flanks of the
        // teeth almost radial.
        for (var i = 0; i < teeth * 2; i++)
        {
            var angle = i * MathF.PI / teeth;
            var outer = i % 2 == 0;
            foreach (var side in new[] { -0.2f, 0.2f })
            {
                var radius = outer ? 112f : 88f;
                var point = new SKPoint(128f + radius * MathF.Cos(angle + side), 128f + radius * MathF.Sin(angle + side));
                // Only the very first corner opens the contour; another MoveTo would break the
                // gear into pieces.
                if (i == 0 && side < 0f)
                {
                    gear.MoveTo(point);
                }
                else
                {
                    gear.LineTo(point);
                }
            }
        }

        gear.Close();
        // The gear is traced clockwise and this circle the other way, so under the default winding
        // rule the two cancel and the middle stays open.
        gear.AddCircle(128f, 128f, 40f, SKPathDirection.CounterClockwise);
        Draw(c, gear, fill);
    }

    private static void Gift(SKCanvas c)
    {
        using var fill = Fill();
        c.DrawRoundRect(new SKRect(40f, 92f, 216f, 138f), 8f, 8f, fill);
        c.DrawRoundRect(new SKRect(56f, 146f, 200f, 230f), 8f, 8f, fill);
        // Black at alpha 90 over white gives a darker band instead of a new colour. It also spans
        // the gap between lid and box, from y 138 to 146.
        using var ribbon = Fill(new SKColor(0, 0, 0, 90));
        c.DrawRect(new SKRect(116f, 92f, 140f, 230f), ribbon);
        using var bow = Stroke(18f);
        c.DrawOval(new SKRect(70f, 46f, 126f, 90f), bow);
        c.DrawOval(new SKRect(130f, 46f, 186f, 90f), bow);
    }

    /// <summary>
    /// Makes a new paint that the caller must dispose, white when no colour is given. The round
    /// caps reach half the width beyond a line's ends, so a stroke 30 wide needs 15 units of room
    /// there.
    /// </summary>
    internal static SKPaint Stroke(float width, SKColor? color = null) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color ?? SKColors.White,
    };

    /// <summary>
    /// Snapshot leaves the builder's contents in place, which Undo and Arrow rely on when they draw
    /// one builder twice.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    internal static SKPaint Fill(SKColor? color = null) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color ?? SKColors.White };

    /// <summary>Three by three rounded squares: the level grid.</summary>
    private static void Levels(SKCanvas c)
    {
        using var fill = Fill();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Squares of 48 at steps of 64 leave gaps of 16, and the last ends at 216, so the
                // margin is 40 on both sides.
                var x = 40f + column * 64f;
                var y = 40f + row * 64f;
                c.DrawRoundRect(new SKRect(x, y, x + 48f, y + 48f), 10f, 10f, fill);
            }
        }
    }

    private static void Undo(SKCanvas c)
    {
        using var stroke = Stroke(26f);
        using var arc = new SKPathBuilder();
        // Sweeps 250 degrees clockwise from 200, ending at the bottom of the circle at (132, 210).
        // The start, near (62, 111), lies under the arrow head drawn next, which hides the blunt
        // end.
        arc.AddArc(new SKRect(58f, 62f, 206f, 210f), 200f, 250f);
        Draw(c, arc, stroke);
        using var head = new SKPathBuilder();
        head.MoveTo(30f, 108f);
        head.LineTo(96f, 96f);
        head.LineTo(66f, 158f);
        head.Close();
        using var fill = Fill();
        using var join = Stroke(10f);
        Draw(c, head, fill);
        // Stroking the same triangle after filling it rounds the corners and grows the head by 5
        // units all round.
        Draw(c, head, join);
    }

    private static void Hint(SKCanvas c)
    {
        using var bulb = new SKPathBuilder();
        bulb.MoveTo(92f, 168f);
        bulb.CubicTo(92f, 140f, 58f, 124f, 58f, 92f);
        bulb.CubicTo(58f, 52f, 90f, 26f, 128f, 26f);
        bulb.CubicTo(166f, 26f, 198f, 52f, 198f, 92f);
        bulb.CubicTo(198f, 124f, 164f, 140f, 164f, 168f);
        bulb.Close();
        using var fill = Fill();
        Draw(c, bulb, fill);
        using var stroke = Stroke(18f);
        c.DrawLine(96f, 196f, 160f, 196f, stroke);
        c.DrawLine(106f, 226f, 150f, 226f, stroke);
        using var shine = Stroke(12f, new SKColor(0, 0, 0, 70));
        using var glint = new SKPathBuilder();
        glint.AddArc(new SKRect(86f, 52f, 170f, 136f), 200f, 60f);
        Draw(c, glint, shine);
    }

    /// <summary>
    /// The single centre value serves as both x and y, so a coin always sits on the canvas
    /// diagonal; the other measures mostly scale with the radius.
    /// </summary>
    private static void Coin(SKCanvas c, float centre, float radius, bool detailed)
    {
        using var rim = Fill(Rim);
        // Has the same radius as the face but sits 6 units lower, so only a crescent shows below
        // it and gives the coin thickness. With radius 112 it reaches y 246, still inside the
        // square.
        c.DrawCircle(centre, centre + 6f, radius, rim);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(centre - radius, centre - radius), new SKPoint(centre + radius, centre + radius),
                [GoldLight, Gold, GoldDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(centre, centre, radius, face);
        using var ring = Stroke(radius * 0.08f, new SKColor(0xB0, 0x6A, 0x08, 200));
        c.DrawCircle(centre, centre, radius * 0.74f, ring);
        // False for the particle, which leaves the pawn out and keeps the rest of the coin.
        if (detailed)
        {
            DrawPawn(c, centre, radius * 0.5f, new SKColor(0xA8, 0x62, 0x06, 230));
        }

        using var gloss = Stroke(radius * 0.09f, new SKColor(255, 255, 255, 150));
        using var arc = new SKPathBuilder();
        // Covers 200 to 260 degrees, the upper left, on a circle between the inner ring at 0.74 of
        // the radius and the coin's edge.
        arc.AddArc(new SKRect(centre - radius * 0.86f, centre - radius * 0.86f, centre + radius * 0.86f, centre + radius * 0.86f), 200f, 60f);
        Draw(c, arc, gloss);
    }

    /// <summary>A pawn's outline: the mark struck on the game's coins.</summary>
    private static void DrawPawn(SKCanvas c, float centre, float height, SKColor color)
    {
        using var fill = Fill(color);
        // Here height is a unit of scale, not the full height: the figure starts that far above
        // the centre and its base ends 1.9 times that below the start. With centre 128 and height
        // 84 it runs from about y 49 to 204.
        var top = centre - height;
        c.DrawCircle(centre, top + height * 0.36f, height * 0.3f, fill);
        using var body = new SKPathBuilder();
        body.MoveTo(centre - height * 0.2f, top + height * 0.7f);
        body.LineTo(centre + height * 0.2f, top + height * 0.7f);
        body.LineTo(centre + height * 0.42f, top + height * 1.62f);
        body.LineTo(centre - height * 0.42f, top + height * 1.62f);
        body.Close();
        Draw(c, body, fill);
        c.DrawRoundRect(new SKRect(centre - height * 0.62f, top + height * 1.6f, centre + height * 0.62f, top + height * 1.9f), height * 0.1f, height * 0.1f, fill);
    }

    private static void Daily(SKCanvas c)
    {
        using var stroke = Stroke(20f);
        c.DrawRoundRect(new SKRect(36f, 56f, 220f, 222f), 30f, 30f, stroke);
        using var fill = Fill();
        c.DrawRect(new SKRect(36f, 64f, 220f, 104f), fill);
        c.DrawLine(86f, 30f, 86f, 70f, stroke);
        c.DrawLine(170f, 30f, 170f, 70f, stroke);
        // Reuses the paint of the header bar, so the star takes the same white.
        DrawStar(c, 128f, 164f, 40f, fill);
    }

    /// <summary>
    /// Walks ten corners like EventIconArt.Star, but the inner radius is fixed at 0.45 of the outer
    /// and the caller supplies and disposes the paint. With r = 40 the inner corners lie 18 from
    /// the centre, and the first corner points straight up.
    /// </summary>
    private static void DrawStar(SKCanvas c, float cx, float cy, float r, SKPaint paint)
    {
        using var star = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? r : r * 0.45f;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var x = cx + radius * MathF.Cos(angle);
            var y = cy + radius * MathF.Sin(angle);
            if (i == 0)
            {
                star.MoveTo(x, y);
            }
            else
            {
                star.LineTo(x, y);
            }
        }

        star.Close();
        Draw(c, star, paint);
    }

    private static void Exit(SKCanvas c)
    {
        // Four squares: back to the numbered puzzles.
        using var fill = Fill();
        const float cell = 76f;
        const float gap = 24f;
        // Centres the two cells and their gap: (256 - 152 - 24) / 2 = 40.
        const float start = (Size - 2 * cell - gap) / 2f;
        for (var i = 0; i < 4; i++)
        {
            var x = start + i % 2 * (cell + gap);
            // The whole-number division i / 2 gives the row as i % 2 gives the column, so i = 3
            // lands at (140, 140).
            var y = start + i / 2 * (cell + gap);
            c.DrawRoundRect(new SKRect(x, y, x + cell, y + cell), 18f, 18f, fill);
        }
    }

    private static void Close(SKCanvas c)
    {
        using var stroke = Stroke(30f);
        c.DrawLine(66f, 66f, 190f, 190f, stroke);
        c.DrawLine(190f, 66f, 66f, 190f, stroke);
    }

    private static void Lock(SKCanvas c)
    {
        using var stroke = Stroke(24f);
        using var shackle = new SKPathBuilder();
        shackle.MoveTo(82f, 120f);
        shackle.LineTo(82f, 88f);
        // The final false continues the current contour instead of starting a new one. The arc
        // begins at (82, 88), where the line before it ended, and finishes at (174, 88), so the
        // shackle is one unbroken stroke.
        shackle.ArcTo(new SKRect(82f, 42f, 174f, 134f), 180f, 180f, false);
        shackle.LineTo(174f, 120f);
        Draw(c, shackle, stroke);
        using var fill = Fill();
        // Drawn after the shackle to cover the ends of its legs, which reach down to y 120.
        c.DrawRoundRect(new SKRect(50f, 112f, 206f, 226f), 24f, 24f, fill);
        using var hole = Fill(SKColors.Transparent);
        // Clear erases instead of painting, so the keyhole shows what lies behind the icon. The
        // circle and the slot overlap to form one hole, and both must follow the body.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(128f, 160f, 16f, hole);
        c.DrawRect(new SKRect(121f, 166f, 135f, 196f), hole);
    }

    private static void Tick(SKCanvas c)
    {
        using var stroke = Stroke(34f);
        using var path = new SKPathBuilder();
        path.MoveTo(46f, 136f);
        // The path stays open, since closing it would add a stroke from the last point back to the
        // first.
        path.LineTo(104f, 192f);
        path.LineTo(210f, 70f);
        Draw(c, path, stroke);
    }

    private static void Next(SKCanvas c)
    {
        using var stroke = Stroke(30f);
        using var path = new SKPathBuilder();
        path.MoveTo(96f, 52f);
        path.LineTo(172f, 128f);
        path.LineTo(96f, 204f);
        Draw(c, path, stroke);
    }

    private static void Arrow(SKCanvas c)
    {
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(128f, 236f);
        arrow.LineTo(40f, 140f);
        arrow.LineTo(94f, 140f);
        arrow.LineTo(94f, 24f);
        arrow.LineTo(162f, 24f);
        arrow.LineTo(162f, 140f);
        arrow.LineTo(216f, 140f);
        arrow.Close();
        using var fill = Fill(Gold);
        using var outline = Stroke(14f, new SKColor(0x3A, 0x18, 0x00));
        // The outline goes down first and the fill then covers its inner half, so 7 of its 14
        // units show around the arrow.
        Draw(c, arrow, outline);
        Draw(c, arrow, fill);
    }
}
