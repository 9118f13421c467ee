namespace ChessEngine;

/// <summary>
/// What the mate question learnt: for a position and the side asked about, the fewest plies in which
/// that side was shown to force mate and the most in which it was shown not to. Both answers carry to
/// other depths (a mate within n plies is one within more; none within n means none within fewer),
/// and the move that decided is kept to try first.
/// </summary>
internal sealed class MateTable
{
    public const int Unknown = -1;

    private readonly Entry[] _entries;
    private readonly int _mask;

    public MateTable(int bits)
    {
        _entries = new Entry[1 << bits];
        _mask = (1 << bits) - 1;
    }

    public ref Entry Slot(ulong key) => ref _entries[(int)key & _mask];

    public struct Entry
    {
        public ulong Key;
        public short BestStart;
        public short BestEnd;

        // Stored plus one, so a zeroed slot reads as knowing nothing.
        private sbyte _matesWithin;
        private sbyte _noMateWithin;

        public readonly bool Holds(ulong key) => Key == key && (_matesWithin != 0 || _noMateWithin != 0);

        /// <summary>The fewest plies a forced mate was found in, or <see cref="Unknown"/>.</summary>
        public readonly int MatesWithin => _matesWithin - 1;

        /// <summary>The most plies shown to hold no forced mate, or <see cref="Unknown"/>.</summary>
        public readonly int NoMateWithin => _noMateWithin - 1;

        public void Reset(ulong key)
        {
            this = default;
            Key = key;
        }

        public void ProveMate(int plies, in Move move)
        {
            if (MatesWithin == Unknown || plies < MatesWithin)
            {
                _matesWithin = (sbyte)(plies + 1);
                BestStart = (short)move.StartTile;
                BestEnd = (short)move.EndTile;
            }
        }

        public void ProveNoMate(int plies, in Move move)
        {
            if (plies > NoMateWithin)
            {
                _noMateWithin = (sbyte)(plies + 1);
                BestStart = (short)move.StartTile;
                BestEnd = (short)move.EndTile;
            }
        }
    }
}
