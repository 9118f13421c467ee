/*
 * Compares a search cut off by its token with an uncut search of the depth the cut one managed to
 * finish. The first test does so on Search directly and then through TryGetBestMoveWithin; the
 * second checks that a token that does not fire changes nothing.
 */
namespace ChessEngine.Tests;

/// <summary>A think-time cap cuts the search through its cancellation and answers from the last finished iteration.</summary>
public class ThinkTimeTests
{
    private const string MateInThree = "move=white/00000k 0/0000000 /0p00Q00 /000 00 0/00000000/K00N00  /0000 000";

    [Fact]
    public void A_cut_search_answers_exactly_as_a_search_ending_at_its_last_finished_iteration()
    {
        var cut = Positions.Solver(MateInThree, depth: 8);
        using var over = new CancellationTokenSource();
        // Cancelling before the search starts makes the cut depend on the node count rather than
        // the clock, so it falls in the same place on each run.
        over.Cancel();
        var search = new Search(cut.Board, cut.MoveGenerator, cut.Config, over.Token);
        var kept = search.StartSearch(8, keepLastFinished: true);

        // Cancellation is polled every so many nodes, so the first, small iterations still finish.
        Assert.True(search.WasCancelled);
        // At least one iteration must finish, or there is nothing to keep, and the eighth must
        // not, or nothing was cut.
        Assert.InRange(search.FinishedIterations, 1, 7);
        var finished = search.FinishedIterations;
        // A fresh solver keeps anything the cut search left behind out of the reference result.
        var whole = Positions.Solver(MateInThree, depth: finished);
        var expected = new Search(whole.Board, whole.MoveGenerator, whole.Config).StartSearch(finished);
        Assert.Equal(expected.Moves, kept.Moves);
        Assert.Equal(expected.Result, kept.Result);
        Assert.Equal(expected.Depth, kept.Depth);

        using var overAgain = new CancellationTokenSource();
        overAgain.Cancel();
        Assert.True(Positions.Solver(MateInThree, depth: 8).TryGetBestMoveWithin(overAgain.Token, out var quick));
        Assert.True(Positions.Solver(MateInThree, depth: finished).TryGetBestMove(out var atFinished));
        Assert.Equal(atFinished, quick);
    }

    [Fact]
    public void Without_the_cut_the_answer_is_the_full_searchs()
    {
        Assert.True(Positions.Solver(MateInThree, depth: 6).TryGetBestMoveWithin(CancellationToken.None, out var capped));
        Assert.True(Positions.Solver(MateInThree, depth: 6).TryGetBestMove(out var full));
        Assert.Equal(full, capped);
        Assert.True(capped.LeadsToCheckMate);
    }
}
