namespace ChessEngine.Tests;

/// <summary>
/// The engine's search before its value table and move ordering: iterative deepening over
/// plain minimax with alpha-beta pruning, node for node the search of ReferenceSearch
/// made faster per node. The side to move when the search is built maximises throughout; deepening
/// stops at the first iteration whose line ends in mate. The engine's search must be exactly as strong.
/// </summary>
/// <remarks>
/// The board's piece lists and king indices carry every make, take-back and legality test into what
/// follows: the generation order, hence which of equal moves is played, and for a side without a
/// king even the evaluation. So the answer depends on exactly which nodes are visited in which
/// order, and a search that visits fewer (a value table, killer moves, other pruning) can pick another
/// of equally good moves. So the engine is held to this search's strength, not to its exact move.
/// </remarks>
internal sealed class PlainAlphaBetaSearch
{
    private readonly Board _board;
    private readonly MoveGenerator _moveGenerator;
    private readonly bool _isWhiteMaximizer;
    private readonly ChessSolverConfig _config;
    private readonly CancellationToken _cancellation;

    // The principal line of every ply, root move first: _lines[ply * _lineStride ..], _lineLengths[ply].
    private Move[] _lines = [];
    private int[] _lineLengths = [];
    private int _lineStride;

    public PlainAlphaBetaSearch(Board board, MoveGenerator moveGenerator, ChessSolverConfig config, CancellationToken cancellation = default)
    {
        _board = board;
        _moveGenerator = moveGenerator;
        _isWhiteMaximizer = board.IsWhiteToMove;
        _config = config;
        _cancellation = cancellation;
    }

    /// <summary>
    /// The last search stopped early because its cancellation was requested; its results mean
    /// nothing. The board is back in its starting squares, but the piece lists may stand in another
    /// order than a finished search leaves, so the solver's later answers can differ in tie order.
    /// </summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Nodes visited by the last <see cref="StartSearch"/>, for benchmarks and the tools.</summary>
    public long Nodes { get; private set; }

    public SearchResults StartSearch(int maxDepth)
    {
        var results = new SearchResults();
        Nodes = 0;
        WasCancelled = false;
        if (maxDepth < 1)
        {
            return results;
        }

        _moveGenerator.ReservePlies(maxDepth);
        _lineStride = maxDepth + 1;
        _lines = new Move[_lineStride * _lineStride];
        _lineLengths = new int[_lineStride];
        for (var depth = 1; depth <= maxDepth; depth++)
        {
            var r = AlphaBeta(0, depth, -Constants.Infinity, Constants.Infinity, true);
            if (WasCancelled)
            {
                return results;
            }

            // Compared with the stored depth, not the stored score: an iteration scoring within
            // plus or minus that depth (a drawn-looking 0) keeps the earlier result.
            if (Math.Abs(r.Score) > Math.Abs(results.Depth))
            {
                results.Result = r;
                results.Depth = depth;
            }

            if (r.EndState == GameState.CheckMate)
            {
                break;
            }
        }

        results.Moves = _lines.AsSpan(0, _lineLengths[0]).ToArray();
        return results;
    }

    /// <summary>
    /// The exact minimax value, for the maximiser, of playing <paramref name="rootMove"/> and searching
    /// <paramref name="depth"/> plies in all from the root: one full-window iteration below that move.
    /// </summary>
    public int ValueOf(in Move rootMove, int depth)
    {
        _moveGenerator.ReservePlies(depth);
        _lineStride = depth + 1;
        _lines = new Move[_lineStride * _lineStride];
        _lineLengths = new int[_lineStride];
        _board.Move(rootMove);
        var r = AlphaBeta(1, depth - 1, -Constants.Infinity, Constants.Infinity, false);
        _board.UndoMove(rootMove);
        return r.Score;
    }

    public static Result Max(Result a, Result b) => b.Score < a.Score ? a : b;

    public static Result Min(Result a, Result b) => a.Score < b.Score ? a : b;

    private Result AlphaBeta(int plyFromRoot, int depth, int alpha, int beta, bool isMaximizingPlayer)
    {
        // Polled now and then: a cancelled search unwinds through the ordinary take-backs.
        if ((++Nodes & 1023) == 0 && _cancellation.IsCancellationRequested)
        {
            WasCancelled = true;
        }

        _lineLengths[plyFromRoot] = 0;
        if (WasCancelled)
        {
            return default;
        }

        if (depth == 0)
        {
            if (!_moveGenerator.HasAnyLegalMove(_board))
            {
                return Terminal(depth, isMaximizingPlayer);
            }

            var e = _board.GetEvaluation(_isWhiteMaximizer);
            return new Result(_config.IsHelpMate ? -e : e, GameState.Move, true);
        }

        var moves = _moveGenerator.GenerateLegalMoves(_board, false);
        if (moves.Count == 0)
        {
            _moveGenerator.ReturnMoveList(moves);
            return Terminal(depth, isMaximizingPlayer);
        }

        // The stack never moves while a list is alive, so the span holds through the children's searches.
        var sorted = _moveGenerator[moves];
        MoveSorter.Sort(sorted);
        var best = isMaximizingPlayer
            ? new Result(-Constants.Infinity, GameState.None, false)
            : new Result(Constants.Infinity, GameState.None, false);

        for (var i = 0; i < sorted.Length; i++)
        {
            var move = sorted[i];
            _board.Move(move);
            var r = AlphaBeta(plyFromRoot + 1, depth - 1, alpha, beta, !isMaximizingPlayer);
            _board.UndoMove(move);
            if (WasCancelled)
            {
                break;
            }

            if (isMaximizingPlayer)
            {
                if (r.Score > best.Score)
                {
                    best = r;
                    KeepLine(plyFromRoot, move);
                }

                alpha = Math.Max(alpha, best.Score);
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
                    best = r;
                    KeepLine(plyFromRoot, move);
                }

                beta = Math.Min(beta, best.Score);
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

        _moveGenerator.ReturnMoveList(moves);
        return best;
    }

    /// <summary>A node without legal moves: out of pieces, mated or stalemated.</summary>
    private Result Terminal(int depth, bool isMaximizingPlayer)
    {
        var e = _board.GetEvaluation(_isWhiteMaximizer);
        var mate = Constants.GetMateScore(isMaximizingPlayer, depth, e);
        if (_config.IsHelpMate)
        {
            mate = -mate;
        }

        if (!_board.HasPiecesOfCurrent())
        {
            return new Result(mate, GameState.NoPieces, true);
        }

        if (_moveGenerator.IsInCheck(_board, _board.IsWhiteToMove))
        {
            return new Result(mate, GameState.CheckMate, true);
        }

        var score = _config.AvoidStalemate && _board.IsWhiteToMove != _config.IsPlayerWhite ? 2 * mate : 0;
        return new Result(score, GameState.StaleMate, true);
    }

    /// <summary>This ply's line becomes the move followed by the line of the child just searched.</summary>
    private void KeepLine(int ply, in Move move)
    {
        var at = ply * _lineStride;
        var child = at + _lineStride;
        var childLength = _lineLengths[ply + 1];
        _lines[at] = move;
        Array.Copy(_lines, child, _lines, at + 1, childLength);
        _lineLengths[ply] = childLength + 1;
    }
}
