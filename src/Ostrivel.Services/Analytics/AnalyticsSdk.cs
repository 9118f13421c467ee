using System.Globalization;
using Ostrivel.Services.Journal;

namespace Ostrivel.Services.Analytics;

/// <summary>The answer of the analytics SDK's dependency check; 0 means everything is there.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 3,
}

/// <summary>One analytics event with its typed parameters (int, long, double or string), in the order given.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters);

/// <summary>
/// Stand-in for the analytics SDK: its dependency check blocks its (worker) thread for
/// <see cref="StartupDelay"/> and answers <see cref="Status"/>; events and user properties are
/// journalled and kept in memory. Callable from any thread.
/// </summary>
public sealed class AnalyticsSdk(EventJournal journal)
{
    public const string Source = "analytics";

    private readonly Lock _lock = new();
    private readonly List<AnalyticsEvent> _events = [];
    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);

    /// <summary>How long the dependency check takes.</summary>
    public TimeSpan StartupDelay { get; init; } = TimeSpan.FromSeconds(0.75);

    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus Status { get; init; } = DependencyStatus.Available;

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (_lock)
            {
                return [.. _events];
            }
        }
    }

    public string? UserProperty(string name)
    {
        lock (_lock)
        {
            return _userProperties.GetValueOrDefault(name);
        }
    }

    /// <summary>Checks and fixes the SDK's dependencies; blocks for <see cref="StartupDelay"/>, so call it off the main thread.</summary>
    public DependencyStatus CheckAndFixDependencies()
    {
        if (StartupDelay > TimeSpan.Zero)
        {
            Thread.Sleep(StartupDelay);
        }

        journal.Append(Source, "dependencies_checked", new Dictionary<string, string?> { ["status"] = Status.ToString() });
        return Status;
    }

    public void SetUserProperty(string name, string value)
    {
        lock (_lock)
        {
            _userProperties[name] = value;
        }

        journal.Append(Source, "user_property", new Dictionary<string, string?> { ["name"] = name, ["value"] = value });
    }

    public void LogEvent(string name, params KeyValuePair<string, object>[] parameters)
    {
        var analyticsEvent = new AnalyticsEvent(name, parameters);
        lock (_lock)
        {
            _events.Add(analyticsEvent);
        }

        journal.Append(Source, "event", EventFields.Of(name, parameters));
    }
}

/// <summary>How the stand-ins write an event with typed parameters into the journal: each parameter as "type:value".</summary>
public static class EventFields
{
    public static Dictionary<string, string?> Of(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        var fields = new Dictionary<string, string?> { ["name"] = name };
        foreach (var (key, value) in parameters)
        {
            fields["param." + key] = value switch
            {
                int i => "int:" + i.ToString(CultureInfo.InvariantCulture),
                long l => "long:" + l.ToString(CultureInfo.InvariantCulture),
                double d => "double:" + d.ToString("R", CultureInfo.InvariantCulture),
                _ => "string:" + Convert.ToString(value, CultureInfo.InvariantCulture),
            };
        }

        return fields;
    }
}
