using System.Diagnostics;
using System.Runtime.CompilerServices;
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

    // Entries of two words each in a pinned array, the first pair on a 32-byte boundary, so a probe
    // reads one cache line, not two.
    private readonly ulong[] _words;
    private readonly int _first;
    private int _mask;
    private byte _age;

    public ValueTable(int bits)
    {
        Bits = bits;
        _words = GC.AllocateArray<ulong>((2 << bits) + 4, pinned: true);
        var misalignment = (int)(Marshal.UnsafeAddrOfPinnedArrayElement(_words, 0) % 32);
        _first = misalignment == 0 ? 0 : (32 - misalignment) / sizeof(ulong);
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
            Array.Clear(_words);
            _age = 1;
        }
    }

    /// <summary>Whether the entry <see cref="Slot"/> gave is this search's entry for the key.</summary>
    public bool Holds(in Entry entry, ulong key) => entry.Age == _age && entry.Holds(key);

    /// <summary>The entry holding the key, or the one a new entry for it should replace.</summary>
    public ref Entry Slot(ulong key)
    {
        ref var a = ref EntryAt((int)key & _mask & ~1);
        if (Holds(a, key))
        {
            return ref a;
        }

        ref var b = ref Unsafe.Add(ref a, 1);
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

    private ref Entry EntryAt(int index) => ref Unsafe.As<ulong, Entry>(ref _words[_first + (2 * index)]);

    /// <summary>Stores what a search of the key's position found, in the entry <see cref="Slot"/> gave for it.</summary>
    public void Store(ref Entry entry, ulong key, int value, int depth, byte bound, in Move bestMove)
    {
        int bestStart = -1, bestEnd = -1;
        if (bestMove != Move.None)
        {
            (bestStart, bestEnd) = (bestMove.StartTile, bestMove.EndTile);
        }
        else
        {
            // Read once: the search's helpers may write the entry meanwhile.
            var held = entry;
            if (Holds(held, key))
            {
                (bestStart, bestEnd) = (held.BestStart, held.BestEnd);
            }
        }

        entry = new Entry(key, value, bestStart, bestEnd, depth, bound, _age);
    }

    /// <summary>
    /// One entry in 16 bytes, so a pair fills half a cache line: packed into one word the value (23
    /// bits with its sign), the best move's squares (11 bits each, one more than the square so that -1
    /// fits), the depth (6 bits), the bound (2) and the age (8), and in the other the key mixed with
    /// that word. Threads that share a table write entries whole but not at once, so a read may catch
    /// one word of an old entry and one of a new; such a pair no longer gives the key back and holds
    /// nothing.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly struct Entry
    {
        private const int ValueBits = 23;
        private const int SquareBits = 11;
        private const int DepthBits = 6;

        private readonly ulong _checkedKey;
        private readonly ulong _data;

        public Entry(ulong key, int value, int bestStart, int bestEnd, int depth, byte bound, byte age)
        {
            Debug.Assert(value >= -(1 << (ValueBits - 1)) && value < 1 << (ValueBits - 1) && depth is >= 0 and < 1 << DepthBits, "Entry field out of range");
            _data = ((ulong)value & Mask(ValueBits))
                | ((ulong)(bestStart + 1) << ValueBits)
                | ((ulong)(bestEnd + 1) << (ValueBits + SquareBits))
                | ((ulong)depth << (ValueBits + (2 * SquareBits)))
                | ((ulong)bound << (ValueBits + (2 * SquareBits) + DepthBits))
                | ((ulong)age << (ValueBits + (2 * SquareBits) + DepthBits + 2));
            _checkedKey = key ^ _data;
        }

        public int Value => (int)((long)(_data << (64 - ValueBits)) >> (64 - ValueBits));

        public int BestStart => (int)((_data >> ValueBits) & Mask(SquareBits)) - 1;

        public int BestEnd => (int)((_data >> (ValueBits + SquareBits)) & Mask(SquareBits)) - 1;

        public int Depth => (int)((_data >> (ValueBits + (2 * SquareBits))) & Mask(DepthBits));

        public byte Bound => (byte)((_data >> (ValueBits + (2 * SquareBits) + DepthBits)) & 3);

        public byte Age => (byte)(_data >> (ValueBits + (2 * SquareBits) + DepthBits + 2));

        public bool Holds(ulong key) => Bound != 0 && (_checkedKey ^ _data) == key;

        private static ulong Mask(int bits) => (1UL << bits) - 1;
    }
}
