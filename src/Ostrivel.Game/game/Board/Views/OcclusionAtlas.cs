using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Board;

/// <summary>
/// The 4 × 4 atlas of shadow pieces for the rim around the board, drawn by code. Cell id (column id mod 4,
/// row id div 4 from the top) is a half-square beside the board whose bits name the sides that touch a
/// square (up 1, right 2, down 4, left 8): a soft dark falloff runs from each of them. The ids 5, 7, 10 and
/// 11 serve the cells that touch the board only at a corner: a blob from the upper right, upper left,
/// lower left and lower right corner. Cell 0 lies under the squares and stays clear.
/// </summary>
public static class OcclusionAtlas
{
    public const float Darkness = 0.5f;

    /// <summary>
    /// Pixels per atlas cell. The cell coordinates stop 0.001 short of each cell's edge; at this size that
    /// is more than half a pixel, so filtering never reaches into the neighbouring cell and no seams show.
    /// </summary>
    public const int CellSize = 160;

    /// <summary>
    /// The atlas with rows stored so that texture v grows with the row index (v = 0 is the first row of
    /// pixels), as the device samples it: the cell coordinates of <see cref="AmbientOcclusionView.GetUVs"/> then
    /// read each piece the right way up.
    /// </summary>
    public static Bitmap Build(int cellSize = CellSize)
    {
        var size = cellSize * 4;
        var pixels = new byte[size * size * 4];
        for (var py = 0; py < size; py++)
        {
            var v = (py + 0.5f) / size;
            for (var px = 0; px < size; px++)
            {
                var u = (px + 0.5f) / size;
                var column = Math.Min(3, (int)(u * 4f));
                var rowFromTop = 3 - Math.Min(3, (int)(v * 4f));
                var local = new Vector2(u * 4f - column, v * 4f - (3 - rowFromTop));
                var alpha = Shadow(rowFromTop * 4 + column, local);
                var i = (py * size + px) * 4;
                pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
            }
        }

        return new Bitmap(size, size, pixels);
    }

    /// <summary>The shadow's opacity at a point of a cell (x right, y up, both 0..1).</summary>
    public static float Shadow(int id, Vector2 p)
    {
        var corner = id switch
        {
            5 => new Vector2(1f, 1f),
            7 => new Vector2(0f, 1f),
            10 => new Vector2(0f, 0f),
            11 => new Vector2(1f, 0f),
            _ => (Vector2?)null,
        };
        if (corner is { } c)
        {
            return Falloff(Vector2.Distance(p, c));
        }

        if (id == 0)
        {
            return 0f;
        }

        var distance = float.MaxValue;
        if ((id & 1) != 0)
        {
            distance = MathF.Min(distance, 1f - p.Y);
        }

        if ((id & 2) != 0)
        {
            distance = MathF.Min(distance, 1f - p.X);
        }

        if ((id & 4) != 0)
        {
            distance = MathF.Min(distance, p.Y);
        }

        if ((id & 8) != 0)
        {
            distance = MathF.Min(distance, p.X);
        }

        return Falloff(distance);
    }

    private static float Falloff(float distance)
    {
        var t = Math.Clamp(1f - distance, 0f, 1f);
        return Darkness * t * t;
    }
}
