using Ostrivel.Services.Journal;

namespace Ostrivel.Services.Social;

/// <summary>
/// Stand-in for the social SDK: start-up with a completion callback (answered at once), its three
/// collection switches and app activations, journalled. Main thread.
/// </summary>
public sealed class SocialSdk(EventJournal journal)
{
    public const string Source = "social";

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the start-up succeeds; a failing start leaves the SDK uninitialised.</summary>
    public bool StartSucceeds { get; init; } = true;

    public bool AdvertiserIdCollection { get; set; }

    public bool AutoLogAppEvents { get; set; }

    public bool AdvertiserTracking { get; set; }

    public int Activations { get; private set; }

    public void Init(Action onComplete, Action<bool> onHideUnity)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        IsInitialized = StartSucceeds;
        journal.Append(Source, "init", new Dictionary<string, string?> { ["initialized"] = IsInitialized ? "true" : "false" });
        onComplete();
    }

    public void ApplySettings()
    {
        journal.Append(Source, "settings", new Dictionary<string, string?>
        {
            ["advertiser_id_collection"] = AdvertiserIdCollection ? "true" : "false",
            ["auto_log_app_events"] = AutoLogAppEvents ? "true" : "false",
            ["advertiser_tracking"] = AdvertiserTracking ? "true" : "false",
        });
    }

    /// <summary>The ad network's data-processing options; an empty list means no restricted processing.</summary>
    public IReadOnlyList<string>? DataProcessingOptions { get; private set; }

    public void SetDataProcessingOptions(params string[] options)
    {
        DataProcessingOptions = options;
        journal.Append(Source, "data_processing_options", new Dictionary<string, string?> { ["options"] = string.Join(",", options) });
    }

    public void ActivateApp()
    {
        Activations++;
        journal.Append(Source, "activate_app");
    }
}
