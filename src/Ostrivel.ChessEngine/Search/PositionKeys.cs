namespace ChessEngine;

/// <summary>
/// Random 64-bit keys whose XOR names a position for the search's tables: one per square and tile
/// code, one per square for each colour's king index, and one for the side to move. Shared by every
/// solver on every thread; built once by the type initialiser from a fixed seed, so runs repeat.
/// </summary>
internal static class PositionKeys
{
    private const int Squares = ChessSolver.MaxSide * ChessSolver.MaxSide;

    private static readonly ulong[] PieceKeys = Fill(Squares * Weights.TableSize, 0x9E3779B97F4A7C15UL);
    private static readonly ulong[] WhiteKingIndexKeys = Fill(Squares, 0xD1B54A32D192ED03UL);
    private static readonly ulong[] BlackKingIndexKeys = Fill(Squares, 0x8CB92BA72F3D8DD7UL);

    public static readonly ulong WhiteToMove = 0x5851F42D4C957F2DUL;

    public static ulong Piece(int square, int code) => PieceKeys[(square * Weights.TableSize) + code];

    public static ulong KingIndices(int whiteKingIndex, int blackKingIndex) =>
        WhiteKingIndexKeys[whiteKingIndex] ^ BlackKingIndexKeys[blackKingIndex];

    /// <summary>The key of the squares and the side to move; king indices are added where a table needs them.</summary>
    public static ulong Of(Board board)
    {
        var key = board.IsWhiteToMove ? WhiteToMove : 0UL;
        for (var i = 0; i < board.Length; i++)
        {
            if (board[i] > TileType.Empty)
            {
                key ^= Piece(i, board[i]);
            }
        }

        return key;
    }

    // SplitMix64: well-spread keys from a seed without a random-number object.
    private static ulong[] Fill(int count, ulong seed)
    {
        var keys = new ulong[count];
        var state = seed;
        for (var i = 0; i < count; i++)
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            keys[i] = z ^ (z >> 31);
        }

        return keys;
    }
}
