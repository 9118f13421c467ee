using Ostrivel.Services.Journal;

namespace Ostrivel.Services.Analytics;

/// <summary>
/// Stand-in for the analytics SDK's crash reporter: a non-fatal report becomes a journal entry with the
/// exception's type, message and stack. While collection is off (the player refused the crash
/// reporter's consent) nothing is recorded.
/// </summary>
public sealed class CrashReporter(EventJournal journal)
{
    /// <summary>Journal source of the crash reporter's entries.</summary>
    public const string Source = "crash_reporter";

    private volatile bool _collectionEnabled = true;

    /// <summary>Whether reports are recorded; switched off when consent is refused.</summary>
    public bool CollectionEnabled
    {
        get => _collectionEnabled;
        set => _collectionEnabled = value;
    }

    /// <summary>Records <paramref name="exception"/> as a non-fatal report; false when collection is off.</summary>
    public bool ReportNonFatal(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (!_collectionEnabled)
        {
            return false;
        }

        journal.Append(Source, "non_fatal", new Dictionary<string, string?>
        {
            ["type"] = exception.GetType().FullName,
            ["message"] = exception.Message,
            ["stack"] = exception.StackTrace,
        });
        return true;
    }
}
