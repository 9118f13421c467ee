namespace ChessEngine.Tests;

/// <summary>
/// A search's answer is a function of its position and settings alone. Where a side has no king the
/// value depends on the order the search meets positions in, so what the thread's tables hold from
/// earlier searches (other boards, a table grown bigger than the search needs, hundreds of searches
/// that wrap the table's age) must not change which slots a search uses or what it finds there.
/// </summary>
public class SearchHistoryTests
{
    [Fact]
    public void A_search_visits_the_same_tree_whatever_its_thread_searched_before()
    {
        // Replies of a deep level whose player has no king, after six of its first moves.
        var level = ShippedPositions.All.Single(l => l.Name.EndsWith("Puzzle_291", StringComparison.Ordinal));
        var cases = level.Start.CreateSolver(ChessSolverConfig.Puzzle).GetLegalMoves(false)
            .Take(6)
            .Select(m => (Position: ShippedPositions.Play(level.Start, m.Start, m.End, m.PromotionResult), Depth: level.OpponentDepth))
            .ToList();

        var fresh = cases.Select(c => OnNewThread(() => Run(c.Position, c.Depth))).ToList();
        var worn = OnNewThread(() =>
        {
            // 300 small searches of other boards wrap the table's age, and each uses a part of a table
            // that the first grew bigger.
            Run(cases[0].Position, cases[0].Depth);
            var filler = new Random(4401);
            for (var i = 0; i < 300; i++)
            {
                Run(RandomPositions.Create(filler, maxSide: 5, maxPiecesPerSide: 3), 2);
            }

            return cases.Select(c => Run(c.Position, c.Depth)).ToList();
        });

        for (var i = 0; i < cases.Count; i++)
        {
            Assert.True(fresh[i] == worn[i], $"case {i}:\n{PositionText.Format(cases[i].Position)}\nfresh {fresh[i]}\nafter others {worn[i]}");
        }
    }

    private static string Run(BoardPosition position, int depth)
    {
        var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { Depth = depth });
        if (solver.IsGameOver(out _))
        {
            return "over";
        }

        var search = new Search(solver.Board, solver.MoveGenerator, solver.Config);
        var results = search.StartSearch(depth);
        return $"value {results.Result.Score} depth {results.Depth} nodes {search.Nodes} line {string.Join(" ", results.Moves.Select(m => $"{m.StartTile}-{m.EndTile}"))}";
    }

    private static T OnNewThread<T>(Func<T> work)
    {
        var result = default(T);
        var thread = new Thread(() => result = work(), 16 * 1024 * 1024);
        thread.Start();
        thread.Join();
        return result!;
    }
}
