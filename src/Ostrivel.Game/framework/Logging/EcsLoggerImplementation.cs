
namespace Ostrivel.Game.Framework.Logging;

/// <summary>
/// Writes every report to the engine's error log and hands it to the crash reporter as a non-fatal
/// report. Until the analytics SDK has started the reports wait in the App <c>ErrorLoggingQueue</c>.
/// A player who refused the crash reporter's consent sends nothing. Main thread only.
/// </summary>
public sealed class EcsLoggerImplementation(Contexts contexts, ICrashReports crashReports) : ILoggerImplementation
{
    public void LogError(string text)
    {
        GameLog.Error(text);
        ReportToCrashReporter(new LoggedErrorException(text));
    }

    public void LogException(Exception e)
    {
        GameLog.Error(e);
        ReportToCrashReporter(e);
    }

    /// <summary>Whether consent for crash reports is settled and refused.</summary>
    public static bool CrashReportsRefused(Contexts contexts) =>
        contexts.app.hasConsentData && !contexts.app.consentData.Value.HasConsent(DataProcessingServices.CrashReporting);

    private void ReportToCrashReporter(Exception e)
    {
        if (CrashReportsRefused(contexts))
        {
            return;
        }

        if (contexts.app.isFirebaseInit)
        {
            crashReports.ReportNonFatal(e);
        }
        else if (contexts.app.hasErrorLoggingQueue)
        {
            contexts.app.errorLoggingQueue.Value.Enqueue(e);
        }
    }
}

/// <summary>A report made from a text; the crash reporter needs an exception.</summary>
public sealed class LoggedErrorException(string message) : Exception(message);
