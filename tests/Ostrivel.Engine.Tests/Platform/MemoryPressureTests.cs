/*
 * Covers how low memory is judged from two optional texts, and how reports made on other threads
 * turn into one event on the frame loop.
 */
namespace Ostrivel.Engine.Tests.Platform;

public sealed class MemoryPressureTests
{
    /// <summary>
    /// In the second row avg10 is 0.50 while avg60 is 30.00, and the result is false, so the high
    /// avg60 does not count.
    /// </summary>
    [Theory]
    [InlineData("some avg10=12.50 avg60=1.00 avg300=0.10 total=1\nfull avg10=0.00 avg60=0.00 avg300=0.00 total=0", null, true)]
    [InlineData("some avg10=0.50 avg60=30.00 avg300=0.10 total=1", "MemAvailable: 1024 kB", false)] // the pressure figures win over the free memory
    [InlineData(null, "MemTotal: 8000000 kB\nMemAvailable: 100000 kB", true)]
    [InlineData(null, "MemTotal: 8000000 kB\nMemAvailable: 4000000 kB", false)]
    [InlineData("garbled", "MemAvailable: 100000 kB", true)] // unreadable pressure figures fall back to the free memory
    [InlineData(null, "MemAvailable: lots", false)]
    [InlineData(null, null, false)]
    public void Memory_is_low_by_the_stall_figures_else_by_the_available_memory(string? pressure, string? info, bool expected) =>
        Assert.Equal(expected, MemoryPressure.IsLow(pressure, info));

    [Fact]
    public async Task Reports_from_any_thread_reach_the_main_thread_once_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var delivered = 0;
        host.Engine.Memory.LowMemory += () => delivered++;

        // Four reports arrive before any frame. None is delivered until a frame runs, and the
        // second frame shows that they merged into one event and were not queued.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(host.Engine.Memory.Report)));
        Assert.Equal(0, delivered);

        host.RunFrame();
        host.RunFrame();
        Assert.Equal(1, delivered);
    }
}
