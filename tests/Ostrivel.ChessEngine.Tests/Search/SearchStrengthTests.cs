/*
 * Two of the tests take positions from StrengthCases and let StrengthCheck.Compare judge them,
 * failing on a verdict that does not hold. The third checks the tie-break itself: it values each
 * root move with the plain search and expects the engine to play the first of the best in sorted
 * order.
 */
namespace ChessEngine.Tests;

/// <summary>
/// A sample of the strength proof (the benchmark tool's <c>strength</c> command runs it all): the
/// engine's search is exactly as strong as the plain alpha-beta reference on random holed boards,
/// kingless sides and promotions among them, at depths 1 to 10, and on the shipped levels' replies.
/// </summary>
public class SearchStrengthTests
{
    public static TheoryData<int> RandomBatches => [.. Enumerable.Range(0, 4)];

    [Theory]
    [MemberData(nameof(RandomBatches))]
    public void Random_boards_are_answered_as_strongly_as_the_reference(int batch)
    {
        var random = new Random(9100 + batch);
        for (var i = 0; i < 40; i++)
        {
            // The case number sets the depth as 1 + i % 10, so 40 cases visit each depth four
            // times.
            var (position, config) = StrengthCases.Random(random, i);
            var verdict = StrengthCheck.Compare(position, config);
            Assert.True(verdict.Holds, $"batch {batch} case {i} {config}:\n{PositionText.Format(position)}\n{verdict.Detail}");
        }
    }

    [Fact]
    public void Sampled_shipped_replies_are_as_strong_as_the_references()
    {
        foreach (var (name, position, config) in StrengthCases.ShippedReplies(ShippedPositions.All.Where((l, i) => i % 12 == 0 && l.OpponentDepth <= 6)))
        {
            var verdict = StrengthCheck.Compare(position, config);
            Assert.True(verdict.Holds, $"{name}:\n{PositionText.Format(position)}\n{verdict.Detail}");
        }
    }

    [Fact]
    public void Of_equally_good_root_moves_the_first_in_sorted_order_is_played()
    {
        var random = new Random(9200);
        var compared = 0;
        while (compared < 30)
        {
            var position = RandomPositions.Create(random, maxSide: 5, maxPiecesPerSide: 3);
            var config = ChessSolverConfig.Puzzle with { Depth = 1 + (compared % 4) };
            var solver = position.CreateSolver(config);
            var board = solver.Board;
            // Move values depend on the position alone only when both kings are present and the
            // side not to move is not in check; elsewhere a tie could not be judged from separate
            // valuations.
            if (solver.IsGameOver(out _) || !board.HasKing(true) || !board.HasKing(false) || solver.MoveGenerator.IsInCheck(board, !board.IsWhiteToMove))
            {
                continue;
            }

            compared++;
            var roots = Positions.LegalMoves(solver).ToArray();
            MoveSorter.Sort(roots);
            var results = new Search(board, solver.MoveGenerator, solver.Config).StartSearch(config.Depth);
            // Moves are valued at the depth the answer came from: a mate found at depth 1 of 4 is
            // judged at 1, because deeper valuations could rank the moves differently.
            var final = results.Result.EndState == GameState.CheckMate ? results.Depth : config.Depth;
            var values = roots.Select(m =>
            {
                var fresh = position.CreateSolver(config);
                return new PlainAlphaBetaSearch(fresh.Board, fresh.MoveGenerator, fresh.Config).ValueOf(m, final);
            }).ToList();
            // IndexOf returns the earliest match, so values 3, 7, 7 pick index 1.
            var first = roots[values.IndexOf(values.Max())];
            Assert.True(first == results.Moves[0], $"{config}:\n{PositionText.Format(position)}\nvalues {string.Join(", ", values)}");
        }
    }
}
