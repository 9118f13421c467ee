using System.Globalization;

namespace Ostrivel.Engine;

/// <summary>
/// The engine's low-memory notice. Any thread may <see cref="Report"/> that memory runs low; the frame
/// loop delivers <see cref="LowMemory"/> on the main thread at the start of the next frame, once
/// however many reports came in between. The window host polls the kernel's memory information at
/// a low rate off the frame (<see cref="StartPolling"/>); tests report by hand.
/// </summary>
public sealed class LowMemoryNotice : IDisposable
{
    /// <summary>How often the kernel's memory information is read.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(10);

    private readonly EngineLog _log;
    private Timer? _timer;
    private volatile bool _pending;

    internal LowMemoryNotice(EngineLog log) => _log = log;

    /// <summary>Raised on the main thread when memory runs low.</summary>
    public event Action? LowMemory;

    /// <summary>Says that memory runs low; callable from any thread.</summary>
    public void Report() => _pending = true;

    /// <summary>Starts reading the kernel's memory pressure every <see cref="PollInterval"/> on a timer thread.</summary>
    public void StartPolling()
    {
        _timer ??= new Timer(_ => Poll(), null, PollInterval, PollInterval);
    }

    public void Dispose()
    {
        _timer?.Dispose();
        _timer = null;
    }

    internal void DeliverPending()
    {
        if (!_pending)
        {
            return;
        }

        _pending = false;
        _log.Warning("Low memory: freeing unused assets");
        LowMemory?.Invoke();
    }

    private void Poll()
    {
        try
        {
            var pressure = File.Exists(MemoryPressure.PressureFile) ? File.ReadAllText(MemoryPressure.PressureFile) : null;
            var info = File.Exists(MemoryPressure.InfoFile) ? File.ReadAllText(MemoryPressure.InfoFile) : null;
            if (MemoryPressure.IsLow(pressure, info))
            {
                Report();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A machine that hides its memory information simply never reports low memory.
        }
    }
}

/// <summary>Reads the kernel's memory information: the pressure-stall figures where the kernel has them, else the available memory.</summary>
public static class MemoryPressure
{
    public const string PressureFile = "/proc/pressure/memory";
    public const string InfoFile = "/proc/meminfo";

    /// <summary>Tasks stalled on memory for more than this share of the last ten seconds means memory is short.</summary>
    public const double StalledPercent = 10;

    /// <summary>Less available memory than this means memory is short, where the kernel has no pressure figures.</summary>
    public const long AvailableBytes = 256L * 1024 * 1024;

    /// <summary>
    /// Whether memory runs low, from the text of <see cref="PressureFile"/> ("some avg10=1.23 ...") and,
    /// when that is missing or unreadable, of <see cref="InfoFile"/> ("MemAvailable: 123 kB").
    /// </summary>
    public static bool IsLow(string? pressure, string? info)
    {
        if (pressure is not null && TryReadStalled(pressure, out var stalled))
        {
            return stalled > StalledPercent;
        }

        return info is not null && TryReadAvailable(info, out var available) && available < AvailableBytes;
    }

    private static bool TryReadStalled(string pressure, out double percent)
    {
        foreach (var line in pressure.Split('\n'))
        {
            if (!line.StartsWith("some ", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var field in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (field.StartsWith("avg10=", StringComparison.Ordinal))
                {
                    return double.TryParse(field.AsSpan(6), NumberStyles.Float, CultureInfo.InvariantCulture, out percent);
                }
            }
        }

        percent = 0;
        return false;
    }

    private static bool TryReadAvailable(string info, out long bytes)
    {
        foreach (var line in info.Split('\n'))
        {
            if (!line.StartsWith("MemAvailable:", StringComparison.Ordinal))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kilobytes))
            {
                bytes = kilobytes * 1024;
                return true;
            }
        }

        bytes = 0;
        return false;
    }
}
