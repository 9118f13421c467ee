using BenchmarkDotNet.Attributes;
using Ostrivel.Engine;

namespace Ostrivel.Benchmarks.Engine;

/// <summary>Time and allocations of one headless frame of <see cref="BusyScene"/> in steady state.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new BusyScene(), new HeadlessOptions { Width = 1080, Height = 1920 });
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void RunFrame() => _host.RunFrame();
}
