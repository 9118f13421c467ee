namespace ChessEngine;

internal sealed partial class Search
{
    /// <summary>
    /// Searches one child of a node, making the move only when it must: a leaf reached by a move
    /// that gives no check may be valued from the node itself (see <see cref="Leaves"/>). The caller
    /// takes the move back when <paramref name="made"/>, and otherwise leaves its trace.
    /// </summary>
    private int Child(int ply, int depth, in Move move, int alpha, int beta, bool quietLeaf, in Leaves leaves, ref bool made)
    {
        if (!made)
        {
            if (quietLeaf && leaves.TryValue(move, alpha, beta, out var value))
            {
                _lineLengths[ply + 1] = 0;
                return value;
            }

            Make(move);
            made = true;
        }

        return Value(ply + 1, depth - 1, alpha, beta);
    }

    /// <summary>
    /// Moves the moves of a depth-one node that must be searched one by one to the front of the list
    /// and returns how many there are. The others, quiet moves that give no check and touch no king
    /// index, all leave the evaluation as it is and each answers <paramref name="leafValue"/>
    /// (see <see cref="Leaves.QuietValue"/>), which can raise neither alpha nor the king indices, so
    /// they are not tried: the first legal one stands for them all in <paramref name="quietValue"/>
    /// and <paramref name="quietMove"/>. Left whole where a move ends on a king index square, which
    /// would drag that index to another square and change the evaluation of the moves after it.
    /// </summary>
    private int SplitQuietLeaves(Span<Move> list, in MoveGenerator.Legality legality, in MoveGenerator.CheckSquares checks, int leafValue, ref int quietValue, ref Move quietMove)
    {
        var whiteKing = _board.WhiteKingIndex;
        var blackKing = _board.BlackKingIndex;
        foreach (var move in list)
        {
            if (move.EndTile == whiteKing || move.EndTile == blackKing)
            {
                return list.Length;
            }
        }

        var kept = 0;
        for (var i = 0; i < list.Length; i++)
        {
            var move = list[i];
            if (move.IsCapture || move.IsPromotion || move.StartTile == whiteKing || move.StartTile == blackKing
                || checks.GivesCheck(_board, move))
            {
                list[kept++] = move;
            }
            else if (quietMove == Move.None && legality.IsLegal(move))
            {
                quietMove = move;
                quietValue = leafValue;
            }
        }

        return kept;
    }

    /// <summary>
    /// The horizon values of a depth-one node's children, without making the moves, under the puzzle
    /// scoring. The evaluation after a move that gives no check is known from the node itself; the
    /// horizon then answers without asking for legal moves wherever a stalemate's 0 could not cross
    /// the window, and this answers exactly that, in the child's terms. Anywhere else the move is
    /// made and its horizon searched.
    /// </summary>
    private readonly struct Leaves
    {
        private readonly Board _board;
        private readonly bool _isWhiteMaximizer;
        private readonly int _childSign;
        private readonly int _defenderPieces;

        public Leaves(Search search)
        {
            _board = search._board;
            Holds = search._puzzleScoring;
            _isWhiteMaximizer = search._isWhiteMaximizer;
            _childSign = _board.IsWhiteToMove == _isWhiteMaximizer ? -1 : 1;
            _defenderPieces = _board.GetPieceCount(!_board.IsWhiteToMove);
        }

        public bool Holds { get; }

        /// <summary>
        /// What a quiet leaf that gives no check and moves no piece off a king index answers, in the
        /// node's terms, whatever the window its child is searched in, while alpha is
        /// <paramref name="alpha"/> or higher: false where that depends on the window.
        /// </summary>
        public bool QuietValue(int alpha, out int value)
        {
            value = 0;
            if (!Holds || _defenderPieces < 1 || alpha < 0)
            {
                return false;
            }

            var own = -_childSign * _board.GetEvaluation(_isWhiteMaximizer);
            value = Math.Max(own, 0);
            return own <= alpha;
        }

        /// <summary>The child's horizon value in its window (<paramref name="alpha"/>, <paramref name="beta"/>), when it needs neither the move made nor a legal-move test.</summary>
        public bool TryValue(in Move move, int alpha, int beta, out int value)
        {
            value = 0;

            // Taking the last piece, or a king, ends play instead.
            if (_defenderPieces - (move.IsCapture ? 1 : 0) < 1 || TileType.Is(move.Type, TileType.King))
            {
                return false;
            }

            var own = _childSign * _board.GetEvaluationAfter(_isWhiteMaximizer, move);
            if (own <= alpha && 0 <= alpha)
            {
                value = Math.Max(own, 0);
                return true;
            }

            if (own >= beta && 0 >= beta)
            {
                value = Math.Min(own, 0);
                return true;
            }

            return false;
        }
    }
}
