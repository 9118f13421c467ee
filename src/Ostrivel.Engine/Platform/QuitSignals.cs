using System.Runtime.InteropServices;

namespace Ostrivel.Engine;

/// <summary>
/// Turns Ctrl+C, <c>kill</c> and a closed terminal (SIGINT, SIGTERM, SIGHUP) into a request to close the
/// window, so the run ends through its tear-down and last savegame write; a second signal ends the
/// process at once for a game that does not close.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>Exit code when a second signal ends the process without the tear-down.</summary>
    public const int ForcedExitCode = 130;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>True once a signal asked the run to end.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            // At once, but not in the middle of a file: a write in progress gets a moment to finish.
            SafeFile.EndWrites(TimeSpan.FromSeconds(2));
            Environment.Exit(ForcedExitCode);
        }

        context.Cancel = true;
    }
}
