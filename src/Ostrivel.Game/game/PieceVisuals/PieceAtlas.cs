using Ostrivel.Engine.World;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// The layout of the piece atlas: 16 poses in 4 x 4 cells of 512 pixels, pose p in column p mod 4 and row
/// p div 4 counted from the bottom. Poses 0 to 7 are white, 8 to 15 black; within each half, 0 to 5 show
/// the visual entries 1, 2, 3, 4, 5, 0 standing, 6 and 7 the king (entry 0) tipping over and lying.
/// </summary>
public static class PieceAtlas
{
    public const int PoseCount = 16;
    public const int Columns = 4;
    public const int CellSize = 512;
    public const int Size = Columns * CellSize;

    /// <summary>The index of the placement object a pose stands on: 1 while tipping, 2 lying, else 0.</summary>
    public static int PlacementOf(int pose) => pose switch
    {
        6 or 14 => 1,
        7 or 15 => 2,
        _ => 0,
    };

    /// <summary>The visual entry a pose shows.</summary>
    public static int VisualEntryOf(int pose) => pose is 6 or 7 or 14 or 15 ? 0 : (pose % 8 + 1) % 6;

    public static bool IsWhite(int pose) => pose < 8;

    /// <summary>The pixel origin of a pose's cell, rows from the top as bitmaps hold them.</summary>
    public static (int X, int Y) CellOrigin(int pose)
    {
        var column = pose % Columns;
        var rowFromBottom = pose / Columns;
        return (column * CellSize, (Columns - 1 - rowFromBottom) * CellSize);
    }

    /// <summary>
    /// The transparent picture of one capture, from a render on black and the same render on white: where
    /// the object covers the pixel both renders agree, where it does not they differ by the background, so
    /// alpha = black.r - white.r + 1 and the colour is black.rgb / alpha.
    /// </summary>
    public static Bitmap Compose(Bitmap onBlack, Bitmap onWhite)
    {
        if (onBlack.Width != onWhite.Width || onBlack.Height != onWhite.Height)
        {
            throw new ArgumentException($"Captures differ in size: {onBlack.Width}x{onBlack.Height} on black, {onWhite.Width}x{onWhite.Height} on white");
        }

        var result = new Bitmap(onBlack.Width, onBlack.Height);
        var k = onBlack.Pixels;
        var w = onWhite.Pixels;
        var o = result.Pixels;
        for (var i = 0; i < k.Length; i += 4)
        {
            var alpha = Math.Clamp((k[i] - w[i]) / 255f + 1f, 0f, 1f);
            o[i + 3] = ToByte(alpha);
            if (alpha <= 0f)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                o[i + c] = ToByte(k[i + c] / 255f / alpha);
            }
        }

        return result;
    }

    /// <summary>Copies <paramref name="cell"/> into the atlas at the cell of <paramref name="pose"/>.</summary>
    public static void Place(Bitmap atlas, Bitmap cell, int pose)
    {
        var (x0, y0) = CellOrigin(pose);
        Copy(cell, 0, 0, atlas, x0, y0, cell.Width, cell.Height);
    }

    /// <summary>The pose's cell cut out of the atlas.</summary>
    public static Bitmap Cut(Bitmap atlas, int pose)
    {
        var (x0, y0) = CellOrigin(pose);
        var cell = new Bitmap(CellSize, CellSize);
        Copy(atlas, x0, y0, cell, 0, 0, CellSize, CellSize);
        return cell;
    }

    /// <summary>
    /// Half the size, each pixel the average of four weighted by their alpha, so edges come out smooth and
    /// transparent pixels add no dark fringe.
    /// </summary>
    public static Bitmap HalfSize(Bitmap source)
    {
        var result = new Bitmap(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2));
        var s = source.Pixels;
        var o = result.Pixels;
        for (var y = 0; y < result.Height; y++)
        {
            for (var x = 0; x < result.Width; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var i = ((2 * y + dy) * source.Width + 2 * x + dx) * 4;
                        var weight = s[i + 3] / 255f;
                        r += s[i] * weight;
                        g += s[i + 1] * weight;
                        b += s[i + 2] * weight;
                        a += weight;
                    }
                }

                var j = (y * result.Width + x) * 4;
                o[j + 3] = ToByte(a / 4f);
                if (a > 0f)
                {
                    o[j] = (byte)MathF.Round(r / a);
                    o[j + 1] = (byte)MathF.Round(g / a);
                    o[j + 2] = (byte)MathF.Round(b / a);
                }
            }
        }

        return result;
    }

    private static void Copy(Bitmap from, int fromX, int fromY, Bitmap to, int toX, int toY, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            Array.Copy(from.Pixels, ((fromY + row) * from.Width + fromX) * 4, to.Pixels, ((toY + row) * to.Width + toX) * 4, width * 4);
        }
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
