using System.Runtime.InteropServices;

namespace ChessEngine;

/// <summary>
/// What the value search learnt about positions: a value, whether it is exact or a bound, at exactly
/// which remaining depth, and the move that earned it. A value holds only for its own remaining depth
/// (a mate scores by the depth left where it happens), so it is used at no other; the move orders the
/// search at any depth. A key may sit in either slot of a pair: a new entry takes the slot of its
/// own key, else one an earlier search left, else the one holding the shallower search, which is the
/// cheaper to repeat.
/// </summary>
/// <remarks>
/// What an earlier search left behind must change nothing, since for a side without a king a value
/// depends on what the search met before it: every search uses the same slots for the same key
/// whatever the table's size, and an earlier search's entry is as free as an empty one.
/// </remarks>
internal sealed class ValueTable
{
    public const byte Exact = 1;
    public const byte Lower = 2;
    public const byte Upper = 3;

    private readonly Entry[] _entries;
    private int _mask;
    private byte _age;

    public ValueTable(int bits)
    {
        Bits = bits;
        _entries = new Entry[1 << bits];
        _mask = (1 << bits) - 1;
    }

    public int Bits { get; }

    /// <summary>
    /// Starts a search that uses 2^<paramref name="bits"/> slots (at most <see cref="Bits"/>): every
    /// entry stored so far becomes an earlier search's. The age is a byte, so once in 255 searches
    /// the table is wiped rather than letting an old entry pass for a new one.
    /// </summary>
    public void NewSearch(int bits)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bits, Bits);
        _mask = (1 << bits) - 1;
        if (++_age == 0)
        {
            Array.Clear(_entries);
            _age = 1;
        }
    }

    /// <summary>Whether the entry <see cref="Slot"/> gave is this search's entry for the key.</summary>
    public bool Holds(in Entry entry, ulong key) => entry.Age == _age && entry.Holds(key);

    /// <summary>The entry holding the key, or the one a new entry for it should replace.</summary>
    public ref Entry Slot(ulong key)
    {
        var first = (int)key & _mask & ~1;
        ref var a = ref _entries[first];
        if (Holds(a, key))
        {
            return ref a;
        }

        ref var b = ref _entries[first + 1];
        if (Holds(b, key))
        {
            return ref b;
        }

        if (a.Age != _age)
        {
            return ref a;
        }

        if (b.Age != _age)
        {
            return ref b;
        }

        return ref a.Depth <= b.Depth ? ref a : ref b;
    }

    /// <summary>Stores what a search of the key's position found, in the entry <see cref="Slot"/> gave for it.</summary>
    public void Store(ref Entry entry, ulong key, int value, int depth, byte bound, in Move bestMove)
    {
        if (!Holds(entry, key))
        {
            entry.BestStart = -1;
            entry.BestEnd = -1;
        }

        entry.Key = key;
        entry.Value = value;
        entry.Depth = (sbyte)depth;
        entry.Bound = bound;
        entry.Age = _age;
        if (bestMove != Move.None)
        {
            entry.BestStart = (short)bestMove.StartTile;
            entry.BestEnd = (short)bestMove.EndTile;
        }
    }

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Entry
    {
        public ulong Key;
        public int Value;
        public short BestStart;
        public short BestEnd;
        public sbyte Depth;
        public byte Bound;
        public byte Age;

        public readonly bool Holds(ulong key) => Bound != 0 && Key == key;
    }
}
