namespace ChessEngine;

internal sealed partial class MoveGenerator
{
    // Up to this many attackers, asking each of them beats walking eight rays out of the target.
    private const int FewAttackers = 6;

    /// <summary>Whether a piece of the attacking colour reaches the target square; same answer as <see cref="IsAttackedAlongRays"/>.</summary>
    private bool IsAttacked(Board board, int[] squares, int target, int attacker)
    {
        var pieces = board.GetPieceIndices(attacker == TileType.White);
        return pieces.Length <= FewAttackers
            ? IsAttackedByPieceList(pieces, squares, target, attacker)
            : IsAttackedAlongRays(squares, target, attacker);
    }

    /// <summary>
    /// Asks each attacker in turn whether it reaches the target. The legality test changes squares
    /// without touching the lists, so an entry whose square no longer holds an attacker is skipped.
    /// </summary>
    private bool IsAttackedByPieceList(ReadOnlySpan<int> pieces, int[] squares, int target, int attacker)
    {
        foreach (var from in pieces)
        {
            var code = squares[from];
            if ((code & attacker) == 0)
            {
                continue;
            }

            var kind = code & TileType.KindMask;
            if (kind is TileType.Queen or TileType.Rook or TileType.Bishop)
            {
                if (SliderReaches(squares, target, from, kind))
                {
                    return true;
                }
            }
            else if (StepReaches(_precomputedData.AttackTable(code), from, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A slider reaches the target when it lies on a tile ray of its kind from the target with nothing between.</summary>
    private bool SliderReaches(int[] squares, int target, int from, int kind)
    {
        var d = _precomputedData.RayDirection(target, from);
        if (d < 0 || (kind == TileType.Rook && (d & 1) != 0) || (kind == TileType.Bishop && (d & 1) == 0))
        {
            return false;
        }

        var offset = _precomputedData.Queen.Offsets[d];
        for (var b = target + offset; b != from; b += offset)
        {
            if (squares[b] != TileType.Empty)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Kings, knights and pawns: one step of the given table from <paramref name="from"/> lands on the target.</summary>
    private static bool StepReaches(RayTable table, int from, int target)
    {
        var counts = table.Counts;
        var offsets = table.Offsets;
        var first = from * table.DirCount;
        for (var d = 0; d < table.DirCount; d++)
        {
            if (counts[first + d] != 0 && from + offsets[d] == target)
            {
                return true;
            }
        }

        return false;
    }
}
