/*
 * Checks how ThumbnailAtlas.Draw places level boards in the square cells of one bitmap. The tests
 * build levels with Board and draw them in two fixed colours. One copies a cell out with Cell and
 * compares its PNG bytes with a stored picture; others scan a cell with Extent for the bounds of
 * its visible pixels. The capacity limit and the UV rectangle of an index are checked without
 * looking at pixels.
 */
using System.Runtime.CompilerServices;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelSelector;

namespace Ostrivel.Game.Tests.LevelSelector;

public sealed class ThumbnailAtlasTests
{
    private static readonly Color Even = new(0.9f, 0.8f, 0.6f);
    private static readonly Color Odd = new(0.6f, 0.4f, 0.2f);

    [Fact]
    public void A_small_offset_level_is_drawn_centred_in_its_cell_as_the_checked_in_picture()
    {
        // A 3 x 2 board whose lowest square is (2, 3), a white piece on it and a black one opposite.
        var level = Board(2, 3, 3, 2);
        level.Pieces.Add(new PieceData(new Vector2Int(2, 3), PieceType.King, true));
        level.Pieces.Add(new PieceData(new Vector2Int(4, 4), PieceType.Rook, false));

        var cell = Cell(ThumbnailAtlas.Draw([level], Even, Odd), 0);

        var expected = Path.Combine(SourceFolder(), "Expected", "offset-3x2-cell.png");
        // With the variable set to 1 the stored picture is overwritten before the comparison, so
        // that run compares the drawing with itself. Look at the new picture before keeping it.
        if (Environment.GetEnvironmentVariable("OSTRIVEL_WRITE_EXPECTED") == "1")
        {
            Png.Write(cell, expected);
        }

        using var actual = new MemoryStream();
        Png.Write(cell, actual);
        // Encoded bytes are compared, so a change in the PNG encoding fails here even when the
        // pixels are equal.
        Assert.Equal(File.ReadAllBytes(expected), actual.ToArray());
    }

    [Theory]
    [InlineData(0, 0, 8, 0)]
    [InlineData(-3, 5, 8, 0)]
    [InlineData(0, 0, 6, 4)]
    public void Boards_sit_centred_on_their_own_extent(int minX, int minY, int side, int inset)
    {
        var atlas = ThumbnailAtlas.Draw([Board(minX, minY, side, side)], Even, Odd);

        var (left, bottom, right, top) = Extent(atlas, 0);
        Assert.Equal((inset, inset), (left, bottom));
        // The extent is inclusive, hence the - 1: six squares of 4 pixels with an inset of 4 cover
        // pixels 4 to 27 of 32.
        Assert.Equal((inset + 4 * side - 1, inset + 4 * side - 1), (right, top));
    }

    [Fact]
    public void A_board_wider_than_eight_squares_shrinks_to_stay_in_its_cell()
    {
        var atlas = ThumbnailAtlas.Draw([Board(0, 0, 1, 1), Board(0, 0, 12, 3)], Even, Odd);

        // Squares of 2 pixels: 24 x 6 pixels, centred; the one-square board beside it keeps its 4 pixels.
        Assert.Equal((4, 13, 27, 18), Extent(atlas, 1));
        Assert.Equal((14, 14, 17, 17), Extent(atlas, 0));
    }

    [Fact]
    public void More_levels_than_cells_fail_instead_of_wrapping()
    {
        var levels = Enumerable.Repeat(Board(0, 0, 2, 2), ThumbnailAtlas.Capacity + 1).ToList();

        var error = Assert.Throws<InvalidOperationException>(() => ThumbnailAtlas.Draw(levels, Even, Odd));
        Assert.Contains("1025 levels", error.Message);
    }

    /// <summary>
    /// With 32 cells to a side, 37 = 1 x 32 + 5, so the corner is at 5/32 = 0.15625 and 1/32 =
    /// 0.03125.
    /// </summary>
    [Fact]
    public void Level_37_uses_column_5_row_1() =>
        Assert.Equal((0.15625f, 0.03125f, 0.03125f, 0.03125f), ThumbnailAtlas.UvOf(37));

    private static LevelData Board(int minX, int minY, int width, int height)
    {
        var level = new LevelData(true, 1);
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                level.Board.Add(new Vector2Int(minX + x, minY + y));
            }
        }

        return level;
    }

    /// <summary>The drawn pixels' extent within the atlas row of cells from the bottom-left corner of cell 0 (left, bottom, right, top; y up).</summary>
    private static (int Left, int Bottom, int Right, int Top) Extent(Bitmap atlas, int firstCell)
    {
        // The start values lose against the first visible pixel; a cell without one returns them
        // unchanged.
        var (left, bottom, right, top) = (int.MaxValue, int.MaxValue, -1, -1);
        var cellX = ThumbnailAtlas.CellSize * firstCell;
        for (var x = cellX; x < ThumbnailAtlas.CellSize * (firstCell + 1); x++)
        {
            for (var y = 0; y < ThumbnailAtlas.CellSize; y++)
            {
                if (atlas.GetPixel(x, atlas.Height - 1 - y).A > 0)
                {
                    (left, bottom, right, top) = (Math.Min(left, x - cellX), Math.Min(bottom, y), Math.Max(right, x - cellX), Math.Max(top, y));
                }
            }
        }

        return (left, bottom, right, top);
    }

    private static Bitmap Cell(Bitmap atlas, int index)
    {
        var size = ThumbnailAtlas.CellSize;
        var cell = new Bitmap(size, size);
        var originX = size * (index % ThumbnailAtlas.CellsPerSide);
        // Cell rows count from the bottom but pixel rows from the top: index 37 lies in row 1, so
        // its top line is 64 lines above the bottom edge.
        var originTop = atlas.Height - size * (index / ThumbnailAtlas.CellsPerSide + 1);
        for (var y = 0; y < size; y++)
        {
            Array.Copy(atlas.Pixels, ((originTop + y) * atlas.Width + originX) * 4, cell.Pixels, y * size * 4, size * 4);
        }

        return cell;
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the picture is read from the
    /// source tree, which must still be there when the tests run.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
