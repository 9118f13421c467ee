using BenchmarkDotNet.Attributes;

namespace Ostrivel.Benchmarks.ChessEngine;

/// <summary>Every engine benchmark reports the bytes it allocates per operation.</summary>
[MemoryDiagnoser]
public abstract class BaseBenchmark
{
}
