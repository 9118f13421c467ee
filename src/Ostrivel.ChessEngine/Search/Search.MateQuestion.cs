namespace ChessEngine;

internal sealed partial class Search
{
    // The side the current mate question asks about.
    private bool _attackerIsWhite;

    /// <summary>
    /// Whether the side whose mate would land on ply <paramref name="plies"/> (the root's for odd
    /// plies, the other side's for even) forces it within that many plies. Mated means left without a
    /// legal move while in check, or without any piece; a stalemate is no mate. The answer depends on
    /// the squares and the side to move only, never on the evaluation.
    /// </summary>
    private bool MateWithin(int plies)
    {
        var rootAttacks = plies % 2 == 1;
        _attackerIsWhite = rootAttacks == _isWhiteMaximizer;
        return rootAttacks ? AttackerMates(plies) : DefenderIsMated(plies);
    }

    /// <summary>The attacker to move mates within <paramref name="depth"/> plies (odd): one of its moves leaves every defence mated.</summary>
    private bool AttackerMates(int depth)
    {
        if (!Visit())
        {
            return false;
        }

        var key = MateKey();
        ref var slot = ref _mates.Slot(key);
        var tableMove = Move.None;
        if (slot.Holds(key))
        {
            if (slot.MatesWithin != MateTable.Unknown && depth >= slot.MatesWithin)
            {
                return true;
            }

            if (depth <= slot.NoMateWithin)
            {
                return false;
            }

            tableMove = new Move(slot.BestStart, slot.BestEnd, TileType.Empty);
        }
        else
        {
            slot.Reset(key);
        }

        var defender = !_board.IsWhiteToMove;
        var defenderHasKing = _board.HasKing(defender);
        var lastMove = depth <= 2;
        var moves = _moveGenerator.GenerateLegalMoves(_board, false);
        var mating = Move.None;
        if (!lastMove || defenderHasKing || _board.GetPieceCount(defender) == 1)
        {
            var list = _moveGenerator[moves];
            Span<int> order = stackalloc int[list.Length];
            ScoreMateMoves(list, order, tableMove, defenderHasKing ? _board.KingSquare(defender) : -1);
            for (var i = 0; i < list.Length && mating == Move.None; i++)
            {
                var move = PickNext(list, order, i);

                // The last move must check, or take the last piece of a side without a king.
                if (lastMove && !defenderHasKing && !move.IsCapture)
                {
                    continue;
                }

                Make(move);
                var mates = (!lastMove || !defenderHasKing || _moveGenerator.IsInCheck(_board, defender)) && DefenderIsMated(depth - 1);
                Unmake(move);
                if (WasCancelled)
                {
                    _moveGenerator.ReturnMoveList(moves);
                    return false;
                }

                if (mates)
                {
                    mating = move;
                }
            }
        }

        _moveGenerator.ReturnMoveList(moves);
        slot = ref _mates.Slot(key);
        if (!slot.Holds(key))
        {
            slot.Reset(key);
        }

        if (mating != Move.None)
        {
            slot.ProveMate(depth, mating);
            return true;
        }

        slot.ProveNoMate(depth, tableMove);
        return false;
    }

    /// <summary>The defender to move is mated within <paramref name="depth"/> plies (even): it has no move and is mated now, or every move it has leads to a mate.</summary>
    private bool DefenderIsMated(int depth)
    {
        if (!Visit())
        {
            return false;
        }

        if (depth == 0)
        {
            return IsMatedNow() && !_moveGenerator.HasLegalMove(_board);
        }

        var key = MateKey();
        ref var slot = ref _mates.Slot(key);
        var tableMove = Move.None;
        if (slot.Holds(key))
        {
            if (slot.MatesWithin != MateTable.Unknown && depth >= slot.MatesWithin)
            {
                return true;
            }

            if (depth <= slot.NoMateWithin)
            {
                return false;
            }

            tableMove = new Move(slot.BestStart, slot.BestEnd, TileType.Empty);
        }

        var moves = _moveGenerator.GenerateLegalMoves(_board, false);
        var list = _moveGenerator[moves];
        var escape = Move.None;
        bool mated;
        if (list.Length == 0)
        {
            mated = IsMatedNow();
        }
        else
        {
            Span<int> order = stackalloc int[list.Length];
            ScoreMateMoves(list, order, tableMove, -1);
            mated = true;
            for (var i = 0; i < list.Length; i++)
            {
                var move = PickNext(list, order, i);
                Make(move);
                var mates = AttackerMates(depth - 1);
                Unmake(move);
                if (WasCancelled)
                {
                    _moveGenerator.ReturnMoveList(moves);
                    return false;
                }

                if (!mates)
                {
                    mated = false;
                    escape = move;
                    break;
                }
            }
        }

        _moveGenerator.ReturnMoveList(moves);
        slot = ref _mates.Slot(key);
        if (!slot.Holds(key))
        {
            slot.Reset(key);
        }

        if (mated)
        {
            slot.ProveMate(depth, Move.None);
        }
        else
        {
            slot.ProveNoMate(depth, escape);
        }

        return mated;
    }

    /// <summary>The side to move, having no legal move, has lost: it has no piece left or its king is attacked.</summary>
    private bool IsMatedNow() => !_board.HasPiecesOfCurrent() || _moveGenerator.IsInCheck(_board, _board.IsWhiteToMove);

    private ulong MateKey() => _key ^ (_attackerIsWhite ? PositionKeys.WhiteAttacks : 0UL);

    /// <summary>
    /// The move that decided before first, then (for the attacker, given the defender's king square)
    /// moves that check it directly, then captures of heavier pieces, then the rest in generation order.
    /// </summary>
    private void ScoreMateMoves(Span<Move> list, Span<int> order, in Move tableMove, int defenderKing)
    {
        for (var i = 0; i < list.Length; i++)
        {
            var move = list[i];
            var checks = defenderKing >= 0 && _moveGenerator.ChecksDirectly(_board, move, defenderKing);
            order[i] = SameSquares(move, tableMove) ? TableMoveOrder
                : (checks ? CaptureOrder * 2 : 0) + (move.IsCapture ? CaptureOrder + Weights.GetWeight(move.Type)
                : move.IsPromotion ? PromotionOrder
                : -i);
        }
    }
}
