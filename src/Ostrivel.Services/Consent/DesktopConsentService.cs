using Ostrivel.Engine;
using Ostrivel.Services.Journal;

namespace Ostrivel.Services.Consent;

/// <summary>
/// The desktop consent service: the first run asks through the in-window dialog, the answer is kept in
/// the data folder (<see cref="ConsentStore"/>) and later runs use it without asking. A service that the
/// stored answer does not cover makes it ask again, starting from the stored values.
/// </summary>
public sealed class DesktopConsentService : IConsentService
{
    /// <summary>Journal source of the consent service's entries.</summary>
    public const string Source = "consent";

    private readonly ConsentStore _store;
    private readonly IReadOnlyList<string> _services;
    private readonly IConsentDialog _dialog;
    private readonly EventJournal? _journal;
    private readonly EngineLog? _log;
    private IReadOnlyList<ServiceConsent> _current = [];

    /// <summary>Creates the service for the data processors <paramref name="services"/>, shown through <paramref name="dialog"/>.</summary>
    public DesktopConsentService(ConsentStore store, IReadOnlyList<string> services, IConsentDialog dialog, EventJournal? journal = null, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(dialog);
        _store = store;
        _services = services;
        _dialog = dialog;
        _journal = journal;
        _log = log;
    }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        ArgumentNullException.ThrowIfNull(onError);
        IReadOnlyList<ServiceConsent>? stored;
        try
        {
            stored = _store.Load();
        }
        catch (ConsentStoreException e) when (!e.IsMalformed)
        {
            _journal?.Append(Source, "init_error", new Dictionary<string, string?> { ["message"] = e.Message });
            onError(e.Message);
            return;
        }
        catch (ConsentStoreException e)
        {
            // A broken answer is no answer: kept aside for whoever wants to look at it, and the player is
            // asked again, rather than counting as a refusal on every run.
            stored = null;
            string message;
            try
            {
                message = $"{e.Message}; kept as '{_store.KeepAside()}', asking again";
            }
            catch (Exception keepError) when (keepError is IOException or UnauthorizedAccessException)
            {
                message = $"{e.Message}; it cannot be kept aside ({keepError.Message}), asking again";
            }

            _log?.Error(message);
            _journal?.Append(Source, "kept_broken", new Dictionary<string, string?> { ["message"] = message });
        }

        var shouldCollect = stored is null || _services.Any(name => !stored.Any(c => c.DataProcessor == name));
        _current = stored is not null && !shouldCollect
            ? stored
            : [.. _services.Select(name => new ServiceConsent(name, stored?.FirstOrDefault(c => c.DataProcessor == name)?.Status ?? false))];
        IsInitialized = true;
        _journal?.Append(Source, "ready", new Dictionary<string, string?> { ["should_collect"] = shouldCollect ? "true" : "false" });
        onReady(new ConsentReadyStatus(shouldCollect, _current));
    }

    /// <inheritdoc/>
    public void ShowFirstLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss) =>
        Show(ConsentLayer.First, settings, onDismiss);

    /// <inheritdoc/>
    public void ShowSecondLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss) =>
        Show(ConsentLayer.Second, settings, onDismiss);

    /// <inheritdoc/>
    public void RequestTrackingAuthorization(Action<int> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);

        // The desktop has no tracking permission to ask for.
        onAnswer((int)TrackingAuthorizationStatus.NotDetermined);
    }

    /// <inheritdoc/>
    /// <exception cref="IOException">The consent file cannot be removed; the message names it.</exception>
    public void Reset()
    {
        _store.Delete();
        _journal?.Append(Source, "reset", new Dictionary<string, string?> { ["file"] = _store.FilePath });
    }

    /// <summary>
    /// The desktop's own consent string: each service's answer as it stands now, as
    /// <c>name=1</c> or <c>name=0</c> joined by <c>;</c>, so a log line shows what was stored.
    /// </summary>
    public TcfData GetTcfData() =>
        new(string.Join(';', _current.Select(c => $"{c.DataProcessor}={(c.Status ? 1 : 0)}")));

    private void Show(ConsentLayer layer, BannerSettings settings, Action<ConsentUserResponse> onDismiss)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(onDismiss);
        if (!IsInitialized)
        {
            throw new InvalidOperationException($"Consent layer {layer} asked for before the consent service has started");
        }

        _dialog.Show(new ConsentDialogRequest(layer, _current, settings, consents =>
        {
            _current = [.. consents];
            try
            {
                _store.Save(_current);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The answer still holds for this run; the player is asked again next time.
                var message = $"Consent file '{_store.FilePath}' cannot be written: {e.Message}";
                _log?.Error(message);
                _journal?.Append(Source, "save_error", new Dictionary<string, string?> { ["message"] = message });
            }

            var answer = new Dictionary<string, string?>();
            foreach (var consent in _current)
            {
                answer[consent.DataProcessor] = consent.Status ? "true" : "false";
            }

            _journal?.Append(Source, "answer", answer);
            onDismiss(new ConsentUserResponse(_current));
        }));
    }
}
