using System.Diagnostics;

namespace ChessEngine;

/// <summary>
/// One growing buffer that holds every move list alive at once. Lists are handed back in the
/// reverse order they were taken, as a search's nodes do, so a list is just a range of the buffer
/// and taking one costs nothing once the buffer has grown to the deepest line.
/// </summary>
internal sealed class MoveStack
{
    private Move[] _buffer;

    public MoveStack(int capacity) => _buffer = new Move[Math.Max(capacity, 16)];

    public int Top { get; set; }

    /// <summary>The buffer; read it again after <see cref="EnsureFree"/>, which may replace it.</summary>
    public Move[] Buffer => _buffer;

    public void EnsureFree(int count)
    {
        var needed = Top + count;
        if (needed > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(needed, _buffer.Length * 2));
        }
    }

    public Span<Move> this[MoveList list] => _buffer.AsSpan(list.Start, list.Count);

    public void Return(MoveList list)
    {
        Debug.Assert(list.End == Top, "move lists are returned last-taken first");
        Top = list.Start;
    }
}
