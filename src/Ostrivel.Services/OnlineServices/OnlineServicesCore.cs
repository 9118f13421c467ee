using Ostrivel.Services.Journal;

namespace Ostrivel.Services.OnlineServices;

/// <summary>Options of the online-services core's start-up.</summary>
public sealed record OnlineServicesOptions(string EnvironmentName);

/// <summary>
/// Stand-in for the engine's online-services core: its start-up is recorded in the journal. Nothing in
/// the game waits for it.
/// </summary>
public sealed class OnlineServicesCore(EventJournal journal)
{
    /// <summary>Journal source of the core's entries.</summary>
    public const string Source = "online_services";

    /// <summary>Whether the start-up has finished.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the core for <paramref name="options"/>' environment.</summary>
    public Task InitializeAsync(OnlineServicesOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentException.ThrowIfNullOrWhiteSpace(options.EnvironmentName, nameof(options.EnvironmentName));
        journal.Append(Source, "initialized", new Dictionary<string, string?> { ["environment"] = options.EnvironmentName });
        IsInitialized = true;
        return Task.CompletedTask;
    }
}
