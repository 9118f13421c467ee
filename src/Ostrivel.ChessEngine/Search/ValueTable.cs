using System.Runtime.InteropServices;

namespace ChessEngine;

/// <summary>
/// What the value search learnt about positions: a value, whether it is exact or a bound, at exactly
/// which remaining depth, and the move that earned it. A value holds only for its own remaining depth
/// (a mate scores by the depth left where it happens), so it is used at no other; the move orders the
/// search at any depth. One slot per key's low bits; a newer entry replaces an older one.
/// </summary>
internal sealed class ValueTable
{
    public const byte Exact = 1;
    public const byte Lower = 2;
    public const byte Upper = 3;

    private readonly Entry[] _entries;
    private readonly int _mask;

    public ValueTable(int bits)
    {
        Bits = bits;
        _entries = new Entry[1 << bits];
        _mask = (1 << bits) - 1;
    }

    public int Bits { get; }

    public ref Entry Slot(ulong key) => ref _entries[(int)key & _mask];

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Entry
    {
        public ulong Key;
        public int Value;
        public short BestStart;
        public short BestEnd;
        public sbyte Depth;
        public byte Bound;
        public bool BestPromotes;

        public readonly bool Holds(ulong key) => Bound != 0 && Key == key;
    }
}
