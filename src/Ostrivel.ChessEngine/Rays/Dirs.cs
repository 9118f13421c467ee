namespace ChessEngine;

/// <summary>The step directions of every piece kind; their order is the order moves are generated in.</summary>
internal static class Dirs
{
    public static readonly Vector2Int[] Rook = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    public static readonly Vector2Int[] Bishop = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];
    public static readonly Vector2Int[] WhitePawn = [new(0, -1)];
    public static readonly Vector2Int[] WhitePawnAttack = [new(1, -1), new(-1, -1)];
    public static readonly Vector2Int[] BlackPawn = [new(0, 1)];
    public static readonly Vector2Int[] BlackPawnAttack = [new(1, 1), new(-1, 1)];

    /// <summary>Also the queen's directions. Even entries are straight, odd entries diagonal.</summary>
    public static readonly Vector2Int[] King = [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public static readonly Vector2Int[] Knight = [new(1, 2), new(2, 1), new(2, -1), new(1, -2), new(-1, -2), new(-2, -1), new(-2, 1), new(-1, 2)];
}
