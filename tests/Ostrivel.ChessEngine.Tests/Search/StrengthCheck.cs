namespace ChessEngine.Tests;

/// <summary>
/// The engine's search against the plain alpha-beta reference on one position, both asked as the
/// facade asks. Where both sides have a king the value is a function of the position alone, so the
/// engine's move must be worth exactly the reference's, with the same kept result; everywhere, valued
/// by the reference to the full depth, it must be as strong in mate terms: no mate it allows that the
/// reference's move escapes, no mate suffered sooner, none given later.
/// Kings count as present when both sides have one and the side not to move is not in check.
/// </summary>
internal static class StrengthCheck
{
    public enum Outcome
    {
        GameOver,
        SameMove,
        OtherMoveAsStrong,
        Weaker,
    }

    /// <param name="ValueCompared">Both sides had a king, so the value itself was compared, not only its mate terms.</param>
    public sealed record Verdict(Outcome Outcome, string Detail, bool ValueCompared = false)
    {
        public bool Holds => Outcome != Outcome.Weaker;
    }

    public static Verdict Compare(BoardPosition position, ChessSolverConfig config)
    {
        var reference = position.CreateSolver(config);
        if (reference.IsGameOver(out _))
        {
            return new Verdict(Outcome.GameOver, "");
        }

        var engine = position.CreateSolver(config);
        engine.IsGameOver(out _);
        var board = reference.Board;
        // With the side not to move in check (a position play never reaches) the legality test's
        // pseudo-legal king captures move a king index off its king, and values follow history again.
        var bothKings = board.HasKing(true) && board.HasKing(false) && !reference.MoveGenerator.IsInCheck(board, !board.IsWhiteToMove);
        var expected = new PlainAlphaBetaSearch(reference.Board, reference.MoveGenerator, reference.Config).StartSearch(config.Depth);
        // With the helpers the facade gives the opponent's search.
        var actual = new Search(engine.Board, engine.MoveGenerator, engine.Config) { Helpers = Search.SpareCores }.StartSearch(config.Depth);
        if (expected.Moves.Length == 0 || actual.Moves.Length == 0)
        {
            return expected.Moves.Length == actual.Moves.Length
                ? new Verdict(Outcome.SameMove, "no move")
                : new Verdict(Outcome.Weaker, $"reference has {expected.Moves.Length} moves of line, engine {actual.Moves.Length}");
        }

        var refMove = expected.Moves[0];
        var newMove = actual.Moves[0];
        var same = refMove == newMove && refMove.PromotionType == newMove.PromotionType;
        var puzzleScoring = !config.AvoidStalemate && !config.IsHelpMate;
        if (bothKings)
        {
            // The iteration the reference answered from: the first whose line ends in mate, else the last.
            var final = expected.Result.EndState == GameState.CheckMate ? expected.Depth : config.Depth;
            var refValue = ValueOf(position, config, refMove, final);
            var newValue = same ? refValue : ValueOf(position, config, newMove, final);
            // A doubled stalemate score (stalemate avoidance, which no caller sets) can pass the window's
            // bound, where the plain search keeps a node's initial bound and its value depends on the
            // window it was searched in; there the engine's move must be worth as much by the plain
            // search's own full-window valuation.
            var beyondBound = Math.Abs(refValue) >= Constants.Infinity || Math.Abs(newValue) >= Constants.Infinity || Math.Abs(expected.Result.Score) >= Constants.Infinity;
            if (beyondBound ? newValue < refValue : refValue != newValue || expected.Result.Score != actual.Result.Score || expected.Depth != actual.Depth
                || (expected.Result.EndState == GameState.CheckMate) != (actual.Result.EndState == GameState.CheckMate))
            {
                return new Verdict(Outcome.Weaker, $"reference {Show(refMove)} worth {refValue} ({expected.Result} at {expected.Depth}), engine {Show(newMove)} worth {newValue} ({actual.Result} at {actual.Depth})");
            }
        }

        if (!same && puzzleScoring)
        {
            var refLevel = MateLevel(ValueOf(position, config, refMove, config.Depth));
            var newLevel = MateLevel(ValueOf(position, config, newMove, config.Depth));
            if (newLevel < refLevel)
            {
                return new Verdict(Outcome.Weaker, $"reference {Show(refMove)} mate level {refLevel}, engine {Show(newMove)} mate level {newLevel}");
            }
        }

        return new Verdict(same ? Outcome.SameMove : Outcome.OtherMoveAsStrong, same ? "" : $"reference {Show(refMove)}, engine {Show(newMove)}", bothKings);
    }

    /// <summary>
    /// A value in mate terms for the maximiser: 0 without a mate, else 50 plus the plies left where
    /// the mate happens, positive when the maximiser mates (sooner is more) and negative when it is
    /// mated (sooner is less). Evaluations stay far below 5000 on the boards compared.
    /// </summary>
    public static int MateLevel(int value) =>
        Math.Abs(value) < 400000 ? 0 : Math.Sign(value) * ((Math.Abs(value) + 5000) / 10000);

    private static int ValueOf(BoardPosition position, ChessSolverConfig config, in Move move, int depth)
    {
        var solver = position.CreateSolver(config);
        return new PlainAlphaBetaSearch(solver.Board, solver.MoveGenerator, solver.Config).ValueOf(move, depth);
    }

    private static string Show(in Move move) => move.IsPromotion ? $"{move.StartTile}-{move.EndTile}=Q" : $"{move.StartTile}-{move.EndTile}";
}
