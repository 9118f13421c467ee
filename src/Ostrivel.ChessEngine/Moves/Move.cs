namespace ChessEngine;

/// <summary>
/// A move by flat indices. Equality looks at start, end and the captured code only, so a promotion
/// equals the plain move to the same square; the order puts captures of heavier pieces first.
/// </summary>
internal readonly struct Move : IEquatable<Move>, IComparable<Move>
{
    public static readonly Move None = new(-1000, -1000, TileType.Empty);

    // Codes fit a byte, so a move is 12 bytes: generation writes and the sort moves fewer of them.
    private readonly byte _type;
    private readonly sbyte _promotionType;

    public Move(int startTile, int endTile, int type)
    {
        StartTile = startTile;
        EndTile = endTile;
        _type = (byte)type;
        _promotionType = -1;
        IsPromotion = false;
    }

    public Move(int startTile, int endTile, int type, int promotionType)
    {
        StartTile = startTile;
        EndTile = endTile;
        _type = (byte)type;
        _promotionType = (sbyte)promotionType;
        IsPromotion = true;
    }

    public int StartTile { get; }

    public int EndTile { get; }

    /// <summary>The code found on the end square before the move: <see cref="TileType.Empty"/> or the captured piece.</summary>
    public int Type => _type;

    /// <summary>The code the moving piece becomes; -1 when the move does not promote.</summary>
    public int PromotionType => _promotionType;

    public bool IsPromotion { get; }

    public bool IsCapture => Type != TileType.Empty;

    public static bool operator ==(Move left, Move right) => left.Equals(right);

    public static bool operator !=(Move left, Move right) => !left.Equals(right);

    public bool Equals(Move other) => StartTile == other.StartTile && EndTile == other.EndTile && Type == other.Type;

    public override bool Equals(object? obj) => obj is Move other && Equals(other);

    public override int GetHashCode() => unchecked((((StartTile * 397) ^ EndTile) * 397) ^ Type);

    public int CompareTo(Move other) => Weights.GetWeight(other.Type).CompareTo(Weights.GetWeight(Type));

    public override string ToString() => $"Move: ({StartTile})=>({EndTile}) [{Weights.GetWeight(Type)}]";

    public string GetString(int w) =>
        $"Move: ({new Vector2Int(StartTile % w, StartTile / w)})=>({new Vector2Int(EndTile % w, EndTile / w)})";
}
