namespace Ostrivel.Game.Framework.Logging;

/// <summary>
/// Sends reports to the engine's error log only. The application shell installs an implementation
/// that also hands them to the crash reporter.
/// </summary>
public sealed class ErrorLogLoggerImplementation : ILoggerImplementation
{
    public void LogError(string text) => GameLog.Error(text);

    public void LogException(Exception e) => GameLog.Error(e);
}
