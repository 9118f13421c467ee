using System.Diagnostics;

namespace ChessEngine;

/// <summary>
/// One buffer that holds every move list alive at once. Lists are handed back in the reverse order
/// they were taken, as a search's nodes do, so a list is just a range of the buffer. The buffer is
/// sized for the deepest question before any list is taken and never moves while one is alive, so a
/// span over a list stays valid until the list is handed back.
/// </summary>
internal sealed class MoveStack
{
    private Move[] _buffer;

    public MoveStack(int capacity) => _buffer = new Move[capacity];

    public int Top { get; set; }

    public int Capacity => _buffer.Length;

    public Move[] Buffer => _buffer;

    /// <summary>Makes room for <paramref name="capacity"/> moves; only while no list is taken, so no span goes stale.</summary>
    public void Reserve(int capacity)
    {
        if (capacity <= _buffer.Length)
        {
            return;
        }

        if (Top != 0)
        {
            throw new InvalidOperationException("The move stack can only grow while no move list is taken");
        }

        _buffer = new Move[capacity];
    }

    public Span<Move> this[MoveList list] => _buffer.AsSpan(list.Start, list.Count);

    public void Return(MoveList list)
    {
        Debug.Assert(list.End == Top, "move lists are returned last-taken first");
        Top = list.Start;
    }
}
