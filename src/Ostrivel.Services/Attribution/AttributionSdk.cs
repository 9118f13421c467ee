/*
 * Keeps the attribution state in memory and writes each call that changes it to the journal under
 * one source. Both Event overloads turn their input into a parameter list and hand it to Record,
 * which stores it and lets EventFields flatten it for the journal. Nothing here locks, so calls
 * must stay on one thread, and no method checks Started.
 */
using System.Globalization;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Journal;

namespace Ostrivel.Services.Attribution;

/// <summary>An ad-revenue report for the attribution SDK.</summary>
public sealed record AdRevenueRecord(string Platform, string Currency, double Revenue)
{
    public string AdUnitId { get; init; } = "";

    public string AdType { get; init; } = "";

    public string NetworkName { get; init; } = "";

    public string AdPlacementName { get; init; } = "";
}

/// <summary>
/// Stand-in for the attribution SDK: its start-up, its consent switches, events with alternating
/// key-value arguments or a string map, and ad-revenue reports, journalled and kept in memory. Main thread.
/// </summary>
public sealed class AttributionSdk(EventJournal journal)
{
    public const string Source = "attribution";

    private readonly List<AnalyticsEvent> _events = [];

    public bool Started { get; private set; }

    /// <summary>
    /// Null until LimitDataSharing is first called, so "not told yet" differs from an explicit
    /// false.
    /// </summary>
    public bool? DataSharingLimited { get; private set; }

    public bool TrackingOptedIn { get; private set; }

    /// <summary>
    /// Exposes the live list rather than a snapshot, so recording an event while a caller
    /// enumerates it breaks that enumeration.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public List<AdRevenueRecord> Revenues { get; } = [];

    public void Start()
    {
        Started = true;
        journal.Append(Source, "started");
    }

    public void LimitDataSharing(bool limit)
    {
        DataSharingLimited = limit;
        journal.Append(Source, "limit_data_sharing", new Dictionary<string, string?> { ["limited"] = limit ? "true" : "false" });
    }

    public void TrackingOptIn()
    {
        TrackingOptedIn = true;
        journal.Append(Source, "tracking_opt_in");
    }

    /// <summary>An event whose arguments alternate keys and values.</summary>
    public void Event(string name, params object[] arguments)
    {
        // Checked before anything is recorded: with three arguments, the loop's second pass would
        // read index 3, past the end.
        if (arguments.Length % 2 != 0)
        {
            throw new ArgumentException($"Event '{name}' needs keys and values in pairs, got {arguments.Length} arguments", nameof(arguments));
        }

        var parameters = new List<KeyValuePair<string, object>>();
        for (var i = 0; i < arguments.Length; i += 2)
        {
            // Only the key becomes text; the value keeps its type, so ("level", 5) is journalled
            // as param.level = "int:5".
            parameters.Add(new KeyValuePair<string, object>(Convert.ToString(arguments[i], CultureInfo.InvariantCulture)!, arguments[i + 1]));
        }

        Record(name, parameters);
    }

    /// <summary>An event with a map of string values.</summary>
    public void Event(string name, IReadOnlyList<KeyValuePair<string, string>> values) =>
        Record(name, [.. values.Select(v => new KeyValuePair<string, object>(v.Key, v.Value))]);

    public void AdRevenue(AdRevenueRecord record)
    {
        Revenues.Add(record);
        journal.Append(Source, "ad_revenue", new Dictionary<string, string?>
        {
            ["platform"] = record.Platform,
            ["currency"] = record.Currency,
            ["revenue"] = record.Revenue.ToString("R", CultureInfo.InvariantCulture),
            ["ad_unit_id"] = record.AdUnitId,
            ["ad_type"] = record.AdType,
            ["network_name"] = record.NetworkName,
            ["placement"] = record.AdPlacementName,
        });
    }

    private void Record(string name, List<KeyValuePair<string, object>> parameters)
    {
        // Stores the list without copying, so callers must pass a fresh one. A repeated key stays
        // twice here, but its last value wins in the journal.
        _events.Add(new AnalyticsEvent(name, parameters));
        journal.Append(Source, "event", EventFields.Of(name, parameters));
    }
}
