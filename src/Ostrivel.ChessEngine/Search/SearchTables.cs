namespace ChessEngine;

/// <summary>
/// The value table of the searches on one thread, kept from one search to the next: clearing or
/// allocating megabytes for every question would cost more than most searches take. What earlier
/// searches left behind changes nothing a search answers (see <see cref="ValueTable"/>). The table of
/// legal moves is a plain cache; each search mixes a fresh salt into its keys, so what searches of
/// other boards left there never matches.
/// </summary>
internal static class SearchTables
{
    [ThreadStatic]
    private static ValueTable? _values;

    /// <summary>The calling thread's value table, started for a search that uses 2^<paramref name="bits"/> slots.</summary>
    public static ValueTable Take(int bits)
    {
        if (_values is null || _values.Bits < bits)
        {
            _values = new ValueTable(bits);
        }

        _values.NewSearch(bits);
        return _values;
    }

    [ThreadStatic]
    private static ulong[]? _legalMoves;

    /// <summary>The calling thread's table of which positions have a legal move (see <see cref="Search"/>), by salted keys.</summary>
    public static ulong[] LegalMoves() => _legalMoves ??= new ulong[1 << 16];

    private static long _salts;

    /// <summary>A salt no earlier search in this process used, on any thread: a search's helpers share its table of legal moves.</summary>
    public static ulong NextSalt()
    {
        var z = (ulong)Interlocked.Increment(ref _salts) * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
