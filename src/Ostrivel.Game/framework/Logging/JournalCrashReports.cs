using Ostrivel.Services.Analytics;

namespace Ostrivel.Game.Framework.Logging;

/// <summary>The logger's crash reports, sent to the desktop crash reporter.</summary>
public sealed class JournalCrashReports(CrashReporter reporter) : ICrashReports
{
    public void ReportNonFatal(Exception exception) => reporter.ReportNonFatal(exception);

    public void SetCollectionEnabled(bool enabled) => reporter.CollectionEnabled = enabled;
}
