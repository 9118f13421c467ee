using ChessEngine;

namespace Ostrivel.Game.Level;

/// <summary>One piece of a level's start position. Mutable: the tooling plays moves on a level record in place.</summary>
public sealed class PieceData(Vector2Int pos, PieceType type, bool isWhite) : IEquatable<PieceData>
{
    public Vector2Int Pos { get; set; } = pos;
    public PieceType Type { get; set; } = type;
    public bool IsWhite { get; set; } = isWhite;

    public bool Equals(PieceData? other) => other is not null && Pos == other.Pos && Type == other.Type && IsWhite == other.IsWhite;

    public override bool Equals(object? obj) => Equals(obj as PieceData);

    public override int GetHashCode() => HashCode.Combine(Pos, Type, IsWhite);

    public override string ToString() => $"{(IsWhite ? "White" : "Black")} {Type} {Pos}";
}
