/*
 * Exercises the solver through its two queries, TryGetBestMove and TryGetBestMoveChain, on games
 * that are finished, unsearchable, without a surviving move or cancelled, and checks what the
 * constructor accepts and copies. Positions.Solver builds most solvers from a text board. Where
 * the raw score or kept depth matters, a test runs Search directly on the solver's own board,
 * because the move record does not show how the result was reached.
 */
namespace ChessEngine.Tests;

public class ChessSolverTests
{
    // White's knight has one move, to a square attacking the isolated black king; or, in the second
    // board, to a square that does not.
    private const string OnlyMoveMates = " 0/   N/k";
    /// <summary>
    /// Rows run from the top down to y = 0 and a dot is a hole, so the knight on (3, 1) can land
    /// only on (2, 3). From there it does not reach the king on (0, 0), which has no tile to step
    /// to.
    /// </summary>
    private const string OnlyMoveStalemates = "..0./..../...N/k...";

    // Black's one move lets white stalemate it, which the stalemate-avoiding rules score as below
    // any window: no root move survives.
    private const string NoMoveSurvives = "move=black/player=white/0k/00/PK/0 ";

    public static TheoryData<string, GameState> Finished => new()
    {
        { EvaluatorTests.MateByPinnedRook, GameState.CheckMate },
        { "move=black/player=white/k00/00K/0Q0", GameState.StaleMate },
        { "R0k/000/K00", GameState.IllegalState },
    };

    [Theory]
    [MemberData(nameof(Finished))]
    public void A_finished_game_answers_with_its_final_state_even_at_depth_zero(string text, GameState state)
    {
        // Depth 0 is deliberate: a finished game must be recognised before the depth is checked,
        // or these cases would throw like those in the next test.
        var solver = Positions.Solver(text, depth: 0);
        var record = new MoveData(Vector2Int.Zero, Vector2Int.Zero, state, state == GameState.CheckMate, 0, null);

        Assert.False(solver.TryGetBestMove(out var move));
        Assert.Equal(record, move);
        Assert.False(solver.TryGetBestMoveChain(out var chain));
        Assert.Equal([record], chain);
    }

    [Fact]
    public void A_game_that_goes_on_needs_a_depth_of_at_least_one()
    {
        // Building the solver with depth 0 succeeds; the depth is checked only when a query has to
        // search, which is why this call stands outside Assert.Throws.
        var solver = Positions.Solver("K00/000/00k", depth: 0);
        Assert.Equal("Depth can't be equal or smaller than zero!", Assert.Throws<InvalidOperationException>(() => solver.TryGetBestMove(out _)).Message);
        Assert.Equal("Depth can't be equal or smaller than zero!", Assert.Throws<InvalidOperationException>(() => solver.TryGetBestMoveChain(out _)).Message);
    }

    [Fact]
    public void A_search_without_a_surviving_move_reports_none_instead_of_failing()
    {
        var solver = Positions.Solver(NoMoveSurvives, depth: 2, ChessSolverConfig.Puzzle with { AvoidStalemate = true });
        // Shows that black still has a legal move, so the missing answer below comes from the
        // search and not from a finished game.
        Assert.False(solver.IsGameOver(out _));

        Assert.False(solver.TryGetBestMove(out var move));
        Assert.Equal(GameState.None, move.GameState);
        Assert.False(move.LeadsToCheckMate);
        Assert.False(solver.TryGetBestMoveChain(out var chain));
        Assert.Equal([move], chain);
    }

    [Fact]
    public void An_all_stalemate_position_keeps_the_empty_result_but_still_plays_the_move()
    {
        var solver = Positions.Solver(OnlyMoveStalemates, depth: 3);
        Assert.True(solver.TryGetBestMove(out var move));
        Assert.Equal(new MoveData(new(3, 1), new(2, 3), GameState.Move, false, 0, null), move);

        // The raw result stays at score 0 and state None although a move was returned, so a caller
        // cannot take an empty result to mean that there is no move.
        var results = new Search(solver.Board, solver.MoveGenerator, solver.Config).StartSearch(3);
        Assert.Equal(new Result(0, GameState.None, false), results.Result);
    }

    [Fact]
    public void Mate_in_one_is_found_by_the_first_iteration_and_helpmate_flips_its_sign()
    {
        var solver = Positions.Solver(OnlyMoveMates, depth: 3);
        var results = new Search(solver.Board, solver.MoveGenerator, solver.Config).StartSearch(3);
        // The score is built on the evaluation after the mating move, so the move is made,
        // measured and undone before the comparison.
        solver.Board.Move(results.Moves[0]);
        var e = solver.Board.GetEvaluation(true);
        solver.Board.UndoMove(results.Moves[0]);

        Assert.Equal(new Result(e + 500000, GameState.CheckMate, true), results.Result);
        // Depth 3 was asked for but 1 is kept, because the search stops deepening once its line
        // ends in mate.
        Assert.Equal(1, results.Depth);

        var helpmate = Positions.Solver(OnlyMoveMates, depth: 1, ChessSolverConfig.Puzzle with { IsHelpMate = true });
        var helped = new Search(helpmate.Board, helpmate.MoveGenerator, helpmate.Config).StartSearch(1);
        Assert.Equal(new Result(-(e + 500000), GameState.CheckMate, true), helped.Result);
    }

    [Fact]
    public void The_constructor_rejects_what_would_address_another_square()
    {
        // These tiles span a 2 by 2 rectangle with (0, 1) missing, so the first piece is within
        // bounds but on a hole. Assert.Throws wants the exact type, which keeps that case apart
        // from the out-of-range ones, whose exception derives from ArgumentException.
        HashSet<Vector2Int> tiles = [new(0, 0), new(1, 0), new(1, 1)];
        var onHole = Assert.Throws<ArgumentException>(() =>
            new ChessSolver(tiles, [new Piece(false, PieceType.Rook, new(0, 1))], true, true, ChessSolverConfig.Puzzle));
        Assert.Contains("black Rook at (0, 1)", onHole.Message);

        var negativePiece = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new ChessSolver(tiles, [new Piece(true, PieceType.King, new(-1, 0))], true, true, ChessSolverConfig.Puzzle));
        Assert.Contains("white King at (-1, 0)", negativePiece.Message);

        var negativeTile = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new ChessSolver([new(0, 0), new(2, -1)], [], true, true, ChessSolverConfig.Puzzle));
        Assert.Contains("(2, -1)", negativeTile.Message);

        // A cast lets an undefined number into an enum, so the constructor has to reject it. The
        // tile is valid here, leaving the type as the only cause.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new ChessSolver(tiles, [new Piece(true, (PieceType)9, new(0, 0))], true, true, ChessSolverConfig.Puzzle));
    }

    [Fact]
    public void The_solver_copies_its_input_and_takes_the_players_colour_from_the_constructor()
    {
        HashSet<Vector2Int> tiles = [new(0, 0), new(4, 6)];
        Piece[] pieces = [new(true, PieceType.Rook, new(0, 0))];
        // The config says the player is white and the constructor argument says otherwise; the
        // argument must win.
        var solver = new ChessSolver(tiles, pieces, true, false, ChessSolverConfig.Puzzle with { IsPlayerWhite = true });
        tiles.Clear();
        pieces[0] = pieces[0] with { Type = PieceType.Queen };

        // The size follows from the largest coordinates, so the tile (4, 6) gives 5 by 7 although
        // just two tiles exist.
        Assert.Equal((5, 7), (solver.Board.Width, solver.Board.Height));
        Assert.False(solver.Config.IsPlayerWhite);
        Assert.Equal(TileType.White | TileType.Rook, solver.Board[0]);

        // Empty input is accepted, and the game then counts as over by checkmate at once.
        var empty = new ChessSolver([], [], true, true, ChessSolverConfig.Puzzle);
        Assert.Equal("0", empty.Board.ToString());
        Assert.True(empty.IsGameOver(out var state));
        Assert.Equal(GameState.CheckMate, state);
    }

    [Fact]
    public void Legal_moves_from_one_square()
    {
        var solver = Positions.Solver("k00/000/N0R");
        Assert.Equal(["(0, 0)-(1, 2)", "(0, 0)-(2, 1)"], solver.GetLegalMoves(new Vector2Int(0, 0)).Select(Positions.Describe));
        Assert.Empty(solver.GetLegalMoves(new Vector2Int(1, 1)));
        // Outside the rectangle nothing starts, even where a flat index would reach a piece.
        Assert.Empty(solver.GetLegalMoves(new Vector2Int(3, 0)));
        // On a board 3 wide, (-1, 1) would flatten to 1 * 3 - 1 = 2, the rook's square, so the
        // coordinates must be checked before they become an index.
        Assert.Empty(solver.GetLegalMoves(new Vector2Int(-1, 1)));
    }

    [Fact]
    public void A_cancelled_search_stops_and_leaves_the_squares_as_they_were()
    {
        const string text = "move=white/00000k 0/0000000 /0p00Q00 /000 00 0/00000000/K00N00  /0000 000";
        var solver = Positions.Solver(text, depth: 8);
        using var cancelled = new CancellationTokenSource();
        // Cancelling before either call makes the outcome independent of timing.
        cancelled.Cancel();

        Assert.Throws<OperationCanceledException>(() => solver.TryGetBestMove(out _, cancelled.Token));
        Assert.Throws<OperationCanceledException>(() => solver.TryGetBestMoveChain(out _, cancelled.Token));
        // The board is compared with a fresh parse of the same text, so moves made before the
        // exception must have been undone. The move stack has to be back at 0 as well.
        Assert.True(Positions.Board(text).Equals(solver.Board));
        Assert.Equal(0, solver.MoveGenerator.Stack.Top);
        // The same position and depth give a move without cancellation, so the exceptions above
        // come from the token.
        Assert.True(Positions.Solver(text, depth: 8).TryGetBestMove(out _, CancellationToken.None));
    }

    [Fact]
    public void Records_print_their_squares_and_promotion()
    {
        Assert.Equal("MoveData: ((1, 2)) => ((1, 3)) : [Queen]", new MoveData(new(1, 2), new(1, 3), GameState.Move, false, -1, PieceType.Queen).ToString());
        Assert.Equal("MoveData: ((0, 0)) => ((0, 0))", new MoveData(GameState.Draw, 0).ToString());
        Assert.Equal("3 - CheckMate", new Result(3, GameState.CheckMate, true).ToString());
    }
}
