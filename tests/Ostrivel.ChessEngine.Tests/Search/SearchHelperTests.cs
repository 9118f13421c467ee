namespace ChessEngine.Tests;

/// <summary>
/// Helper threads make a deep search faster and never change its answer: they come only where a
/// value depends on the position alone, and there the search answers the move, value and depth it
/// finds alone. Everywhere else it searches alone, visiting exactly the tree it visits without them.
/// </summary>
public class SearchHelperTests
{
    private const int Helpers = 7;

    [Theory]
    [InlineData("k00/000/K00", true)] // both king indices stand on their kings
    [InlineData("k00/000/.0Q", true)] // white has no king; its index rests on the hole at (0, 0)
    [InlineData("00q/000/.0Q", true)] // neither side has a king
    [InlineData("k00/000/00Q", false)] // a move may end on the tile at (0, 0) and drag the index back
    [InlineData("k00/000/Q00", false)] // the queen leaving (0, 0) takes the index along
    [InlineData("kk0/000/K00", false)] // two kings: the index follows one of them
    public void King_indices_stay_put_only_on_kings_and_holes(string position, bool stayPut) =>
        Assert.Equal(stayPut, Positions.Board(position).KingIndicesStayPut());

    [Fact]
    public void Deep_shipped_replies_are_the_same_with_helpers()
    {
        // Kings on both sides, and a player without a king whose index rests on a hole.
        foreach (var name in new[] { "Puzzle_298", "Puzzle_291" })
        {
            var level = ShippedPositions.All.Single(l => l.Name.EndsWith(name, StringComparison.Ordinal));
            foreach (var first in level.Start.CreateSolver(ChessSolverConfig.Puzzle).GetLegalMoves(false).Take(3))
            {
                var position = ShippedPositions.Play(level.Start, first.Start, first.End, first.PromotionResult);
                Assert.True(position.CreateSolver(ChessSolverConfig.Puzzle).Board.KingIndicesStayPut(), name);
                var alone = Run(position, level.OpponentDepth, 0);
                Assert.True(alone.Answer == Run(position, level.OpponentDepth, Helpers).Answer, $"{name} after {first.Start} => {first.End}");
            }
        }
    }

    [Fact]
    public void Random_deep_searches_answer_alike_and_search_alone_where_indices_wander()
    {
        var random = new Random(4500);
        int helped = 0, alone = 0;
        while (helped < 12 || alone < 12)
        {
            var position = RandomPositions.Create(random, maxSide: 4, maxPiecesPerSide: 2);
            var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { Depth = 8 });
            if (solver.IsGameOver(out _) || solver.FindIllegality() is not null)
            {
                continue;
            }

            var stayPut = solver.Board.KingIndicesStayPut();
            var without = Run(position, 8, 0);
            var with = Run(position, 8, Helpers);
            var text = PositionText.Format(position);
            if (stayPut)
            {
                helped++;
                Assert.True(without.Answer == with.Answer, $"{text}\nalone {without.Answer}\nhelped {with.Answer}");
            }
            else
            {
                // Where a value follows the search's history, the tree must be the one it visits alone.
                alone++;
                Assert.True(without == with, $"{text}\nalone {without}\nwith helpers asked {with}");
            }
        }
    }

    private static (string Answer, long Nodes) Run(BoardPosition position, int depth, int helpers)
    {
        var solver = position.CreateSolver(ChessSolverConfig.Puzzle with { Depth = depth });
        var search = new Search(solver.Board, solver.MoveGenerator, solver.Config) { Helpers = helpers };
        var results = search.StartSearch(depth);
        var first = results.Moves.Length > 0 ? $"{results.Moves[0].StartTile}-{results.Moves[0].EndTile}" : "none";
        return ($"move {first} value {results.Result.Score} state {results.Result.EndState == GameState.CheckMate} depth {results.Depth}", search.Nodes);
    }
}
