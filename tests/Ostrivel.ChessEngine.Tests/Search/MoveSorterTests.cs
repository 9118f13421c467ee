/*
 * Checks that MoveSorter orders moves exactly as List.Sort does, ties included, because the
 * search's choice among equal moves depends on that order. Random lists cover many lengths, and
 * one small list is worked by hand.
 */
namespace ChessEngine.Tests;

public class MoveSorterTests
{
    private static readonly int[] Captured = [TileType.Empty, TileType.BlackPawn, TileType.Black | TileType.Knight, TileType.Black | TileType.Bishop, TileType.Black | TileType.Rook, TileType.Black | TileType.Queen, TileType.Black | TileType.King];

    [Fact]
    public void Ties_end_up_where_the_librarys_list_sort_leaves_them()
    {
        var random = new Random(7);
        foreach (var length in Enumerable.Range(0, 40).Concat([63, 64, 65, 100, 257, 600]))
        {
            for (var round = 0; round < 20; round++)
            {
                // Start squares number the moves, so equal keys stay told apart.
                var kinds = random.Next(1, Captured.Length + 1);
                // Only the first kinds entries are used: 1 makes every move a tie, 7 allows all
                // the captured types.
                var moves = Enumerable.Range(0, length).Select(i => new Move(i, 0, Captured[random.Next(kinds)])).ToArray();
                // Copied first, because MoveSorter sorts the array in place.
                var expected = moves.ToList();
                expected.Sort();

                MoveSorter.Sort(moves);
                Assert.Equal(expected.Select(m => m.StartTile), moves.Select(m => m.StartTile));
            }
        }
    }

    [Fact]
    public void Heavy_captures_go_first_and_small_lists_keep_their_ties_in_order()
    {
        Move[] moves = [new(0, 9, TileType.Empty), new(1, 9, TileType.Black | TileType.Rook), new(2, 9, TileType.Empty), new(3, 9, TileType.Black | TileType.Queen)];
        MoveSorter.Sort(moves);
        // Queen, then rook, then the two moves without a capture in their first order, 0 before 2.
        Assert.Equal([3, 1, 0, 2], moves.Select(m => m.StartTile));
    }
}
