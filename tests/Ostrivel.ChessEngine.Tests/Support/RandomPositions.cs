namespace ChessEngine.Tests;

/// <summary>Seeded random boards with holes and a few pieces of each colour.</summary>
internal static class RandomPositions
{
    private static readonly PieceType[] NonKings = [PieceType.Pawn, PieceType.Knight, PieceType.Bishop, PieceType.Rook, PieceType.Queen];

    public static BoardPosition Create(Random random, int maxSide = 6, int maxPiecesPerSide = 4)
    {
        var width = random.Next(3, maxSide + 1);
        var height = random.Next(3, maxSide + 1);
        var tiles = new HashSet<Vector2Int>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (random.NextDouble() > 0.18)
                {
                    tiles.Add(new Vector2Int(x, y));
                }
            }
        }

        // Keep the corner that fixes the rectangle's size, so boards really are width by height.
        tiles.Add(new Vector2Int(width - 1, height - 1));
        var free = tiles.OrderBy(t => t.Y).ThenBy(t => t.X).ToList();
        var pieces = new List<Piece>();
        foreach (var isWhite in new[] { true, false })
        {
            // Now and then a side without a king, which may make every move, or with two.
            var roll = random.NextDouble();
            var kings = roll < 0.06 ? 2 : roll < 0.86 ? 1 : 0;
            for (var k = 0; k < kings && free.Count > 0; k++)
            {
                pieces.Add(new Piece(isWhite, PieceType.King, Take(random, free)));
            }

            var others = random.Next(1, maxPiecesPerSide + 1);
            for (var i = 0; i < others && free.Count > 0; i++)
            {
                pieces.Add(new Piece(isWhite, NonKings[random.Next(NonKings.Length)], Take(random, free)));
            }
        }

        var isWhiteToMove = random.Next(2) == 0;
        return new BoardPosition(tiles, [.. pieces], isWhiteToMove, random.Next(2) == 0);
    }

    private static Vector2Int Take(Random random, List<Vector2Int> free)
    {
        var i = random.Next(free.Count);
        var pos = free[i];
        free.RemoveAt(i);
        return pos;
    }
}
