using BenchmarkDotNet.Attributes;
using ChessEngine;

namespace Ostrivel.Benchmarks.ChessEngine;

/// <summary>
/// A whole question as the game and the level tooling ask it: a fresh solver, then the best move at
/// twice the mate's move count in plies. The allocated bytes are those of one search.
/// </summary>
public class MateSearchBenchmark : BaseBenchmark
{
    private BoardPosition _position = null!;
    private ChessSolverConfig _config;

    [Params(nameof(BenchmarkPositions.MateIn2), nameof(BenchmarkPositions.MateIn3), nameof(BenchmarkPositions.MateIn4))]
    public string Puzzle { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _position = PositionText.Parse(BenchmarkPositions.ByName(Puzzle));
        var moves = Puzzle[^1] - '0';
        _config = ChessSolverConfig.Puzzle with { Depth = 2 * moves };
    }

    [Benchmark]
    public MoveData BestMove()
    {
        var solver = _position.CreateSolver(_config);
        solver.TryGetBestMove(out var move);
        return move;
    }
}
