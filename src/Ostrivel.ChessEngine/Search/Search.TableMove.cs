namespace ChessEngine;

internal sealed partial class Search
{
    /// <summary>
    /// Tries the table's move before any list is made, at a node that is not on the line: when it
    /// cuts, as it mostly does, the node needs no list at all. The full search tries that move first
    /// too, so this answers as it would. Only where making the list leaves nothing the values follow:
    /// the side to move has no king (its list has no legality filter), or neither king index can move
    /// (the filter then only reorders piece lists). Where mate-distance pruning or the
    /// search for a mate at the next ply would decide the node, the full search does.
    /// </summary>
    /// <param name="tableMove">The table's move by its squares only; the move itself is rebuilt from the board.</param>
    private bool TableMoveCuts(int ply, int depth, int alpha, int beta, in Move tableMove, out int value)
    {
        value = 0;
        if (tableMove == Move.None || (_board.HasKing() && !_board.KingIndicesStayPut()) || (depth == 1 && !MoveGenerator.CanTellChecks(_board)))
        {
            return false;
        }

        if (_puzzleScoring)
        {
            var most = MateScore(depth - 1) + _evaluationBound;
            var least = depth >= 2 ? -MateScore(depth - 2) - _evaluationBound : -_evaluationBound;
            var notMatingNow = depth >= 3 ? MateScore(depth - 3) + _evaluationBound : _evaluationBound;
            if (most <= alpha || least >= beta || alpha >= notMatingNow)
            {
                return false;
            }
        }

        if (!_moveGenerator.TryRebuild(_board, tableMove.StartTile, tableMove.EndTile, out var move)
            || !_moveGenerator.LegalityOf(_board).IsLegalAlone(move))
        {
            return false;
        }

        if (depth == 1)
        {
            value = -TableLeaf(ply, move, alpha, beta);
        }
        else
        {
            Make(move);
            value = -Value(ply + 1, depth - 1, -beta, -alpha);
            Unmake(move);
        }

        if (WasCancelled || value >= beta)
        {
            if (!WasCancelled)
            {
                RememberCut(move, ply, depth);
            }

            return true;
        }

        return false;
    }

    /// <summary>The table's move at a depth-one node, searched as the node's first move would be (see <see cref="SearchMoves"/>).</summary>
    private int TableLeaf(int ply, in Move move, int alpha, int beta)
    {
        // One move: asked directly, without drawing the king's lines for a whole list.
        var givesCheck = _moveGenerator.GivesCheck(_board, move);
        var leaves = new Leaves(this);
        var made = false;
        var value = Child(ply, 1, move, -beta, -alpha, !givesCheck && leaves.Holds, leaves, ref made);
        if (made)
        {
            Unmake(move);
        }
        else
        {
            _board.ApplyMakeUndoTrace(move);
        }

        return value;
    }
}
