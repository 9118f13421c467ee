/*
 * Holds a from-to pair of squares that compares by value, so two separate instances with equal
 * squares are equal.
 */
using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>One stored solution move of the player.</summary>
public sealed class MoveInfo(Vector2Int start, Vector2Int end) : IEquatable<MoveInfo>
{
    public Vector2Int Start { get; set; } = start;
    public Vector2Int End { get; set; } = end;

    public bool Equals(MoveInfo? other) => other is not null && Start == other.Start && End == other.End;

    public override bool Equals(object? obj) => Equals(obj as MoveInfo);

    /// <summary>
    /// The hash follows settable squares, so don't change a move while it is a key.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Start, End);

    public override string ToString() => $"{Start} => {End}";
}
