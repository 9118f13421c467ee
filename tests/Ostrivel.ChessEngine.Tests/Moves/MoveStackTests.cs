/*
 * Checks the stack that holds generated moves: when it may grow, and that a solver reserves enough
 * of it when built. A generated list is a handle; indexing the generator with it gives a span over
 * the stack, valid until the list is returned. Lists must therefore be returned before more plies
 * are reserved.
 */
namespace ChessEngine.Tests;

public class MoveStackTests
{
    [Fact]
    public void The_stack_grows_only_while_no_list_is_taken_so_a_taken_span_never_goes_stale()
    {
        var solver = Positions.Solver("k00/000/N0R");
        var generator = solver.MoveGenerator;
        var capacity = generator.Stack.Capacity;
        var list = generator.GenerateLegalMoves(solver.Board, false);
        var span = generator[list];
        var first = span[0];

        // The refused call must leave capacity and the span's contents as they were.
        Assert.Throws<InvalidOperationException>(() => generator.ReservePlies(1000));
        Assert.Equal(capacity, generator.Stack.Capacity);
        Assert.Equal(first, span[0]);

        generator.ReturnMoveList(list);
        generator.ReservePlies(1000);
        Assert.True(generator.Stack.Capacity > capacity);
    }

    // Promotable pawns and open lines: every piece near its widest reach, so the bound is tight.
    [Theory]
    [InlineData("move=white/0000000k/PPPP0000/00000000/000Q0000/00000000/0000q000/pppp0000/K0000000", true, 5)]
    [InlineData(BenchmarkLikeMiddlegame, false, 4)]
    public void A_solver_holds_its_deepest_lines_in_the_stack_it_was_built_with(string text, bool promotion, int depth)
    {
        var solver = Positions.Solver(text, depth, ChessSolverConfig.Puzzle with { AllowPromotion = promotion });
        var capacity = solver.MoveGenerator.Stack.Capacity;

        Assert.True(solver.TryGetBestMove(out _));
        Assert.True(solver.Perft(depth) > 0);
        Assert.Equal(capacity, solver.MoveGenerator.Stack.Capacity);
        // A top of 0 shows that both the search and the perft run returned their lists.
        Assert.Equal(0, solver.MoveGenerator.Stack.Top);
    }

    /// <summary>
    /// It has to be a constant because attribute arguments are fixed at compile time.
    /// </summary>
    private const string BenchmarkLikeMiddlegame = "move=white/r000k00r/p0ppqpb0/bn00pnp0/000PN000/0p00P000/00N00Q0p/PPPBBPPP/R000K00R";
}
