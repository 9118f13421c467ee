using BenchmarkDotNet.Attributes;
using ChessEngine;

namespace Ostrivel.Benchmarks.ChessEngine;

/// <summary>Move generation with make and take-back: the leaves of the legal-move tree four plies deep.</summary>
public class PerftBenchmark : BaseBenchmark
{
    private ChessSolver _solver = null!;

    [Params(nameof(BenchmarkPositions.Middlegame8x8), nameof(BenchmarkPositions.IrregularWithHoles))]
    public string Board { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _solver = PositionText.Parse(BenchmarkPositions.ByName(Board)).CreateSolver(ChessSolverConfig.Puzzle);

    [Benchmark]
    public long Perft4() => _solver.Perft(4);
}
