/*
 * Three theories differ only in where their positions come from: random boards, walks along the
 * stored solutions, and the boards after each first move of sampled levels. Each position goes to
 * AssertSameAsReference, which builds two solvers, runs one search on each and compares what they
 * return and what they leave on their boards. Its return value steers the callers: null leaves a
 * random case uncounted or ends a solution walk, while a move becomes the next step of the walk.
 * Batches split the work into separately reported cases.
 */
namespace ChessEngine.Tests;

/// <summary>
/// The plain alpha-beta search (the yardstick of the engine's strength proof) against the older
/// reference it was made from: the same line, kept result, depth and node count, and the same piece
/// lists and king indices left behind, on random boards and on the shipped levels at the game's depths.
/// </summary>
public class ReferenceSearchComparisonTests
{
    private const int LevelBatches = 8;

    public static TheoryData<int> RandomBatches => [.. Enumerable.Range(0, 4)];

    public static TheoryData<int> LevelBatchIndices => [.. Enumerable.Range(0, LevelBatches)];

    [Theory]
    [MemberData(nameof(RandomBatches))]
    public void Random_boards_are_searched_exactly_like_the_reference(int batch)
    {
        // The seed depends only on the batch, so a failing batch draws the same boards again when
        // it is rerun.
        var random = new Random(7100 + batch);
        var compared = 0;
        while (compared < 30)
        {
            // Even cases get up to 3 pieces a side and depths 1 to 5, odd ones up to 5 pieces and
            // depths 1 to 4, since Next excludes its upper bound. A board that yields no move
            // leaves the count alone, so its replacement is drawn under the same limits.
            var position = RandomPositions.Create(random, maxSide: 7, maxPiecesPerSide: compared % 2 == 0 ? 3 : 5);
            var config = ChessSolverConfig.Puzzle with
            {
                AllowPromotion = random.Next(2) == 0,
                AvoidStalemate = random.Next(4) == 0,
                IsHelpMate = random.Next(6) == 0,
                Depth = random.Next(1, compared % 2 == 0 ? 6 : 5),
            };
            if (AssertSameAsReference(position, config, $"random batch {batch} case {compared}") is not null)
            {
                compared++;
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelBatchIndices))]
    public void Every_reply_along_the_stored_solutions_is_the_references(int batch)
    {
        foreach (var level in ShippedPositions.All.Where((_, i) => i % LevelBatches == batch))
        {
            var config = ChessSolverConfig.Puzzle with { Depth = level.OpponentDepth };
            var position = level.Start;
            // The last stored move needs no reply, so a solution of three moves gives two
            // comparisons.
            for (var i = 0; i < level.Solution.Length - 1; i++)
            {
                position = ShippedPositions.Play(position, level.Solution[i][0], level.Solution[i][1]);
                if (AssertSameAsReference(position, config, $"{level.Name} after solution move {i + 1}") is not { } reply)
                {
                    break;
                }

                position = ShippedPositions.Play(position, reply.Start, reply.End);
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelBatchIndices))]
    public void Replies_to_every_first_move_of_sampled_levels_are_the_references(int batch)
    {
        // Every fourth level whose replies are quick enough for a test run; the benchmark covers all.
        var sample = ShippedPositions.All.Where((l, i) => i % 4 == 0 && l.OpponentDepth <= 6).Where((_, i) => i % LevelBatches == batch);
        foreach (var level in sample)
        {
            var config = ChessSolverConfig.Puzzle with { Depth = level.OpponentDepth };
            foreach (var first in level.Start.CreateSolver(ChessSolverConfig.Puzzle).GetLegalMoves(false))
            {
                var position = ShippedPositions.Play(level.Start, first.Start, first.End, first.PromotionResult);
                AssertSameAsReference(position, config, $"{level.Name} after first move {first.Start} => {first.End}");
            }
        }
    }

    /// <summary>Both searches on fresh solvers asked as the facade asks; the reference's first move, null when play is over.</summary>
    private static (Vector2Int Start, Vector2Int End)? AssertSameAsReference(BoardPosition position, ChessSolverConfig config, string context)
    {
        var fast = position.CreateSolver(config);
        var reference = position.CreateSolver(config);
        // Both solvers get this call, so whatever it does to a board happens to both before their
        // searches start.
        var fastOver = fast.IsGameOver(out _);
        Assert.Equal(reference.IsGameOver(out _), fastOver);
        if (fastOver)
        {
            return null;
        }

        var referenceSearch = new ReferenceSearch(reference.Board, reference.MoveGenerator, reference.Config);
        var expected = referenceSearch.StartSearch(config.Depth);
        var fastSearch = new PlainAlphaBetaSearch(fast.Board, fast.MoveGenerator, fast.Config);
        var actual = fastSearch.StartSearch(config.Depth);

        var where = $"{context} {config}:\n{PositionText.Format(position)}";
        Assert.True(expected.Result == actual.Result, $"{where}\nreference {expected.Result}, fast {actual.Result}");
        Assert.True(expected.Depth == actual.Depth, $"{where}\ndepth {expected.Depth} != {actual.Depth}");
        Assert.True(expected.Moves.SequenceEqual(actual.Moves), $"{where}\nlines differ");
        // Promotion types are compared on their own, so the check does not rest on move equality
        // covering them.
        Assert.Equal(expected.Moves.Select(m => m.PromotionType), actual.Moves.Select(m => m.PromotionType));
        Assert.True(referenceSearch.Nodes == fastSearch.Nodes, $"{where}\nnodes {referenceSearch.Nodes} != {fastSearch.Nodes}");
        foreach (var isWhite in new[] { true, false })
        {
            // SequenceEqual also compares order, so making and undoing moves must leave both piece
            // lists arranged alike.
            Assert.True(reference.Board.GetPieceIndices(isWhite).SequenceEqual(fast.Board.GetPieceIndices(isWhite)), $"{where}\npiece lists differ");
        }

        Assert.Equal(reference.Board.WhiteKingIndex, fast.Board.WhiteKingIndex);
        Assert.Equal(reference.Board.BlackKingIndex, fast.Board.BlackKingIndex);
        if (expected.Moves.Length == 0)
        {
            return null;
        }

        var width = reference.Board.Width;
        var move = expected.Moves[0];
        // A tile index is y * width + x: on a board 5 wide, tile 13 becomes (3, 2).
        return (new Vector2Int(move.StartTile % width, move.StartTile / width), new Vector2Int(move.EndTile % width, move.EndTile / width));
    }
}
