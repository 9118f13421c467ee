namespace ChessEngine;

/// <summary>Material weight of every tile code; kings, empty squares and holes weigh nothing.</summary>
internal static class Weights
{
    public const int TableSize = 32;

    // Built by the type initialiser, which the runtime runs exactly once and before any read on
    // any thread, so solvers on worker threads never see a half-filled table.
    private static readonly int[] WeightTable = GenerateWeights();

    public static ReadOnlySpan<int> Table => WeightTable;

    public static int GetWeight(int tile) => WeightTable[tile];

    public static int[] GenerateWeights()
    {
        var weights = new int[TableSize];
        SetValue(weights, TileType.Pawn, 100);
        SetValue(weights, TileType.Knight, 300);
        SetValue(weights, TileType.Bishop, 300);
        SetValue(weights, TileType.Rook, 500);
        SetValue(weights, TileType.Queen, 900);
        return weights;
    }

    public static void SetValue(int[] weights, int type, int weight)
    {
        weights[type] = weight;
        weights[type | TileType.White] = weight;
        weights[type | TileType.Black] = weight;
    }
}
