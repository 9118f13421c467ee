namespace ChessEngine.Tests;

/// <summary>Builds solvers and boards from the position text used throughout these tests.</summary>
internal static class Positions
{
    public static ChessSolver Solver(string text, ChessSolverConfig? config = null) =>
        PositionText.Parse(text).CreateSolver(config ?? ChessSolverConfig.Puzzle);

    public static ChessSolver Solver(string text, int depth, ChessSolverConfig? config = null) =>
        Solver(text, (config ?? ChessSolverConfig.Puzzle) with { Depth = depth });

    public static Board Board(string text) => Solver(text).Board;

    /// <summary>A square's flat index on a board of the given width.</summary>
    public static int Index(int width, int x, int y) => x + y * width;

    public static List<Move> LegalMoves(ChessSolver solver, bool isOpposite = false)
    {
        var list = solver.MoveGenerator.GenerateLegalMoves(solver.Board, isOpposite);
        var moves = solver.MoveGenerator[list].ToArray().ToList();
        solver.MoveGenerator.ReturnMoveList(list);
        return moves;
    }

    public static string Describe(MoveData move) =>
        move.PromotionResult is { } p ? $"{move.Start}-{move.End}={p}" : $"{move.Start}-{move.End}";
}
