namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    /// <summary>
    /// Pushes the pseudo-legal moves of the side to move: pieces in list order; per piece its
    /// directions in table order, nearest square first; a pawn's step before its captures, each
    /// plain pawn move directly before its promotion twin.
    /// </summary>
    private MoveList TakePossibleMoves(Board board)
    {
        var pieces = board.GetPieceIndices();
        var buffer = _stack.Buffer;
        var start = _stack.Top;
        var n = start;
        var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
        foreach (var tile in pieces)
        {
            n = AppendMoves(board, tile, own, buffer, n);
        }

        _stack.Top = n;
        return new MoveList(start, n - start);
    }

    /// <summary>Writes the pseudo-legal moves of the piece on <paramref name="tile"/> from index <paramref name="n"/>; returns the new end.</summary>
    private int AppendMoves(Board board, int tile, int own, Move[] buffer, int n)
    {
        var squares = board.Squares;
        var code = squares[tile];
        var table = _precomputedData.MoveTable(code);
        var counts = table.Counts;
        var offsets = table.Offsets;
        var dirCount = table.DirCount;
        var first = tile * dirCount;

        if (TileType.Is(code, TileType.Pawn))
        {
            var queen = own | TileType.Queen;
            for (var d = 0; d < dirCount; d++)
            {
                var b = tile;
                for (var step = counts[first + d]; step > 0; step--)
                {
                    b += offsets[d];
                    if (squares[b] != TileType.Empty)
                    {
                        break;
                    }

                    buffer[n++] = new Move(tile, b, TileType.Empty);
                    if (_allowPromotion && board.IsPromotable(b))
                    {
                        buffer[n++] = new Move(tile, b, TileType.Empty, queen);
                    }
                }
            }

            var attacks = _precomputedData.AttackTable(code);
            var attackCounts = attacks.Counts;
            var attackOffsets = attacks.Offsets;
            var attackFirst = tile * attacks.DirCount;
            for (var d = 0; d < attacks.DirCount; d++)
            {
                if (attackCounts[attackFirst + d] == 0)
                {
                    continue;
                }

                var b = tile + attackOffsets[d];
                var c = squares[b];
                if (c == TileType.Empty || (c & own) != 0)
                {
                    continue;
                }

                buffer[n++] = new Move(tile, b, c);
                if (_allowPromotion && board.IsPromotable(b))
                {
                    buffer[n++] = new Move(tile, b, c, queen);
                }
            }

            return n;
        }

        for (var d = 0; d < dirCount; d++)
        {
            var b = tile;
            var offset = offsets[d];
            for (var step = counts[first + d]; step > 0; step--)
            {
                b += offset;
                var c = squares[b];
                if (c == TileType.Empty)
                {
                    buffer[n++] = new Move(tile, b, TileType.Empty);
                    continue;
                }

                if ((c & own) == 0)
                {
                    buffer[n++] = new Move(tile, b, c);
                }

                break;
            }
        }

        return n;
    }

    /// <summary>
    /// Leaves, for every capture the side to move could make, in generation order, the trace that
    /// making and taking it back would leave (see <see cref="Board.ApplyMakeUndoTrace"/>). Quiet moves
    /// leave none while both king indices stand on their kings.
    /// </summary>
    private void TraceCaptures(Board board)
    {
        var squares = board.Squares;
        var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
        foreach (var tile in board.GetPieceIndices())
        {
            var code = squares[tile];
            var table = _precomputedData.AttackTable(code);
            var counts = table.Counts;
            var offsets = table.Offsets;
            var first = tile * table.DirCount;
            var twins = _allowPromotion && TileType.Is(code, TileType.Pawn);
            for (var d = 0; d < table.DirCount; d++)
            {
                var b = tile;
                for (var step = counts[first + d]; step > 0; step--)
                {
                    b += offsets[d];
                    var c = squares[b];
                    if (c == TileType.Empty)
                    {
                        continue;
                    }

                    if ((c & own) == 0)
                    {
                        var capture = new Move(tile, b, c);
                        board.ApplyMakeUndoTrace(capture);
                        if (twins && board.IsPromotable(b))
                        {
                            board.ApplyMakeUndoTrace(capture);
                        }
                    }

                    break;
                }
            }
        }
    }

    /// <summary>
    /// The quiet moves' part of the trace. With the mover's king index on its king, only the other
    /// side's index can be an end square, and only while it stands on an empty square; the first
    /// piece in list order that can step there drags the index back to its own square, after which no
    /// later move can end on it.
    /// </summary>
    private void TraceQuietMoveOntoOtherKingIndex(Board board)
    {
        var squares = board.Squares;
        var target = board.KingIndex(!board.IsWhiteToMove);
        if (squares[target] != TileType.Empty)
        {
            return;
        }

        foreach (var tile in board.GetPieceIndices())
        {
            var code = squares[tile];
            var kind = code & TileType.KindMask;
            var reaches = kind is TileType.Queen or TileType.Rook or TileType.Bishop
                ? SliderReaches(squares, target, tile, kind)
                : StepReaches(_precomputedData.MoveTable(code), tile, target);
            if (reaches)
            {
                board.ApplyMakeUndoTrace(new Move(tile, target, TileType.Empty));
                return;
            }
        }
    }
}
