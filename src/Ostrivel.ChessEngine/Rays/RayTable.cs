namespace ChessEngine;

/// <summary>
/// For one set of directions: the flat-index step of each direction, and for every square how many
/// consecutive tile squares lie that way (capped). Holes and the rectangle's edges end a ray, so
/// stepping a flat offset up to its count never wraps into another row.
/// </summary>
internal sealed class RayTable
{
    private readonly int[] _counts;

    public RayTable(Vector2Int[] dirs, int width, int height, bool[] isTile, int maxSteps)
    {
        DirCount = dirs.Length;
        Offsets = new int[dirs.Length];
        for (var d = 0; d < dirs.Length; d++)
        {
            Offsets[d] = dirs[d].Y * width + dirs[d].X;
        }

        _counts = new int[width * height * dirs.Length];
        for (var square = 0; square < isTile.Length; square++)
        {
            if (isTile[square])
            {
                var pos = new Vector2Int(square % width, square / width);
                for (var d = 0; d < dirs.Length; d++)
                {
                    _counts[square * DirCount + d] = Precompute(width, height, isTile, dirs[d], pos, maxSteps);
                }
            }
        }
    }

    public int DirCount { get; }

    public int[] Offsets { get; }

    /// <summary>All counts, <see cref="DirCount"/> entries per square; a hole's entries are 0.</summary>
    public int[] Counts => _counts;

    public ReadOnlySpan<int> CountsAt(int square) => _counts.AsSpan(square * DirCount, DirCount);

    private static int Precompute(int width, int height, bool[] isTile, Vector2Int dir, Vector2Int pos, int maxSteps)
    {
        var count = 0;
        var p = pos + dir;
        while (p.X >= 0 && p.X < width && p.Y >= 0 && p.Y < height && isTile[p.X + p.Y * width])
        {
            count++;
            if (count == maxSteps)
            {
                break;
            }

            p += dir;
        }

        return count;
    }
}
