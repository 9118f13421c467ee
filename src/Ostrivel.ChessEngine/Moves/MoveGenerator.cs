using System.Runtime.CompilerServices;

namespace ChessEngine;

/// <summary>
/// Lists the moves of the side to move. Chess without castling, en passant or the pawn's double
/// step; a pawn promotes only to a queen and only when the configuration allows it, and may then
/// also stay a pawn. A move is legal when it leaves no king of the mover capturable; a side without
/// a king may make every move. Every list comes from the generator's move stack and goes back there.
/// </summary>
[SkipLocalsInit]
internal sealed partial class MoveGenerator
{
    // Plies the stack is sized for when a solver is built; deeper questions reserve more before they start.
    private const int BuiltInPlies = 24;

    private readonly PrecomputedData _precomputedData;
    private readonly bool _allowPromotion;
    private readonly MoveStack _stack;

    // The longest list each side can ever have: the side to move at the start, and the other.
    private readonly int _longestOfStarter;
    private readonly int _longestOfOther;

    /// <param name="board">The starting position: no move adds a piece, so its pieces bound the length of every list.</param>
    public MoveGenerator(PrecomputedData precomputedData, ChessSolverConfig chessSolverConfig, Board board)
    {
        _precomputedData = precomputedData;
        _allowPromotion = chessSolverConfig.AllowPromotion;
        _longestOfStarter = Math.Max(1, MostMoves(board, board.IsWhiteToMove));
        _longestOfOther = Math.Max(1, MostMoves(board, !board.IsWhiteToMove));
        _stack = new MoveStack(StackCapacity(Math.Clamp(chessSolverConfig.Depth, 1, BuiltInPlies)));
    }

    /// <summary>A generator of its own for a copy of the board this one serves: same rules and tables, its own move stack.</summary>
    public MoveGenerator ForCopy() => new(this);

    private MoveGenerator(MoveGenerator source)
    {
        _precomputedData = source._precomputedData;
        _allowPromotion = source._allowPromotion;
        _longestOfStarter = source._longestOfStarter;
        _longestOfOther = source._longestOfOther;
        _stack = new MoveStack(source._stack.Capacity);
    }

    public MoveStack Stack => _stack;

    public Span<Move> this[MoveList list] => _stack[list];

    /// <summary>Appends the pseudo-legal moves of the side to move to the list.</summary>
    public void GeneratePossibleMoves(Board board, List<Move> moves)
    {
        var list = TakePossibleMoves(board);
        foreach (var move in _stack[list])
        {
            moves.Add(move);
        }

        _stack.Return(list);
    }

    /// <summary>
    /// The legal moves of the side to move, or with <paramref name="isOpposite"/> of the other side as
    /// if it were to move, in generation order. Hand the list back with <see cref="ReturnMoveList"/>.
    /// </summary>
    public MoveList GenerateLegalMoves(Board board, bool isOpposite)
    {
        if (isOpposite)
        {
            board.IsWhiteToMove = !board.IsWhiteToMove;
        }

        var list = TakePossibleMoves(board);
        if (board.HasKing())
        {
            list = FilterLegal(board, list);
        }

        if (isOpposite)
        {
            board.IsWhiteToMove = !board.IsWhiteToMove;
        }

        return list;
    }

    public void ReturnMoveList(MoveList list) => _stack.Return(list);

    /// <summary>
    /// Room for a question that nests lists <paramref name="plies"/> deep. Call it before the question
    /// takes its first list; the solver's own depth is covered from the start.
    /// </summary>
    public void ReservePlies(int plies) => _stack.Reserve(StackCapacity(plies));

    /// <summary>
    /// The most moves one side's pieces can have at once: each piece's widest reach anywhere on the
    /// board, a pawn that may promote also counted as the queen it may become.
    /// </summary>
    private int MostMoves(Board board, bool isWhite)
    {
        Span<int> byCode = stackalloc int[Weights.TableSize];
        byCode.Fill(-1);
        var sum = 0;
        foreach (var tile in board.GetPieceIndices(isWhite))
        {
            var code = board[tile];
            if (byCode[code] < 0)
            {
                var moves = WidestReach(_precomputedData.MoveTable(code));
                if (TileType.Is(code, TileType.Pawn))
                {
                    moves += _precomputedData.AttackTable(code).DirCount;
                    if (_allowPromotion)
                    {
                        // Every pawn move may have its promotion twin, and a promoted pawn moves as a queen.
                        moves = Math.Max(2 * moves, WidestReach(_precomputedData.Queen));
                    }
                }

                byCode[code] = moves;
            }

            sum += byCode[code];
        }

        return sum;
    }

    private static int WidestReach(RayTable table)
    {
        var counts = table.Counts;
        var widest = 0;
        for (var first = 0; first < counts.Length; first += table.DirCount)
        {
            var reach = 0;
            for (var d = 0; d < table.DirCount; d++)
            {
                reach += counts[first + d];
            }

            widest = Math.Max(widest, reach);
        }

        return widest;
    }

    // One list per ply of the line and one at the horizon's legality test, the sides taking turns
    // from the side to move at the start; a lone list of either side fits as well.
    private int StackCapacity(int plies)
    {
        var lists = Math.Max(plies, 1) + 1;
        return checked(((lists + 1) / 2 * _longestOfStarter) + (lists / 2 * _longestOfOther));
    }

    /// <summary>
    /// Whether the side to move has any legal move, stopping the legality tests at the first one.
    /// Leaves the piece lists and king indices exactly as a full <see cref="GenerateLegalMoves"/>
    /// would: its legality tests make and take back every move, which reorders the lists, and later
    /// generation order depends on that.
    /// </summary>
    public bool HasAnyLegalMove(Board board)
    {
        if (!board.HasKing())
        {
            // Every pseudo-legal move is legal and none is made, so the first one found settles it.
            var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
            var pieces = board.GetPieceIndices();
            foreach (var tile in pieces)
            {
                if (AppendMoves(board, tile, own, _stack.Buffer, _stack.Top) > _stack.Top)
                {
                    return true;
                }
            }

            return false;
        }

        // Several kings need the full filter; so does a king index that wandered off its king, which
        // the mover's own moves could then end on.
        if (!board.MoverKingIndexStandsOnKing())
        {
            var list = GenerateLegalMoves(board, false);
            _stack.Return(list);
            return list.Count > 0;
        }

        var found = FindLegalMove(board);
        TraceCaptures(board);
        TraceQuietMoveOntoOtherKingIndex(board);
        return found;
    }

    private bool FindLegalMove(Board board) => FindLegalMove(board, new KingSafety(this, board));

    private bool FindLegalMove(Board board, in KingSafety safety)
    {
        var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
        var buffer = _stack.Buffer;
        var start = _stack.Top;
        if (safety.OnlyKingMoves)
        {
            return AnyLegal(buffer, start, AppendMoves(board, safety.King, own, buffer, start), safety);
        }

        // The king's moves each need a full attack test, so every other piece goes first; in check
        // only a move onto the checker or its line can serve, so those squares are asked directly.
        foreach (var tile in board.GetPieceIndices())
        {
            if (tile != safety.King && (safety.InCheck ? AnswersCheck(board, tile, safety) : AnyLegal(buffer, start, AppendMoves(board, tile, own, buffer, start), safety)))
            {
                return true;
            }
        }

        return safety.King >= 0 && AnyLegal(buffer, start, AppendMoves(board, safety.King, own, buffer, start), safety);
    }

    /// <summary>Whether the piece on <paramref name="from"/>, not the king, can legally take the only checker or step into its line.</summary>
    private bool AnswersCheck(Board board, int from, in KingSafety safety)
    {
        var squares = board.Squares;
        var code = squares[from];
        var kind = code & TileType.KindMask;
        var offset = safety.CheckDirection >= 0 ? _precomputedData.Queen.Offsets[safety.CheckDirection] : 0;
        var square = safety.King;
        for (var step = 1; step <= safety.CheckSteps; step++)
        {
            square = safety.CheckDirection >= 0 ? square + offset : safety.Checker;
            var target = squares[square];
            var reaches = kind switch
            {
                TileType.Pawn => target == TileType.Empty
                    ? StepReaches(_precomputedData.MoveTable(code), from, square)
                    : StepReaches(_precomputedData.AttackTable(code), from, square),
                TileType.Queen or TileType.Rook or TileType.Bishop => SliderReaches(squares, square, from, kind),
                _ => StepReaches(_precomputedData.MoveTable(code), from, square),
            };
            if (reaches && safety.IsLegal(new Move(from, square, target)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyLegal(Move[] buffer, int start, int end, in KingSafety safety)
    {
        for (var i = start; i < end; i++)
        {
            if (safety.IsLegal(buffer[i]))
            {
                return true;
            }
        }

        return false;
    }

    private MoveList FilterLegal(Board board, MoveList list)
    {
        var buffer = _stack.Buffer;
        var kept = list.Start;
        if (board.HasSeveralKings(board.IsWhiteToMove))
        {
            for (var i = list.Start; i < list.End; i++)
            {
                var move = buffer[i];
                board.Move(move);
                var legal = IsLegalState(board);
                board.UndoMove(move);
                if (legal)
                {
                    buffer[kept++] = move;
                }
            }
        }
        else
        {
            // The trace touches no square, so it may go first, before the list is compacted.
            LeaveTrace(board, list);
            var safety = new KingSafety(this, board);
            for (var i = list.Start; i < list.End; i++)
            {
                var move = buffer[i];
                if (safety.IsLegal(move))
                {
                    buffer[kept++] = move;
                }
            }
        }

        _stack.Top = kept;
        return new MoveList(list.Start, kept - list.Start);
    }

    /// <summary>
    /// What making and taking back every move of the list leaves behind, in list order (see
    /// <see cref="Board.ApplyMakeUndoTrace"/>): the legality filter leaves it, so later generation
    /// order and the king indices the evaluation reads follow it. Quiet moves leave none while both
    /// king indices stand on their kings.
    /// </summary>
    private void LeaveTrace(Board board, MoveList list)
    {
        var buffer = _stack.Buffer;
        var quietLeavesNoTrace = board.KingIndicesStandOnKings();
        for (var i = list.Start; i < list.End; i++)
        {
            var move = buffer[i];
            if (move.IsCapture || !quietLeavesNoTrace)
            {
                board.ApplyMakeUndoTrace(move);
            }
        }
    }
}
