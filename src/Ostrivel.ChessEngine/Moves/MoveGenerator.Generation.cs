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
        _stack.EnsureFree(pieces.Length * _maxMovesPerPiece);
        var buffer = _stack.Buffer;
        var start = _stack.Top;
        var n = start;
        var squares = board.Squares;
        var own = board.IsWhiteToMove ? TileType.White : TileType.Black;
        var queen = own | TileType.Queen;

        foreach (var tile in pieces)
        {
            var code = squares[tile];
            var table = _precomputedData.MoveTable(code);
            var counts = table.Counts;
            var offsets = table.Offsets;
            var dirCount = table.DirCount;
            var first = tile * dirCount;

            if (TileType.Is(code, TileType.Pawn))
            {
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

                continue;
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
        }

        _stack.Top = n;
        return new MoveList(start, n - start);
    }
}
