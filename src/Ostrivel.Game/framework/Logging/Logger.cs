using System.Threading;

namespace Ostrivel.Game.Framework.Logging;

/// <summary>
/// Reports errors that someone should look at later (a savegame that could not be used, a failed write).
/// Start-up installs the implementation before anything else runs.
/// </summary>
public static class Logger
{
    private static volatile ILoggerImplementation? _loggerImplementation;

    /// <summary>Installs <paramref name="implementation"/> and returns the one it replaces, if any.</summary>
    public static ILoggerImplementation? Install(ILoggerImplementation implementation)
    {
        ArgumentNullException.ThrowIfNull(implementation);
        return Interlocked.Exchange(ref _loggerImplementation, implementation);
    }

    /// <summary>Whether an implementation is installed.</summary>
    public static bool IsInstalled => _loggerImplementation is not null;

    public static void LogError(string text) => Implementation.LogError(text);

    public static void LogException(Exception e) => Implementation.LogException(e);

    private static ILoggerImplementation Implementation =>
        _loggerImplementation ?? throw new InvalidOperationException("Logger used before an implementation was installed");
}
