using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelSelector;

/// <summary>
/// The level thumbnails: one 1024 x 1024 picture holding 32 x 32 cells of 32 x 32 pixels, a cell per
/// level, cell rows counted from the bottom. A cell shows the board's squares in the two tile colours,
/// 4 pixels a square, centred on the board's own extent, with a white or black dot where a piece
/// stands; a board wider than 8 squares gets smaller squares so it stays inside its cell.
/// </summary>
public static class ThumbnailAtlas
{
    public const int Size = 1024;
    public const int CellsPerSide = 32;
    public const int CellSize = Size / CellsPerSide;
    public const int Capacity = CellsPerSide * CellsPerSide;
    public const int SquarePixels = 4;

    /// <summary>The atlas content name of a mode's thumbnails, such as "LevelSelector/Puzzle_Thumbnails".</summary>
    public static string ContentName(GameMode mode) => $"LevelSelector/{mode}_Thumbnails";

    /// <summary>The uv rectangle (x, y, width, height; y from the bottom) of thumbnail <paramref name="index"/>.</summary>
    public static (float X, float Y, float Width, float Height) UvOf(int index) =>
        ((index % CellsPerSide) / (float)CellsPerSide, (index / CellsPerSide) / (float)CellsPerSide, 1f / CellsPerSide, 1f / CellsPerSide);

    /// <summary>Draws <paramref name="levels"/> in index order into a new atlas.</summary>
    /// <exception cref="InvalidOperationException">More levels than the atlas has cells.</exception>
    public static Bitmap Draw(IReadOnlyList<LevelData> levels, Color evenTile, Color oddTile)
    {
        if (levels.Count > Capacity)
        {
            // Wrapping would paint later levels over the first ones' cells.
            throw new InvalidOperationException(
                $"{levels.Count} levels do not fit the thumbnail atlas, which holds {Capacity} ({CellsPerSide} x {CellsPerSide} cells)");
        }

        var atlas = new Bitmap(Size, Size);
        for (var i = 0; i < levels.Count; i++)
        {
            DrawCell(atlas, i, levels[i], evenTile, oddTile);
        }

        return atlas;
    }

    /// <summary>Draws one level into cell <paramref name="index"/>; the cell is cleared first.</summary>
    public static void DrawCell(Bitmap atlas, int index, LevelData level, Color evenTile, Color oddTile)
    {
        var cellX = CellSize * (index % CellsPerSide);
        var cellY = CellSize * (index / CellsPerSide);
        Fill(atlas, cellX, cellY, CellSize, Color.Clear);
        if (level.Board.Count == 0)
        {
            return;
        }

        var minX = level.Board.Min(p => p.X);
        var minY = level.Board.Min(p => p.Y);
        var w = level.Board.Max(p => p.X) - minX;
        var h = level.Board.Max(p => p.Y) - minY;
        var square = Math.Max(1, Math.Min(SquarePixels, CellSize / (Math.Max(w, h) + 1)));
        var originX = cellX + (CellSize - square * w - (square - 1)) / 2;
        var originY = cellY + (CellSize - square * h - (square - 1)) / 2;
        var pieces = level.Pieces.ToDictionary(p => p.Pos, p => p.IsWhite);
        foreach (var position in level.Board)
        {
            var x = originX + square * (position.X - minX);
            var y = originY + square * (position.Y - minY);
            if (x + square > cellX + CellSize || y + square > cellY + CellSize)
            {
                continue;
            }

            Fill(atlas, x, y, square, ((position.X + position.Y) & 1) == 0 ? evenTile : oddTile);
            if (pieces.TryGetValue(position, out var white))
            {
                var inset = square >= 3 ? 1 : 0;
                Fill(atlas, x + inset, y + inset, square - 2 * inset, white ? Color.White : Color.Black);
            }
        }
    }

    /// <summary>Fills a square whose lower-left corner is (<paramref name="x"/>, <paramref name="y"/>), y counted from the bottom.</summary>
    private static void Fill(Bitmap atlas, int x, int y, int side, Color color)
    {
        var (r, g, b, a) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        for (var dy = 0; dy < side; dy++)
        {
            var row = atlas.Height - 1 - (y + dy);
            for (var dx = 0; dx < side; dx++)
            {
                var i = (row * atlas.Width + x + dx) * 4;
                atlas.Pixels[i] = r;
                atlas.Pixels[i + 1] = g;
                atlas.Pixels[i + 2] = b;
                atlas.Pixels[i + 3] = a;
            }
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
