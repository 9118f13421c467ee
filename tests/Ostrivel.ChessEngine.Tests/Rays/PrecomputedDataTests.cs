/*
 * Checks the per-square tables of PrecomputedData on small boards whose answers can be counted by
 * hand: ray lengths, knight landings, pawn directions and the rejection of codes that are no
 * piece. Squares are numbered row by row from (0, 0), so an offset is dx + dy * width. Ray
 * directions are instead checked on random boards with holes against a step by step walk.
 */
namespace ChessEngine.Tests;

public class PrecomputedDataTests
{
    /// <summary>
    /// Index i becomes (i % w, i / w), so on a width of 3 index 5 is (2, 1); the listed holes are
    /// then left out.
    /// </summary>
    private static HashSet<Vector2Int> Full(int w, int h, params Vector2Int[] holes) =>
        [.. Enumerable.Range(0, w * h).Select(i => new Vector2Int(i % w, i / w)).Except(holes)];

    [Fact]
    public void Rays_stop_at_holes_and_edges()
    {
        // The hole on (0, 2) cuts the rook's upward ray from two squares to one, while the right
        // one keeps both.
        var data = new PrecomputedData(3, 3, Full(3, 3, new Vector2Int(0, 2)), true);
        // Rook on (0, 0): up, right, down, left.
        Assert.Equal([1, 2, 0, 0], data.GetMoveCounts(TileType.White | TileType.Rook, 0).ToArray());
        // A right-edge square has nothing to its right although index + 1 exists.
        Assert.Equal(0, data.GetMoveCounts(TileType.White | TileType.Rook, 5)[1]);
        // Bishop on (2, 0) towards (-1, 1): (1, 1) then the hole at (0, 2).
        Assert.Equal(1, data.GetMoveCounts(TileType.Black | TileType.Bishop, 2)[3]);
    }

    [Fact]
    public void A_knight_lands_over_holes_only_on_tiles()
    {
        var corner = new PrecomputedData(3, 3, Full(3, 3), true).GetMoveCounts(TileType.White | TileType.Knight, 0).ToArray();
        // From the corner only (1, 2) and (2, 1) stay on the board, giving the two leading ones.
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0], corner);

        // Every square between (0, 0) and (1, 2) is a hole but the landing square exists.
        var sparse = new PrecomputedData(3, 3, [new(0, 0), new(1, 2)], true).GetMoveCounts(TileType.White | TileType.Knight, 0).ToArray();
        Assert.Equal(1, sparse[0]);
    }

    /// <summary>
    /// On a width of 3, up is +3, up right +4 and up left +2; down is -3, down right -2 and down
    /// left -4. The order matters to the assertions: right comes before left in both directions.
    /// </summary>
    [Theory]
    [InlineData(true, 3, new[] { 4, 2 }, new[] { -2, -4 })]
    [InlineData(false, -3, new[] { -2, -4 }, new[] { 4, 2 })]
    public void The_players_pawns_travel_up(bool isPlayerWhite, int whiteMoveOffset, int[] whiteAttackOffsets, int[] blackAttackOffsets)
    {
        var data = new PrecomputedData(3, 3, Full(3, 3), isPlayerWhite);
        Assert.Equal([whiteMoveOffset], data.GetOffsets(TileType.WhitePawn));
        Assert.Equal(whiteAttackOffsets, data.GetAttackOffsets(TileType.WhitePawn));
        Assert.Equal([-whiteMoveOffset], data.GetOffsets(TileType.BlackPawn));
        Assert.Equal(blackAttackOffsets, data.GetAttackOffsets(TileType.BlackPawn));
    }

    [Fact]
    public void The_queen_uses_the_king_directions_with_long_rays()
    {
        var data = new PrecomputedData(4, 4, Full(4, 4), true);
        // Both pieces share the directions, so only the move counts tell them apart: from the
        // corner of a 4 by 4 board, 3 squares each way against 1.
        Assert.Equal(data.GetOffsets(TileType.White | TileType.King), data.GetOffsets(TileType.White | TileType.Queen));
        Assert.Equal([3, 3, 3, 0, 0, 0, 0, 0], data.GetMoveCounts(TileType.White | TileType.Queen, 0).ToArray());
        Assert.Equal([1, 1, 1, 0, 0, 0, 0, 0], data.GetMoveCounts(TileType.White | TileType.King, 0).ToArray());
    }

    [Theory]
    [InlineData(6, 5)]
    [InlineData(40, 30)]
    public void Ray_directions_name_the_tile_ray_a_square_lies_on(int w, int h)
    {
        // Small boards answer from a pair table, large ones from coordinates: both must agree with a walk.
        var random = new Random(w * h);
        // Keeps about four tiles in five. ToHashSet settles the draw once; a lazy query would draw
        // anew at each enumeration and give a different board.
        var tiles = Full(w, h).Where(_ => random.NextDouble() > 0.2).ToHashSet();
        var data = new PrecomputedData(w, h, tiles, true);
        for (var sample = 0; sample < 3000; sample++)
        {
            var from = random.Next(w * h);
            var square = random.Next(w * h);
            // Stays -1 when the start is a hole, when both squares are the same, when no straight
            // or diagonal line joins them, or when a hole lies between them.
            var expected = -1;
            for (var d = 0; d < 8 && tiles.Contains(new Vector2Int(from % w, from / w)); d++)
            {
                // Pieces play no part here: the walk stops at holes and edges only. A square lies
                // on at most one of the eight rays, so a found direction is not overwritten.
                for (var p = new Vector2Int(from % w, from / w) + Dirs.King[d]; tiles.Contains(p); p += Dirs.King[d])
                {
                    if (p == new Vector2Int(square % w, square / w))
                    {
                        expected = d;
                    }
                }
            }

            Assert.Equal(expected, data.RayDirection(from, square));
        }
    }

    [Theory]
    [InlineData(TileType.Empty)]
    [InlineData(TileType.NotBoard)]
    [InlineData(TileType.White | TileType.Black | TileType.Pawn)]
    public void Codes_that_are_no_piece_have_no_tables(int code)
    {
        var data = new PrecomputedData(2, 2, Full(2, 2), true);
        // Throws accepts exactly this exception type; a derived one would fail the test.
        Assert.Throws<ArgumentException>(() => data.GetOffsets(code));
        Assert.Throws<ArgumentException>(() => data.GetMoveCounts(code, 0).ToArray());
    }
}
