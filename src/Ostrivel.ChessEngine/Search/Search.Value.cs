namespace ChessEngine;

internal sealed partial class Search
{
    private const int TableMoveOrder = 1 << 30;
    private const int CaptureOrder = 1 << 24;
    private const int PromotionOrder = 1 << 23;
    private const int KillerOrder = 1 << 22;

    // Moves picked one by one before the rest are sorted at once.
    private const int PickedBeforeSort = 3;

    /// <summary>
    /// The iteration's value for the root, inside the window (<paramref name="low"/>,
    /// <paramref name="high"/>) that it is known to lie in, and its line. The root's moves keep their
    /// sorted order: of equal moves the first in it is played, as plain iterative deepening plays it.
    /// The last iteration's best move is tried first, and a move before the best in that order
    /// replaces it when it scores as much, a move after it only when it scores more.
    /// </summary>
    private int Root(int depth, int low, int high)
    {
        _lineLengths[0] = 0;
        var best = -Constants.Infinity;
        var bestIndex = -1;
        var first = _rootBest;
        for (var n = -1; n < _rootMoves.Length; n++)
        {
            // The previous best first, then the rest in order.
            var i = n < 0 ? first : n;
            if (i < 0 || (n >= 0 && i == first))
            {
                continue;
            }

            var move = _rootMoves[i];
            Make(move);
            int value;
            if (bestIndex < 0)
            {
                value = -Value(1, depth - 1, -high, -low);
            }
            else
            {
                // To replace the best, an earlier move needs its score, a later one more.
                var bar = i < bestIndex ? best - 1 : best;
                value = -Value(1, depth - 1, -bar - 1, -bar);
                if (value > bar && value < high)
                {
                    value = -Value(1, depth - 1, -high, -bar);
                }

                if (value <= bar)
                {
                    value = Math.Min(value, best);
                }
            }

            Unmake(move);
            if (WasCancelled)
            {
                break;
            }

            if (bestIndex < 0 ? value > low : value > best || (value == best && i < bestIndex))
            {
                best = value;
                bestIndex = i;
                KeepLine(0, move);
            }
            else if (bestIndex < 0)
            {
                best = Math.Max(best, value);
            }
        }

        _rootBest = bestIndex < 0 ? _rootBest : bestIndex;
        return best;
    }

    /// <summary>
    /// Fail-soft alpha-beta in the side to move's terms, with principal-variation windows. Positions
    /// searched with a whole window (the line's) never take a value from the table, so every line
    /// runs to its real end.
    /// </summary>
    private int Value(int ply, int depth, int alpha, int beta)
    {
        _lineLengths[ply] = 0;
        if (!Visit())
        {
            return 0;
        }

        var maximizing = _board.IsWhiteToMove == _isWhiteMaximizer;
        var sign = maximizing ? 1 : -1;
        if (depth == 0)
        {
            return Horizon(alpha, beta, maximizing);
        }

        var isLine = beta - alpha > 1;
        var key = _key ^ PositionKeys.KingIndices(_board.WhiteKingIndex, _board.BlackKingIndex);
        ref var slot = ref _values.Slot(key);
        var tableMove = Move.None;

        // Read once: the search's helpers may write the entry meanwhile.
        var entry = slot;
        if (_values.Holds(entry, key))
        {
            tableMove = new Move(entry.BestStart, entry.BestEnd, TileType.Empty);
            if (!isLine && entry.Depth == depth)
            {
                var stored = entry.Value;
                if (entry.Bound == ValueTable.Exact
                    || (entry.Bound == ValueTable.Lower && stored >= beta)
                    || (entry.Bound == ValueTable.Upper && stored <= alpha))
                {
                    return stored;
                }
            }
        }

        if (!isLine && TableMoveCuts(ply, depth, alpha, beta, tableMove, out var cut))
        {
            if (!WasCancelled)
            {
                _values.Store(ref slot, key, cut, depth, ValueTable.Lower, tableMove);
            }

            return cut;
        }

        var moves = _moveGenerator.GenerateSearchMoves(_board, out var legality);
        if (!_moveGenerator.AnyLegal(_board, moves, legality))
        {
            _moveGenerator.ReturnMoveList(moves);
            return sign * Terminal(depth, maximizing);
        }

        var mustMateNow = false;
        var notMatingNow = 0;
        if (_puzzleScoring)
        {
            // No line can beat mating at the next ply, nor do worse than being mated the ply after.
            var most = MateScore(depth - 1) + _evaluationBound;
            var least = depth >= 2 ? -MateScore(depth - 2) - _evaluationBound : -_evaluationBound;
            if (most <= alpha || least >= beta)
            {
                _moveGenerator.ReturnMoveList(moves);
                return most <= alpha ? most : least;
            }

            // When only a mate at the next ply beats alpha, only checks (or the capture of a kingless
            // side's last piece) need searching; every other move scores at most this.
            notMatingNow = depth >= 3 ? MateScore(depth - 3) + _evaluationBound : _evaluationBound;
            mustMateNow = alpha >= notMatingNow;
        }

        var best = SearchMoves(ply, depth, alpha, beta, moves, legality, tableMove, mustMateNow, out var bestMove);
        _moveGenerator.ReturnMoveList(moves);
        if (mustMateNow)
        {
            best = Math.Max(best, notMatingNow);
        }

        if (!WasCancelled)
        {
            var bound = best <= alpha ? ValueTable.Upper : best >= beta ? ValueTable.Lower : ValueTable.Exact;
            _values.Store(ref slot, key, best, depth, bound, bestMove);
        }

        return best;
    }

    /// <summary>
    /// A position on the horizon: its evaluation, unless the side to move has no legal move. Under the
    /// puzzle scoring that question is skipped where neither answer can move the value across the
    /// window: without check only a stalemate's 0 could replace the evaluation, and in check only a
    /// mate, which is worse than any evaluation for the side to move.
    /// </summary>
    private int Horizon(int alpha, int beta, bool maximizing)
    {
        var sign = maximizing ? 1 : -1;
        var e = _board.GetEvaluation(_isWhiteMaximizer);
        var legality = _moveGenerator.LegalityOf(_board);
        if (_puzzleScoring && _board.HasPiecesOfCurrent())
        {
            var own = sign * e;
            if (!legality.InCheck)
            {
                if (own <= alpha && 0 <= alpha)
                {
                    return Math.Max(own, 0);
                }

                if (own >= beta && 0 >= beta)
                {
                    return Math.Min(own, 0);
                }
            }
            else if (own <= alpha)
            {
                return own;
            }
        }

        if (!HasLegalMove(legality))
        {
            return sign * Terminal(0, maximizing);
        }

        return sign * (_config.IsHelpMate ? -e : e);
    }

    /// <summary>
    /// Whether the side to move has a legal move, remembered by position: that depends on the
    /// squares and the side to move only, which the search's key names, and the same checks recur
    /// in many lines. The key's lowest bit holds the answer.
    /// </summary>
    private bool HasLegalMove(in MoveGenerator.Legality legality)
    {
        var key = _key ^ _legalSalt;
        ref var slot = ref _legalMoves[(int)key & (_legalMoves.Length - 1)];

        // Read once: the search's helpers write the same table.
        var held = slot;
        if ((held | 1) == (key | 1))
        {
            return (held & 1) != 0;
        }

        var has = _moveGenerator.HasLegalMove(_board, legality);
        slot = (key & ~1UL) | (has ? 1UL : 0UL);
        return has;
    }

    private int SearchMoves(int ply, int depth, int alpha, int beta, MoveList moves, in MoveGenerator.Legality legality, in Move tableMove, bool mustMateNow, out Move bestMove)
    {
        var list = _moveGenerator[moves];
        var defender = !_board.IsWhiteToMove;
        var defenderHasKing = _board.HasKing(defender);
        if (mustMateNow && !defenderHasKing && _board.GetPieceCount(defender) != 1)
        {
            bestMove = Move.None;
            return -Constants.Infinity;
        }

        // Whether a move gives check can be read off the squares only while nothing attacks the
        // defender's only king already; a defender with several kings is searched by making every move.
        var checksKnown = (mustMateNow || depth == 1) && MoveGenerator.CanTellChecks(_board);
        if (checksKnown)
        {
            _moveGenerator.AssertNotInCheck(_board);
        }

        Span<int> lines = stackalloc int[16];
        var checks = checksKnown ? new MoveGenerator.CheckSquares(_moveGenerator, _board, lines) : default;
        var leaves = depth == 1 && checksKnown ? new Leaves(this) : default;
        var quietValue = -Constants.Infinity;
        var quietMove = Move.None;
        if (!mustMateNow && leaves.QuietValue(alpha, out var leafValue))
        {
            list = list[..SplitQuietLeaves(list, legality, checks, leafValue, ref quietValue, ref quietMove)];
        }

        Span<int> order = stackalloc int[list.Length];
        ScoreMoves(list, order, tableMove, ply);

        var isLine = beta - alpha > 1;
        var best = -Constants.Infinity;
        bestMove = Move.None;
        var searched = 0;
        for (var i = 0; i < list.Length; i++)
        {
            var move = i < PickedBeforeSort ? PickNext(list, order, i) : SortRest(list, order, i);
            if ((mustMateNow && !defenderHasKing && !move.IsCapture) || !legality.IsLegal(move))
            {
                continue;
            }

            // A move that is not made leaves what making and taking it back would have left.
            var givesCheck = checksKnown ? checks.GivesCheck(_board, move) : (bool?)null;
            var made = false;
            if (mustMateNow && defenderHasKing)
            {
                if (givesCheck == false)
                {
                    _board.ApplyMakeUndoTrace(move);
                    continue;
                }

                if (givesCheck is null)
                {
                    Make(move);
                    made = true;
                    if (!_moveGenerator.IsInCheck(_board, defender))
                    {
                        Unmake(move);
                        continue;
                    }
                }
            }

            var quietLeaf = givesCheck == false && leaves.Holds;
            int value;
            if (searched++ == 0)
            {
                value = -Child(ply, depth, move, -beta, -alpha, quietLeaf, leaves, ref made);
            }
            else
            {
                value = -Child(ply, depth, move, -alpha - 1, -alpha, quietLeaf, leaves, ref made);
                if (value > alpha && value < beta)
                {
                    value = -Child(ply, depth, move, -beta, -alpha, quietLeaf, leaves, ref made);
                }
            }

            if (made)
            {
                Unmake(move);
            }
            else
            {
                _board.ApplyMakeUndoTrace(move);
            }

            if (WasCancelled)
            {
                break;
            }

            if (value > best)
            {
                best = value;
                bestMove = move;
                if (value > alpha)
                {
                    alpha = value;
                    if (isLine)
                    {
                        KeepLine(ply, move);
                    }

                    if (value >= beta)
                    {
                        RememberCut(move, ply, depth);
                        break;
                    }
                }
            }
        }

        if (quietValue > best)
        {
            best = quietValue;
            bestMove = quietMove;
        }

        return best;
    }

    /// <summary>The table's move first, then captures of heavier pieces by lighter ones, promotions, the ply's killers, and quiet moves by history.</summary>
    private void ScoreMoves(Span<Move> list, Span<int> order, in Move tableMove, int ply)
    {
        var squares = _board.Squares;
        var killer1 = _killers[2 * ply];
        var killer2 = _killers[(2 * ply) + 1];
        var width = _board.Length;
        for (var i = 0; i < list.Length; i++)
        {
            var move = list[i];
            int score;
            if (move.StartTile == tableMove.StartTile && move.EndTile == tableMove.EndTile)
            {
                score = TableMoveOrder + (move.IsPromotion ? 1 : 0);
            }
            else if (move.IsCapture)
            {
                score = CaptureOrder + (Weights.GetWeight(move.Type) * 16) - (Weights.GetWeight(squares[move.StartTile]) / 64) + (move.IsPromotion ? 8 : 0);
            }
            else if (move.IsPromotion)
            {
                score = PromotionOrder;
            }
            else if (SameSquares(move, killer1))
            {
                score = KillerOrder + 1;
            }
            else if (SameSquares(move, killer2))
            {
                score = KillerOrder;
            }
            else
            {
                score = Math.Min(KillerOrder - 1, _history[((squares[move.StartTile] & TileType.KindMask) * width) + move.EndTile]);
            }

            order[i] = score;
        }
    }

    /// <summary>
    /// The moves still to try once the first few have not cut, sorted best first in one pass: a node
    /// that gets this far usually tries them all, and picking each by a scan would cost a pass per move.
    /// Only the order of trying changes, never a value.
    /// </summary>
    private static Move SortRest(Span<Move> list, Span<int> order, int i)
    {
        if (i == PickedBeforeSort)
        {
            var rest = order[i..];
            for (var j = 0; j < rest.Length; j++)
            {
                rest[j] = -rest[j];
            }

            rest.Sort(list[i..]);
        }

        return list[i];
    }

    /// <summary>Brings the best-ordered of the moves not yet tried to position <paramref name="i"/>.</summary>
    private static Move PickNext(Span<Move> list, Span<int> order, int i)
    {
        var at = i;
        for (var j = i + 1; j < list.Length; j++)
        {
            if (order[j] > order[at])
            {
                at = j;
            }
        }

        if (at != i)
        {
            (list[i], list[at]) = (list[at], list[i]);
            (order[i], order[at]) = (order[at], order[i]);
        }

        return list[i];
    }

    private void RememberCut(in Move move, int ply, int depth)
    {
        if (move.IsCapture || move.IsPromotion)
        {
            return;
        }

        if (!SameSquares(move, _killers[2 * ply]))
        {
            _killers[(2 * ply) + 1] = _killers[2 * ply];
            _killers[2 * ply] = move;
        }

        ref var history = ref _history[((_board[move.StartTile] & TileType.KindMask) * _board.Length) + move.EndTile];
        history = Math.Min(KillerOrder - 1, history + (depth * depth));
    }

    private static bool SameSquares(in Move a, in Move b) => a.StartTile == b.StartTile && a.EndTile == b.EndTile;

    /// <summary>A node without legal moves, scored for the maximiser: out of pieces, mated or stalemated.</summary>
    private int Terminal(int depth, bool isMaximizingPlayer)
    {
        var e = _board.GetEvaluation(_isWhiteMaximizer);
        var mate = Constants.GetMateScore(isMaximizingPlayer, depth, e);
        if (_config.IsHelpMate)
        {
            mate = -mate;
        }

        if (!_board.HasPiecesOfCurrent() || _moveGenerator.IsInCheck(_board, _board.IsWhiteToMove))
        {
            return mate;
        }

        return _config.AvoidStalemate && _board.IsWhiteToMove != _config.IsPlayerWhite ? 2 * mate : 0;
    }
}
