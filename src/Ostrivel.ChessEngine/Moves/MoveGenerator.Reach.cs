namespace ChessEngine;

internal sealed partial class MoveGenerator
{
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
