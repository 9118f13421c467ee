namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    /// <summary>
    /// True when no piece of the side to move can capture a king of the other colour, pinned pieces
    /// included: a pinned piece still attacks. Called after a move, so the side to move is the
    /// mover's opponent.
    /// </summary>
    public bool IsLegalState(Board board)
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
            for (var d = 0; d < table.DirCount; d++)
            {
                var b = tile;
                for (var step = counts[first + d]; step > 0; step--)
                {
                    b += offsets[d];
                    var t = squares[b];
                    if (t == TileType.Empty)
                    {
                        continue;
                    }

                    if ((t & own) == 0 && TileType.Is(t, TileType.King))
                    {
                        return false;
                    }

                    break;
                }
            }
        }

        return true;
    }

    /// <summary>Whether the given side's king is attacked now, pinned attackers included.</summary>
    public bool IsInCheck(Board board, bool isWhite)
    {
        if (board.HasSeveralKings(isWhite))
        {
            var toMove = board.IsWhiteToMove;
            board.IsWhiteToMove = !isWhite;
            var inCheck = !IsLegalState(board);
            board.IsWhiteToMove = toMove;
            return inCheck;
        }

        var king = board.KingSquare(isWhite);
        return king >= 0 && IsAttacked(board.Squares, king, isWhite ? TileType.Black : TileType.White);
    }

    /// <summary>Whether the first piece along one queen direction from the target is an attacking slider that moves that way.</summary>
    private bool IsAttackedAlong(int[] squares, int target, int d, int attacker)
    {
        var b = target;
        var offset = _precomputedData.Queen.Offsets[d];
        var steps = _precomputedData.Queen.Counts[target * 8 + d];
        for (var step = 1; step <= steps; step++)
        {
            b += offset;
            var t = squares[b];
            if (t == TileType.Empty)
            {
                continue;
            }

            if ((t & attacker) == 0)
            {
                return false;
            }

            var kind = t & TileType.KindMask;
            return kind == TileType.Queen
                || kind == ((d & 1) == 0 ? TileType.Rook : TileType.Bishop)
                || (kind == TileType.King && step == 1);
        }

        return false;
    }

    /// <summary>
    /// Whether a piece of the attacking colour reaches the target square, looking outwards from the
    /// target. Rays over the tile set are symmetric, so this answers what a walk over every
    /// attacker's rays would.
    /// </summary>
    private bool IsAttacked(int[] squares, int target, int attacker) => CountAttackers(squares, target, attacker, 1, out _, out _, out _) > 0;

    /// <summary>
    /// How many pieces of the attacking colour reach the target (0, 1, or 2 for two or more), as
    /// <see cref="IsAttacked"/> judges reach. For a single one: its square, and for a slider the
    /// queen direction from the target towards it and its distance in steps, else -1.
    /// </summary>
    private int FindCheckers(int[] squares, int target, int attacker, out int checker, out int direction, out int steps) =>
        CountAttackers(squares, target, attacker, 2, out checker, out direction, out steps);

    /// <summary>
    /// Counts the attackers of the target up to <paramref name="limit"/>, stopping there, and
    /// describes the last one found (see <see cref="FindCheckers"/>).
    /// </summary>
    private int CountAttackers(int[] squares, int target, int attacker, int limit, out int checker, out int direction, out int steps)
    {
        checker = -1;
        direction = -1;
        steps = 0;
        var found = 0;
        var queen = _precomputedData.Queen;
        var counts = queen.Counts;
        var offsets = queen.Offsets;
        var first = target * 8;
        for (var d = 0; d < 8; d++)
        {
            var b = target;
            var rayLength = counts[first + d];
            for (var step = 1; step <= rayLength; step++)
            {
                b += offsets[d];
                var t = squares[b];
                if (t == TileType.Empty)
                {
                    continue;
                }

                if ((t & attacker) != 0)
                {
                    var kind = t & TileType.KindMask;
                    if (kind == TileType.Queen || kind == ((d & 1) == 0 ? TileType.Rook : TileType.Bishop))
                    {
                        if (++found == limit)
                        {
                            return found;
                        }

                        checker = b;
                        direction = d;
                        steps = step;
                    }
                    else if (kind == TileType.King && step == 1)
                    {
                        if (++found == limit)
                        {
                            return found;
                        }

                        checker = b;
                    }
                }

                break;
            }
        }

        var knight = _precomputedData.Knight;
        var knightCode = attacker | TileType.Knight;
        counts = knight.Counts;
        offsets = knight.Offsets;
        for (var d = 0; d < 8; d++)
        {
            if (counts[first + d] != 0 && squares[target + offsets[d]] == knightCode)
            {
                if (++found == limit)
                {
                    return found;
                }

                checker = target + offsets[d];
                direction = -1;
            }
        }

        var pawns = attacker == TileType.White ? _precomputedData.WhitePawnAttackedFrom : _precomputedData.BlackPawnAttackedFrom;
        var pawnCode = attacker | TileType.Pawn;
        counts = pawns.Counts;
        offsets = pawns.Offsets;
        first = target * pawns.DirCount;
        for (var d = 0; d < pawns.DirCount; d++)
        {
            if (counts[first + d] != 0 && squares[target + offsets[d]] == pawnCode)
            {
                if (++found == limit)
                {
                    return found;
                }

                checker = target + offsets[d];
                direction = -1;
            }
        }

        return found;
    }
}
