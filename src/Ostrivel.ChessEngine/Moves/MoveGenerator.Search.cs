namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    /// <summary>
    /// The moves of the side to move for a search that usually tries only a few of them: the
    /// pseudo-legal moves in generation order, with the trace the legality filter leaves wherever a
    /// value can follow it, and the legality test of this position for each move tried. In check,
    /// with several kings or without a king the list is filtered at once and every move in it
    /// passes. Hand the list back with <see cref="ReturnMoveList"/>.
    /// </summary>
    public MoveList GenerateSearchMoves(Board board, out Legality legality)
    {
        if (!board.HasKing() || board.HasSeveralKings(board.IsWhiteToMove))
        {
            legality = Legality.AllLegal;
            return GenerateLegalMoves(board, false);
        }

        // Where neither king index can move the trace only reorders piece lists, which no value
        // follows, so it is left out.
        var safety = new KingSafety(this, board);
        var list = TakePossibleMoves(board);
        if (!board.KingIndicesStayPut())
        {
            LeaveTrace(board, list);
        }

        if (!safety.InCheck)
        {
            legality = new Legality(safety);
            return list;
        }

        var buffer = _stack.Buffer;
        var kept = list.Start;
        for (var i = list.Start; i < list.End; i++)
        {
            var move = buffer[i];
            if (safety.IsLegal(move))
            {
                buffer[kept++] = move;
            }
        }

        _stack.Top = kept;
        legality = Legality.AllLegal;
        return new MoveList(list.Start, kept - list.Start);
    }

    /// <summary>
    /// Whether any move of the list passes the test; the list's order is kept. King moves, which
    /// each need a full attack test, are tried last.
    /// </summary>
    public bool AnyLegal(Board board, MoveList list, in Legality legality)
    {
        if (legality.PassesAll)
        {
            return list.Count > 0;
        }

        var moves = _stack[list];
        var king = legality.Safety.King;
        foreach (var move in moves)
        {
            if (move.StartTile != king && legality.IsLegal(move))
            {
                return true;
            }
        }

        foreach (var move in moves)
        {
            if (move.StartTile == king && legality.IsLegal(move))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the side to move is in check, with the legality test of its moves, for one position.</summary>
    public Legality LegalityOf(Board board)
    {
        if (board.HasKing() && board.HasSeveralKings(board.IsWhiteToMove))
        {
            return new Legality(IsInCheck(board, board.IsWhiteToMove));
        }

        return new Legality(new KingSafety(this, board));
    }

    /// <summary>
    /// Whether the side to move has any legal move, stopping at the first one, without leaving the
    /// trace of <see cref="HasAnyLegalMove"/>: for a search whose answer does not follow the order of
    /// the piece lists. <paramref name="legality"/> is <see cref="LegalityOf"/> of this position.
    /// </summary>
    public bool HasLegalMove(Board board, in Legality legality)
    {
        if (legality.NeedsFullFilter)
        {
            var list = GenerateLegalMoves(board, false);
            _stack.Return(list);
            return list.Count > 0;
        }

        if (board.HasKing())
        {
            return FindLegalMove(board, legality.Safety);
        }

        var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
        foreach (var tile in board.GetPieceIndices())
        {
            if (AppendMoves(board, tile, own, _stack.Buffer, _stack.Top) > _stack.Top)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The pseudo-legal move of the side to move from <paramref name="start"/> to
    /// <paramref name="end"/>, as generation would list it; false when there is none, or when it
    /// could also promote, so that two moves share the squares, or when it takes a king.
    /// </summary>
    public bool TryRebuild(Board board, int start, int end, out Move move)
    {
        move = Move.None;
        var squares = board.Squares;
        if ((uint)start >= (uint)squares.Length || (uint)end >= (uint)squares.Length || start == end)
        {
            return false;
        }

        var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
        var code = squares[start];
        var target = squares[end];
        if (code <= TileType.Empty || (code & own) == 0 || target == TileType.NotBoard || (target != TileType.Empty && ((target & own) != 0 || TileType.Is(target, TileType.King))))
        {
            return false;
        }

        var kind = code & TileType.KindMask;
        bool reaches;
        if (kind == TileType.Pawn)
        {
            reaches = !(_allowPromotion && board.IsPromotable(end))
                && (target == TileType.Empty ? StepReaches(_precomputedData.MoveTable(code), start, end) : StepReaches(_precomputedData.AttackTable(code), start, end));
        }
        else
        {
            reaches = kind is TileType.Queen or TileType.Rook or TileType.Bishop
                ? SliderReaches(squares, end, start, kind)
                : StepReaches(_precomputedData.MoveTable(code), start, end);
        }

        if (reaches)
        {
            move = new Move(start, end, target);
        }

        return reaches;
    }

    /// <summary>
    /// The legality test of one position's moves: valid while the squares are those of the position
    /// it was made for, whatever was searched in between.
    /// </summary>
    internal readonly struct Legality
    {
        public static readonly Legality AllLegal = new(true, false);

        private readonly KingSafety _safety;
        private readonly bool _inCheck;

        public Legality(in KingSafety safety)
        {
            _safety = safety;
            _inCheck = safety.InCheck;
        }

        /// <summary>For several kings, which only making the move and testing can judge.</summary>
        public Legality(bool inCheck)
        {
            _inCheck = inCheck;
            NeedsFullFilter = true;
        }

        private Legality(bool passesAll, bool inCheck)
        {
            PassesAll = passesAll;
            _inCheck = inCheck;
        }

        public bool InCheck => _inCheck;

        /// <summary>Every move of the list it came with is legal.</summary>
        public bool PassesAll { get; }

        public bool NeedsFullFilter { get; }

        public KingSafety Safety => _safety;

        public bool IsLegal(in Move move) => PassesAll || _safety.IsLegal(move);

        /// <summary>The test for a move not taken from a list made with it: several kings need the full filter, so it says no.</summary>
        public bool IsLegalAlone(in Move move) => !NeedsFullFilter && _safety.IsLegal(move);
    }
}
