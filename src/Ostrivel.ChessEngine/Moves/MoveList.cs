namespace ChessEngine;

/// <summary>A run of moves on the generator's move stack: <see cref="Count"/> moves from <see cref="Start"/>.</summary>
internal readonly record struct MoveList(int Start, int Count)
{
    public int End => Start + Count;
}
