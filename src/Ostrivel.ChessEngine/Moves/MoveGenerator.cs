namespace ChessEngine;

/// <summary>
/// Lists the moves of the side to move. Chess without castling, en passant or the pawn's double
/// step; a pawn promotes only to a queen and only when the configuration allows it, and may then
/// also stay a pawn. A move is legal when it leaves no king of the mover capturable; a side without
/// a king may make every move. Every list comes from the generator's move stack and goes back there.
/// </summary>
internal sealed partial class MoveGenerator
{
    private readonly PrecomputedData _precomputedData;
    private readonly bool _allowPromotion;
    private readonly MoveStack _stack;
    private readonly int _maxMovesPerPiece;

    public MoveGenerator(PrecomputedData precomputedData, ChessSolverConfig chessSolverConfig)
    {
        _precomputedData = precomputedData;
        _allowPromotion = chessSolverConfig.AllowPromotion;

        // A pawn has a step and two captures, each with a promotion twin; kings and knights have
        // eight targets; the queen reaches the most squares of any piece.
        var queenCounts = precomputedData.Queen.Counts;
        var most = 8;
        for (var square = 0; square < queenCounts.Length / 8; square++)
        {
            var sum = 0;
            for (var d = 0; d < 8; d++)
            {
                sum += queenCounts[square * 8 + d];
            }

            most = Math.Max(most, sum);
        }

        _maxMovesPerPiece = most;
        _stack = new MoveStack(1024);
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
    /// Whether the side to move has any legal move, stopping the legality tests at the first one.
    /// Leaves the piece lists exactly as a full <see cref="GenerateLegalMoves"/> would.
    /// </summary>
    public bool HasAnyLegalMove(Board board)
    {
        var list = TakePossibleMoves(board);
        var found = list.Count > 0;
        if (found && board.HasKing())
        {
            if (board.HasSeveralKings(board.IsWhiteToMove))
            {
                _stack.Return(list);
                list = GenerateLegalMoves(board, false);
                found = list.Count > 0;
            }
            else
            {
                found = false;
                var buffer = _stack.Buffer;
                for (var i = list.Start; i < list.End; i++)
                {
                    ref readonly var move = ref buffer[i];
                    if (!found && IsLegalAfter(board, move))
                    {
                        found = true;
                    }

                    // A legality test makes and takes back the move, which reorders the piece
                    // lists; later generation order depends on that, so every move leaves its trace.
                    board.ApplyMakeUndoTrace(move);
                }
            }
        }

        _stack.Return(list);
        return found;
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
            for (var i = list.Start; i < list.End; i++)
            {
                var move = buffer[i];
                var legal = IsLegalAfter(board, move);
                board.ApplyMakeUndoTrace(move);
                if (legal)
                {
                    buffer[kept++] = move;
                }
            }
        }

        _stack.Top = kept;
        return new MoveList(list.Start, kept - list.Start);
    }

    /// <summary>Whether the mover's only king is safe once the move is made; the lists are not touched.</summary>
    private bool IsLegalAfter(Board board, in Move move)
    {
        var squares = board.Squares;
        var moving = squares[move.StartTile];
        var king = TileType.Is(moving, TileType.King) ? move.EndTile : board.KingSquare(board.IsWhiteToMove);
        if (king < 0)
        {
            return true;
        }

        var captured = squares[move.EndTile];
        squares[move.EndTile] = moving;
        squares[move.StartTile] = TileType.Empty;
        var attacked = IsAttacked(squares, king, board.IsWhiteToMove ? TileType.Black : TileType.White);
        squares[move.StartTile] = moving;
        squares[move.EndTile] = captured;
        return !attacked;
    }
}
