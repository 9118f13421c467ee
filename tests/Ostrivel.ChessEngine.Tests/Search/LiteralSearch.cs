/*
 * Searches by iterative deepening with alpha-beta over the solver's own board, with StartSearch
 * calling AlphaBeta once per depth and LegalMoves supplying each node. Scores are always from the
 * view of the side to move at construction, so the instance must be built with the root position
 * on the board. Each make and take-back can reorder the board's piece lists, which decides the
 * order of later moves, so the sequence of those calls is part of the result.
 */
namespace ChessEngine.Tests;

/// <summary>
/// The search exactly as the rules of play define it, written the slow and plain way: library lists,
/// the library's sort, every candidate made and taken back for its legality test, lines built by
/// appending. The engine's fast search must choose the same moves, line and scores, and leave the
/// board's piece lists in the same order.
/// </summary>
internal sealed class LiteralSearch
{
    private readonly Board _board;
    private readonly MoveGenerator _generator;
    private readonly ChessSolverConfig _config;
    private readonly bool _isWhiteMaximizer;

    public LiteralSearch(ChessSolver solver)
    {
        _board = solver.Board;
        _generator = solver.MoveGenerator;
        _config = solver.Config;
        _isWhiteMaximizer = _board.IsWhiteToMove;
    }

    /// <summary>
    /// With isOpposite set, the turn is handed to the other side for the generation and the tests,
    /// and handed back before returning.
    /// </summary>
    public List<Move> LegalMoves(bool isOpposite)
    {
        if (isOpposite)
        {
            _board.IsWhiteToMove = !_board.IsWhiteToMove;
        }

        var scratch = new List<Move>();
        _generator.GeneratePossibleMoves(_board, scratch);
        List<Move> legal;
        if (_board.HasKing())
        {
            legal = [];
            foreach (var m in scratch)
            {
                // Made and undone even when the move turns out illegal, because the effect on
                // piece-list order has to match too. Without a king the moves are returned
                // untested and the board is not touched.
                _board.Move(m);
                if (_generator.IsLegalState(_board))
                {
                    legal.Add(m);
                }

                _board.UndoMove(m);
            }
        }
        else
        {
            legal = scratch;
        }

        if (isOpposite)
        {
            _board.IsWhiteToMove = !_board.IsWhiteToMove;
        }

        return legal;
    }

    /// <summary>The facade's first question before any search: does play go on?</summary>
    public bool GameGoesOn()
    {
        var moves = LegalMoves(false);
        // Play also stops when some legal move has a king as its Type, not only when no move is
        // left.
        return moves.Count > 0 && !moves.Any(m => TileType.Is(m.Type, TileType.King));
    }

    /// <summary>
    /// Result and line can come from different iterations: the line is always that of the last
    /// depth run, while the result is replaced only on the condition below.
    /// </summary>
    public (Result Result, int Depth, List<Move> Line) StartSearch(int maxDepth)
    {
        var kept = new Result(0, GameState.None, false);
        var keptDepth = 0;
        var chain = new List<Move>();
        for (var i = 1; i <= maxDepth; i++)
        {
            var r = AlphaBeta(i, -Constants.Infinity, Constants.Infinity, true, ref chain);
            // Compares the score with the kept depth. If depth 1 scored 50 and depth 2 scores 1,
            // then 1 > 1 fails and the depth 1 result stays; a score of 0 is not kept at any
            // depth.
            if (Math.Abs(r.Score) > Math.Abs(keptDepth))
            {
                kept = r;
                keptDepth = i;
            }

            if (r.EndState == GameState.CheckMate)
            {
                break;
            }
        }

        // Each level appends its move after its child's line, so the chain arrives last move
        // first.
        chain.Reverse();
        return (kept, keptDepth, chain);
    }

    private Result AlphaBeta(int depth, int alpha, int beta, bool isMax, ref List<Move> moveChain)
    {
        var moves = LegalMoves(false);
        // Tested before the depth limit, so a mate or stalemate on the last ply is scored as such
        // and not by plain evaluation.
        if (moves.Count == 0)
        {
            var e = _board.GetEvaluation(_isWhiteMaximizer);
            var mate = Constants.GetMateScore(isMax, depth, e);
            if (_config.IsHelpMate)
            {
                mate = -mate;
            }

            moveChain = [];
            if (!_board.HasPiecesOfCurrent())
            {
                return new Result(mate, GameState.NoPieces, true);
            }

            // Check by attack, pinned attackers included.
            _board.IsWhiteToMove = !_board.IsWhiteToMove;
            // IsLegalState judges the side that has just moved, as after a made move in
            // LegalMoves. The turn is therefore flipped around the call to ask whether the stuck
            // side's king can be captured.
            var inCheck = !_generator.IsLegalState(_board);
            _board.IsWhiteToMove = !_board.IsWhiteToMove;
            if (inCheck)
            {
                return new Result(mate, GameState.CheckMate, true);
            }

            // A stalemate normally scores 0. With AvoidStalemate it scores twice the mate value if
            // the stuck side is not the player's colour.
            var score = _config.AvoidStalemate && _board.IsWhiteToMove != _config.IsPlayerWhite ? 2 * mate : 0;
            return new Result(score, GameState.StaleMate, true);
        }

        if (depth == 0)
        {
            var e = _board.GetEvaluation(_isWhiteMaximizer);
            moveChain = [];
            return new Result(_config.IsHelpMate ? -e : e, GameState.Move, true);
        }

        // List sorting is not stable, so where ties land depends on the library's algorithm and on
        // the incoming order, and that settles which equal move is tried first.
        moves.Sort();
        var bestMove = Move.None;
        var bestChain = new List<Move>();
        var best = isMax ? new Result(-Constants.Infinity, GameState.None, false) : new Result(Constants.Infinity, GameState.None, false);
        foreach (var m in moves)
        {
            var childChain = new List<Move>();
            _board.Move(m);
            var r = AlphaBeta(depth - 1, alpha, beta, !isMax, ref childChain);
            _board.UndoMove(m);
            if (isMax)
            {
                // Strict, so the first of equal moves keeps the line, and asked before best is
                // overwritten. Max also keeps best on a tie, so score and line stay together.
                if (r.Score > best.Score)
                {
                    bestMove = m;
                    bestChain = childChain;
                }

                best = PlainAlphaBetaSearch.Max(r, best);
                alpha = Math.Max(alpha, best.Score);
                // With beta 30, a best of 35 is marked as not full depth and cuts off; a best of
                // exactly 30 cuts off unmarked.
                if (best.Score > beta)
                {
                    best = best with { ReachedFullDepth = false };
                }

                if (best.Score >= beta)
                {
                    break;
                }
            }
            else
            {
                if (r.Score < best.Score)
                {
                    bestMove = m;
                    bestChain = childChain;
                }

                best = PlainAlphaBetaSearch.Min(r, best);
                beta = Math.Min(beta, best.Score);
                // Mirror of the maximiser's case: only a score strictly below alpha is marked,
                // while one equal to alpha just cuts off.
                if (best.Score < alpha)
                {
                    best = best with { ReachedFullDepth = false };
                }

                if (best.Score <= alpha)
                {
                    break;
                }
            }
        }

        moveChain = bestChain;
        // No move is appended if no child beat the infinite starting bound, which leaves the line
        // empty.
        if (bestMove != Move.None)
        {
            moveChain.Add(bestMove);
        }

        return best;
    }
}
