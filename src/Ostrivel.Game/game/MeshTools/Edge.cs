using ChessEngine;

namespace Ostrivel.Game.MeshTools;

/// <summary>One open side of a cell, walked clockwise around that cell.</summary>
public sealed class Edge : IEquatable<Edge>
{
    public Edge(Vector2Int p0, Vector2Int p1, Vector2Int referencePoint)
    {
        P0 = p0;
        P1 = p1;
        ReferencePoint = referencePoint;
    }

    public Vector2Int P0 { get; }

    public Vector2Int P1 { get; }

    /// <summary>The cell the side belongs to.</summary>
    public Vector2Int ReferencePoint { get; }

    public bool Contains(Vector2Int point) => point == P0 || point == P1;

    /// <summary>Equal ends in the same order; the cell does not count, so a side is never collected twice.</summary>
    public bool Equals(Edge? other) => other is not null && P0 == other.P0 && P1 == other.P1;

    public override bool Equals(object? obj) => obj is not null && obj.GetType() == typeof(Edge) && Equals((Edge)obj);

    public override int GetHashCode() => unchecked((Hash(P0) * 397) ^ Hash(P1));

    public override string ToString() => $"{P0} -> {P1}";

    private static int Hash(Vector2Int p) => p.X ^ (p.Y << 2);
}
