namespace ChessEngine.Tests;

public class EvaluatorTests
{
    // Black to move; the white rook that gives check is pinned to its king by the black rook, which
    // is itself pinned by the white bishop. A pinned piece still gives check: this is mate.
    internal const string MateByPinnedRook = "move=black/player=white/ k 00/ 0000/KR0r0/000NB";

    public static TheoryData<string, bool, bool, GameState> GameOverCases => new()
    {
        { "K00/000/00k", false, false, GameState.Move },
        { "R0k/000/K00", false, true, GameState.IllegalState },
        { "move=black/player=white/k00/00K/0Q0", false, true, GameState.StaleMate },
        { "move=black/player=white/k00/0Q0/00K", false, true, GameState.CheckMate },
        { MateByPinnedRook, false, true, GameState.CheckMate },
        { "move=black/player=white/K00", false, true, GameState.CheckMate },
        { "K0k", true, true, GameState.Draw },
        { "K00k", false, false, GameState.Move },
        { "Q00k", true, true, GameState.Draw },
    };

    [Theory]
    [MemberData(nameof(GameOverCases))]
    public void Game_over_tells_how_play_ended(string position, bool isDrawAllowed, bool over, GameState expected)
    {
        var solver = Positions.Solver(position, ChessSolverConfig.Puzzle with { IsDrawAllowed = isDrawAllowed });
        var before = Positions.Board(position);
        Assert.Equal(over, solver.IsGameOver(out var state));
        Assert.Equal(expected, state);
        Assert.True(before.Equals(solver.Board));
    }

    [Fact]
    public void A_pinned_piece_gives_check_in_the_game_over_test_and_in_the_search()
    {
        var solver = Positions.Solver(MateByPinnedRook, depth: 2);

        // The checking rook may not legally take the king, so judging check by legal captures
        // would call this stalemate.
        Assert.DoesNotContain(solver.GetLegalMoves(true), m => m.End == new Vector2Int(1, 3));
        Assert.True(solver.IsGameOver(out var state));
        Assert.Equal(GameState.CheckMate, state);

        var results = new Search(solver.Board, solver.MoveGenerator, solver.Config).StartSearch(1);
        Assert.Equal(GameState.CheckMate, results.Result.EndState);
        Assert.Empty(results.Moves);
    }

    [Theory]
    [InlineData("K0k", true)]
    [InlineData("Q0k", true)]
    [InlineData("KN0k", true)]
    [InlineData("KN0b", true)]
    [InlineData("KB0kb", true)]
    [InlineData("KBB0k", true)]
    [InlineData("KNN0k", false)]
    [InlineData("KR0k", false)]
    [InlineData("KNB0k", false)]
    public void Material_draws_count_pieces_only(string position, bool draw)
    {
        var solver = Positions.Solver(position);
        Assert.Equal(draw, new Evaluator(solver.MoveGenerator, solver.Board, ChessSolverConfig.Puzzle).IsDraw());
    }

    [Fact]
    public void Scores_add_material_and_the_king_hunt()
    {
        Assert.Equal(120 - 500000 - 30000, Constants.GetMateScore(true, 3, 120));
        Assert.Equal(-40 + 500000, Constants.GetMateScore(false, 0, -40));

        // 8 by 8, black king on (0, 0), white king on (2, 2), a white rook: 3 + 3 - 4 + 14 = 16.
        var board = Positions.Board("00000000/00000000/00000000/00000000/00000000/00K00000/00000000/k000000R");
        Assert.Equal(16, board.GetEndgameScore(true));
        Assert.Equal(500 + 16, board.GetEvaluation(true));
        Assert.Equal(-500 + board.GetEndgameScore(false), board.GetEvaluation(false));
    }
}
