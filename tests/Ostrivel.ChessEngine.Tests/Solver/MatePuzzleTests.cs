/*
 * Runs the solver on small hand-written boards whose forced mates are known, and checks its
 * answers against the stored lines. One test takes each row through the solver, the returned chain
 * and a shallower search, then replays the line on plain position data, so the mate is confirmed
 * on a freshly built board. The other solves the same rows alone and then on several threads, and
 * compares the chains.
 */
namespace ChessEngine.Tests;

/// <summary>Mate puzzles as data: the mate distance, the line, and that the line really mates.</summary>
public class MatePuzzleTests
{
    /// <summary>
    /// Each row holds the position text, the mate distance in the attacker's moves, and the line
    /// with both sides' moves. The attacker moves first and last, so a mate in 3 lists 2 * 3 - 1 =
    /// 5 moves.
    /// </summary>
    public static TheoryData<string, int, string[]> Puzzles => new()
    {
        { "move=white/player=white/0000k/bp00B/ 00K0/00Q00", 1, ["(2, 0)-(2, 3)"] },
        { "move=black/player=black/k00R/000K/ 000/000q", 1, ["(0, 3)-(1, 2)"] },
        { "move=white/player=white/k000/0000/K0 0/n0NN", 2, ["(2, 0)-(3, 2)", "(0, 0)-(1, 2)", "(3, 0)-(2, 2)"] },
        { "move=black/player=black/ 000K/ br00/P00N0/00 0k/0000 ", 2, ["(4, 1)-(3, 2)", "(4, 4)-(3, 4)", "(2, 3)-(2, 4)"] },
        { "move=white/player=white/0R0 0/k 00K/p0000/0 0Q0", 3, ["(3, 0)-(3, 1)", "(0, 1)-(0, 0)", "(3, 1)-(2, 2)", "(0, 2)-(0, 1)", "(1, 3)-(0, 3)"] },
        { "move=black/player=black/00k n/0 0q0/00 0P/00K R", 3, ["(4, 3)-(2, 2)", "(2, 0)-(1, 1)", "(3, 2)-(4, 2)", "(1, 1)-(0, 0)", "(4, 2)-(2, 0)"] },
    };

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_solver_finds_the_shortest_mate_and_its_line(string text, int mateIn, string[] line)
    {
        var plies = 2 * mateIn - 1;
        var solver = Positions.Solver(text, depth: 2 * mateIn);

        Assert.True(solver.TryGetBestMoveChain(out var chain));
        Assert.Equal(line, chain.Select(Positions.Describe));
        Assert.All(chain, m => Assert.True(m.LeadsToCheckMate));
        // Every move carries the length of the whole line, not the plies left: 5 on all five moves
        // of a mate in 3.
        Assert.All(chain, m => Assert.Equal(plies, m.Depth));
        Assert.All(chain, m => Assert.Equal(GameState.Move, m.GameState));

        Assert.True(solver.TryGetBestMove(out var first));
        Assert.Equal(chain[0], first);

        // No shorter mate: one move less deep, the line does not end in mate.
        if (mateIn > 1)
        {
            // For a mate in 3 this searches 4 plies, one short of the mating move. A mate in 1
            // would give depth 0, hence the guard.
            Assert.True(Positions.Solver(text, depth: plies - 1).TryGetBestMove(out var shallow));
            Assert.False(shallow.LeadsToCheckMate);
        }

        // Playing the line out leaves the side that started the search mating.
        var position = PositionText.Parse(text);
        foreach (var move in chain)
        {
            position = Play(position, move);
        }

        Assert.True(position.CreateSolver(ChessSolverConfig.Puzzle).IsGameOver(out var end));
        Assert.Equal(GameState.CheckMate, end);
    }

    [Fact]
    public void Solvers_on_many_threads_at_once_answer_alike()
    {
        // Solvers share nothing but read-only tables: many at once answer as one alone does.
        var texts = Puzzles.Select(row => (string)row[0]).ToArray();
        // Depth 6 covers the longest line here, 5 plies. The 48 runs below then solve each of the
        // six texts eight times.
        var expected = texts.Select(t => Positions.Solver(t, depth: 6).TryGetBestMoveChain(out var c) ? c : null).ToArray();
        Parallel.For(0, 48, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var solver = Positions.Solver(texts[i % texts.Length], depth: 6);
            Assert.True(solver.TryGetBestMoveChain(out var chain));
            Assert.Equal(expected[i % texts.Length], chain);
        });
    }

    /// <summary>
    /// Drops the piece on the target square before moving, because filtering afterwards would
    /// remove the mover as well. Legality is not checked.
    /// </summary>
    private static BoardPosition Play(BoardPosition position, MoveData move)
    {
        var pieces = position.Pieces
            .Where(p => p.Pos != move.End)
            .Select(p => p.Pos == move.Start ? p with { Pos = move.End, Type = move.PromotionResult ?? p.Type } : p)
            .ToArray();
        return position with { Pieces = pieces, IsWhiteToMove = !position.IsWhiteToMove };
    }
}
