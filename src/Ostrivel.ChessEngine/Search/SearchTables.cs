namespace ChessEngine;

/// <summary>
/// The value table of the searches on one thread, kept from one search to the next: clearing or
/// allocating megabytes for every question would cost more than most searches take. Each search
/// mixes a fresh salt into every key it stores, so what earlier searches left behind never matches
/// and only takes up slots that are overwritten anyway.
/// </summary>
internal static class SearchTables
{
    [ThreadStatic]
    private static ValueTable? _values;

    [ThreadStatic]
    private static ulong _salt;

    /// <summary>A table of at least 2^<paramref name="bits"/> slots for the calling thread.</summary>
    public static ValueTable Take(int bits)
    {
        if (_values is null || _values.Bits < bits)
        {
            _values = new ValueTable(bits);
        }

        return _values;
    }

    [ThreadStatic]
    private static ulong[]? _legalMoves;

    /// <summary>The calling thread's table of which positions have a legal move (see <see cref="Search"/>), salted like the value table.</summary>
    public static ulong[] LegalMoves() => _legalMoves ??= new ulong[1 << 16];

    /// <summary>A salt no earlier search on this thread used.</summary>
    public static ulong NextSalt()
    {
        _salt += 0x9E3779B97F4A7C15UL;
        var z = _salt;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
